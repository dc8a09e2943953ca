using System.ComponentModel;
using System.Diagnostics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;

namespace Nokuru.Desktop.Platform;

/// <summary>
/// Hands an address to the system's own opener: xdg-open on Linux, open on macOS, the shell on Windows. Only what
/// <see cref="UrlPolicy"/> allows gets that far, and on Linux and macOS the address travels as a single argument,
/// never through a shell, so no character in it can become a command.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly ILog _log;
    private readonly OsFamily _os;
    private readonly Action<ProcessStartInfo> _start;

    /// <param name="log">Where refusals and failures are told.</param>
    /// <param name="os">The system whose opener is used; the running one unless a test gives another.</param>
    /// <param name="start">Starts the opener; a test gives its own to see what would be started.</param>
    public DesktopUrlOpener(ILog log, OsFamily? os = null, Action<ProcessStartInfo>? start = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _os = os ?? HostEnvironment.Current.Os;
        _start = start ?? StartProcess;
    }

    /// <summary>Runs when the game opens a page or a mail; returns at once, without waiting for the opener.</summary>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            _log.Error($"Refused to open an address that is not an http, https or mailto address: {url}");
            return false;
        }
        try
        {
            _start(StartInfoFor(_os, url));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _log.Error($"Could not open {url}: {e.Message}");
            return false;
        }
    }

    /// <summary>How the opener is started for <paramref name="url"/> on <paramref name="os"/>.</summary>
    public static ProcessStartInfo StartInfoFor(OsFamily os, string url)
    {
        if (os == OsFamily.Windows)
            return new ProcessStartInfo { FileName = url, UseShellExecute = true };
        var info = new ProcessStartInfo
        {
            FileName = os == OsFamily.MacOS ? "open" : "xdg-open",
            UseShellExecute = false,
        };
        info.ArgumentList.Add(url);
        return info;
    }

    private static void StartProcess(ProcessStartInfo info)
    {
        // The opener finishes by itself; the runtime reaps it, and we keep no handle to it.
        using var process = Process.Start(info);
    }
}
