using System.Text.Json;
using System.Text.Json.Nodes;
using Nokuru.Game.Scenes.Tutorial;

namespace Nokuru.Tests.Content;

/// <summary>
/// The tutorial's data: its lane is a stage record of its own whose practice item belongs to no stage, so placing it
/// records nothing in any stage's progress; and every line it shows is written in both languages.
/// </summary>
public sealed class TutorialDataTests
{
    private static readonly string DataDir = Path.Combine(AppContext.BaseDirectory, "data");

    private static JsonNode Read(params string[] path) => JsonNode.Parse(File.ReadAllText(Path.Combine([DataDir, .. path])))!;

    private static IEnumerable<string> ItemNames(JsonNode record) =>
        record["items"]!.AsArray().Select(i => i!["name"]!.GetValue<string>());

    [Fact]
    public void The_practice_item_is_none_of_the_stages_items()
    {
        var record = Read("stages", "Tutorial.json");
        Assert.True(record["scene"]!["tutorial"]!.GetValue<bool>());
        var practice = Assert.Single(ItemNames(record));

        var stages = Directory.EnumerateFiles(Path.Combine(DataDir, "stages"), "Stage_*.json")
            .SelectMany(p => ItemNames(JsonNode.Parse(File.ReadAllText(p))!));
        var saved = Read("progress", "UserData.json")["stages"]!.AsArray()
            .SelectMany(s => s!["itemDic"]!.AsArray().Select(i => i!["spriteName"]!.GetValue<string>()));
        Assert.DoesNotContain(practice, stages.Concat(saved));
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Every_line_of_the_tutorial_is_written_in_both_languages(string language)
    {
        var texts = Read("texts", language + ".json").AsObject();
        var prefix = Read("stages", "Tutorial.json")["scene"]!["texts"]!.GetValue<string>();
        var keys = TutorialPiece.LineKeys.Values.Append(prefix + ".number").Append(prefix + ".name");
        foreach (var key in keys)
        {
            Assert.True(texts.TryGetPropertyValue(key, out var text) && text!.GetValue<string>().Trim().Length > 0,
                $"{language}.json has no \"{key}\"");
            Assert.DoesNotContain('\n', text!.GetValue<string>());
        }
    }
}
