using Nokuru.Host.Audio;
using Nokuru.Host.Time;

namespace Nokuru.Host.Headless;

/// <summary>
/// The engine without a window: a <see cref="SteppedClock"/>, <see cref="ScriptedInput"/>, passes composed but never drawn, and frames
/// run only when asked. The engine is the thread's current one from construction until <see cref="Dispose"/>, which
/// gives back the one that was current before. Use it on one thread.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly IDisposable _currentScope;
    private bool _disposed;

    public HeadlessHost(HeadlessHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Clock = options.Clock;
        Input = options.Input;
        // Like the desktop, the headless host offers the advert and review stand-ins where no services are given.
        options.Platform.AddStandIns(options.Settings, options.Log);
        Engine = new Engine(new EngineServices
        {
            Clock = options.Clock,
            Input = options.Input,
            Log = options.Log,
            Random = options.Random,
            Settings = options.Settings,
            Files = options.Files,
            Platform = options.Platform,
            Audio = options.Audio ?? new NullAudioDevice(options.Clock),
            DataRoot = options.DataRoot,
        });
        // Frames compose their passes as in the window (close-up views, after-render hooks see the same frame).
        Engine.Renderer = Engine.RenderPipeline;
        _currentScope = Engine.MakeCurrent();
    }

    public Engine Engine { get; }

    public SteppedClock Clock { get; }

    public ScriptedInput Input { get; }

    /// <summary>Runs one frame.</summary>
    public void Step() => Engine.RunFrame();

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, asking it before each frame; returns true as soon as it
    /// does (without a frame if it holds already), false when it still fails after <paramref name="maxFrames"/> frames.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int frames = 0; ; frames++)
        {
            if (condition()) return true;
            if (frames >= maxFrames) return false;
            Engine.RunFrame();
        }
    }

    /// <summary>
    /// Runs frames until at least <paramref name="seconds"/> of real (unscaled) clock time have passed, and at least
    /// one frame. The very first frame of a clock advances no time, so it does not count toward the seconds.
    /// </summary>
    public void StepSeconds(float seconds)
    {
        if (seconds > 0f && Clock.FrameLength <= 0f)
            throw new InvalidOperationException("The clock's frame length is 0, so no time would ever pass.");
        double end = Clock.RealtimeSinceStartup + seconds - 1e-5;
        do Engine.RunFrame();
        while (Clock.RealtimeSinceStartup < end);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _currentScope.Dispose();
    }
}
