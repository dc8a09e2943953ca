using System.Runtime.InteropServices;

namespace Nokuru.Host.Platform;

/// <summary>
/// What the desktop services look up about the machine: the system, environment variables, the home folder and
/// small system files. <see cref="Current"/> is the real machine; a test builds one to try another system's rules.
/// </summary>
public sealed class HostEnvironment
{
    public required OsFamily Os { get; init; }

    /// <summary>An environment variable's value, or null when it is not set.</summary>
    public required Func<string, string?> GetVariable { get; init; }

    /// <summary>The user's home folder; empty when the machine has none.</summary>
    public required string HomeFolder { get; init; }

    /// <summary>A small text file's content, or null when it cannot be read.</summary>
    public required Func<string, string?> ReadTextFile { get; init; }

    /// <summary>The machine the process runs on.</summary>
    public static HostEnvironment Current { get; } = new()
    {
        Os = DetectOs(),
        GetVariable = Environment.GetEnvironmentVariable,
        HomeFolder = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        ReadTextFile = TryReadTextFile,
    };

    private static OsFamily DetectOs()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows)) return OsFamily.Windows;
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX)) return OsFamily.MacOS;
        return OsFamily.Linux;
    }

    private static string? TryReadTextFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }
}
