using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;

namespace Nokuru.Desktop.Platform;

/// <summary>
/// The game's data folder on a desktop: <c>$XDG_DATA_HOME/nokuru</c> on Linux (<c>~/.local/share/nokuru</c> when
/// that variable is unset or not absolute), <c>%APPDATA%\Nokuru</c> on Windows, and
/// <c>~/Library/Application Support/Nokuru</c> on macOS. A folder given with --data-dir wins over all of them.
/// Used from the main thread.
/// </summary>
public sealed class DesktopPrivateFilesFolder : IPrivateFilesFolder
{
    private readonly ILog _log;
    private readonly string? _overrideFolder;
    private readonly HostEnvironment _environment;
    private string? _canonicalPath;

    /// <param name="log">Where a folder that had gone is told.</param>
    /// <param name="overrideFolder">The --data-dir folder, or null for the system's own place.</param>
    /// <param name="environment">The machine; <see cref="HostEnvironment.Current"/> unless a test gives another.</param>
    public DesktopPrivateFilesFolder(ILog log, string? overrideFolder = null, HostEnvironment? environment = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _overrideFolder = string.IsNullOrEmpty(overrideFolder) ? null : overrideFolder;
        _environment = environment ?? HostEnvironment.Current;
    }

    /// <summary>
    /// The folder's canonical absolute path (symbolic links resolved). The first use finds it and makes it, and the
    /// run keeps that path, since every save asks for it. A folder removed while the game runs is made again at the
    /// same place, with one error line; a folder that cannot be made throws to the caller, and the next use tries
    /// again.
    /// </summary>
    public string GetCanonicalPath()
    {
        if (_canonicalPath == null)
        {
            var folder = _overrideFolder ?? SystemFolder(_environment);
            Directory.CreateDirectory(folder);
            _canonicalPath = CanonicalPath.Of(folder);
        }
        else if (!Directory.Exists(_canonicalPath))
        {
            Directory.CreateDirectory(_canonicalPath);
            _log.Error($"The data folder {_canonicalPath} had gone; it has been made again, without the files it held.");
        }
        return _canonicalPath;
    }

    /// <summary>The system's own data folder for the game, by the rules of <paramref name="environment"/>'s system.</summary>
    /// <exception cref="InvalidOperationException">The environment gives no home folder to start from.</exception>
    public static string SystemFolder(HostEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        switch (environment.Os)
        {
            case OsFamily.Windows:
                var appData = environment.GetVariable("APPDATA");
                if (string.IsNullOrEmpty(appData))
                    appData = Join('\\', Home(environment), "AppData", "Roaming");
                return Join('\\', appData, "Nokuru");
            case OsFamily.MacOS:
                return Join('/', Home(environment), "Library", "Application Support", "Nokuru");
            default:
                // The XDG rules ignore a relative value: it would depend on the folder the game was started from.
                var dataHome = environment.GetVariable("XDG_DATA_HOME");
                if (string.IsNullOrEmpty(dataHome) || !dataHome.StartsWith('/'))
                    dataHome = Join('/', Home(environment), ".local", "share");
                return Join('/', dataHome, "nokuru");
        }
    }

    private static string Home(HostEnvironment environment) =>
        string.IsNullOrEmpty(environment.HomeFolder)
            ? throw new InvalidOperationException("There is no home folder to keep the game's data in; give one with --data-dir.")
            : environment.HomeFolder;

    // Joined with the target system's separator, whatever system the code runs on.
    private static string Join(char separator, string first, params string[] parts)
    {
        var path = first;
        foreach (var part in parts)
            path = path.EndsWith(separator) ? path + part : path + separator + part;
        return path;
    }
}
