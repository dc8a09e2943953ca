namespace Nokuru.Desktop.Art;

/// <summary>One tile of a raster: where it lies in the whole (<see cref="Rect"/>) and its pixels, gutter included.</summary>
public sealed record RasterTile(TileRect Rect, RasterImage Image);
