using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Scenes;

/// <summary>
/// The first stage's screens at the window sizes a player may have: the start card and the game-over screen lie over
/// the picture beside the table, the game-over group all on the screen while it sways, its buttons side by side (the
/// advert button's place kept) and its cloud saying in words that the stage is lost; the finish keeps its next button
/// on the screen.
/// </summary>
public sealed class StageScreensLayoutTests : IDisposable
{
    // One sway of the crying loop, in frames of 1/30 s.
    private const int SwayFrames = 38;

    private readonly GameFixture _game = new(GameFixtureOptions.StagePlay);

    public void Dispose() => _game.Dispose();

    // The first stage entered, then the window given the size, before the stage's first frame.
    private void EnterAt(int width, int height)
    {
        _game.EnterStage(SceneType.Stage_001);
        _game.Engine.Screen.SetSize(width, height);
    }

    public static TheoryData<int, int> Windows() => new()
    {
        { 640, 360 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1440 }, { 2560, 1080 }, { 1024, 768 }, { 1280, 1024 },
        { 720, 1280 }, { 640, 900 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_start_card_shows_over_the_viewport(int width, int height)
    {
        EnterAt(width, height);
        _game.StepSeconds(1.5f); // the card has popped in and rests
        var start = _game.Find<GameStartScreen>();
        var view = Pixels(_game.Find<ItemController>().viewportRect);
        var box = Bounds(start.cardObj!.Transform.Find("Face")!.SceneObject);
        Assert.True(box.min.X >= view.min.X && box.max.X <= view.max.X && box.min.Y >= 0f && box.max.Y <= height,
            $"the card at {box} leaves the viewport {view}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_finish_keeps_its_next_button_on_the_screen(int width, int height)
    {
        EnterAt(width, height);
        _game.StepSeconds(4f);
        var facilitator = _game.Find<GameFacilitator>();
        facilitator.gameFinish();
        _game.StepSeconds(4f);
        var next = facilitator.gameFinishObj!.GetComponent<GameFinishScreen>()!.nextBtnObj!;
        Assert.True(next.ActiveInHierarchy);
        var box = Bounds(next);
        Assert.True(box.min.X >= 0f && box.max.X <= width && box.min.Y >= 0f && box.max.Y <= height, $"the next button at {box}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_game_over_group_sways_over_the_viewport_with_its_buttons_apart_and_its_words_in_the_cloud(int width, int height)
    {
        EnterAt(width, height);
        _game.StepSeconds(4f);
        var facilitator = _game.Find<GameFacilitator>();
        var screen = facilitator.gameOverObj!.GetComponent<GameOverScreen>()!;
        var controller = _game.Find<ItemController>();
        // The advert flow shows its button once an advert is ready; its place in the row is kept for it.
        screen.advertisingBtnObj!.SetActive(true);
        facilitator.gameOver();
        // Its first showing uploads its pictures: long frames while it pops in must not leave it popped.
        _game.Step();
        for (int i = 0; i < 2; i++) _game.StepFrame(0.35f);
        _game.StepSeconds(1f);

        var group = screen.Transform.Find("Panel/Group")!;
        // A window of 16:9 or wider shows the group at its own size; a narrower one may shrink it to fit the viewport.
        if (width * 9 >= height * 16) Assert.True(group.LocalScale.X > 0.999f, $"the group is shrunk to {group.LocalScale.X}");
        var view = Pixels(controller.viewportRect);
        var buttons = new[] { screen.advertisingBtnObj, screen.continueBtnObj!, screen.restartBtnObj!, screen.closeBtnObj! };
        var cloud = group.Find("Cloud")!;
        var parts = buttons.Append(cloud.SceneObject).Append(group.Find("Kitten")!.SceneObject).ToArray();

        for (int frame = 0; frame < SwayFrames; frame++)
        {
            foreach (var part in parts)
            {
                var box = Bounds(part);
                Assert.True(box.min.X >= view.min.X && box.max.X <= view.max.X && box.min.Y >= 0f && box.max.Y <= height,
                    $"{part.Name} at {box} leaves the viewport {view} on frame {frame}");
            }
            for (int i = 0; i < buttons.Length; i++)
                for (int j = i + 1; j < buttons.Length; j++)
                    Assert.False(Overlap(Bounds(buttons[i]), Bounds(buttons[j])), $"{buttons[i].Name} overlaps {buttons[j].Name}");
            _game.Step();
        }

        var words = cloud.Find("Words")!;
        Assert.Equal(GameTexts.instance.get("gameOver.message"), words.SceneObject.GetComponent<UiText>()!.Text);
        var (inner, outer) = (Bounds(words.SceneObject), Bounds(cloud.SceneObject));
        Assert.True(inner.min.X > outer.min.X && inner.max.X < outer.max.X && inner.min.Y > outer.min.Y && inner.max.Y < outer.max.Y);
        Assert.Empty(_game.Log.Errors);
    }

    // A viewport in world units as overlay pixels from the lower left, through the main camera.
    private (Vector2 min, Vector2 max) Pixels(Nokuru.Host.Geometry.Rect world) =>
        (_game.ScreenPoint(ScreenTarget.World(new Vector3(world.Min, 0f))), _game.ScreenPoint(ScreenTarget.World(new Vector3(world.Max, 0f))));

    // The screen-pixel box round a UI object's turned and scaled rectangle.
    private static (Vector2 min, Vector2 max) Bounds(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        return (min, max);
    }

    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
