/*
 * Checks the state in which an item controller leaves the stage once it has started: table and
 * viewport bounds, restored placements, the next item dealt as a playing copy and a target, and
 * the changes made by shuffles and refills. Each test builds a new ItemControllerFixture, adds
 * item templates and saved placements, and only then calls Start, since the saved record decides
 * which items are restored and which are left to deal. Shuffle and refill calls come after Start,
 * because they act on the copies it dealt. Results are read back from the controller, the record
 * and the stage's children.
 */
using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

public sealed class ItemControllerSetUpTests
{
    /// <summary>
    /// World width of the screen: the table's left edge is expected at −Ws / 2 and the viewport's
    /// right edge at Ws / 2. Heights run from −5 to 5.
    /// </summary>
    private const float Ws = ItemControllerFixture.Ws;

    [Theory]
    // A table wider than 38.2 % of the screen is narrowed to it about its upper left corner; its height shrinks alike.
    [InlineData(0.5f, 0.382f, 10f * 0.382f / 0.5f)]
    [InlineData(0.3f, 0.3f, 10f)]
    public void TheTableIsLimitedToItsShareOfTheScreen(float widthRate, float expectedRate, float expectedHeight)
    {
        using var f = new ItemControllerFixture(tableWidth: widthRate * Ws);
        f.Item("a", 0f, 0f);
        f.Start();

        // The expected table width in world units. In the narrowed case the height falls from 10
        // to 7.64, and as the top stays at 5 the lower edge comes up to −2.64.
        float b = expectedRate * Ws;
        var table = RectUtils.getWorldRect(f.Table);
        Assert.Equal(-Ws / 2f, table.XMin, 3);
        Assert.Equal(b, table.Width, 3);
        Assert.Equal(5f, table.YMax, 3);
        Assert.Equal(5f - expectedHeight, table.YMin, 3);

        // Touches count as on the table up to 0.07 short of its right edge; the viewport starts there.
        var tableRect = f.Controller.view.tableRect;
        Assert.Equal(-Ws / 2f + b - 0.07f, tableRect.XMax, 3);
        Assert.Equal(5f - expectedHeight, tableRect.YMin, 3);
        Assert.Equal(5f, tableRect.YMax, 3);
        var viewport = f.Controller.viewportRect;
        Assert.Equal(tableRect.XMax, viewport.XMin, 3);
        Assert.Equal(Ws / 2f, viewport.XMax, 3);
        Assert.Equal(-5f, viewport.YMin, 3);
        Assert.Equal(5f, viewport.YMax, 3);

        // The close-up camera waits at the viewport's centre until it frames the target.
        Assert.Equal(viewport.Center.X, f.Focus.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The templates are added as b, c, a, d but recorded as a, b, ghost, c, d, so the expected c
    /// before a shows that restored items keep the template order, not the record's. The entry
    /// "ghost" has no template: it puts nothing on the stage and is left out of putItemN, which
    /// ends at 2.
    /// </summary>
    [Fact]
    public void EarlierPlacementsComeBackWithTheirCollectedGuestsOnly()
    {
        using var f = new ItemControllerFixture();
        f.Item("b", 1f, 1f);
        var c = f.Item("c", 2f, 2f, z: 0.3f);
        f.Item("a", 3f, 3f, z: 0.4f);
        f.Item("d", 4f, 4f);
        f.Data.itemChars.Add(new StageData.ItemChar { itemName = "item_c", charTemplates = [f.Guest("got", 5f, 5f), f.Guest("missing", 6f, 6f)] });
        f.Data.bgCharTemplates.Add(f.Guest("bg", 7f, 7f));
        f.Saved(
            [("a", true, -1f, -2f), ("b", false, 0f, 0f), ("ghost", true, 9f, 9f), ("c", true, 0.5f, 0.25f), ("d", false, 0f, 0f)],
            [("got", true), ("missing", false)]);

        f.Start();

        // The placed items gather at the front in list order; the two left to play are dealt as one cycle.
        Assert.Equal(new[] { "item_c", "item_a", "item_d", "item_b" }, f.TemplateNames());
        Assert.Equal(2, f.Record.putItemN);
        // A collected guest stands directly after its item, and the background guest comes before
        // the items. "missing" was not collected and does not appear. The item at index putItemN,
        // here 2, is the one dealt, so item_d supplies the target.
        Assert.Equal(new[] { "char_bg", "item_c", "char_got", "item_a", "item_d (target)" }, f.StageChildren());

        var restored = f.StageT.Find("item_c")!;
        // X and y come from the record, the depth from the template: c was made at (2, 2, 0.3) and
        // saved at (0.5, 0.25).
        Assert.Equal(new Vector3(0.5f, 0.25f, 0.3f), restored.LocalPosition);
        Assert.Equal(RenderLayers.NameToLayer("Default"), restored.SceneObject.Layer);
        var renderer = restored.SceneObject.GetComponent<ItemComponents>()!.spriteRenderer!;
        Assert.Equal("Character", renderer.SortingLayerName);
        Assert.Equal(RenderLayers.NameToLayer("Default"), renderer.SceneObject.Layer);
        Assert.Equal(new Vector3(-1f, -2f, 0.4f), f.StageT.Find("item_a")!.LocalPosition);
    }

    /// <summary>
    /// A single item can only be dealt as itself, so the names below are certain whatever the
    /// shuffle does. The two copies sit on different layers, so that the playing one belongs to the
    /// main camera and the target's picture to the close-up camera.
    /// </summary>
    [Fact]
    public void TheNextItemIsDealtAsAHiddenPlayingItemAndATargetAtItsSpot()
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 3f, -2f, z: 0.6f);
        f.Saved([("a", false, 0f, 0f)]);

        f.Start();

        var playing = f.Controller.view.playingItem!;
        var target = f.Controller.view.targetItem!;
        Assert.Equal("item_a", playing.Name);
        Assert.False(playing.ActiveSelf);
        Assert.Equal(RenderLayers.NameToLayer("MainCameraOnly"), playing.Layer);
        Assert.Equal("item_a (target)", target.Name);
        Assert.Same(f.StageT, target.Transform.Parent);
        Assert.Equal(new Vector3(3f, -2f, 0.6f), target.Transform.LocalPosition);
        Assert.Equal(RenderLayers.NameToLayer("FocusCameraOnly"), target.GetComponent<ItemComponents>()!.spriteRenderer!.SceneObject.Layer);

        // The close-up camera framed the target for one frame (2.382 item heights) and is off again.
        var framed = target.Transform.Position;
        Assert.Equal(new Vector2(framed.X, framed.Y), new Vector2(f.Focus.Transform.Position.X, f.Focus.Transform.Position.Y));
        // An orthographic size is half the visible height, hence the 0.5. At a stage scale of 1
        // this gives 1.191.
        Assert.Equal(f.StageT.LocalScale.Y * 2.382f * 0.5f, f.FocusCameraObj.OrthographicSize, 4);
        Assert.False(f.Focus.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Both items are restored, so nothing is left from index putItemN = 2 on. A further shuffle
    /// must then accept the empty remainder, leave both copies null and keep the restored items in
    /// their order.
    /// </summary>
    [Fact]
    public void WithEveryItemDealtNoItemIsInPlay()
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 0f, 0f);
        f.Item("b", 1f, 0f);
        f.Saved([("a", true, 0f, 0f), ("b", true, 1f, 0f)]);

        f.Start();
        f.Controller.shuffleFirst();

        Assert.Null(f.Controller.view.playingItem);
        Assert.Null(f.Controller.view.targetItem);
        Assert.Equal(new[] { "item_a", "item_b" }, f.TemplateNames());
    }

    /// <summary>
    /// The scale is 1 divided by the item's longer side, which fits it into a slot of 1 × 1: an
    /// item of 1 × 4 gets 0.25, and one of 0.5 × 0.5 is enlarged to 2. The z scale stays 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(1f, 4f, 0.25f)]
    [InlineData(0.5f, 0.5f, 2f)]
    public void AnItemOnTheTableFitsItsSlotKeepingItsAspect(float w, float h, float scale)
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 3f, 2f, z: 0.7f, w: w, h: h);
        f.Saved([("a", false, 0f, 0f)]);
        f.Start();

        // Start leaves the playing item hidden; the refill shows it, moves it into the slot and
        // centres it there. Only its depth, 0.7, is kept from the template.
        f.Controller.refillItemOnTable();

        var playing = f.Controller.view.playingItem!;
        Assert.True(playing.ActiveSelf);
        Assert.Same(f.Slot.Transform, playing.Transform.Parent);
        Assert.Equal(new Vector3(scale, scale, 1f), playing.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, 0f, 0.7f), playing.Transform.LocalPosition);
        Assert.Equal("OnTable", playing.GetComponent<ItemComponents>()!.spriteRenderer!.SortingLayerName);
    }

    /// <summary>
    /// The gain depends on the reading before: 0.5 from 0.2, 0.1 from 0.7 and nothing from 1, where
    /// the meter is already full. The heart is paid in all three cases.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.7f)]
    [InlineData(1.0f, 1.0f)]
    [InlineData(0.7f, 0.8f)]
    public void APaidShuffleCostsAHeartAndEasesTheMeterUp(float before, float after)
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 0f, 0f);
        f.Item("b", 1f, 0f);
        f.Saved([("a", false, 0f, 0f), ("b", false, 0f, 0f)]);
        f.Controller.mindMeter = new SceneObject("MindMeter").AddComponent<MindMeter>();
        f.Controller.mindMeter.value = before;
        f.Record._GameState_heartN = 2;
        f.Start();
        // The name is read before the second shuffle, which puts another item in playingItem.
        var firstDealt = f.Controller.view.playingItem!.Name;

        f.Controller.shuffleSecond();

        Assert.Equal(after, f.Controller.mindMeter.value, 5);
        Assert.Equal(1, f.Record._GameState_heartN);
        // The two items swap places at each deal, and the new one lies on the table.
        Assert.NotEqual(firstDealt, f.Controller.view.playingItem!.Name);
        // No refill is called here: unlike the deal at the start, a paid shuffle shows its item by
        // itself.
        Assert.True(f.Controller.view.playingItem.ActiveSelf);
    }
}
