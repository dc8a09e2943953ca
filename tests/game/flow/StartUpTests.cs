/*
 * Starts the game through Main.start on a fresh fixture and checks two routes: a scene in the
 * progress sequence is reached by way of Boot and Loading and needs frames to get there, while a
 * screenshot, or a scene outside the sequence, is there as soon as start returns. Progress in
 * UserData tells whether the position followed. The remaining tests check the scene registry's
 * builders and the random seed.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;

namespace Nokuru.Tests.Game.Flow;

/// <summary>Starting the game at a chosen scene (the --scene option), with and without a screenshot.</summary>
public sealed class StartUpTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private string ActiveScene => _game.ActiveScene.Name;

    [Theory]
    [InlineData(SceneType.Map, 7)]
    [InlineData(SceneType.Stage_003, 13)]
    [InlineData(SceneType.Title, 5)]
    public void ASceneOfTheSequenceIsReachedThroughTheLoadingScreenAndThePositionFollows(SceneType scene, int progress)
    {
        Main.start(_game.Engine, scene);

        // Allows up to 720 frames, as the loading screen comes in between.
        _game.StepUntil(() => ActiveScene == scene.ToString(), 60 * 12);

        Assert.Equal(["Boot", "Loading", scene.ToString()], _game.Scenes);
        Assert.Equal(progress, UserData.instance.progress);
    }

    [Theory]
    [InlineData(SceneType.Map, 7, true)]
    [InlineData(SceneType.Story_002a, 8, true)]
    [InlineData(SceneType.Story_001b, 2, false)]
    public void AScreenshotSetsThePositionTheSameWayAndBuildsTheSceneAtOnce(SceneType scene, int progress, bool isShowMapBtn)
    {
        Main.start(_game.Engine, scene, isScreenshot: true);

        // No frame is stepped before this, so the scene must already be active when start returns.
        Assert.Equal(scene.ToString(), ActiveScene);
        Assert.Equal(progress, UserData.instance.progress);
        Assert.Equal(isShowMapBtn, UserData.instance.isShowMapBtn);
    }

    [Theory]
    [InlineData(SceneType.Credit, false)]
    [InlineData(SceneType.Loading, true)]
    public void ASceneOutsideTheSequenceIsBuiltAtOnce(SceneType scene, bool isScreenshot)
    {
        Main.start(_game.Engine, scene, isScreenshot);

        Assert.Equal(scene.ToString(), ActiveScene);
        Assert.Equal(0, UserData.instance.progress);
    }

    [Fact]
    public void EveryScenesBuilderIsRegisteredAndThoseStillToComeShowTheirNotice()
    {
        var missing = Enum.GetValues<SceneType>()
            .Where(type => SceneRegistry.Game.TryGetBuilder(type, out var builder) && builder is NoticeScene)
            .ToArray();

        // A SceneType absent from the registry fails here; the next check fails when a scene gets
        // a real builder without being added to the exceptions, or the reverse.
        Assert.Equal(Enum.GetValues<SceneType>(), SceneRegistry.Game.Types);
        Assert.Equal(Enum.GetValues<SceneType>().Except([SceneType.Credit, SceneType.Loading, SceneType.Title, SceneType.Map])
            .Except(SceneRegistry.StageTypes).Except(SceneRegistry.StoryTypes), missing);
        Assert.All(SceneRegistry.StageTypes, type => Assert.True(SceneRegistry.Game.TryGetBuilder(type, out var builder) && builder is StageScene));
        Assert.All(SceneRegistry.StoryTypes, type => Assert.True(SceneRegistry.Game.TryGetBuilder(type, out var builder) && builder is StoryScene));
    }

    [Theory]
    [InlineData(42, true)]
    [InlineData(null, false)]
    public void A_given_seed_replaces_the_wall_clock_seed(int? seed, bool sameDraws)
    {
        // Two starts whose wall clocks differ by 137 ms: only a given seed makes their draws the same.
        float[] Draws(int wallMilliseconds)
        {
            using var game = new GameFixture();
            // Moved before the start, so a seed taken from the wall clock differs between the two
            // calls; each call has its own fixture, disposed before the next is made.
            game.Clock.AdvanceWall(TimeSpan.FromMilliseconds(wallMilliseconds));
            Main.start(game.Engine, SceneType.Credit, seed: seed);
            var random = game.Engine.Services.Random;
            return [random.Value, random.Value, random.Value];
        }

        Assert.Equal(sameDraws, Draws(0).SequenceEqual(Draws(137)));
    }
}
