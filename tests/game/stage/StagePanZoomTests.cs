using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// The framing in play over a frame that only records the moves asked of it. The main camera has half-height 5 on a
/// landscape screen, so the edge scroll's dead zone has radius 5 × 0.618 = 3.09 around the viewport's centre (2.63, 0).
/// </summary>
public sealed class StagePanZoomTests : IDisposable
{
    private const float DeadR = 3.09f;

    private sealed class RecordingFrame : StagePanZoom.IFrame
    {
        public readonly List<Vector2> drags = new();
        public readonly List<(float scale, Vector3 worldPos)> zooms = new();
        public Transform? stageTransform { get; init; }
        public Rect viewport { get; init; }
        public Rect picture { get; init; }
        public void zoom(float scale, Vector3 worldPos) => zooms.Add((scale, worldPos));
        public void drag(Vector2 worldVec) => drags.Add(worldVec);
        public void fit() { }
    }

    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);
    private readonly RecordingFrame _frame;
    private readonly StagePanZoom _panZoom;

    public StagePanZoomTests()
    {
        _frame = new RecordingFrame
        {
            stageTransform = new SceneObject("Stage").Transform,
            viewport = Rect.MinMax(-3.63f, -5f, 8.89f, 5f),
            picture = Rect.MinMax(-20f, -10f, 20f, 10f), // room every way
        };
        _panZoom = new StagePanZoom(_frame);
    }

    public void Dispose() => _game.Dispose();

    private Vector3 FromCentre(float dx) => new(_frame.viewport.Center.X + dx, 0f, 0f);

    [Fact]
    public void TheEdgeScrollSpeedsUpBeyondTheDeadZoneSlowsInsideItAndStopsOffTheViewport()
    {
        // The first frame over the viewport only arms the scroll.
        _panZoom.updateDragStageWithGripping(FromCentre(5f));
        Assert.True(_panZoom.isStageDrag);
        Assert.Empty(_frame.drags);

        // 5 from the centre, beyond the dead zone: the velocity grows toward the centre by 4.081e-05 × (25 − R²) ÷ R.
        _panZoom.updateDragStageWithGripping(FromCentre(5f));
        float v1 = -4.081e-05f * (25f - DeadR * DeadR) / DeadR;
        Assert.Equal(v1, _panZoom.dragV.X, 7);
        Assert.Equal(0f, _panZoom.dragV.Y);

        // 1 from it, inside: the velocity decays.
        _panZoom.updateDragStageWithGripping(FromCentre(1f));
        Assert.Equal(v1 * 0.88664f, _panZoom.dragV.X, 7);
        Assert.Equal(2, _frame.drags.Count); // the picture moved by the velocity each armed frame
        Assert.Equal(v1, _frame.drags[0].X, 7);
        Assert.Equal(v1 * 0.88664f, _frame.drags[1].X, 7);

        // Over the table the scroll stops, and stays off until the finger is back past the arming line.
        _panZoom.updateDragStageWithGripping(new Vector3(-8f, 0f, 0f));
        Assert.False(_panZoom.isStageDrag);
        _panZoom.updateDragStageWithGripping(FromCentre(-0.886f * DeadR - 0.01f));
        Assert.False(_panZoom.isStageDrag);
        _panZoom.updateDragStageWithGripping(FromCentre(1f));
        Assert.True(_panZoom.isStageDrag);
        Assert.Equal(2, _frame.drags.Count);
        // The velocity is kept for the next armed frame.
        Assert.Equal(v1 * 0.88664f, _panZoom.dragV.X, 7);
    }

    [Fact]
    public void TheAnimatedZoomClosesAFixedShareOfTheGapEachFrameUntilAnImmediateZoomStopsIt()
    {
        _frame.stageTransform!.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var about = new Vector3(2.63f, 0f, 0f);

        _panZoom.zoomStage(1.6f, about, isAnimation: true);
        Assert.Empty(_frame.zooms); // nothing moves before the first frame
        _panZoom.updateZoomStage();
        _panZoom.updateZoomStage();

        float s1 = 0.6f + (1.6f - 0.6f) * 0.021281f;
        float s2 = s1 + (1.6f - s1) * 0.021281f;
        Assert.Equal(2, _frame.zooms.Count);
        Assert.Equal(s1, _frame.zooms[0].scale, 6);
        Assert.Equal(s2, _frame.zooms[1].scale, 6);
        Assert.All(_frame.zooms, z => Assert.Equal(about, z.worldPos));

        _panZoom.zoomStage(0.8f, Vector3.Zero);
        _panZoom.updateZoomStage();
        Assert.Equal((0.8f, Vector3.Zero), _frame.zooms[^1]);
        Assert.Equal(3, _frame.zooms.Count); // the animation stopped with the immediate zoom
    }
}
