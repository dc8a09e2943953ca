using Nokuru.Game.Scenes.Shared;
using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Progress;

/// <summary>
/// The data the game's start-up cannot do without: the default progress record (every record is shaped after it,
/// a new player starts from it) and the animations of the loading screen and the title (without the cover's fade
/// the loading screen never ends; without the dialogs', switches' and menu's the title's panels never open). A
/// missing picture, sound or text only makes a screen poorer and is not among them; a stage's own data is checked
/// when the stage loads.
/// </summary>
public static class StartupFiles
{
    /// <summary>The animation controllers the loading screen and the title play.</summary>
    internal static readonly string[] CONTROLLERS =
    [
        FadeCoverPiece.ControllerName,
        DialogPiece.ControllerName,
        ToggleSwitchPiece.ControllerName,
        MenuBarPiece.ControllerName,
    ];

    /// <summary>
    /// Null when the game can start on <paramref name="services"/>' data; else one line naming the first file that
    /// is missing or damaged, and why. Reads the files as the game will, and writes no log line of its own.
    /// </summary>
    public static string? problem(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return problem(services.DataRoot, services.Files);
    }

    /// <summary>
    /// The same for the data in <paramref name="dataRoot"/>, before there is an engine: touches nothing shared, so a
    /// start can look on a worker while its window opens.
    /// </summary>
    public static string? problem(string dataRoot, IFileSystem files)
    {
        ArgumentNullException.ThrowIfNull(dataRoot);
        ArgumentNullException.ThrowIfNull(files);
        var log = new CapturingLog();
        if (UserData.loadDefault(dataRoot, files, log) is null) return firstError(log);
        foreach (var name in CONTROLLERS)
        {
            try
            {
                if (ControllerDefinition.Load(dataRoot, name, files, log) is null) return firstError(log);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                var path = AssetRecords.PathOf(dataRoot, ControllerDefinition.Folder, name);
                return $"Animation controller {path} cannot be read: {e.Message}";
            }
        }
        return null;
    }

    private static string firstError(CapturingLog log) =>
        log.Errors.Count > 0 ? log.Errors[0].ReplaceLineEndings(" ") : "the game's data cannot be read";
}
