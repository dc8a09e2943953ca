/*
 * Plays the first stage with the self-playing hand and checks what follows a clear and a game
 * over. An AutoplayRun thinks before each frame it steps, and the tests stop it at a chosen log
 * line, look at the screen as it stands in that frame, then let the run go on to its outcome. The
 * log serves as both the clock and the record: its lines tell when to look, and their order shows
 * the path taken. Progress and placed items are read from the shared UserData.instance.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Rewards;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// The first stage's end as the self-playing player goes through it: after a clear the rank and the result on to the
/// next scene; after a game over the advert, as the advert stand-in is set to behave.
/// </summary>
public sealed class AutoplayEndTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StagePlay);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_clear_goes_on_through_the_rank_and_the_result_to_the_next_scene_of_the_progress()
    {
        var run = new AutoplayRun(_game, careful: true);
        // Stops while the result dialog is still in the active scene; once the run has ended, the
        // active scene is Story_001c and the dialog's fields can no longer be looked up there.
        run.PlayUntil(() => _game.Log.Lines.Any(l => l.Text.StartsWith("Autoplay: the result lit ")));
        // The first stage has no guests: no heart slot, no guest slot, no advert for a heart, and no review asked.
        var result = _game.Engine.ActiveScene.FindObjectOfType<ResultDlg>()!;
        Assert.Empty(result.harts);
        Assert.Empty(result.guests);
        Assert.True(result.bonusMarkObj!.ActiveSelf);
        Assert.Null(result.reviewDlg);
        Assert.Single(_game.Engine.ActiveScene.FindObjectsOfType<RewardDlg>()); // the game-over screen's

        run.PlayToTheEnd();

        Assert.Equal(PlayingMode.Clear, run.Player.outcome);
        string[] steps = ["Autoplay: pressed next.", "ResultDlg.open();", "rankN = ", "Autoplay: closed the rank dialog.",
            "ResultDlg.updateUIState();", "Autoplay: closed the result.", "UserData.loadNextProgressScene();",
            "Autoplay: the game goes on to Story_001c."];
        var lines = _game.Log.Lines.Select(l => l.Text).ToList();
        // Takes the first log line that starts with each step, or -1 if there is none. The -1
        // check comes first because a missing opening step would still pass as sorted; then
        // indexes such as 3, 9, 7 fail, since sorted they read 3, 7, 9.
        var at = steps.Select(step => lines.FindIndex(l => l.StartsWith(step, StringComparison.Ordinal))).ToList();
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.Order(), at);
        Assert.Equal("Story_001c", _game.Engine.ActiveScene.Name);
        Assert.Equal(4, UserData.instance.progress);
    }

    /// <summary>
    /// Pairs each advert behaviour with the log line that ends the wait; the test compares the
    /// whole text, so the wording must match exactly.
    /// </summary>
    public static TheoryData<StandInAdvertBehaviour, string> Adverts() => new()
    {
        { StandInAdvertBehaviour.Works, "Autoplay: watched the advert to its end and closed it." },
        { StandInAdvertBehaviour.FailsToShow, "Autoplay: the advert could not be shown." },
        { StandInAdvertBehaviour.FailsToLoad, "Autoplay: no advert was offered on the game-over screen." },
    };

    [Theory]
    [MemberData(nameof(Adverts))]
    public void At_a_game_over_a_watched_advert_continues_the_stage_with_its_items_and_a_failed_one_gives_nothing(
        StandInAdvertBehaviour behaviour, string seen)
    {
        var run = new AutoplayRun(_game, careful: false, AfterGameOver.Advert);
        _game.Engine.Services.Settings.SetInt(StandInAdverts.BehaviourKey, (int)behaviour);
        run.PlayUntil(() => _game.Log.Lines.Any(l => l.Text.StartsWith("Autoplay: the stage ended in GameOver")));
        var stage = UserData.instance.stages[UserData.instance.currentStageId];
        // Counted at the game over, before any continue, to be compared with the items the player
        // finds back in place.
        int placedBefore = stage.itemDic.Count(e => e.isPut);
        var screen = _game.Engine.ActiveScene.FindObjectOfType<GameOverScreen>()!;

        run.PlayUntil(() => _game.Log.Lines.Any(l => l.Text == seen));
        bool rewarded = behaviour == StandInAdvertBehaviour.Works;
        Assert.Equal(behaviour == StandInAdvertBehaviour.FailsToShow,
            _game.Engine.ActiveScene.FindObjectsOfType<RewardFailedDlg>().Any(f => !f.isClosed));
        // An advert that fails to show has still loaded; only the one that fails to load leaves
        // this line out.
        Assert.Equal(behaviour == StandInAdvertBehaviour.FailsToLoad, !_game.Log.Lines.Any(l => l.Text == "AdMobReward.onAdLoaded();"));
        if (!rewarded) Assert.False(screen.advertisingBtnObj!.ActiveSelf);
        run.PlayToTheEnd();

        Assert.Equal(rewarded, _game.Log.Lines.Any(l => l.Text.StartsWith("AdMobReward.onUserEarnedReward()")));
        Assert.Equal(rewarded ? 1 : 0, _game.Log.Lines.Count(l => l.Text == "GameOverScreen.rewardContinue();"));
        Assert.Equal(rewarded ? placedBefore : null, run.Player.itemsBackInPlace);
        // Holds for the rewarded case too: the careless hand loses the continued stage as well.
        Assert.Equal(PlayingMode.GameOver, run.Player.outcome);
        Assert.Empty(_game.Log.Errors);
    }
}
