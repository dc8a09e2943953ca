namespace Nokuru.Bench;

/// <summary>Runs <see cref="StageFrameGame"/> in a window (needs a display, e.g. Xvfb) with a data folder of its own.</summary>
public static class StageFrame
{
    public static int Run(TextWriter output)
    {
        string folder = Directory.CreateTempSubdirectory("nokuru-bench-frame-").FullName;
        try
        {
            using var game = new StageFrameGame(folder);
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
            Directory.Delete(folder, recursive: true);
        }
    }
}
