using System.ComponentModel;
using System.Diagnostics;
using Nokuru.Desktop.Platform;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Desktop.Platform;

public class DesktopUrlOpenerTests
{
    private const string Mail = "mailto:support@example.com?subject=Nokuru&body=a%20b;%20$(rm%20-rf)";

    private readonly CapturingLog _log = new();
    private readonly List<ProcessStartInfo> _started = new();

    [Theory]
    [InlineData(OsFamily.Linux, "xdg-open")]
    [InlineData(OsFamily.MacOS, "open")]
    public void The_system_opener_gets_the_address_as_its_one_argument_without_a_shell(OsFamily os, string program)
    {
        var opener = new DesktopUrlOpener(_log, os, _started.Add);

        Assert.True(opener.OpenUrl(Mail));

        var info = Assert.Single(_started);
        Assert.Equal(program, info.FileName);
        Assert.Equal([Mail], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.False(info.UseShellExecute);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void On_windows_the_shell_opens_the_address_itself()
    {
        var opener = new DesktopUrlOpener(_log, OsFamily.Windows, _started.Add);

        Assert.True(opener.OpenUrl("https://example.com/"));

        var info = Assert.Single(_started);
        Assert.Equal("https://example.com/", info.FileName);
        Assert.True(info.UseShellExecute);
        Assert.Empty(info.ArgumentList);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    public void A_refused_address_starts_nothing_and_is_logged(string url)
    {
        var opener = new DesktopUrlOpener(_log, OsFamily.Linux, _started.Add);

        Assert.False(opener.OpenUrl(url));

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
        var opener = new DesktopUrlOpener(_log, OsFamily.Linux, _ => throw failure);

        Assert.False(opener.OpenUrl("https://example.com/"));

        var error = Assert.Single(_log.Errors);
        Assert.Contains("https://example.com/", error);
        Assert.Contains(failure.Message, error);
    }
}
