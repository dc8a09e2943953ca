using Nokuru.Host.Diagnostics;

namespace Nokuru.Bench;

/// <summary>
/// <c>stage-frame [WxH ...]</c>: for each window size, <see cref="StageFrameGame"/> in a window of its own (needs a
/// display, e.g. Xvfb): the stage's frame against the bare program's and a one-picture frame's, measured in turns in
/// that window.
/// </summary>
public static class StageFrame
{
    /// <summary>The parent: one window per size.</summary>
    public static int Run(TextWriter output, IReadOnlyList<string> sizes)
    {
        output.WriteLine($"stage-frame: VSync and fixed time step off, {StageFrameGame.WarmFrames} warm frames, then "
            + $"{StageFrameGame.DefaultRounds} rounds of {StageFrameGame.BlockFrames} stage, bare and one-picture frames");
        int failures = 0;
        foreach (var size in sizes.Count > 0 ? sizes : WindowRuns.DefaultSizes)
            if (WindowRuns.Child(output, "stage-frame-window", size).ExitCode != 0) failures++;
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The child: one stage window with a data folder of its own.</summary>
    public static int RunWindow(TextWriter output, string size, int rounds = StageFrameGame.DefaultRounds)
    {
        var (width, height) = WindowRuns.ParseSize(size);
        string folder = Directory.CreateTempSubdirectory("nokuru-bench-frame-").FullName;
        var fallback = DebugLog.Fallback;
        DebugLog.Fallback = new ErrorsOnlyLog(); // lines written while no engine is current stay off the figures too
        try
        {
            using var game = new StageFrameGame(folder, width, height, rounds);
            game.Run();
            if (game.Result == null)
            {
                output.WriteLine("stage-frame: the window closed before the timed frames were done.");
                return 1;
            }
            output.WriteLine(game.Result);
            return 0;
        }
        finally
        {
            DebugLog.Fallback = fallback;
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class ErrorsOnlyLog : ILog
    {
        public void Info(string message) { }
        public void Error(string message) => Console.Error.WriteLine(message);
    }
}
