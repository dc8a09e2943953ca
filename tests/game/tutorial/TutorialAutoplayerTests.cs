/*
 * Lets TutorialAutoplayer drive the tutorial through the game's input, in a wide and a 4:3 window,
 * until Story_001b is the active scene, then checks the steps it lists as done and its log line.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage.Autoplay;

namespace Nokuru.Tests.Game.Tutorial;

public sealed class TutorialAutoplayerTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_self_playing_player_does_every_step_through_the_mouse_and_the_tutorial_leads_on(int width, int height)
    {
        using var t = new TutorialPlay(width, height);
        var player = new TutorialAutoplayer(t.Game.Input);

        // The player looks before each frame, as the self-playing input has it do.
        t.Game.StepUntil(() =>
        {
            player.think();
            return t.Game.ActiveScene.Name == nameof(SceneType.Story_001b);
        }, 60 * 60);

        // Compared in order and in full, so a step skipped, repeated or done out of turn fails.
        Assert.Equal([PlayingMode.Tutorial_ZoomOut, PlayingMode.Tutorial_ZoomIn, PlayingMode.Tutorial_Swipe,
            PlayingMode.Tutorial_Temporary, PlayingMode.Tutorial_Production], player.done);
        Assert.Contains("Autoplay: the tutorial's Tutorial_Production is done.", t.Game.Log.Infos);
    }
}
