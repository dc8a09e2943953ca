/*
 * Checks single tutorial steps at their limits: when a step counts as done, what keeps it held,
 * and how its hint moves. Most tests use PlayTo to reach a step, then set the scale, drop the item
 * or call the screen directly, and read the outcome from the runner's isStop and signalId and from
 * the OK hand. The swipe rule is a static function and is tested without a game.
 */
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Tutorial;
using Nokuru.Tests.Host.Rendering;

namespace Nokuru.Tests.Game.Tutorial;

public sealed class TutorialStepTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1366, 768)]
    [InlineData(1440, 900)]
    [InlineData(1024, 768)]
    public void The_lane_zooms_out_below_the_zoom_in_steps_scale_on_common_windows(int width, int height)
    {
        using var t = new TutorialPlay(width, height);
        // The zoom-in step ends only above ZOOM_IN_SCALE, so a minimum at or over it could leave
        // that step nothing to ask of the player.
        Assert.True(t.Controller.tutorialMinScale < TutorialScreen.ZOOM_IN_SCALE, $"{t.Controller.tutorialMinScale}");
    }

    [Fact]
    public void Already_zoomed_out_the_zoom_out_step_is_done_at_once()
    {
        using var t = new TutorialPlay();
        t.Game.StepUntil(() => t.Runner.signalId == 2);
        var stage = t.Controller.stageTransform!;
        // Signal 2, the zoom-out step, is still to come, so the picture is already at its smallest
        // when the step begins. Once signalId is 3 the step has begun, and the runner must not be
        // held.
        stage.LocalScale = new Vector3(t.Controller.tutorialMinScale, t.Controller.tutorialMinScale, 1f);

        t.Game.StepUntil(() => t.Runner.signalId == 3);

        Assert.Equal(PlayingMode.Tutorial_ZoomOut, t.Mode);
        Assert.False(t.Runner.isStop);
        Assert.True(t.OkHand.ActiveSelf);
    }

    [Theory]
    [InlineData(0.618f, true)]
    [InlineData(0.6181f, false)]
    public void The_zoom_in_step_wants_more_than_0618(float scale, bool held)
    {
        using var t = new TutorialPlay();
        t.PlayTo(PlayingMode.Tutorial_ZoomIn);
        Assert.True(t.Runner.isStop);

        // Set directly because wheel notches could not land on the limit: 0.618 still holds the
        // step, 0.6181 releases it within one frame.
        t.Controller.stageTransform!.LocalScale = new Vector3(scale, scale, 1f);
        t.Game.Step();

        Assert.Equal(held, t.Runner.isStop);
        Assert.Equal(!held, t.OkHand.ActiveSelf);
    }

    /// <summary>
    /// Without a pinned edge the straight distance counts: (0.3, 0.4) is 0.5 long and so not near.
    /// With limitX only the height is left to judge, so (-6, 0.3) is done and (-6, 0.6) is not;
    /// limitY does the same for the other axis.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f, false, false, true)] // near enough
    [InlineData(0f, -0.49f, false, false, true)]
    [InlineData(0.5f, 0f, false, false, false)] // exactly at the distance is not near
    [InlineData(0.3f, 0.4f, false, false, false)]
    [InlineData(-6f, 0.3f, true, false, true)] // pinned at the left or right edge, the spot at the middle's height
    [InlineData(-6f, 0.3f, false, false, false)]
    [InlineData(-6f, 0.6f, true, false, false)]
    [InlineData(0.3f, 4f, false, true, true)] // pinned at the top or bottom edge, the spot above or below the middle
    [InlineData(0.3f, 4f, true, false, false)]
    public void The_swipe_is_done_near_the_middle_or_as_near_as_an_edge_lets(float x, float y, bool limitX, bool limitY, bool done) =>
        Assert.Equal(done, TutorialScreen.isSwipeDone(new Vector3(x, y, 0f), limitX, limitY));

    [Fact]
    public void The_swipe_hint_strokes_from_the_spots_side_through_the_middle_and_the_open_hand_goes_back_faint()
    {
        using var t = new TutorialPlay();
        t.PlayTo(PlayingMode.Tutorial_Swipe);
        var press = t.Game.ActiveScene.FindObject("SwipeHand", includeInactive: true)!;
        var free = t.Game.ActiveScene.FindObject("FreeHand", includeInactive: true)!;
        var o = t.Screen.screenO;
        var d = t.Controller.tutorialTargetItemPos - o;
        // Points from the middle toward the spot, at most 2.618 units long: a spot 5 units off
        // gives 2.618, one 2 units off gives 2.
        var v = Vector3.Normalize(d) * MathF.Min(2.618f, d.Length());

        // The pressing hand rests at the middle, then drags from the spot's side across to the other.
        t.Game.StepSeconds(0.3f);
        Assert.Equal(o, press.Transform.Position, new VectorNear(0.01f));
        // PlayTo returns as the step begins, so this is about 1.9 seconds into the hint, when the
        // stroke has reached its far end, opposite the spot.
        t.Game.StepSeconds(0.382f + 1.236f);
        Assert.Equal(o - v, press.Transform.Position, new VectorNear(0.01f));
        t.Game.StepUntil(() => free.ActiveSelf, 60);
        Assert.False(press.ActiveSelf);
        Assert.Equal(0.382f, free.GetComponent<Nokuru.Host.Ui.UiGroup>()!.Alpha);
        Assert.True(t.Runner.isStop);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drop_back_on_the_table_or_a_wrong_drop_keeps_the_placement_step_and_its_hint_going(bool onTable)
    {
        using var t = new TutorialPlay();
        t.PlayTo(PlayingMode.Tutorial_Temporary);
        var item = t.Controller.view.playingItem!;
        // Read before the carry, because the item must come back to this place after either drop.
        var slot = item.Transform.Position;
        var view = t.Controller.viewportRect;
        // Just inside the viewport's lower left corner: on the picture, but away from the spot.
        var far = new Vector3(view.XMin + 0.8f, view.YMin + 0.8f, 0f);

        t.Carry(() => onTable ? slot : far);
        t.Game.Step(60);

        Assert.Equal(PlayingMode.Tutorial_Temporary, t.Mode);
        Assert.True(t.Runner.isStop);
        Assert.Null(t.Controller.view.carriedItem);
        Assert.Equal(slot, t.Controller.tutorialPlayingItemPos, new VectorNear(0.05f));
        var grab = t.Game.ActiveScene.FindObject("GrabHand", includeInactive: true)!;
        var free = t.Game.ActiveScene.FindObject("FreeHand", includeInactive: true)!;
        // The hint alternates between the two hands, so either may be the one showing after 60
        // frames.
        Assert.True(grab.ActiveSelf || free.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(OtherModes))]
    public void Modes_other_than_the_end_leave_the_steps_alone(PlayingMode mode)
    {
        using var t = new TutorialPlay();
        t.PlayTo(PlayingMode.Tutorial_Temporary);
        var id = t.Runner.signalId;

        // Handed straight to the screen, so the runner's signal and its hold can be compared with
        // what they were just before.
        t.Screen.receive_playingMode(mode);

        Assert.Equal((id, true), (t.Runner.signalId, t.Runner.isStop));
        Assert.False(t.OkHand.ActiveSelf);
    }

    /// <summary>
    /// Built from the enum itself, so a mode added later is tested without a change here.
    /// </summary>
    public static TheoryData<PlayingMode> OtherModes()
    {
        var data = new TheoryData<PlayingMode>();
        foreach (var mode in Enum.GetValues<PlayingMode>()) if (mode != PlayingMode.Tutorial_End) data.Add(mode);
        return data;
    }
}
