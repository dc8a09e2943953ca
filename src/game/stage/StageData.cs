using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// What a stage is made of: its item templates in play order (each at its true spot, with its depth as z), which
/// guests each item brings, the background guests, and the picture's size. The order of
/// <see cref="itemTemplates"/> is the play order: the items dealt with come first, then the ones still to play,
/// the next one first.
/// </summary>
public class StageData
{
    /// <summary>The guests one item brings into the picture.</summary>
    public class ItemChar
    {
        /// <summary>The item's template name: "item_" and its sprite name.</summary>
        public string itemName = "";

        /// <summary>Guest templates, each named "char_" and the guest's sprite name.</summary>
        public SceneObject[] charTemplates = [];
    }

    public List<SceneObject> itemTemplates = new();
    public List<ItemChar> itemChars = new();
    public List<SceneObject> bgCharTemplates = new();

    /// <summary>Width and height of the picture in stage-local units.</summary>
    public Vector2 bgSize;

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="rootT"/> at the template's authored local
    /// position (not at the world position re-parenting would keep), at scale 1.
    /// </summary>
    public static SceneObject create(SceneObject template, Transform rootT)
    {
        var obj = SceneObjectUtils.create(template);
        var t = obj.Transform;
        var localPos = t.LocalPosition;
        t.SetParent(rootT);
        t.LocalPosition = localPos;
        t.LocalScale = Vector3.One;
        return obj;
    }

    /// <summary>The entry of the item named <paramref name="itemName"/> (exact match), or null when it brings no guests.</summary>
    public ItemChar? findItemChar(string itemName)
    {
        for (int i = 0; i < itemChars.Count; i++)
            if (string.Equals(itemChars[i].itemName, itemName, StringComparison.Ordinal)) return itemChars[i];
        return null;
    }

    /// <summary>
    /// Reorders the items from <paramref name="from"/> (inclusive) to <paramref name="n"/> (exclusive, cut to the
    /// list): first into one random cycle, so that every item leaves its place, then so that of two overlapping
    /// items the deeper one comes up first.
    /// </summary>
    public void shuffleItems(int from, int n)
    {
        int start = Math.Max(0, from);
        int end = Math.Max(0, Math.Min(n, itemTemplates.Count));
        DebugLog.Info($"StageData.shuffleItems({from}, {n}), start = {start}, end = {end}");
        if (start >= end - 1) return;
        shuffleCycle(start, end);
        sortByDepth(start, end);
    }

    /// <summary>Sattolo's shuffle: each position swaps with a strictly later one, which leaves a single cycle.</summary>
    internal void shuffleCycle(int start, int end)
    {
        var random = Engine.Running.Services.Random;
        for (int p = start; p < end - 1; p++)
            ListUtils.Swap(itemTemplates, p, random.Range(p + 1, end));
    }

    /// <summary>
    /// One pass that pulls deeper overlapping items ahead. The depth and box of the item first found at i stay in
    /// use for the whole inner loop, even once a swap has moved that item on.
    /// </summary>
    internal void sortByDepth(int start, int end)
    {
        for (int i = start; i < end - 1; i++)
        {
            var first = itemTemplates[i];
            float z = first.Transform.LocalPosition.Z;
            var box = boxOf(first);
            for (int j = i + 1; j < end; j++)
            {
                var other = itemTemplates[j];
                if (z < other.Transform.LocalPosition.Z && box.Intersects(boxOf(other)))
                    ListUtils.Swap(itemTemplates, i, j);
            }
        }
    }

    // Centred on the item's spot, as large as its picture (1 unit thick: items 0 to 0.99 deep always meet in z).
    private static Bounds boxOf(SceneObject item)
    {
        var renderer = item.GetComponent<ItemComponents>()?.spriteRenderer
                       ?? item.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        var size = renderer?.Bounds.Size ?? Vector3.Zero;
        return new Bounds(item.Transform.LocalPosition, size);
    }
}
