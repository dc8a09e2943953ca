using System.Numerics;
using Nokuru.Host.Art;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Ui;

/// <summary>
/// A headless engine on the shipped data (controllers, art) with frames of 1/8 s, which sum exactly in floats; its
/// first frame, which advances no time, has already run. Current on the test's thread until disposed.
/// </summary>
internal sealed class UiTestHost : IDisposable
{
    public const float Frame = 0.125f;

    public UiTestHost()
    {
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Clock = Clock,
            Log = Log,
            Files = new LocalFileSystem(),
            DataRoot = TestGame.DataRoot,
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public SteppedClock Clock { get; } = new() { FrameLength = Frame };
    public CapturingLog Log { get; } = new();

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void StepLong(float seconds)
    {
        Clock.SetNextFrameLength(seconds);
        Host.Step();
    }

    public ArtLibrary Art => Host.Engine.Art;

    /// <summary>A screen-overlay canvas at the kit's scale: one canvas unit is one pixel of the 1920 × 1080 screen.</summary>
    public static Transform OverlayCanvas(string name = "Canvas")
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>().RenderMode = RenderMode.ScreenOverlay;
        obj.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1920f, 1080f);
        return obj.Transform;
    }

    /// <summary>A press and a release at <paramref name="screen"/> (pixels, y up), one frame each.</summary>
    public void Click(Vector2 screen)
    {
        Host.Input.MouseMove(screen);
        Host.Input.MouseDown(screen);
        Host.Step();
        Host.Input.MouseUp(screen);
        Host.Step();
    }

    public static Owner MakeOwner(string name = "Owner") => new SceneObject(name).AddComponent<Owner>();

    public void Dispose() => Host.Dispose();

    /// <summary>A component that only owns routines.</summary>
    internal sealed class Owner : Component;
}
