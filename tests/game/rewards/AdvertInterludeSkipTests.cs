/*
 * Walks the game-over advert up to the interlude and skips it 0, 3 or 8 frames after it shows,
 * while its dialog is still opening. The showing flag must drop at once, the dialog must still
 * reach its closed state, and no reward may be logged.
 */
using Nokuru.Game.Rewards;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Rewards;

/// <summary>The advert interlude skipped the moment it shows, before it has finished opening, still goes away.</summary>
public sealed class AdvertInterludeSkipTests
{
    [Theory]
    [InlineData(0)] // the skip button pressed in the very frame the interlude starts opening
    [InlineData(3)]
    [InlineData(8)]
    public void Skipped_while_opening_the_interlude_closes_once_it_has_opened(int framesAfterShowing)
    {
        using var stage = new RewardsScene(advert: StandInAdvertBehaviour.Works);
        stage.Start();
        var offer = stage.Offer(inResult: false);
        // The advert has to be loaded before its button can be pressed, so the load time passes
        // first with a small margin.
        stage.Host.StepSeconds(StandInAdverts.LoadSeconds + 0.1f);
        stage.GameOver.SceneObject.SetActive(true);
        stage.Host.StepSeconds(1f);
        stage.Click(stage.GameOver.advertisingBtnObj!);
        Assert.True(stage.StepUntil(() => offer.isOpened, 1f));
        stage.Click(offer.GetComponentsInChildren<UiButton>().Single(b => b.Name == "WatchAdBtn").SceneObject);
        var interlude = stage.Interlude;
        Assert.True(interlude.isShowing);

        stage.Host.Step(framesAfterShowing);
        // Guards the premise: if the dialog opened faster than the chosen frame count, the skip
        // would no longer fall inside the opening.
        Assert.False(interlude.dialog!.isOpened);
        stage.Click(interlude.skipBtnObj!);

        Assert.False(interlude.isShowing);
        Assert.True(stage.StepUntil(() => interlude.dialog.isClosed, 3f), "the interlude stays on screen");
        Assert.DoesNotContain(stage.Log.Lines, l => l.Text.StartsWith("AdMobReward.onUserEarnedReward()"));
    }
}
