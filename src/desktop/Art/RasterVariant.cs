using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Art;

/// <summary>One raster of a picture in <see cref="ArtTextures"/>: asked for (its task runs), uploaded, or failed.</summary>
internal sealed class RasterVariant(ArtTexture texture, float density, RasterRegion region, long expectedBytes, int draw)
{
    public ArtTexture Texture { get; } = texture;
    public float Density { get; } = density;
    public RasterRegion Region { get; } = region;
    public long ExpectedBytes { get; } = expectedBytes;
    public Task<(RasterKey? Key, RasterResult Result)>? Task;
    public ArtRaster? Raster;

    /// <summary>The last draw that drew it (or, while it is made, asked for it).</summary>
    public int LastDrawn = draw;

    /// <summary>The last draw whose drawing needed exactly this raster, rather than taking it as a stand-in.</summary>
    public int LastWanted = draw;

    public bool IsPending => Task != null;

    /// <summary>
    /// The preparation that asked for it ahead of a scene's first frame (0: none): kept, neither discarded nor let go,
    /// until that scene has drawn.
    /// </summary>
    public int PreparedIn;

    /// <summary>Whether it may be let go (it is not under way and not kept for a scene about to show).</summary>
    public bool IsReleasable => Task == null && PreparedIn == 0;

    // Whether this raster holds every pixel of the part shown (nominal pixels, y down).
    public bool Covers(Rect visible)
    {
        if (Region.IsWhole) return true;
        const float slack = 1e-3f;
        return Region.X / Density <= visible.XMin + slack && Region.Y / Density <= visible.YMin + slack
            && (Region.X + Region.Width) / Density >= MathF.Min(visible.XMax, Texture.Width) - slack
            && (Region.Y + Region.Height) / Density >= MathF.Min(visible.YMax, Texture.Height) - slack;
    }
}
