using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage.Autoplay;

namespace Nokuru.Tests.Game.Stage;

/// <summary>The self-playing run on the first stage: a careful hand clears it, a careless one loses its hearts.</summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StagePlay);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, PlayingMode.Clear)]
    [InlineData(false, PlayingMode.GameOver)]
    public void The_player_reaches_the_end_its_skill_earns_and_logs_every_placement(bool careful, PlayingMode end)
    {
        var run = new AutoplayRun(_game, careful);
        run.PlayToTheEnd();

        Assert.Equal(end, run.Player.outcome);
        // A clear goes on to the next scene, which is built: nothing goes wrong on the way.
        Assert.Empty(_game.Log.Errors);
        var placed = _game.Log.Lines.Where(l => l.Text.Contains("Autoplay: placement ")).ToArray();
        Assert.Equal(run.Player.placements.Count, placed.Length);
        Assert.NotEmpty(placed);
        var record = UserData.instance;
        if (careful)
        {
            // Every item of the stage was judged, and none of them wrong.
            Assert.Equal(record.stages[record.currentStageId].itemDic.Length, placed.Length);
            Assert.DoesNotContain(run.Player.placements, p => p.EndsWith("incorrect"));
            // Not every first drop is exact: some items go through their silhouette.
            Assert.Contains(_game.Log.Lines, l => l.Text.EndsWith("its silhouette shows."));
        }
        else
        {
            Assert.Contains(run.Player.placements, p => p.EndsWith("incorrect"));
        }
        Assert.Single(_game.Log.Lines, l => l.Text.StartsWith("Autoplay: the stage ended in " + end));
    }

    [Theory]
    [InlineData(AfterGameOver.Continue)]
    [InlineData(AfterGameOver.Restart)]
    public void After_a_game_over_continue_brings_the_placed_items_back_and_restart_starts_empty(AfterGameOver choice)
    {
        var run = new AutoplayRun(_game, careful: false, choice);
        run.PlayUntil(() => _game.Log.Lines.Any(l => l.Text.StartsWith("Autoplay: the stage ended in GameOver")));
        var stage = UserData.instance.stages[UserData.instance.currentStageId];
        int placedBefore = stage.itemDic.Count(e => e.isPut);
        Assert.True(placedBefore > 0, "the careless run should place a few items before it loses");

        run.PlayToTheEnd();

        Assert.Empty(_game.Log.Errors);
        Assert.Equal(choice == AfterGameOver.Continue ? placedBefore : 0, run.Player.itemsBackInPlace);
        Assert.Equal(PlayingMode.GameOver, run.Player.outcome);
        Assert.Equal(2, _game.Log.Lines.Count(l => l.Text.StartsWith("Autoplay: the stage ended in GameOver")));
    }
}
