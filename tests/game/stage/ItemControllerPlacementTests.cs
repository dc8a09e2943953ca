/*
 * Checks the silhouette step of item placement and the tutorial stage's answer to a first drop.
 * Two tests lay the item on the stage by hand and set Tutorial_PostTemporary, and the controller's
 * mode listener carries the run on to Tutorial_Production, where the silhouette exists. The third
 * removes that listener and drops the item by touch, so the mode armed by the drop can be read
 * before anything acts on it.
 */
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Stage;

namespace Nokuru.Tests.Game.Stage;

public sealed class ItemControllerPlacementTests
{
    // The viewport is 12.52 × 10 at scale 1: the push-out distance is 2.7 % of its shorter side.
    private const float F = 0.027f * 10f;

    [Theory]
    [InlineData(0f, 0f, 0.934163f * F, 0.356850f * F)] // on its spot: pushed out along (1, 0.382)
    [InlineData(0.1f, 0f, F, 0f)] // too close: pushed out along its own offset
    [InlineData(0f, -0.2f, 0f, -F)]
    [InlineData(0.5f, 0f, 0.5f, 0f)] // farther than F: left where it is
    public void TheSilhouettePushesAnItemLyingTooCloseToItsSpotAway(float dx, float dy, float ex, float ey)
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 2f, 1f, z: 0.4f);
        f.Saved([("a", false, 0f, 0f)]);
        f.Play();
        var playing = f.Playing;
        playing.Transform.SetParent(f.StageT);
        // F is 0.27, so an item 0.1 to the right of its spot ends at x 2.27, and one 0.5 away
        // stays at 2.5. With no offset there is no direction to follow, hence the fixed one,
        // scaled to unit length.
        playing.Transform.LocalPosition = new Vector3(2f + dx, 1f + dy, 0.4f);

        f.State.playingMode = PlayingMode.Tutorial_PostTemporary;
        f.Game.StepUntil(() => f.State.playingMode == PlayingMode.Tutorial_Production, 100);

        Assert.Equal(2f + ex, playing.Transform.LocalPosition.X, 4);
        Assert.Equal(1f + ey, playing.Transform.LocalPosition.Y, 4);
        Assert.False(f.Controller.view.isLockTouchInside);
        var silhouette = f.Controller.view.silhouette!;
        Assert.Equal("item_a (silhouette)", silhouette.Name);
        var renderer = silhouette.GetComponent<ItemComponents>()!.spriteRenderer!;
        Assert.Equal(0.382f, renderer.Color.A, 5);
        // The silhouette sorts below the item, which must stay visible where the two overlap.
        Assert.Equal(1, renderer.SortingOrder);
        Assert.Equal(2, playing.GetComponent<ItemComponents>()!.spriteRenderer!.SortingOrder);
    }

    [Fact]
    public void GrippingTheItemFadesTheSilhouetteOutAndCancelsAPendingPostStep()
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 2f, 1f);
        f.Saved([("a", false, 0f, 0f)]);
        f.Play();
        var playing = f.Playing;
        playing.Transform.SetParent(f.StageT);
        // One unit beside the spot is farther than F, so the item is not pushed.
        playing.Transform.LocalPosition = new Vector3(3f, 1f, 0.5f);
        f.State.playingMode = PlayingMode.Tutorial_PostTemporary;
        f.Game.StepUntil(() => f.State.playingMode == PlayingMode.Tutorial_Production, 100);
        var silhouette = f.Controller.view.silhouette!;
        // Arms the post step without a drop; the grip has to cancel it, or the mode would move on
        // during the 40 frames below.
        f.State.setPost();

        f.Game.Press(f.Playing);
        f.Game.Step(40);

        Assert.Same(playing, f.Controller.view.carriedItem);
        Assert.True(silhouette.IsDestroyed);
        Assert.Null(f.Controller.view.silhouette);
        Assert.Equal(PlayingMode.Tutorial_Production, f.State.playingMode);
    }

    [Theory]
    [InlineData(-3f, false)] // incorrect (on the stage, right of its spot): back to the table, nothing to judge
    [InlineData(0f, true)]
    public void TheTutorialStageGivesAWrongFirstDropBack(float offset, bool armed)
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 2f, 1f);
        f.Saved([("a", false, 0f, 0f)]);
        f.Controller._isTutorialStage = true;
        f.Play();
        f.State.playingMode_dispatcher.RemoveListener(f.Controller.receive_playingMode);
        f.State.playingMode = PlayingMode.Tutorial_Temporary;
        f.Game.Press(f.Playing);
        // The offset is subtracted, so −3 drops the item three units to the right of its spot.
        var drop = ScreenTarget.World(f.Target.Transform.Position - new Vector3(offset, 0f, 0f));
        f.Game.MoveTo(drop);
        // Put the carried item on the finger's spot, whatever the grip's zoom did to the picture.
        f.Playing.Transform.Position = new Vector3(f.Target.Transform.Position.X - offset * f.StageT.LocalScale.X,
            f.Target.Transform.Position.Y, f.Playing.Transform.Position.Z);

        f.Game.Release(drop);
        f.Game.Step(2);

        // The controller no longer hears mode changes, so an armed drop stays at
        // Tutorial_PostTemporary instead of running on to Tutorial_Production.
        Assert.Equal(armed ? PlayingMode.Tutorial_PostTemporary : PlayingMode.Tutorial_Temporary, f.State.playingMode);
        Assert.Equal(armed ? f.StageT : f.Slot.Transform, f.Playing.Transform.Parent);
        Assert.Equal(!armed, f.State.isEnableUI);
        Assert.Contains("table → stage", f.Game.Log.Infos); // dropped on the stage both times
    }
}
