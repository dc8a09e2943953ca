using System.Diagnostics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Host.Audio;
using Nokuru.Host.Headless;
using Nokuru.Host.Input;
using Nokuru.Host.Time;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// <c>--headless</c>: the engine with the desktop's services but no window, no drawing and no sound, its clock
/// stepping 1/60 s a frame as fast as the machine allows, for <c>--frames N</c>.
/// </summary>
public static class HeadlessRun
{
    public const float FrameLength = 1f / 60f;

    /// <summary>An hour of game time: the most a self-playing run of one stage without --frames takes.</summary>
    public const int AutoplayFrameLimit = 60 * 60 * 60;

    /// <summary>Eight hours of game time: the most a self-playing run of the whole game without --frames takes.</summary>
    public const int WholeGameFrameLimit = 8 * AutoplayFrameLimit;

    /// <summary>
    /// Runs the frames and returns the exit code: 0, or 1 when the game's data lacks what the start needs, the scene
    /// asked for could not be built, a self-playing run of one stage saw no end of the stage in its frames (nor, after
    /// reading its stories, a scene that nobody plays) or a self-playing run of the whole game stopped short of its
    /// last map entry.
    /// </summary>
    public static int Run(DesktopOptions options) => Run(options, null);

    /// <summary>As <see cref="Run(DesktopOptions)"/>; with <paramref name="observe"/> a test looks at the host before it closes.</summary>
    public static int Run(DesktopOptions options, Action<DesktopHost>? observe, Nokuru.Host.Diagnostics.ILog? console = null)
    {
        if (options.MonkeySeconds != null) return MonkeyRun.Run(options, observe, console);
        var clock = new SteppedClock { FrameLength = FrameLength };
        var autoplay = options.Autoplay ? AutoplayHands.Make(options) : null;
        using var host = new DesktopHost(options,
            new DesktopDevices(clock, _ => autoplay ?? (IInputSource)new ScriptedInput(), (_, c) => new NullAudioDevice(c, record: false)),
            console: console);
        if (!Start(host, options)) return 1;

        // A self-playing run goes on until the player sees the stage end or is left where nobody plays (the whole
        // game's, until it reaches the last map entry or stops short), or for --frames at most.
        int frames = options.Frames ?? (autoplay == null ? 0 : autoplay.game != null ? WholeGameFrameLimit : AutoplayFrameLimit);
        var watch = Stopwatch.StartNew();
        int run = 0;
        while (run < frames && autoplay?.isFinished != true)
        {
            host.RunFrame();
            run++;
        }
        if (autoplay?.game is { } game)
        {
            // The whole game's log ends with its summary, which tells the times as well.
            game.stop($"no end in {run} frames");
            observe?.Invoke(host);
            return game.failure == null ? 0 : 1;
        }
        host.Log.Info($"Headless: {run} frames ({clock.RealtimeSinceStartup:0.###} s of game time) in {watch.Elapsed.TotalSeconds:0.###} s");
        observe?.Invoke(host);
        if (autoplay is { isFinished: false })
        {
            host.Log.Error($"Autoplay: no end of the stage in {run} frames.");
            return 1;
        }
        return 0;
    }

    /// <summary>Whether the game started: its data holds what the start needs and the scene asked for was built (else an error line).</summary>
    internal static bool Start(DesktopHost host, DesktopOptions options)
    {
        if (!host.CanStart()) return false;
        SceneType? start = options.Scene is { } name && SceneRegistry.TryParse(name, out var type) ? type : null;
        try
        {
            host.StartScene(start);
            return true;
        }
        catch (Exception e)
        {
            host.Log.Error($"The scene {start?.ToString() ?? "Loading"} could not be built: {e}");
            return false;
        }
    }
}
