using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Game.Stage;

namespace Nokuru.Tests.Game.Scenes;

/// <summary>
/// The game-over screen of the first stage at the window sizes a player may have: the group lies over the picture
/// beside the table, all of it on the screen while it sways, its buttons side by side (the advert button's place
/// kept), and the cloud says in words that the stage is lost.
/// </summary>
public sealed class GameOverLayoutTests
{
    // One sway of the crying loop, in frames of 1/30 s.
    private const int SwayFrames = 38;

    [Theory]
    [InlineData(640, 360, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1440, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 1024, false)]
    public void The_group_sways_over_the_viewport_with_its_buttons_apart_and_its_words_in_the_cloud(int width, int height, bool fullSize)
    {
        using var run = new AutoplayRun(careful: false);
        run.Host.Engine.Screen.SetSize(width, height);
        var scene = run.Host.Engine.ActiveScene;
        run.Host.StepSeconds(4f);
        var facilitator = scene.FindObjectOfType<GameFacilitator>()!;
        var screen = facilitator.gameOverObj!.GetComponent<GameOverScreen>()!;
        var controller = scene.FindObjectOfType<ItemController>()!;
        // The advert flow shows its button once an advert is ready; its place in the row is kept for it.
        screen.advertisingBtnObj!.SetActive(true);
        facilitator.gameOver();
        run.Host.StepSeconds(1.5f);

        var group = screen.Transform.Find("Panel/Group")!;
        // A wide window shows the group at its own size; a narrower one shrinks it to the viewport's width.
        Assert.Equal(fullSize, group.LocalScale.X > 0.999f);
        var view = Pixels(controller.viewportRect, width, height);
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
            run.Host.Step();
        }

        var words = cloud.Find("Words")!;
        Assert.Equal(GameTexts.instance.get("gameOver.message"), words.SceneObject.GetComponent<UiText>()!.Text);
        var (inner, outer) = (Bounds(words.SceneObject), Bounds(cloud.SceneObject));
        Assert.True(inner.min.X > outer.min.X && inner.max.X < outer.max.X && inner.min.Y > outer.min.Y && inner.max.Y < outer.max.Y);
        Assert.Empty(run.Log.Errors);
    }

    // A viewport in world units (y up, the screen's centre at 0, 10 units high) as overlay pixels from the lower left.
    private static (Vector2 min, Vector2 max) Pixels(Nokuru.Host.Geometry.Rect world, int width, int height)
    {
        float perUnit = height / 10f;
        var centre = new Vector2(width, height) / 2f;
        return (centre + world.Min * perUnit, centre + world.Max * perUnit);
    }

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
