using System.Diagnostics;
using System.Globalization;
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;

namespace Nokuru.Bench;

/// <summary>
/// What the synthesised sound costs the game's memory and start-up. Every figure comes from a fresh process (a child
/// of this one), once with an empty data folder (nothing of the sounds kept from an earlier run) and once more with
/// the folder the first run left:
/// <list type="bullet">
/// <item><c>sound-memory</c>: the headless game (no window, no art) from the loading screen to the title and straight
/// to the first stage, 600 frames each: peak resident memory, and the managed heap after a full collection at the end
/// (what the process still holds, the large-object heap apart).</item>
/// <item><c>sound-startup</c> (needs a display; plays on OpenAL's silent driver unless ALSOFT_DRIVERS is set): the
/// window from the loading screen to the title taking clicks and to the first stage, read from the run's log, beside
/// the loading screen's own waits and fades; and <c>--screenshot --scene Title</c> against a bare MonoGame program
/// that opens the same window, draws a frame and saves it.</item>
/// </list>
/// </summary>
public static class SoundBench
{
    public const string MemoryMode = "sound-memory";
    public const string StartupMode = "sound-startup";
    private const string GameChild = "sound-game";
    private const string BareChild = "sound-bare";
    private const string Marker = "sound-bench:";
    private const int Repeats = 5;

    // The loading rules on the way to the title: the loading screen's cover fades away and the title's load starts;
    // the first load of a process waits until three seconds after that start (which covers the loading screen's
    // minimum time as well); the cover comes back, the title comes in and its own cover fades away: it takes clicks.
    private const double FadeSeconds = 0.382;
    private const double FirstLoadDelaySeconds = 3.0;
    private const double LoadIntervalSeconds = 1.0;
    private const double RulesToTitleSeconds = 3 * FadeSeconds + FirstLoadDelaySeconds;

    public static bool Handles(string mode) => mode is MemoryMode or StartupMode or GameChild or BareChild;

    public static int Run(IReadOnlyList<string> args, TextWriter output) => args[0] switch
    {
        MemoryMode => Memory(output),
        StartupMode => Startup(output),
        GameChild => RunGame(args.Skip(1).ToArray()),
        _ => BareWindowGame.RunAndReport(args.Count > 1 ? args[1] : Path.GetTempFileName()),
    };

    private static int Memory(TextWriter output)
    {
        output.WriteLine("sound-memory: the headless game, 600 frames; peak resident, then the managed heap after a full collection; "
            + "how long the main thread took to build the scene");
        foreach (var (label, scene) in new[] { ("loading → title", (string?)null), ("loading → Stage_001", "Stage_001") })
        {
            string folder = Directory.CreateTempSubdirectory("nokuru-bench-sound-").FullName;
            try
            {
                foreach (string start in new[] { "first start", "second start" })
                {
                    var args = new List<string> { "--headless", "--frames", "600", "--data-dir", folder };
                    if (scene != null) args.AddRange(["--scene", scene]);
                    var times = LogTimes.Read(folder, scene ?? "Title", windowed: false, () => Child(GameChild, args, display: false));
                    output.WriteLine($"  {label}, {start}: {times.Report}; {scene ?? "Title"} built in {times.Build:0.000} s");
                }
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        return 0;
    }

    private static int Startup(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("sound-startup: needs a display (e.g. Xvfb :99 & export DISPLAY=:99).");
            return 1;
        }
        output.WriteLine($"sound-startup: medians of {Repeats} runs; OpenAL driver {Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") ?? "null"}");
        output.WriteLine($"  the loading rules' own waits and fades from the loading screen to the title taking clicks: {RulesToTitleSeconds:0.000} s");

        StartFigures[] runs = [new("first start"), new("second start")];
        for (int i = 0; i < Repeats; i++)
        {
            string folder = Directory.CreateTempSubdirectory("nokuru-bench-start-").FullName;
            try
            {
                // Each case twice in one folder: the first run finds it empty, the second what the first left.
                foreach (var figures in runs)
                    figures.Title.Add(LogTimes.Read(folder, "Title", windowed: true, () => Child(GameChild, ["--frames", "330", "--data-dir", folder], display: true)));
                ClearFolder(folder);
                foreach (var figures in runs)
                    figures.Stage.Add(LogTimes.Read(folder, "Stage_001", windowed: true, () => Child(GameChild, ["--frames", "600", "--data-dir", folder, "--scene", "Stage_001"], display: true)));
                ClearFolder(folder);
                string shot = Path.Combine(folder, "shot.png");
                foreach (var figures in runs)
                    figures.Shot.Add(Child(GameChild, ["--screenshot", shot, "--scene", "Title", "--frames", "1", "--data-dir", folder], display: true).Seconds);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        foreach (var figures in runs)
        {
            double toClicks = Median(figures.Title.Select(t => t.ToTitleClicks));
            output.WriteLine($"  {figures.Start}:");
            output.WriteLine($"    loading → title taking clicks {toClicks:0.000} s: the game's own work adds {toClicks - RulesToTitleSeconds:0.000} s");
            output.WriteLine($"    title built in {Median(figures.Title.Select(t => t.Build)):0.000} s on the main thread, its art prepared in {Median(figures.Title.Select(t => t.Prepare)):0.000} s");
            output.WriteLine($"    Stage_001 built in {Median(figures.Stage.Select(t => t.Build)):0.000} s on the main thread, its art prepared in {Median(figures.Stage.Select(t => t.Prepare)):0.000} s");
            output.WriteLine($"    --screenshot --scene Title --frames 1: {Median(figures.Shot):0.000} s");
            output.WriteLine($"    memory of the first run to the title: {figures.Title[0].Report}");
        }

        var bare = new List<double>();
        for (int i = 0; i < Repeats; i++)
        {
            string shot = Path.Combine(Path.GetTempPath(), $"nokuru-bench-bare-{Environment.ProcessId}.png");
            bare.Add(Child(BareChild, [shot], display: true).Seconds);
            File.Delete(shot);
        }
        output.WriteLine($"  bare MonoGame program (window, one frame, saved as PNG): {Median(bare):0.000} s");
        return 0;
    }

    // A child: the game as its executable runs it, then what the process holds.
    private static int RunGame(string[] args)
    {
        int code = DesktopLauncher.Run(args, TextWriter.Null, Console.Error, WindowRun.Run, HeadlessRun.Run);
        using var self = Process.GetCurrentProcess();
        long peak = self.PeakWorkingSet64;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        var info = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        long largeObjects = info.GenerationInfo[3].SizeAfterBytes;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Marker} peak resident {Mb(peak)} MB; heap {Mb(info.HeapSizeBytes)} MB, large objects {Mb(largeObjects)} MB, "
            + $"fragmented {Mb(info.FragmentedBytes)} MB; allocated in all {Mb(GC.GetTotalAllocatedBytes())} MB"));
        return code;
    }

    private static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);

    private static void ClearFolder(string folder)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private sealed record StartFigures(string Start)
    {
        public List<LogTimes> Title { get; } = [];
        public List<LogTimes> Stage { get; } = [];
        public List<double> Shot { get; } = [];
    }

    private sealed record ChildRun(double Seconds, string? Report);

    private static ChildRun Child(string mode, IEnumerable<string> args, bool display)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(SoundBench).Assembly.Location);
        info.ArgumentList.Add(mode);
        foreach (string arg in args) info.ArgumentList.Add(arg);
        if (display && Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") == null) info.Environment["ALSOFT_DRIVERS"] = "null";

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{mode} {string.Join(' ', args)} did not finish in two minutes.");
        }
        double seconds = watch.Elapsed.TotalSeconds;
        string? report = stdout.Result.Split('\n').FirstOrDefault(l => l.StartsWith(Marker, StringComparison.Ordinal))?[Marker.Length..].Trim();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{mode} {string.Join(' ', args)} exited with {process.ExitCode}: {stderr.Result}");
        return new ChildRun(seconds, report);
    }

    /// <summary>The moments of one run's load of <c>scene</c>, from the log file the run left in its data folder.</summary>
    private sealed record LogTimes(double ToTitleClicks, double Build, double Prepare)
    {
        /// <summary>What the child said of its memory at the end.</summary>
        public string? Report { get; init; }

        // A windowed run's loads wait in real time: the first until two seconds after the first load was asked for,
        // then one second after it; every later load one second after the scene before came in.
        public static LogTimes Read(string folder, string scene, bool windowed, Func<ChildRun> run)
        {
            string log = Path.Combine(folder, "nokuru.log");
            if (File.Exists(log)) File.Delete(log);
            string? report = run().Report;
            var lines = File.ReadAllLines(log)
                .Where(l => l.Length > 24)
                .Select(l => (At: DateTime.ParseExact(l[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture),
                    Text: l[(l.IndexOf(' ', 24) + 1)..]))
                .ToArray();
            DateTime First(Func<string, bool> match) => lines.First(l => match(l.Text)).At;

            var loadingStart = First(t => t is "Scene Loading started" or "Scene Boot started");
            var preload = First(t => t == scene + ": preload");
            var progress = First(t => t == scene + ": progress");
            var loaded = First(t => t == scene + ": loaded");
            var waitEnd = preload;
            if (windowed)
            {
                var firstAsked = First(t => t.EndsWith(": preload", StringComparison.Ordinal));
                var lastIn = lines.Where(l => l.At <= preload && l.Text.EndsWith(": done", StringComparison.Ordinal))
                    .Select(l => (DateTime?)l.At).LastOrDefault() ?? firstAsked.AddSeconds(FirstLoadDelaySeconds - LoadIntervalSeconds);
                var allowed = lastIn.AddSeconds(LoadIntervalSeconds);
                if (allowed > waitEnd) waitEnd = allowed;
            }
            double toTitle = lines.Any(l => l.Text.StartsWith("TitleManager.Start()", StringComparison.Ordinal))
                ? (First(t => t.StartsWith("TitleManager.Start()", StringComparison.Ordinal)) - loadingStart).TotalSeconds + FadeSeconds
                : double.NaN;
            return new LogTimes(toTitle, (progress - waitEnd).TotalSeconds, (loaded - progress).TotalSeconds) { Report = report };
        }
    }
}
