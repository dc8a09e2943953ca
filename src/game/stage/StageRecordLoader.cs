using System.Globalization;
using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Physics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// Builds a stage's <see cref="StageData"/> from its layout record: a template per item, per item guest and per
/// background guest, all under one inactive holder at the scene's origin, so that the templates never run or draw
/// and a copy made from one (<see cref="StageData.create"/>) lands at its authored spot.
/// <para>
/// An item template is "item_" + name at (x, y, depth) with an <see cref="AnimationController"/> on the item
/// controller, <see cref="ItemComponents"/>, <see cref="ItemUpdator"/>, <see cref="ItemAnimator"/> and a
/// <see cref="PolygonCollider2D"/> of its collider; its picture is the child "Sprite" (which the select animation
/// moves, leaving the item's own scale and position to the easing), a <see cref="SpriteRenderer"/> on the
/// "Character" layer. A guest template is "char_" + name at its spot, with its renderer on itself.
/// </para>
/// Faults in the record are each one error line; what can still be built is built.
/// </summary>
public static class StageRecordLoader
{
    public const string HOLDER_NAME = "StageTemplates";
    public const string ITEM_PREFIX = "item_";
    public const string CHAR_PREFIX = "char_";
    public const string SPRITE_CHILD = "Sprite";
    public const string ITEM_CONTROLLER = "item";
    public const string SORTING_LAYER = "Character";
    public const float MAX_DEPTH = 0.99f;

    private static readonly Vector2 s_pivot = new(0.5f, 0.5f);

    /// <summary>Reads "stages/<paramref name="stageName"/>.json" and builds its templates in <paramref name="scene"/>; null when the file is unusable.</summary>
    public static StageData? load(string stageName, Scene scene)
    {
        var record = StageRecord.read(stageName);
        return record == null ? null : build(record, scene, stageName);
    }

    /// <summary>Builds the templates of <paramref name="record"/> under a new inactive holder at the root of <paramref name="scene"/>.</summary>
    public static StageData build(StageRecord record, Scene scene, string source)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(scene);
        var art = Engine.Running.Art;
        var holder = new SceneObject(HOLDER_NAME, scene);
        // Inactive before anything is put under it, so no template ever gets a hook.
        holder.SetActive(false);

        var data = new StageData { bgSize = record.bgSize };
        if (!(record.bgSize.X > 0f && record.bgSize.Y > 0f))
            DebugLog.Error(string.Create(CultureInfo.InvariantCulture, $"Stage record {source}: bgSize ({record.bgSize.X}, {record.bgSize.Y}) is not a size."));

        if (record.items == null || record.items.Length == 0)
            DebugLog.Error($"Stage record {source} has no items.");
        var itemNames = new HashSet<string>(StringComparer.Ordinal);
        var guestNames = new HashSet<string>(StringComparer.Ordinal);
        var items = record.items ?? [];
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (!isNamed(item?.name, item?.art, $"item {i}", source)) continue;
            if (!itemNames.Add(item!.name))
            {
                DebugLog.Error($"Stage record {source}: item \"{item.name}\" comes twice; the second is left out.");
                continue;
            }
            var template = buildItem(item, holder.Transform, art, source);
            data.itemTemplates.Add(template);
            if (item.chars is { Length: > 0 } chars)
                data.itemChars.Add(buildItemChar(template.Name, item.name, chars, guestNames, holder.Transform, art, source));
        }

        var bgChars = record.bgChars ?? [];
        for (int g = 0; g < bgChars.Length; g++)
        {
            var guest = bgChars[g];
            if (!isNamed(guest?.name, guest?.art, $"background guest {g}", source)) continue;
            data.bgCharTemplates.Add(buildGuest(guest!, holder.Transform, art));
        }
        return data;
    }

    private static SceneObject buildItem(StageRecord.Item item, Transform holder, ArtLibrary art, string source)
    {
        var obj = new SceneObject(ITEM_PREFIX + item.name, holder);
        if (!(item.pos.Z >= 0f && item.pos.Z <= MAX_DEPTH))
            DebugLog.Error(string.Create(CultureInfo.InvariantCulture, $"Stage record {source}: item \"{item.name}\" has depth {item.pos.Z}, outside 0 to {MAX_DEPTH}."));
        obj.Transform.LocalPosition = item.pos;

        obj.AddComponent<AnimationController>().ControllerName = ITEM_CONTROLLER;
        var components = obj.AddComponent<ItemComponents>();
        components.itemUpdator = obj.AddComponent<ItemUpdator>();
        components.itemAnimator = obj.AddComponent<ItemAnimator>();

        var points = colliderPoints(item, source);
        if (points != null) obj.AddComponent<PolygonCollider2D>().Points = points;

        var picture = new SceneObject(SPRITE_CHILD, obj.Transform);
        components.spriteRenderer = addRenderer(picture, item.art, art);
        return obj;
    }

    private static StageData.ItemChar buildItemChar(string itemName, string name, StageRecord.Guest?[] chars,
        HashSet<string> guestNames, Transform holder, ArtLibrary art, string source)
    {
        var guests = new List<SceneObject>(chars.Length);
        for (int g = 0; g < chars.Length; g++)
        {
            var guest = chars[g];
            if (!isNamed(guest?.name, guest?.art, $"guest {g} of item \"{name}\"", source)) continue;
            // A guest is keyed by its name in the progress record: one name, one guest.
            if (!guestNames.Add(guest!.name))
            {
                DebugLog.Error($"Stage record {source}: guest \"{guest.name}\" comes twice; the second is left out.");
                continue;
            }
            guests.Add(buildGuest(guest, holder, art));
        }
        return new StageData.ItemChar { itemName = itemName, charTemplates = guests.ToArray() };
    }

    private static SceneObject buildGuest(StageRecord.Guest guest, Transform holder, ArtLibrary art)
    {
        var obj = new SceneObject(CHAR_PREFIX + guest.name, holder);
        obj.Transform.LocalPosition = guest.pos;
        addRenderer(obj, guest.art, art);
        return obj;
    }

    private static SpriteRenderer addRenderer(SceneObject obj, string artPath, ArtLibrary art)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.GetSprite(artPath, s_pivot);
        renderer.SortingLayerName = SORTING_LAYER;
        return renderer;
    }

    private static Vector2[]? colliderPoints(StageRecord.Item item, string source)
    {
        var raw = item.collider;
        if (raw == null || raw.Length < 3)
        {
            DebugLog.Error($"Stage record {source}: item \"{item.name}\" has no collider of three points or more; it cannot be gripped.");
            return null;
        }
        var points = new Vector2[raw.Length];
        for (int i = 0; i < raw.Length; i++)
        {
            var p = raw[i];
            if (p is not { Length: 2 } || !float.IsFinite(p[0]) || !float.IsFinite(p[1]))
            {
                DebugLog.Error($"Stage record {source}: item \"{item.name}\" collider point {i} is not two numbers; it cannot be gripped.");
                return null;
            }
            points[i] = new Vector2(p[0], p[1]);
        }
        return points;
    }

    private static bool isNamed(string? name, string? artPath, string what, string source)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            DebugLog.Error($"Stage record {source}: {what} has no name; it is left out.");
            return false;
        }
        if (string.IsNullOrWhiteSpace(artPath))
        {
            DebugLog.Error($"Stage record {source}: {what} (\"{name}\") has no art; it is left out.");
            return false;
        }
        return true;
    }
}
