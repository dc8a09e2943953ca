using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Host.Input;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// An item carried toward a side of the viewport where the picture's edge already lies on the viewport's edge: the
/// picture has nothing more to bring in from there, so it neither creeps along the other axis nor saves up a push
/// that holds it still once the finger turns to the other side. The fixture's 20 × 10 picture, zoomed by the grip,
/// has room to move both ways along x and y.
/// </summary>
public sealed class EdgeScrollAtThePicturesEdgeTests
{
    [Theory]
    [InlineData(Key.Left, -1f, 0.5f)] // the picture's left edge shows; the finger near the viewport's left, a little high
    [InlineData(Key.Left, -1f, -0.8f)]
    [InlineData(Key.Right, 1f, 0.5f)]
    [InlineData(Key.Right, 1f, -0.8f)]
    public void Held_against_the_pictures_edge_the_item_scrolls_nothing_and_the_other_side_scrolls_at_once(Key edge, float side, float high)
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 2f, 1f);
        f.Saved([("a", false, 0f, 0f)]);
        f.Play();
        f.State.playingMode_dispatcher.RemoveListener(f.Controller.receive_playingMode);
        f.State.playingMode = PlayingMode.Temporary;
        var stage = f.StageT;
        var viewport = f.Controller.viewportRect;
        var centre = viewport.Center;

        // The arrow brings that edge of the picture to the viewport's edge.
        f.Game.Input.KeyDown(edge);
        f.Game.StepSeconds(2f);
        f.Game.Input.KeyUp(edge);

        // Gripped on the table and carried past the middle (which arms the scroll), then toward that side.
        f.Game.Input.MouseDown(f.Game.ScreenPoint(f.Playing));
        f.Game.Step();
        Assert.NotNull(f.Controller.view.carriedItem);
        f.Game.Input.MouseMove(f.Game.ScreenPoint(ScreenTarget.World(new Vector3(centre, 0f))));
        f.Game.Step(2);
        var near = new Vector3(side < 0f ? viewport.XMin + 0.6f : viewport.XMax - 0.6f, centre.Y + high, 0f);
        f.Game.Input.MouseMove(f.Game.ScreenPoint(ScreenTarget.World(near)));
        // Scrolled until the picture's edge is back on the viewport's edge (the grip's zoom took it off).
        f.Game.StepUntil(() => EdgeOff(f, side) < 1e-4f);
        float y = stage.LocalPosition.Y;
        f.Game.StepSeconds(2f);
        float coasted = stage.LocalPosition.Y;
        f.Game.StepSeconds(1f);
        Assert.True(EdgeOff(f, side) < 1e-4f, "the picture's edge stays on the viewport's edge");
        // It coasts a little on the way it was scrolling, then rests.
        Assert.True(MathF.Abs(coasted - y) < 0.5f, $"the picture crept from y {y} to {coasted}");
        Assert.Equal(coasted, stage.LocalPosition.Y, 2); // the last of the grip's zoom may still ease
        float x = stage.LocalPosition.X;

        // The finger goes to the other side: the picture scrolls toward it within a quarter of a second.
        var far = new Vector3(side < 0f ? viewport.XMax - 0.6f : viewport.XMin + 0.6f, centre.Y + high, 0f);
        f.Game.Input.MouseMove(f.Game.ScreenPoint(ScreenTarget.World(far)));
        f.Game.StepSeconds(0.25f);
        float moved = (stage.LocalPosition.X - x) * side;
        Assert.True(moved > 0.01f, $"the picture moved {moved} toward the finger");
        Assert.NotNull(f.Controller.view.carriedItem);
    }

    // How far the picture's edge on that side lies inside (positive) or beyond the viewport's edge.
    private static float EdgeOff(ItemControllerFixture f, float side)
    {
        var stage = f.StageT;
        float half = stage.LocalScale.X * f.Data.bgSize.X / 2f;
        var viewport = f.Controller.viewportRect;
        return side < 0f ? viewport.XMin - (stage.LocalPosition.X - half) : stage.LocalPosition.X + half - viewport.XMax;
    }
}
