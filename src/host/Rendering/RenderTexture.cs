namespace Nokuru.Host.Rendering;

/// <summary>A texture a camera renders into (the close-up view); its size is in real pixels.</summary>
public sealed class RenderTexture : Texture
{
    private static int _next;

    public RenderTexture(int pixelWidth, int pixelHeight)
        : base("rt:" + Interlocked.Increment(ref _next), pixelWidth, pixelHeight)
    {
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
    }

    public int PixelWidth { get; }
    public int PixelHeight { get; }

    /// <summary>Bumped each time a camera renders into it, so views of it know a new picture is there.</summary>
    public int Version { get; internal set; }
}
