using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Renders SVG sources into premultiplied RGBA8888 pixels from their parsed pictures (see <see cref="SvgPictures"/>:
/// each source is parsed once per run). At scale 1 one SVG unit is one pixel (100 SVG units are a world unit); the pixel
/// size is the nominal size times the scale, rounded up, and the part past the art's edge stays transparent. A raster
/// may be a region of the picture (a large picture drawn at a high density where only a part shows), and a raster
/// larger than a tile comes in tiles (see <see cref="TileGrid"/>). A raster may also be a stack of pictures of one size,
/// drawn into it in order, the first farthest. Each tile is drawn in pieces on several workers, since a large picture's
/// cost is in the pixels it fills. A raster made for the GPU (the ones named by a <see cref="RasterKey"/>) keeps its
/// pixels in native memory; the others in managed arrays.
/// Safe to call from any thread: each call has its own surfaces, and a parsed picture is only read.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>The largest side of one raster (a whole picture, or a region), however many tiles it takes.</summary>
    public const int MaxSide = 8192;

    // The side of the pieces a tile is drawn in, in parallel.
    private const int PieceSide = 512;

    /// <summary>The whole picture in one image (up to <see cref="MaxSide"/> on a side), for tools and checks.</summary>
    public static RasterResult Rasterize(string svgSource, float scale) =>
        Rasterize(svgSource, scale, RasterRegion.Whole, MaxSide);

    /// <summary>Rasterises the raster a cache key names (its scale and region), in tiles fit for textures, for the GPU.</summary>
    public static RasterResult Rasterize(string svgSource, RasterKey key) =>
        Rasterize([SvgPictures.Of(svgSource)], key);

    /// <summary>As <see cref="Rasterize(string, RasterKey)"/> for parsed pictures of one size drawn in order, the first farthest.</summary>
    public static RasterResult Rasterize(IReadOnlyList<SvgPicture> layers, RasterKey key) =>
        Draw(layers, key.Scale, key.Region, TileGrid.DefaultSide, native: true);

    /// <summary>
    /// Rasterises <paramref name="region"/> (in the whole raster's pixels at <paramref name="scale"/>, cut to the
    /// picture) in tiles whose images are at most <paramref name="tileSide"/> pixels on a side, in managed arrays.
    /// </summary>
    public static RasterResult Rasterize(string svgSource, float scale, RasterRegion region = default,
        int tileSide = TileGrid.DefaultSide) =>
        Draw([SvgPictures.Of(svgSource)], scale, region, tileSide, native: false);

    private static RasterResult Draw(IReadOnlyList<SvgPicture> layers, float scale, RasterRegion region, int tileSide, bool native)
    {
        if (!float.IsFinite(scale) || scale <= 0)
            return RasterResult.Failed($"scale {scale} is not above 0");
        if (layers.Count == 0)
            return RasterResult.Failed("there is no picture to draw");
        var first = layers[0];
        foreach (var layer in layers)
        {
            if (layer.Error is { } error)
                return RasterResult.Failed(layers.Count == 1 ? error : $"a picture of the stack: {error}");
            if (layer.NominalWidth != first.NominalWidth || layer.NominalHeight != first.NominalHeight)
                return RasterResult.Failed("the pictures of the stack are not all of one size");
        }

        // Rounding up by a hair less than a pixel keeps 10.5 units at scale 10 at 105 pixels, not 106.
        var fullWidth = Math.Max((int)Math.Ceiling(first.NominalWidth * (double)scale - 1e-4), 1);
        var fullHeight = Math.Max((int)Math.Ceiling(first.NominalHeight * (double)scale - 1e-4), 1);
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

        var rects = TileGrid.Split(width, height, tileSide);
        var tiles = new RasterTile[rects.Length];
        try
        {
            for (int i = 0; i < rects.Length; i++)
            {
                var rect = rects[i];
                var image = native
                    ? RasterImage.Native(rect.ImageWidth, rect.ImageHeight, first.NominalWidth, first.NominalHeight, scale)
                    : new RasterImage(rect.ImageWidth, rect.ImageHeight, new byte[rect.ImageWidth * rect.ImageHeight * 4],
                        first.NominalWidth, first.NominalHeight, scale);
                if (image == null || !DrawTile(image, layers, scale, x0 + rect.ImageX, y0 + rect.ImageY))
                {
                    image?.Dispose();
                    Free(tiles);
                    return RasterResult.Failed($"SkiaSharp could not make a {rect.ImageWidth}×{rect.ImageHeight} surface");
                }
                image.Content = ContentOf(image.Span, image.Width, image.Height);
                tiles[i] = new RasterTile(rect, image);
            }
            MarkOpaque(tiles, x0, y0, fullWidth, fullHeight, first.NominalWidth * scale, first.NominalHeight * scale);
            return RasterResult.OfTiles(tiles, width, height, x0, y0);
        }
        catch (Exception e)
        {
            Free(tiles);
            return RasterResult.Failed($"the SVG does not render: {e.GetType().Name}: {e.Message}");
        }
    }

    // Draws the layers into an image whose top left is the whole raster's pixel (left, top), in pieces drawn in parallel.
    private static bool DrawTile(RasterImage image, IReadOnlyList<SvgPicture> layers, float scale, int left, int top)
    {
        var handle = image.IsNative ? default : GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            nint address = image.IsNative ? image.Address : handle.AddrOfPinnedObject();
            int stride = image.Width * 4;
            int columns = (image.Width + PieceSide - 1) / PieceSide;
            int rows = (image.Height + PieceSide - 1) / PieceSide;
            if (columns * rows == 1) return DrawPiece(address, stride, 0, 0, image.Width, image.Height, layers, scale, left, top);
            bool drawn = true;
            Parallel.For(0, columns * rows, i =>
            {
                int x = i % columns * PieceSide, y = i / columns * PieceSide;
                int w = Math.Min(PieceSide, image.Width - x), h = Math.Min(PieceSide, image.Height - y);
                if (!DrawPiece(address, stride, x, y, w, h, layers, scale, left, top)) drawn = false;
            });
            return drawn;
        }
        finally
        {
            if (handle.IsAllocated) handle.Free();
        }
    }

    private static bool DrawPiece(nint address, int stride, int x, int y, int width, int height, IReadOnlyList<SvgPicture> layers,
        float scale, int left, int top)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, address + (nint)y * stride + (nint)x * 4, stride);
        if (surface is null) return false;
        var canvas = surface.Canvas;
        canvas.Translate(-(left + x), -(top + y));
        canvas.Scale(scale);
        for (int i = 0; i < layers.Count; i++) canvas.DrawPicture(layers[i].Picture);
        canvas.Flush();
        return true;
    }

    // A raster is opaque when every pixel is. Where the picture's right or bottom edge falls inside a pixel, that last
    // column or row is partly transparent though the picture is not: a raster opaque but for it takes its neighbour's
    // colour there (a drawing shows less than a pixel of it), so an opaque picture stays opaque at every density.
    private static void MarkOpaque(RasterTile[] tiles, int x0, int y0, int fullWidth, int fullHeight, float exactWidth, float exactHeight)
    {
        bool partialRight = fullWidth > exactWidth + 1e-3f, partialBottom = fullHeight > exactHeight + 1e-3f;
        foreach (var tile in tiles)
        {
            var rect = tile.Rect;
            int columns = rect.ImageWidth, rows = rect.ImageHeight;
            if (partialRight && x0 + rect.X + rect.Width == fullWidth && columns > 1) columns--;
            if (partialBottom && y0 + rect.Y + rect.Height == fullHeight && rows > 1) rows--;
            if (!AllOpaque(tile.Image.Span, tile.Image.Width, columns, rows)) return;
        }
        foreach (var tile in tiles)
        {
            var image = tile.Image;
            var pixels = MemoryMarshal.Cast<byte, uint>(image.Span);
            int width = image.Width, height = image.Height;
            if (partialRight && x0 + tile.Rect.X + tile.Rect.Width == fullWidth && width > 1)
                for (int y = 0; y < height; y++) pixels[y * width + width - 1] = pixels[y * width + width - 2];
            if (partialBottom && y0 + tile.Rect.Y + tile.Rect.Height == fullHeight && height > 1)
                pixels.Slice((height - 2) * width, width).CopyTo(pixels.Slice((height - 1) * width, width));
            image.Opaque = true;
        }
    }

    // Premultiplied, a fully transparent pixel is all zero: the rows and columns that hold anything else.
    private static Nokuru.Host.Geometry.Rect ContentOf(Span<byte> bytes, int width, int height)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes);
        int top = -1, bottom = -1, left = width, right = -1;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
        }
        return top < 0 ? default : new Nokuru.Host.Geometry.Rect(left, top, right - left + 1, bottom - top + 1);
    }

    private static bool AllOpaque(Span<byte> bytes, int width, int columns, int rows)
    {
        // RGBA bytes read as little-endian words: alpha is the top byte.
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes);
        for (int y = 0; y < rows; y++)
            foreach (uint pixel in pixels.Slice(y * width, columns))
                if (pixel < 0xFF000000u) return false;
        return rows > 0 && columns > 0;
    }

    private static void Free(RasterTile?[] tiles)
    {
        foreach (var tile in tiles) tile?.Image.Dispose();
    }
}
