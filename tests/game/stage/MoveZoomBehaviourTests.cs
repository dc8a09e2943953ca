using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// A 20 × 12 picture in a 10 × 7.5 viewport that spans x −2 to 8 and y −3 to 4.5 (centre (3, 0.75)): at scale 1
/// the picture's centre may lie from x −2 to 8 and from y −1.5 to 3.
/// </summary>
public sealed class MoveZoomBehaviourTests : IDisposable
{
    // The stage camera's 10 units over the screen's 1080 lines.
    private const float UnitsPerPixel = 10f / 1080f;

    private static readonly Rect Viewport = new(-2f, -3f, 10f, 7.5f);

    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);
    private readonly MoveZoomProbe _zoom;
    private readonly Transform _picture;

    public MoveZoomBehaviourTests()
    {
        _picture = new SceneObject("Stage").Transform;
        _zoom = new SceneObject("Controller").AddComponent<MoveZoomProbe>();
        _zoom.stageTransform = _picture;
        _zoom.start(20f, 12f, Viewport);
        _zoom.move(Vector2.Zero);
    }

    public void Dispose() => _game.Dispose();

    private static ScreenTarget At(float worldX, float worldY) => ScreenTarget.World(new Vector3(worldX, worldY, 0f));

    [Fact]
    public void LimitsFollowFromThePictureTheViewportAndTheScreen()
    {
        // 10 / 20 across, 7.5 / 12 up: the larger one covers both ways.
        Assert.Equal(0.625f, _zoom.minScale);

        // The pinch clamps at the limits that match scales 0.625 and 2: +202.5 and −540 pixels on a 1080-line screen.
        _game.Wheel(At(3f, 0f), -10f);
        Assert.Equal(202.5f, _zoom.spreadD, 2);
        _game.Wheel(At(3f, 0f), 30f);
        Assert.Equal(-540f, _zoom.spreadD, 2);
        Assert.Equal(-5f, _zoom.spreadWorldD, 4);
    }

    [Theory]
    [InlineData(3f, 0f, 1f, -100f, true)] // in the viewport
    [InlineData(-4f, 0f, 1f, 0f, false)] // over the table, left of it
    [InlineData(8f, 0f, 1f, 0f, false)] // on its right edge, which is outside
    [InlineData(-2f, -3f, 1f, -100f, true)] // on its lower-left corner, which is inside
    [InlineData(3f, 4.6f, -1f, 0f, false)] // above it
    public void APinchCountsOnlyWithItsCentreInTheViewport(float x, float y, float wheel, float spreadD, bool updated)
    {
        _game.Wheel(At(x, y), wheel);

        Assert.Equal(spreadD, _zoom.spreadD, 2);
        Assert.Equal(spreadD * UnitsPerPixel, _zoom.spreadWorldD, 4);
        Assert.Equal(updated, _zoom.isSpreadUpdated);
    }

    [Theory]
    [InlineData(5f, 2f, -540f)]
    [InlineData(2f, 2f, -540f)]
    [InlineData(1.25f, 1.25f, -135f)]
    [InlineData(0f, 0.625f, 202.5f)]
    [InlineData(-3f, 0.625f, 202.5f)]
    public void ZoomKeepsWithinItsLimitsAndResetsThePinchToTheScaleApplied(float request, float scale, float spreadD)
    {
        _zoom.zoom(request, new Vector3(3f, 0.75f, -9.7f));

        Assert.Equal(new Vector3(scale, scale, 1f), _picture.LocalScale);
        Assert.Equal(spreadD, _zoom.spreadD, 2);
        Assert.Equal((1f - scale) * 5f, _zoom.spreadWorldD, 4);
    }

    [Fact]
    public void ZoomingKeepsThePicturePointUnderTheZoomCentre()
    {
        var at = new Vector3(5f, 1.5f, -9.7f);
        var under = _picture.InverseTransformPoint(at);

        _zoom.zoom(1.5f, at);

        var after = _picture.TransformPoint(under);
        Assert.Equal(at.X, after.X, 4);
        Assert.Equal(at.Y, after.Y, 4);
    }

    [Theory]
    [InlineData(-100f, 0f, -2f, 0.75f)] // right edge held on the viewport's right edge
    [InlineData(100f, 0f, 8f, 0.75f)] // left edge on its left edge
    [InlineData(0f, 100f, 3f, 3f)] // lower edge on its lower edge
    [InlineData(0f, -100f, 3f, -1.5f)] // upper edge on its upper edge
    [InlineData(2f, -1f, 5f, -0.25f)] // inside the limits: moves freely
    public void DragsStopWhereAPictureEdgeMeetsTheViewportEdge(float dx, float dy, float x, float y)
    {
        _zoom.drag(new Vector2(dx, dy));
        Assert.Equal(new Vector3(x, y, 0f), _picture.LocalPosition);

        // Dragging further into an edge leaves it there.
        _zoom.drag(new Vector2(Math.Sign(dx) * 100f, Math.Sign(dy) * 100f));
        var edge = _picture.LocalPosition;
        _zoom.drag(new Vector2(Math.Sign(dx) * 5f, Math.Sign(dy) * 5f));
        Assert.Equal(edge, _picture.LocalPosition);
    }

    [Theory]
    [InlineData(0.3f, 0.3f, 3f, 0.75f)] // narrower and lower than the viewport both ways: centred
    [InlineData(0.3f, 1f, 3f, -1.5f)] // narrower only: centred across, the upper edge kept up
    [InlineData(1f, 0.5f, 8f, 0.75f)] // lower only: centred up, the left edge kept left
    public void APictureSmallerThanTheViewportIsCentredAlongThatAxis(float sx, float sy, float x, float y)
    {
        _picture.LocalPosition = new Vector3(50f, -50f, 2f);
        _picture.LocalScale = new Vector3(sx, sy, 1f);

        _zoom.fit();

        Assert.Equal(new Vector3(x, y, 2f), _picture.LocalPosition);
    }

    [Fact]
    public void MoveStagePutsAStagePointAtTheViewportCentre()
    {
        _zoom.zoom(1.5f, new Vector3(3f, 0.75f, 0f));
        _zoom.move(new Vector2(2f, -1f));

        var centre = _picture.TransformPoint(new Vector3(2f, -1f, 0f));
        Assert.Equal(3f, centre.X, 4);
        Assert.Equal(0.75f, centre.Y, 4);
    }

    [Fact]
    public void TheTouchMotionIsZeroInTheFirstFrameOfEachTouch()
    {
        var vectors = new List<Vector2>();
        void Note() => vectors.Add(_zoom.touchWorldVec);

        _game.Press(At(1f, 1f));
        Note();
        _game.MoveTo(At(1.5f, 0.5f));
        Note();
        _game.Release(At(1.5f, 0.5f));
        Note();
        _game.Press(At(4f, -2f));
        Note();
        _game.MoveTo(At(4f, -1f));
        Note();

        Assert.Equal(Vector2.Zero, vectors[0]);
        Assert.Equal(0.5f, vectors[1].X, 4);
        Assert.Equal(-0.5f, vectors[1].Y, 4);
        Assert.Equal(Vector2.Zero, vectors[3]);
        Assert.Equal(0f, vectors[4].X, 4);
        Assert.Equal(1f, vectors[4].Y, 4);
        Assert.Equal(4f, _zoom.touchWorldPos.X, 4);
        Assert.Equal(-1f, _zoom.touchWorldPos.Y, 4);
    }
}
