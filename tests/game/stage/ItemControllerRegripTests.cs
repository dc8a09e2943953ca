using System.Numerics;
using Nokuru.Game.Flow;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// A grip that comes in the very frame the drop before it is judged: the judgement's own sequence runs first, and
/// the stage takes touches again once it is over.
/// </summary>
public sealed class ItemControllerRegripTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)] // the frame in which the post step comes due
    [InlineData(2)]
    [InlineData(4)]
    public void A_press_on_the_item_as_its_drop_is_judged_never_leaves_the_stage_locked(int framesAfterDrop)
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 2f, 1f);
        f.Saved([("a", false, 0f, 0f)]);
        f.Play();
        var playing = f.Playing;
        // Dropped near its spot, close enough for the silhouette to push it out a little way.
        playing.Transform.SetParent(f.StageT);
        playing.Transform.LocalPosition = new Vector3(2.2f, 1f, 0.5f);
        f.State.setPost();

        f.Game.Step(framesAfterDrop);
        f.Game.Press(playing);
        f.Game.Release(playing);
        f.Game.StepSeconds(2f);

        Assert.False(f.Controller.view.isLockTouchInside);
        Assert.Equal(PlayingMode.Production, f.State.playingMode);
        Assert.NotNull(f.Controller.view.silhouette);
    }
}
