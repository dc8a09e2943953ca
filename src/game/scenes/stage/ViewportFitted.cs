using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// Shrinks a camera-space rectangle, never past its own size, until <see cref="fitSize"/> of it fits the picture's
/// viewport (the screen less the table) with <see cref="margin"/> to spare on every side, as if it stood at the
/// viewport's middle: a narrow window keeps a screen clear of the table. Lifecycle: per-frame late update.
/// </summary>
public sealed class ViewportFitted : Component
{
    public ItemController? itemController;

    /// <summary>The size, in canvas units at scale 1, to keep inside the viewport.</summary>
    public Vector2 fitSize;

    /// <summary>Canvas units kept clear between the fitted size and the viewport's edges.</summary>
    public float margin;

    protected override void OnLateUpdate()
    {
        if (itemController == null || fitSize.X <= 0f || fitSize.Y <= 0f) return;
        var view = itemController.viewportRect;
        if (view.Width <= 0f) return;
        var room = view.Size * CanvasUnits.perWorld(Transform) - new Vector2(2f * margin);
        float scale = Math.Clamp(MathF.Min(room.X / fitSize.X, room.Y / fitSize.Y), 0.05f, 1f);
        Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
    }
}
