namespace Nokuru.Desktop.Art;

/// <summary>
/// A rasterised SVG: <see cref="Pixels"/> holds <see cref="Width"/> × <see cref="Height"/> premultiplied RGBA8888
/// pixels, rows top to bottom. The nominal size is the SVG's own size in SVG units (100 to a world unit), whatever
/// the scale it was rasterised at, so that sprites keep their size at any display density.
/// </summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels, float NominalWidth, float NominalHeight, float Scale);
