using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Bench;

/// <summary>
/// <c>wholegame-speed [SEED ...]</c>: <c>--headless --autoplay</c> from an empty data folder, the whole game to the
/// last map entry, once per seed (7 when none is given), in this process. Reports the run's summary line and its
/// simulated time over wall time, both as the autoplay counts them (from its first frame) and over the whole run
/// (the host's start included). The anchor is real time itself: 1 would be a game that runs as slowly as it plays.
/// </summary>
public static partial class WholeGameSpeed
{
    public const double Goal = 50;

    public static int Run(TextWriter output, IReadOnlyList<string> seeds)
    {
        output.WriteLine("wholegame-speed: --headless --autoplay from an empty data folder, to the last map entry");
        int failures = 0;
        foreach (var seed in seeds.Count > 0 ? seeds : ["7"])
        {
            string folder = Directory.CreateTempSubdirectory("nokuru-wholegame-").FullName;
            var console = new SummaryLog();
            try
            {
                var options = DesktopOptions.Parse(["--headless", "--autoplay", "--verbose", "--data-dir", folder, "--seed", seed]).Options!;
                var wall = Stopwatch.StartNew();
                int exit = HeadlessRun.Run(options, null, console);
                wall.Stop();
                if (exit != 0) failures++;
                var match = console.Summary is { } line ? Times().Match(line) : Match.Empty;
                if (!match.Success)
                {
                    output.WriteLine($"  seed {seed}: no summary (exit {exit})");
                    failures++;
                    continue;
                }
                double simulated = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
                double played = double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
                output.WriteLine($"  seed {seed}: {console.Summary}");
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  seed {seed}: simulated / wall {simulated / played:F0}x while it played, {simulated / wall.Elapsed.TotalSeconds:F0}x over the "
                    + $"whole run ({wall.Elapsed.TotalSeconds:F1} s with the host's start); goal at least {Goal:F0}x"));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        return failures == 0 ? 0 : 1;
    }

    [GeneratedRegex(@"simulated time ([0-9.]+) s, wall time ([0-9.]+) s")]
    private static partial Regex Times();

    /// <summary>Keeps the run's summary line and its errors; lets the rest go.</summary>
    private sealed class SummaryLog : ILog
    {
        public string? Summary { get; private set; }

        public void Info(string message) => Keep(message);

        public void Error(string message)
        {
            Keep(message);
            Console.Error.WriteLine(message);
        }

        private void Keep(string message)
        {
            if (message.Contains("Autoplay: the whole game played", StringComparison.Ordinal)
                || message.Contains("Autoplay: stopped: ", StringComparison.Ordinal)) Summary = message;
        }
    }
}
