using System.Text.Json.Nodes;
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Desktop.Hosting;

/// <summary><c>--headless --autoplay --scene Map</c>: the player chooses the next open stage on the map and plays it through.</summary>
public sealed class MapAutoplayRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-map-autoplay-").FullName;
    private readonly CapturingLog _console = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void FromTheMapThePlayerStartsTheNextOpenStageAndPlaysItToItsEnd()
    {
        // Past the harbour, with the square open again and started once but not cleared: the square is next.
        var record = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "progress", "UserData.json")))!;
        record["__progress"] = 11;
        record["isShowMapBtn"] = true;
        var stages = record["stages"]!.AsArray();
        foreach (var (id, cleared) in new[] { (0, false), (1, true) })
        {
            stages[id]!["isUnlocked"] = true;
            stages[id]!["isPlayed"] = true;
            stages[id]!["isCleared"] = cleared;
        }
        File.WriteAllText(Path.Combine(_folder, "userData.json"), record.ToJsonString());

        string? scene = null;
        int code = HeadlessRun.Run(
            DesktopOptions.Parse(["--data-dir", _folder, "--headless", "--autoplay", "--scene", "Map", "--seed", "3", "--verbose"]).Options!,
            host => scene = host.Engine.ActiveScene.Name, _console);

        Assert.Equal(0, code);
        var infos = _console.Infos.ToList();
        int chose = infos.FindIndex(l => l.Contains("Autoplay: on the map, Stage_001 is next."));
        int started = infos.FindIndex(l => l.Contains("Autoplay: started Stage_001 from the map."));
        int ended = infos.FindIndex(l => l.Contains("Autoplay: the stage ended in "));
        Assert.True(chose >= 0 && chose < started && started < ended, $"chose {chose}, started {started}, ended {ended}");
        // Past the stage's result the player goes on to the scene the progress leads to, where the run ends.
        var goesOn = infos.Skip(ended).Single(l => l.Contains("Autoplay: the game goes on to "));
        Assert.EndsWith("Autoplay: the game goes on to " + scene + ".", goesOn);
    }
}
