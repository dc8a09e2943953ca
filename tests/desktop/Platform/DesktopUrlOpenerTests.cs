/*
 * Tests how DesktopUrlOpener hands a web or mail address to the system's own opener program. The
 * constructor takes a function that starts a process and returns a task with its exit code; the
 * tests replace it to record the start, to throw, or to end when they choose. OpenUrl returns an
 * opening whose State goes from Pending to Opened or Failed as that task ends. Failures are
 * reported through State and one error in the log, not by an exception.
 */
using System.ComponentModel;
using System.Diagnostics;
using Nokuru.Desktop.Platform;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Desktop.Platform;

public class DesktopUrlOpenerTests
{
    // Characters that a shell, cmd or explorer would read as its own.
    private const string Mail = "mailto:support@example.com?subject=Nokuru&body=a%20b;%20$(rm%20-rf)";
    /// <summary>
    /// The double quotes are the one part that Windows must get in another form; see the %22 in the
    /// table below.
    /// </summary>
    private const string Page = "https://example.com/a,b/c?q=1&r=2|3^4%20\"x\"";
    private const string Handler = DesktopUrlOpener.WindowsProtocolHandler;

    private readonly CapturingLog _log = new();
    private readonly List<ProcessStartInfo> _started = new();

    // Starts nothing: keeps what would be started, and says the opener took the address.
    private Task<int> Start(ProcessStartInfo info)
    {
        _started.Add(info);
        return Task.FromResult(0);
    }

    /// <summary>
    /// Only SystemRoot can have a value, and null leaves it unset.
    /// </summary>
    private static HostEnvironment Machine(OsFamily os, string? systemRoot) => new()
    {
        Os = os,
        HomeFolder = "/home/ann",
        GetVariable = name => name == "SystemRoot" ? systemRoot : null,
        ReadTextFile = _ => null,
    };

    /// <summary>
    /// Each row gives the system, its SystemRoot, the address, then the program and arguments
    /// expected. A SystemRoot ending in a backslash gets no second one, and without a SystemRoot
    /// the bare name rundll32.exe is started.
    /// </summary>
    public static TheoryData<OsFamily, string?, string, string, string[]> Openers => new()
    {
        { OsFamily.Linux, null, Mail, "xdg-open", [Mail] },
        { OsFamily.Linux, null, Page, "xdg-open", [Page] },
        { OsFamily.MacOS, null, Mail, "open", [Mail] },
        { OsFamily.MacOS, null, Page, "open", [Page] },
        { OsFamily.Windows, "C:\\Windows", Mail, "C:\\Windows\\System32\\rundll32.exe", [Handler, Mail] },
        { OsFamily.Windows, "D:\\WinNT\\", "https://example.com/", "D:\\WinNT\\System32\\rundll32.exe", [Handler, "https://example.com/"] },
        // The rest of rundll32's command line is the address as written, so it must need no quotes there.
        { OsFamily.Windows, "C:\\Windows", Page, "C:\\Windows\\System32\\rundll32.exe",
            [Handler, "https://example.com/a,b/c?q=1&r=2|3^4%20%22x%22"] },
        { OsFamily.Windows, null, Mail, "rundll32.exe", [Handler, Mail] },
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void The_system_opener_gets_the_address_as_an_argument_of_its_own_without_a_shell(
        OsFamily os, string? systemRoot, string url, string program, string[] arguments)
    {
        var opener = new DesktopUrlOpener(_log, Machine(os, systemRoot), Start);

        Assert.Equal(UrlOpeningState.Opened, opener.OpenUrl(url).State);

        // One start per address, with no second try through another program.
        var info = Assert.Single(_started);
        Assert.Equal(program, info.FileName);
        // Each argument is an entry of its own in ArgumentList, so the address is not split or
        // joined with the handler.
        Assert.Equal(arguments, info.ArgumentList);
        // Must stay empty: Process.Start throws when both Arguments and ArgumentList are filled.
        Assert.Equal("", info.Arguments);
        Assert.False(info.UseShellExecute);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Two schemes that are not opened, and a text that xdg-open would take for an option instead
    /// of an address.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    public void A_refused_address_starts_nothing_and_is_logged(string url)
    {
        var opener = new DesktopUrlOpener(_log, Machine(OsFamily.Linux, null), Start);

        Assert.Equal(UrlOpeningState.Failed, opener.OpenUrl(url).State);

        // The refusal comes before the start function is called, so no process ever sees the
        // address.
        Assert.Empty(_started);
        Assert.Contains(url, Assert.Single(_log.Errors));
    }

    public static TheoryData<Exception> StartFailures => new()
    {
        new Win32Exception(2, "No such file or directory"),
        new InvalidOperationException("cannot start"),
    };

    [Theory]
    [MemberData(nameof(StartFailures))]
    public void An_opener_that_fails_to_start_is_logged_and_reported(Exception failure)
    {
        // Throws from the call itself, as Process.Start does when the program is not there, so no
        // task exists to report the failure.
        var opener = new DesktopUrlOpener(_log, Machine(OsFamily.Linux, null), _ => throw failure);

        Assert.Equal(UrlOpeningState.Failed, opener.OpenUrl("https://example.com/").State);

        var error = Assert.Single(_log.Errors);
        Assert.Contains("https://example.com/", error);
        // The log line needs both the address and the system's reason, or the cause could not be
        // found from it.
        Assert.Contains(failure.Message, error);
    }

    // xdg-open ends with 3 when no program can take the address (no browser), 4 when the one it found failed.
    [Theory]
    [InlineData(0, UrlOpeningState.Opened, null)]
    [InlineData(3, UrlOpeningState.Failed, "exit code 3")]
    [InlineData(4, UrlOpeningState.Failed, "exit code 4")]
    public void The_openers_exit_tells_whether_it_opened_the_address_once_it_ends(int exitCode, UrlOpeningState outcome, string? logged)
    {
        // Stands for an opener that is still running until the test gives its exit code.
        var exit = new TaskCompletionSource<int>();
        var opener = new DesktopUrlOpener(_log, Machine(OsFamily.Linux, null), _ => exit.Task);

        var opening = opener.OpenUrl("https://example.com/");
        // OpenUrl must return while the opener runs; waiting for it here would hang the caller.
        Assert.Equal(UrlOpeningState.Pending, opening.State);
        exit.SetResult(exitCode);

        // State is read straight after the exit with no wait between, so the outcome and its log
        // line must be settled by then.
        Assert.Equal(outcome, opening.State);
        if (logged == null) Assert.Empty(_log.Lines);
        else Assert.Contains(logged, Assert.Single(_log.Errors));
    }

    [Fact]
    public void An_opener_that_cannot_be_followed_to_its_end_counts_as_failed()
    {
        // The start itself works here, but the returned task fails, so the error comes from
        // waiting for the exit and not from the call.
        var opener = new DesktopUrlOpener(_log, Machine(OsFamily.Linux, null),
            _ => Task.FromException<int>(new InvalidOperationException("no process to wait for")));

        // With no exit code nothing shows that the address was opened, so it is not reported as
        // Opened.
        Assert.Equal(UrlOpeningState.Failed, opener.OpenUrl("https://example.com/").State);
        Assert.Contains("no process to wait for", Assert.Single(_log.Errors));
    }
}
