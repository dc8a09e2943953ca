using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage;
using Nokuru.Game.Tutorial;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Tutorial;

/// <summary>
/// The tutorial scene as the game enters it from the first story, on the headless host, with the player's moves a
/// new player makes: the wheel or the + and − keys over the picture, a drag of the picture, a carry of the item.
/// </summary>
internal sealed class TutorialPlay : IDisposable
{
    public TutorialPlay(int width = 1920, int height = 1080)
    {
        Game = new GameFixture(new GameFixtureOptions { ScreenWidth = width, ScreenHeight = height, Started = true });
        Game.EnterStage(SceneType.Tutorial);
        Game.Step();
    }

    public GameFixture Game { get; }
    public TutorialScreen Screen => Game.Find<TutorialScreen>();
    public StepRunner Runner => Game.Find<StepRunner>();
    public ItemController Controller => Game.Find<ItemController>();
    public GameState State => GameState.instance!;
    public PlayingMode Mode => State.playingMode;
    public float Scale => Controller.stageTransform!.LocalScale.X;
    public TutorialInstruction Instruction => Game.ActiveScene.FindObjectOfType<TutorialInstruction>(includeInactive: true)!;
    public SceneObject OkHand => Game.ActiveScene.FindObject("OkHand", includeInactive: true)!;

    /// <summary>The middle of the picture's part of the screen, where a player turns the wheel.</summary>
    public ScreenTarget Middle => ScreenTarget.World(new Vector3(Controller.viewportRect.Center, 0f));

    public void Until(PlayingMode mode, int frames = 60 * 10) => Game.StepUntil(() => Mode == mode, frames);

    /// <summary>The wheel a notch at a time over the picture, until the step is done and the timeline goes on.</summary>
    public void Wheel(float notch)
    {
        Game.StepUntil(() =>
        {
            if (!Runner.isStop) return true;
            Game.Wheel(Middle, notch);
            return false;
        }, 60);
    }

    public void Keys(Key key)
    {
        Game.StepUntil(() =>
        {
            if (!Runner.isStop) return true;
            Game.Input.KeyDown(key);
            Game.Step();
            Game.Input.KeyUp(key);
            Game.Step();
            return false;
        }, 60);
    }

    /// <summary>Drags the picture so that the spot comes toward the middle, stroke after stroke, until the step is done.</summary>
    public void Swipe()
    {
        Game.StepUntil(() =>
        {
            if (!Runner.isStop) return true;
            var from = Game.ScreenPoint(ScreenTarget.World(Controller.tutorialTargetItemPos));
            var to = Game.ScreenPoint(Middle);
            var stroke = Vector2.Normalize(to - from) * MathF.Min(200f, Vector2.Distance(from, to));
            var start = Game.ScreenPoint(Middle) - stroke / 2f;
            Game.Drag(start, start + stroke, moves: 8);
            return false;
        }, 60);
    }

    /// <summary>Grips the item where it shows and drops it at the world point <paramref name="at"/> gives.</summary>
    public void Carry(Func<Vector3> at)
    {
        Game.Press(Controller.view.playingItem!);
        // The grip zooms the picture: the point is looked for anew while it settles.
        for (int i = 0; i < 40; i++) Game.MoveTo(ScreenTarget.World(at()));
        Game.Release(ScreenTarget.World(at()));
    }

    /// <summary>Plays the steps before <paramref name="mode"/>'s with the keys and the mouse, and waits for it to begin.</summary>
    public void PlayTo(PlayingMode mode)
    {
        (PlayingMode Step, Action Play)[] steps =
        [
            (PlayingMode.Tutorial_ZoomOut, () => Keys(Key.Minus)),
            (PlayingMode.Tutorial_ZoomIn, () => Keys(Key.Plus)),
            (PlayingMode.Tutorial_Swipe, Swipe),
            (PlayingMode.Tutorial_Temporary, () => { }),
        ];
        foreach (var (step, play) in steps)
        {
            Until(step);
            if (step == mode) return;
            play();
        }
        throw new ArgumentException($"{mode} is not a step the tutorial teaches.", nameof(mode));
    }

    public void Dispose() => Game.Dispose();
}
