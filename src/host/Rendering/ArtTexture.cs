namespace Nokuru.Host.Rendering;

/// <summary>
/// A picture drawn from an SVG source under data/art/. One SVG unit is one nominal pixel; the backend rasterises it
/// at the density the screen and the zoom need.
/// </summary>
public sealed class ArtTexture : Texture
{
    public ArtTexture(string artPath, float width, float height) : base("art:" + artPath, width, height)
    {
        ArtPath = artPath;
    }

    /// <summary>Path relative to data/art/, with forward slashes, e.g. "stage_001/fountain.svg".</summary>
    public string ArtPath { get; }
}
