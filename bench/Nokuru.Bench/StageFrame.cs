using Nokuru.Game.Progress;

namespace Nokuru.Bench;

/// <summary>
/// <c>stage-frame [STAGE] [WxH ...]</c>: for each window size, <see cref="StageFrameGame"/> in a window of its own
/// (needs a display, e.g. Xvfb): the stage's frame (Stage_001 unless another is named) against the bare program's and a
/// one-picture frame's, measured in turns in that window.
/// </summary>
public static class StageFrame
{
    /// <summary>The parent: one window per size.</summary>
    public static int Run(TextWriter output, IReadOnlyList<string> args)
    {
        bool named = args.Count > 0 && Enum.TryParse<SceneType>(args[0], out _);
        var stage = named ? Enum.Parse<SceneType>(args[0]) : SceneType.Stage_001;
        var sizes = args.Skip(named ? 1 : 0).ToList();
        output.WriteLine($"stage-frame: VSync and fixed time step off, {StageFrameGame.WarmFrames} warm frames, then "
            + $"{StageFrameGame.DefaultRounds} rounds of {StageFrameGame.BlockFrames} stage, bare and one-picture frames");
        int failures = 0;
        foreach (var size in sizes.Count > 0 ? sizes : [.. WindowRuns.DefaultSizes])
            if (WindowRuns.Child(output, "stage-frame-window", size, StageFrameGame.DefaultRounds.ToString(), stage.ToString()).ExitCode != 0)
                failures++;
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The child: one stage window.</summary>
    public static int RunWindow(TextWriter output, string size, int rounds = StageFrameGame.DefaultRounds,
        SceneType stage = SceneType.Stage_001)
    {
        var (width, height) = WindowRuns.ParseSize(size);
        return WindowRuns.RunWindow(output, folder => new StageFrameGame(folder, width, height, rounds, stage));
    }
}
