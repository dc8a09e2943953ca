using Nokuru.Game.Monkey;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// The random player for <c>--monkey SECONDS</c>, seeded with --seed (or the clock, which the log then names, so
/// that any run can be played again), and the watch on the log it ends a run by.
/// </summary>
public static class MonkeyHands
{
    /// <summary>The player and the log to give the host in place of <paramref name="console"/>; made once per run.</summary>
    public static (MonkeyInput monkey, ExceptionWatch log) Make(DesktopOptions options, ILog console)
    {
        ArgumentNullException.ThrowIfNull(options);
        var watch = new ExceptionWatch(console);
        return (new MonkeyInput(options.Seed ?? Environment.TickCount, options.MonkeySeconds ?? 0d, watch), watch);
    }

    /// <summary>The run's first line: what plays, with which seed, for how long.</summary>
    public static string Opening(MonkeyInput monkey, DesktopOptions options) =>
        $"Monkey: seed {monkey.seed}, {options.MonkeySeconds} s of game time";
}
