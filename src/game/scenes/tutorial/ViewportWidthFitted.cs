using Nokuru.Game.Stage;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Tutorial;

/// <summary>
/// Narrows a rectangle, never past <see cref="maxWidth"/>, to the picture's viewport less <see cref="margin"/> on each
/// side, so that a line written in it wraps on a narrow window instead of shrinking out of reading size.
/// Lifecycle: per-frame late update.
/// </summary>
public sealed class ViewportWidthFitted : Component
{
    public ItemController? itemController;

    /// <summary>Canvas units per world unit.</summary>
    public float unitsPerWorld = 100f;

    public float maxWidth;
    public float margin;

    protected override void OnLateUpdate()
    {
        var rect = GetComponent<UiRect>();
        if (rect == null || itemController == null) return;
        var view = itemController.viewportRect;
        if (view.Width <= 0f) return;
        float width = MathF.Min(maxWidth, view.Width * unitsPerWorld - 2f * margin);
        if (rect.SizeDelta.X != width) rect.SizeDelta = rect.SizeDelta with { X = MathF.Max(0f, width) };
    }
}
