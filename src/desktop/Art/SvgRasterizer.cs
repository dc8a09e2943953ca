using System.Runtime.InteropServices;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Renders SVG sources into premultiplied RGBA8888 pixels with Svg.Skia. At scale 1 one SVG unit is one pixel (100 SVG
/// units are a world unit); the pixel size is the nominal size times the scale, rounded up, and the part past the
/// art's edge stays transparent. A raster larger than a tile comes in tiles (see <see cref="TileGrid"/>), all drawn from
/// one parsed document. Safe to call from any thread: each call has its own document and surfaces.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>The largest side of a whole raster, however many tiles it takes.</summary>
    public const int MaxSide = 8192;

    public static RasterResult Rasterize(string svgSource, float scale) => Rasterize(svgSource, scale, TileGrid.DefaultSide);

    /// <summary>Rasterises in tiles whose images are at most <paramref name="tileSide"/> pixels on a side.</summary>
    public static RasterResult Rasterize(string svgSource, float scale, int tileSide)
    {
        if (!float.IsFinite(scale) || scale <= 0)
            return RasterResult.Failed($"scale {scale} is not above 0");
        if (string.IsNullOrWhiteSpace(svgSource))
            return RasterResult.Failed("the SVG source is empty");

        SvgDocument document;
        try
        {
            document = SvgDocument.FromSvg<SvgDocument>(svgSource);
        }
        catch (Exception e)
        {
            return RasterResult.Failed($"the SVG does not parse: {e.Message}");
        }

        float nominalWidth, nominalHeight;
        try
        {
            if (!TryReadNominalSize(document, out nominalWidth, out nominalHeight, out var sizeError))
                return RasterResult.Failed(sizeError);
        }
        catch (NullReferenceException)
        {
            // The Svg library reads a document without an <svg> root (an HTML page, say) but has no size for it.
            return RasterResult.Failed("the source is not an SVG document: it has no <svg> root");
        }

        // Rounding up by a hair less than a pixel keeps 10.5 units at scale 10 at 105 pixels, not 106.
        var width = (int)Math.Ceiling(nominalWidth * (double)scale - 1e-4);
        var height = (int)Math.Ceiling(nominalHeight * (double)scale - 1e-4);
        if (width > MaxSide || height > MaxSide)
            return RasterResult.Failed($"{width}×{height} pixels is larger than {MaxSide} on a side; ask for a lower scale");
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);

        // Svg.Skia sizes its picture in whole units and fits the viewBox into it, which would squeeze art of
        // fractional size. Giving the document the exact pixel size, and a viewBox widened to match the rounded-up
        // pixels, keeps one SVG unit at exactly `scale` pixels from the viewBox's corner.
        var viewBox = document.ViewBox.Equals(SvgViewBox.Empty)
            ? new SvgViewBox(0, 0, nominalWidth, nominalHeight)
            : document.ViewBox;
        document.Width = new SvgUnit(SvgUnitType.Pixel, width);
        document.Height = new SvgUnit(SvgUnitType.Pixel, height);
        document.ViewBox = new SvgViewBox(
            viewBox.MinX,
            viewBox.MinY,
            (float)(width * (double)viewBox.Width / (nominalWidth * (double)scale)),
            (float)(height * (double)viewBox.Height / (nominalHeight * (double)scale)));
        document.AspectRatio = new SvgAspectRatio(SvgPreserveAspectRatio.none);

        try
        {
            using var svg = SKSvg.CreateFromSvgDocument(document);
            if (svg.Picture is not { } picture)
                return RasterResult.Failed("the SVG has nothing Svg.Skia can draw");

            var rects = TileGrid.Split(width, height, tileSide);
            var tiles = new RasterTile[rects.Length];
            for (int i = 0; i < rects.Length; i++)
            {
                var rect = rects[i];
                if (DrawTile(picture, rect) is not { } pixels)
                    return RasterResult.Failed($"SkiaSharp could not make a {rect.ImageWidth}×{rect.ImageHeight} surface");
                tiles[i] = new RasterTile(rect,
                    new RasterImage(rect.ImageWidth, rect.ImageHeight, pixels, nominalWidth, nominalHeight, scale));
            }

            return RasterResult.OfTiles(tiles, width, height);
        }
        catch (Exception e)
        {
            return RasterResult.Failed($"the SVG does not render: {e.GetType().Name}: {e.Message}");
        }
    }

    private static byte[]? DrawTile(SKPicture picture, TileRect rect)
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
            surface.Canvas.Translate(-rect.ImageX, -rect.ImageY);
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
