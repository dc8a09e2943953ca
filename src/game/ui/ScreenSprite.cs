using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>
/// Fits the sprite on its object to the main camera's view (stretched, fitted or filled, by <see cref="scaleType"/>)
/// and puts it just beyond the camera's near clip plane, once, when created. The camera and the sprite are expected
/// to share a parent space: local coordinates are copied across.
/// </summary>
public class ScreenSprite : Component
{
    public ScaleType scaleType;

    protected override void OnCreate()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            DebugLog.Error($"ScreenSprite on \"{Name}\": there is no main camera to fit to.");
            return;
        }
        // A hair past the near plane, so that nothing the camera draws lies in front of it by accident.
        initScale(camera.Transform.LocalPosition.Z + camera.NearClipPlane * 1.000001f);
    }

    public void initScale(float posZ)
    {
        var camera = Camera.Main;
        var spriteRenderer = GetComponent<SpriteRenderer>();
        if (camera == null || spriteRenderer == null)
        {
            DebugLog.Error($"ScreenSprite.initScale on \"{Name}\" needs a main camera and a sprite renderer.");
            return;
        }

        float h = camera.OrthographicSize;
        var screen = Engine.Running.Screen;
        float w = screen.Width, hPixels = screen.Height;
        var size = spriteRenderer.Bounds.Size;

        float sy = 2f * h / size.Y;
        float sx = 2f * h * (w / hPixels) / size.X;
        switch (scaleType)
        {
            case ScaleType.AspectFit:
                sx = sy = MathF.Min(sx, sy);
                break;
            case ScaleType.AspectFill:
                sx = sy = MathF.Max(sx, sy);
                break;
        }

        var cameraPosition = camera.Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(cameraPosition.X, cameraPosition.Y, posZ);
        Transform.LocalScale = new Vector3(sx, sy, 1f);
    }
}
