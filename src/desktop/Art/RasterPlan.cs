namespace Nokuru.Desktop.Art;

/// <summary>
/// How a drawing's picture is rasterised for the size it is drawn at (see <see cref="RasterDensity.Plan"/>): at
/// <see cref="Density"/>, whole or only <see cref="Region"/>; a picture drawn in regions is also kept whole at
/// <see cref="BaseDensity"/> (0 for a whole raster) for pans and zooms to fall back on.
/// </summary>
public readonly record struct RasterPlan(float Density, RasterRegion Region, float BaseDensity);
