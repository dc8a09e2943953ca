using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Art;

/// <summary>
/// A picture in <see cref="ArtTextures"/>: its rasters, and what the latest draw wanted of it, from which the budget
/// works out how many buckets softer (<see cref="Cut"/>) the next draws ask for it.
/// </summary>
internal sealed class ArtEntry(ArtTexture texture)
{
    private readonly RasterPlan[] _planned = new RasterPlan[4];
    private int _plannedCount;

    public ArtTexture Texture { get; } = texture;
    public List<RasterVariant> Variants { get; } = new(2);

    /// <summary>Buckets softer than its size needs that its drawings are asked for, to stay within the budget.</summary>
    public int Cut;

    /// <summary>Found flat once its source was read (on a worker): it is drawn from a raster at the least density.</summary>
    public volatile bool Flat;

    /// <summary>The draw whose wants <see cref="WantedBytes"/> and <see cref="BaseBytes"/> hold.</summary>
    public int WantDraw = -1;

    /// <summary>Bytes of the distinct rasters its drawings needed in that draw, at the density their size needs.</summary>
    public long WantedBytes;

    /// <summary>Bytes of its whole base, when it was drawn in regions (the budget does not make the base softer).</summary>
    public long BaseBytes;

    /// <summary>
    /// Counts a drawing's need in draw <paramref name="draw"/>; true when it is the picture's first in that draw. A
    /// picture drawn several times at one size (a row of hearts) is counted once.
    /// </summary>
    public bool Want(int draw, in RasterPlan plan, float width, float height)
    {
        bool first = WantDraw != draw;
        if (first)
        {
            WantDraw = draw;
            WantedBytes = 0;
            BaseBytes = 0;
            _plannedCount = 0;
        }
        for (int i = 0; i < _plannedCount; i++)
            if (_planned[i] == plan) return first;
        if (_plannedCount < _planned.Length) _planned[_plannedCount++] = plan;
        WantedBytes += plan.Region.IsWhole
            ? RasterDensity.BytesAt(plan.Density, width, height)
            : 4L * plan.Region.Width * plan.Region.Height;
        if (plan.BaseDensity > 0f) BaseBytes = RasterDensity.BytesAt(plan.BaseDensity, width, height);
        return first;
    }

    /// <summary>Its whole raster at <paramref name="density"/>, ready or asked for; null when there is none.</summary>
    public RasterVariant? FindWhole(float density)
    {
        foreach (var variant in Variants)
            if (variant.Region.IsWhole && variant.Density == density) return variant;
        return null;
    }

    /// <summary>A raster at <paramref name="density"/> that covers <paramref name="visible"/> in at most <paramref name="maxPixels"/>.</summary>
    public RasterVariant? FindCovering(float density, Nokuru.Host.Geometry.Rect visible, long maxPixels)
    {
        foreach (var variant in Variants)
            if (variant.Density == density && variant.Covers(visible)
                && (long)variant.Region.Width * variant.Region.Height <= maxPixels) return variant;
        return null;
    }

    /// <summary>The ready raster covering <paramref name="visible"/> whose density is nearest to <paramref name="density"/>, a sharper one on a tie.</summary>
    public RasterVariant? NearestReady(float density, Nokuru.Host.Geometry.Rect visible)
    {
        RasterVariant? best = null;
        float bestDistance = float.MaxValue;
        foreach (var variant in Variants)
        {
            if (variant.Raster == null || !variant.Covers(visible)) continue;
            float distance = MathF.Abs(MathF.Log2(variant.Density / density));
            if (distance < bestDistance - 1e-4f || (distance < bestDistance + 1e-4f && variant.Density > best!.Density))
            {
                best = variant;
                bestDistance = distance;
            }
        }
        return best;
    }
}
