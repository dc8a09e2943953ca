namespace Nokuru.Host.Rendering;

/// <summary>
/// A picture drawn from an SVG source under data/art/. One SVG unit is one nominal pixel; the backend rasterises it
/// at the density the screen and the zoom need. Its source is the file at <see cref="ArtPath"/>, or, for pictures
/// the host makes itself (the missing-art sign), <see cref="InlineSource"/>; <c>ArtLibrary.ReadSource</c> gives either.
/// </summary>
public sealed class ArtTexture : Texture
{
    public ArtTexture(string artPath, float width, float height) : base("art:" + artPath, width, height)
    {
        ArtPath = artPath;
    }

    /// <summary>A picture whose SVG markup comes with it rather than from a file.</summary>
    public ArtTexture(string key, string artPath, string inlineSource, float width, float height) : base(key, width, height)
    {
        ArtPath = artPath;
        InlineSource = inlineSource;
    }

    /// <summary>Path relative to data/art/, with forward slashes, e.g. "stage_001/fountain.svg".</summary>
    public string ArtPath { get; }

    /// <summary>The SVG markup itself, or null when it is read from <see cref="ArtPath"/>.</summary>
    public string? InlineSource { get; }
}
