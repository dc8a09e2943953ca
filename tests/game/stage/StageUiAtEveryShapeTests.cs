/*
 * Plays the first stage in each window size of WindowShapes.All until the shuffle banner is open,
 * then compares the banner and the menu button with the picture's viewport. All boxes are brought
 * to screen pixels first, because a button's size for pressing is a matter of pixels, not of world
 * units. AssertInside does the containment check for both.
 */
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Stage;
using Nokuru.Tests.Game.Scenes;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// The first stage in play in tiny, wide and tall windows: the shuffle banner and the menu button lie over the
/// picture beside the table, leave most of a narrow picture clear, and stay big enough to press.
/// </summary>
public sealed class StageUiAtEveryShapeTests
{
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_banner_and_the_menu_button_sit_over_the_picture_clear_of_the_table_and_pressable(int width, int height)
    {
        using var game = new GameFixture(GameFixtureOptions.StagePlay with { ScreenWidth = width, ScreenHeight = height });
        game.EnterStage(SceneType.Stage_001, heartN: 3);
        var controller = game.Find<ItemController>();
        var manager = game.Find<GameManager>();
        game.StepUntil(() => manager.shuffleBannerBtn!.isOpened, 30 * 30);
        // The banner is measured half a second after isOpened turns true, not on the very frame it
        // does.
        game.StepSeconds(0.5f);

        var viewport = controller.viewportRect;
        // The viewport is in world units, so its two corners are projected to pixels. AssertInside
        // needs min to stay below max on both axes after that.
        var view = (min: game.ScreenPoint(ScreenTarget.World(new Vector3(viewport.Min, 0f))),
            max: game.ScreenPoint(ScreenTarget.World(new Vector3(viewport.Max, 0f))));
        float viewWidth = view.max.X - view.min.X;

        var banner = ScreenBox.Of(manager.shuffleBannerBtn!.GetComponentInChildren<UiButton>()!.SceneObject);
        AssertInside(banner, view, "the banner");
        Assert.True(banner.max.X - banner.min.X <= 0.5f * viewWidth, $"the banner is {banner.max.X - banner.min.X} wide over a picture {viewWidth} wide");
        Assert.True(banner.max.Y - banner.min.Y >= 32f, $"the banner is {banner.max.Y - banner.min.Y} high");

        var menu = ScreenBox.Of(game.Find(MenuBarPiece.MenuButtonName));
        AssertInside(menu, view, "the menu button");
        float side = menu.max.X - menu.min.X;
        // The upper limit never drops below the lower one: a viewport 100 pixels wide gives 20,
        // which is raised to 32, so the button must be exactly 32. At 1000 wide it may be up to
        // 200.
        Assert.InRange(side, 32f, MathF.Max(32f, 0.2f * viewWidth));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Half a pixel of overhang is tolerated on each side.
    /// </summary>
    private static void AssertInside((Vector2 min, Vector2 max) box, (Vector2 min, Vector2 max) view, string what) =>
        Assert.True(box.min.X >= view.min.X - 0.5f && box.max.X <= view.max.X + 0.5f && box.min.Y >= view.min.Y - 0.5f
            && box.max.Y <= view.max.Y + 0.5f, $"{what} at {box} leaves the picture's viewport {view}");
}
