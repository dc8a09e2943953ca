using Nokuru.Desktop;

namespace Nokuru.Tests.Desktop;

public class DesktopLauncherTests
{
    private static (int Code, string Output, string Error, DesktopOptions? Ran) Launch(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        DesktopOptions? ran = null;
        var code = DesktopLauncher.Run(args, output, error, options =>
        {
            ran = options;
            return 0;
        });
        return (code, output.ToString(), error.ToString(), ran);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--windowed", "800x600", "--fullscreen")]
    public void ABadCommandLineExitsWithTwoAndPrintsTheUsageOnStderr(params string[] args)
    {
        var (code, output, error, ran) = Launch(args);
        Assert.Equal(2, code);
        Assert.Null(ran);
        Assert.Empty(output);
        Assert.StartsWith("Nokuru: ", error);
        Assert.Contains(DesktopOptions.Usage, error);
    }

    [Fact]
    public void HelpPrintsTheUsageAndRunsNothing()
    {
        var (code, output, error, ran) = Launch("--help");
        Assert.Equal(0, code);
        Assert.Null(ran);
        Assert.Equal(DesktopOptions.Usage, output);
        Assert.Empty(error);
    }

    [Fact]
    public void AGoodCommandLineRunsTheWindowWithItsOptions()
    {
        var (code, _, error, ran) = Launch("--windowed", "800x600", "--frames", "5");
        Assert.Equal(0, code);
        Assert.Empty(error);
        Assert.Equal((800, 600, 5), (ran!.WindowWidth, ran.WindowHeight, ran.Frames));
    }

    [Fact]
    public void HeadlessRefusesPlainlyWithoutOpeningAWindow()
    {
        var (code, _, error, ran) = Launch("--headless", "--frames", "5");
        Assert.Equal(1, code);
        Assert.Null(ran);
        Assert.Contains("--headless", error);
    }
}
