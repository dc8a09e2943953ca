using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

public sealed class NoticeSceneTests
{
    [Fact]
    public void ANoticeNamesItsSceneAndAClickGoesBackToTheTitleWithoutMovingThePosition()
    {
        using var game = new GameFixture();
        UserData.instance._progress = 9;
        game.Show(SceneType.Map);
        game.Step();

        Assert.Equal("NoticeScene: the scene Map is not built yet; its notice is shown.", Assert.Single(game.Log.Errors, e => e.StartsWith("NoticeScene")));
        var texts = game.ActiveScene.FindObjectsOfType<UiText>().Select(t => t.Text).ToArray();
        Assert.Contains("Map", texts);
        Assert.Contains("Coming soon", texts);

        game.Click(new Vector2(40f, 40f)); // anywhere
        game.StepUntil(() => game.ActiveScene.Name == "Title", 60 * 12);

        Assert.Equal(["Map", "Loading", "Title"], game.Scenes);
        Assert.Equal(9, UserData.instance.progress);
    }
}
