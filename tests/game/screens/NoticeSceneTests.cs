using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

public sealed class NoticeSceneTests
{
    // Before the title the player has no map to go back to; after it, a story or stage chosen there leads back to it.
    [Theory]
    [InlineData(false, "Title")]
    [InlineData(true, "Map")]
    public void ANoticeNamesItsSceneAndAClickGoesBackWithoutMovingThePosition(bool isShowMapBtn, string back)
    {
        using var game = new GameFixture();
        UserData.instance._progress = 9;
        UserData.instance.isShowMapBtn = isShowMapBtn;
        // A notice of its own, whichever scenes are still to come.
        var scene = game.Engine.CreateScene(nameof(SceneType.Story_002a));
        new NoticeScene(SceneType.Story_002a).Build(game.Engine, scene);
        game.Activate(scene);
        game.Step();

        Assert.Equal("NoticeScene: the scene Story_002a is not built yet; its notice is shown.", Assert.Single(game.Log.Errors, e => e.StartsWith("NoticeScene")));
        var texts = game.ActiveScene.FindObjectsOfType<UiText>().Select(t => t.Text).ToArray();
        Assert.Contains("Story_002a", texts);
        Assert.Contains("Coming soon", texts);

        game.Click(new Vector2(40f, 40f)); // anywhere
        game.StepUntil(() => game.ActiveScene.Name == back, 60 * 12);

        Assert.Equal(["Story_002a", "Loading", back], game.Scenes);
        Assert.Equal(9, UserData.instance.progress);
    }
}
