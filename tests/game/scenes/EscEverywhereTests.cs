using Nokuru.Game.Progress;
using Nokuru.Game.Ui;

namespace Nokuru.Tests.Game.Scenes;

/// <summary>
/// Esc in every scene: with nothing open it changes nothing; with any one of the scene's dialogs open it closes that
/// dialog, as its close button would.
/// </summary>
public sealed class EscEverywhereTests
{
    [Theory]
    [InlineData(SceneType.Title)]
    [InlineData(SceneType.Story_001a)]
    [InlineData(SceneType.Map)]
    [InlineData(SceneType.Stage_001)]
    [InlineData(SceneType.Credit)]
    public void Esc_does_nothing_with_nothing_open_and_closes_each_dialog_opened(SceneType scene)
    {
        using var game = new GameFixture(GameFixtureOptions.StagePlay);
        if (scene == SceneType.Stage_001) game.EnterStage(scene, heartN: 3);
        else game.Show(scene);
        game.StepSeconds(3f);
        string name = game.ActiveScene.Name;
        var dialogs = game.ActiveScene.FindObjectsOfType<DialogAnimator>().ToList();

        game.Input.Back();
        game.StepSeconds(1f);
        Assert.Equal(name, game.ActiveScene.Name);
        Assert.DoesNotContain(dialogs, d => !d.isClosed);
        Assert.DoesNotContain(game.Log.Lines, l => l.Text.StartsWith("BackKey: "));

        var unclosed = new List<string>();
        foreach (var dialog in dialogs)
        {
            if (game.ActiveScene.Name != name || dialog.GetComponent<BackButton>()?.button == null || !dialog.openDialog()) continue;
            game.StepSeconds(1.5f);
            if (!dialog.isOpened) continue; // a dialog that opens only on its screen's cue
            game.Input.Back();
            game.StepSeconds(1.5f);
            // The result's close button leads on to the next scene, through a fade.
            if (!dialog.isClosed) game.StepSeconds(5f);
            if (game.ActiveScene.Name == name && !dialog.isClosed) unclosed.Add(dialog.Name);
        }
        Assert.Empty(unclosed);
    }
}
