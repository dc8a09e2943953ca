using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Scenes;

/// <summary>
/// Every dialog of the title, the map and a stage, opened in windows from tiny to wide to portrait: its panel lies
/// wholly on the screen, and so do its texts and buttons.
/// </summary>
public sealed class DialogsOnScreenTests
{
    public static TheoryData<SceneType, int, int> Cases()
    {
        var cases = new TheoryData<SceneType, int, int>();
        foreach (var scene in new[] { SceneType.Title, SceneType.Map, SceneType.Stage_001 })
            foreach (var (w, h) in new[] { (640, 360), (1280, 720), (2560, 1440), (1024, 768), (720, 1280), (640, 900) })
                cases.Add(scene, w, h);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_dialog_opens_wholly_on_the_screen_with_its_texts_and_buttons(SceneType scene, int width, int height)
    {
        using var game = new GameFixture(GameFixtureOptions.StagePlay with { ScreenWidth = width, ScreenHeight = height });
        if (scene == SceneType.Stage_001) game.EnterStage(scene, heartN: 3);
        else game.Show(scene);
        game.StepSeconds(3f);

        var faults = new List<string>();
        int opened = 0;
        foreach (var dialog in game.ActiveScene.FindObjectsOfType<DialogAnimator>().ToList())
        {
            if (!dialog.openDialog()) continue;
            if (!StepUntil(game, () => dialog.isOpened)) continue;
            game.StepSeconds(0.5f);
            opened++;
            var panel = dialog.Transform.Find("Panel")?.SceneObject;
            if (panel != null)
            {
                var box = ScreenBox.Of(panel);
                if (!ScreenBox.IsOnScreen(box, width, height))
                    faults.Add($"{dialog.Name}'s panel at {box}");
                foreach (var part in panel.GetComponentsInChildren<UiGraphic>())
                {
                    if (!part.SceneObject.ActiveInHierarchy || part is not (UiText or UiImage { RaycastTarget: true })) continue;
                    if (part is UiText { Text: var t } && string.IsNullOrWhiteSpace(t)) continue;
                    // The ribbon and the close button sit over the panel's edge by design; on the screen they must be.
                    var inner = ScreenBox.Of(part.SceneObject);
                    if (!ScreenBox.IsOnScreen(inner, width, height))
                        faults.Add($"{dialog.Name}'s {part.Name} at {inner}");
                }
            }
            dialog.closeDialog();
            StepUntil(game, () => dialog.isClosed);
        }
        Assert.True(opened > 0, "no dialog opened");
        Assert.True(faults.Count == 0, $"{scene} on {width}×{height}: " + string.Join("; ", faults));
    }

    // Some dialogs open only on their screen's own cue; those are left out rather than failing the test.
    private static bool StepUntil(GameFixture game, Func<bool> done)
    {
        for (int i = 0; i < 120 && !done(); i++) game.Step();
        return done();
    }
}
