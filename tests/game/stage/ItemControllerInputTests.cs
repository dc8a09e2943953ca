using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// The default table is 0.3 of the screen wide: the viewport spans x −3.63 to 8.89 (centre 2.63), and the slot
/// (with a 1 × 1 item in it) is at (−6.22, 0).
/// </summary>
public sealed class ItemControllerInputTests
{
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
        f.State!.playingMode_dispatcher.RemoveListener(f.Controller.receive_playingMode);
        f.State.playingMode = mode;
        var on = f.Playing.Transform.Position;

        f.Input.MouseDown(ItemControllerFixture.Screen(on.X + startOffset, on.Y));
        f.Step();
        f.Input.MouseMove(ItemControllerFixture.Screen(on));
        f.Step();

        Assert.Equal(gripped ? f.Playing : null, f.Controller.view.carriedItem);
        Assert.Equal(!gripped, f.State.isEnableUI);
    }

    [Fact]
    public void ATouchLockFreezesTheInput()
    {
        using var f = OneItem();
        f.Play();
        f.State!.isLockTouch = true;

        f.GripPlaying();

        Assert.Null(f.Controller.view.carriedItem);
    }

    [Fact]
    public void AnItemDroppedOverTheTableGoesBackToItsSlotAndArmsNothing()
    {
        using var f = OneItem();
        f.Play();
        f.GripPlaying();
        var p = f.Playing.Transform.Position;
        f.Input.MouseMove(ItemControllerFixture.Screen(p.X + 0.5f, p.Y + 0.5f));
        f.Step();

        f.Input.MouseUp();
        f.Step(40);

        Assert.Null(f.Controller.view.carriedItem);
        Assert.Same(f.Slot.Transform, f.Playing.Transform.Parent);
        Assert.Equal(0f, f.Playing.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, f.Playing.Transform.LocalPosition.Y, 3);
        Assert.Equal("OnTable", f.Playing.GetComponent<ItemComponents>()!.spriteRenderer!.SortingLayerName);
        Assert.Equal(PlayingMode.Temporary, f.State!.playingMode);
        Assert.True(f.State.isEnableUI);
    }

    [Fact]
    public void AFirstDropIsRecordedWhereItLandedBeforeItSnapsOntoItsSpot()
    {
        using var f = OneItem(x: 2f, y: 1f);
        f.Play();
        f.GripPlaying();
        f.Input.MouseMove(ItemControllerFixture.Screen(3f, 0.5f));
        f.Step();
        f.Input.MouseUp();
        f.Step();
        Assert.Same(f.StageT, f.Playing.Transform.Parent);
        Assert.Equal(PlayingMode.Temporary, f.State!.playingMode); // judged a frame later, at the earliest

        // Close enough to be wonderful at whatever zoom the grip eased to.
        var dropped = new Vector3(2.05f, 1f, f.Playing.Transform.LocalPosition.Z);
        f.Playing.Transform.LocalPosition = dropped;
        var playing = f.Playing;
        Assert.True(f.Game.Host.StepUntil(() => f.State.playingMode == PlayingMode.Clear, 20));

        var entry = f.Record.stages[f.Record.currentStageId].itemDic[0];
        Assert.True(entry.isPut);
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
        var c = f.Controller.viewportRect.Center;
        f.Input.MouseDown(ItemControllerFixture.Screen(c.X, c.Y));
        f.Step();
        f.Input.MouseMove(ItemControllerFixture.Screen(c.X - 5f, c.Y));
        f.Step();
        Assert.False(f.Controller.isLimitXmin); // it moved, up to the edge

        f.Input.MouseMove(ItemControllerFixture.Screen(c.X - 6f, c.Y));
        f.Step();
        Assert.True(f.Controller.isLimitXmin);
        Assert.False(f.Controller.isLimitXmax);
        Assert.False(f.Controller.isLimitYmin); // no vertical motion: no vertical flag
        Assert.False(f.Controller.isLimitYmax);

        f.Step(); // the finger held still
        Assert.False(f.Controller.isLimitXmin);
    }

    [Fact]
    public void InProductionTheSpotGlidesToTheViewportCentreExceptWhileTheItemIsHeld()
    {
        using var f = OneItem(x: 4f, y: 0f);
        f.Play();
        f.State!.playingMode_dispatcher.RemoveListener(f.Controller.receive_playingMode);
        var playing = f.Playing;
        playing.Transform.SetParent(f.StageT);
        playing.Transform.LocalPosition = new Vector3(3f, 0f, 0.5f);
        f.State.playingMode = PlayingMode.Production;
        float centreX = f.Controller.viewportRect.Center.X;
        float Offset() => f.Target.Transform.Position.X - centreX;
        float before = Offset();

        f.Step();
        Assert.Equal(before * (1f - 0.04363f), Offset(), 4);

        // Gripped: the picture holds still.
        f.GripPlaying();
        float held = Offset();
        f.Step(5);
        Assert.Equal(held, Offset(), 5);

        // Dropped back on the stage: the glide resumes.
        f.Input.MouseUp();
        f.Step();
        f.Step();
        Assert.True(MathF.Abs(Offset()) < MathF.Abs(held));
    }
}
