using System.Diagnostics;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Time;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// <c>--headless --monkey SECONDS</c>: the random player on the stepped clock, 1/60 s a frame as fast as the machine
/// allows, until its time is up, the game locks or an exception escapes a frame; a resize it asks for reaches the
/// engine's screen between frames, as the window's does. The run's last line is the player's summary.
/// </summary>
public static class MonkeyRun
{
    /// <summary>Runs it and returns the exit code: 0 when the time ran out with nothing wrong, else 1.</summary>
    public static int Run(DesktopOptions options, Action<DesktopHost>? observe = null, ILog? console = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var clock = new SteppedClock { FrameLength = HeadlessRun.FrameLength };
        var (monkey, log) = MonkeyHands.Make(options, console ?? new ConsoleLog());
        using var host = new DesktopHost(options,
            new DesktopDevices(clock, _ => monkey, (_, c) => new NullAudioDevice(c, record: false)), console: log);
        host.Log.Info(MonkeyHands.Opening(monkey, options));
        if (!HeadlessRun.Start(host, options)) return 1;

        var watch = Stopwatch.StartNew();
        while (!monkey.isFinished)
        {
            host.RunFrame();
            if (monkey.takeResize() is { } size) host.Engine.Screen.SetSize(size.width, size.height);
        }
        host.Log.Info(monkey.summary.line(monkey.simulated, watch.Elapsed));
        observe?.Invoke(host);
        return monkey.exitCode;
    }
}
