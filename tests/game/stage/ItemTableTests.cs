/*
 * Drives an ItemTable directly through a small scene object, without the controller around it. The
 * usual order is restorePutItems, which brings the placed templates to the front and counts them
 * in putItemN, then shuffle, which deals the template at that index as a playing copy and a
 * target, then refillItemOnTable, which shows the playing copy in its slot. The table works on the
 * fixture's own stage data and record, so the tests read its effects there as well as from the
 * table. The card stack is tested apart from dealing, by the count passed in.
 */
using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// The item table on its own, over the fixture's picture, slot and item templates; the fixture's controller never
/// starts (no frame is stepped), so only the table deals.
/// </summary>
public sealed class ItemTableTests
{
    /// <summary>
    /// Holds just what the table asks of its surroundings. What a test does not set stays null or
    /// empty; audioManager is left null throughout, so the table has to deal, refill and clear
    /// without sound.
    /// </summary>
    private sealed class TableScene : ItemTable.IScene
    {
        public StageData stageData { get; init; } = new();
        public Transform? stageTransform { get; init; }
        public UiRect? onTableRectT { get; init; }
        public FocusCamera? focusCamera { get; init; }
        public AudioManager? audioManager { get; init; }
        public SceneObject[] cardObjs { get; init; } = [];
    }

    /// <summary>
    /// Passes the fixture's own Data object, not a copy. The table reorders the template list in
    /// it, which is why TemplateNames on the fixture shows the shuffled order.
    /// </summary>
    private static ItemTable TableOn(ItemControllerFixture f, SceneObject[]? cards = null) => new(new TableScene
    {
        stageData = f.Data, stageTransform = f.StageT, onTableRectT = f.Slot, focusCamera = f.Focus, cardObjs = cards ?? [],
    });

    [Fact]
    public void TheFirstItemStillToPlayIsDealtAfterTheRestoredOnes()
    {
        using var f = new ItemControllerFixture();
        f.Item("a", -4f, 0f);
        f.Item("b", 0f, 0f);
        f.Item("c", 4f, 2f, z: 0.3f);
        f.Saved([("a", false, 0f, 0f), ("b", true, 1f, 2f), ("c", false, 0f, 0f)]);
        var table = TableOn(f);

        table.restorePutItems();
        table.shuffle();

        // b is back at its recorded spot; the two left swap places (one cycle), so c is dealt.
        Assert.Equal(1, f.Record.putItemN);
        Assert.Equal(new[] { "item_b", "item_c", "item_a" }, f.TemplateNames());
        // The recorded spot gives x and y only; the record holds no depth, so 0.5 comes from the
        // template.
        Assert.Equal(new Vector3(1f, 2f, 0.5f), f.StageT.Find("item_b")!.LocalPosition);
        var playing = table.playingItem!;
        Assert.Equal("item_c", playing.Name);
        Assert.False(playing.ActiveSelf);
        Assert.Equal(RenderLayers.NameToLayer("MainCameraOnly"), playing.Layer);
        var target = table.targetItem!;
        Assert.Equal("item_c (target)", target.Name);
        Assert.Same(f.StageT, target.Transform.Parent);
        Assert.Equal(new Vector3(4f, 2f, 0.3f), target.Transform.LocalPosition);
        // No frame has been stepped, so the camera is still on. It goes off only after the frame
        // in which it takes its picture.
        Assert.True(f.Focus.SceneObject.ActiveSelf); // the close-up is asked to frame the target
    }

    /// <summary>
    /// The first shuffle turns a, b into b, a and the second turns it back, so a is in play at the
    /// end with its depth of 0.6. Both old copies must go, or the stage would keep a target for an
    /// item no longer in play.
    /// </summary>
    [Fact]
    public void AReshuffleReplacesBothCopiesAndARefillLaysTheNewItemInItsSlot()
    {
        using var f = new ItemControllerFixture();
        f.Item("a", -4f, 0f, z: 0.6f);
        f.Item("b", 4f, 0f, z: 0.2f);
        f.Saved([("a", false, 0f, 0f), ("b", false, 0f, 0f)]);
        var table = TableOn(f);
        table.shuffle();
        var (firstPlaying, firstTarget) = (table.playingItem!, table.targetItem!);
        int errorN = f.Game.Log.Errors.Count; // a fresh game has no save file yet

        table.shuffle();
        table.refillItemOnTable();

        // Either state will do: without a stepped frame, destruction may be only requested so far.
        Assert.True(firstPlaying.IsBeingDestroyed || firstPlaying.IsDestroyed);
        Assert.True(firstTarget.IsBeingDestroyed || firstTarget.IsDestroyed);
        var playing = table.playingItem!;
        Assert.NotEqual(firstPlaying.Name, playing.Name);
        Assert.Equal(playing.Name + " (target)", table.targetItem!.Name);
        Assert.True(playing.ActiveSelf);
        Assert.Same(f.Slot.Transform, playing.Transform.Parent);
        Assert.Equal(0f, playing.Transform.LocalPosition.X, 5);
        Assert.Equal(0f, playing.Transform.LocalPosition.Y, 5);
        // Nothing has been placed, so the dealt template is the one at index 0.
        Assert.Equal(f.Data.itemTemplates[0].Transform.LocalPosition.Z, playing.Transform.LocalPosition.Z, 5);
        Assert.Equal("OnTable", playing.GetComponent<ItemComponents>()!.spriteRenderer!.SortingLayerName);
        Assert.Equal(errorN, f.Game.Log.Errors.Count);
    }

    /// <summary>
    /// Restoring the only item brings putItemN up to the number of templates, so the shuffle finds
    /// nothing to deal. The refill then logs one error for each missing copy. The messages end
    /// after the equals sign because null is formatted as empty text.
    /// </summary>
    [Fact]
    public void WithEveryItemDealtWithNothingIsDealtAndARefillSaysSo()
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 0f, 0f);
        f.Saved([("a", true, 0f, 0f)]);
        var table = TableOn(f);
        table.restorePutItems();
        int errorN = f.Game.Log.Errors.Count; // a fresh game has no save file yet

        table.shuffle();
        table.refillItemOnTable();

        Assert.Null(table.playingItem);
        Assert.Null(table.targetItem);
        Assert.Equal(new[] { "_playingItemObj = ", "_targetItemObj = " }, f.Game.Log.Errors.Skip(errorN));
    }

    /// <summary>
    /// destroyPlayingItem takes the object to remove and clears playingItem only if that is the
    /// current one, so a call with another object changes nothing here. The target is separate and
    /// stays until destroyTargetItem is called.
    /// </summary>
    [Fact]
    public void TheCopiesGoOnlyWhenTheTableIsToldSo()
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 0f, 0f);
        f.Item("b", 2f, 0f);
        f.Saved([("a", false, 0f, 0f), ("b", false, 0f, 0f)]);
        var table = TableOn(f);
        table.shuffle();
        var playing = table.playingItem!;

        table.destroyPlayingItem(new SceneObject("someone else"));
        Assert.Same(playing, table.playingItem);
        table.destroyPlayingItem(playing);
        Assert.Null(table.playingItem);
        Assert.NotNull(table.targetItem);
        table.destroyTargetItem();
        Assert.Null(table.targetItem);
    }

    /// <summary>
    /// With ten items and five cards the index falls from 4 to 0 by the fifth item and then stays
    /// at 0, so the last card remains even when all ten are placed.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 0)]
    public void TheCardStackThinsAsItemsAreDealtWith(int putItemN, int card)
    {
        using var f = new ItemControllerFixture();
        for (int i = 0; i < 10; i++) f.Item($"i{i}", i, 0f);
        var cards = Enumerable.Range(0, 5).Select(i => new SceneObject($"card{i}")).ToArray();
        foreach (var c in cards) c.SetActive(false);
        cards[4].SetActive(true); // the fullest stack shows first
        var table = TableOn(f, cards);

        // Replays the counts one by one, as in play, so that each change has to hide the card
        // shown before it. The repeated call below must return the same index and still leave
        // exactly one card active.
        for (int p = 1; p <= putItemN; p++) table.updateCardStack(p);

        Assert.Equal(card, table.updateCardStack(putItemN));
        Assert.Equal(new[] { card }, Enumerable.Range(0, 5).Where(i => cards[i].ActiveSelf));
    }

    /// <summary>
    /// With no items there is no share left to choose a card by: the result is −1 and the cards are
    /// not touched. New scene objects are active, so both are still showing.
    /// </summary>
    [Fact]
    public void AStageWithoutItemsHasNoCardToShow()
    {
        using var f = new ItemControllerFixture();
        var cards = new[] { new SceneObject("card0"), new SceneObject("card1") };

        Assert.Equal(-1, TableOn(f, cards).updateCardStack(0));
        Assert.All(cards, c => Assert.True(c.ActiveSelf));
    }
}
