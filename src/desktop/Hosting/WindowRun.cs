using Nokuru.Desktop.Rendering;
using Nokuru.Host.Diagnostics;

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
        NokuruWindowGame game;
        try
        {
            game = new NokuruWindowGame(options);
        }
        catch (Exception)
        {
            // MonoGame starts SDL here; with no video driver at all SDL refuses to start.
            Console.Error.WriteLine(WindowDisplay.NoDisplay);
            return 1;
        }

        using (game)
        {
            if (!WindowDisplay.IsReal(WindowDisplay.CurrentDriver()))
            {
                Console.Error.WriteLine(WindowDisplay.NoDisplay);
                return 1;
            }
            using var host = game.StartHost();
            if (!host.CanStart() || LoadFonts(host) is not { } fonts) return 1;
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

    /// <summary>The game's fonts, or null after one line (console and log) naming the font that is missing or damaged.</summary>
    public static GameFonts? LoadFonts(DesktopHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        try
        {
            return GameFonts.Load(host.Engine.Services.DataRoot);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException)
        {
            host.Log.Error(DesktopHost.CannotStart + e.Message);
            return null;
        }
    }
}
