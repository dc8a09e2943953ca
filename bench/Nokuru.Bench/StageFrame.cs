using Nokuru.Host.Diagnostics;

namespace Nokuru.Bench;

/// <summary>
/// <c>stage-frame [WxH ...]</c>: for each window size, <see cref="StageFrameGame"/> and then the bare program
/// (<see cref="BareGame"/>), each in a window of its own (needs a display, e.g. Xvfb), and the stage's frame as a
/// multiple of the bare program's.
/// </summary>
public static class StageFrame
{
    /// <summary>The parent: one pair of windows per size.</summary>
    public static int Run(TextWriter output, IReadOnlyList<string> sizes)
    {
        output.WriteLine($"stage-frame: VSync and fixed time step off, {StageFrameGame.TimedFrames} timed frames after {StageFrameGame.WarmFrames} warm");
        int failures = 0;
        foreach (var size in sizes.Count > 0 ? sizes : WindowRuns.DefaultSizes)
        {
            var (stageExit, stage) = WindowRuns.Child(output, "stage-frame-window", size);
            var (bareExit, bare) = WindowRuns.Child(output, "bare-window", size);
            if (stageExit != 0 || bareExit != 0 || !stage.ContainsKey("frame") || !bare.ContainsKey("frame"))
            {
                output.WriteLine($"  {size}: a window failed");
                failures++;
                continue;
            }
            output.WriteLine($"  {size}: stage frame / bare frame = {stage["frame"] / bare["frame"]:F2} (goal at most 1.2)");
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The child: one stage window with a data folder of its own.</summary>
    public static int RunWindow(TextWriter output, string size)
    {
        var (width, height) = WindowRuns.ParseSize(size);
        string folder = Directory.CreateTempSubdirectory("nokuru-bench-frame-").FullName;
        var fallback = DebugLog.Fallback;
        DebugLog.Fallback = new ErrorsOnlyLog(); // lines written while no engine is current stay off the figures too
        try
        {
            using var game = new StageFrameGame(folder, width, height);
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
