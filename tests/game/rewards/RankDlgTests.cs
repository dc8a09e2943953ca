using Nokuru.Game.Progress;
using Nokuru.Game.Rewards;
using Nokuru.Game.Ui;

namespace Nokuru.Tests.Game.Rewards;

/// <summary>The rank from the score's share of the best possible, its cap, and the dialog counting its stars up.</summary>
public sealed class RankDlgTests
{
    [Theory]
    [InlineData(50, 10, 5, 2)] // 50/70: between a half and three quarters
    [InlineData(53, 10, 5, 3)] // above three quarters, below seven eighths
    [InlineData(70, 10, 5, 5)] // every item wonderful: the highest rank there is
    [InlineData(70, 10, 3, 3)] // ... capped by the marks
    [InlineData(35, 10, 5, 2)] // exactly a half
    [InlineData(34, 10, 5, 1)]
    [InlineData(0, 10, 5, 1)]
    [InlineData(66, 10, 5, 5)] // 15/16 of 70 is 65.6
    [InlineData(65, 10, 5, 4)]
    [InlineData(0, 0, 5, 1)] // nothing dealt with: rank 1, not the top through a division by zero
    [InlineData(12, 0, 5, 1)]
    public void The_rank_grows_by_one_for_each_halving_of_what_is_left_up_to_the_marks(int score, int putItemN, int marks, int rank)
    {
        Assert.Equal(rank, RankDlg.getRank(score, putItemN, marks));
    }

    [Fact]
    public void Opening_shows_the_rank_picture_and_counts_its_stars_up_one_by_one_on_the_real_clock()
    {
        using var stage = new RewardsScene();
        UserData.instance.putItemN = 10;
        stage.Start();
        GlobalTmp.instance.score = 53;
        var rank = stage.Rank;

        Assert.True(rank.open());

        Assert.Contains(stage.Log.Lines, l => l.Text == "rankN = 3");
        Assert.Equal([false, false, true, false, false], rank.rankImages.Select(r => r.ActiveSelf));
        Assert.All(rank.rankHands, h => Assert.False(h.ActiveSelf));
        // The scaled clock standing still does not hold the count-up back: each star comes 0.236 s of real time
        // after the one before, then the count-up ends after as long again.
        stage.Clock.TimeScale = 0f;
        double opened = stage.Clock.RealtimeSinceStartup;
        var lit = new List<double>();
        while (!rank.isCountedUp && stage.Clock.RealtimeSinceStartup < opened + 3)
        {
            stage.Host.Step();
            if (rank.rankHands.Count(h => h.ActiveSelf) > lit.Count) lit.Add(stage.Clock.RealtimeSinceStartup);
        }
        Assert.True(rank.isCountedUp);
        Assert.Equal([true, true, true, false, false], rank.rankHands.Select(h => h.ActiveSelf));
        Assert.Equal(3, lit.Count);
        Assert.All(lit.Zip(lit.SkipLast(1).Prepend(opened)), pair => Assert.InRange(Math.Abs(pair.First - pair.Second), 0.236, 0.236 + 2 * RewardsScene.Frame));
        Assert.Equal(3, stage.Effects.Count(e => e == nameof(AudioClipType.put)));
        Assert.Single(stage.Effects, e => e == nameof(AudioClipType.search_correct));
    }

    [Fact]
    public void The_result_opens_the_rank_a_moment_after_it_and_closing_the_rank_starts_the_update()
    {
        using var stage = new RewardsScene(missing: 3, heartN: 0);
        stage.Start();
        Assert.True(stage.Result.open());
        stage.Host.StepSeconds(0.3f);
        Assert.True(stage.Rank.dialog!.isClosed);
        Assert.True(stage.StepUntil(() => stage.Rank.dialog!.isOpened, 1f));
        Assert.True(stage.StepUntil(() => stage.Rank.isCountedUp));
        Assert.Equal(26, UserData.instance.getGuestN(1));

        stage.Click(RewardsScene.BackButtonOf(stage.Rank));

        Assert.Equal(28, UserData.instance.getGuestN(1));
        Assert.Single(stage.Log.Lines, l => l.Text == "ResultDlg.updateUIState();");
        Assert.Contains(nameof(AudioClipType.closeBtn), stage.Effects);
    }
}
