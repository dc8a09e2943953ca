/*
 * Compares the click targets found on the map before and after a stage dialog opens over it.
 * ScreenTargets.find collects them from the engine's present state, and ScreenLook.of then sums up
 * the scene, its dialogs and the way on from those targets, so find has to run first and again
 * after a change.
 */
using System.Numerics;
using Nokuru.Game.Monkey;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Host.Ui;
using static Nokuru.Tests.Game.Map.MapFixture;

namespace Nokuru.Tests.Game.Monkey;

/// <summary>What the random player sees on the map: the buttons a click reaches, and none that a dialog covers.</summary>
public sealed class ScreenTargetsTests
{
    [Fact]
    public void A_dialog_over_the_map_hides_the_buttons_under_it_and_offers_its_own()
    {
        using var map = Start(r => Cleared(r, 0));
        var manager = map.Find<MapManager>();
        var stageButton = manager.stageBtns[1]!;
        var targets = new ScreenTargets();

        targets.find(map.Engine);
        Assert.Contains(MiddleOf(stageButton.GetComponent<UiRect>()!), targets.buttons);
        Assert.Equal(WayOn.Offered, ScreenLook.of(map.Engine, targets).way);

        map.Click(stageButton);
        var dialog = manager.stageDlgs[1]!;
        map.StepUntil(() => dialog.isOpened);
        map.Step();
        targets.find(map.Engine);
        var start = dialog.SceneObject.Transform.Find("Panel/Content/startBtn")!.SceneObject;

        Assert.DoesNotContain(MiddleOf(stageButton.GetComponent<UiRect>()!), targets.buttons);
        Assert.Contains(MiddleOf(start.GetComponent<UiRect>()!), targets.buttons);
        // Asks the event system itself, so a target counts only if a click at that point really
        // hits a button.
        Assert.All(targets.buttons, at => Assert.NotNull(map.Engine.EventSystem.ButtonAt(at)));
        var look = ScreenLook.of(map.Engine, targets);
        Assert.Equal(("Map", WayOn.Offered), (look.scene, look.way));
        Assert.Contains(dialog.SceneObject.Name, look.dialogs);
        Assert.Null(targets.item);
    }

    /// <summary>
    /// Targets are compared as exact points, so this must give the same centre that ScreenTargets
    /// reports.
    /// </summary>
    private static Vector2 MiddleOf(UiRect rect) => RectUtils.getWorldRect(rect).Center;
}
