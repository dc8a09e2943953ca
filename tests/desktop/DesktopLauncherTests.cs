/*
 * Checks how DesktopLauncher.Run turns a command line into an exit code, text on two writers and a
 * call to a runner. Tests go through Launch, which passes recording delegates where the window and
 * headless runs would go, so no game starts here. They then read the returned tuple: a refused
 * line gives 2 and a message on the error writer, help gives 0 and the usage on the output writer,
 * and a good line reaches the expected runner with its parsed options.
 */
using Nokuru.Desktop;

namespace Nokuru.Tests.Desktop;

public class DesktopLauncherTests
{
    /// <summary>
    /// Runner and Ran stay null unless Run calls a delegate, so a null Runner proves that nothing
    /// was started.
    /// </summary>
    private static (int Code, string Output, string Error, string? Runner, DesktopOptions? Ran) Launch(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        DesktopOptions? ran = null;
        string? runner = null;
        // The order of the delegates carries meaning: the first is for a window, the second for a
        // headless run. Both return 0, so a 2 can come from Run alone.
        var code = DesktopLauncher.Run(args, output, error,
            options =>
            {
                (ran, runner) = (options, "window");
                return 0;
            },
            options =>
            {
                (ran, runner) = (options, "headless");
                return 0;
            });
        return (code, output.ToString(), error.ToString(), runner, ran);
    }

    /// <summary>
    /// The last two rows show that a scene is matched by its exact name: "credit" fails on case,
    /// and "0" is not taken as an enum number.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--windowed", "800x600", "--fullscreen")]
    [InlineData("--headless")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--scene", "credit")]
    [InlineData("--scene", "0")]
    public void ABadCommandLineExitsWithTwoAndPrintsTheUsageOnStderr(params string[] args)
    {
        var (code, output, error, runner, _) = Launch(args);
        Assert.Equal(2, code);
        Assert.Null(runner);
        Assert.Empty(output);
        Assert.StartsWith("Nokuru: ", error);
        Assert.Contains(DesktopOptions.Usage, error);
    }

    [Fact]
    public void AnUnknownSceneIsToldWithTheScenesThereAre()
    {
        var (_, _, error, _, _) = Launch("--scene", "Nowhere");
        // The start and the end of the list are pinned here, so a scene added in the middle does
        // not break the test.
        Assert.StartsWith("Nokuru: --scene wants a scene's name (Credit, Title, Story_001a, ", error);
        Assert.Contains("Loading), not \"Nowhere\"", error);
    }

    [Fact]
    public void HelpPrintsTheUsageAndRunsNothing()
    {
        var (code, output, error, runner, _) = Launch("--help");
        Assert.Equal(0, code);
        Assert.Null(runner);
        Assert.Equal(DesktopOptions.Usage, output);
        Assert.Empty(error);
    }

    /// <summary>
    /// A new row must also pass --frames 5, because the body checks that number for each row.
    /// </summary>
    [Theory]
    [InlineData("window", "--windowed", "800x600", "--frames", "5", "--scene", "Credit")]
    [InlineData("headless", "--headless", "--frames", "5")]
    public void AGoodCommandLineRunsWithItsOptions(string expectedRunner, params string[] args)
    {
        var (code, _, error, runner, ran) = Launch(args);
        Assert.Equal(0, code);
        Assert.Empty(error);
        Assert.Equal(expectedRunner, runner);
        Assert.Equal(5, ran!.Frames);
    }

    /// <summary>
    /// The first row names no skill and expects Careful, the default. It also runs headless without
    /// --frames, which --autoplay makes legal.
    /// </summary>
    [Theory]
    [InlineData("headless", AutoplaySkill.Careful, "--headless", "--autoplay", "--scene", "Stage_001")]
    [InlineData("window", AutoplaySkill.Careless, "--autoplay", "--skill", "careless")]
    public void AutoplayRunsInTheRunnerAskedForWithItsSkill(string expectedRunner, AutoplaySkill skill, params string[] args)
    {
        var (code, _, error, runner, ran) = Launch(args);
        Assert.Equal(0, code);
        Assert.Empty(error);
        Assert.Equal(expectedRunner, runner);
        Assert.True(ran!.Autoplay);
        Assert.Equal(skill, ran.Skill);
    }
}
