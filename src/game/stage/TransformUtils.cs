using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Rendering;

namespace Nokuru.Game.Stage;

/// <summary>Screen pixels to the main camera's world, as the stage code measures touches and pinches.</summary>
public static class TransformUtils
{
    /// <summary>World units per screen pixel: twice the main camera's half-height over the screen's height.</summary>
    public static float screenToWorld => 2f * mainCamera.OrthographicSize / Engine.Running.Screen.Height;

    /// <summary>The world point under the screen point (x, y), at the main camera's near clip distance.</summary>
    public static Vector3 screenToWorldPoint(float x, float y)
    {
        var camera = mainCamera;
        return camera.ScreenToWorldPoint(new Vector3(x, y, camera.NearClipPlane));
    }

    /// <inheritdoc cref="screenToWorldPoint(float, float)"/>
    public static Vector3 screenToWorldPoint(Vector2 screen) => screenToWorldPoint(screen.X, screen.Y);

    // Every stage scene has a main camera; without one the stage cannot be shown, so this is a fault of the scene.
    private static Camera mainCamera =>
        Camera.Main ?? throw new InvalidOperationException("TransformUtils: the scene has no main camera.");
}
