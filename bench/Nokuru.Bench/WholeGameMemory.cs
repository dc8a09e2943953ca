namespace Nokuru.Bench;

/// <summary>
/// <c>wholegame-memory [WxH ...]</c>: for each window size (1280x720, the game's own window, when none is given), the
/// whole game played in a window of its own (<see cref="WholeGameWindow"/>; needs a display, e.g. Xvfb), then the bare
/// program (<see cref="BareGame"/>) at that size as its anchor, each in a child process.
/// </summary>
public static class WholeGameMemory
{
    public const double GoalMegabytes = 250;

    public static int Run(TextWriter output, IReadOnlyList<string> sizes)
    {
        output.WriteLine("wholegame-memory: the whole game from an empty data folder in the window, played by a careful autoplayer, every frame drawn");
        int failures = 0;
        foreach (var size in sizes.Count > 0 ? sizes : ["1280x720"])
        {
            var (exit, figures) = WindowRuns.Child(output, "wholegame-window", size);
            if (exit != 0) failures++;
            var (bareExit, bare) = WindowRuns.Child(output, "bare-window", size);
            if (bareExit != 0 || !figures.ContainsKey("peak")) continue;
            output.WriteLine($"  {size}: whole game peak {WindowRuns.Megabytes((long)figures["peak"])} against the bare program's "
                             + $"{WindowRuns.Megabytes((long)bare["peak"])}, {figures["peak"] / bare["peak"]:F1} times (goal under {GoalMegabytes:F0} MB)");
        }
        return failures == 0 ? 0 : 1;
    }
}
