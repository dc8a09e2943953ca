using System.Numerics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// Reaching an item object's picture and easing helpers, through its <see cref="ItemComponents"/> where the template
/// has them and by search otherwise; an item without an <see cref="ItemUpdator"/> is moved and scaled at once.
/// </summary>
internal static class ItemObjects
{
    public static ItemComponents? componentsOf(SceneObject obj) => obj.GetComponent<ItemComponents>();

    public static SpriteRenderer? spriteOf(SceneObject obj) =>
        componentsOf(obj)?.spriteRenderer ?? obj.GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    public static void setSorting(SceneObject obj, string layerName, int order)
    {
        var renderer = spriteOf(obj);
        if (renderer == null) return;
        renderer.SortingLayerName = layerName;
        renderer.SortingOrder = order;
    }

    public static void setScale(SceneObject obj, float scale, bool isAnimation)
    {
        var updator = componentsOf(obj)?.itemUpdator ?? obj.GetComponent<ItemUpdator>();
        if (updator != null) updator.setScale(scale, isAnimation);
        else obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public static void setPos(SceneObject obj, Vector3 pos, bool isAnimation)
    {
        var updator = componentsOf(obj)?.itemUpdator ?? obj.GetComponent<ItemUpdator>();
        if (updator != null) updator.setPos(pos, isAnimation);
        else obj.Transform.LocalPosition = pos;
    }
}
