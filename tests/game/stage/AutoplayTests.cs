using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Game.Stage;

/// <summary>The self-playing run on the first stage: a careful hand clears it, a careless one loses its hearts.</summary>
public sealed class AutoplayTests
{
    [Theory]
    [InlineData(true, PlayingMode.Clear)]
    [InlineData(false, PlayingMode.GameOver)]
    public void The_player_reaches_the_end_its_skill_earns_and_logs_every_placement(bool careful, PlayingMode end)
    {
        using var run = new AutoplayRun(careful);
        run.PlayToTheEnd();

        Assert.Equal(end, run.Player.outcome);
        // A clear goes on to the next scene, which may still be a notice (that is its one line).
        Assert.Empty(run.Log.Errors.Where(e => !e.StartsWith("NoticeScene:")));
        var placed = run.Log.Lines.Where(l => l.Text.Contains("Autoplay: placement ")).ToArray();
        Assert.Equal(run.Player.placements.Count, placed.Length);
        Assert.NotEmpty(placed);
        var record = UserData.instance;
        if (careful)
        {
            // Every item of the stage was judged, and none of them wrong.
            Assert.Equal(record.stages[record.currentStageId].itemDic.Length, placed.Length);
            Assert.DoesNotContain(run.Player.placements, p => p.EndsWith("incorrect"));
            // Not every first drop is exact: some items go through their silhouette.
            Assert.Contains(run.Log.Lines, l => l.Text.EndsWith("its silhouette shows."));
        }
        else
        {
            Assert.Contains(run.Player.placements, p => p.EndsWith("incorrect"));
        }
        Assert.Single(run.Log.Lines, l => l.Text.StartsWith("Autoplay: the stage ended in " + end));
    }

    [Theory]
    [InlineData(AfterGameOver.Continue)]
    [InlineData(AfterGameOver.Restart)]
    public void After_a_game_over_continue_brings_the_placed_items_back_and_restart_starts_empty(AfterGameOver choice)
    {
        using var run = new AutoplayRun(careful: false, choice);
        run.PlayUntil(() => run.Log.Lines.Any(l => l.Text.StartsWith("Autoplay: the stage ended in GameOver")));
        var stage = UserData.instance.stages[UserData.instance.currentStageId];
        int placedBefore = stage.itemDic.Count(e => e.isPut);
        Assert.True(placedBefore > 0, "the careless run should place a few items before it loses");

        run.PlayToTheEnd();

        Assert.Empty(run.Log.Errors);
        Assert.Equal(choice == AfterGameOver.Continue ? placedBefore : 0, run.Player.itemsBackInPlace);
        Assert.Equal(PlayingMode.GameOver, run.Player.outcome);
        Assert.Equal(2, run.Log.Lines.Count(l => l.Text.StartsWith("Autoplay: the stage ended in GameOver")));
    }
}

/// <summary>
/// The first stage built on a headless engine with the shipped data, a save folder of its own and frames of 1/30 s,
/// on a screen of 1920 × 1080 pixels or the one given.
/// </summary>
internal sealed class AutoplayRun : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-autoplay-").FullName;

    public AutoplayRun(bool careful, AfterGameOver afterGameOver = AfterGameOver.Stop, int heartN = 0, (int width, int height)? screen = null)
    {
        var clock = new SteppedClock { FrameLength = 1f / 30f };
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Clock = clock,
            Log = Log,
            Audio = new NullAudioDevice(clock, record: false),
            Files = new LocalFileSystem(),
            Platform = HeadlessHostOptions.TestPlatform(_folder),
            DataRoot = TestGame.DataRoot,
        });
        if (screen is { } size) Host.Engine.Screen.SetSize(size.width, size.height);
        Host.Step();
        UserData.instance._progress = 3; // the progress position of Stage_001
        UserData.instance._GameState_heartN = heartN;
        Player = new StageAutoplayer(Host.Input, careful, seed: 7, afterGameOver);
        var scene = SceneRegistry.Game.Build(Host.Engine, SceneType.Stage_001);
        Host.Engine.ActivateScene(scene);
        Log.Clear(); // a fresh save folder has no save file yet, which the start-up reports
    }

    public HeadlessHost Host { get; }
    public CapturingLog Log { get; } = new();
    public StageAutoplayer Player { get; }

    /// <summary>Thinks and steps until the player sees the run end, for at most half an hour of game time.</summary>
    public void PlayToTheEnd() => PlayUntil(() => Player.outcome != null);

    public void PlayUntil(Func<bool> done)
    {
        for (int i = 0; i < 30 * 60 * 30 && !done(); i++)
        {
            Player.think();
            Host.Step();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
