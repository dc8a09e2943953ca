/*
 * Turns the command line into an immutable options record, or into one line saying what is wrong.
 * Parsing runs in two stages: a loop reads each argument, checks its name against a table and its
 * value in a switch, and then a row of checks refuses combinations that contradict each other or
 * lack a partner. The first problem found ends the parse, so the user sees one message at a time.
 * DesktopLauncher.Run takes the result, prints the error or the help, and otherwise passes the
 * options to the windowed or headless run.
 */
using System.Globalization;
using Nokuru.Game.Stage.Autoplay;

namespace Nokuru.Desktop;

/// <summary>
/// The desktop program's command line. <see cref="Parse"/> never throws: a bad command line comes back as a one-line
/// <see cref="ParseResult.Error"/> that the launcher prints with <see cref="Usage"/>.
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// These limits are inclusive and checked in TryParseSize. The usage text repeats them and the
    /// default size as plain digits, so a change here needs the same change there.
    /// </summary>
    public const int MinWindowWidth = 320;
    public const int MaxWindowWidth = 7680;
    public const int MinWindowHeight = 240;
    public const int MaxWindowHeight = 4320;
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;

    public const string Usage =
        """
        Usage: Nokuru [options]

          --data-dir DIR       keep the progress and settings files in DIR
          --windowed WxH       start in a window of W by H pixels (320..7680 by 240..4320; default 1280x720)
          --fullscreen         start in fullscreen
          --seed N             seed the random generator with the integer N
          --scene NAME         start at the scene NAME (one of the story's through the loading screen)
          --frames N           run N frames (N > 0), then exit
          --screenshot FILE    save frame N as a PNG and exit (needs --scene and --frames; not with --headless)
          --headless           run without a window, 1/60 s a frame as fast as it goes (needs --frames, --autoplay
                               or --monkey)
          --autoplay           let the game play itself
          --skill SKILL        how the game plays itself: careful or careless (needs --autoplay; default careful)
          --on-game-over WHAT  what it does when the stage is lost: stop, continue, restart or advert (watch the
                               advert to go on; needs --autoplay; default stop; it goes on once, then plays to the
                               next end)
          --hold-at SCREEN     the self-playing hand stops for good at card (a guest's card), result (its hearts
                               lit) or guestbook (opened from the map); needs --autoplay
          --monkey SECONDS     let a random player press, drag, turn the wheel, type and resize for SECONDS of
                               game time (seeded by --seed); exit 1 at a soft-lock or an exception
          --verbose            print every line of the log, not only the errors
          --help               show this text

        In the window, F11 or Alt+Enter toggles fullscreen and Esc leaves it.
        """;

    /// <summary>The folder for progress and settings, or null for the platform's own.</summary>
    public string? DataDir { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;
    public bool Fullscreen { get; init; }
    /// <summary>
    /// Null when no seed was given, which keeps an explicit 0 distinct from none.
    /// </summary>
    public int? Seed { get; init; }
    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting, or null to run until the player closes the window.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Null for no screenshot; when set, Parse has made sure that Scene and Frames are set too and
    /// Headless is not.
    /// </summary>
    public string? ScreenshotFile { get; init; }
    /// <summary>
    /// Kept as typed: Parse does not look the name up, DesktopLauncher does so before it starts a
    /// run.
    /// </summary>
    public string? Scene { get; init; }
    public bool Autoplay { get; init; }
    public AutoplaySkill Skill { get; init; } = AutoplaySkill.Careful;
    public AfterGameOver OnGameOver { get; init; } = AfterGameOver.Stop;
    /// <summary>
    /// Without --hold-at this stays at the enum's zero value, as no initializer names one.
    /// </summary>
    public AutoplayHold HoldAt { get; init; }

    /// <summary>Simulated seconds of the random player's run, or null for none.</summary>
    public double? MonkeySeconds { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>The console prints every log line, not only the errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Either the options or a one-line message that says what is wrong with the command line.</summary>
    public sealed record ParseResult(DesktopOptions? Options, string? Error);

    /// <summary>
    /// Exactly one half of the result is set: Options on success, Error on failure. Bad input is
    /// reported through Fail rather than thrown, so every number goes through a TryParse.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        // The properties are init-only, so each option replaces this record with a changed copy;
        // options not given keep their defaults.
        var options = new DesktopOptions();
        // Holds names without their values. It catches repeats and, after the loop, tells an
        // option given with its default value from one not given at all.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inlineValue = null;
            var equals = arg.IndexOf('=');
            // Splits "--seed=5" into "--seed" and "5". Only the first equals sign counts, so
            // "--data-dir=a=b" keeps "a=b" as its value. An equals sign right after the dashes
            // leaves no name, so the argument stays whole and fails the lookup below.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            // Names match exactly, case included. An option needs both an entry in Known and a
            // case in the switch below: with the entry alone it would be accepted and do nothing.
            if (!Known.TryGetValue(name, out var takesValue))
                return Fail(arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument \"{arg}\"");
            // The name is already cut from its value, so "--seed=1 --seed 2" counts as a repeat.
            if (!seen.Add(name))
                return Fail($"{name} is given more than once");

            string value = "";
            if (takesValue)
            {
                // A separate value may start with one dash, so "--seed -5" works, but not with
                // two: "--data-dir --headless" reports a missing value instead of swallowing the
                // next option. The inline form has no such limit.
                if (inlineValue is not null)
                    value = inlineValue;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    value = args[++i];
                else
                    return Fail($"{name} needs a value");
                // Catches "--data-dir=" as well as an empty quoted argument, so the cases below
                // can count on a non-empty value.
                if (value.Length == 0)
                    return Fail($"{name} needs a value");
            }
            else if (inlineValue is not null)
            {
                return Fail($"{name} takes no value");
            }

            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--windowed":
                    if (!TryParseSize(value, out var width, out var height, out var sizeError))
                        return Fail(sizeError);
                    options = options with { WindowWidth = width, WindowHeight = height };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--seed":
                    // A leading sign is allowed, but spaces, separators and numbers beyond the int
                    // range are not.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail($"--seed wants an integer, not \"{value}\"");
                    options = options with { Seed = seed };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--frames":
                    // Digits only: a sign or a space fails the parse, and so does a number too
                    // large for an int; 0 parses and is refused by the second test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        return Fail($"--frames wants a whole number above 0, not \"{value}\"");
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotFile = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--skill":
                    if (value is not ("careful" or "careless"))
                        return Fail($"--skill wants careful or careless, not \"{value}\"");
                    options = options with { Skill = value == "careful" ? AutoplaySkill.Careful : AutoplaySkill.Careless };
                    break;
                case "--on-game-over":
                    if (value is not ("stop" or "continue" or "restart" or "advert"))
                        return Fail($"--on-game-over wants stop, continue, restart or advert, not \"{value}\"");
                    // The check above has let only four words through, so the last arm stands for
                    // "stop" alone.
                    options = options with
                    {
                        OnGameOver = value switch
                        {
                            "continue" => AfterGameOver.Continue,
                            "restart" => AfterGameOver.Restart,
                            "advert" => AfterGameOver.Advert,
                            _ => AfterGameOver.Stop,
                        },
                    };
                    break;
                case "--hold-at":
                    if (value is not ("card" or "result" or "guestbook"))
                        return Fail($"--hold-at wants card, result or guestbook, not \"{value}\"");
                    // Here the last arm can only be "guestbook".
                    options = options with
                    {
                        HoldAt = value switch { "card" => AutoplayHold.Card, "result" => AutoplayHold.Result, _ => AutoplayHold.Guestbook },
                    };
                    break;
                case "--monkey":
                    // Fractions such as 2.5 are accepted, with a point whatever the system's
                    // language; signs and exponents are not. Writing the test as !(seconds > 0)
                    // also refuses NaN, for which every comparison is false.
                    if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0) || !double.IsFinite(seconds))
                        return Fail($"--monkey wants a number of seconds above 0, not \"{value}\"");
                    options = options with { MonkeySeconds = seconds };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--help":
                    options = options with { ShowHelp = true };
                    break;
            }
        }

        // Help skips the combination checks, so "--help --headless" still shows the text. A
        // malformed argument anywhere on the line has already failed in the loop.
        if (options.ShowHelp)
            return new ParseResult(options, null);
        // Asks seen rather than the size, because "--windowed 1280x720" leaves the same values as
        // no option at all.
        if (seen.Contains("--windowed") && options.Fullscreen)
            return Fail("--windowed and --fullscreen contradict each other");
        if (options.ScreenshotFile is not null && options.Headless)
            return Fail("--screenshot needs a window, so it cannot go with --headless");
        if (options.ScreenshotFile is not null && (options.Scene is null || options.Frames is null))
            return Fail("--screenshot needs --scene NAME and --frames N");
        // A headless run has no window for a player to close, so something else must bring it to
        // an end.
        if (options.Headless && options.Frames is null && !options.Autoplay && options.MonkeySeconds is null)
            return Fail("--headless needs --frames N (or --autoplay) or --monkey SECONDS, or it would never end");
        if (options.MonkeySeconds is not null && options.Autoplay)
            return Fail("--monkey and --autoplay cannot both play");
        if (options.MonkeySeconds is not null && options.ScreenshotFile is not null)
            return Fail("--monkey cannot go with --screenshot");
        // This check and the two after it go by seen, so even "--skill careful", which equals the
        // default, is refused without --autoplay.
        if (seen.Contains("--skill") && !options.Autoplay)
            return Fail("--skill only applies with --autoplay");
        if (seen.Contains("--on-game-over") && !options.Autoplay)
            return Fail("--on-game-over only applies with --autoplay");
        if (seen.Contains("--hold-at") && !options.Autoplay)
            return Fail("--hold-at only applies with --autoplay");
        return new ParseResult(options, null);
    }

    // Option name → whether it takes a value.
    private static readonly Dictionary<string, bool> Known = new(StringComparer.Ordinal)
    {
        ["--data-dir"] = true,
        ["--windowed"] = true,
        ["--fullscreen"] = false,
        ["--seed"] = true,
        ["--headless"] = false,
        ["--frames"] = true,
        ["--screenshot"] = true,
        ["--scene"] = true,
        ["--autoplay"] = false,
        ["--skill"] = true,
        ["--on-game-over"] = true,
        ["--hold-at"] = true,
        ["--monkey"] = true,
        ["--verbose"] = false,
        ["--help"] = false,
    };

    /// <summary>
    /// Reads a size such as "1280x720", with a small or capital x. The caller uses width and height
    /// only on true and error only on false.
    /// </summary>
    private static bool TryParseSize(string value, out int width, out int height, out string error)
    {
        // The test below may stop before either parse has run, so the out parameters need values
        // first.
        width = height = 0;
        error = "";
        var parts = value.Split('x', 'X');
        // Exactly two parts of plain digits: "1280", "1280x720x2" and "-1280x720" all fail here,
        // before the range is looked at.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height))
        {
            error = $"--windowed wants WIDTHxHEIGHT such as 1280x720, not \"{value}\"";
            return false;
        }

        // Both ends are allowed: 320x240 passes, 319x240 does not.
        if (width is < MinWindowWidth or > MaxWindowWidth || height is < MinWindowHeight or > MaxWindowHeight)
        {
            error = $"--windowed {value} is outside {MinWindowWidth}..{MaxWindowWidth} by {MinWindowHeight}..{MaxWindowHeight}";
            return false;
        }

        return true;
    }

    /// <summary>
    /// Null options are what the launcher recognises as a failure, so a message never travels with
    /// a half-filled record.
    /// </summary>
    private static ParseResult Fail(string message) => new(null, message);
}
