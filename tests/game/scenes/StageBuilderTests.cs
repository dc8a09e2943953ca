/*
 * Checks that a stage comes out of data files alone, by editing a copy of the data folder held in
 * memory. ShippedData makes the copy, with the paths built by Data left out if need be. A test
 * then overwrites stage, guest or text files in it, gives it to a GameFixture, shows the scene and
 * steps one frame. One test damages the data and expects a single logged notice in place of the
 * stage; the other writes a stage under Stage_003 and reads its parts back from the scene.
 */
using System.Text.Json.Nodes;
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Storage;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Scenes;

/// <summary>
/// The one stage builder makes a stage from its data alone, and a stage whose data is not all there shows its notice
/// with one line naming what is missing. Each test plays on a copy of the shipped data in memory, changed as the
/// case needs.
/// </summary>
public sealed class StageBuilderTests
{
    private static readonly string DataRoot = GameFixture.DataRoot;

    /// <summary>
    /// Paths are compared as whole strings, so a path to leave out has to be built by Data to match
    /// what the enumeration gives. One that matches no file is passed over silently and the copy is
    /// then complete.
    /// </summary>
    private static MemoryFileSystem ShippedData(params string[] without)
    {
        var files = new MemoryFileSystem();
        foreach (var path in Directory.EnumerateFiles(DataRoot, "*", SearchOption.AllDirectories))
            if (!without.Contains(path)) files.SetBytes(path, File.ReadAllBytes(path));
        return files;
    }

    private static string Data(params string[] parts) => Path.Combine([DataRoot, .. parts]);

    /// <summary>
    /// Parsed from disk anew at each call, so a test may change the record it got and still call
    /// again for the untouched one to compare with.
    /// </summary>
    private static JsonObject Stage001Record() => JsonNode.Parse(File.ReadAllText(Data("stages", "Stage_001.json")))!.AsObject();

    /// <summary>
    /// The first value picks the damage in the test's two switches, and the third is the text
    /// expected in the notice's brackets. With two pictures gone the notice names bg_sky.svg and
    /// counts kite.svg as the "1 more".
    /// </summary>
    public static TheoryData<string, SceneType, string> MissingData => new()
    {
        { "nothing", SceneType.Stage_003, "stages/Stage_003.json is missing" },
        { "its record", SceneType.Tutorial, "stages/Tutorial.json is missing" },
        { "a picture", SceneType.Stage_001, "art stage_001/post_box.svg is missing" },
        { "two pictures", SceneType.Stage_001, "art stage_001/bg_sky.svg and 1 more are missing" },
        { "the scene settings", SceneType.Stage_001, "stages/Stage_001.json has no scene settings" },
        { "a broken record", SceneType.Stage_001, "stages/Stage_001.json cannot be read" },
        { "the guest cards", SceneType.Stage_001, "guests/Stage_001.json is missing" },
    };

    [Theory]
    [MemberData(nameof(MissingData))]
    public void A_stage_whose_data_is_not_all_there_shows_its_notice_naming_what_is_missing(string lacking, SceneType type, string missing)
    {
        // Files are left out here, while the three cases that fall to the default get a full copy
        // and are damaged by the second switch. For "nothing" the stage's record is left out by
        // name, so the case holds whether or not the data folder has one.
        var files = lacking switch
        {
            "its record" => ShippedData(Data("stages", "Tutorial.json")),
            "a picture" => ShippedData(Data("art", "stage_001", "post_box.svg")),
            "two pictures" => ShippedData(Data("art", "stage_001", "bg_sky.svg"), Data("art", "stage_001", "kite.svg")),
            "nothing" => ShippedData(Data("stages", type + ".json")),
            _ => ShippedData(),
        };
        var record = Stage001Record();
        switch (lacking)
        {
            case "the scene settings":
                record.Remove("scene");
                files.SetFile(Data("stages", "Stage_001.json"), record.ToJsonString());
                break;
            case "a broken record":
                // The text stops after the colon, so it is not valid JSON: the file is there but
                // does not parse, which must be told apart from a missing one.
                files.SetFile(Data("stages", "Stage_001.json"), "{\"bgSize\":");
                break;
            case "the guest cards":
                // No file is taken away here. A guest put into the first item makes the stage need
                // guests/Stage_001.json, so the case rests on the shipped data having no such
                // file.
                record["items"]![0]!["chars"] = JsonNode.Parse("""[{"name":"otter","art":"stage_001/sparrow_pair.svg","pos":{"x":0,"y":0,"z":0.9}}]""");
                files.SetFile(Data("stages", "Stage_001.json"), record.ToJsonString());
                break;
        }
        using var game = new GameFixture(new GameFixtureOptions { Files = files });
        UserData.instance._progress = 3;

        game.Show(type);
        game.Step();

        // Errors with another beginning are let through, but a second notice for the same scene
        // would fail here.
        var notice = Assert.Single(game.Log.Errors, e => e.StartsWith("NoticeScene"));
        Assert.Equal($"NoticeScene: the scene {type} is not built yet ({missing}); its notice is shown.", notice);
        // No controller may be found, so the notice stands instead of the stage and not on top of
        // a half-built one.
        Assert.Null(game.ActiveScene.FindObjectOfType<ItemController>());
        Assert.Contains(type.ToString(), game.ActiveScene.FindObjectsOfType<UiText>().Select(t => t.Text));
    }

    [Fact]
    public void A_new_stage_is_a_record_its_art_its_texts_and_its_guest_cards()
    {
        // Stage_003 as a copy of the first stage's picture with its own sky, words, tutorial flag and one guest.
        var files = ShippedData();
        var record = Stage001Record();
        // The "texts" value is the prefix of the stage's keys in the language tables: "stage.test"
        // leads to "stage.test.number" and "stage.test.name" below.
        record["scene"] = JsonNode.Parse("""{"stageId":2,"sky":"#203040","music":"map","texts":"stage.test","tutorial":true}""");
        // The name "otter" ties three places together: this guest in the item, the card's
        // spriteName and the "guest.otter" text keys. Changing it in one place alone breaks the
        // link.
        record["items"]![0]!["chars"] = JsonNode.Parse("""[{"name":"otter","art":"stage_001/sparrow_pair.svg","pos":{"x":1,"y":2,"z":0.9}}]""");
        files.SetFile(Data("stages", "Stage_003.json"), record.ToJsonString());
        files.SetFile(Data("guests", "Stage_003.json"),
            """{"stageId":2,"guests":[{"spriteName":"otter","sprite":"stage_001/sparrow_pair.svg","sizeDelta":{"x":300,"y":240}}]}""");
        // Both tables get the same words, so the checks below hold whichever language the game
        // picks.
        foreach (var language in new[] { "ja", "en" })
        {
            var table = JsonNode.Parse(File.ReadAllText(Data("texts", language + ".json")))!.AsObject();
            table["stage.test.number"] = "Stage 3";
            table["stage.test.name"] = "Test Wood";
            table["guest.otter.name"] = "Otto";
            table["guest.otter.line0"] = "Loves the river.";
            table["guest.otter.line1"] = "Naps on the moss.";
            files.SetFile(Data("texts", language + ".json"), table.ToJsonString());
        }
        using var game = new GameFixture(new GameFixtureOptions { Files = files });
        UserData.instance._progress = 13;

        game.Show(SceneType.Stage_003);
        game.Step();

        var scene = game.ActiveScene;
        var controller = game.Find<ItemController>();
        Assert.True(controller._isTutorialStage);
        Assert.Equal(Color.FromHex("#203040"), Camera.Main!.BackgroundColor);
        Assert.Equal(Color.FromHex("#203040"), controller.focusCamera!.GetComponent<Camera>()!.BackgroundColor);
        var texts = scene.FindObjectsOfType<UiText>(includeInactive: true).Select(t => t.Text).ToArray();
        Assert.Contains("Stage 3", texts);
        Assert.Contains("Test Wood", texts);
        // The guests of the first item were replaced but no item was added or removed, so the
        // count must equal that of the unedited record.
        Assert.Equal(Stage001Record()["items"]!.AsArray().Count, controller.stageData.itemTemplates.Count);
        // A guest's template is named "char_" and then its name, so "otter" gives "char_otter".
        // The list has one entry, which also shows that no guest of the copied record is left.
        Assert.Equal(["char_otter"], controller.stageData.itemChars.SelectMany(c => c.charTemplates).Select(t => t.Name));

        var card = scene.FindObjectOfType<CharDlg>(includeInactive: true)!;
        var guest = Assert.Single(card.charData!.guests);
        Assert.Equal(2, card.charData.stageId);
        Assert.Equal(("otter", "Otto", "Loves the river.", "Naps on the moss."), (guest.spriteName, guest.nameText, guest.line0Text, guest.line1Text));
        Assert.Equal(new System.Numerics.Vector2(300f, 240f), guest.sizeDelta);
        // The guest file above gives a size but no position, so the reader's default has to fill
        // it in.
        Assert.Equal(CharDataReader.DefaultPosition, guest.localPosition);
        Assert.DoesNotContain(game.Log.Errors, e => e != "file doesn't exist.");
    }
}
