using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// Keeps a camera-space rectangle over the middle of the picture's viewport (the screen less the table), at its own
/// height, whatever the window's width. Given a <see cref="fitSize"/>, it also shrinks the rectangle (never past its
/// own size) until that much of it lies inside the viewport, <see cref="margin"/> in from each edge; with
/// <see cref="pivotParent"/> the parent turns and scales about the rectangle's centre, so a panel that pops and sways
/// stays over the viewport. Lifecycle: per-frame late update.
/// </summary>
public sealed class ViewportCentred : Component
{
    public ItemController? itemController;

    /// <summary>Canvas units per world unit.</summary>
    public float unitsPerWorld = 100f;

    /// <summary>The size, in canvas units, to keep inside the viewport; zero leaves the scale alone.</summary>
    public Vector2 fitSize;

    /// <summary>Canvas units kept clear between the fitted size and the viewport's edges.</summary>
    public float margin;

    /// <summary>Whether the parent's pivot follows this rectangle's centre.</summary>
    public bool pivotParent;

    protected override void OnLateUpdate()
    {
        var rect = GetComponent<UiRect>();
        if (rect == null || itemController == null) return;
        var view = itemController.viewportRect;
        if (view.Width <= 0f) return;
        float u = unitsPerWorld;
        var centre = new Vector2(view.Center.X * u, rect.AnchoredPosition.Y);
        rect.AnchoredPosition = centre;

        if (fitSize.X > 0f && fitSize.Y > 0f)
        {
            // Vertically the room is what lies between the rectangle's own height and the nearer edge.
            float roomX = view.Width * u - 2f * margin;
            float roomY = 2f * MathF.Min(view.YMax * u - centre.Y, centre.Y - view.YMin * u) - 2f * margin;
            float scale = Math.Clamp(MathF.Min(roomX / fitSize.X, roomY / fitSize.Y), 0.05f, 1f);
            Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
        }

        if (pivotParent && Transform.Parent?.SceneObject.GetComponent<UiRect>() is { } parent)
        {
            var size = parent.Rect.Size;
            if (size.X > 0f && size.Y > 0f) parent.Pivot = new Vector2(0.5f) + centre / size;
        }
    }
}
