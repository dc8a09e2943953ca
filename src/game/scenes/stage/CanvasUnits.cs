using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>How many units of the canvas above a rectangle span one world unit of the stage's main camera.</summary>
internal static class CanvasUnits
{
    // A canvas that follows the screen's height has 100 to the world unit; one that follows a narrow screen's width more.
    private const float Default = 100f;

    public static float perWorld(Transform t)
    {
        var camera = Camera.Main;
        if (camera == null || camera.OrthographicSize <= 0f) return Default;
        for (var at = t; at != null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<Canvas>() == null) continue;
            float height = at.SceneObject.GetComponent<UiRect>()?.Rect.Height ?? 0f;
            return height > 0f ? height / (2f * camera.OrthographicSize) : Default;
        }
        return Default;
    }
}
