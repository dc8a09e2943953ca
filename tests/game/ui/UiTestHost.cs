using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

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

    public static Owner MakeOwner(string name = "Owner") => new SceneObject(name).AddComponent<Owner>();

    public void Dispose() => Host.Dispose();

    /// <summary>A component that only owns routines.</summary>
    internal sealed class Owner : Component;
}
