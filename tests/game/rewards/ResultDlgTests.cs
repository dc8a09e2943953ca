/*
 * Runs the result dialog in a full rewards scene, from opening through the rank dialog to the
 * heart-to-guest update and the fade-out to the next scene. The result opens the rank by itself,
 * and closing the rank starts the update. An update writes its guests into UserData straight away
 * and then lights hearts and guests over the following frames, so tests check the record first and
 * wait for isUpdating to drop before checking pictures. Guest counts are for stage 1, which has 29
 * guests here: with 10 missing the record holds 19.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Rewards;
using Nokuru.Game.Ui;

namespace Nokuru.Tests.Game.Rewards;

/// <summary>
/// The result dialog: counts and total, the slots it shows, and the heart-to-guest update, which lights only what an
/// earlier update has not lit and grants no guest twice.
/// </summary>
public sealed class ResultDlgTests
{
    [Fact]
    public void Counts_and_total_are_drawn_from_the_record_and_the_total_is_kept_for_the_rank()
    {
        using var stage = new RewardsScene();
        UserData.instance.scoreNs = [5, 3, 2, 0];
        stage.Start();

        Assert.True(stage.Result.open());

        // The last text is the total: five wonderful at 7 points make 35, and the three beautiful
        // and two nice bring the other 16.
        Assert.Equal(["5", "3", "2", "0", "51"],
            new[] { stage.Result.wonderfulText, stage.Result.beautifulText, stage.Result.niceText, stage.Result.goodText, stage.Result.totalScoreText }
                .Select(t => t!.text));
        // The rank dialog takes its score from GlobalTmp, so the total has to be there before the
        // rank opens.
        Assert.Equal(51, GlobalTmp.instance.score);
        stage.Host.Step();
        Assert.False(stage.Result.open()); // opening already
        Assert.True(stage.StepUntil(() => stage.Rank.dialog!.isOpened, 1f));
        Assert.Empty(stage.Log.Errors);
    }

    /// <summary>
    /// The rows follow two limits: slots are the missing guests up to 8, and grants are the hearts
    /// held plus two, up to the missing guests. With 20 missing and 5 hearts that gives 8 slots and
    /// 7 guests; with 2 missing and none held, 2 and 2.
    /// </summary>
    public static TheoryData<int, int, int, int> Updates() => new()
    {
        // missing guests, hearts held, heart slots shown, guests granted by the first update
        { 0, 3, 0, 0 }, // every guest collected: no slot, nothing granted, the bonus mark only
        { 2, 0, 2, 2 }, // no heart left: the two bonus hearts bring both
        { 5, 1, 5, 3 },
        { 20, 5, 8, 7 }, // five held and two bonus; the eighth slot waits for an advert
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void The_update_lights_a_slot_per_heart_held_plus_two_and_each_brings_a_guest(int missing, int heartN, int slots, int granted)
    {
        using var stage = new RewardsScene(missing: missing, heartN: heartN);
        stage.Start();
        var result = stage.Result;
        var before = UserData.instance.getGuestN(1);

        stage.OpenResultAndCloseRank();
        Assert.Equal(before + granted, UserData.instance.getGuestN(1)); // granted at once, lit one by one
        Assert.True(stage.StepUntil(() => !result.isUpdating));

        // A slot in use shows either its lit or its unlit picture, and a hidden slot shows
        // neither, so counting either one gives the slots on screen.
        Assert.Equal(slots, result.harts.Count(h => h.onObj!.ActiveSelf || h.offObj!.ActiveSelf));
        Assert.Equal(granted, result.harts.Count(h => h.onObj!.ActiveSelf));
        Assert.All(result.harts.Take(granted), h => Assert.False(h.offObj!.ActiveSelf));
        // The pictures are compared with the record guest by guest, so the test holds whichever of
        // the missing guests the update picks.
        for (int i = 0; i < result.guests.Length; i++)
            Assert.Equal(UserData.instance.isGetGuest(1, i), result.guests[i].onObj!.ActiveSelf);
        Assert.True(result.bonusMarkObj!.ActiveSelf);
        // One search_correct comes from the rank's count-up and is taken off. The update adds one
        // more only if it granted something.
        Assert.Equal(granted == 0 ? 0 : 1, stage.Effects.Count(e => e == nameof(AudioClipType.search_correct)) - 1);
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void A_guest_that_lights_up_twinkles_for_a_moment_and_one_lit_already_does_not()
    {
        // With 28 of 29 missing, only the last guest is collected beforehand, and no held heart
        // leaves just the two bonus ones to grant.
        using var stage = new RewardsScene(missing: 28, heartN: 0);
        stage.Start();
        var collected = stage.Result.guests[^1].onObj!;
        stage.OpenResultAndCloseRank();
        var lit = stage.Result.guests.Take(28).Where((g, i) => UserData.instance.isGetGuest(1, i)).Select(g => g.onObj!).ToList();
        // The record names both new guests already, although their pictures light up later.
        Assert.Equal(2, lit.Count);

        Assert.True(stage.StepUntil(() => lit[0].ActiveSelf));
        var sparkle = Assert.Single(lit[0].GetComponentsInChildren<Nokuru.Game.Scenes.Rewards.SlotSparkle>());
        Assert.Equal("SlotSparkle", sparkle.Name);
        Assert.Equal(lit[0].Transform.Position, sparkle.Transform.Position);
        Assert.True(stage.StepUntil(() => !stage.Result.isUpdating));
        stage.Host.StepSeconds(1f);

        Assert.Empty(lit[0].GetComponentsInChildren<Nokuru.Game.Scenes.Rewards.SlotSparkle>());
        Assert.Empty(collected.GetComponentsInChildren<Nokuru.Game.Scenes.Rewards.SlotSparkle>());
    }

    [Fact]
    public void An_advert_after_the_first_update_lights_one_heart_more_and_a_second_reward_nothing()
    {
        using var stage = new RewardsScene(missing: 5, heartN: 1);
        stage.Start();
        var result = stage.Result;
        stage.OpenResultAndCloseRank();
        Assert.True(stage.StepUntil(() => !result.isUpdating));
        // One heart held plus two bonus hearts make 3, which takes the guests from 24 to 27.
        Assert.Equal(3, result.heartN);
        Assert.Equal(27, UserData.instance.getGuestN(1));
        // Sounds so far include the rank's stars and the first update, so the later check counts
        // from this baseline.
        int puts = stage.Effects.Count(e => e == nameof(AudioClipType.put));

        result.rewardGuest1();
        Assert.Equal(28, UserData.instance.getGuestN(1));
        Assert.True(stage.StepUntil(() => !result.isUpdating));
        // The advert's heart counts once: a second reward leaves the hearts at 4 and the guests at
        // 28.
        result.rewardGuest1();
        Assert.True(stage.StepUntil(() => !result.isUpdating));

        Assert.Equal(4, result.heartN);
        Assert.Equal(28, UserData.instance.getGuestN(1));
        Assert.Equal(4, result.harts.Count(h => h.onObj!.ActiveSelf));
        // The second update lit one heart and one guest; the third lit nothing.
        Assert.Equal(puts + 2, stage.Effects.Count(e => e == nameof(AudioClipType.put)));
    }

    [Fact]
    public void Two_updates_started_together_grant_their_guests_once()
    {
        using var stage = new RewardsScene(missing: 10, heartN: 2);
        stage.Start();
        stage.OpenResultAndCloseRank();
        // Called without stepping a frame, so the first update is still lighting its slots. Two
        // hearts held, two bonus and one from the advert make the five guests expected below.
        stage.Result.rewardGuest1();

        Assert.Equal(19 + 5, UserData.instance.getGuestN(1));
        Assert.True(stage.StepUntil(() => !stage.Result.isUpdating));
        Assert.Equal(5, stage.Result.harts.Count(h => h.onObj!.ActiveSelf));
    }

    [Fact]
    public void Without_a_game_state_nothing_opens_or_updates()
    {
        using var stage = new RewardsScene();
        stage.Start();
        Nokuru.Host.Scene.SceneObject.Destroy(stage.State.SceneObject);
        stage.Host.Step();
        // Clearing the log here leaves only the errors of the three calls that follow, one from
        // each.
        stage.Log.Clear();

        Assert.False(stage.Result.open());
        stage.Result.updateUIState();
        Assert.False(stage.Rank.open());

        Assert.Equal(3, stage.Log.Errors.Count(e => e == "GameState.instance == null"));
        Assert.True(stage.Result.dialog!.isClosed);
        Assert.Equal(0, UserData.instance.getGuestN(1)); // nothing granted
    }

    [Theory]
    [InlineData(false, SceneType.Story_002b, 10)]
    [InlineData(true, SceneType.Map, 7)]
    public void The_close_fades_out_to_the_closing_story_or_once_it_has_been_read_to_the_map(bool isStoryRead, SceneType next, int progress)
    {
        using var stage = new RewardsScene(missing: 0);
        UserData.instance.isInAppReviewed = true; // no rating prompt in the way
        if (isStoryRead) UserData.instance.readStory(SceneType.Story_002b);
        stage.Start();
        stage.OpenResultAndCloseRank();
        // The press comes only after the update has ended and the rank is closed, so neither can
        // hold the close back.
        Assert.True(stage.StepUntil(() => !stage.Result.isUpdating && stage.Rank.dialog!.isClosed));

        stage.Click(RewardsScene.BackButtonOf(stage.Result));
        Assert.True(stage.StepUntil(() => SceneUtils.isLoading));

        Assert.Equal(next, LoadingManager._sceneType);
        Assert.Equal(progress, UserData.instance.progress);
    }

    [Fact]
    public void A_fade_out_the_result_did_not_start_leads_nowhere()
    {
        using var stage = new RewardsScene();
        stage.Start();
        // Plays the fade on the animator directly, without the result's close. The result must
        // tell such a fade from its own and leave scene and progress alone.
        stage.Fade.Animator.fadeOut();
        stage.Host.StepSeconds(2f);

        Assert.False(SceneUtils.isLoading);
        Assert.Equal(9, UserData.instance.progress);
    }
}
