/*
 * Exercises DesktopHost and HeadlessRun without a window or sound: frame stepping, scene choice,
 * data folder, seed, clipboard, failing frames and logging. Options parses a line that points at a
 * temporary folder, and Create builds a host from it with scripted input, null audio and a console
 * that records its lines. Tests of headless runs read the host inside the callback they pass to
 * HeadlessRun.Run. Tests that read files dispose the host first.
 */
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Desktop.Platform;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Desktop.Hosting;

public sealed class DesktopHostTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-host-").FullName;
    private readonly CapturingLog _console = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The arguments must parse: a refused line has null Options, and the exclamation mark merely
    /// silences the compiler.
    /// </summary>
    private DesktopOptions Options(params string[] args) =>
        DesktopOptions.Parse(["--data-dir", _folder, .. args]).Options!;

    private DesktopHost Create(DesktopOptions options, SteppedClock? clock = null)
    {
        clock ??= new SteppedClock();
        return new DesktopHost(options,
            new DesktopDevices(clock, _ => new ScriptedInput(), (_, c) => new NullAudioDevice(c)),
            console: _console);
    }

    /// <summary>
    /// One frame is the edge case, with (1 - 1) / 60 = 0 seconds on the clock; 90 frames give 89 /
    /// 60, about 1.4833.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(90)]
    public void AHeadlessRunStepsItsFramesAtOneSixtiethOfASecond(int frames)
    {
        int ran = 0;
        // Starts at -1 because 0 is the right answer for one frame, so a callback that never ran
        // would otherwise go unseen there.
        double seconds = -1;
        int code = HeadlessRun.Run(Options("--headless", "--frames", frames.ToString(), "--verbose"), host =>
        {
            ran = host.Engine.FrameCount;
            seconds = host.Engine.Clock.RealtimeSinceStartup;
        }, _console);

        Assert.Equal(0, code);
        Assert.Equal(frames, ran);
        // The first frame advances no time.
        Assert.Equal((frames - 1) / 60.0, seconds, 4);
        // This is an info line, so the run needs --verbose for it to reach the console.
        Assert.Contains(_console.Infos, line => line.StartsWith($"Headless: {frames} frames"));
    }

    [Fact]
    public void AHeadlessRunBuildsTheSceneAskedFor()
    {
        string? scene = null;
        HeadlessRun.Run(Options("--headless", "--frames", "3", "--scene", "Credit"),
            host => scene = host.Engine.ActiveScene.Name, _console);

        Assert.Equal("Credit", scene);
        Assert.Empty(_console.Errors);
    }

    [Fact]
    public void WithADataDirTheLogAndTheSettingsLiveThere()
    {
        using (var host = Create(Options()))
        {
            host.Engine.Services.Settings.SetInt("nokuru_wheel_factor", 80);
            host.Engine.Services.Settings.Save();
            host.Log.Info("a line for the file");
            // The two paths differ on purpose: DataFolder has links resolved, while
            // SettingsFolderPath is the folder as it was given.
            Assert.Equal(CanonicalFolder, host.DataFolder);
            Assert.Equal(_folder, host.SettingsFolderPath);
        }

        // Stamped by the host's own clock, here the stepped one's start.
        Assert.Contains("2024-04-01 09:00:00.000 INFO a line for the file", File.ReadAllText(Path.Combine(_folder, FileLog.FileName)));
        Assert.Contains("\"nokuru_wheel_factor\": 80", File.ReadAllText(Path.Combine(_folder, JsonFileSettingsStore.FileName)));
    }

    /// <summary>
    /// ResolveLinkTarget returns null when the folder is not itself a link, and the full path is
    /// then used as it is. With true it follows a chain of links to the last target.
    /// </summary>
    private string CanonicalFolder => new DirectoryInfo(_folder).ResolveLinkTarget(true)?.FullName ?? Path.GetFullPath(_folder);

    [Fact]
    public void TheSameSeedGivesTheSameRandomRun()
    {
        // Each call builds and disposes its own host, so the second draw starts from the seed
        // again instead of going on with the first host's sequence.
        float[] Draw()
        {
            using var host = Create(Options("--seed", "7"));
            return [.. Enumerable.Range(0, 5).Select(_ => host.Engine.Services.Random.Value)];
        }

        Assert.Equal(Draw(), Draw());
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeLeavesTheLogOnTheConsole()
    {
        // No folder can be made beneath a plain file, so this path fails without relying on
        // permissions.
        var blocked = Path.Combine(_folder, "a file");
        File.WriteAllText(blocked, "");
        using var host = Create(Options() with { DataDir = Path.Combine(blocked, "inside") });

        // A null DataFolder marks a host without storage. The error is still logged and a frame
        // still runs.
        Assert.Null(host.DataFolder);
        Assert.Contains(_console.Errors, line => line.StartsWith("The data folder cannot be used"));
        host.RunFrame();
        Assert.Equal(1, host.Engine.FrameCount);
    }

    [Fact]
    public void TheClipboardIsSdlsAndAFailureIsALogLine()
    {
        using var host = Create(Options());
        var clipboard = host.Engine.Services.Platform.Clipboard;
        Assert.IsType<SdlClipboard>(clipboard);

        // No window here: SDL refuses (or is not there at all); either way the game carries on.
        clipboard.SetText("https://example.org");

        // Just the start of the line is compared, as the rest may vary with the reason for the
        // failure.
        Assert.Contains(_console.Errors, line => line.StartsWith("The clipboard could not be set: "));
    }

    [Fact]
    public void AFrameThatThrowsIsLoggedAndTheNextRuns()
    {
        using var host = Create(Options());
        // Replaces the renderer after the host is built, so the failure arises inside RunFrame and
        // not during construction.
        host.Engine.Renderer = new ThrowingRenderer();

        host.RunFrame();
        host.RunFrame();

        // The count reaches 2 although both frames threw, and each failure gets its own error
        // line, so repeats are not swallowed.
        Assert.Equal(2, host.Engine.FrameCount);
        Assert.Equal(2, _console.Errors.Count(line => line.Contains("drawing broke")));
    }

    // A first start: a fresh data folder, the title built, one frame run, and a real fault on top; the terminal then
    // shows what went wrong, and the log file keeps the whole story.
    private string FirstStart(params string[] args)
    {
        using (var host = Create(Options(args)))
        {
            // The scene has to be started before the frame is run, or the log would lack the
            // title's start-up lines that the tests look for.
            host.StartScene(Nokuru.Game.Progress.SceneType.Title);
            host.RunFrame();
            host.Log.Error("The save could not be written.");
        }
        return File.ReadAllText(Path.Combine(_folder, FileLog.FileName));
    }

    [Fact]
    public void TheConsoleShowsOnlyTheErrorsAndNotTheMissingSaveOfAFirstStart()
    {
        var file = FirstStart();

        // "file doesn't exist." is logged as an ERROR in the file, so the level alone does not
        // decide what the console shows.
        Assert.Equal([(LogLevel.Error, "The save could not be written.")], _console.Lines);
        Assert.Contains(" ERROR file doesn't exist." + Environment.NewLine, file);
        Assert.Contains(" INFO Main.initialize(_isInitialized:False);" + Environment.NewLine, file);
        Assert.Contains(" ERROR The save could not be written.", file);
    }

    [Fact]
    public void VerboseTheConsoleShowsEveryLineTheFileKeeps()
    {
        var file = FirstStart("--verbose");

        // " ERROR " is looked for first, then " INFO ". Adding one to the index skips the leading
        // space, so what remains starts with the level, in the same form as the console messages
        // built below.
        var fileMessages = file.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line[(line.IndexOf(line.Contains(" ERROR ") ? " ERROR " : " INFO ", StringComparison.Ordinal) + 1)..]);
        var consoleMessages = _console.Lines.Select(line => (line.Level == LogLevel.Error ? "ERROR " : "INFO ") + line.Text);
        // Comparing the sequences checks order and number too, so a line that is missing, doubled
        // or moved on either side fails.
        Assert.Equal(fileMessages, consoleMessages);
        Assert.Contains(_console.Lines, line => line == (LogLevel.Error, "file doesn't exist."));
    }

    /// <summary>
    /// Throws on each Render call, so no frame drawn with it succeeds.
    /// </summary>
    private sealed class ThrowingRenderer : Nokuru.Host.Frames.IFrameRenderer
    {
        public void Render(Nokuru.Host.Engine engine) => throw new InvalidOperationException("drawing broke");
    }
}
