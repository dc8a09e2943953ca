using Nokuru.Host.Platform;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// Where the settings file lives: the system's folder for a program's preferences, <c>$XDG_CONFIG_HOME/nokuru</c> on
/// Linux (<c>~/.config/nokuru</c> when that variable is unset or not absolute), <c>%APPDATA%\Nokuru</c> on Windows
/// and <c>~/Library/Preferences/Nokuru</c> on macOS; a folder given with --data-dir holds it instead, beside the
/// progress file and the log.
/// </summary>
public static class SettingsFolder
{
    /// <exception cref="InvalidOperationException">No --data-dir and no home folder to start from.</exception>
    public static string For(string? dataDir, HostEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrEmpty(dataDir)) return dataDir;
        switch (environment.Os)
        {
            case OsFamily.Windows:
                var appData = environment.GetVariable("APPDATA");
                if (string.IsNullOrEmpty(appData)) appData = Join('\\', Home(environment), "AppData", "Roaming");
                return Join('\\', appData, "Nokuru");
            case OsFamily.MacOS:
                return Join('/', Home(environment), "Library", "Preferences", "Nokuru");
            default:
                var configHome = environment.GetVariable("XDG_CONFIG_HOME");
                if (string.IsNullOrEmpty(configHome) || !configHome.StartsWith('/'))
                    configHome = Join('/', Home(environment), ".config");
                return Join('/', configHome, "nokuru");
        }
    }

    private static string Home(HostEnvironment environment) =>
        string.IsNullOrEmpty(environment.HomeFolder)
            ? throw new InvalidOperationException("There is no home folder to keep the settings in; give one with --data-dir.")
            : environment.HomeFolder;

    // Joined with the target system's separator, whatever system the code runs on.
    private static string Join(char separator, string first, params string[] parts)
    {
        var path = first;
        foreach (var part in parts) path = path.EndsWith(separator) ? path + part : path + separator + part;
        return path;
    }
}
