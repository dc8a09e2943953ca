using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// The close-up camera: it renders the picture and the target copies (never the carried item) into the texture the
/// table's close-up window shows, twice as fine as the window. It waits inactive until a focus request.
/// </summary>
internal static class CloseUpCameraPiece
{
    public static FocusCamera Build(Scene scene, Color background, out RenderTexture texture)
    {
        texture = new RenderTexture((int)StageTablePiece.CloseUpSize.X * 2, (int)StageTablePiece.CloseUpSize.Y * 2);
        var obj = new SceneObject("FocusCamera", scene);
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.TargetTexture = texture;
        camera.Depth = -1f;
        camera.BackgroundColor = background;
        camera.CullingMask = ~(1 << RenderLayers.NameToLayer("MainCameraOnly"));
        var focus = obj.AddComponent<FocusCamera>();
        obj.SetActive(false);
        return focus;
    }

    /// <summary>What the main camera draws: everything but the target copies.</summary>
    public static int MainCameraMask => ~(1 << RenderLayers.NameToLayer("FocusCameraOnly"));
}
