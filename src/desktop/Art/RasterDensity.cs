using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Art;

/// <summary>
/// How many raster pixels each nominal pixel of a picture gets. A drawing needs about as many as it covers on the
/// target; the need is bucketed in steps of √2 (so a zoom does not rasterise anew at every frame), rounding to the
/// sharper bucket unless the need lies within a quarter step above the softer one; then capped, so that no raster
/// passes <see cref="SvgRasterizer.MaxSide"/> on a side nor <see cref="MaxTextureBytes"/> (a 28 × 18 unit stage
/// picture then stays near 6200 × 4000 pixels), and never below <see cref="MinDensity"/>.
/// </summary>
public static class RasterDensity
{
    public const float MinDensity = 0.25f;

    /// <summary>The most one picture may take (about a 6200 × 4000 stage picture).</summary>
    public const long MaxTextureBytes = 96L << 20;

    /// <summary>What the pictures of a whole scene may take together; requests beyond it are made softer.</summary>
    public const long BudgetBytes = 150L << 20;

    /// <summary>A picture whose whole raster would take more is rasterised in regions around what shows.</summary>
    public const long WholeLimitBytes = 24L << 20;

    /// <summary>Regions snap to this grid of raster pixels, so a small pan keeps the region it has.</summary>
    public const int RegionGrid = 256;

    // The bucket of MinDensity: √2^−4 = 0.25.
    private const int MinLevel = -4;

    /// <summary>The density of a bucket: √2 to the power <paramref name="level"/>.</summary>
    public static float OfLevel(int level) => MathF.Pow(2f, level * 0.5f);

    /// <summary>The bucket for a need (see the summary for the rounding); at least the bucket of <see cref="MinDensity"/>.</summary>
    public static int LevelFor(float density)
    {
        if (!(density > 0f) || float.IsInfinity(density)) return MinLevel;
        int level = (int)MathF.Ceiling(2f * MathF.Log2(density) - 0.25f - 1e-4f);
        return Math.Max(level, MinLevel);
    }

    /// <summary>The largest density a picture of that nominal size may be rasterised at.</summary>
    public static float Cap(float nominalWidth, float nominalHeight)
    {
        float bySide = (SvgRasterizer.MaxSide - 0.5f) / MathF.Max(nominalWidth, nominalHeight);
        // Pixel sides round up, so hold (w·d + 1)(h·d + 1) within the pixels the bytes allow.
        double w = nominalWidth, h = nominalHeight, pixels = MaxTextureBytes / 4.0;
        double byBytes = (-(w + h) + Math.Sqrt((w + h) * (w + h) - 4.0 * w * h * (1.0 - pixels))) / (2.0 * w * h);
        return MathF.Min(bySide, (float)byBytes);
    }

    /// <summary>The density to rasterise at for <paramref name="needed"/>: the bucket's, within the cap.</summary>
    public static float Choose(float needed, float nominalWidth, float nominalHeight) =>
        MathF.Min(OfLevel(LevelFor(needed)), Cap(nominalWidth, nominalHeight));

    /// <summary>Bytes of a raster of that nominal size at <paramref name="density"/>.</summary>
    public static long BytesAt(float density, float nominalWidth, float nominalHeight) =>
        4L * (long)MathF.Ceiling(nominalWidth * density) * (long)MathF.Ceiling(nominalHeight * density);

    /// <summary>
    /// The raster a drawing of a picture of that nominal size needs, drawn at <paramref name="needed"/> target pixels
    /// per nominal pixel with the part <paramref name="visible"/> showing (nominal pixels, y down): the whole picture
    /// at the need's bucket within the cap, unless that raster would pass <see cref="WholeLimitBytes"/> while less
    /// than half the picture shows; then the region around what shows, over a whole base. With
    /// <paramref name="softer"/>, as many buckets below the need (down to <see cref="MinDensity"/>).
    /// </summary>
    public static RasterPlan Plan(float nominalWidth, float nominalHeight, float needed, Rect visible, int softer = 0)
    {
        float bucket = OfLevel(Math.Max(LevelFor(needed) - softer, MinLevel));
        float wholeDensity = MathF.Min(bucket, Cap(nominalWidth, nominalHeight));
        if (BytesAt(wholeDensity, nominalWidth, nominalHeight) <= WholeLimitBytes
            || visible.Width * visible.Height >= 0.5f * nominalWidth * nominalHeight)
            return new RasterPlan(wholeDensity, RasterRegion.Whole, 0f);
        var (density, region) = RegionFor(nominalWidth, nominalHeight, visible, bucket);
        return new RasterPlan(density, region, BaseDensity(nominalWidth, nominalHeight));
    }

    /// <summary>
    /// The density a picture too large to keep whole is also kept at, whole, for pans and zooms to fall back on: the
    /// sharpest bucket up to 0.5 whose whole raster stays within <see cref="WholeLimitBytes"/>. It only stands in for
    /// the moment a region is made, and a sharper base would take the budget from what is drawn (four stage layers at
    /// 1 hold 70 MB of it).
    /// </summary>
    public static float BaseDensity(float nominalWidth, float nominalHeight)
    {
        int level = LevelFor(0.5f);
        while (level > MinLevel && BytesAt(OfLevel(level), nominalWidth, nominalHeight) > WholeLimitBytes) level--;
        return OfLevel(level);
    }

    /// <summary>
    /// The region to rasterise of a picture of which <paramref name="visible"/> shows (nominal pixels, y down): the
    /// visible part with a margin of a quarter of its longer side, snapped out to the <see cref="RegionGrid"/> and cut
    /// to the picture, at the <paramref name="bucket"/>'s density, or at a softer bucket where that region would pass
    /// a raster's side or byte limit.
    /// </summary>
    public static (float Density, RasterRegion Region) RegionFor(float nominalWidth, float nominalHeight, Rect visible, float bucket)
    {
        float margin = RegionMargin(visible);
        float density = bucket;
        while (true)
        {
            int fullWidth = (int)MathF.Ceiling(nominalWidth * density - 1e-4f);
            int fullHeight = (int)MathF.Ceiling(nominalHeight * density - 1e-4f);
            int x0 = Math.Max(0, (int)MathF.Floor((visible.XMin - margin) * density / RegionGrid) * RegionGrid);
            int y0 = Math.Max(0, (int)MathF.Floor((visible.YMin - margin) * density / RegionGrid) * RegionGrid);
            int x1 = Math.Min(fullWidth, (int)MathF.Ceiling((visible.XMax + margin) * density / RegionGrid) * RegionGrid);
            int y1 = Math.Min(fullHeight, (int)MathF.Ceiling((visible.YMax + margin) * density / RegionGrid) * RegionGrid);
            var region = new RasterRegion(x0, y0, x1 - x0, y1 - y0);
            bool fits = region.Width <= SvgRasterizer.MaxSide && region.Height <= SvgRasterizer.MaxSide
                && 4L * region.Width * region.Height <= MaxTextureBytes;
            if (fits || density <= MinDensity) return (density, region);
            density = OfLevel(LevelFor(density) - 1);
        }
    }

    /// <summary>The margin a region keeps around what shows (nominal pixels): a quarter of its longer side, and a bit.</summary>
    public static float RegionMargin(Rect visible) => MathF.Max(visible.Width, visible.Height) * 0.25f + 16f;

    /// <summary>
    /// Target pixels per nominal pixel of <paramref name="command"/>'s picture, drawn through
    /// <paramref name="localToPixels"/> (its world matrix times the pass's world-to-screen): the larger of the two
    /// directions. A nine-slice quad is judged by its corners, which keep their size, not by its stretched middle.
    /// </summary>
    public static float Needed(in DrawCommand command, in Matrix4x4 localToPixels)
    {
        float across = new Vector2(localToPixels.M11, localToPixels.M12).Length();
        float up = new Vector2(localToPixels.M21, localToPixels.M22).Length();
        Rect local = command.Local;
        Rect source = command.Source;
        float localX = local.Width, sourceX = source.Width, localY = local.Height, sourceY = source.Height;
        if (command.Kind == DrawKind.Sliced)
        {
            var lb = command.LocalBorder;
            var sb = command.SourceBorder;
            if (sb.X + sb.Z > 0f) (localX, sourceX) = (lb.X + lb.Z, sb.X + sb.Z);
            if (sb.Y + sb.W > 0f) (localY, sourceY) = (lb.Y + lb.W, sb.Y + sb.W);
        }
        float x = sourceX > 0f ? across * MathF.Abs(localX) / sourceX : 0f;
        float y = sourceY > 0f ? up * MathF.Abs(localY) / sourceY : 0f;
        return MathF.Max(x, y);
    }
}
