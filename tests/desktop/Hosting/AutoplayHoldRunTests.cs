using System.Text.Json.Nodes;
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Game.Rewards;
using Nokuru.Game.Screens;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Desktop.Hosting;

/// <summary>
/// <c>--autoplay --hold-at</c>: the hand plays the harbour until the screen asked for shows, then stays still, so the
/// screen is still there frames later.
/// </summary>
public sealed class AutoplayHoldRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-hold-").FullName;
    private readonly CapturingLog _console = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The harbour with every guest collected, its items in place but those kept on the table: for the card only the
    // items that bring guests, for the result only the last one.
    [Theory]
    [InlineData("card", "the card", "Autoplay: closed the guest card after a look.")]
    [InlineData("result", "the result", "Autoplay: closed the result.")]
    public void TheHandStopsAtTheScreenAskedForAndLeavesItOpen(string hold, string screen, string notDone)
    {
        var items = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "stages", "Stage_002.json")))!["items"]!
            .AsArray().Select(i => i!).ToList();
        var kept = hold == "card"
            ? items.Where(i => i["chars"] is JsonArray { Count: > 0 }).Select(i => (string)i["name"]!).ToHashSet()
            : [(string)items[^1]["name"]!];
        var record = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "progress", "UserData.json")))!;
        record["isInAppReviewed"] = true;
        var harbour = record["stages"]![1]!;
        foreach (var guest in harbour["charDic"]!.AsArray()) guest!["isGet"] = true;
        foreach (var entry in harbour["itemDic"]!.AsArray())
        {
            var name = (string)entry!["spriteName"]!;
            if (kept.Contains(name)) continue;
            var spot = items.Single(i => (string)i["name"]! == name)["pos"]!;
            entry["isPut"] = true;
            entry["localPos"] = new JsonObject { ["x"] = (double)spot["x"]!, ["y"] = (double)spot["y"]! };
        }
        File.WriteAllText(Path.Combine(_folder, "userData.json"), record.ToJsonString());

        bool cardOpen = false, resultOpen = false;
        HeadlessRun.Run(DesktopOptions.Parse(["--data-dir", _folder, "--headless", "--autoplay", "--scene", "Stage_002", "--seed", "3",
                "--hold-at", hold, "--frames", "4000", "--verbose"]).Options!,
            host =>
            {
                cardOpen = host.Engine.ActiveScene.FindObjectOfType<CharDlg>() is { isOpened: true };
                resultOpen = host.Engine.ActiveScene.FindObjectOfType<ResultDlg>() is { dialog.isOpened: true };
            }, _console);

        Assert.Contains(_console.Infos, l => l.EndsWith("Autoplay: the hand holds still at " + screen + ".", StringComparison.Ordinal));
        Assert.DoesNotContain(_console.Infos, l => l.Contains(notDone, StringComparison.Ordinal));
        Assert.Equal((hold == "card", hold == "result"), (cardOpen, resultOpen));
    }
}
