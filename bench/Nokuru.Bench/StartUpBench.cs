using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Nokuru.Bench;

/// <summary>
/// <c>startup [ROUNDS [GAME_FOLDER]]</c> (needs a display; plays on OpenAL's silent <c>null</c> driver unless <c>ALSOFT_DRIVERS</c>
/// is set): the game's executable as a player starts it, against a bare MonoGame program's own start-up, in turns.
/// Each round runs the bare program (<see cref="BareStartGame"/>: a window, one frame), then the game from an empty
/// data folder and once more on the folder that run left, and reads from the game's log when the first frame was drawn
/// and when the title took clicks (its start, then its cover's fade), both from the process's start. Then each scene
/// is started on its own (<c>--scene</c>), on an empty data folder and again on what that run left, and its log read
/// for how long it took behind the loading screen, against the loading screen's minimum, and how its first shown frame
/// looked. Medians over the rounds. A second argument names the folder of a published build to run instead of the
/// bench's own copy of the game.
/// </summary>
public static class StartUpBench
{
    public const string Mode = "startup";
    public const string BareChild = "startup-bare";

    // The loading rules on the way to the title: the loading cover fades in, the first load of a process starts three
    // seconds after it is asked for, the loading cover fades out, the title's own cover fades.
    private const double FadeSeconds = 0.382;
    private const double FirstLoadDelaySeconds = 3.0;
    private const double LoadIntervalSeconds = 1.0;
    private const double RulesToTitleSeconds = 3 * FadeSeconds + FirstLoadDelaySeconds;
    private const double LoadingMinimumSeconds = 0.913;

    private static string s_game = AppContext.BaseDirectory;

    private static readonly Regex FirstFrameLine = new(@"^Window: first frame drawn (?<s>[0-9.]+) s after the process started; the main thread compiled (?<methods>\d+) methods in (?<jit>[0-9.]+) s$");
    private static readonly Regex ShownLine = new(@"^Art: (?<scene>\w+) shown after (?<held>\d+) held draws, (?<sharp>\d+) of (?<all>\d+) pictures sharp$");

    public static int Run(TextWriter output, IReadOnlyList<string> args)
    {
        int rounds = args.Count > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 3;
        // A folder of a published build (dotnet publish -r linux-x64 -o DIR) runs that build instead of the bench's own.
        s_game = args.Count > 1 ? Path.GetFullPath(args[1]) : AppContext.BaseDirectory;
        output.WriteLine($"startup: the game's executable in {s_game} against a bare MonoGame program, {rounds} rounds in turns");
        var bare = new List<double>();
        var first = new List<StartTimes>();
        var second = new List<StartTimes>();
        for (int round = 0; round < rounds; round++)
        {
            bare.Add(BareFirstFrame());
            string folder = Directory.CreateTempSubdirectory("nokuru-startup-").FullName;
            try
            {
                first.Add(StartTimes.Read(RunGame(folder, "--frames", "330")));
                second.Add(StartTimes.Read(RunGame(folder, "--frames", "330")));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        double bareFrame = Median(bare);
        output.WriteLine($"  bare MonoGame program: first frame drawn {bareFrame:0.000} s after its process started");
        foreach (var (label, runs) in new[] { ("first start (empty data folder)", first), ("second start", second) })
        {
            double frame = Median(runs.Select(r => r.FirstFrame)), clicks = Median(runs.Select(r => r.TitleClicks));
            output.WriteLine($"  {label}: first frame {frame:0.000} s ({frame / bareFrame:0.00} × the bare program's; goal within 1 s; "
                + $"the main thread compiling for {Median(runs.Select(r => r.Compiling)):0.000} s of it), "
                + $"the title taking clicks {clicks:0.000} s: beyond the bare start-up and the loading rules' {RulesToTitleSeconds:0.000} s "
                + $"of waits and fades, the game's own work is {clicks - bareFrame - RulesToTitleSeconds:0.000} s (goal at most 0.3 s)");
        }

        output.WriteLine($"  each scene started alone (--scene), behind the loading screen (its minimum {LoadingMinimumSeconds:0.000} s):");
        foreach (var scene in Scenes())
        {
            // A first start makes the sounds and parses the pictures; a second finds them kept, as a scene reached in
            // play usually does.
            var builds = new[] { new List<SceneTimes>(), new List<SceneTimes>() };
            for (int round = 0; round < rounds; round++)
            {
                string folder = Directory.CreateTempSubdirectory("nokuru-startup-").FullName;
                try
                {
                    foreach (var start in builds) start.Add(SceneTimes.Read(RunGame(folder, "--scene", scene, "--frames", "600"), scene));
                }
                finally
                {
                    Directory.Delete(folder, recursive: true);
                }
            }
            for (int start = 0; start < builds.Length; start++)
            {
                var runs = builds[start];
                double build = Median(runs.Select(b => b.Build)), prepare = Median(runs.Select(b => b.Prepare));
                output.WriteLine($"    {scene}, {(start == 0 ? "first" : "second")} start: built {build:0.000} s, art prepared {prepare:0.000} s more: "
                    + $"ready {build + prepare:0.000} s after its load began ({(build + prepare <= LoadingMinimumSeconds ? "within" : "past")} the minimum); "
                    + "its first frame shown: " + string.Join("; ", runs.Select(b => b.FirstShown)));
            }
        }
        return 0;
    }

    /// <summary>The child of the anchor: one frame of a bare window, then how long after its process started.</summary>
    public static int RunBare(TextWriter output)
    {
        using var game = new BareStartGame();
        game.Run();
        output.WriteLine(Figure("frame", game.FirstFrame));
        return double.IsNaN(game.FirstFrame) ? 1 : 0;
    }

    // The scenes a player meets: the title, a story, the map, and each stage that exists.
    private static IEnumerable<string> Scenes()
    {
        yield return "Title";
        yield return "Story_001a";
        yield return "Map";
        string stages = Path.Combine(AppContext.BaseDirectory, "data", "stages");
        foreach (var file in Directory.GetFiles(stages, "Stage_*.json").Order(StringComparer.Ordinal))
            yield return Path.GetFileNameWithoutExtension(file);
    }

    private static double BareFirstFrame()
    {
        var (exit, figures) = WindowRuns.Child(TextWriter.Null, BareChild, "");
        if (exit != 0 || !figures.TryGetValue("frame", out double frame))
            throw new InvalidOperationException("the bare program drew no frame");
        return frame;
    }

    // The game's executable (as the bench runs: through dotnet, or its own launcher) on a data folder; its log's lines.
    private static string[] RunGame(string folder, params string[] args)
    {
        string exe = Path.Combine(s_game, "Nokuru");
        bool viaDotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet" || !File.Exists(exe);
        var info = new ProcessStartInfo(viaDotnet ? Environment.ProcessPath! : exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (viaDotnet) info.ArgumentList.Add(Path.Combine(s_game, "Nokuru.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(folder);
        if (Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") == null) info.Environment["ALSOFT_DRIVERS"] = "null";
        string log = Path.Combine(folder, "nokuru.log");
        if (File.Exists(log)) File.Delete(log);
        using var process = Process.Start(info)!;
        _ = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game ({string.Join(' ', args)}) did not finish in two minutes");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"the game ({string.Join(' ', args)}) exited with {process.ExitCode}: {errors.Result}");
        return File.ReadAllLines(log);
    }

    // The log's lines with their times; the lines after an error's first (its stack) carry no time and are passed over.
    private static (DateTime At, string Text)[] Lines(string[] log)
    {
        var lines = new List<(DateTime, string)>(log.Length);
        foreach (var line in log)
            if (line.Length > 24 && DateTime.TryParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture,
                    DateTimeStyles.None, out var at))
                lines.Add((at, line[(line.IndexOf(' ', 24) + 1)..]));
        return lines.ToArray();
    }

    private static string Figure(string name, double value) => WindowRuns.Figure(name, value);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    /// <summary>A start from the process to the title: its first frame, and the title taking clicks.</summary>
    private sealed record StartTimes(double FirstFrame, double Compiling, double TitleClicks)
    {
        public static StartTimes Read(string[] log)
        {
            var lines = Lines(log);
            var (frameAt, frameText) = lines.First(l => FirstFrameLine.IsMatch(l.Text));
            var match = FirstFrameLine.Match(frameText);
            double frame = double.Parse(match.Groups["s"].Value, CultureInfo.InvariantCulture);
            double compiling = double.Parse(match.Groups["jit"].Value, CultureInfo.InvariantCulture);
            var started = frameAt.AddSeconds(-frame);
            var title = lines.First(l => l.Text.StartsWith("TitleManager.Start()", StringComparison.Ordinal)).At;
            return new StartTimes(frame, compiling, (title - started).TotalSeconds + FadeSeconds);
        }
    }

    /// <summary>
    /// One scene's load behind the loading screen: built on the main thread from when its load may start (the first
    /// load of a process waits three seconds after it is asked for, a later one a second after the scene before came
    /// in), then its art prepared; and its first shown frame.
    /// </summary>
    private sealed record SceneTimes(double Build, double Prepare, string FirstShown)
    {
        public static SceneTimes Read(string[] log, string scene)
        {
            var lines = Lines(log);
            DateTime At(string text) => lines.FirstOrDefault(l => l.Text == text).At is var at && at != default
                ? at : throw new InvalidOperationException($"{scene}: the log has no \"{text}\" (give the run more frames)");
            var asked = At(scene + ": preload");
            var firstAsked = lines.First(l => l.Text.EndsWith(": preload", StringComparison.Ordinal)).At;
            var mayStart = firstAsked.AddSeconds(FirstLoadDelaySeconds);
            if (asked > mayStart) mayStart = asked;
            var lastIn = lines.Where(l => l.At <= asked && l.Text.EndsWith(": done", StringComparison.Ordinal)).Select(l => (DateTime?)l.At).LastOrDefault();
            if (lastIn?.AddSeconds(LoadIntervalSeconds) is { } allowed && allowed > mayStart) mayStart = allowed;
            var progress = At(scene + ": progress");
            var loaded = At(scene + ": loaded");
            var shown = lines.Select(l => ShownLine.Match(l.Text)).FirstOrDefault(m => m.Success && m.Groups["scene"].Value == scene);
            string first = shown == null ? "never shown"
                : $"{shown.Groups["sharp"].Value} of {shown.Groups["all"].Value} sharp after {shown.Groups["held"].Value} held draws";
            return new SceneTimes(Math.Max(0, (progress - mayStart).TotalSeconds), (loaded - progress).TotalSeconds, first);
        }
    }
}
