using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage;
using Nokuru.Host.Input;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// The zoom of the first stage across a change of the window's size: the same part of the picture stays in the
/// middle at the same zoom, and the wheel then reaches the closest zoom, 2, and the widest, at which the picture just
/// covers the new viewport.
/// </summary>
public sealed class StageResizeZoomTests
{
    private static (GameFixture game, ItemController controller) Playing(int width, int height)
    {
        var game = new GameFixture(GameFixtureOptions.StagePlay with { ScreenWidth = width, ScreenHeight = height });
        game.EnterStage(SceneType.Stage_001);
        var controller = game.Find<ItemController>();
        game.StepUntil(() => GameStateAccess.playingMode == PlayingMode.Temporary && !GameStateAccess.isLockTouch
            && controller.view.playingItem is { ActiveInHierarchy: true } && !controller.view.isLockTouchInside);
        return (game, controller);
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080)] // a window made fullscreen
    [InlineData(1280, 720, 2560, 1440)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 720, 1280)] // turned to portrait
    [InlineData(640, 900, 2560, 1080)]
    [InlineData(2560, 1080, 640, 360)]
    public void After_a_resize_the_middle_and_the_zoom_stay_and_the_wheel_reaches_both_limits_of_the_new_viewport(
        int width, int height, int newWidth, int newHeight)
    {
        var (game, controller) = Playing(width, height);
        using var _ = game;
        var stage = controller.stageTransform!;
        game.Input.KeyDown(Key.Plus);
        game.Step();
        game.Input.KeyUp(Key.Plus);
        game.Step();
        float scale = stage.LocalScale.X;
        var middle = Middle(controller);

        game.Engine.Screen.SetSize(newWidth, newHeight);
        game.Step();

        StageScreenChecks.AssertLaidOutForTheScreen(controller);
        var view = controller.view;
        Assert.Equal(Math.Clamp(scale, view.minScale, view.maxScale), stage.LocalScale.X, 4);
        Assert.Equal(middle.X, Middle(controller).X, 2);
        Assert.Equal(middle.Y, Middle(controller).Y, 2);

        var centre = ScreenTarget.World(new Vector3(view.viewportRect.Center, 0f));
        for (int i = 0; i < 40; i++) game.Wheel(centre, 1f);
        Assert.Equal(2f, stage.LocalScale.X, 4);
        for (int i = 0; i < 40; i++) game.Wheel(centre, -1f);
        Assert.Equal(view.minScale, stage.LocalScale.X, 4);
        StageScreenChecks.AssertPictureCoversTheViewport(controller);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(1280, 720, 720, 1280)]
    [InlineData(1920, 1080, 2560, 1080)]
    [InlineData(1280, 720, 1920, 1080)]
    public void A_resize_while_the_grip_eases_the_zoom_in_keeps_the_middle_while_the_zoom_goes_on(
        int width, int height, int newWidth, int newHeight)
    {
        var (game, controller) = Playing(width, height);
        using var _ = game;
        var stage = controller.stageTransform!;
        // Gripped on the table and held still there: only the grip's zoom moves the picture.
        game.Input.MouseDown(game.ScreenPoint(controller.view.playingItem!));
        game.StepSeconds(0.5f);
        Assert.NotNull(controller.view.carriedItem);
        float before = stage.LocalScale.X;

        game.Engine.Screen.SetSize(newWidth, newHeight);
        game.Step();
        var middle = Middle(controller);
        game.StepSeconds(10f);

        Assert.True(stage.LocalScale.X > before + 0.1f, $"the zoom went on from {before} to {stage.LocalScale.X}");
        Assert.Equal(middle.X, Middle(controller).X, 2);
        Assert.Equal(middle.Y, Middle(controller).Y, 2);
        StageScreenChecks.AssertPictureCoversTheViewport(controller);
    }

    // The point of the picture (its own units) in the middle of the viewport.
    private static Vector2 Middle(ItemController controller)
    {
        var p = controller.stageTransform!.InverseTransformPoint(new Vector3(controller.view.viewportRect.Center, 0f));
        return new Vector2(p.X, p.Y);
    }
}
