using System.Text.RegularExpressions;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;

namespace Nokuru.Game.Ui;

/// <summary>Copies of templates under their own names, render layers for whole trees, and showing-and-running a timeline.</summary>
public static partial class SceneObjectUtils
{
    [GeneratedRegex(@"\(Clone\)$")]
    private static partial Regex CopySuffix();

    /// <summary>A copy of <paramref name="template"/> at the scene root, bearing the template's own name.</summary>
    public static SceneObject create(SceneObject template)
    {
        var obj = SceneObject.Instantiate(template);
        obj.Name = CopySuffix().Replace(obj.Name, "");
        return obj;
    }

    /// <summary>Puts the object and everything under it on <paramref name="layer"/>, depth first.</summary>
    public static void setLayers(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++) setLayers(transform.GetChild(i).SceneObject, layer);
    }

    /// <summary>
    /// Activates the object if it is not active itself, then runs its timeline player, if it has one. The activation
    /// comes first, so a timeline that starts when its object is activated already runs when its speed is set.
    /// </summary>
    public static void playTimeline(SceneObject obj)
    {
        if (!obj.ActiveSelf) obj.SetActive(true);
        var player = obj.GetComponent<TimelinePlayer>();
        if (player != null) TimelineUtils.play(player);
    }
}
