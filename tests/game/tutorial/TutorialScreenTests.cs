/*
 * Plays the whole tutorial once with the wheel and once with the keys, from the locked start to
 * the next story. Each stage waits for its mode with Until, checks what the player sees, makes the
 * move that should release the runner, and checks the result. The order matters, because each step
 * starts from the scale and position the one before it left.
 */
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Game.Tutorial;
using Nokuru.Host.Input;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Tutorial;

public sealed class TutorialScreenTests
{
    /// <summary>
    /// Must match the names and the order of the runner's signals exactly.
    /// </summary>
    private static readonly string[] Steps = ["card", "touch unlocked", "zoom out", "zoom in", "swipe", "placement",
        "wait for the practice placement", "end"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_goes_through_every_step_with_the_mouse_or_the_keys_and_on_to_the_next_story(bool keys)
    {
        using var t = new TutorialPlay();
        Assert.Equal(Steps, t.Runner.signals.Select(s => s.name));
        Assert.Equal(PlayingMode.None, t.Mode);
        Assert.True(t.State.isLockTouch);

        t.Until(PlayingMode.Tutorial_ZoomOut);
        Assert.False(t.State.isLockTouch);
        Assert.Equal(GameTexts.instance.get("tutorial.zoomOut"), t.Instruction.shown);
        Assert.True(t.Runner.isStop);
        if (keys) t.Keys(Key.Minus);
        else t.Wheel(-0.5f);
        // The move repeats until the runner lets go, so the scale has to have come down to the
        // minimum itself, to three decimals.
        Assert.Equal(t.Controller.tutorialMinScale, t.Scale, 3);
        Assert.True(t.OkHand.ActiveSelf);

        t.Until(PlayingMode.Tutorial_ZoomIn);
        Assert.False(t.OkHand.ActiveSelf);
        if (keys) t.Keys(Key.Plus);
        else t.Wheel(0.5f);
        Assert.True(t.Scale > TutorialScreen.ZOOM_IN_SCALE);

        t.Until(PlayingMode.Tutorial_Swipe);
        // After zooming in the spot is off the middle, so the swipe has something to do.
        Assert.True((t.Controller.tutorialTargetItemPos - t.Screen.screenO).Length() > TutorialScreen.SWIPE_NEAR);
        t.Swipe();

        t.Until(PlayingMode.Tutorial_Temporary);
        // A drop 0.3 units beside the spot is enough to end this step; the production step after
        // it gets its drop on the spot itself.
        t.Carry(() => t.Controller.tutorialTargetItemPos + new Vector3(0.3f, 0f, 0f));
        t.Until(PlayingMode.Tutorial_Production);
        Assert.Equal(GameTexts.instance.get("tutorial.adjust"), t.Instruction.shown);
        Assert.NotNull(t.Controller.view.silhouette);
        t.Carry(() => t.Controller.tutorialTargetItemPos);

        t.Until(PlayingMode.Tutorial_End);
        Assert.True(t.OkHand.ActiveSelf);
        t.Game.StepUntil(() => t.Game.ActiveScene.Name == nameof(SceneType.Story_001b), 60 * 10);
        // The practice item is none of the first stage's: nothing of it is recorded there.
        Assert.DoesNotContain(UserData.instance.stages[0].itemDic, item => item.isPut);
        Assert.DoesNotContain(t.Game.Log.Errors, e => e != "file doesn't exist.");
    }
}
