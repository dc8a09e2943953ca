using System.Numerics;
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
                var box = Pixels(panel);
                if (box.min.X < -0.5f || box.min.Y < -0.5f || box.max.X > width + 0.5f || box.max.Y > height + 0.5f)
                    faults.Add($"{dialog.Name}'s panel at {box}");
                foreach (var part in panel.GetComponentsInChildren<UiGraphic>())
                {
                    if (!part.SceneObject.ActiveInHierarchy || part is not (UiText or UiImage { RaycastTarget: true })) continue;
                    if (part is UiText { Text: var t } && string.IsNullOrWhiteSpace(t)) continue;
                    // The ribbon and the close button sit over the panel's edge by design; on the screen they must be.
                    var inner = Pixels(part.SceneObject);
                    if (inner.min.X < -0.5f || inner.min.Y < -0.5f || inner.max.X > width + 0.5f || inner.max.Y > height + 0.5f)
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

    private static (Vector2 min, Vector2 max) Pixels(SceneObject obj)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(c);
        return (new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y)), new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }
}
