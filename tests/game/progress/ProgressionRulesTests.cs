/*
 * Checks the rules that move a player's record forward: which stage a position means, when stages
 * open, how guests, items and stories are recorded, and which calls write the save. xUnit builds
 * this class anew for each case, so a case starts with its own fixture and in-memory files. Tests
 * arrange the record by writing its fields directly, call one rule, then compare the fields and
 * the number of writes. Positions index the scene sequence; stages and guests are indexed from 0.
 */
using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Host.Storage;
using static Nokuru.Game.Progress.UserData;

namespace Nokuru.Tests.Game.Progress;

public sealed class ProgressionRulesTests : IDisposable
{
    private readonly MemoryFileSystem _files = new();
    private readonly GameFixture _game;
    private readonly UserData _record;

    public ProgressionRulesTests()
    {
        // The fixture comes first so that the record taken next belongs to it and saves into
        // _files.
        _game = new GameFixture(new GameFixtureOptions { Files = _files });
        _record = UserData.instance;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A running total that setup may already have raised, so tests keep a count from before the
    /// call and compare the difference.
    /// </summary>
    private int Saves => _files.WriteCount;

    /// <summary>
    /// Outside a stage scene the id falls back to 0: position 16, a story of stage 4, gives 0 and
    /// not 3. Stage 0 has no guests, so its maximum is 0 as well.
    /// </summary>
    [Theory]
    [InlineData(0, SceneType.Story_001a, 0, 0)]
    [InlineData(3, SceneType.Stage_001, 0, 0)]
    [InlineData(7, SceneType.Map, 0, 0)]
    [InlineData(9, SceneType.Stage_002, 1, 29)]
    [InlineData(13, SceneType.Stage_003, 2, 38)]
    [InlineData(16, SceneType.Story_004a, 0, 0)]
    [InlineData(17, SceneType.Stage_004, 3, 30)]
    public void Setting_the_position_works_out_the_current_stage_and_its_guests(
        int position, SceneType scene, int stageId, int guestMax)
    {
        // Done before the position is set, because setting it is what works out the guest count.
        // Take(2) on a stage without guests marks none, hence the Math.Min in the expectation.
        _record.stages[stageId].charDic.Take(2).ToList().ForEach(g => g.isGet = true);

        _record._progress = position;

        Assert.Equal(scene, _record.currentSceneType);
        Assert.Equal((stageId, guestMax, Math.Min(2, guestMax)),
            (_record.currentStageId, _record.currentGuestMaxN, _record.currentGuestN));
    }

    [Fact]
    public void The_last_position_is_followed_by_itself()
    {
        _record._progress = 19;
        Assert.Equal(SceneType.Map, _record.nextSceneType);
        // No stage is cleared in this test: the answer follows from standing on the last position,
        // 19, and turns false at 18.
        Assert.True(_record.isAllStageClear());
        _record._progress = 18;
        Assert.False(_record.isAllStageClear());
    }

    // Stage 1 cleared?, its guests collected, expected button state of stage 2.
    [Theory]
    [InlineData(false, 29, BtnState.None)]
    [InlineData(true, 9, BtnState.Cloud)]
    [InlineData(true, 10, BtnState.CanPlay)]
    public void A_stage_opens_once_the_one_before_is_cleared_with_enough_guests(bool cleared, int guests, BtnState expected)
    {
        // Being cleared comes first: 29 guests without it open nothing. Once cleared, 9 guests
        // give a cloud and 10 a playable stage.
        _record.stages[1].isCleared = cleared;
        for (var i = 0; i < guests; i++) _record.stages[1].charDic[i].isGet = true;

        _record.completedProc();

        Assert.Equal(expected, _record.stages[2].stageBtnState);
        // Opening does not run ahead: stage 2 is not cleared, so stage 3 stays without a button.
        Assert.Equal(BtnState.None, _record.stages[3].stageBtnState);
        Assert.Equal(cleared ? BtnState.CanPlay : BtnState.None, _record.stages[0].stageBtnState);
    }

    [Fact]
    public void Only_real_changes_of_the_map_save()
    {
        _record._progress = 3;
        var before = Saves;
        _record.completedProc(); // stage 1's button turns CanPlay: not a change that saves
        Assert.Equal(BtnState.CanPlay, _record.stages[1].stageBtnState);
        Assert.Equal(before, Saves);

        // At position 6 the map button becomes available, which is a change worth a save; the
        // repeated call below finds nothing new and writes nothing.
        _record._progress = 6;
        _record.completedProc();
        Assert.True(_record.isShowMapBtn);
        Assert.Equal(before + 1, Saves);

        _record.completedProc();
        Assert.Equal(before + 1, Saves);
    }

    [Fact]
    public void The_opened_stage_notice_never_names_stage_0_and_stops_once_started()
    {
        // Stage 0 is made to look newly opened, yet the result must be -1, the value for no
        // notice.
        _record.stages[0].isUnlocked = false;
        _record.stages[0].stageBtnState = BtnState.CanPlay;
        _record.stages[1].isUnlocked = false;
        Assert.Equal(-1, _record.unlockedStageId);

        _record.stages[2].stageBtnState = BtnState.CanPlay;
        Assert.Equal(2, _record.unlockedStageId);

        // Position 13 is Stage_003, index 2, so setPlayedStage marks the very stage the notice
        // named.
        _record._progress = 13;
        _record.setPlayedStage();
        Assert.Equal(-1, _record.unlockedStageId);
    }

    /// <summary>
    /// "my_item_kite" keeps its prefix because it is not at the start, and "item_" leaves no item's
    /// name, so neither finds the kite.
    /// </summary>
    [Theory]
    [InlineData("item_kite", true)]
    [InlineData("kite", true)]
    [InlineData("my_item_kite", false)]
    [InlineData("item_", false)]
    public void Placing_an_item_strips_only_a_leading_prefix(string name, bool recorded)
    {
        _record._progress = 3;
        var kite = _record.stages[0].itemDic.Single(i => i.spriteName == "kite");
        var before = Saves;

        _record.putItem(name, new Vector2(1.5f, -2f));

        Assert.Equal(recorded, kite.isPut);
        Assert.Equal(recorded ? new Vector2(1.5f, -2f) : Vector2.Zero, kite.localPos);
        // A name that matches nothing must not cost a write.
        Assert.Equal(recorded ? before + 1 : before, Saves);
    }

    [Fact]
    public void Clearing_the_play_history_keeps_positions_guests_flags_and_the_place_in_the_story()
    {
        _record._progress = 9;
        _record.putItem("item_" + _record.stages[1].itemDic[3].spriteName, new Vector2(2, 3));
        _record.stages[1].charDic[4].isGet = true;
        _record.stages[1].isCleared = true;
        (_record.putItemN, _record.successItemN, _record._GameState_heartN) = (5, 4, 2);
        _record.scoreNs[0] = 3;

        _record.clearPlayHistory();

        var item = _record.stages[1].itemDic[3];
        Assert.False(item.isPut);
        // The item is no longer placed but keeps its last position; only the mark is cleared.
        Assert.Equal(new Vector2(2, 3), item.localPos);
        Assert.True(_record.stages[1].charDic[4].isGet);
        Assert.True(_record.stages[1].isCleared);
        Assert.Equal(9, _record.progress);
        Assert.Equal((0, 0, 0), (_record.putItemN, _record.successItemN, _record._GameState_heartN));
        Assert.Equal(new[] { 0, 0, 0, 0 }, _record.scoreNs);
        // The cleared history has to reach the file too, or a reload would bring the old counters
        // back.
        Assert.Contains("\"putItemN\":0", _files.ReadAllText(_game.SaveFilePath));
    }

    /// <summary>
    /// The number added is the smaller of asked and missing: 3 asked with 2 missing adds 2, and
    /// with 0 missing adds none but still saves.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(5, 29, 5)]
    public void Random_guests_collect_as_many_missing_ones_as_asked_and_always_save(int asked, int missing, int added)
    {
        _record._progress = 9;
        var guests = _record.stages[1].charDic;
        for (var i = 0; i < guests.Length - missing; i++) guests[i].isGet = true;
        // Set again so that the current guest count is worked out from the flags just written
        // directly.
        _record._progress = 9;
        var before = Saves;

        _record.addRandomGuest(asked);

        Assert.Equal(guests.Length - missing + added, _record.getGuestN(1));
        Assert.Equal(before + 1, Saves);
    }

    [Fact]
    public void A_stage_without_guests_gets_none_and_still_saves()
    {
        // Position 3 is Stage_001, whose guest list is empty, so the draw must cope with having
        // nothing to choose from.
        _record._progress = 3;
        var before = Saves;
        _record.addRandomGuest(5);
        Assert.Equal(0, _record.getGuestN(0));
        Assert.Equal(before + 1, Saves);
    }

    [Fact]
    public void Every_missing_guest_can_be_drawn_including_the_last_one()
    {
        // The highest-numbered missing guest must be as likely as any other, not only taken when it is the last.
        _record._progress = 9;
        var guests = _record.stages[1].charDic;
        var lastDrawn = 0;
        for (var round = 0; round < 400; round++)
        {
            // Each round starts with exactly two guests missing, 0 and 1, so a single draw is an
            // even choice between them.
            foreach (var g in guests) g.isGet = true;
            guests[0].isGet = guests[1].isGet = false;
            _record.addRandomGuest(1);
            // Guest 1 still missing means the draw took guest 0.
            if (!guests[1].isGet) continue;
            lastDrawn++;
        }
        // An even draw gives about 200 of 400; the 60 allowed either way keeps chance from failing
        // the test, while a draw that skipped the last guest would give 0.
        Assert.InRange(lastDrawn, 140, 260);
    }

    [Fact]
    public void Guest_steps_skip_missing_guests_and_the_guestbook_completes_with_the_last_one()
    {
        var guests = _record.stages[2].charDic;
        guests[3].isGet = guests[7].isGet = true;

        // The search leaves out the guest it starts from: after 0 comes 3, after 3 comes 7, and -1
        // means none is left that way.
        Assert.Equal((3, 7, -1, -1), (_record.getNextGuestId(2, 0), _record.getNextGuestId(2, 3),
            _record.getNextGuestId(2, 7), _record.getPrevGuestId(2, 3)));
        // The start itself need not be collected: going back from 30 passes the missing guests
        // down to 7.
        Assert.Equal(7, _record.getPrevGuestId(2, 30));
        Assert.Equal(-1, _record.getPrevGuestId(0, 5));

        foreach (var stage in _record.stages)
        foreach (var g in stage.charDic) g.isGet = true;
        Assert.True(_record.isGuestbookComplete());
        // One missing guest in one stage is enough to make the guestbook incomplete again.
        _record.stages[3].charDic[29].isGet = false;
        Assert.False(_record.isGuestbookComplete());
    }

    [Fact]
    public void A_guest_counts_as_collected_only_by_its_template_name_within_the_current_stage()
    {
        _record._progress = 9;
        var first = _record.stages[1].charDic[0];
        first.isGet = true;

        Assert.True(_record.isGotGuest("char_" + first.spriteName));
        // The bare sprite name is refused even though that guest is collected; the "char_" prefix
        // is required.
        Assert.False(_record.isGotGuest(first.spriteName));
        Assert.False(_record.isGotGuest("char_" + _record.stages[2].charDic[0].spriteName));
    }

    [Fact]
    public void Stories_are_marked_read_once_and_other_scenes_are_no_stories()
    {
        var before = Saves;
        _record.readStory(SceneType.Story_map);
        _record.readStory(SceneType.Story_map);
        _record.readStory(SceneType.Map);

        Assert.True(_record.isReadStory(SceneType.Story_map));
        Assert.False(_record.isReadStory(SceneType.Map));
        // Of the three calls only the first changes the record, so there is only one write.
        Assert.Equal(before + 1, Saves);
    }
}
