using System.Runtime.InteropServices;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Renders SVG sources into premultiplied RGBA8888 pixels with Svg.Skia. At scale 1 one SVG unit is one pixel (100 SVG
/// units are a world unit); the pixel size is the nominal size times the scale, rounded up, and the part past the
/// art's edge stays transparent. A raster may be a region of the picture (a large picture drawn at a high density
/// where only a part shows), and a raster larger than a tile comes in tiles (see <see cref="TileGrid"/>). The last
/// few parsed documents are kept, so rasterising another region or scale of a large picture does not parse it again.
/// Safe to call from any thread: each call has its own surfaces, and a parsed picture is only read.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>The largest side of one raster (a whole picture, or a region), however many tiles it takes.</summary>
    public const int MaxSide = 8192;

    private const int KeptPictures = 4;
    private static readonly List<(string Hash, Parsed Picture)> s_parsed = new(KeptPictures);

    /// <summary>The whole picture in one image (up to <see cref="MaxSide"/> on a side), for tools and checks.</summary>
    public static RasterResult Rasterize(string svgSource, float scale) =>
        Rasterize(svgSource, scale, RasterRegion.Whole, MaxSide);

    /// <summary>Rasterises the raster a cache key names (its scale and region), in tiles fit for textures.</summary>
    public static RasterResult Rasterize(string svgSource, RasterKey key) =>
        Rasterize(svgSource, key.Scale, key.Region, TileGrid.DefaultSide);

    /// <summary>
    /// Rasterises <paramref name="region"/> (in the whole raster's pixels at <paramref name="scale"/>, cut to the
    /// picture) in tiles whose images are at most <paramref name="tileSide"/> pixels on a side.
    /// </summary>
    public static RasterResult Rasterize(string svgSource, float scale, RasterRegion region = default,
        int tileSide = TileGrid.DefaultSide)
    {
        if (!float.IsFinite(scale) || scale <= 0)
            return RasterResult.Failed($"scale {scale} is not above 0");
        if (string.IsNullOrWhiteSpace(svgSource))
            return RasterResult.Failed("the SVG source is empty");

        var parsed = Parse(svgSource);
        if (parsed.Error is { } error)
            return RasterResult.Failed(error);

        // Rounding up by a hair less than a pixel keeps 10.5 units at scale 10 at 105 pixels, not 106.
        var fullWidth = Math.Max((int)Math.Ceiling(parsed.NominalWidth * (double)scale - 1e-4), 1);
        var fullHeight = Math.Max((int)Math.Ceiling(parsed.NominalHeight * (double)scale - 1e-4), 1);
        int x0 = 0, y0 = 0, x1 = fullWidth, y1 = fullHeight;
        if (!region.IsWhole)
        {
            x0 = Math.Clamp(region.X, 0, fullWidth);
            y0 = Math.Clamp(region.Y, 0, fullHeight);
            x1 = Math.Clamp(region.X + region.Width, 0, fullWidth);
            y1 = Math.Clamp(region.Y + region.Height, 0, fullHeight);
            if (x1 <= x0 || y1 <= y0)
                return RasterResult.Failed($"the region {region} lies outside the {fullWidth}×{fullHeight} picture");
        }
        int width = x1 - x0, height = y1 - y0;
        if (width > MaxSide || height > MaxSide)
            return RasterResult.Failed($"{width}×{height} pixels is larger than {MaxSide} on a side; ask for a lower scale or a region");

        try
        {
            var rects = TileGrid.Split(width, height, tileSide);
            var tiles = new RasterTile[rects.Length];
            for (int i = 0; i < rects.Length; i++)
            {
                var rect = rects[i];
                if (DrawTile(parsed.Picture!, scale, x0 + rect.ImageX, y0 + rect.ImageY, rect) is not { } pixels)
                    return RasterResult.Failed($"SkiaSharp could not make a {rect.ImageWidth}×{rect.ImageHeight} surface");
                tiles[i] = new RasterTile(rect,
                    new RasterImage(rect.ImageWidth, rect.ImageHeight, pixels, parsed.NominalWidth, parsed.NominalHeight, scale));
            }

            return RasterResult.OfTiles(tiles, width, height, x0, y0);
        }
        catch (Exception e)
        {
            return RasterResult.Failed($"the SVG does not render: {e.GetType().Name}: {e.Message}");
        }
    }

    // A parsed source, kept for the next rasters of the same picture.
    private static Parsed Parse(string svgSource)
    {
        var hash = RasterKey.HashOf(svgSource);
        lock (s_parsed)
        {
            for (int i = 0; i < s_parsed.Count; i++)
            {
                if (s_parsed[i].Hash != hash) continue;
                var found = s_parsed[i];
                s_parsed.RemoveAt(i);
                s_parsed.Add(found);
                return found.Picture;
            }
        }

        var parsed = ParseNew(svgSource);
        // A failure is cheap to find again; only pictures are worth keeping. One dropped from the list is freed by
        // the collector once no other thread is still drawing it.
        if (parsed.Error != null) return parsed;
        lock (s_parsed)
        {
            if (s_parsed.Count == KeptPictures) s_parsed.RemoveAt(0);
            s_parsed.Add((hash, parsed));
        }
        return parsed;
    }

    private static Parsed ParseNew(string svgSource)
    {
        SvgDocument document;
        try
        {
            document = SvgDocument.FromSvg<SvgDocument>(svgSource);
        }
        catch (Exception e)
        {
            return Parsed.Failed($"the SVG does not parse: {e.Message}");
        }

        float nominalWidth, nominalHeight;
        try
        {
            if (!TryReadNominalSize(document, out nominalWidth, out nominalHeight, out var sizeError))
                return Parsed.Failed(sizeError);
        }
        catch (NullReferenceException)
        {
            // The Svg library reads a document without an <svg> root (an HTML page, say) but has no size for it.
            return Parsed.Failed("the source is not an SVG document: it has no <svg> root");
        }

        // Svg.Skia sizes its picture in whole units and fits the viewBox into it, which would squeeze art of
        // fractional size. Giving the document the rounded-up size, and a viewBox widened to match, keeps one SVG unit
        // at exactly one picture unit from the viewBox's corner; a raster then scales the picture as it draws it.
        var width = Math.Max((int)Math.Ceiling(nominalWidth - 1e-4), 1);
        var height = Math.Max((int)Math.Ceiling(nominalHeight - 1e-4), 1);
        var viewBox = document.ViewBox.Equals(SvgViewBox.Empty)
            ? new SvgViewBox(0, 0, nominalWidth, nominalHeight)
            : document.ViewBox;
        document.Width = new SvgUnit(SvgUnitType.Pixel, width);
        document.Height = new SvgUnit(SvgUnitType.Pixel, height);
        document.ViewBox = new SvgViewBox(
            viewBox.MinX,
            viewBox.MinY,
            (float)(width * (double)viewBox.Width / nominalWidth),
            (float)(height * (double)viewBox.Height / nominalHeight));
        document.AspectRatio = new SvgAspectRatio(SvgPreserveAspectRatio.none);

        try
        {
            var svg = SKSvg.CreateFromSvgDocument(document);
            if (svg.Picture is null)
            {
                svg.Dispose();
                return Parsed.Failed("the SVG has nothing Svg.Skia can draw");
            }
            return new Parsed(svg, nominalWidth, nominalHeight, null);
        }
        catch (Exception e)
        {
            return Parsed.Failed($"the SVG does not render: {e.GetType().Name}: {e.Message}");
        }
    }

    private sealed record Parsed(SKSvg? Svg, float NominalWidth, float NominalHeight, string? Error)
    {
        public SKPicture? Picture => Svg?.Picture;

        public static Parsed Failed(string error) => new(null, 0, 0, error);
    }

    // One tile's image, whose top left is the whole raster's pixel (left, top).
    private static byte[]? DrawTile(SKPicture picture, float scale, int left, int top, TileRect rect)
    {
        var pixels = new byte[rect.ImageWidth * rect.ImageHeight * 4];
        var info = new SKImageInfo(rect.ImageWidth, rect.ImageHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), rect.ImageWidth * 4);
            if (surface is null)
                return null;
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Translate(-left, -top);
            surface.Canvas.Scale(scale);
            surface.Canvas.DrawPicture(picture);
            surface.Canvas.Flush();
            return pixels;
        }
        finally
        {
            handle.Free();
        }
    }

    // The art's size in SVG units: its width and height where they are given in plain units, else its viewBox.
    private static bool TryReadNominalSize(SvgDocument document, out float width, out float height, out string error)
    {
        error = "";
        var viewBox = document.ViewBox;
        var hasViewBox = !viewBox.Equals(SvgViewBox.Empty);
        if (!TryReadLength(document.Width, hasViewBox ? viewBox.Width : null, out width, out var widthError))
        {
            height = 0;
            error = $"width: {widthError}";
            return false;
        }

        if (!TryReadLength(document.Height, hasViewBox ? viewBox.Height : null, out height, out var heightError))
        {
            error = $"height: {heightError}";
            return false;
        }

        if (width <= 0 || height <= 0 || !float.IsFinite(width) || !float.IsFinite(height))
        {
            error = $"the SVG's size {width}×{height} is empty";
            return false;
        }

        return true;
    }

    private static bool TryReadLength(SvgUnit length, float? fromViewBox, out float value, out string error)
    {
        error = "";
        value = 0;
        switch (length.Type)
        {
            case SvgUnitType.Percentage when fromViewBox is { } viewBoxValue:
                value = viewBoxValue;
                return true;
            case SvgUnitType.Percentage:
                error = "the SVG has neither a viewBox nor a width and height";
                return false;
            case SvgUnitType.None or SvgUnitType.User or SvgUnitType.Pixel:
                value = length.Value;
                return true;
            default:
                error = $"unit {length.Type} is not used in our art; give sizes in plain units";
                return false;
        }
    }
}
