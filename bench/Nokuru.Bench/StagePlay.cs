namespace Nokuru.Bench;

/// <summary>
/// <c>stage-start [WxH ...]</c> and <c>stage-memory [WxH ...]</c>: for each window size, <see cref="StagePlayGame"/>
/// in a window of its own (needs a display, e.g. Xvfb); the memory run also runs the bare program
/// (<see cref="BareGame"/>) at that size as its anchor.
/// </summary>
public static class StagePlay
{
    public static int Run(TextWriter output, StagePlayGame.Measure measure, IReadOnlyList<string> sizes)
    {
        output.WriteLine(measure == StagePlayGame.Measure.StartUp
            ? "stage-start: Stage_001 reached through the loading screen, system clock"
            : "stage-memory: Stage_001 reached through the loading screen and played to its end by a careful autoplayer, every frame drawn");
        int failures = 0;
        foreach (var size in sizes.Count > 0 ? sizes : WindowRuns.DefaultSizes)
        {
            var (exit, figures) = WindowRuns.Child(output, measure == StagePlayGame.Measure.StartUp ? "stage-start-window" : "stage-memory-window", size);
            if (exit != 0) failures++;
            if (measure != StagePlayGame.Measure.Memory) continue;
            var (bareExit, bare) = WindowRuns.Child(output, "bare-window", size);
            if (bareExit != 0 || !figures.ContainsKey("peak")) continue;
            output.WriteLine($"  {size}: stage peak {WindowRuns.Megabytes((long)figures["peak"])} against the bare program's {WindowRuns.Megabytes((long)bare["peak"])} (goal under 250 MB)");
        }
        return failures == 0 ? 0 : 1;
    }

    public static int RunWindow(TextWriter output, StagePlayGame.Measure measure, string size)
    {
        var (width, height) = WindowRuns.ParseSize(size);
        return WindowRuns.RunWindow(output, folder => new StagePlayGame(measure, folder, width, height));
    }
}
