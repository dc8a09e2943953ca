/*
 * Compares the stage tables of data/README.md with the shipped UserData.json. ReadPlan turns the
 * README into one StagePlan per stage section, and the tests share that result through a Lazy. One
 * test reads the names out of the JSON in order; another has BuildDefaultRecord write the whole
 * expected record from the plan and compares the text, so a name changed in one file must be
 * changed in the other. The remaining tests hold the plan to its own rules on guest order and
 * unique names.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Nokuru.Tests.Content;

/// <summary>
/// The content plan in data/README.md and the shipped default record must name the same items and guests in the same
/// order: the record keys placements and collected guests by these names, and a guest's index is its id.
/// </summary>
public class DefaultRecordPlanTests
{
    private static readonly string DataDir = Path.Combine(AppContext.BaseDirectory, "data");
    private static readonly string RecordPath = Path.Combine(DataDir, "progress", "UserData.json");

    /// <summary>
    /// Read on first use and then kept, and so is an exception from the reading, which each later
    /// test would get again. The lists inside are shared, so tests must only read them.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<StagePlan>> Plan =
        new(() => ReadPlan(File.ReadAllText(Path.Combine(DataDir, "README.md"))));

    private sealed record GuestRow(string Name, string BroughtBy);

    /// <summary>
    /// The position in Items and Guests is the index compared with the record. BgGuests have no
    /// place in the record.
    /// </summary>
    private sealed record StagePlan(string Scene, List<string> Items, List<GuestRow> Guests, List<string> BgGuests);

    /// <summary>
    /// The counts are pinned here because a name dropped from both files at once would still leave
    /// the two lists equal.
    /// </summary>
    [Theory]
    [InlineData(0, "Stage_001", 28, 0)]
    [InlineData(1, "Stage_002", 38, 29)]
    [InlineData(2, "Stage_003", 44, 38)]
    [InlineData(3, "Stage_004", 41, 30)]
    public void PlanAndRecordNameTheSameItemsAndGuestsInOrder(int stageId, string scene, int itemN, int guestN)
    {
        Assert.Equal(4, Plan.Value.Count);
        var plan = Plan.Value[stageId];
        Assert.Equal(scene, plan.Scene);
        Assert.Equal(itemN, plan.Items.Count);
        Assert.Equal(guestN, plan.Guests.Count);

        using var doc = JsonDocument.Parse(File.ReadAllText(RecordPath));
        var stages = doc.RootElement.GetProperty("stages");
        Assert.Equal(4, stages.GetArrayLength());
        // The record holds no scene name, so position is the only link between its stages and the
        // plan's.
        var stage = stages[stageId];
        var recordItems = stage.GetProperty("itemDic").EnumerateArray()
            .Select(e => e.GetProperty("spriteName").GetString()!).ToList();
        var recordGuests = stage.GetProperty("charDic").EnumerateArray()
            .Select(e => e.GetProperty("spriteName").GetString()!).ToList();

        Assert.Equal(plan.Items, recordItems);
        Assert.Equal(plan.Guests.Select(g => g.Name), recordGuests);
    }

    /// <summary>
    /// Stage 0 is left out because it has no guests.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void GuestsFollowTheItemsThatBringThem(int stageId)
    {
        var plan = Plan.Value[stageId];
        var itemIndex = plan.Items.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => p.i);
        // Starting at -1 admits a guest of item 0. Equal indexes pass, since one item may bring
        // two guests: 0, 0, 2 is in order, while 0, 2, 1 fails at the third guest.
        var previous = -1;
        foreach (var guest in plan.Guests)
        {
            Assert.True(itemIndex.TryGetValue(guest.BroughtBy, out var index),
                $"{guest.Name} is brought by {guest.BroughtBy}, which is no item of {plan.Scene}");
            Assert.True(index >= previous, $"{guest.Name} comes after a guest of a later item");
            previous = index;
        }
        // An item may bring two guests at most; a third puts its name in this list.
        var crowded = plan.Guests.GroupBy(g => g.BroughtBy).Where(g => g.Count() > 2).Select(g => g.Key);
        Assert.Empty(crowded);
    }

    [Fact]
    public void NamesAreUniqueInTheGameAndBackgroundGuestsAreNotInTheRecord()
    {
        // All stages and all three kinds go into one list, so a guest may not share a name even
        // with an item of another stage.
        var all = Plan.Value.SelectMany(s => s.Items.Concat(s.Guests.Select(g => g.Name)).Concat(s.BgGuests)).ToList();
        Assert.Empty(all.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.All(all, n => Assert.Matches("^[a-z][a-z0-9_]*$", n));

        // The search is on raw text and relies on there being no space after the colon, which the
        // test of the record's form below holds. The closing quote keeps a name from matching a
        // longer one that starts with it.
        var recordText = File.ReadAllText(RecordPath);
        Assert.All(Plan.Value.SelectMany(s => s.BgGuests),
            n => Assert.DoesNotContain($"\"spriteName\":\"{n}\"", recordText));
    }

    [Fact]
    public void RecordIsTheNewPlayersStateInTheSaveFilesOwnForm()
    {
        var bytes = File.ReadAllBytes(RecordPath);
        // Decoding would keep the mark as an invisible first character, and the difference
        // reported at 0 would be hard to read.
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF, "byte-order mark");

        var expected = Encoding.UTF8.GetString(BuildDefaultRecord(Plan.Value));
        var actual = Encoding.UTF8.GetString(bytes);
        if (expected != actual)
        {
            // The first differing position, or the shorter length when one text is the start of
            // the other: lengths 100 and 101 with the same first 100 characters give 100.
            var at = Enumerable.Range(0, Math.Min(expected.Length, actual.Length))
                .FirstOrDefault(i => expected[i] != actual[i], Math.Min(expected.Length, actual.Length));
            // Shows up to 40 characters before the difference, so one at 100 prints 60 to 139 of
            // each text.
            var from = Math.Max(0, at - 40);
            Assert.Fail($"record differs at {at} (lengths {expected.Length} and {actual.Length}): expected …{Slice(expected, from)}… but found …{Slice(actual, from)}…");
        }
    }

    /// <summary>
    /// The start is never past the end of either text, as it is at most the shorter length; near
    /// the end the slice is just shorter.
    /// </summary>
    private static string Slice(string s, int from) => s.Substring(from, Math.Min(80, s.Length - from));

    // The record as a new player has it: nothing placed or collected, stages 1 and 2 open, 10 guests to open the
    // next stage. Written compactly, keys in field order, exactly as the save file is.
    private static byte[] BuildDefaultRecord(IReadOnlyList<StagePlan> plan)
    {
        var buffer = new MemoryStream();
        var options = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer holds bytes back until it is flushed, so it must be disposed before the
        // buffer is read. Indentation is off by default, which gives the compact form.
        using (var w = new Utf8JsonWriter(buffer, options))
        {
            w.WriteStartObject();
            w.WriteStartArray("stages");
            for (var i = 0; i < plan.Count; i++)
            {
                w.WriteStartObject();
                // The result is compared as text, so the order of the writes from here on is part
                // of the check, not just the values.
                w.WriteStartArray("itemDic");
                foreach (var item in plan[i].Items)
                {
                    w.WriteStartObject();
                    w.WriteString("spriteName", item);
                    w.WriteBoolean("isPut", false);
                    w.WriteStartObject("localPos");
                    w.WriteNumber("x", 0);
                    w.WriteNumber("y", 0);
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteStartArray("charDic");
                foreach (var guest in plan[i].Guests)
                {
                    w.WriteStartObject();
                    w.WriteString("spriteName", guest.Name);
                    w.WriteBoolean("isGet", false);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                // By index: stage 0 gets 0 and is open, stage 1 gets 10 and is open, stages 2 and
                // 3 get 10 and are closed.
                w.WriteNumber("clearGuestN", i == 0 ? 0 : 10);
                w.WriteBoolean("isUnlocked", i < 2);
                w.WriteBoolean("isPlayed", false);
                w.WriteBoolean("isCleared", false);
                w.WriteNumber("stageBtnState", 0);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("__progress", 0);
            w.WriteBoolean("isShowMapBtn", false);
            w.WriteStartArray("_isReadStories");
            // The number of entries counts too: a record with nine or eleven flags differs.
            for (var i = 0; i < 10; i++) w.WriteBooleanValue(false);
            w.WriteEndArray();
            w.WriteBoolean("isShowAllStageClearDlg", false);
            w.WriteBoolean("isShowGuestbookCompleteDlg", false);
            w.WriteNumber("putItemN", 0);
            w.WriteNumber("successItemN", 0);
            w.WriteNumber("_GameState_heartN", 0);
            w.WriteStartArray("scoreNs");
            for (var i = 0; i < 4; i++) w.WriteNumberValue(0);
            w.WriteEndArray();
            w.WriteBoolean("isInAppReviewed", false);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // Stage sections are "## Stage_00n …"; inside them the "### Items", "### Guests" and "### Background guests"
    // tables have one row per name, each starting with "| `name` |". A guest row names its item in its sixth cell.
    private static List<StagePlan> ReadPlan(string readme)
    {
        var stages = new List<StagePlan>();
        StagePlan? stage = null;
        var table = "";
        // Splitting on the line feed and trimming the carriage return reads files with either line
        // ending alike.
        foreach (var line in readme.Split('\n').Select(l => l.TrimEnd('\r')))
        {
            if (line.StartsWith("## ", StringComparison.Ordinal))
            {
                var title = line[3..];
                // Any other second-level heading ends the stage, so that rows in later sections
                // are not added to it.
                stage = title.StartsWith("Stage_", StringComparison.Ordinal)
                    ? new StagePlan(title.Split(' ')[0], [], [], [])
                    : null;
                if (stage != null) stages.Add(stage);
                // Cleared so that rows before the next "### " heading do not go to the table last
                // open in the section above.
                table = "";
            }
            else if (line.StartsWith("### ", StringComparison.Ordinal))
            {
                table = line[4..].Trim();
            }
            else if (stage != null && line.StartsWith("| `", StringComparison.Ordinal))
            {
                // The outer bars are trimmed first, so the name is cell 0 and not an empty string:
                // "| `cup` | x |" gives "cup" and "x". Header and separator lines do not reach
                // this point, as their first cell has no backtick.
                var cells = line.Trim('|').Split('|').Select(c => c.Trim().Trim('`')).ToArray();
                switch (table)
                {
                    case "Items": stage.Items.Add(cells[0]); break;
                    // A guest row needs at least six cells; a shorter one throws here and fails
                    // the tests that use the plan. Rows under headings not named in this switch
                    // are passed over.
                    case "Guests": stage.Guests.Add(new GuestRow(cells[0], cells[5])); break;
                    case "Background guests": stage.BgGuests.Add(cells[0]); break;
                }
            }
        }
        return stages;
    }
}
