/*
 * Pins the command-line grammar of DesktopOptions.Parse, which returns a result with either
 * Options or a one-line Error. Two tables drive the tests: GoodLines pairs a line with a reader
 * and the value it should yield, and the rows of BadCommandLinesSayWhatIsWrong pair a line with
 * part of its message. Both tests split the line at single spaces before parsing, so a value in a
 * row cannot contain a space. Separate tests cover the defaults and the usage text.
 */
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Desktop;

namespace Nokuru.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaultWindow()
    {
        // An empty list is a valid line. Frames, Seed and DataDir stay null rather than taking a
        // number or path, so later code can tell "not given" from a value.
        var options = DesktopOptions.Parse([]).Options!;
        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
        Assert.False(options.Fullscreen);
        Assert.False(options.Headless);
        Assert.Null(options.Frames);
        Assert.Null(options.Seed);
        Assert.Null(options.DataDir);
        Assert.Equal(AutoplaySkill.Careful, options.Skill);
    }

    /// <summary>
    /// The reader and the expected value meet as objects, so their runtime types must match as well
    /// as their numbers. A tuple holding a double? and an int? does not equal one holding a double
    /// and an int, hence the casts in the --monkey 600 row and the Frames!.Value reads. Rows with
    /// an equals sign show that just the first one splits: --data-dir=/tmp/a=b gives /tmp/a=b.
    /// Options that depend on --autoplay may come before it, so that check has to wait until the
    /// whole line is read.
    /// </summary>
    public static TheoryData<string, Func<DesktopOptions, object?>, object?> GoodLines => new()
    {
        { "--data-dir /tmp/nokuru", o => o.DataDir, "/tmp/nokuru" },
        { "--data-dir=/tmp/a=b", o => o.DataDir, "/tmp/a=b" },
        { "--windowed 1920x1080", o => (o.WindowWidth, o.WindowHeight), (1920, 1080) },
        { "--windowed 320x240", o => (o.WindowWidth, o.WindowHeight), (320, 240) },
        { "--windowed 7680X4320", o => (o.WindowWidth, o.WindowHeight), (7680, 4320) },
        { "--fullscreen", o => o.Fullscreen, true },
        { "--seed 42", o => o.Seed, 42 },
        { "--seed -7", o => o.Seed, -7 },
        { "--seed=2147483647", o => o.Seed, int.MaxValue },
        { "--headless --frames 600", o => (o.Headless, o.Frames!.Value), (true, 600) },
        { "--frames 1", o => o.Frames, 1 },
        { "--screenshot /tmp/shot.png --scene Title --frames 30", o => (o.ScreenshotFile, o.Scene, o.Frames!.Value), ("/tmp/shot.png", "Title", 30) },
        { "--scene Stage", o => o.Scene, "Stage" },
        { "--autoplay", o => (o.Autoplay, o.Skill), (true, AutoplaySkill.Careful) },
        { "--autoplay --skill careless", o => o.Skill, AutoplaySkill.Careless },
        { "--skill careful --autoplay", o => o.Skill, AutoplaySkill.Careful },
        { "--autoplay", o => o.OnGameOver, AfterGameOver.Stop },
        { "--autoplay --on-game-over continue", o => o.OnGameOver, AfterGameOver.Continue },
        { "--on-game-over restart --autoplay", o => o.OnGameOver, AfterGameOver.Restart },
        { "--verbose", o => o.Verbose, true },
        { "--autoplay --on-game-over advert", o => o.OnGameOver, AfterGameOver.Advert },
        { "--autoplay", o => o.HoldAt, AutoplayHold.None },
        { "--autoplay --hold-at card", o => o.HoldAt, AutoplayHold.Card },
        { "--hold-at result --autoplay", o => o.HoldAt, AutoplayHold.Result },
        { "--autoplay --hold-at=guestbook", o => o.HoldAt, AutoplayHold.Guestbook },
        { "--help", o => o.ShowHelp, true },
        { "--headless --monkey 600 --seed 4", o => (o.Headless, o.MonkeySeconds, o.Seed), (true, (double?)600, (int?)4) },
        { "--monkey 2.5", o => o.MonkeySeconds, 2.5 },
        { "--fullscreen --windowed 800x600 --help", o => o.ShowHelp, true },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodCommandLinesParse(string line, Func<DesktopOptions, object?> read, object? expected)
    {
        // "--seed -7" becomes the two arguments "--seed" and "-7", as a shell would pass them.
        var result = DesktopOptions.Parse(line.Split(' '));
        Assert.Null(result.Error);
        Assert.Equal(expected, read(result.Options!));
    }

    /// <summary>
    /// Sizes are tried one step past each limit: 319 and 7681 for the width, 239 and 4321 for the
    /// height, while 320x240 and 7680x4320 are accepted among the good lines. A word starting with
    /// two dashes is not taken as a value, so "--data-dir --fullscreen" lacks one, yet "--seed -7"
    /// is fine. --help excuses a contradiction such as --fullscreen with --windowed, but not an
    /// unknown option. Infinity and NaN are spellings .NET can parse as a double, so a successful
    /// number parse is not enough for --monkey.
    /// </summary>
    [Theory]
    [InlineData("--speed 2", "unknown option --speed")]
    [InlineData("-h", "unknown option -h")]
    [InlineData("Title", "unexpected argument \"Title\"")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --fullscreen", "--data-dir needs a value")]
    [InlineData("--scene=", "--scene needs a value")]
    [InlineData("--fullscreen=yes", "--fullscreen takes no value")]
    [InlineData("--windowed 1280", "--windowed wants WIDTHxHEIGHT")]
    [InlineData("--windowed 1280x", "--windowed wants WIDTHxHEIGHT")]
    [InlineData("--windowed 12x80x7", "--windowed wants WIDTHxHEIGHT")]
    [InlineData("--windowed -1280x720", "--windowed wants WIDTHxHEIGHT")]
    [InlineData("--windowed 319x240", "outside 320..7680 by 240..4320")]
    [InlineData("--windowed 320x239", "outside")]
    [InlineData("--windowed 7681x720", "outside")]
    [InlineData("--windowed 1280x4321", "outside")]
    [InlineData("--seed 1.5", "--seed wants an integer")]
    [InlineData("--seed 99999999999", "--seed wants an integer")]
    [InlineData("--frames 0", "--frames wants a whole number above 0")]
    [InlineData("--frames -3", "--frames wants a whole number above 0")]
    [InlineData("--frames ten", "--frames wants a whole number above 0")]
    [InlineData("--skill lucky --autoplay", "--skill wants careful or careless")]
    [InlineData("--skill careless", "--skill only applies with --autoplay")]
    [InlineData("--on-game-over retry --autoplay", "--on-game-over wants stop, continue, restart or advert")]
    [InlineData("--on-game-over continue", "--on-game-over only applies with --autoplay")]
    [InlineData("--hold-at map --autoplay", "--hold-at wants card, result or guestbook")]
    [InlineData("--hold-at card", "--hold-at only applies with --autoplay")]
    [InlineData("--frames 3 --frames 4", "--frames is given more than once")]
    [InlineData("--windowed 800x600 --fullscreen", "--windowed and --fullscreen contradict each other")]
    [InlineData("--fullscreen --windowed 800x600", "contradict")]
    [InlineData("--screenshot a.png --scene Title --frames 3 --headless", "cannot go with --headless")]
    [InlineData("--screenshot a.png --frames 3", "--screenshot needs --scene NAME and --frames N")]
    [InlineData("--screenshot a.png --scene Title", "--screenshot needs --scene NAME and --frames N")]
    [InlineData("--headless", "--headless needs --frames N (or --autoplay)")]
    [InlineData("--headless --seed 3", "--headless needs --frames N")]
    [InlineData("--help --bogus", "unknown option --bogus")]
    [InlineData("--monkey 0", "--monkey wants a number of seconds above 0")]
    [InlineData("--monkey -5", "--monkey wants a number of seconds above 0")]
    [InlineData("--monkey Infinity", "--monkey wants a number of seconds above 0")]
    [InlineData("--monkey ten", "--monkey wants a number of seconds above 0")]
    [InlineData("--monkey NaN", "--monkey wants a number of seconds above 0")]
    [InlineData("--monkey 60 --autoplay", "--monkey and --autoplay cannot both play")]
    [InlineData("--monkey 60 --screenshot a.png --scene Title --frames 3", "--monkey cannot go with --screenshot")]
    public void BadCommandLinesSayWhatIsWrong(string line, string message)
    {
        var result = DesktopOptions.Parse(line.Split(' '));
        // A refused line yields no options at all, so a caller cannot run on with a half-read set.
        Assert.Null(result.Options);
        // Rows hold a part of the message, so the wording around it can change without touching
        // the table.
        Assert.Contains(message, result.Error);
        // The message has to stay on one line, even where it lists the accepted values.
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void TheUsageNamesEveryOption()
    {
        // This list is kept by hand: a new option has to be added here as well, or its absence
        // from the usage goes unnoticed.
        foreach (var option in new[] { "--data-dir", "--windowed", "--fullscreen", "--seed", "--headless", "--frames",
                     "--screenshot", "--scene", "--autoplay", "--skill", "--on-game-over", "--hold-at", "--monkey", "--verbose", "--help" })
            Assert.Contains(option, DesktopOptions.Usage);
    }
}
