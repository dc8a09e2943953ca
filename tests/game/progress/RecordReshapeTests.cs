/*
 * Starts the game on saves whose stage lists were edited as JSON and checks the record that
 * results. The edited tree serves as the expected state: the record is compared with it for what
 * the player had, and with the shipped record for names and order. Two further tests cover a save
 * that needs no change and an item that was missing until placed. A save has to be in _files
 * before UserData.instance is first read, because that read loads it.
 */
using System.Text;
using System.Text.Json.Nodes;
using Nokuru.Game.Progress;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game.Progress;

// A save whose stages hold other entries than the game's is brought to the game's items and guests, keeping what the
// player has: before, such a record was played as it was, and placements of items it lacked were never saved.
public sealed class RecordReshapeTests : IDisposable
{
    private readonly MemoryFileSystem _files = new();
    private readonly GameFixture _game;

    public RecordReshapeTests() => _game = new GameFixture(new GameFixtureOptions { Files = _files });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Hands out the array inside the tree, not a copy, so what a case does to it changes the save.
    /// </summary>
    private static JsonArray Entries(JsonNode save, int stage, string list) => save["stages"]![stage]![list]!.AsArray();

    /// <summary>
    /// Makes an item entry with a position other than the default zero, so that taking over a
    /// repeated entry by mistake can show up in localPos.
    /// </summary>
    private static JsonNode Entry(string name, bool put) =>
        new JsonObject { ["spriteName"] = name, ["isPut"] = put, ["localPos"] = new JsonObject { ["x"] = 1.5f, ["y"] = -2f } };

    // Each changes the mid-game save; the text is what the one log line must say about it.
    private static readonly Dictionary<string, (Action<JsonNode> Change, string Logged)> Cases = new()
    {
        ["items in another order"] = (save => Reverse(Entries(save, 2, "itemDic")),
            "stage 2's items: in another order, put back in the game's order"),
        ["guests missing"] = (save => Entries(save, 1, "charDic").RemoveAt(0),
            "stage 1's guests: 1 entry (\"owl_keeper\") missing, given the default"),
        ["an unknown item"] = (save => Entries(save, 0, "itemDic").Insert(3, Entry("sea_serpent", put: true)),
            "stage 0's items: 1 entry (\"sea_serpent\") unknown, dropped"),
        ["a repeated item"] = (save => Entries(save, 2, "itemDic").Add(Entry("rope_ladder", put: false)),
            "stage 2's items: 1 entry (\"rope_ladder\") repeated, dropped"),
        ["a stage emptied"] = (save => Entries(save, 3, "charDic").Clear(),
            "stage 3's guests: 30 entries (\"owl_astronomer\", "),
        ["another stage's items"] = (save =>
            {
                // Cloned because a node cannot sit under two parents. The 38 entries expected in
                // the log are stage 1's whole item list, as the other stage's items match none of
                // them.
                var stages = save["stages"]!.AsArray();
                stages[1]!["itemDic"] = stages[2]!["itemDic"]!.DeepClone();
            },
            "stage 1's items: 38 entries (\"lighthouse_lamp\", \"signal_flags\", \"palm_tree\", \"steamship\", \"laundry_line\", "),
        ["a name with a line break"] = (save => Entries(save, 0, "itemDic")[0]!["spriteName"] = "clock\nface",
            "1 entry (\"clock_face\") missing, given the default, 1 entry (\"clock\\u000aface\") unknown, dropped"),
    };

    /// <summary>
    /// Hands over names alone, since the cases hold delegates, which the test runner cannot
    /// serialise; the test looks the case up again.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    private static void Reverse(JsonArray array)
    {
        // ToArray runs the query before Clear; left lazy, it would read the emptied array and the
        // list would end up empty.
        var entries = array.Select(entry => entry!.DeepClone()).Reverse().ToArray();
        array.Clear();
        foreach (var entry in entries) array.Add(entry);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_stage_with_other_entries_is_brought_to_the_games_keeping_what_the_player_has(string name)
    {
        var (change, logged) = Cases[name];
        var save = JsonNode.Parse(MidGameSave.Bytes)!;
        change(save);
        var bytes = Encoding.UTF8.GetBytes(save.ToJsonString());
        _files.SetBytes(_game.SaveFilePath, bytes);

        var record = UserData.instance;

        // Uses the game's own log, so an error logged by this load would also fail the single-line
        // check further down.
        var shipped = AssetRecords.Load<UserData>(GameFixture.DataRoot, "progress", "UserData", _files, _game.Log)!;
        for (var stage = 0; stage < 4; stage++)
        {
            var items = Entries(save, stage, "itemDic").Select(e => e!).ToArray();
            var guests = Entries(save, stage, "charDic").Select(e => e!).ToArray();
            Assert.Equal(shipped.stages[stage].itemDic.Select(e => e.spriteName), record.stages[stage].itemDic.Select(e => e.spriteName));
            Assert.Equal(shipped.stages[stage].charDic.Select(e => e.spriteName), record.stages[stage].charDic.Select(e => e.spriteName));
            // The first entry of a name in the file is the one kept; a name the file lacks starts as never placed.
            foreach (var item in record.stages[stage].itemDic)
            {
                // With rope_ladder added a second time as not put, the entry met first decides.
                // For the renamed clock_face nothing is found, so isPut must be false and x zero.
                var held = items.FirstOrDefault(e => (string?)e["spriteName"] == item.spriteName);
                Assert.Equal(held is not null && (bool)held["isPut"]!, item.isPut);
                Assert.Equal(held is null ? 0f : held["localPos"]!["x"]!.GetValue<float>(), item.localPos.X);
            }
            foreach (var guest in record.stages[stage].charDic)
            {
                var held = guests.FirstOrDefault(e => (string?)e["spriteName"] == guest.spriteName);
                Assert.Equal(held is not null && (bool)held["isGet"]!, guest.isGet);
            }
        }
        // Position and hearts lie outside the stages and must come through unchanged.
        Assert.Equal(((int)save["__progress"]!, (int)save["_GameState_heartN"]!), (record.progress, record._GameState_heartN));

        var line = Assert.Single(_game.Log.Errors);
        Assert.Contains(logged, line);
        var aside = Assert.Single(_files.Paths, path => path.StartsWith(_game.SaveFilePath + ".original-", StringComparison.Ordinal));
        Assert.EndsWith("the file as it was is kept as " + aside, line);
        Assert.Equal(bytes, _files.GetBytes(aside));
        // The test has not called save, so loading itself must have written the reshaped record
        // back.
        Assert.Equal(JsonRecordSerializer.ToJson(record), _files.ReadAllText(_game.SaveFilePath));
    }

    [Fact]
    public void A_record_of_the_games_shape_is_played_as_it_is_and_its_file_left_alone()
    {
        _files.SetBytes(_game.SaveFilePath, MidGameSave.Bytes);
        // Taken after the file is put in place, so the comparison covers just what loading does.
        var writes = _files.WriteCount;

        var record = UserData.instance;

        Assert.Equal(13, record.progress);
        Assert.Empty(_game.Log.Errors);
        Assert.Equal(writes, _files.WriteCount);
        Assert.Equal([_game.SaveFilePath], _files.Paths.Where(path => path.StartsWith(_game.PrivateFolder + "/")));
    }

    [Fact]
    public void An_item_the_file_lacked_is_saved_once_placed()
    {
        var save = JsonNode.Parse(MidGameSave.Bytes)!;
        // Read before the removal; afterwards index 30 is the next item.
        var missing = (string)Entries(save, 2, "itemDic")[30]!["spriteName"]!;
        Entries(save, 2, "itemDic").RemoveAt(30);
        _files.SetFile(_game.SaveFilePath, save.ToJsonString());

        UserData.instance._progress = 13; // in the third stage, as its scene sets it
        UserData.instance.putItem("item_" + missing, new(2.5f, 1f));

        // The second game loads from the same files, so the placement must have reached the save;
        // the test calls no save itself.
        using var restarted = _game.Restart();
        Assert.True(UserData.instance.stages[2].itemDic.Single(e => e.spriteName == missing).isPut);
    }
}
