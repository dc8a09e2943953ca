using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

/// <summary>The in-stage menu and the shuffle banner, meant for use during play, still work once items have been placed.</summary>
public sealed class StageMenuAfterDealTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StagePlay);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void After_a_placement_and_the_next_deal_the_menu_and_the_banner_take_clicks(int placements)
    {
        var run = new AutoplayRun(_game, careful: true, heartN: 2);
        var controller = _game.Find<ItemController>();
        var manager = _game.Find<GameManager>();
        // The player has gripped and placed that many items, and the next one lies on the table.
        run.PlayUntil(() => UserData.instance.putItemN == placements && GameStateAccess.playingMode == PlayingMode.Temporary
            && controller.view.playingItem is { ActiveInHierarchy: true } && !controller.view.isLockTouchInside);
        Assert.Equal(placements, UserData.instance.putItemN);
        _game.StepSeconds(1f);

        Click(_game.Find(MenuBarPiece.MenuButtonName));
        Assert.True(manager.menuBar!.isOpened);
        Click(_game.Find(MenuBarPiece.MenuButtonName));
        Assert.True(manager.menuBar.isClosed);

        Click(manager.shuffleBannerBtnObj!);
        Assert.True(manager.shuffleDlg!.dialog!.isOpened);
        Assert.True(manager.shuffleBannerBtn!.isClosed);
        Assert.Empty(_game.Log.Errors);
    }

    // Clicks the button, then waits for its animation to settle.
    private void Click(SceneObject button)
    {
        _game.Click(button.GetComponentInChildren<UiButton>()!);
        _game.StepSeconds(1.5f);
    }
}
