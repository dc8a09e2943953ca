using Nokuru.Desktop.Rendering;
using Nokuru.Game.Progress;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// A run in the window, from the start's checks to the quit. A start that cannot go on (no real display, data the
/// start needs missing or damaged) is one line and exit code 1 before any window shows. The host closes after the
/// window, so that the last try of a failed save still reaches the log.
/// </summary>
public static class WindowRun
{
    /// <summary>Runs the window until the player closes it or the frames run out; returns the exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        var spans = new StartUpSpans(options.Verbose);
        // Reading the fonts and looking at the data the start needs take a tenth of a second each (much of it compiling
        // the readers); they run beside SDL, the window and the host, which need neither.
        var fontsReading = Task.Run(() => GameFonts.Load(DesktopHost.ShippedDataRoot));
        var checking = Task.Run(() => StartupFiles.problem(DesktopHost.ShippedDataRoot, new LocalFileSystem()));
        NokuruWindowGame game;
        try
        {
            game = new NokuruWindowGame(options, spans);
            spans.Mark("window");
        }
        catch (Exception)
        {
            // MonoGame starts SDL here; with no video driver at all SDL refuses to start.
            Console.Error.WriteLine(WindowDisplay.NoDisplay);
            DisposeWhenRead(fontsReading);
            return 1;
        }

        using (game)
        {
            if (!WindowDisplay.IsReal(WindowDisplay.CurrentDriver()))
            {
                Console.Error.WriteLine(WindowDisplay.NoDisplay);
                DisposeWhenRead(fontsReading);
                return 1;
            }
            using var host = game.StartHost();
            spans.Mark("host");
            if (!host.CanStart(checking))
            {
                DisposeWhenRead(fontsReading);
                return 1;
            }
            spans.Mark("checks");
            if (LoadFonts(host, fontsReading) is not { } fonts) return 1;
            spans.Mark("fonts");
            try
            {
                return game.Play(fonts);
            }
            catch (Exception e)
            {
                host.Log.Error(DebugLog.Describe("The window failed", e));
                return 1;
            }
        }
    }

    /// <summary>
    /// The game's fonts, as <paramref name="reading"/> (begun earlier) read them or else read now from the host's data,
    /// or null after one line (console and log) naming the font that is missing or damaged.
    /// </summary>
    public static GameFonts? LoadFonts(DesktopHost host, Task<GameFonts>? reading = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        try
        {
            return reading is null ? GameFonts.Load(host.Engine.Services.DataRoot) : reading.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
        {
            host.Log.Error(DesktopHost.CannotStart + e.Message);
            return null;
        }
    }

    // A start refused before the fonts were wanted lets go of them once they are read.
    private static void DisposeWhenRead(Task<GameFonts> reading) =>
        reading.ContinueWith(read => read.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
}
