/*
 * Starts the game on damaged saves and gathers a line for every seed that ends in a fault. The
 * test loop derives one to three mutations from a seed through Mutate and hands the bytes to
 * Check, which writes them into a fresh in-memory game before UserData.instance is first read, as
 * that read loads the save. PlayFault then compares the record with the shipped one. One Random
 * per seed makes the choices in sequence, so an added or reordered draw changes what a seed
 * produces.
 */
using System.Text;
using System.Text.Json.Nodes;
using Nokuru.Game.Progress;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game.Progress;

// Damaged copies of a real mid-game save, made by a fixed set of seeded mutations from torn bytes to well-formed
// records of the wrong shape. Whatever the file holds, the start must go on with a playable record and the player's
// file must survive: either still in place, because it was accepted as it was, or kept aside byte for byte.
public sealed class RecordLoaderFuzzTests
{
    private const int Seeds = 300;

    /// <summary>
    /// An entry goes directly after a name's opening quote with the old name behind it: "item_"
    /// turns clock_face into item_clock_face. The raw line break is not allowed inside a JSON
    /// string, and the bare quote ends the name early.
    /// </summary>
    private static readonly string[] Odd =
        ["\\udfff", "\\ud800", "\\u0000", "\n", "\u00e9", "\ud83d\ude00", "item_", "\"", "\\", "        "];

    private static readonly string[] OddValues =
        ["null", "1e999", "-1", "2147483648", "0.5", "-0", "\"7\"", "true", "[]", "{}", "\"\\udfff\""];

    // A byte-order mark, bytes that are no UTF-8, a NUL.
    private static readonly byte[] OddBytes = [0xEF, 0xBB, 0xBF, 0xFF, 0xC3, 0x00];

    [Fact]
    public void No_damage_to_a_save_stops_the_start_or_loses_the_players_file()
    {
        var original = MidGameSave.Bytes;
        var shipped = AssetRecords.Load<UserData>(GameFixture.DataRoot, "progress", "UserData", new LocalFileSystem(),
            new CapturingLog())!;
        var failures = new List<string>();

        for (var seed = 0; seed < Seeds; seed++)
        {
            var random = new Random(seed);
            // The array is shared, not copied, so a mutation must build a new array as the present
            // ones do; writing in place would carry damage over to the next seed.
            var bytes = original;
            var made = new List<string>();
            for (var n = random.Next(1, 4); n > 0; n--) bytes = Mutate(bytes, random, made);
            var fault = Check(bytes, shipped);
            if (fault != null) failures.Add($"seed {seed} ({string.Join(", ", made)}): {fault}");
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    private static string? Check(byte[] bytes, UserData shipped)
    {
        var files = new MemoryFileSystem();
        using var game = new GameFixture(new GameFixtureOptions { Files = files });
        var savePath = game.SaveFilePath;
        files.SetBytes(savePath, bytes);
        try
        {
            var record = UserData.instance;
            if (PlayFault(record, shipped) is { } unplayable) return unplayable;

            // The dot leaves out the save itself and takes in both .corrupt- and .original-
            // copies. This is looked up before the play calls below, which may rewrite the save.
            var asides = files.Paths.Where(path => path.StartsWith(savePath + ".", StringComparison.Ordinal)).ToArray();
            var kept = files.Exists(savePath) && files.GetBytes(savePath).AsSpan().SequenceEqual(bytes);
            var textless = bytes is [] or [0xEF, 0xBB, 0xBF]; // an empty file holds nothing to keep
            if (asides.Length > 1) return $"{asides.Length} files set aside";
            if (asides.Length == 1 && !files.GetBytes(asides[0]).AsSpan().SequenceEqual(bytes))
                return "the file set aside is not the original";
            if (asides.Length == 0 && !kept && !textless) return "the original is neither in place nor kept aside";

            // The record plays: the rules that walk every stage, and a save.
            record.setProgressScene(SceneType.Map);
            record.setProgressScene(SceneType.Stage_003);
            // Index 5 exists because PlayFault has already matched the item lists; stages[2]
            // belongs to the scene set just above.
            record.putItem("item_" + record.stages[2].itemDic[5].spriteName, new(1f, 2f));
            record.addRandomGuest(2);
            _ = record.isGuestbookComplete();
            record.clearPlayHistory();
            return null;
        }
        catch (Exception e)
        {
            // A throw while loading or playing becomes this seed's fault, so the other seeds still
            // run and are reported together.
            return e.GetType().Name + ": " + e.Message;
        }
    }

    /// <summary>
    /// Gives the first difference found, or null. Stage counts come first because the loop indexes
    /// both arrays; names must match in order, not just as a set.
    /// </summary>
    private static string? PlayFault(UserData record, UserData shipped)
    {
        if (record.stages.Length != shipped.stages.Length) return $"{record.stages.Length} stages";
        for (var i = 0; i < shipped.stages.Length; i++)
        {
            if (!record.stages[i].itemDic.Select(e => e.spriteName).SequenceEqual(shipped.stages[i].itemDic.Select(e => e.spriteName)))
                return $"stage {i}'s items are not the game's";
            if (!record.stages[i].charDic.Select(e => e.spriteName).SequenceEqual(shipped.stages[i].charDic.Select(e => e.spriteName)))
                return $"stage {i}'s guests are not the game's";
        }
        if (record._isReadStories.Length != 10 || record.scoreNs.Length != 4) return "story flags or score counts of the wrong length";
        return record.progress is < 0 or > 19 ? $"position {record.progress}" : null;
    }

    /// <summary>
    /// Applies one mutation and notes its name, even if nothing matched and the bytes stay the
    /// same. Kind 4 inserts a tail of OddBytes: a draw of 0 takes all six bytes, a draw of 3 takes
    /// FF C3 00.
    /// </summary>
    private static byte[] Mutate(byte[] bytes, Random random, List<string> made)
    {
        var kind = random.Next(12);
        made.Add(KindNames[kind]);
        // Kinds 1 and 2 rely on Start running before length is read. Kind 3 keeps 0 to Length - 1
        // bytes of a non-empty file, so a later mutation can meet an empty one.
        return kind switch
        {
            0 => Bytes(bytes, b => b[random.Next(b.Count)] = (byte)random.Next(256)),
            1 => Bytes(bytes, b => b.RemoveRange(Start(b, random, out var length), length)),
            2 => Bytes(bytes, b => { var at = Start(b, random, out var length); b.InsertRange(at, b.GetRange(at, length)); }),
            3 => bytes[..random.Next(bytes.Length)],
            4 => Bytes(bytes, b => b.InsertRange(random.Next(b.Count), OddBytes[random.Next(OddBytes.Length)..])),
            5 => Text(bytes, text => ReplaceOne(text, "\"spriteName\":\"", "\"spriteName\":\"" + Odd[random.Next(Odd.Length)], random)),
            6 => Text(bytes, text => ReplaceOne(text, random.Next(2) == 0 ? "true" : "false", OddValues[random.Next(OddValues.Length)], random)),
            7 => Text(bytes, text => ReplaceOne(text, ":0", ":" + OddValues[random.Next(OddValues.Length)], random)),
            _ => Node(bytes, random, kind),
        };
    }

    /// <summary>
    /// Indexed by the kind drawn in Mutate, so the order must follow its switch arms and, from 8
    /// on, the cases in Restructure.
    /// </summary>
    private static readonly string[] KindNames =
    [
        "a byte changed", "bytes cut out", "bytes repeated", "the file cut short", "odd bytes put in", "an odd name",
        "a flag of another kind", "a number of another kind", "two entries swapped", "an entry gone",
        "an entry repeated", "a list of another length or kind",
    ];

    // Changes to the record's structure, for a text that still is JSON; a text torn by an earlier mutation (or holding
    // strings that JSON nodes cannot write back) stays as it is.
    private static byte[] Node(byte[] bytes, Random random, int kind)
    {
        try
        {
            return Restructure(bytes, random, kind);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
            return bytes;
        }
    }

    private static byte[] Restructure(byte[] bytes, Random random, int kind)
    {
        var save = JsonNode.Parse(bytes);
        if (save?["stages"] is not JsonArray { Count: > 0 } stages || stages[random.Next(stages.Count)] is not JsonObject stage)
            return bytes;
        // A list of fewer than two entries leaves the bytes unchanged. The game's first stage has
        // no guests, so drawing its charDic ends here.
        if (stage[random.Next(2) == 0 ? "itemDic" : "charDic"] is not JsonArray { Count: > 1 } list) return bytes;
        var i = random.Next(list.Count);
        var j = random.Next(list.Count);
        switch (kind)
        {
            case 8:
                // A JsonNode can have one parent, so entries are cloned; assigning an attached
                // node throws InvalidOperationException, which Node would swallow as no change.
                var first = list[i]!.DeepClone();
                list[i] = list[j]!.DeepClone();
                list[j] = first;
                break;
            case 9:
                list.RemoveAt(i);
                break;
            case 10:
                list.Insert(j, list[i]!.DeepClone());
                break;
            default:
                // The position drawn lies between -5 and 29, so it can also be one that PlayFault
                // accepts (0 to 19).
                var choice = random.Next(5);
                if (choice == 0) save.AsObject().Remove("_isReadStories");
                else if (choice == 1) save["scoreNs"] = new JsonArray(1, 2);
                else if (choice == 2) stage["itemDic"] = new JsonObject();
                else if (choice == 3) save["__progress"] = random.Next(-5, 30);
                else stages.Add(stage.DeepClone());
                break;
        }
        return Encoding.UTF8.GetBytes(save.ToJsonString());
    }

    private static int Start(List<byte> bytes, Random random, out int length)
    {
        var at = random.Next(bytes.Count);
        length = Math.Min(random.Next(1, 65), bytes.Count - at);
        return at;
    }

    private static byte[] Bytes(byte[] bytes, Action<List<byte>> change)
    {
        var list = new List<byte>(bytes);
        // An earlier cut can leave no bytes, and kind 0 would then index into an empty list.
        if (list.Count > 0) change(list);
        return list.ToArray();
    }

    /// <summary>
    /// Bytes that are no valid UTF-8 come back as U+FFFD, so earlier odd bytes change even where
    /// nothing is replaced.
    /// </summary>
    private static byte[] Text(byte[] bytes, Func<string, string> change) =>
        Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(bytes)));

    /// <summary>
    /// Counts the matches, draws one and walks to it. In "a:0,b:0" the part ":0" stands at 1 and 5,
    /// and a pick of 1 stops at 5. A match may begin a longer value: ":0.5" can become ":true.5",
    /// which is no JSON.
    /// </summary>
    private static string ReplaceOne(string text, string part, string by, Random random)
    {
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + 1, StringComparison.Ordinal)) count++;
        if (count == 0) return text;
        var pick = random.Next(count);
        var index = -1;
        for (var k = 0; k <= pick; k++) index = text.IndexOf(part, index + 1, StringComparison.Ordinal);
        return string.Concat(text.AsSpan(0, index), by, text.AsSpan(index + part.Length));
    }
}
