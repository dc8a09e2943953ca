using System.Diagnostics;
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Desktop.Rendering;
using Nokuru.Game.Progress;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;
using Nokuru.Tests.Game;

namespace Nokuru.Tests.Desktop.Hosting;

// A start that cannot go on says why in one line, on the console and in the log, and exits 1: before, a missing font
// crashed the window with an unhandled exception and a missing default record failed the title's start.
public sealed class StartRefusalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-start-").FullName;
    private readonly CapturingLog _console = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DataRoot => Path.Combine(_folder, "data");

    // The shipped data folder, copied so that a test can break it.
    private void CopyShippedData()
    {
        foreach (var file in Directory.EnumerateFiles(GameFixture.DataRoot, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(DataRoot, Path.GetRelativePath(GameFixture.DataRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private DesktopHost Host() => new(DesktopOptions.Parse(["--data-dir", _folder]).Options!,
        new DesktopDevices(new SteppedClock(), _ => new ScriptedInput(), (_, c) => new NullAudioDevice(c)),
        console: _console, dataRoot: DataRoot);

    // A worker's look ends (in a fault or not) before the host asks for it, so a hang fails instead of blocking the run.
    private static void Settle(Task? work) =>
        Assert.True(work is null || work.ContinueWith(_ => { }).Wait(TimeSpan.FromSeconds(30)), "the look on the worker did not end");

    private string LogFile => File.ReadAllText(Path.Combine(_folder, FileLog.FileName));

    // The window's start reads the fonts on a worker before its host is made; read so or by the host, the line is the same.
    [Theory]
    [InlineData(GameFonts.RegularFile, null, "is missing", false)]
    [InlineData(GameFonts.BoldFile, "not a font at all", "cannot be read (", false)]
    [InlineData(GameFonts.RegularFile, null, "is missing", true)]
    [InlineData(GameFonts.BoldFile, "not a font at all", "cannot be read (", true)]
    public void A_missing_or_damaged_font_is_one_line_naming_it(string font, string? content, string why, bool readAhead)
    {
        CopyShippedData();
        var path = Path.Combine(DataRoot, font);
        if (content is null) File.Delete(path);
        else File.WriteAllText(path, content);

        var reading = readAhead ? Task.Run(() => GameFonts.Load(DataRoot)) : null;
        Settle(reading);
        using (var host = Host())
        {
            Assert.Null(WindowRun.LoadFonts(host, reading));
        }

        var line = Assert.Single(_console.Errors);
        Assert.StartsWith($"Nokuru cannot start: the game's font {path} {why}", line);
        Assert.Contains(line, LogFile);
    }

    // The window's start looks on a worker before its host is made; looked so or by the host, the line is the same.
    [Theory]
    [InlineData("progress/UserData.json", "Nokuru cannot start: Asset record not found: ", false)]
    [InlineData("controllers/fade_color.json", "Nokuru cannot start: Animation controller file not found: ", false)]
    [InlineData("progress/UserData.json", "Nokuru cannot start: Asset record not found: ", true)]
    [InlineData("controllers/fade_color.json", "Nokuru cannot start: Animation controller file not found: ", true)]
    public void A_missing_file_the_start_needs_refuses_the_start_in_one_line(string file, string line, bool lookedAhead)
    {
        CopyShippedData();
        var path = Path.Combine(DataRoot, file);
        File.Delete(path);

        var checking = lookedAhead ? Task.Run(() => StartupFiles.problem(DataRoot, new LocalFileSystem())) : null;
        Settle(checking);
        using (var host = Host())
        {
            Assert.False(host.CanStart(checking));
        }

        Assert.Equal(line + path, Assert.Single(_console.Errors));
        Assert.Contains(line + path, LogFile);
    }

    public static TheoryData<string?> InvisibleDrivers()
    {
        var drivers = new TheoryData<string?> { "dummy", "offscreen" };
        // No X server and no Wayland: SDL falls back to its off-screen driver on its own.
        if (OperatingSystem.IsLinux()) drivers.Add((string?)null);
        return drivers;
    }

    [Theory]
    [MemberData(nameof(InvisibleDrivers))]
    public async Task Without_a_display_the_window_run_says_so_and_exits_1(string? driver)
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Nokuru.exe" : "Nokuru");
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { "--data-dir", _folder, "--frames", "2" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (driver is null) start.Environment.Remove("SDL_VIDEODRIVER");
        else start.Environment["SDL_VIDEODRIVER"] = driver;

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await game.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game ran on without a display.");
        }

        Assert.Equal(1, game.ExitCode);
        Assert.Equal(WindowDisplay.NoDisplay, (await errors).TrimEnd().Split('\n')[^1].TrimEnd('\r'));
        Assert.Equal("", await output);
    }
}
