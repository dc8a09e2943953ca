using System.Numerics;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

/// <summary>UI along the screen's left edge, as the table lies there: a press on it is meant for the UI, not the picture.</summary>
internal static class LeftPanel
{
    /// <summary>A hit-testable image on a screen-overlay canvas covering the pixels from x 0 to <paramref name="width"/>, full height.</summary>
    public static UiImage Make(float width)
    {
        var rect = UiFixture.Rect("Panel", UiFixture.OverlayCanvas().Transform, new Vector2(0f, 0f), new Vector2(0f, 1f),
            new Vector2(0f, 0.5f), new Vector2(width, 0f), Vector2.Zero);
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.RaycastTarget = true;
        return image;
    }
}
