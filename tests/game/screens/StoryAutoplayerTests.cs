/*
 * Lets the story autoplayer play a new game from its start, through the title and the first story.
 * ReadUntil has the reader think and then tests the condition, so the reader keeps acting for as
 * long as StepUntil asks.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage.Autoplay;

namespace Nokuru.Tests.Game.Screens;

public sealed class StoryAutoplayerTests
{
    // The reader looks before each frame, as the self-playing input has it do.
    private static bool ReadUntil(StoryAutoplayer reader, Func<bool> done)
    {
        reader.think();
        return done();
    }

    [Fact]
    public void From_a_new_game_the_reader_starts_at_the_title_and_reads_the_first_story_to_its_end()
    {
        using var game = new GameFixture();
        var reader = new StoryAutoplayer(game.Input);
        Main.start(game.Engine);

        // After the story is read, the reader must go on thinking until the tutorial is active;
        // the position is checked only then.
        game.StepUntil(() => ReadUntil(reader, () => reader.read.Count > 0), 60 * 120);

        Assert.Equal(["Story_001a"], reader.read);
        Assert.True(UserData.instance.isReadStory(SceneType.Story_001a));
        game.StepUntil(() => ReadUntil(reader, () => game.ActiveScene.Name == nameof(SceneType.Tutorial)), 60 * 10);
        Assert.Equal(1, UserData.instance.progress);
    }
}
