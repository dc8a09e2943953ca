using Nokuru.Game.Progress;

namespace Nokuru.Bench;

/// <summary>
/// <c>stage-frame [STAGE] [WxH ...]</c>: for each window size, <see cref="StageFrameGame"/> in a window of its own
/// (needs a display, e.g. Xvfb): the stage's frame (Stage_001 unless another is named) against the bare program's
/// and a one-picture frame's, measured in turns in that window.
/// </summary>
public static class StageFrame
{
    /// <summary>The parent: one window per size.</summary>
    public static int Run(TextWriter output, IReadOnlyList<string> args)
    {
        var stage = args.Select(StageOf).FirstOrDefault(s => s != null) ?? SceneType.Stage_001;
        IReadOnlyList<string> sizes = args.Where(a => StageOf(a) == null).ToList();
        output.WriteLine($"stage-frame: {stage}, VSync and fixed time step off, {StageFrameGame.WarmFrames} warm frames, then "
            + $"{StageFrameGame.DefaultRounds} rounds of {StageFrameGame.BlockFrames} stage, bare and one-picture frames");
        int failures = 0;
        foreach (var size in sizes.Count > 0 ? sizes : WindowRuns.DefaultSizes)
            if (WindowRuns.Child(output, "stage-frame-window", size, stage.ToString()).ExitCode != 0) failures++;
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The child: one stage window; after its size a stage's name, and a number of rounds for a profiler.</summary>
    public static int RunWindow(TextWriter output, string size, IEnumerable<string> more)
    {
        var (width, height) = WindowRuns.ParseSize(size);
        var rest = more.ToList();
        var stage = rest.Select(StageOf).FirstOrDefault(s => s != null) ?? SceneType.Stage_001;
        int rounds = rest.Where(a => StageOf(a) == null).Select(int.Parse).DefaultIfEmpty(StageFrameGame.DefaultRounds).First();
        return WindowRuns.RunWindow(output, folder => new StageFrameGame(folder, width, height, stage, rounds));
    }

    private static SceneType? StageOf(string arg) =>
        arg.StartsWith("Stage_", StringComparison.Ordinal) && Enum.TryParse<SceneType>(arg, out var stage) ? stage : null;
}
