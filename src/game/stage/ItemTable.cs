using System.Collections;
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using static Nokuru.Game.Stage.ItemObjects;

namespace Nokuru.Game.Stage;

/// <summary>
/// The stage's items: the placements of an earlier visit brought back into the picture, the items still to play
/// dealt in a fresh order, and the copies of the item in play: the playing item the player sees and drags (main
/// camera only), hidden until it is laid on the table slot, the target at its true spot (close-up camera only), and
/// between the first and the final placement the silhouette over that spot. Also the card stack on the table, which
/// thins as items are dealt with.
/// Plays nothing by itself: the stage controller calls it at set-up, at a shuffle and after each placement. Without
/// a <see cref="GameState"/> nothing is restored, shuffled or dealt.
/// </summary>
internal sealed class ItemTable(ItemTable.IScene scene)
{
    /// <summary>The scene data the table works with, as the stage controller holds it.</summary>
    internal interface IScene
    {
        StageData stageData { get; }
        Transform? stageTransform { get; }
        UiRect? onTableRectT { get; }
        FocusCamera? focusCamera { get; }
        AudioManager? audioManager { get; }
        SceneObject[] cardObjs { get; }
    }

    private const string _TARGET_SUFFIX = " (target)";
    private const string _SILHOUETTE_SUFFIX = " (silhouette)";

    /// <summary>The copy the player drags, or null.</summary>
    public SceneObject? playingItem { get; private set; }

    /// <summary>The copy at the true spot, or null.</summary>
    public SceneObject? targetItem { get; private set; }

    /// <summary>The dark copy of the target that marks the true spot before the final placement, or null.</summary>
    public SceneObject? silhouette { get; private set; }

    private static bool hasGameState => GameState.instance != null;

    /// <summary>Placed items gather at the front of the item list, in list order, each with its collected guests.</summary>
    public void restorePutItems()
    {
        if (!hasGameState) return;
        var userData = UserData.instance;
        var itemDic = userData.stages[userData.currentStageId].itemDic;
        var data = scene.stageData;
        var stage = scene.stageTransform;
        var items = data.itemTemplates;
        int next = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var template = items[i];
            foreach (var entry in itemDic)
            {
                if (!entry.isPut) continue;
                var name = "item_" + entry.spriteName;
                if (name != template.Name) continue;

                ListUtils.Swap(items, i, next);
                var obj = SceneObjectUtils.create(template);
                if (stage != null) obj.Transform.SetParent(stage);
                obj.Name = name;
                obj.Transform.LocalPosition = new Vector3(entry.localPos.X, entry.localPos.Y, template.Transform.LocalPosition.Z);
                setSorting(obj, "Character", 0);
                SceneObjectUtils.setLayers(obj, RenderLayers.NameToLayer("Default"));
                next++;

                var itemChar = data.findItemChar(name);
                if (itemChar != null && stage != null)
                {
                    foreach (var guest in itemChar.charTemplates)
                        if (userData.isGotGuest(guest.Name)) StageData.create(guest, stage);
                }
                break;
            }
        }
        userData.putItemN = next;
    }

    /// <summary>A fresh order for the items still to play, and the next of them dealt.</summary>
    public void shuffle()
    {
        if (playingItem != null) SceneObject.Destroy(playingItem);
        if (targetItem != null) SceneObject.Destroy(targetItem);
        playingItem = null;
        targetItem = null;
        var data = scene.stageData;
        if (hasGameState) data.shuffleItems(UserData.instance.putItemN, data.itemTemplates.Count);
        createPlayItems();
    }

    /// <summary>The next item's two copies: the playing item hidden, the target at its spot and in the close-up.</summary>
    public void createPlayItems()
    {
        if (!hasGameState) return;
        var items = scene.stageData.itemTemplates;
        int putItemN = UserData.instance.putItemN;
        if (putItemN < 0 || putItemN >= items.Count) return;
        var template = items[putItemN];
        DebugLog.Info("ItemController.createPlayItems(), template = " + template.Name);

        var playing = SceneObjectUtils.create(template);
        SceneObjectUtils.setLayers(playing, RenderLayers.NameToLayer("MainCameraOnly"));

        var target = SceneObjectUtils.create(template);
        target.Name = target.Name + _TARGET_SUFFIX;
        SceneObjectUtils.setLayers(target, RenderLayers.NameToLayer("FocusCameraOnly"));
        var targetRenderer = spriteOf(target);
        if (targetRenderer != null) targetRenderer.SortingLayerName = "Character";
        if (scene.stageTransform != null) target.Transform.SetParent(scene.stageTransform);
        setScale(target, 1f, false);
        target.Transform.LocalPosition = template.Transform.LocalPosition;

        playingItem = playing;
        targetItem = target;
        playing.SetActive(false);
        scene.focusCamera?.setFocus(target);
    }

    /// <summary>Shows the playing item and lays it on the table with its select animation.</summary>
    public void refillItemOnTable()
    {
        if (playingItem == null || targetItem == null)
        {
            DebugLog.Error($"_playingItemObj = {playingItem}");
            DebugLog.Error($"_targetItemObj = {targetItem}");
        }
        scene.audioManager?.play(AudioClipType.card);
        if (playingItem == null) return;
        playingItem.SetActive(true);
        setOnTableObjProc(playingItem, false);
        componentsOf(playingItem)?.itemAnimator?.select();
    }

    /// <summary>Fits the item into the slot, keeping its aspect, and centres it there at its own depth.</summary>
    public void setOnTableObjProc(SceneObject obj, bool isAnimation)
    {
        var slotT = scene.onTableRectT;
        float z = obj.Transform.LocalPosition.Z;
        if (slotT != null) obj.Transform.SetParent(slotT.Transform);
        SceneObjectUtils.setLayers(obj, RenderLayers.NameToLayer("MainCameraOnly"));
        var renderer = spriteOf(obj);
        if (renderer != null) renderer.SortingLayerName = "OnTable";

        var sprite = renderer?.Sprite;
        if (sprite != null && slotT != null)
        {
            var size = sprite.Rect.Size / sprite.PixelsPerUnit;
            var slot = slotT.Rect;
            float scale = MathF.Min(slot.Width / size.X, slot.Height / size.Y);
            setScale(obj, scale, false);
        }
        setPos(obj, new Vector3(0f, 0f, z), isAnimation);
    }

    /// <summary>On the stage an item takes its true depth and eases to its true size.</summary>
    public void setOnStageObjProc(SceneObject obj)
    {
        if (scene.stageTransform != null) obj.Transform.SetParent(scene.stageTransform);
        var p = obj.Transform.LocalPosition;
        float z = targetItem?.Transform.LocalPosition.Z ?? p.Z;
        obj.Transform.LocalPosition = new Vector3(p.X, p.Y, z);
        setSorting(obj, "Character", 0);
        setScale(obj, 1f, true);
    }

    /// <summary>A dark copy of the target at its spot, drawn under the playing item; needs both copies and the stage.</summary>
    public void createSilhouette()
    {
        var target = targetItem!;
        var copy = SceneObject.Instantiate(target);
        copy.Name = target.Name.Replace(_TARGET_SUFFIX, _SILHOUETTE_SUFFIX);
        copy.Transform.SetParent(scene.stageTransform!);
        copy.Transform.LocalPosition = target.Transform.LocalPosition;
        copy.Transform.LocalScale = target.Transform.LocalScale;
        SceneObjectUtils.setLayers(copy, RenderLayers.NameToLayer("MainCameraOnly"));
        var renderer = spriteOf(copy);
        if (renderer != null) renderer.Color = new Color(0f, 0f, 0f, 0.382f);
        setSorting(copy, "Character", 1);
        silhouette = copy;
        setSorting(playingItem!, "Character", 2);
    }

    /// <summary>
    /// Frame routine that pushes the playing item out to <paramref name="f"/> stage units from its spot, the sooner
    /// the farther it lay from it; null when it lies at least that far already. An item right on its spot goes
    /// along (1, 0.382).
    /// </summary>
    public IEnumerator? pushOutFromSpot(float f, Curve? curve)
    {
        var playing = playingItem!;
        var start = playing.Transform.LocalPosition;
        var spot = targetItem!.Transform.LocalPosition;
        var d = new Vector2(start.X - spot.X, start.Y - spot.Y);
        float m = d.Length();
        var n = m == 0f ? Vector2.Normalize(new Vector2(1f, 0.382f)) : d / m;
        if (m / f < 1f)
        {
            var end = new Vector2(spot.X, spot.Y) + f * n;
            return RoutineUtils.getInterpolate((1f - m / f) * 0.618f, t =>
            {
                var z = playing.Transform.LocalPosition.Z;
                playing.Transform.LocalPosition = new Vector3(
                    (1f - t) * start.X + t * end.X, (1f - t) * start.Y + t * end.Y, z);
            }, null, curve);
        }
        return null;
    }

    /// <summary>The faded silhouette goes.</summary>
    public void destroySilhouette(SceneObject faded)
    {
        SceneObject.Destroy(faded);
        if (silhouette == faded) silhouette = null;
    }

    /// <summary>A wrong item carried off the picture is gone for this visit.</summary>
    public void destroyPlayingItem(SceneObject item)
    {
        SceneObject.Destroy(item);
        if (playingItem == item) playingItem = null;
    }

    /// <summary>The placement is over: the close-up's copy goes.</summary>
    public void destroyTargetItem()
    {
        if (targetItem != null) SceneObject.Destroy(targetItem);
        targetItem = null;
    }

    /// <summary>
    /// Shows the card stack for <paramref name="putItemN"/> items dealt with and returns the picture shown, or −1 for
    /// a stage without items. Only the pair at the index and the one after it is toggled.
    /// </summary>
    public int updateCardStack(int putItemN)
    {
        var cards = scene.cardObjs;
        int itemN = scene.stageData.itemTemplates.Count;
        if (itemN <= 0) return -1;
        int c = cardIndex(cards.Length, itemN, putItemN);
        if (c + 1 < cards.Length && !cards[c].ActiveSelf)
        {
            cards[c + 1].SetActive(false);
            cards[c].SetActive(true);
        }
        return c;
    }

    /// <summary>One picture per stack height, the fullest last: the picture to show with so many items dealt with.</summary>
    public static int cardIndex(int cardN, int itemN, int putItemN) =>
        Math.Max(0, cardN - 2 - (cardN + 1) * putItemN / itemN);
}
