using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Screens;
using Nokuru.Host.Input;

namespace Nokuru.Tests.Game.Scenes;

public sealed class StorySceneTests
{
    public static TheoryData<SceneType> Stories()
    {
        var data = new TheoryData<SceneType>();
        foreach (var type in SceneRegistry.StoryTypes) data.Add(type);
        return data;
    }

    // Space at every stop, as a reader with the keyboard would go through it.
    [Theory]
    [MemberData(nameof(Stories))]
    public void Every_story_builds_from_its_data_and_plays_page_by_page_to_its_end(SceneType type)
    {
        using var game = new GameFixture();
        game.Show(type);
        var story = game.Find<StoryManager>();
        int stops = 0;

        game.StepUntil(() =>
        {
            game.Input.KeyUp(Key.Space);
            if (story.isWaiting)
            {
                stops++;
                game.Input.KeyDown(Key.Space);
            }
            return story.isFinished;
        }, 60 * 60);

        Assert.Equal(story.TRACK_N, stops);
        Assert.True(UserData.instance.isReadStory(type));
        // The one error of a new player's first start: no save file yet.
        Assert.All(game.Log.Errors, error => Assert.Equal("file doesn't exist.", error));
    }
}
