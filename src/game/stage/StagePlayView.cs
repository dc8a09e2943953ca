using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// How play stands on the stage at one moment, read-only: the item objects in play and the stage's limits. It is a
/// snapshot: ask <see cref="ItemController.view"/> again after a frame.
/// </summary>
public readonly struct StagePlayView
{
    /// <summary>The item the player holds, or null.</summary>
    public SceneObject? carriedItem { get; init; }

    /// <summary>The item in play as the player sees it: on the table, carried or on the picture; or null.</summary>
    public SceneObject? playingItem { get; init; }

    /// <summary>The copy of the item in play at its true spot (close-up camera only), or null.</summary>
    public SceneObject? targetItem { get; init; }

    /// <summary>The dark copy that marks the true spot before the final placement, or null.</summary>
    public SceneObject? silhouette { get; init; }

    /// <summary>The stage controller's own input lock, held while its sequences run.</summary>
    public bool isLockTouchInside { get; init; }

    /// <summary>The table area, world units: touches inside it count as on the table.</summary>
    public Rect tableRect { get; init; }

    /// <summary>Where the picture is shown, world units.</summary>
    public Rect viewportRect { get; init; }

    /// <summary>The smallest zoom, at which the picture just covers the viewport.</summary>
    public float minScale { get; init; }

    /// <summary>The largest zoom.</summary>
    public float maxScale { get; init; }

    /// <summary>How much the placement limits grow on this screen against the reference one.</summary>
    public float scoreLimitScale { get; init; }
}
