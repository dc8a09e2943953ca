/*
 * Exercises StageData on templates made by hand: its depth pass, its shuffle, the copying of a
 * template into a stage and the lookup of an item's guests. Item builds each template under a
 * switched-off holder and appends it to the shared _data list, so the order of the calls is the
 * order under test. Depths and Names then turn that list into short strings to compare.
 */
using System.Globalization;
using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

public sealed class StageDataTests : IDisposable
{
    /// <summary>
    /// The pivot of 0.5 centres the square on its item, so squares in a row overlap while their x
    /// differ by less than 1 and just touch at 1.
    /// </summary>
    private static readonly Sprite UnitSquare = Sprite.Whole("square", new ArtTexture("test/square.svg", 100f, 100f), new Vector2(0.5f));

    /// <summary>
    /// Initialisers run in the order written, so this one stays above _holder and the fixture
    /// stands before the first SceneObject is made.
    /// </summary>
    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);
    private readonly SceneObject _holder = new("Templates");
    private readonly StageData _data = new();

    public StageDataTests() => _holder.SetActive(false);

    public void Dispose() => _game.Dispose();

    /// <summary>An item template at (x, y, z); with a picture it is a 1 × 1 square.</summary>
    private SceneObject Item(string name, float x, float y, float z, bool picture = true)
    {
        var obj = new SceneObject("item_" + name, _holder.Transform);
        obj.Transform.LocalPosition = new Vector3(x, y, z);
        if (picture)
        {
            // The picture sits on a child, and the ItemComponents on the item itself points to its
            // renderer. An item without a picture gets neither.
            var child = new SceneObject("Sprite", obj.Transform);
            var renderer = child.AddComponent<SpriteRenderer>();
            renderer.Sprite = UnitSquare;
            obj.AddComponent<ItemComponents>().spriteRenderer = renderer;
        }
        _data.itemTemplates.Add(obj);
        return obj;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so the text matches the inline data on a
    /// machine that writes decimal commas.
    /// </summary>
    private string Depths() => string.Join(" ", _data.itemTemplates.Select(t => t.Transform.LocalPosition.Z.ToString(CultureInfo.InvariantCulture)));

    private string Names() => string.Join(" ", _data.itemTemplates.Select(t => t.Name["item_".Length..]));

    [Theory]
    // Three squares on one spot: the first item's depth stays in use after it has been swapped away.
    [InlineData("0.1 0.3 0.2", 0f, "0.2 0.3 0.1")]
    [InlineData("0.1 0.2 0.3", 0f, "0.3 0.2 0.1")]
    [InlineData("0.3 0.2 0.1", 0f, "0.3 0.2 0.1")]
    [InlineData("0.5 0.5 0.5", 0f, "0.5 0.5 0.5")] // equal depths never swap
    [InlineData("0.1 0.3 0.2", 0.5f, "0.2 0.3 0.1")] // half overlapping along a row
    [InlineData("0.1 0.3 0.2", 1f, "0.3 0.1 0.2")] // only neighbours touch, and touching boxes meet
    [InlineData("0.1 0.3 0.2", 1.01f, "0.1 0.3 0.2")] // apart: untouched whatever the depths
    public void TheDepthPassBringsDeeperOverlappingItemsAhead(string depths, float step, string expected)
    {
        var zs = depths.Split(' ').Select(z => float.Parse(z, CultureInfo.InvariantCulture)).ToArray();
        for (int i = 0; i < zs.Length; i++) Item($"{i}", i * step, 0f, zs[i]);

        // In the first row 0.1 is compared with both later items: 0.1 0.3 0.2 turns into 0.3 0.1
        // 0.2, then into 0.2 0.1 0.3 because 0.2 is still measured against 0.1. The second place
        // then swaps with the third, giving 0.2 0.3 0.1.
        _data.sortByDepth(0, zs.Length);

        Assert.Equal(expected, Depths());
    }

    [Fact]
    public void TheDepthPassSkipsItemsOutsideItsRange()
    {
        Item("a", 0f, 0f, 0.1f);
        Item("b", 0f, 0f, 0.9f);
        Item("c", 0f, 0f, 0.5f);
        Item("d", 0f, 0f, 0.7f);

        // The range holds b and c, already deepest first. Including a would let b (0.9) pass it,
        // and including d (0.7) would let it pass c (0.5), so either slip at the ends changes the
        // names.
        _data.sortByDepth(1, 3);

        Assert.Equal("a b c d", Names());
    }

    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(3, 0, 3)]
    [InlineData(6, 2, 6)]
    [InlineData(6, -4, 6)] // a negative start is the list's start
    [InlineData(28, 5, int.MaxValue)] // the end is cut to the list
    [InlineData(7, 1, 5)] // items past the end stay too
    public void TheShuffleLeavesEveryItemOfTheRangeInOneCycleAndTheRestInPlace(int count, int from, int n)
    {
        // No pictures, so no item overlaps another and the depth pass changes nothing.
        for (int i = 0; i < count; i++) Item($"{i}", i * 2f, 0f, 0.5f, picture: false);
        var original = _data.itemTemplates.ToList();
        int start = Math.Max(0, from);
        int end = Math.Min(n, count);

        // Each round starts from the order the last one left, which gives a wrong shuffle forty
        // chances to show.
        for (int round = 0; round < 40; round++)
        {
            var before = _data.itemTemplates.ToList();
            _data.shuffleItems(from, n);
            var after = _data.itemTemplates;

            for (int i = 0; i < count; i++)
            {
                if (i < start || i >= end) Assert.Same(original[i], after[i]);
                else Assert.NotSame(before[i], after[i]);
            }
            // Following where each item went from the range's first place visits the whole range.
            int length = 0;
            int at = start;
            do
            {
                at = after.IndexOf(before[at]);
                length++;
            } while (at != start && length <= count);
            // Moving every item is not enough: among four items, two separate swaps move them all,
            // yet the walk is back at its start after 2 steps instead of 4.
            Assert.Equal(end - start, length);
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(5, 4, 5)] // from = count − 1
    [InlineData(5, 5, 5)]
    [InlineData(5, 9, 5)]
    [InlineData(5, 2, 3)] // one item in the range
    [InlineData(5, 3, 2)] // the end before the start
    [InlineData(5, 0, -2)]
    public void ARangeOfLessThanTwoItemsIsLeftAsItIs(int count, int from, int n)
    {
        // The items share one spot with the deepest last, an order the depth pass would change, so
        // unchanged names rule out that pass as well as the shuffle.
        for (int i = 0; i < count; i++) Item($"{i}", 0f, 0f, 0.1f * i);
        var before = Names();

        _data.shuffleItems(from, n);

        Assert.Equal(before, Names());
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f)]
    [InlineData(10f, -4f, 3f, 2f, 2f)]
    [InlineData(-7.5f, 2.25f, -1f, 0.625f, 0.4f)]
    public void CreatePutsTheCopyAtItsAuthoredSpotUnderTheRootAtScaleOne(float x, float y, float z, float sx, float sy)
    {
        var template = Item("clock", 1.5f, -2f, 0.4f);
        // A scale other than one shows that the copy does not take over its template's scale.
        template.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var root = new SceneObject("Stage").Transform;
        root.LocalPosition = new Vector3(x, y, z);
        root.LocalScale = new Vector3(sx, sy, 1f);

        var copy = StageData.create(template, root);

        Assert.Equal("item_clock", copy.Name);
        Assert.Same(root, copy.Transform.Parent);
        Assert.Equal(new Vector3(1.5f, -2f, 0.4f), copy.Transform.LocalPosition);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(_holder.ActiveSelf);
    }

    [Fact]
    public void AnItemsGuestsAreFoundByItsExactName()
    {
        var guests = new StageData.ItemChar { itemName = "item_kite", charTemplates = [new SceneObject("char_fox", _holder.Transform)] };
        // The entry for another item comes first, so returning simply the first entry would fail.
        _data.itemChars.Add(new StageData.ItemChar { itemName = "item_boat" });
        _data.itemChars.Add(guests);

        Assert.Same(guests, _data.findItemChar("item_kite"));
        Assert.Null(_data.findItemChar("item_Kite"));
        Assert.Null(_data.findItemChar("kite"));
    }
}
