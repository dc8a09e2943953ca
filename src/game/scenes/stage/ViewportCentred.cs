using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// Keeps a camera-space rectangle over the middle of the picture's viewport (the screen less the table), at its own
/// height, whatever the window's width. With <see cref="pivotParent"/> the parent (whose centre it is anchored at)
/// turns and scales about the rectangle's centre, so a panel that pops and sways stays over the viewport.
/// Lifecycle: per-frame late update.
/// </summary>
public sealed class ViewportCentred : Component
{
    public ItemController? itemController;

    /// <summary>Whether the parent's pivot follows this rectangle's centre.</summary>
    public bool pivotParent;

    protected override void OnLateUpdate()
    {
        var rect = GetComponent<UiRect>();
        if (rect == null || itemController == null) return;
        var view = itemController.viewportRect;
        if (view.Width <= 0f) return;
        var centre = new Vector2(view.Center.X * CanvasUnits.perWorld(Transform), rect.AnchoredPosition.Y);
        rect.AnchoredPosition = centre;
        if (pivotParent && Transform.Parent?.SceneObject.GetComponent<UiRect>() is { } parent)
        {
            var size = parent.Rect.Size;
            if (size.X > 0f && size.Y > 0f) parent.Pivot = new Vector2(0.5f) + centre / size;
        }
    }
}
