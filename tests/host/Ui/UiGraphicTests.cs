/*
 * Checks the draw commands that single UI graphics produce: their kind, colour, local rectangle,
 * source area and world matrix. Tests place elements under an overlay canvas on an 800×600
 * headless screen, then collect one graphic straight into a new queue, without going through the
 * render pipeline. Property changes are read back at once, while mouse input and a group's
 * interactability are checked after a host step. Tests of changing state compare commands from
 * separate collections.
 */
using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Headless;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Headless;
using static Nokuru.Tests.Host.Ui.UiFixture;

namespace Nokuru.Tests.Host.Ui;

/// <summary>
/// xUnit creates a new instance for each test case, so hosts, screens and canvases are not shared
/// between cases.
/// </summary>
public sealed class UiGraphicTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly Canvas _canvas;
    private readonly ArtTexture _panelArt = new("ui/panel.svg", 120f, 90f);

    public UiGraphicTests()
    {
        _host = TestHost.Create(out _log);
        // The size fixes the canvas centre at (400, 300), which the press test uses both as its
        // mouse position and as the origin of its expected edges.
        _host.Engine.Screen.SetSize(800, 600);
        _canvas = OverlayCanvas();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Collects into a fresh queue on each call, so the result holds only what this graphic adds
    /// now. An empty array means it drew nothing.
    /// </summary>
    private static DrawCommand[] Draw(UiGraphic graphic)
    {
        var queue = new RenderQueue();
        graphic.Collect(queue);
        return queue.Items.ToArray();
    }

    /// <summary>
    /// Each axis shrinks on its own, and only when its two borders do not fit. Width 24 against 24
    /// + 24 gives a factor of 0.5, so 12 and 12; height 25 against 20 + 30 gives 0.5 as well, so 10
    /// and 15. The other axis keeps its full borders.
    /// </summary>
    public static readonly TheoryData<float, float, float[]> SlicedSizes = new()
    {
        // width, height, expected local border (left, bottom, right, top)
        { 60f, 60f, [24f, 20f, 24f, 30f] },
        { 400f, 80f, [24f, 20f, 24f, 30f] },
        { 1000f, 700f, [24f, 20f, 24f, 30f] },
        // Narrower than both side borders: they shrink together, in proportion.
        { 24f, 100f, [12f, 20f, 12f, 30f] },
        { 200f, 25f, [24f, 10f, 24f, 15f] },
    };

    [Theory]
    [MemberData(nameof(SlicedSizes))]
    public void ANineSliceKeepsItsCornersWhateverItsSize(float width, float height, float[] border)
    {
        var image = Image("Panel", _canvas.Transform, Vector2.Zero, new(width, height));
        image.Sprite = Sprite.Whole("panel", _panelArt, new(0.5f), new Vector4(24f, 20f, 24f, 30f));
        image.Type = UiImageType.Sliced;

        var command = Assert.Single(Draw(image));

        Assert.Equal(DrawKind.Sliced, command.Kind);
        // The source border stays in the sprite's own units even when the local one has shrunk, so
        // the whole corner art is squeezed rather than cropped.
        Assert.Equal(new Vector4(24f, 20f, 24f, 30f), command.SourceBorder);
        Near(new Vector2(border[0], border[1]), new Vector2(command.LocalBorder.X, command.LocalBorder.Y));
        Near(new Vector2(border[2], border[3]), new Vector2(command.LocalBorder.Z, command.LocalBorder.W));
        Near(new Vector2(width, height), command.Local.Size);
        Assert.Same(_panelArt, command.Texture);
    }

    /// <summary>
    /// The sprite is made without a border argument, so there is nothing to slice and the Sliced
    /// type falls back to a quad.
    /// </summary>
    [Fact]
    public void ASlicedImageWithoutABorderDrawsAsAPlainQuad()
    {
        var image = Image("Panel", _canvas.Transform, Vector2.Zero, new(50f, 50f));
        image.Sprite = Sprite.Whole("plain", _panelArt, new(0.5f));
        image.Type = UiImageType.Sliced;

        Assert.Equal(DrawKind.Quad, Assert.Single(Draw(image)).Kind);
    }

    /// <summary>
    /// The scale is the smaller of 180/300 and 100/100, so 0.6, which gives 180×60. The lower-left
    /// corner is then minus the pivot times that fitted size: pivot 0.5 gives (-90, -30) and pivot
    /// 1 gives (-180, -60).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -90f, -30f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, -180f, -60f)]
    public void PreserveAspectFitsTheSpriteAndPlacesTheBandsByThePivot(float pivotX, float pivotY, float x, float y)
    {
        // A 3:1 sprite in a 180×100 rect: 180×60, with 40 units to spare vertically, split by the pivot.
        var rect = Rect("Banner", _canvas.Transform, new(0.5f), new(0.5f), new(pivotX, pivotY), new(180f, 100f), Vector2.Zero);
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Sprite = Sprite.Whole("banner", new ArtTexture("ui/banner.svg", 300f, 100f), new(0.5f));
        image.PreserveAspect = true;

        var local = Assert.Single(Draw(image)).Local;

        Near(new Vector2(x, y), local.Position);
        Near(new Vector2(180f, 60f), local.Size);
    }

    /// <summary>
    /// The image's own alpha joins the product: 0.5 × 0.5 × 0.4 = 0.1. If disabling the inner group
    /// removed its factor, the second reading would be 0.25.
    /// </summary>
    [Fact]
    public void GroupAlphasMultiplyDownTheTreeAndADisabledGroupStillDraws()
    {
        var outer = Box("Outer", _canvas.Transform, Vector2.Zero, new(300f, 300f));
        outer.SceneObject.AddComponent<UiGroup>().Alpha = 0.5f;
        var inner = Box("Inner", outer.Transform, Vector2.Zero, new(200f, 200f));
        var innerGroup = inner.SceneObject.AddComponent<UiGroup>();
        innerGroup.Alpha = 0.4f;
        var image = Image("Heart", inner.Transform, Vector2.Zero, new(50f, 50f));
        image.Color = new Color(1f, 0.5f, 0.25f, 0.5f);

        Near(0.1f, Assert.Single(Draw(image)).Color.A);

        innerGroup.Enabled = false;
        var command = Assert.Single(Draw(image));
        Near(0.1f, command.Color.A);
        // Group alpha touches only the alpha channel; green keeps the image's own value.
        Assert.Equal(0.5f, command.Color.G);
    }

    /// <summary>
    /// Covers two ways to lack a canvas: one that is disabled, and an object with no parent at all.
    /// Both must give an empty queue rather than an exception.
    /// </summary>
    [Fact]
    public void NothingDrawsWithoutALiveCanvas()
    {
        var image = Image("Cover", _canvas.Transform, Vector2.Zero, new(50f, 50f));
        var loose = new SceneObject("Loose").AddComponent<UiRect>().SceneObject.AddComponent<UiImage>();

        _canvas.Enabled = false;

        Assert.Empty(Draw(image));
        Assert.Empty(Draw(loose));
    }

    [Fact]
    public void ARawImageShowsItsUvRectInImageSpace()
    {
        var texture = new RenderTexture(400, 200);
        var rect = Box("CloseUp", _canvas.Transform, Vector2.Zero, new(160f, 90f));
        var raw = rect.SceneObject.AddComponent<UiRawImage>();
        raw.Texture = texture;
        // Horizontally, 0.25 and 0.5 of the 400 texels give x 100 and width 200. The height is
        // 0.75 of 200, so 150.
        raw.UvRect = new Rect(0.25f, 0f, 0.5f, 0.75f);

        var command = Assert.Single(Draw(raw));

        Assert.Same(texture, command.Texture);
        // v from 0 to 0.75 up from the bottom is y from 50 down to 200 in image space.
        Assert.Equal(new Rect(100f, 50f, 200f, 150f), command.Source);
        // The UV rectangle selects only what is sampled; the image still fills its whole
        // rectangle.
        Near(new Vector2(160f, 90f), command.Local.Size);
    }

    [Fact]
    public void ATextPassesItsLayoutToTheBackendAndIsNotHitTestable()
    {
        var rect = Box("Title", _canvas.Transform, Vector2.Zero, new(300f, 60f));
        var text = rect.SceneObject.AddComponent<UiText>();
        Assert.False(text.RaycastTarget);
        // A text component with no text set adds no command, so the later single command comes
        // from the assigned string.
        Assert.Empty(Draw(text));

        text.Text = "ようこそ";
        text.FontSize = 40f;
        text.Alignment = TextAlign.MiddleCenter;
        text.Bold = true;
        var command = Assert.Single(Draw(text));

        Assert.Equal(DrawKind.Text, command.Kind);
        Assert.Equal("ようこそ", command.Text);
        Assert.Equal(40f, command.FontSize);
        Assert.Equal(TextAlign.MiddleCenter, command.Alignment);
        // Wrap was not set above, so this also pins down that wrapping is on by default.
        Assert.True(command.Bold && command.Wrap);
        Near(new Vector2(300f, 60f), command.Local.Size);
    }

    [Fact]
    public void APressedButtonDrawsDarkerAndSmallerUntilReleased()
    {
        var clicks = new List<string>();
        var button = Button("OK", _canvas.Transform, Vector2.Zero, new(200f, 100f), clicks);
        var label = Box("Label", button.Transform, Vector2.Zero, new(100f, 50f)).SceneObject.AddComponent<UiText>();
        label.Text = "OK";
        var image = (UiImage)button.TargetGraphic!;
        // Stepping before the first reading gives a settled resting state to compare the pressed
        // and released ones with.
        _host.Step();
        var rest = Assert.Single(Draw(image));

        // The point is the button's centre. The press takes effect in the following step, so
        // drawing before it would not show the pressed look.
        _host.Input.MouseDown(new Vector2(400f, 300f));
        _host.Step();
        var pressed = Assert.Single(Draw(image));
        var pressedLabel = Assert.Single(Draw(label));

        Assert.True(pressed.Color.R < rest.Color.R);
        Assert.Equal(rest.Color.A, pressed.Color.A);
        // The button is 200 wide about a centred pivot, so local x 100 is its right edge. A
        // pressed scale of 0.9, for example, would put that edge at 490 instead of 500.
        var edge = Vector3.Transform(new Vector3(100f, 0f, 0f), pressed.World);
        Near(new Vector3(400f + 100f * button.PressedScale, 300f, 0f), edge);
        // The label scales with its button, about the button's pivot.
        var labelEdge = Vector3.Transform(new Vector3(50f, 0f, 0f), pressedLabel.World);
        Near(new Vector3(400f + 50f * button.PressedScale, 300f, 0f), labelEdge);
        // The hit area does not shrink.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        _host.Input.MouseUp();
        _host.Step();
        var released = Assert.Single(Draw(image));
        // Exact equality, not a tolerance: release must restore the resting colour and matrix
        // without leaving a remainder.
        Assert.Equal(rest.Color, released.Color);
        Assert.Equal(rest.World, released.World);
        Assert.Equal(["OK"], clicks);
    }

    [Fact]
    public void AButtonThatIsNotInteractableLooksDisabled()
    {
        var button = Button("Ad", _canvas.Transform, Vector2.Zero, new(200f, 100f), []);
        var image = (UiImage)button.TargetGraphic!;

        button.Interactable = false;
        // No step is needed here: the button's own flag changes the drawn colour at once, unlike
        // the group's flag below.
        var disabled = Assert.Single(Draw(image));
        Assert.True(disabled.Color.A < 1f && disabled.Color.R < 1f);

        button.Interactable = true;
        Assert.Equal(Color.White, Assert.Single(Draw(image)).Color);

        // Through a group above it, from the next frame's start.
        button.SceneObject.AddComponent<UiGroup>().Interactable = false;
        _host.Step();
        // Being blocked by a group must look the same as being switched off directly, so the
        // earlier command serves as the expected value.
        Assert.Equal(disabled.Color, Assert.Single(Draw(image)).Color);
        Assert.Empty(_log.Errors);
    }
}
