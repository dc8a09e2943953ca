using Nokuru.Game.Progress;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Bench;

/// <summary>Runs <see cref="StageFrameGame"/> in a window (needs a display, e.g. Xvfb) with a data folder of its own.</summary>
public static class StageFrame
{
    public static int Run(TextWriter output, SceneType stage)
    {
        string folder = Directory.CreateTempSubdirectory("nokuru-bench-frame-").FullName;
        var fallback = DebugLog.Fallback;
        DebugLog.Fallback = new ErrorsOnlyLog(); // lines written while no engine is current stay off the figures too
        try
        {
            StageAllocation.PutProgressOn(folder, stage);
            using var game = new StageFrameGame(folder, stage);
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
