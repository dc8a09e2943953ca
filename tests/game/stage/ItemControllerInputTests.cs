/*
 * Drives the item controller through simulated touches and looks at what a grip, a drop, a pan and
 * the production glide do to the picture, the item and the saved record. A test builds a stage
 * with one unplaced item, calls Play so that the item is dealt to the table slot, then presses,
 * moves and releases, with frames stepped in between. Where a mode must hold still, the
 * controller's mode listener is removed after Play and before the mode is set, so the assignment
 * reaches the input code without starting the mode's own work.
 */
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Stage;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// The default table is 0.3 of the screen wide: the viewport spans x −3.63 to 8.89 (centre 2.63), and the slot
/// (with a 1 × 1 item in it) is at (−6.22, 0).
/// </summary>
public sealed class ItemControllerInputTests
{
    /// <summary>
    /// The item is saved as not yet put, so Play has it to deal to the slot. The caller owns the
    /// fixture and disposes it with using.
    /// </summary>
    private static ItemControllerFixture OneItem(float x = 2f, float y = 1f)
    {
        var f = new ItemControllerFixture();
        f.Item("a", x, y);
        f.Saved([("a", false, 0f, 0f)]);
        return f;
    }

    [Theory]
    [InlineData(PlayingMode.Temporary, 0f, true)]
    [InlineData(PlayingMode.Temporary, 1.5f, false)] // beside the item, then slid onto it
    [InlineData(PlayingMode.PostTemporary, 0f, true)]
    [InlineData(PlayingMode.PostProduction, 0f, false)]
    [InlineData(PlayingMode.Clear, 0f, false)]
    public void AGripNeedsTheFirstTouchFrameOnTheItemInAGripMode(PlayingMode mode, float startOffset, bool gripped)
    {
        using var f = OneItem();
        f.Play();
        f.State.playingMode_dispatcher.RemoveListener(f.Controller.receive_playingMode);
        f.State.playingMode = mode;
        var on = f.Playing.Transform.Position;

        // The item is 1 wide, so an offset of 1.5 starts the touch a full unit beyond its edge.
        // The next move brings the finger onto the item, yet no grip follows, as only the first
        // touch frame counts.
        f.Game.Press(ScreenTarget.World(on + new Vector3(startOffset, 0f, 0f)));
        f.Game.MoveTo(ScreenTarget.World(on));

        Assert.Equal(gripped ? f.Playing : null, f.Controller.view.carriedItem);
        Assert.Equal(!gripped, f.State.isEnableUI);
    }

    [Fact]
    public void ATouchLockFreezesTheInput()
    {
        using var f = OneItem();
        f.Play();
        f.State.isLockTouch = true;

        f.Game.Press(f.Playing);

        Assert.Null(f.Controller.view.carriedItem);
    }

    [Fact]
    public void AnItemDroppedOverTheTableGoesBackToItsSlotAndArmsNothing()
    {
        using var f = OneItem();
        f.Play();
        f.Game.Press(f.Playing);
        // The slot is at x −6.22, so this lands near −5.7, well left of the viewport's edge at
        // −3.63.
        var drop = ScreenTarget.World(f.Playing.Transform.Position + new Vector3(0.5f, 0.5f, 0f));
        f.Game.MoveTo(drop);

        f.Game.Release(drop);
        f.Game.Step(39);

        Assert.Null(f.Controller.view.carriedItem);
        Assert.Same(f.Slot.Transform, f.Playing.Transform.Parent);
        Assert.Equal(0f, f.Playing.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, f.Playing.Transform.LocalPosition.Y, 3);
        Assert.Equal("OnTable", f.Playing.GetComponent<ItemComponents>()!.spriteRenderer!.SortingLayerName);
        Assert.Equal(PlayingMode.Temporary, f.State.playingMode);
        Assert.True(f.State.isEnableUI);
    }

    [Fact]
    public void AFirstDropIsRecordedWhereItLandedBeforeItSnapsOntoItsSpot()
    {
        using var f = OneItem(x: 2f, y: 1f);
        f.Play();
        f.Game.Drag(f.Playing, ScreenTarget.World(new Vector3(3f, 0.5f, 0f)));
        Assert.Same(f.StageT, f.Playing.Transform.Parent);
        Assert.Equal(PlayingMode.Temporary, f.State.playingMode); // judged a frame later, at the earliest

        // Close enough to be wonderful at whatever zoom the grip eased to.
        var dropped = new Vector3(2.05f, 1f, f.Playing.Transform.LocalPosition.Z);
        // Overwriting the position works because the judging reads it on a later frame. The drop
        // is now 0.05 from the spot at (2, 1).
        f.Playing.Transform.LocalPosition = dropped;
        var playing = f.Playing;
        f.Game.StepUntil(() => f.State.playingMode == PlayingMode.Clear, 20);

        var entry = f.Record.stages[f.Record.currentStageId].itemDic[0];
        Assert.True(entry.isPut);
        // The record keeps the landing point, 2.05, while the item itself ends at 2; the position
        // must therefore be saved before the snap.
        Assert.Equal(new Vector2(2.05f, 1f), entry.localPos);
        Assert.Equal(2f, playing.Transform.LocalPosition.X, 4);
        Assert.Equal(1f, playing.Transform.LocalPosition.Y, 4);
        Assert.Equal(new[] { 1, 0, 0, 0 }, f.Record.scoreNs);
        Assert.Equal(1, f.Record.putItemN);
        Assert.Equal(1, f.Record.successItemN);
    }

    [Fact]
    public void ABlockedPanIsNamedAfterTheFingersMotion()
    {
        using var f = OneItem();
        f.Play();
        // At scale 1 the 20-wide picture in the 12.5-wide viewport may move 3.75 either way; push it to its left end.
        var c = new Vector3(f.Controller.viewportRect.Center, 0f);
        f.Game.Press(ScreenTarget.World(c));
        f.Game.MoveTo(ScreenTarget.World(c - new Vector3(5f, 0f, 0f)));
        Assert.False(f.Controller.isLimitXmin); // it moved, up to the edge

        // The picture is already at its end, so this further unit to the left moves nothing; the
        // flag follows the finger's direction, hence Xmin and not Xmax.
        f.Game.MoveTo(ScreenTarget.World(c - new Vector3(6f, 0f, 0f)));
        Assert.True(f.Controller.isLimitXmin);
        Assert.False(f.Controller.isLimitXmax);
        Assert.False(f.Controller.isLimitYmin); // no vertical motion: no vertical flag
        Assert.False(f.Controller.isLimitYmax);

        f.Game.Step(); // the finger held still
        Assert.False(f.Controller.isLimitXmin);
    }

    [Fact]
    public void InProductionTheSpotGlidesToTheViewportCentreExceptWhileTheItemIsHeld()
    {
        using var f = OneItem(x: 4f, y: 0f);
        f.Play();
        f.State.playingMode_dispatcher.RemoveListener(f.Controller.receive_playingMode);
        var playing = f.Playing;
        playing.Transform.SetParent(f.StageT);
        playing.Transform.LocalPosition = new Vector3(3f, 0f, 0.5f);
        f.State.playingMode = PlayingMode.Production;
        float centreX = f.Controller.viewportRect.Center.X;
        float Offset() => f.Target.Transform.Position.X - centreX;
        float before = Offset();

        f.Game.Step();
        // One frame removes 4.363 % of the remaining distance: an offset of 4 would become 3.8255.
        Assert.Equal(before * (1f - 0.04363f), Offset(), 4);

        // Gripped: the picture holds still.
        var grip = f.Game.ScreenPoint(f.Playing);
        f.Game.Press(grip);
        // Measured after the press, so that movement up to the grip does not count against the
        // picture holding still.
        float held = Offset();
        f.Game.Step(5);
        Assert.Equal(held, Offset(), 5);

        // Dropped back on the stage: the glide resumes.
        f.Game.Release(grip);
        f.Game.Step();
        Assert.True(MathF.Abs(Offset()) < MathF.Abs(held));
    }
}
