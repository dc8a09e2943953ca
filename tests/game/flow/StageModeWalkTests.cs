using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Flow;

/// <summary>Walks a stage's play state the way stage play drives it, across frames, and then restarts the game.</summary>
public sealed class StageModeWalkTests
{
    /// <summary>Stands in for the stage controller's input step: it fires the post step only in unlocked frames.</summary>
    private sealed class PostStepPump : Component
    {
        public GameState state = null!;

        protected override void OnUpdate()
        {
            if (!state.isLockTouch) state.updatePlayingMode();
        }
    }

    [Fact]
    public void A_stage_walks_through_its_modes_and_its_hearts_survive_a_restart()
    {
        using var game = new GameFixture();
        var stage = new SceneObject("Stage");
        var state = stage.AddComponent<GameState>();
        stage.AddComponent<PostStepPump>().state = state;
        var modes = new List<PlayingMode>();
        state.playingMode_dispatcher.AddListener(modes.Add);

        // The start card has finished.
        state.playingMode = PlayingMode.Temporary;
        state.isEnableUI = true;
        state.isLockTouch = false;

        // A first drop: judged a frame or two later, never in the frame of the drop.
        state.setPost();
        game.StepUntil(() => state.playingMode == PlayingMode.PostTemporary, 10);

        // Judged "nice": the silhouette shows, then the final placement is dropped.
        state.playingMode = PlayingMode.Production;
        state.setPost();
        game.StepUntil(() => state.playingMode == PlayingMode.PostProduction, 10);

        // The meter overflowed twice: two hearts; the next item goes to the table.
        state.heartN += 1;
        state.heartN += 1;
        state.playingMode = PlayingMode.Temporary;

        // A drop while touch is locked (a sequence running) is judged only once unlocked.
        state.setPost();
        state.isLockTouch = true;
        game.Step(5);
        Assert.Equal(PlayingMode.Temporary, state.playingMode);
        state.isLockTouch = false;
        game.StepUntil(() => state.playingMode == PlayingMode.PostTemporary, 2);

        state.heartN -= 1;
        state.playingMode = PlayingMode.Clear;

        Assert.Equal(new[]
        {
            PlayingMode.Temporary, PlayingMode.PostTemporary, PlayingMode.Production, PlayingMode.PostProduction,
            PlayingMode.Temporary, PlayingMode.PostTemporary, PlayingMode.Clear,
        }, modes);

        using (game.Restart())
        {
            Assert.Equal(1, UserData.instance._GameState_heartN);
            Assert.Equal(1, new SceneObject("Stage").AddComponent<GameState>().heartN);
        }
    }
}
