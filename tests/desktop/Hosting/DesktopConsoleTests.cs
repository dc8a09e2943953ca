/*
 * Compares what a DesktopHost shows on its console with what it writes to its log file, with and
 * without --verbose. FirstStart runs a host on a stepped clock, scripted input and null audio,
 * then returns the text of the log file, while the console lines gather in _console. xUnit builds
 * a new instance for each test, so both the folder and the captured lines start empty.
 */
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Game.Progress;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Desktop.Hosting;

// The terminal shows what went wrong; the log file keeps the whole story.
public sealed class DesktopConsoleTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-console-").FullName;
    private readonly CapturingLog _console = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A first start: a fresh data folder, the title built, one frame run, and a real fault on top.
    private string FirstStart(params string[] args)
    {
        var options = DesktopOptions.Parse(["--data-dir", _folder, .. args]).Options!;
        using (var host = new DesktopHost(options,
                   new DesktopDevices(new SteppedClock(), _ => new ScriptedInput(), (_, c) => new NullAudioDevice(c)),
                   console: _console))
        {
            host.StartScene(SceneType.Title);
            host.RunFrame();
            host.Log.Error("The save could not be written.");
        }
        // The file is read after the using block has disposed the host, so lines logged while
        // closing are in the text too.
        return File.ReadAllText(Path.Combine(_folder, FileLog.FileName));
    }

    [Fact]
    public void TheConsoleShowsOnlyTheErrorsAndNotTheMissingSaveOfAFirstStart()
    {
        var file = FirstStart();

        // The whole list is compared, so one extra line fails the test. The missing save is an
        // ERROR in the file, yet must stay off the console.
        Assert.Equal([(LogLevel.Error, "The save could not be written.")], _console.Lines);
        Assert.Contains(" ERROR file doesn't exist." + Environment.NewLine, file);
        Assert.Contains(" INFO Main.initialize(_isInitialized:False);" + Environment.NewLine, file);
        Assert.Contains(" ERROR The save could not be written.", file);
    }

    [Fact]
    public void VerboseTheConsoleShowsEveryLineTheFileKeeps()
    {
        var file = FirstStart("--verbose");

        // Cuts the stamp off each line: the index of " ERROR " plus one lands on the E, leaving
        // "ERROR file doesn't exist."
        var fileMessages = file.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line[(line.IndexOf(line.Contains(" ERROR ") ? " ERROR " : " INFO ", StringComparison.Ordinal) + 1)..]);
        var consoleMessages = _console.Lines.Select(line => (line.Level == LogLevel.Error ? "ERROR " : "INFO ") + line.Text);
        Assert.Equal(fileMessages, consoleMessages);
        Assert.Contains(_console.Lines, line => line == (LogLevel.Error, "file doesn't exist."));
    }
}
