using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Rewards;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// + and − and the arrows act on the picture only where the mouse could: a panel over the picture takes them away,
/// as it takes the pointer, and gives them back once it is closed.
/// </summary>
public sealed class StageKeysBehindPanelsTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StagePlay);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("menu_infoBtn")]
    [InlineData("menu_homeBtn")]
    [InlineData("menu_soundBtn")]
    [InlineData("shuffle")]
    public void Behind_a_dialog_opened_in_play_the_keys_leave_the_picture_alone(string opener)
    {
        var run = new AutoplayRun(_game, careful: true, heartN: 2);
        var controller = _game.Find<ItemController>();
        var manager = _game.Find<GameManager>();
        run.PlayUntil(() => GameStateAccess.playingMode == PlayingMode.Temporary
            && controller.view.playingItem is { ActiveInHierarchy: true } && !controller.view.isLockTouchInside);
        _game.StepSeconds(1f);

        if (opener == "shuffle")
        {
            Click(manager.shuffleBannerBtnObj!);
        }
        else
        {
            Click(_game.Find(MenuBarPiece.MenuButtonName));
            Click(_game.Find(opener));
        }
        Assert.Contains(_game.ActiveScene.FindObjectsOfType<DialogAnimator>(), d => d.isOpened);

        var (scale, position) = KeysMove(controller);
        Assert.Equal(0f, scale, 5);
        Assert.Equal(Vector2.Zero, position);

        // Esc closes it, and the same keys move the picture again.
        _game.Input.Back();
        _game.StepSeconds(1.5f);
        Assert.DoesNotContain(_game.ActiveScene.FindObjectsOfType<DialogAnimator>(), d => !d.isClosed);
        (scale, position) = KeysMove(controller);
        Assert.True(scale > 0.1f, $"the zoom grew by {scale}");
        Assert.True(position.X > 0.1f, $"the picture moved by {position}");
    }

    [Fact]
    public void Behind_the_result_of_a_cleared_stage_the_keys_leave_the_picture_alone()
    {
        var run = new AutoplayRun(_game, careful: true);
        var controller = _game.Find<ItemController>();
        run.PlayUntil(() => _game.Log.Lines.Any(l => l.Text.StartsWith("Autoplay: the result lit ")));
        Assert.Equal(PlayingMode.Clear, GameStateAccess.playingMode);
        Assert.True(_game.ActiveScene.FindObjectOfType<ResultDlg>()!.GetComponent<DialogAnimator>()!.isOpened);

        var (scale, position) = KeysMove(controller);

        Assert.Equal(0f, scale, 5);
        Assert.Equal(Vector2.Zero, position);
    }

    // Presses + and holds the left arrow for half a second: how much the zoom grew and the picture moved.
    private (float scale, Vector2 position) KeysMove(ItemController controller)
    {
        var stage = controller.stageTransform!;
        float scale = stage.LocalScale.X;
        var position = new Vector2(stage.LocalPosition.X, stage.LocalPosition.Y);
        _game.Input.KeyDown(Key.Plus);
        _game.Input.KeyDown(Key.Left);
        _game.Step();
        _game.Input.KeyUp(Key.Plus);
        _game.StepSeconds(0.5f);
        _game.Input.KeyUp(Key.Left);
        _game.Step();
        return (stage.LocalScale.X - scale, new Vector2(stage.LocalPosition.X, stage.LocalPosition.Y) - position);
    }

    // Clicks the button, then waits for its animation to settle.
    private void Click(SceneObject button)
    {
        _game.Click(button.GetComponentInChildren<UiButton>()!);
        _game.StepSeconds(1.5f);
    }
}
