using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;

namespace Nokuru.Tests.Game.Screens;

public sealed class NoticeSceneTests
{
    [Fact]
    public void ANoticeNamesItsSceneAndAClickGoesBackToTheTitleWithoutMovingThePosition()
    {
        using var game = new TestGame();
        var engine = game.Host.Engine;
        UserData.instance._progress = 9;
        engine.ActivateScene(SceneRegistry.Game.Build(engine, SceneType.Map));
        game.Host.Step();

        Assert.Equal("NoticeScene: the scene Map is not built yet; its notice is shown.", Assert.Single(game.Log.Errors, e => e.StartsWith("NoticeScene")));
        var texts = engine.ActiveScene.FindObjectsOfType<Nokuru.Host.Ui.UiText>().Select(t => t.Text).ToArray();
        Assert.Contains("Map", texts);
        Assert.Contains("Coming soon", texts);

        game.Host.Input.MouseDown(new System.Numerics.Vector2(40f, 40f));
        game.Host.Step();
        game.Host.Input.MouseUp(new System.Numerics.Vector2(40f, 40f));
        var shown = new List<string> { engine.ActiveScene.Name };
        Assert.True(game.Host.StepUntil(() =>
        {
            if (shown[^1] != engine.ActiveScene.Name) shown.Add(engine.ActiveScene.Name);
            return engine.ActiveScene.Name == "Title";
        }, 60 * 12));

        Assert.Equal(["Map", "Loading", "Title"], shown);
        Assert.Equal(9, UserData.instance.progress);
    }
}
