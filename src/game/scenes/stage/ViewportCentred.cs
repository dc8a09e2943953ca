using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// Keeps a camera-space rectangle over the middle of the picture's viewport (the screen less the table), at its own
/// height, whatever the window's width. Lifecycle: per-frame late update.
/// </summary>
public sealed class ViewportCentred : Component
{
    public ItemController? itemController;

    /// <summary>Canvas units per world unit.</summary>
    public float unitsPerWorld = 100f;

    protected override void OnLateUpdate()
    {
        var rect = GetComponent<UiRect>();
        if (rect == null || itemController == null) return;
        var view = itemController.viewportRect;
        if (view.Width <= 0f) return;
        rect.AnchoredPosition = new Vector2(view.Center.X * unitsPerWorld, rect.AnchoredPosition.Y);
    }
}
