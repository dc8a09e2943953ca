using System.Numerics;
using Nokuru.Game.Flow;

namespace Nokuru.Tests.Game.Stage;

public sealed class ItemControllerModesTests
{
    [Theory]
    // offset of the first drop from the spot (stage units at scale 1, 108 pixels a unit) → recorded, next mode
    [InlineData(0.1f, true, PlayingMode.Temporary)] // wonderful: final at once, the next item dealt
    [InlineData(0.3f, false, PlayingMode.Production)] // beautiful: the silhouette, recorded only once confirmed
    [InlineData(2f, false, PlayingMode.Production)] // good
    [InlineData(4f, false, PlayingMode.Temporary)] // incorrect: lost for this visit, the next item dealt
    public void AFirstDropIsFinalOnlyWhenWonderful(float offset, bool recorded, PlayingMode next)
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 0.5f, 0f);
        f.Item("b", -1f, 0f);
        f.Saved([("a", false, 0f, 0f), ("b", false, 0f, 0f)]);
        f.Play();
        var playing = f.Playing;
        var name = playing.Name;
        playing.Transform.SetParent(f.StageT);
        playing.Transform.LocalPosition = f.Target.Transform.LocalPosition + new Vector3(offset, 0f, 0f);

        f.State.playingMode = PlayingMode.PostTemporary;
        f.Game.StepUntil(() => f.State.playingMode == next, 200);
        f.Game.Step();

        var entry = f.Record.stages[f.Record.currentStageId].itemDic.Single(e => "item_" + e.spriteName == name);
        Assert.Equal(recorded, entry.isPut);
        Assert.Equal(next == PlayingMode.Temporary ? 1 : 0, f.Record.putItemN);
        // Only the wrong item is carried off; the others stay on the stage.
        Assert.Equal(offset < 4f, !playing.IsDestroyed);
    }

    [Fact]
    public void TheStartCardsEndUnlocksPlay()
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 0.5f, 0f);
        f.Saved([("a", false, 0f, 0f)]);
        f.Play();
        // The last item scored: the stage is cleared with the input left locked.
        f.Playing.Transform.SetParent(f.StageT);
        f.Playing.Transform.LocalPosition = f.Target.Transform.LocalPosition;
        f.State.playingMode = PlayingMode.PostProduction;
        f.Game.StepUntil(() => f.State.playingMode == PlayingMode.Clear, 100);
        Assert.True(f.Controller.view.isLockTouchInside);
        Assert.False(f.State.isEnableUI);
        f.State.isLockTouch = true;

        f.Controller.gameStartFinished();

        Assert.Equal(PlayingMode.Temporary, f.State.playingMode);
        Assert.True(f.State.isEnableUI);
        Assert.False(f.State.isLockTouch);
        Assert.False(f.Controller.view.isLockTouchInside);
    }

    [Fact]
    public void TheWholePictureJustCoversTheScreenAtTheFinish()
    {
        using var f = new ItemControllerFixture();
        f.Start();

        f.Controller.showAllStage();

        // 17.78 × 10 screen, 20 × 10 picture: the height rules, the sides are cropped.
        var viewport = f.Controller.viewportRect;
        Assert.Equal(-ItemControllerFixture.Ws / 2f, viewport.XMin, 4);
        Assert.Equal(ItemControllerFixture.Ws, viewport.Width, 4);
        Assert.Equal(1f, f.Controller.tutorialMinScale, 5);
        Assert.Equal(new Vector3(1f, 1f, 1f), f.StageT.LocalScale);
        Assert.False(f.State.isLockTouch);
    }
}
