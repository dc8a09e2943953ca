using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Diagnostics;
using static Nokuru.Tests.Game.Map.MapFixture;

namespace Nokuru.Tests.Game.Autoplay;

/// <summary>
/// The whole game played by the quick hand (looks of a frame, carries of a frame or two), so that a run goes through
/// the game's own waits alone: from a new game to the last map entry, and from the map on to a scene the data lacks.
/// </summary>
public sealed class GameAutoplayerTests
{
    /// <summary>Six hours of frames of 1/30 s; a run stuck in one scene stops long before, on its own.</summary>
    private const int FrameCap = 6 * 60 * 60 * 30;

    private static readonly string[] s_stories =
    [
        "Story_001a", "Story_001b", "Story_001c", "Story_map", "Story_002a", "Story_002b", "Story_003a", "Story_003b",
        "Story_004a", "Story_004b",
    ];

    private static GameAutoplayer PlayToTheEnd(GameFixture game)
    {
        var run = GameAutoplayer.on(game.Input, careful: true, seed: 5, pace: AutoplayPace.Quick);
        game.StepUntil(() =>
        {
            run.think(); // the hand moves for the coming frame
            return run.isFinished;
        }, FrameCap);
        return run;
    }

    private static int Count(GameFixture game, string text) => game.Log.Infos.Count(l => l.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void From_a_new_game_every_stage_is_cleared_on_the_way_to_the_last_map_entry()
    {
        using var game = new GameFixture(GameFixtureOptions.StagePlay);
        Main.start(game.Engine);

        var run = PlayToTheEnd(game);

        Assert.Null(run.failure);
        var record = UserData.instance;
        Assert.Equal((19, 19, "Map"), (run.furthestEntry, record.progress, game.ActiveScene.Name));
        Assert.All(Enumerable.Range(0, 4), id => Assert.True(record.isClearedStage(id), $"stage {id} is not cleared"));
        Assert.Equal(s_stories, run.reader.read);
        Assert.Equal([PlayingMode.Tutorial_ZoomOut, PlayingMode.Tutorial_ZoomIn, PlayingMode.Tutorial_Swipe, PlayingMode.Tutorial_Temporary,
            PlayingMode.Tutorial_Production], run.tutorial.done);
        // Every stage played was cleared; each comes once in order, and again only where the next was locked.
        Assert.Equal(run.stagesPlayed, run.stagesCleared);
        Assert.Equal(["Stage_001", "Stage_002", "Stage_003", "Stage_004"], run.stagesPlayed.Distinct());
        Assert.Equal(run.stagesPlayed.Count - 4, Count(game, " is locked; "));
        Assert.True(Count(game, "Autoplay: pressed the advert button at the result.") > 0, "no advert was watched at a result");
        Assert.Equal(Count(game, "Autoplay: pressed the advert button at the result."),
            Count(game, "Autoplay: watched the advert to its end and closed it."));
        var last = game.Log.Lines[^1];
        Assert.Equal((LogLevel.Info, run.summary), last);
        Assert.StartsWith("Autoplay: the whole game played; entries passed 19 of 19, stages played " + run.stagesPlayed.Count
                          + ", cleared " + run.stagesPlayed.Count + ", guests collected ", last.Text);
    }

    // On the map past the harbour, with the harbour's guests collected up to the number given: enough opens the
    // wood at once, one too few has the harbour played again first. The wood's stage is hidden from the data,
    // so its notice ends the run.
    [Theory]
    [InlineData(10, new string[0])]
    [InlineData(9, new[] { "Stage_002" })]
    public void From_the_map_the_run_goes_on_until_a_scene_it_cannot_play(int guests, string[] replayed)
    {
        using var game = new GameFixture(GameFixtureOptions.StagePlay with { Files = new HidingFiles("stages/Stage_003.json") });
        var record = UserData.instance;
        record._progress = 11;
        record.isShowMapBtn = true;
        foreach (var story in s_stories.Take(6)) record.readStory(Enum.Parse<SceneType>(story));
        Cleared(record, 0);
        Cleared(record, 1);
        Collect(record, 1, guests);
        record.completedProc();
        Main.start(game.Engine, SceneType.Map);

        var run = PlayToTheEnd(game);

        Assert.Equal("the notice of Stage_003 stood in the way", run.failure);
        Assert.Equal(replayed, run.stagesPlayed);
        Assert.Equal(replayed, run.stagesCleared);
        Assert.Equal(replayed.Length, Count(game, "Autoplay: Stage_003 is locked; Stage_002 is played again."));
        Assert.Equal(["Story_003a"], run.reader.read);
        Assert.Equal((LogLevel.Error, run.summary), game.Log.Lines[^1]);
        Assert.StartsWith("Autoplay: stopped: the notice of Stage_003 stood in the way; entries passed 13 of 19, stages played "
                          + replayed.Length + ", cleared " + replayed.Length + ", ", run.summary);
    }
}
