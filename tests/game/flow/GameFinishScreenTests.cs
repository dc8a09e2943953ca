/*
 * Follows the finish sequence from its timeline to the way out of the stage. Each test plays a
 * StageFrame past its start card and calls gameFinish on the facilitator; most do so through
 * Finished, which waits for the timeline's end. What the next button does then depends on whether
 * the frame has a result dialog, and is read from the saved progress and the scene loading state.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Host.Timeline;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Flow;

/// <summary>The finish on its timeline: the picture is cleared for the whole view, and the next button leads on.</summary>
public sealed class GameFinishScreenTests
{
    /// <summary>
    /// Returns a running stage with the next button shown and fully opaque; the caller disposes it.
    /// </summary>
    private static StageFrame Finished(bool hasMindMeter = true, bool hasResultDlg = false, bool hasBanner = true)
    {
        var stage = new StageFrame(hasMindMeter, hasResultDlg, hasBanner);
        stage.Start();
        stage.Game.StepSeconds(3f);
        stage.Facilitator.gameFinish();
        var timeline = stage.Facilitator.gameFinishObj!.GetComponent<TimelinePlayer>()!;
        stage.StepUntil(() => timeline.Time >= timeline.Duration);
        Assert.True(stage.Finish.nextBtnObj!.ActiveSelf);
        Assert.Equal(1f, stage.Finish.nextBtnObj.GetComponent<UiGroup>()!.Alpha);
        return stage;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_result_signal_clears_menu_banner_table_and_gauge_away_and_shows_the_whole_picture(bool hasMindMeter, bool hasBanner)
    {
        using var stage = new StageFrame(hasMindMeter, hasBanner: hasBanner);
        stage.Start();
        stage.Game.StepSeconds(3f);
        stage.Facilitator.gameFinish();
        // The result signal lies between 1.25 s and 1.75 s, so the checks stand on either side of
        // it.
        stage.Game.StepSeconds(1.25f);
        Assert.True(stage.Manager.menuBarObj!.ActiveSelf && stage.Table.ActiveSelf);
        Assert.NotEqual(2f, stage.StageT.LocalScale.X);

        stage.Game.StepSeconds(0.5f);

        Assert.False(stage.Manager.menuBarObj.ActiveSelf || stage.Table.ActiveSelf);
        Assert.False(stage.MindMeter?.ActiveSelf ?? false);
        Assert.False(stage.Banner?.Root.ActiveSelf ?? false);
        // Covering takes the larger ratio: 17.8 / 10 is about 1.78 and 10 / 5 is 2.
        Assert.Equal(2f, stage.StageT.LocalScale.X, 4); // the 10 × 5 picture covers the 17.8 × 10 screen
        Assert.True(stage.Finish.titleObj!.ActiveSelf);
        Assert.Empty(stage.Game.Log.Errors);
    }

    [Fact]
    public void Without_a_result_dialog_next_fades_out_and_goes_on_to_the_next_scene_of_the_progress()
    {
        using var stage = Finished();
        var next = stage.Finish.nextBtnObj!;

        stage.Game.Click(next);
        // The button is dead at once, while the loading waits for the fade to end, so a second
        // press cannot advance the progress twice.
        Assert.False(next.GetComponent<UiButton>()!.Interactable);
        Assert.False(SceneUtils.isLoading);
        stage.StepUntil(() => SceneUtils.isLoading);

        Assert.False(next.ActiveSelf || stage.Finish.titleObj!.ActiveSelf);
        Assert.Equal(10, UserData.instance.progress);
        Assert.Equal(SceneType.Story_002b, LoadingManager._sceneType);
    }

    [Fact]
    public void With_a_result_dialog_next_opens_it_at_once_and_the_button_and_title_go_when_the_fade_ends()
    {
        using var stage = Finished(hasResultDlg: true);
        var next = stage.Finish.nextBtnObj!;

        stage.Finish.clickedNextBtn();
        Assert.Single(stage.Game.Log.Lines, l => l.Text == "ResultDlg.open();");
        Assert.True(next.ActiveSelf && stage.Finish.titleObj!.ActiveSelf);
        stage.Game.Step(2); // 0.25 s: past the button's fade
        Assert.False(next.ActiveSelf || stage.Finish.titleObj.ActiveSelf);

        stage.Game.StepSeconds(3f);
        // With a dialog the button starts no fade and no loading, and the progress stays at 9.
        Assert.False(stage.Fade.Animator.isFadeOut);
        Assert.False(SceneUtils.isLoading);
        Assert.Equal(9, UserData.instance.progress);
    }

    [Fact]
    public void A_fade_out_the_finish_did_not_start_leads_nowhere()
    {
        using var stage = Finished();

        // StageFrame ties this cover's onFadeOut to the finish, so its handler does hear this fade
        // and must ignore it.
        stage.Fade.Animator.fadeOut();
        stage.Game.StepSeconds(3f);

        Assert.False(SceneUtils.isLoading);
        Assert.Equal(9, UserData.instance.progress);
    }
}
