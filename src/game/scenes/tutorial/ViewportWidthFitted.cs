using Nokuru.Game.Scenes.Stage;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Tutorial;

/// <summary>
/// Narrows a rectangle, never past <see cref="maxWidth"/>, to the picture's viewport less <see cref="margin"/> on each
/// side, so that a line written in it wraps on a narrow window instead of shrinking out of reading size; only a
/// viewport narrower than <see cref="minWidth"/>, where the line would wrap too often, scales it down as a whole.
/// Lifecycle: per-frame late update.
/// </summary>
public sealed class ViewportWidthFitted : Component
{
    public ItemController? itemController;

    public float maxWidth;
    public float minWidth;
    public float margin;

    protected override void OnLateUpdate()
    {
        var rect = GetComponent<UiRect>();
        if (rect == null || itemController == null) return;
        var view = itemController.viewportRect;
        if (view.Width <= 0f) return;
        float room = MathF.Max(0f, view.Width * CanvasUnits.perWorld(Transform) - 2f * margin);
        float width = Math.Clamp(room, minWidth, MathF.Max(minWidth, maxWidth));
        float scale = minWidth > 0f ? MathF.Min(1f, room / minWidth) : 1f;
        if (rect.SizeDelta.X != width) rect.SizeDelta = rect.SizeDelta with { X = width };
        if (Transform.LocalScale.X != scale) Transform.LocalScale = Transform.LocalScale with { X = scale, Y = scale };
    }
}
