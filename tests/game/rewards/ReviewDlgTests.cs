using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Game.Rewards;

/// <summary>
/// The review request at the end of a later stage's result: the rating prompt, asked for until one launch has
/// succeeded, and the result's close waiting while it is up.
/// </summary>
public sealed class ReviewDlgTests
{
    /// <summary>
    /// Returns the stage with the update finished and the rank closed, the point where the review
    /// is asked for. No guest is missing, so the update grants nothing. The caller disposes the
    /// stage.
    /// </summary>
    private static RewardsScene UpdatedResult(StandInReviewBehaviour review)
    {
        var stage = new RewardsScene(missing: 0, review: review);
        stage.Start();
        stage.OpenResultAndCloseRank();
        Assert.True(stage.StepUntil(() => !stage.Result.isUpdating && stage.Rank.dialog!.isClosed));
        return stage;
    }

    [Theory]
    [InlineData(0)] // not now
    [InlineData(4)]
    public void The_prompt_comes_at_the_end_of_the_update_and_once_dismissed_the_review_counts_as_made(int stars)
    {
        using var stage = UpdatedResult(StandInReviewBehaviour.Works);
        var prompt = stage.Prompt;
        Assert.True(stage.StepUntil(() => prompt.dialog!.isOpened, 1f));
        Assert.True(stage.Result.reviewDlg!.isReviewing);

        if (stars == 0) stage.Click(RewardsScene.BackButtonOf(prompt));
        else stage.Click(prompt.starOnObjs[stars - 1].Transform.Parent!.SceneObject);
        // Pressing a star lights it and those before it: 4 gives four lit and the fifth dark, and
        // 0 gives none.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < stars), prompt.starOnObjs.Select(s => s.ActiveSelf));
        Assert.True(stage.StepUntil(() => !stage.Result.reviewDlg!.isReviewing, 3f));

        Assert.True(prompt.dialog!.isClosed);
        Assert.True(UserData.instance.isInAppReviewed);
        // The flag must be in the save file as well as in memory, so that it outlasts the session.
        Assert.Contains("\"isInAppReviewed\":true", File.ReadAllText(stage.SaveFilePath));
        stage.Result.reviewDlg!.show();
        Assert.Single(stage.Log.Lines, l => l.Text == "ReviewDlg.requestReview();"); // never asked again
    }

    [Theory]
    [InlineData(StandInReviewBehaviour.RequestFails, "error = ErrorRequestingFlow")]
    [InlineData(StandInReviewBehaviour.LaunchFails, "error = ErrorLaunchingFlow")]
    public void A_failed_request_or_launch_shows_nothing_keeps_the_flag_down_and_the_next_show_asks_again(
        StandInReviewBehaviour review, string error)
    {
        using var stage = UpdatedResult(review);
        stage.Host.Step(3);

        Assert.Single(stage.Log.Lines, l => l.Text == error);
        Assert.False(stage.Prompt.isShowing);
        Assert.False(stage.Result.reviewDlg!.isReviewing);
        Assert.False(UserData.instance.isInAppReviewed);

        stage.Settings.SetInt(StandInStoreReview.BehaviourKey, (int)StandInReviewBehaviour.Works);
        stage.Result.reviewDlg.show();
        Assert.True(stage.StepUntil(() => stage.Prompt.isShowing, 1f));
        Assert.Equal(2, stage.Log.Lines.Count(l => l.Text == "ReviewDlg.requestReview();"));
    }

    [Fact]
    public void After_a_review_was_made_the_result_asks_for_none()
    {
        using var stage = new RewardsScene(missing: 0);
        UserData.instance.isInAppReviewed = true;
        stage.Start();
        stage.OpenResultAndCloseRank();
        Assert.True(stage.StepUntil(() => !stage.Result.isUpdating));
        stage.Host.Step(3);

        // The result calls show either way; the flag is what stops it before a request goes out.
        Assert.Single(stage.Log.Lines, l => l.Text == "ReviewDlg.show();");
        Assert.DoesNotContain(stage.Log.Lines, l => l.Text == "ReviewDlg.requestReview();");
        Assert.False(stage.Prompt.isShowing);
    }

    [Fact]
    public void The_close_pressed_while_the_prompt_is_up_waits_for_it_to_be_dismissed()
    {
        using var stage = UpdatedResult(StandInReviewBehaviour.Works);
        // This first press comes before the prompt has finished opening, and the close must
        // already be held back.
        stage.Result.closeBtnClicked();
        Assert.True(stage.StepUntil(() => stage.Prompt.dialog!.isOpened, 1f));
        stage.Result.closeBtnClicked(); // a second press waits with the first
        stage.Host.StepSeconds(2f);
        Assert.False(stage.Fade.Animator.isFadeOut);
        Assert.False(SceneUtils.isLoading);

        stage.Click(RewardsScene.BackButtonOf(stage.Prompt));
        Assert.True(stage.StepUntil(() => SceneUtils.isLoading));

        Assert.Equal(SceneType.Story_002b, LoadingManager._sceneType);
        // Both held presses together lead to one fade-out, not one each.
        Assert.Single(stage.Log.Lines, l => l.Text == "ResultDlg.fadeOutFinished(), _isFadeOut = True");
    }
}
