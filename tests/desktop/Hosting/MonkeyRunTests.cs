/*
 * Plays a seeded monkey run of 240 seconds of game time without a window and judges it by its exit
 * code and log. The test writes a prepared save into a temporary folder, lets HeadlessRun.Run play
 * from it, and then reads the lines captured in _console. The fixed seed makes the choice of
 * inputs repeatable.
 */
using System.Text.Json.Nodes;
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Desktop.Hosting;

/// <summary><c>--headless --monkey</c>: a short seeded run from the map over the stages, to its summary.</summary>
public sealed class MonkeyRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-monkey-").FullName;
    private readonly CapturingLog _console = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_seeded_run_plays_its_minutes_over_the_scenes_without_a_lock_or_an_exception()
    {
        // On the map, with the first stage cleared and the harbour open.
        var record = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "progress", "UserData.json")))!;
        record["__progress"] = 7;
        record["isShowMapBtn"] = true;
        var stages = record["stages"]!.AsArray();
        foreach (var (id, cleared) in new[] { (0, true), (1, false) })
        {
            stages[id]!["isUnlocked"] = true;
            stages[id]!["isPlayed"] = true;
            stages[id]!["isCleared"] = cleared;
            stages[id]!["stageBtnState"] = 2;
        }
        // The save must be in the data folder before the run starts, since the host reads its
        // progress from there.
        File.WriteAllText(Path.Combine(_folder, "userData.json"), record.ToJsonString());

        int sizes = 0;
        int code = HeadlessRun.Run(
            DesktopOptions.Parse(["--data-dir", _folder, "--headless", "--monkey", "240", "--seed", "5", "--verbose"]).Options!,
            host => sizes = host.Engine.Screen.Version, _console);

        // On failure the message lists the errors that start with "Monkey:", so the test report
        // itself says what went wrong.
        Assert.True(code == 0, string.Join("\n", _console.Errors.Where(e => e.StartsWith("Monkey:"))));
        Assert.Contains("Monkey: seed 5, 240 s of game time", _console.Infos);
        var summary = Assert.Single(_console.Infos, l => l.StartsWith("Monkey: 240 s simulated; scenes "));
        foreach (var scene in new[] { "Title×", "Map×", "Stage_00" })
            Assert.Contains(scene, summary);
        // The pattern [1-9]\d* refuses a zero, so each kind of input and the resizes must have
        // happened at least once.
        Assert.Matches(@"inputs [1-9]\d* clicks, [1-9]\d* drags, [1-9]\d* wheel turns, [1-9]\d* keys, [1-9]\d* Esc; [1-9]\d* resizes", summary);
        // The resizes reached the game's screen, which laid its scenes out again.
        Assert.True(sizes > 0);
        Assert.Contains(_console.Infos, l => l.Contains(" now; the table and the viewport are laid out again."));
        // .NET starts each stack trace line with "   at ", so this finds an exception that was
        // caught and logged while the run went on.
        Assert.DoesNotContain(_console.Errors, e => e.Contains("   at "));
    }
}
