/*
 * Checks how a Canvas sizes and places itself and its children, as an overlay, in front of a
 * camera and without one. Tests set a screen size, build a canvas and a few rectangles with the
 * UiFixture helpers, and compare world corners, where corner 0 is lower left and corner 2 upper
 * right. On an overlay canvas world units are pixels; on a camera canvas they follow from the
 * camera's view height. Positions can be read before any step, while later changes to screen,
 * camera or transform are checked after one.
 */
using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Headless;
using static Nokuru.Tests.Host.Ui.UiFixture;

namespace Nokuru.Tests.Host.Ui;

public sealed class CanvasTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public CanvasTests()
    {
        _host = TestHost.Create(out _log);
    }

    public void Dispose() => _host.Dispose();

    public static readonly TheoryData<int, int, float, float> ScaleFactors = new()
    {
        // screen width, height, match, factor against 1920×1080
        { 1920, 1080, 0f, 1f },
        { 1280, 720, 0.5f, 2f / 3f },
        { 3840, 2160, 1f, 2f },
        { 1920, 1200, 0f, 1f },
        { 1920, 1200, 1f, 1200f / 1080f },
        { 1920, 1200, 0.5f, 1.0540926f },
        { 2560, 1080, 0.5f, 1.1547005f },
        { 1080, 1920, 0f, 0.5625f },
        { 1080, 1920, 1f, 1920f / 1080f },
        { 1080, 1920, 0.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(ScaleFactors))]
    public void TheScalerBlendsWidthAndHeightInLogSpace(int width, int height, float match, float factor)
    {
        // The factor is (width / 1920)^(1 - match) × (height / 1080)^match. For 1080×1920 at 0.5
        // that is the square root of 0.5625 × 1.7778, which is 1; a plain average of the two
        // ratios would give about 1.17.
        _host.Engine.Screen.SetSize(width, height);
        var canvas = OverlayCanvas();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        scaler.MatchWidthOrHeight = match;

        Near(factor, canvas.ScaleFactor);
        Near(new Vector2(width, height) / factor, canvas.Size, 0.05f);
        // The overlay canvas covers the screen exactly, whatever its size in canvas units.
        var corners = WorldCorners(canvas.GetComponent<UiRect>()!);
        Near(Vector3.Zero, corners[0], 0.05f);
        Near(new Vector3(width, height, 0f), corners[2], 0.05f);
    }

    [Fact]
    public void WithoutAScalerOneCanvasUnitIsOnePixel()
    {
        _host.Engine.Screen.SetSize(1280, 720);
        var canvas = OverlayCanvas();

        Assert.Equal(1f, canvas.ScaleFactor);
        Assert.Equal(new Vector2(1280f, 720f), canvas.Size);
    }

    [Fact]
    public void TheLayoutFollowsTheScreenFromTheNextFrame()
    {
        var canvas = OverlayCanvas();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 1f;
        // A bar along the bottom, 100 reference pixels high.
        var bar = Rect("Bar", canvas.Transform, Vector2.Zero, new(1f, 0f), new(0.5f, 0f), new(0f, 100f), Vector2.Zero);
        var bottomPicture = Image("Icon", bar.Transform, Vector2.Zero, new(50f, 50f));
        // This step lays everything out for the initial screen, so the next one must redo the
        // layout rather than keep the earlier positions.
        _host.Step();

        _host.Engine.Screen.SetSize(1280, 720);
        _host.Step();

        // At 720 pixels high with match 1 the factor is 2/3: the bar is 66.7 pixels high and the
        // icon's centre sits at half that.
        var corners = WorldCorners(bar);
        Near(Vector3.Zero, corners[0]);
        Near(new Vector3(1280f, 100f * 720f / 1080f, 0f), corners[2]);
        // Elements deeper down are placed before anything reads them through their rectangle.
        Near(new Vector3(640f, 50f * 720f / 1080f, 0f), bottomPicture.Transform.Position);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1280, 1024, 0f)]
    public void ACameraCanvasFillsItsCameraViewAtThePlaneDistance(int width, int height, float match)
    {
        _host.Engine.Screen.SetSize(width, height);
        var camera = Camera("Main", new Vector3(3f, -2f, -10f));
        var canvas = CameraCanvas(camera, "Table", 2);
        canvas.PlaneDistance = 50f;
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;

        var corners = WorldCorners(canvas.GetComponent<UiRect>()!);
        // The view is 10 units high and its width follows the screen's shape: 1280×720 gives a
        // half width of 8.89. The camera's z of -10 plus the plane distance of 50 puts the canvas
        // at z = 40.
        float halfWidth = 5f * width / height;
        Near(new Vector3(3f - halfWidth, -7f, 40f), corners[0]);
        Near(new Vector3(3f + halfWidth, 3f, 40f), corners[2]);

        // One canvas unit is one reference pixel: world units per unit = factor × view height ÷ pixel height.
        var box = Box("Box", canvas.Transform, Vector2.Zero, new(100f, 100f));
        var boxCorners = WorldCorners(box);
        // For 1280×1024 with match 0 the factor is 2/3, so 100 canvas units span 100 × 2/3 × 10 /
        // 1024 = 0.65 world units.
        Near(100f * canvas.ScaleFactor * 10f / height, boxCorners[2].X - boxCorners[0].X);
    }

    [Fact]
    public void ACameraCanvasFollowsItsCameraAndSortsAsItsLayerAtThePlaneDepth()
    {
        var camera = Camera("Main", new Vector3(0f, 0f, -10f));
        var canvas = CameraCanvas(camera, "Table", 2);
        var image = Image("Panel", canvas.Transform, Vector2.Zero, new(108f, 108f));

        // The camera changes after the canvas was set up, so the canvas has to read it again in
        // the step.
        camera.Transform.LocalPosition = new Vector3(4f, 1f, -10f);
        camera.OrthographicSize = 10f;
        _host.Step();

        Assert.False(image.IsScreenOverlay);
        var queue = new RenderQueue();
        image.Collect(queue);
        var command = Assert.Single(queue.Items.ToArray());
        Assert.Equal(SortingLayers.Table, command.SortingLayer);
        Assert.Equal(2, command.SortingOrder);
        // The depth is the world z of the plane, -10 + 100, where 100 is the plane distance the
        // canvas has when none is set.
        Near(90f, command.Depth);
        // The view is now twice as high, so 108 canvas units span 2 world units, centred under the camera.
        Near(new Vector3(4f, 1f, 90f), command.World.Translation);
        var right = Vector3.Transform(new Vector3(command.Local.XMax, 0f, 0f), command.World);
        Near(new Vector3(5f, 1f, 90f), right);
    }

    [Fact]
    public void ACanvasPutsItsObjectBackWhereItBelongs()
    {
        _host.Engine.Screen.SetSize(800, 600);
        var canvas = OverlayCanvas();
        var image = Image("Panel", canvas.Transform, Vector2.Zero, new(10f, 10f));

        canvas.Transform.LocalPosition = new Vector3(-50f, 10f, 0f);
        canvas.Transform.LocalScale = new Vector3(3f);
        _host.Step();

        // The canvas owns its transform: values written by hand are replaced in the next frame by
        // the screen's centre and, without a scaler, a scale of 1.
        Assert.Equal(new Vector3(400f, 300f, 0f), canvas.Transform.LocalPosition);
        Assert.Equal(Vector3.One, canvas.Transform.LocalScale);
        Near(new Vector3(400f, 300f, 0f), image.Transform.Position);
    }

    [Fact]
    public void AScreenSpaceCameraCanvasWithoutACameraIsAnOverlay()
    {
        _host.Engine.Screen.SetSize(800, 600);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        var image = Image("Panel", canvas.Transform, Vector2.Zero, new(10f, 10f));

        Assert.True(image.IsScreenOverlay);
        Near(new Vector3(400f, 300f, 0f), image.Transform.Position);
    }

    [Fact]
    public void AnUnknownSortingLayerFallsBackToDefaultWithOneErrorLine()
    {
        var canvas = OverlayCanvas();
        canvas.SortingLayerName = "Nowhere";

        // Setting the name and reading the id log one line between them, and the caller still gets
        // a layer it can sort by.
        Assert.Equal(SortingLayers.Default, canvas.SortingLayerId);
        Assert.Single(_log.Errors);
    }
}
