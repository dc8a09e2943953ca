/*
 * Checks how an orthographic Camera converts between world, screen pixels and viewport fractions,
 * and how the main camera and the visible render layers are chosen. Each test gets its own
 * headless host, whose Screen supplies the pixel size unless the camera draws into a texture.
 * MakeCamera places a camera at z = -10 looking towards +z, so a point's screen z is its world z
 * plus 10. Expected positions are literals worked out from the size, the aspect and the camera's
 * position.
 */
using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Rendering;

public sealed class CameraTests : IDisposable
{
    private const float Tolerance = 1e-3f;
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public CameraTests()
    {
        // Has to run before any SceneObject is made: their constructors take no engine, and
        // Camera.Main follows the current one.
        _host = TestHost.Create(out _log);
    }

    public void Dispose() => _host.Dispose();

    private Camera MakeCamera(float x, float y, float size)
    {
        var camera = RenderFixture.AddCamera(new SceneObject("Main Camera"), main: true);
        // AddCamera has already put the camera at z = -10; this sets x and y and keeps that depth.
        camera.Transform.Position = new Vector3(x, y, -10f);
        camera.OrthographicSize = size;
        return camera;
    }

    // Expected values worked out by hand: world x = camera x + (pixel x − W/2) × 2h/H, likewise y; z = camera z + distance.
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 5f, 0f, 0f, 0.3f, -8.8889f, -5f, -9.7f)]
    [InlineData(1920, 1080, 0f, 0f, 5f, 1920f, 1080f, 10f, 8.8889f, 5f, 0f)]
    [InlineData(1920, 1080, 0f, 0f, 5f, 960f, 540f, 0f, 0f, 0f, -10f)]
    [InlineData(1080, 1920, 0f, 0f, 5f, 0f, 0f, 0f, -2.8125f, -5f, -10f)]
    [InlineData(1280, 1024, 3f, -2f, 2.5f, 640f, 512f, 5f, 3f, -2f, -5f)]
    [InlineData(1280, 1024, 3f, -2f, 2.5f, 1280f, 0f, 1f, 6.125f, -4.5f, -9f)]
    [InlineData(800, 600, 1f, 1f, 5f, 100f, 450f, 0f, -4f, 3.5f, -10f)]
    public void ScreenPointsMapToTheWorldWithYUp(
        int width, int height, float camX, float camY, float size, float sx, float sy, float sz, float wx, float wy, float wz)
    {
        _host.Engine.Screen.SetSize(width, height);
        var camera = MakeCamera(camX, camY, size);

        // For 800×600 and size 5 at (1, 1), a pixel is 10/600 of a unit. Pixel (100, 450) is 300
        // left of the centre and 150 above it, giving x = 1 - 5 = -4 and y = 1 + 2.5 = 3.5.
        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, sz));

        Assert.Equal(wx, world.X, Tolerance);
        Assert.Equal(wy, world.Y, Tolerance);
        Assert.Equal(wz, world.Z, Tolerance);
        var back = camera.WorldToScreenPoint(world);
        // The tolerance is in pixels here and so is wider: at size 5 and height 1080 one world
        // unit covers 108 pixels, which magnifies rounding errors.
        Assert.Equal(sx, back.X, 0.05f);
        Assert.Equal(sy, back.Y, 0.05f);
        Assert.Equal(sz, back.Z, Tolerance);
        Assert.Equal((float)width / height, camera.Aspect, 1e-6f);
    }

    [Theory]
    [InlineData(0f, 1f, 2f)]
    [InlineData(90f, -3f, 0.5f)]
    [InlineData(30f, 7.25f, -4f)]
    public void WorldPointsRoundTripThroughTheScreenAndTheViewport(float turn, float x, float y)
    {
        _host.Engine.Screen.SetSize(1366, 768);
        var camera = MakeCamera(2f, -1f, 3.5f);
        camera.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        var world = new Vector3(x, y, 4f);

        var screen = camera.WorldToScreenPoint(world);
        var viewport = camera.WorldToViewportPoint(world);

        Assert.Equal(world, camera.ScreenToWorldPoint(screen), new VectorNear(Tolerance));
        Assert.Equal(world, camera.ViewportToWorldPoint(viewport), new VectorNear(Tolerance));
        Assert.Equal(viewport, camera.ScreenToViewportPoint(screen), new VectorNear(1e-5f));
        // Turning about z leaves the distance alone: 4 - (-10) = 14.
        Assert.Equal(14f, screen.Z, Tolerance);
    }

    [Fact]
    public void ATurnedCameraSeesTheWorldTurnedTheOtherWay()
    {
        var camera = MakeCamera(0f, 0f, 5f);
        camera.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // The camera's "up" is world −x once it is turned a quarter counter-clockwise.
        var top = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f));

        // Top centre lies one half-height, 5 units, along the camera's up, and distance 10 from z
        // = -10 lands on z = 0.
        Assert.Equal(new Vector3(-5f, 0f, 0f), top, new VectorNear(Tolerance));
    }

    [Fact]
    public void ACameraIntoATextureUsesTheTexturesPixelsAndAspect()
    {
        var camera = MakeCamera(2f, 0f, 1f);
        camera.TargetTexture = new RenderTexture(512, 256);

        Assert.Equal(512, camera.PixelWidth);
        Assert.Equal(256, camera.PixelHeight);
        Assert.Equal(2f, camera.Aspect);
        // With half-height 1 and aspect 2 the view reaches 2 units sideways, so the top right
        // pixel corner is (2 + 2, 0 + 1). The 1920×1080 screen must have no influence.
        Assert.Equal(new Vector3(4f, 1f, -10f), camera.ScreenToWorldPoint(new Vector3(512f, 256f, 0f)), new VectorNear(Tolerance));
        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(new Vector3(2f, 0f, 0f)), new VectorNear(Tolerance));
    }

    [Fact]
    public void AResizedScreenChangesTheViewAtOnce()
    {
        var camera = MakeCamera(0f, 0f, 5f);
        // Resized after the camera exists, so an aspect or matrix cached from the old size would
        // show up below.
        _host.Engine.Screen.SetSize(1000, 1000);

        Assert.Equal(1f, camera.Aspect);
        Assert.Equal(new Vector3(5f, 5f, -10f), camera.ScreenToWorldPoint(new Vector3(1000f, 1000f, 0f)), new VectorNear(Tolerance));
    }

    [Fact]
    public void TheProjectionTakesTheViewsCornersAndClipPlanesToTheDeviceCube()
    {
        _host.Engine.Screen.SetSize(1600, 900);
        var camera = MakeCamera(1f, 2f, 4.5f);
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 100.5f;
        // Vector3.Transform treats the point as a row vector, so the world-to-camera matrix has to
        // stand on the left to be applied first.
        var toDevice = camera.WorldToCameraMatrix * camera.ProjectionMatrix;

        // Half-height 4.5 at 1600/900 gives half-width 8. The clip planes at 0.5 and 100.5 in
        // front of z = -10 lie at -9.5 and 90.5, and must map to device depths 0 and 1.
        var nearLowerLeft = Vector3.Transform(new Vector3(1f - 8f, 2f - 4.5f, -9.5f), toDevice);
        var farUpperRight = Vector3.Transform(new Vector3(1f + 8f, 2f + 4.5f, 90.5f), toDevice);

        Assert.Equal(new Vector3(-1f, -1f, 0f), nearLowerLeft, new VectorNear(Tolerance));
        Assert.Equal(new Vector3(1f, 1f, 1f), farUpperRight, new VectorNear(Tolerance));
    }

    [Fact]
    public void MainIsTheFirstLiveCameraMarkedMainOfTheCurrentEngine()
    {
        var plain = RenderFixture.AddCamera(new SceneObject("Plain"));
        Assert.Null(Camera.Main);

        var first = RenderFixture.AddCamera(new SceneObject("First"), main: true);
        var second = RenderFixture.AddCamera(new SceneObject("Second"), main: true);
        Assert.Same(first, Camera.Main);

        // A camera drops out in two ways, through its inactive object here and through its own
        // Enabled flag below. In both cases the lookup must move on at once, without a frame being
        // stepped.
        first.SceneObject.SetActive(false);
        Assert.Same(second, Camera.Main);
        second.Enabled = false;
        Assert.Null(Camera.Main);
        plain.IsMain = true;
        Assert.Same(plain, Camera.Main);

        using (var other = TestHost.Create(out _))
        {
            // The nested host is now the current engine, so the outer scene's cameras must not be
            // found. Disposing it has to bring the outer one back.
            Assert.Null(Camera.Main);
            var theirs = RenderFixture.AddCamera(new SceneObject("Theirs"), main: true);
            Assert.Same(theirs, Camera.Main);
        }
        Assert.Same(plain, Camera.Main);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData(-1, "Default", true)]
    [InlineData(-1, "FocusCameraOnly", true)]
    [InlineData(1 << 9, "FocusCameraOnly", true)]
    [InlineData(1 << 9, "MainCameraOnly", false)]
    [InlineData(~(1 << 9), "FocusCameraOnly", false)]
    [InlineData(~(1 << 9), "Bg", true)]
    [InlineData(0, "Default", false)]
    public void TheCullingMaskPicksRenderLayersByBit(int mask, string layer, bool shown)
    {
        var camera = MakeCamera(0f, 0f, 5f);
        camera.CullingMask = mask;

        // A layer shows when the mask has the bit of its index. FocusCameraOnly is bit 9, so 1 <<
        // 9 shows it, ~(1 << 9) hides it while still showing Bg, and -1 has every bit set.
        Assert.Equal(shown, camera.ShowsLayer(RenderLayers.NameToLayer(layer)));
    }
}
