using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Stage;
using Nokuru.Host.Geometry;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// The stage laid out again after the screen changes size. The fixture's table stays where its own parent puts it
/// (x from −8.89); the viewport follows the screen.
/// </summary>
public sealed class ItemControllerLayoutTests
{
    private static ItemControllerFixture OneItem(float spotX = 2f)
    {
        var f = new ItemControllerFixture();
        f.Item("a", spotX, 0f);
        f.Saved([("a", false, 0f, 0f)]);
        return f;
    }

    // In Production, the item lying on the picture at x = itemX beside its spot at x 5, after the spot has glided
    // toward the middle as far as the picture's edge lets it.
    private static ItemControllerFixture WaitingOnThePicture(float itemX)
    {
        var f = OneItem(spotX: 5f);
        f.Play();
        f.State.playingMode_dispatcher.RemoveListener(f.Controller.receive_playingMode);
        f.Playing.Transform.SetParent(f.StageT);
        f.Playing.Transform.LocalPosition = new Vector3(itemX, 0f, 0.5f);
        f.State.playingMode = PlayingMode.Production;
        f.Game.Step(60);
        return f;
    }

    private static (int, int)[] Sizes(string sizes) =>
        sizes.Split(' ').Select(s => s.Split('x')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))).ToArray();

    private static (Rect table, Rect touch, Rect view, float min) Layout(ItemControllerFixture f) =>
        (RectUtils.getWorldRect(f.Table), f.Controller.view.tableRect, f.Controller.viewportRect, f.Controller.view.minScale);

    [Theory]
    [InlineData("1024x768")]
    [InlineData("800x600 1920x1080")] // narrowed, then given back its whole width
    [InlineData("1080x1920 2560x1080")]
    public void AfterAResizeTheStageIsLaidOutAsOneStartedOnThatScreenEvenWhileTheInputIsLocked(string sizes)
    {
        var steps = Sizes(sizes);
        var (width, height) = steps[^1];
        (Rect, Rect, Rect, float) fresh;
        using (var started = OneItem())
        {
            started.Game.Engine.Screen.SetSize(width, height);
            started.Play();
            fresh = Layout(started);
        }

        using var f = OneItem();
        f.Play();
        f.State.isLockTouch = true;
        foreach (var (w, h) in steps)
        {
            f.Game.Engine.Screen.SetSize(w, h);
            f.Game.Step();
        }

        var (table, touch, view, min) = Layout(f);
        var (freshTable, freshTouch, freshView, freshMin) = fresh;
        Assert.Equal(freshTable, table);
        Assert.Equal(freshTouch, touch);
        Assert.Equal(freshView, view);
        Assert.Equal(freshMin, min, 5);
    }

    [Theory]
    // zoom before, screen → the zoom after (kept, or raised to the new smallest one)
    [InlineData(1.5f, 1280, 1024, 1.5f)]
    [InlineData(1.5f, 1080, 1920, 1.5f)]
    [InlineData(1f, 3840, 1080, 1.5146f)] // the 20-wide picture must now cover a viewport 30.3 wide
    public void TheZoomAndThePartOfThePictureInTheMiddleAreKept(float zoom, int width, int height, float zoomAfter)
    {
        using var f = OneItem();
        f.Play();
        f.StageT.LocalScale = new Vector3(zoom, zoom, 1f);
        f.StageT.LocalPosition = new Vector3(f.Controller.viewportRect.Center.X - 1f * zoom, -0.5f * zoom, 0f);
        var middle = f.StageT.InverseTransformPoint(new Vector3(f.Controller.viewportRect.Center, 0f));

        f.Game.Engine.Screen.SetSize(width, height);
        f.Game.Step();

        Assert.Equal(zoomAfter, f.StageT.LocalScale.X, 3);
        Assert.Equal(zoomAfter, f.StageT.LocalScale.Y, 3);
        var after = f.StageT.InverseTransformPoint(new Vector3(f.Controller.viewportRect.Center, 0f));
        if (zoomAfter == zoom)
        {
            Assert.Equal(middle.X, after.X, 3);
            Assert.Equal(middle.Y, after.Y, 3);
        }
        StageScreenChecks.AssertPictureCoversTheViewport(f.Controller);
    }

    [Theory]
    // where the item waits on the picture, beside its spot at x 5 → moved into the narrower viewport or left alone
    [InlineData(7.5f, true)]
    [InlineData(5.5f, false)]
    public void AfterAResizeAnItemWaitingOnThePictureIsInViewAtTheSettledFraming(float itemX, bool moved)
    {
        using var f = WaitingOnThePicture(itemX);
        var playing = f.Playing;

        f.Game.Engine.Screen.SetSize(1080, 1920);
        f.Game.Step(2);

        var view = f.Controller.viewportRect;
        Assert.Equal(view.Center.X, f.Target.Transform.Position.X, 3); // settled on the spot
        Assert.True(view.Contains(playing.Transform.Position), $"{playing.Transform.Position} in {view}");
        Assert.Equal(moved, MathF.Abs(playing.Transform.LocalPosition.X - itemX) > 1e-4f);
        Assert.Equal(moved ? 1 : 0, f.Game.Log.Lines.Count(l => l.Text == "ItemController: item_a is brought into view."));

        // It stays there: the glide has nothing left to do.
        var p = playing.Transform.Position;
        f.Game.Step(30);
        Assert.Equal(p, playing.Transform.Position);
    }

    [Fact]
    public void AnItemCarriedThroughAResizeIsJudgedWhereItIsDropped()
    {
        using var f = WaitingOnThePicture(7.5f);
        var playing = f.Playing;
        var grip = f.Game.ScreenPoint(playing);
        f.Game.Press(grip);
        Assert.Same(playing, f.Controller.view.carriedItem);

        f.Game.Engine.Screen.SetSize(1080, 1920);
        f.Game.Step();
        f.Game.Release(grip); // dropped beyond the narrower viewport: the post step is armed
        var dropped = playing.Transform.LocalPosition;
        f.Game.Step();

        Assert.Equal(dropped, playing.Transform.LocalPosition);
        f.Game.StepUntil(() => f.State.playingMode == PlayingMode.PostProduction, 5);
        Assert.Equal(dropped, playing.Transform.LocalPosition);
    }

    [Fact]
    public void AfterTheWholePictureIsShownAResizeKeepsTheWholeScreenAsTheViewport()
    {
        using var f = OneItem();
        f.Play();
        f.Controller.showAllStage();

        f.Game.Engine.Screen.SetSize(1080, 1920);
        f.Game.Step();

        var view = f.Controller.viewportRect;
        Assert.Equal(new Rect(-2.8125f, -5f, 5.625f, 10f), view);
        Assert.Equal(1f, f.Controller.view.minScale, 5); // the 20 × 10 picture just covers the screen's height
        StageScreenChecks.AssertPictureCoversTheViewport(f.Controller);
    }
}
