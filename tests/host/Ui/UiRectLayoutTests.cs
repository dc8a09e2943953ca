using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Headless;
using static Nokuru.Tests.Host.Ui.UiFixture;

namespace Nokuru.Tests.Host.Ui;

/// <summary>
/// Rectangles under an 800×600 overlay canvas without a scaler: the canvas rect is (−400, −300, 800, 600) around
/// the screen's centre (400, 300), so world corners are screen pixels.
/// </summary>
public sealed class UiRectLayoutTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly Canvas _canvas;

    public UiRectLayoutTests()
    {
        _host = TestHost.Create(out _log);
        _host.Engine.Screen.SetSize(800, 600);
        _canvas = OverlayCanvas();
    }

    public void Dispose() => _host.Dispose();

    public static readonly TheoryData<float[], float[]> Layouts = new()
    {
        // { anchorMin x, y, anchorMax x, y, pivot x, y, sizeDelta x, y, anchoredPosition x, y },
        // { rect x, y, w, h, world corner 0 x, y, world corner 2 x, y }
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 10f, 20f], [-50f, -25f, 100f, 50f, 360f, 295f, 460f, 345f] },
        // A pivot at the upper left: the same anchored position puts the rect below and right of it.
        { [0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 100f, 50f, 10f, 20f], [0f, -50f, 100f, 50f, 410f, 270f, 510f, 320f] },
        // Anchored to the lower-left corner.
        { [0f, 0f, 0f, 0f, 0f, 0f, 200f, 100f, 5f, 5f], [0f, 0f, 200f, 100f, 5f, 5f, 205f, 105f] },
        // Stretched over the whole parent, inset by 10 and 20 on each side.
        { [0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -40f, 0f, 0f], [-390f, -280f, 780f, 560f, 10f, 20f, 790f, 580f] },
        // Stretched along the top edge, hanging from it by a pivot at its top.
        { [0f, 1f, 1f, 1f, 0.5f, 1f, -100f, 80f, 0f, -10f], [-350f, -80f, 700f, 80f, 50f, 510f, 750f, 590f] },
        // Stretched over a part of the parent with an off-centre pivot.
        { [0.25f, 0.5f, 0.75f, 1f, 0.2f, 0.6f, 40f, -100f, 10f, -10f], [-88f, -120f, 440f, 200f, 202f, 350f, 642f, 550f] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void RectAndWorldCornersFollowAnchorsPivotAndOffsets(float[] setup, float[] expected)
    {
        var rect = Rect("Child", _canvas.Transform, new(setup[0], setup[1]), new(setup[2], setup[3]),
            new(setup[4], setup[5]), new(setup[6], setup[7]), new(setup[8], setup[9]));

        var r = rect.Rect;
        Near(new Vector2(expected[0], expected[1]), r.Position);
        Near(new Vector2(expected[2], expected[3]), r.Size);
        var corners = WorldCorners(rect);
        Near(new Vector3(expected[4], expected[5], 0f), corners[0]);
        Near(new Vector3(expected[4], expected[7], 0f), corners[1]);
        Near(new Vector3(expected[6], expected[7], 0f), corners[2]);
        Near(new Vector3(expected[6], expected[5], 0f), corners[3]);

        // The offsets are the corners' distances from their anchors, in the parent's space.
        var parent = new Vector2(-400f, -300f);
        var size = new Vector2(800f, 600f);
        var screenCentre = new Vector2(400f, 300f);
        var aMin = parent + rect.AnchorMin * size;
        var aMax = parent + rect.AnchorMax * size;
        Near(new Vector2(corners[0].X, corners[0].Y) - screenCentre, aMin + rect.OffsetMin);
        Near(new Vector2(corners[2].X, corners[2].Y) - screenCentre, aMax + rect.OffsetMax);
    }

    public static readonly TheoryData<float, float> Pivots = new()
    {
        { 0.5f, 0.5f },
        { 0f, 0f },
        { 1f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Pivots))]
    public void SettingAnOffsetMovesOnlyItsOwnCorner(float pivotX, float pivotY)
    {
        // The item table: anchored to the left edge over the full height.
        var table = Rect("Table", _canvas.Transform, new(0f, 0f), new(0f, 1f), new(pivotX, pivotY), new(300f, 0f), Vector2.Zero);
        var before = WorldCorners(table);

        table.OffsetMin = table.OffsetMin with { Y = 120f };
        var lowered = WorldCorners(table);
        Near(before[2], lowered[2]);
        Near(new Vector3(before[0].X, 120f, 0f), lowered[0]);

        table.OffsetMax = table.OffsetMax with { X = table.OffsetMax.X + 50f };
        var widened = WorldCorners(table);
        Near(lowered[0], widened[0]);
        Near(new Vector3(lowered[2].X + 50f, lowered[2].Y, 0f), widened[2]);
        Near(new Vector2(350f, 480f), table.Rect.Size);
    }

    [Fact]
    public void SetSizeWithCurrentAnchorsGivesThatSizeWhateverTheAnchors()
    {
        var rect = Rect("Bar", _canvas.Transform, new(0.25f, 0f), new(0.75f, 0.5f), new(0.5f), Vector2.Zero, Vector2.Zero);

        rect.SetSizeWithCurrentAnchors(UiAxis.Horizontal, 100f);
        rect.SetSizeWithCurrentAnchors(UiAxis.Vertical, 40f);

        Near(new Vector2(100f, 40f), rect.Rect.Size);
        Near(new Vector2(100f - 400f, 40f - 300f), rect.SizeDelta);
    }

    [Fact]
    public void WorldCornersGoLowerLeftUpperLeftUpperRightLowerRightUnderATurnedScaledParent()
    {
        var parent = Box("Turned", _canvas.Transform, Vector2.Zero, new(100f, 100f));
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = Rect("Child", parent.Transform, new(0.5f), new(0.5f), new(0f, 0f), new(30f, 10f), Vector2.Zero);

        // Local corners (0,0), (0,10), (30,10), (30,0) turned a quarter counter-clockwise and doubled.
        var corners = WorldCorners(child);
        Near(new Vector3(400f, 300f, 0f), corners[0]);
        Near(new Vector3(380f, 300f, 0f), corners[1]);
        Near(new Vector3(380f, 360f, 0f), corners[2]);
        Near(new Vector3(400f, 360f, 0f), corners[3]);
    }

    [Fact]
    public void StretchedChildrenFollowTheirParentsSizeAtOnce()
    {
        var panel = Box("Panel", _canvas.Transform, Vector2.Zero, new(200f, 100f));
        var fill = Rect("Fill", panel.Transform, Vector2.Zero, Vector2.One, new(0.5f), new(-10f, -10f), Vector2.Zero);
        var corner = Rect("Corner", fill.Transform, Vector2.One, Vector2.One, Vector2.One, new(20f, 20f), Vector2.Zero);

        panel.SizeDelta = new Vector2(400f, 300f);

        Near(new Vector2(390f, 290f), fill.Rect.Size);
        // The corner's transform (read without going through its rectangle) is already in place.
        Near(new Vector3(400f + 195f, 300f + 145f, 0f), corner.Transform.Position);
    }

    [Fact]
    public void APlainObjectUnderARectangleIsCarriedByIt()
    {
        var table = Rect("Table", _canvas.Transform, new(0f, 0f), new(0f, 1f), new(0f, 0.5f), new(300f, 0f), Vector2.Zero);
        var slot = Rect("Slot", table.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f), new(200f, 200f), Vector2.Zero);
        var item = new SceneObject("item_fountain", slot.Transform);
        item.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);

        table.OffsetMin = table.OffsetMin with { Y = 200f };

        // The table now spans y 200..600, so the slot's centre (and the item) is at (150, 400).
        Near(new Vector3(150f, 400f, 0.4f), item.Transform.Position);
        Assert.Null(item.GetComponent<UiRect>());
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPositionAndLastsThroughALayout()
    {
        var heart = Rect("Heart", _canvas.Transform, Vector2.One, Vector2.One, new(0.5f), new(40f, 40f), new(-50f, -50f));

        heart.Transform.Position = new Vector3(100f, 100f, 0f);
        Near(new Vector2(100f - 800f, 100f - 600f), heart.AnchoredPosition);

        // Anchored to the upper right, it keeps its distance from that corner when the screen grows.
        _host.Engine.Screen.SetSize(1000, 700);
        _host.Step();
        Near(new Vector3(300f, 200f, 0f), heart.Transform.Position);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void MovedUnderAnotherRectangleItKeepsItsWorldPlace()
    {
        var left = Rect("Left", _canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100f, 100f), Vector2.Zero);
        var right = Rect("Right", _canvas.Transform, Vector2.One, Vector2.One, Vector2.One, new(100f, 100f), Vector2.Zero);
        var card = Rect("Card", left.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20f, 20f), new(10f, 10f));
        Near(new Vector3(10f, 10f, 0f), card.Transform.Position);

        card.Transform.SetParent(right.Transform);

        Near(new Vector3(10f, 10f, 0f), WorldCorners(card)[0]);
        // Its anchored position is now measured from the new parent's lower-left corner (700, 500).
        Near(new Vector2(-690f, -490f), card.AnchoredPosition);
    }

    [Fact]
    public void ACopyIsLaidOutInItsNewParentByItsAnchors()
    {
        var left = Rect("Left", _canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100f, 100f), Vector2.Zero);
        var right = Rect("Right", _canvas.Transform, Vector2.One, Vector2.One, Vector2.One, new(200f, 200f), Vector2.Zero);
        // A badge in its parent's upper-right corner.
        var badge = Rect("Badge", left.Transform, Vector2.One, Vector2.One, Vector2.One, new(20f, 20f), Vector2.Zero);

        var copy = SceneObject.Instantiate(badge.SceneObject, right.Transform).GetComponent<UiRect>()!;

        Near(new Vector3(800f, 600f, 0f), WorldCorners(copy)[2]);
        Near(new Vector3(100f, 100f, 0f), WorldCorners(badge)[2]);
    }
}
