using Nokuru.Game.Rewards;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Rewards;

/// <summary>
/// The rewarded advert of the game-over screen through its states, as the player meets them: the button once the
/// advert is ready, the offer, the interlude, and the reward once the advert has closed, never during it.
/// </summary>
public sealed class RewardDlgTests
{
    private static RewardsScene GameOverWith(StandInAdvertBehaviour advert, out RewardDlg offer, out List<string> heard)
    {
        var stage = new RewardsScene(advert: advert);
        stage.Start();
        offer = stage.Offer(inResult: false);
        var told = new List<string>();
        var bgm = stage.Bgm;
        offer.onReward.AddListener(() => told.Add(bgm.isPlaying ? "reward, music on" : "reward, music off"));
        heard = told;
        // The advert loads as the scene starts; the screen comes later.
        stage.Host.StepSeconds(StandInAdverts.LoadSeconds + 0.1f);
        stage.GameOver.SceneObject.SetActive(true);
        stage.Host.StepSeconds(1f); // its fade-in
        return stage;
    }

    private static SceneObject Watch(RewardDlg offer) =>
        offer.GetComponentsInChildren<UiButton>().Single(b => b.Name == "WatchAdBtn").SceneObject;

    public static TheoryData<StandInAdvertBehaviour, bool, bool> Showings() => new()
    {
        // how the stand-in behaves, watched to the end (else skipped), rewarded
        { StandInAdvertBehaviour.Works, true, true },
        { StandInAdvertBehaviour.Works, false, false },
        { StandInAdvertBehaviour.ClosesWithoutReward, true, false },
    };

    [Theory]
    [MemberData(nameof(Showings))]
    public void A_shown_advert_stops_the_music_and_on_closing_brings_it_back_before_any_reward(
        StandInAdvertBehaviour behaviour, bool watchedToTheEnd, bool rewarded)
    {
        using var stage = GameOverWith(behaviour, out var offer, out var heard);
        var button = stage.GameOver.advertisingBtnObj!;
        Assert.True(button.ActiveSelf);
        Assert.False(stage.Bgm.isPlaying); // the game-over screen stopped it as it came in
        stage.Bgm.play();

        stage.Click(button);
        Assert.True(stage.StepUntil(() => offer.isOpened, 1f));
        stage.Click(Watch(offer));
        Assert.False(button.ActiveSelf);
        Assert.True(stage.Interlude.isShowing);
        stage.Host.Step();
        Assert.False(stage.Bgm.isPlaying);
        Assert.True(stage.StepUntil(() => stage.Interlude.dialog!.isOpened, 1f));

        if (watchedToTheEnd)
        {
            Assert.True(stage.StepUntil(() => stage.Interlude.isWatched));
            Assert.False(stage.Interlude.skipBtnObj!.ActiveSelf);
            stage.Click(stage.Interlude.closeBtnObj!);
        }
        else
        {
            stage.Host.StepSeconds(2f);
            Assert.False(stage.Interlude.closeBtnObj!.ActiveSelf);
            stage.Host.Input.Back(); // Esc skips
            stage.Host.Step();
        }
        Assert.Empty(heard); // nothing while the advert is up
        stage.Host.Step(2);

        Assert.True(stage.Bgm.isPlaying);
        Assert.Equal(rewarded ? ["reward, music on"] : [], heard);
        Assert.Equal(rewarded ? 1 : 0, stage.Log.Lines.Count(l => l.Text == "GameOverScreen.rewardContinue();"));
        Assert.Equal(rewarded, stage.Log.Lines.Any(l => l.Text.StartsWith("AdMobReward.onUserEarnedReward()")));

        offer.onAdClosed(); // a second closed callback hands out nothing more
        Assert.Equal(rewarded ? 1 : 0, heard.Count);
        Assert.False(button.ActiveSelf); // one advert a scene
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void An_advert_that_fails_to_show_opens_the_failure_dialog_and_gives_nothing()
    {
        using var stage = GameOverWith(StandInAdvertBehaviour.FailsToShow, out var offer, out var heard);
        stage.Click(stage.GameOver.advertisingBtnObj!);
        Assert.True(stage.StepUntil(() => offer.isOpened, 1f));
        stage.Click(Watch(offer));

        var failed = (RewardFailedDlg)offer._rewardFailedDlg!;
        Assert.True(stage.StepUntil(() => failed.isOpened, 1f));
        Assert.False(stage.Interlude.isShowing);
        Assert.False(stage.GameOver.advertisingBtnObj!.ActiveSelf);
        stage.Click(RewardsScene.BackButtonOf(failed));
        stage.Host.StepSeconds(6f);

        Assert.True(failed.isClosed);
        Assert.Empty(heard);
        Assert.DoesNotContain(stage.Log.Lines, l => l.Text.StartsWith("AdMobReward.onUserEarnedReward()"));
    }

    [Theory]
    [InlineData(StandInAdvertBehaviour.FailsToLoad, AdvertSettings.TEST_ANDROID_AD_UNIT_ID, 2)]
    [InlineData(StandInAdvertBehaviour.Works, "", 0)] // no ad unit: this place offers no advert
    public void Without_a_loaded_advert_the_button_never_shows(StandInAdvertBehaviour behaviour, string adUnitId, int loadsFailed)
    {
        using var stage = new RewardsScene(advert: behaviour);
        stage.Offer(inResult: false)._androidAdUnitId = adUnitId;
        stage.Start();
        stage.GameOver.SceneObject.SetActive(true);
        stage.Host.StepSeconds(4f);

        Assert.False(stage.GameOver.advertisingBtnObj!.ActiveSelf);
        // The result's advert, with its own ad unit, is there or not as the stand-in has it.
        Assert.Equal(behaviour == StandInAdvertBehaviour.Works, stage.Offer(inResult: true)._rewardBtnObj!.ActiveSelf);
        Assert.Equal(loadsFailed, stage.Log.Lines.Count(l => l.Text.StartsWith("AdMobReward.onAdFailedToLoad(), message=")));
    }

    [Fact]
    public void The_offer_closed_with_its_close_button_leaves_the_advert_button_to_be_pressed_again()
    {
        using var stage = GameOverWith(StandInAdvertBehaviour.Works, out var offer, out _);
        var button = stage.GameOver.advertisingBtnObj!;
        stage.Click(button);
        Assert.True(stage.StepUntil(() => offer.isOpened, 1f));

        stage.Click(RewardsScene.BackButtonOf(offer));
        Assert.True(stage.StepUntil(() => offer.isClosed, 1f));
        Assert.True(button.ActiveSelf);
        stage.Click(button);

        Assert.True(stage.StepUntil(() => offer.isOpened, 1f));
        Assert.False(stage.Interlude.isShowing);
    }
}
