using System.Numerics;
using Nokuru.Host.Geometry;

namespace Nokuru.Host.Rendering;

/// <summary>
/// One pass of a composed frame: a camera's view into its target, or the screen overlay after every camera. The
/// backend clears the target as <see cref="ClearFlags"/> says, then draws <see cref="Queue"/> in order, mapping each
/// command's world space to target pixels (y up) with <see cref="WorldToScreen"/>. Passes are reused from frame to
/// frame: read them during the frame that composed them.
/// </summary>
public sealed class RenderPass
{
    internal RenderPass()
    {
    }

    /// <summary>The camera, or null for the screen-overlay pass.</summary>
    public Camera? Camera { get; private set; }

    public bool IsScreenOverlay => Camera == null;

    /// <summary>The render texture drawn into, or null for the screen.</summary>
    public RenderTexture? Target { get; private set; }

    public CameraClearFlags ClearFlags { get; private set; }

    public Color BackgroundColor { get; private set; }

    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }

    /// <summary>
    /// Commands' world space to target pixels, y up, z the distance along the view: the camera's
    /// <see cref="Camera.WorldToScreenMatrix"/>, or the identity for the overlay (its commands are in screen pixels).
    /// </summary>
    public Matrix4x4 WorldToScreen { get; private set; }

    /// <summary>The commands, sorted into drawing order.</summary>
    public RenderQueue Queue { get; } = new();

    internal void BeginCamera(Camera camera)
    {
        Camera = camera;
        Target = camera.TargetTexture;
        ClearFlags = camera.ClearFlags;
        BackgroundColor = camera.BackgroundColor;
        PixelWidth = camera.PixelWidth;
        PixelHeight = camera.PixelHeight;
        WorldToScreen = camera.WorldToScreenMatrix;
        Queue.Clear();
    }

    internal void BeginOverlay(Screen screen)
    {
        Camera = null;
        Target = null;
        ClearFlags = CameraClearFlags.Nothing;
        BackgroundColor = Color.Clear;
        PixelWidth = screen.Width;
        PixelHeight = screen.Height;
        WorldToScreen = Matrix4x4.Identity;
        Queue.Clear();
    }

    public override string ToString() => Camera == null ? "overlay" : $"camera \"{Camera.Name}\"";
}
