using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Rendering;

/// <summary>
/// An orthographic camera at its object's transform, looking toward +z (larger z is farther); the main camera sits at
/// z = −10. Each frame in which it is live (its object active, it enabled, when step 6 begins) the render pipeline
/// gives it one pass into its target: the screen, or <see cref="TargetTexture"/>. A camera activated earlier in the
/// frame, even in a late update, is drawn in that frame.
/// Spaces: camera space has x right, y up and z the distance along the view, with the transform's position and
/// rotation (not its scale); viewport space is 0..1 across the target with y up; screen space is the target's pixels
/// with y up and z the distance along the view. Lifecycle: a plain <see cref="Component"/>; it joins its engine's
/// cameras in <c>OnEnable</c> and leaves them in <c>OnDisable</c>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The main camera of the engine running on this thread (see <see cref="Engine.MainCamera"/>), or null.</summary>
    public static Camera? Main => Engine.Current?.MainCamera;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Distance from the camera to the nearest drawn plane.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>One bit per render layer (see <see cref="RenderLayers"/>): the layers this camera draws. All by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Passes run in increasing depth (those into textures before those onto the screen).</summary>
    public float Depth { get; set; }

    /// <summary>The texture this camera renders into, or null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Marks the camera that <see cref="Main"/> gives (the first live one so marked).</summary>
    public bool IsMain { get; set; }

    /// <summary>Width of the target in pixels: the render texture's, or the screen's.</summary>
    public int PixelWidth => TargetTexture?.PixelWidth ?? Screen.Width;

    public int PixelHeight => TargetTexture?.PixelHeight ?? Screen.Height;

    /// <summary>Width over height of the target.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>Target pixels per world unit (the same across and up, the projection being orthographic).</summary>
    public float PixelsPerUnit => PixelHeight / (2f * OrthographicSize);

    /// <summary>Whether this camera draws objects of <paramref name="layer"/>.</summary>
    public bool ShowsLayer(int layer) => layer is >= 0 and < RenderLayers.Count && (CullingMask & (1 << layer)) != 0;

    /// <summary>Camera space to world space: the transform's rotation and position, without its scale.</summary>
    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// Camera space to normalised device space: x and y in −1..1 across the view (y up), z in 0..1 from the near
    /// to the far clip plane.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float h = OrthographicSize;
            float range = FarClipPlane - NearClipPlane;
            var m = Matrix4x4.Identity;
            m.M11 = 1f / (h * Aspect);
            m.M22 = 1f / h;
            m.M33 = 1f / range;
            m.M43 = -NearClipPlane / range;
            return m;
        }
    }

    /// <summary>World space to screen space (target pixels, y up, z the distance along the view): what the backend draws with.</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            float ppu = PixelsPerUnit;
            var toPixels = Matrix4x4.Identity;
            toPixels.M11 = ppu;
            toPixels.M22 = ppu;
            toPixels.M41 = PixelWidth * 0.5f;
            toPixels.M42 = PixelHeight * 0.5f;
            return WorldToCameraMatrix * toPixels;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToScreenMatrix);

    /// <summary>The world point under a target pixel (x, y, y up) at distance z from the camera along its view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float ppu = PixelsPerUnit;
        var local = new Vector3((screen.X - PixelWidth * 0.5f) / ppu, (screen.Y - PixelHeight * 0.5f) / ppu, screen.Z);
        return Vector3.Transform(local, CameraToWorldMatrix);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    /// <summary>The world rectangle the camera sees at its own z (for a camera not turned about x or y).</summary>
    public Rect WorldView
    {
        get
        {
            var p = Transform.Position;
            float h = OrthographicSize;
            float w = h * Aspect;
            return new Rect(p.X - w, p.Y - h, 2f * w, 2f * h);
        }
    }

    protected override void OnEnable() => Engine._cameras.Add(this);

    protected override void OnDisable() => Engine._cameras.Remove(this);

    private Engine Engine => SceneObject.Scene.Engine;

    private Screen Screen => SceneObject.Scene.Engine.Screen;
}
