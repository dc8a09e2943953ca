using Nokuru.Game.Progress;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Scenes;

/// <summary>
/// Every scene a player sees, in windows from tiny to wide to portrait: no text that shows is cut off by the left or
/// right edge of the screen.
/// </summary>
public sealed class SceneTextsOnScreenTests
{
    public static TheoryData<SceneType, int, int> Cases()
    {
        var cases = new TheoryData<SceneType, int, int>();
        foreach (var scene in new[] { SceneType.Title, SceneType.Story_001a, SceneType.Map, SceneType.Stage_001 })
            foreach (var (w, h) in new[] { (640, 360), (1280, 720), (2560, 1440), (1024, 768), (720, 1280), (640, 900) })
                cases.Add(scene, w, h);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_that_shows_runs_off_the_sides_of_the_screen(SceneType scene, int width, int height)
    {
        using var game = new GameFixture(GameFixtureOptions.StagePlay with { ScreenWidth = width, ScreenHeight = height });
        if (scene == SceneType.Stage_001) game.EnterStage(scene, heartN: 3);
        else game.Show(scene);
        game.StepSeconds(3f);

        var cut = new List<string>();
        foreach (var text in game.ActiveScene.FindObjectsOfType<UiText>())
        {
            if (!text.SceneObject.ActiveInHierarchy || string.IsNullOrWhiteSpace(text.Text)) continue;
            if (!OnOverlay(text.Transform)) continue; // the table's canvas is laid out in world units
            var (min, max) = ScreenBox.Of(text.SceneObject);
            if (min.X < -0.5f || max.X > width + 0.5f) cut.Add($"\"{text.Text}\" from {min.X:0} to {max.X:0}");
        }
        Assert.True(cut.Count == 0, $"{scene} on {width}×{height}: " + string.Join("; ", cut));
    }

    private static bool OnOverlay(Nokuru.Host.Scene.Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas.IsScreenOverlay;
        return false;
    }
}
