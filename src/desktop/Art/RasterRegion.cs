namespace Nokuru.Desktop.Art;

/// <summary>
/// A part of a raster, in its pixels from the top left: what is rasterised of a large picture drawn at a high density,
/// where only that part shows. The default, with no size, is the whole picture.
/// </summary>
public readonly record struct RasterRegion(int X, int Y, int Width, int Height)
{
    public static readonly RasterRegion Whole = default;

    public bool IsWhole => Width <= 0 || Height <= 0;
}
