namespace Nokuru.Host.Rendering;

/// <summary>
/// A texture a camera renders into (the close-up view); its size is in real pixels. The backend keeps its content
/// from one render to the next, so a picture showing it keeps the last frame drawn after the camera stops.
/// </summary>
public sealed class RenderTexture : Texture
{
    private static int _next;

    public RenderTexture(int pixelWidth, int pixelHeight)
        : base("rt:" + Interlocked.Increment(ref _next), pixelWidth, pixelHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelWidth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelHeight, 1);
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
    }

    public int PixelWidth { get; }
    public int PixelHeight { get; }

    /// <summary>Bumped each time a camera's pass into it is composed, so views of it know a new picture is there.</summary>
    public int Version { get; internal set; }
}
