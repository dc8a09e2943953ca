using System.Runtime.CompilerServices;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage.Autoplay;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// The self-playing hand on a game fixture's first stage: it enters the stage with the hearts given, and thinks before
/// every frame it plays. Frames the fixture steps itself run without it.
/// </summary>
internal sealed class AutoplayRun
{
    /// <summary>Half an hour of frames of 1/30 s, far more than a run of the first stage takes.</summary>
    public const int FrameCap = 30 * 60 * 30;

    private readonly GameFixture _game;

    public AutoplayRun(GameFixture game, bool careful, AfterGameOver afterGameOver = AfterGameOver.Stop, int heartN = 0)
    {
        _game = game;
        game.EnterStage(SceneType.Stage_001, heartN);
        Player = new StageAutoplayer(game.Input, careful, seed: 7, afterGameOver);
    }

    public StageAutoplayer Player { get; }

    /// <summary>Plays until the player sees the run end.</summary>
    public void PlayToTheEnd() => PlayUntil(() => Player.outcome != null);

    /// <summary>Thinks and steps until <paramref name="done"/> holds; the test fails if it does not within <see cref="FrameCap"/> frames.</summary>
    public void PlayUntil(Func<bool> done, [CallerArgumentExpression(nameof(done))] string awaited = "") =>
        _game.StepUntil(() =>
        {
            if (done()) return true;
            Player.think(); // the hand moves for the coming frame
            return false;
        }, FrameCap, awaited);
}
