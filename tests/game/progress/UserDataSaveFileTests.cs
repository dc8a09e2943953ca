/*
 * Tests the save file on the real disk: text is written to SaveFilePath, UserData.instance loads
 * it on first read, and save writes it back. ShippedRecordText is the reference for a new player,
 * and SmallRecord, edited from it, for a player part-way. The tests cover round trips, unknown and
 * missing keys, files that are set aside, and saves that write nothing. The last test uses
 * in-memory files instead, as these can be told to fail.
 */
using System.Text;
using Nokuru.Game.Progress;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game.Progress;

public sealed class UserDataSaveFileTests : IDisposable
{
    /// <summary>
    /// SmallRecord is made from this text by exact string matches, so the shipped file has to stay
    /// compact and keep its key order for those replacements to take.
    /// </summary>
    private static string ShippedRecordText => File.ReadAllText(Path.Combine(GameFixture.DataRoot, "progress", "UserData.json"));

    // The shipped record part-way through the game: every saved field, in declaration order, compact; the unsaved
    // counters must not appear.
    private static readonly string SmallRecord =
        ShippedRecordText
            .Replace("{\"spriteName\":\"clock_face\",\"isPut\":false,\"localPos\":{\"x\":0,\"y\":0}}",
                "{\"spriteName\":\"clock_face\",\"isPut\":true,\"localPos\":{\"x\":0.1,\"y\":-2.5}}")
            .Replace("{\"spriteName\":\"owl_keeper\",\"isGet\":false}", "{\"spriteName\":\"owl_keeper\",\"isGet\":true}")
            .Replace("\"__progress\":0,\"isShowMapBtn\":false," +
                     "\"_isReadStories\":[false,false,false,false,false,false,false,false,false,false]," +
                     "\"isShowAllStageClearDlg\":false,\"isShowGuestbookCompleteDlg\":false,\"putItemN\":0," +
                     "\"successItemN\":0,\"_GameState_heartN\":0,\"scoreNs\":[0,0,0,0],",
                "\"__progress\":7,\"isShowMapBtn\":true," +
                "\"_isReadStories\":[true,false,true,false,false,false,false,false,false,false]," +
                "\"isShowAllStageClearDlg\":false,\"isShowGuestbookCompleteDlg\":true,\"putItemN\":3," +
                "\"successItemN\":2,\"_GameState_heartN\":1,\"scoreNs\":[1,0,1,0],");

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_gets_the_shipped_record_and_no_file_until_the_first_save()
    {
        var record = UserData.instance;

        Assert.Contains(_game.Log.Errors, line => line == "file doesn't exist.");
        Assert.Equal(new[] { 28, 38, 44, 41 }, record.stages.Select(s => s.itemDic.Length));
        Assert.Equal(new[] { 0, 29, 38, 30 }, record.stages.Select(s => s.charDic.Length));
        Assert.Equal(new[] { 0, 10, 10, 10 }, record.stages.Select(s => s.clearGuestN));
        Assert.Equal(new[] { true, true, false, false }, record.stages.Select(s => s.isUnlocked));
        Assert.Equal((0, 0, 0, 0), (record.progress, record.currentStageId, record.currentGuestMaxN, record.currentGuestN));
        Assert.False(File.Exists(_game.SaveFilePath));
    }

    [Fact]
    public void Saving_the_untouched_default_record_writes_the_shipped_bytes_without_a_byte_order_mark()
    {
        UserData.instance.save();

        var written = File.ReadAllBytes(_game.SaveFilePath);
        // With a byte-order mark the first byte would be 0xEF. The expected bytes below have none,
        // since ReadAllText drops a mark and GetBytes adds none.
        Assert.Equal((byte)'{', written[0]);
        Assert.Equal(Encoding.UTF8.GetBytes(ShippedRecordText), written);
    }

    [Fact]
    public void A_loaded_record_saves_back_to_the_very_same_text()
    {
        File.WriteAllText(_game.SaveFilePath, SmallRecord);

        var record = UserData.instance;
        record.save();

        Assert.Equal(7, record.progress);
        Assert.Equal(0, record.currentStageId);
        // Equal text also holds key order and number format fixed: 0.1 must come back as 0.1, not
        // as a longer decimal.
        Assert.Equal(SmallRecord, File.ReadAllText(_game.SaveFilePath));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-1e-7f)]
    [InlineData(123456.79f)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    public void Placed_positions_read_back_to_the_same_32_bit_value(float value)
    {
        var record = UserData.instance;
        record.stages[0].itemDic[0].localPos = new(value, -value);
        record.save();

        // Restarting makes instance load from the file; without it the values in memory would be
        // compared with themselves.
        using var restarted = _game.Restart();
        var pos = UserData.instance.stages[0].itemDic[0].localPos;
        // Bits are compared because -0f == 0f is true: for -0f, X must keep its sign bit and Y
        // must come back as plain zero.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(pos.X));
        Assert.Equal(BitConverter.SingleToInt32Bits(-value), BitConverter.SingleToInt32Bits(pos.Y));
    }

    [Fact]
    public void Unknown_keys_are_ignored_and_missing_keys_keep_the_constructed_values()
    {
        // Puts a nested unknown value where isInAppReviewed stood and drops scoreNs, so one file
        // tests unknown and missing keys together.
        var text = SmallRecord
            .Replace(",\"isInAppReviewed\":false", ",\"fromAFutureVersion\":{\"a\":[1,{\"b\":null}]}")
            .Replace("\"scoreNs\":[1,0,1,0],", "");
        File.WriteAllText(_game.SaveFilePath, text);

        var record = UserData.instance;

        Assert.Empty(_game.Log.Errors);
        Assert.False(record.isInAppReviewed);
        // Four zeros, not the [1,0,1,0] of SmallRecord, show that the value comes from the
        // constructed record.
        Assert.Equal(new[] { 0, 0, 0, 0 }, record.scoreNs);
        Assert.Equal(7, record.progress);
        Assert.True(record.stages[1].charDic[0].isGet);
        Assert.Empty(record.stages[0].charDic);
    }

    [Theory]
    [InlineData("", "jsonText = null", false)]
    [InlineData("{\"stages\":[{\"itemDic\":[{\"spriteName\":\"ki", "not valid JSON", true)]
    [InlineData("[1,2,3]", "not valid JSON", true)]
    [InlineData("null", "not valid JSON", true)]
    [InlineData("\u0000\u0000\u0000", "not valid JSON", true)]
    [InlineData("{\"__progress\":25}", "not a progress record", true)]
    [InlineData("{\"stages\":null}", "not a progress record", true)]
    public void A_file_that_does_not_load_falls_back_to_the_default_record_and_keeps_what_was_there(
        string content, string expectedError, bool setAside)
    {
        File.WriteAllText(_game.SaveFilePath, content);

        var record = UserData.instance;

        Assert.Equal(4, record.stages.Length);
        Assert.Contains(_game.Log.Errors, line => line.Contains(expectedError));
        var asides = Directory.GetFiles(_game.PrivateFolder, "userData.json.corrupt-*");
        if (setAside)
        {
            Assert.Equal(content, File.ReadAllText(Assert.Single(asides)));
            // Moved, not copied: the path is free, so a later start does not meet the same bad
            // file.
            Assert.False(File.Exists(_game.SaveFilePath));
        }
        else
        {
            // An empty file holds nothing to keep, so no copy is expected.
            Assert.Empty(asides);
        }
    }

    [Theory]
    [InlineData("\"__progress\":7", "\"__progress\":25", "position 25")]
    [InlineData("\"__progress\":7", "\"__progress\":-1", "position -1")]
    [InlineData("[true,false,true,false,false,false,false,false,false,false]", "[true,false,true]", "3 story flags")]
    [InlineData("\"scoreNs\":[1,0,1,0]", "\"scoreNs\":[1]", "1 score counts")]
    public void A_record_of_the_wrong_shape_is_set_aside_before_it_can_break_play(string part, string broken, string fault)
    {
        // The result is well-formed JSON with one fault of shape: a position above or below the
        // range, or an array shorter than the 10 story flags or 4 score counts.
        File.WriteAllText(_game.SaveFilePath, SmallRecord.Replace(part, broken));

        var record = UserData.instance;

        Assert.Equal(28, record.stages[0].itemDic.Length);
        // Both texts must be in one line, so the log tells which rule the record broke.
        Assert.Contains(_game.Log.Errors, line => line.Contains("not a progress record") && line.Contains(fault));
        Assert.Single(Directory.GetFiles(_game.PrivateFolder, "userData.json.corrupt-*"));
    }

    [Fact]
    public void Save_before_the_record_exists_writes_nothing()
    {
        // Made directly, so it is not the record that instance hands out, and the test has not
        // read instance; save then has to leave the disk alone.
        new UserData().save();

        Assert.False(File.Exists(_game.SaveFilePath));
    }

    [Fact]
    public void A_failed_save_is_logged_keeps_the_change_in_memory_and_the_next_save_writes_it()
    {
        var files = new MemoryFileSystem();
        // From here on UserData.instance belongs to this game, not to the one in _game, so it must
        // be read after this line.
        using var game = new GameFixture(new GameFixtureOptions { Files = files });
        var record = UserData.instance;
        // Gives the failing save below an existing file, which it must leave as it was.
        record.save();
        var before = files.ReadAllText(game.SaveFilePath);

        files.FailWrites = true;
        record.putItemN = 5;
        record.save();

        Assert.Contains(game.Log.Errors, line => line.StartsWith("UserData.saveJson() failed"));
        Assert.Equal(before, files.ReadAllText(game.SaveFilePath));
        Assert.Equal(5, UserData.instance.putItemN);

        files.FailWrites = false;
        record.save();
        Assert.Contains("\"putItemN\":5", files.ReadAllText(game.SaveFilePath));
    }
}
