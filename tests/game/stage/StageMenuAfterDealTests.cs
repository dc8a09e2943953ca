using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

/// <summary>The in-stage menu and the shuffle banner, meant for use during play, still work once items have been placed.</summary>
public sealed class StageMenuAfterDealTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void After_a_placement_and_the_next_deal_the_menu_and_the_banner_take_clicks(int placements)
    {
        using var run = new AutoplayRun(careful: true, heartN: 2);
        var scene = run.Host.Engine.ActiveScene;
        var controller = scene.FindObjectOfType<ItemController>()!;
        var manager = scene.FindObjectOfType<GameManager>()!;
        // The player has gripped and placed that many items, and the next one lies on the table.
        run.PlayUntil(() => UserData.instance.putItemN == placements && GameStateAccess.playingMode == PlayingMode.Temporary
            && controller.view.playingItem is { ActiveInHierarchy: true } && !controller.view.isLockTouchInside);
        Assert.Equal(placements, UserData.instance.putItemN);
        run.Host.StepSeconds(1f);

        Click(run, scene.FindObject(MenuBarPiece.MenuButtonName)!);
        Assert.True(manager.menuBar!.isOpened);
        Click(run, scene.FindObject(MenuBarPiece.MenuButtonName)!);
        Assert.True(manager.menuBar.isClosed);

        Click(run, manager.shuffleBannerBtnObj!);
        Assert.True(manager.shuffleDlg!.dialog!.isOpened);
        Assert.True(manager.shuffleBannerBtn!.isClosed);
        Assert.Empty(run.Log.Errors);
    }

    // Presses and lets go in the middle of the button, then waits for its animation to settle.
    private static void Click(AutoplayRun run, SceneObject button)
    {
        var at = RectUtils.getWorldRect(button.GetComponentInChildren<UiButton>()!.GetComponent<UiRect>()!).Center;
        run.Host.Input.MouseDown(new Vector2(at.X, at.Y));
        run.Host.Step();
        run.Host.Input.MouseUp();
        run.Host.StepSeconds(1.5f);
    }
}
