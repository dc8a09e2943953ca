using System.ComponentModel;
using System.Diagnostics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;

namespace Nokuru.Desktop.Platform;

/// <summary>
/// Hands an address to the system's own opener: xdg-open on Linux, open on macOS, and on Windows url.dll's
/// FileProtocolHandler through rundll32, which gives it to the browser or mail program registered for its scheme.
/// Only what <see cref="UrlPolicy"/> allows gets that far, and the address always travels as an argument of its own,
/// never through a shell, so no character in it can become a command. The opener's exit tells whether it could open
/// the address: xdg-open and open end with a code other than 0 when no program takes it (no browser, no mail program).
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    /// <summary>The entry of url.dll that opens an address with the handler of its scheme.</summary>
    public const string WindowsProtocolHandler = "url.dll,FileProtocolHandler";

    private readonly ILog _log;
    private readonly HostEnvironment _machine;
    private readonly Func<ProcessStartInfo, Task<int>> _start;

    /// <param name="log">Where refusals and failures are told.</param>
    /// <param name="machine">The system whose opener is used; the running one unless a test gives another.</param>
    /// <param name="start">
    /// Starts the opener and gives its exit code once it ends; a test gives its own to see what would be started.
    /// </param>
    public DesktopUrlOpener(ILog log, HostEnvironment? machine = null, Func<ProcessStartInfo, Task<int>>? start = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _machine = machine ?? HostEnvironment.Current;
        _start = start ?? StartProcess;
    }

    /// <summary>Runs when the game opens a page or a mail; returns at once, without waiting for the opener.</summary>
    public UrlOpening OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            _log.Error($"Refused to open an address that is not an http, https or mailto address: {url}");
            return UrlOpening.Finished(url, opened: false);
        }
        Task<int> exit;
        try
        {
            exit = _start(StartInfoFor(_machine, url));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _log.Error($"Could not open {url}: {e.Message}");
            return UrlOpening.Finished(url, opened: false);
        }

        var opening = new UrlOpening(url);
        if (exit.IsCompleted) Finish(opening, exit);
        else exit.ContinueWith(ended => Finish(opening, ended), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return opening;
    }

    // On the thread the opener ended on.
    private void Finish(UrlOpening opening, Task<int> exit)
    {
        bool opened = exit.IsCompletedSuccessfully && exit.Result == 0;
        if (!opened)
            _log.Error(exit.IsCompletedSuccessfully
                ? $"The system's opener could not open {opening.Url} (exit code {exit.Result})."
                : $"The system's opener for {opening.Url} could not be followed: {exit.Exception?.GetBaseException().Message}");
        opening.Finish(opened);
    }

    /// <summary>How the opener is started for <paramref name="url"/> on <paramref name="machine"/>'s system.</summary>
    /// <remarks>
    /// On Windows the shell is not asked to open the address as if it were a file, and explorer.exe is not used
    /// either: it reads commas and slashes in its command line as switches of its own. rundll32 hands the rest of its
    /// command line, as written, to FileProtocolHandler as one address; so the address must need no quoting there.
    /// The policy already refuses whitespace, and a double quote goes as %22, which is what it means in an address.
    /// rundll32 is named by its full path in the system folder, so that no program of that name beside the game or in
    /// the working folder is started instead.
    /// </remarks>
    public static ProcessStartInfo StartInfoFor(HostEnvironment machine, string url)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var info = new ProcessStartInfo { UseShellExecute = false };
        switch (machine.Os)
        {
            case OsFamily.Windows:
                info.FileName = WindowsRundll32(machine);
                info.ArgumentList.Add(WindowsProtocolHandler);
                info.ArgumentList.Add(url.Replace("\"", "%22", StringComparison.Ordinal));
                break;
            case OsFamily.MacOS:
                info.FileName = "open";
                info.ArgumentList.Add(url);
                break;
            default:
                info.FileName = "xdg-open";
                info.ArgumentList.Add(url);
                break;
        }
        return info;
    }

    // Every Windows sets SystemRoot; without it the system's own search still finds rundll32 in System32.
    private static string WindowsRundll32(HostEnvironment machine)
    {
        var root = machine.GetVariable("SystemRoot")?.TrimEnd('\\');
        return string.IsNullOrEmpty(root) ? "rundll32.exe" : root + "\\System32\\rundll32.exe";
    }

    // The opener's exit code once it ends; the process is let go then. A browser the opener starts in the foreground
    // keeps it running until the browser closes, and the opening pending that long.
    private static Task<int> StartProcess(ProcessStartInfo info)
    {
        var process = Process.Start(info);
        if (process == null) return Task.FromResult(0);
        return process.WaitForExitAsync().ContinueWith(_ =>
        {
            using (process) return process.ExitCode;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
