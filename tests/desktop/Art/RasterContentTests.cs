using Nokuru.Desktop.Art;
using Nokuru.Host.Geometry;

namespace Nokuru.Tests.Desktop.Art;

/// <summary>
/// A raster knows where its picture is not transparent, and a tile draws only that part (and the pixel round it that
/// filtering reaches), so a picture that fills little of its frame costs little fill.
/// </summary>
public sealed class RasterContentTests
{
    // A 40 × 20 frame with a 6 × 4 block at (10, 5) and nothing else.
    private const string Block =
        "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'><rect x='10' y='5' width='6' height='4' fill='#336699'/></svg>";

    public static TheoryData<string, float, int, Rect[]> Contents => new()
    {
        // source, scale, tile side, the content of each tile (its image's pixels, gutter included)
        { Block, 1f, 64, [new Rect(10, 5, 6, 4)] },
        { Block, 2f, 128, [new Rect(20, 10, 12, 8)] },
        { "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'/>", 1f, 64, [default] },
        { "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='4'><rect width='8' height='4' fill='red'/></svg>", 1f, 64, [new Rect(0, 0, 8, 4)] },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void EachTileKnowsWhereItsPictureIs(string source, float scale, int tileSide, Rect[] expected)
    {
        using var result = SvgRasterizer.Rasterize(source, scale, tileSide: tileSide);
        Assert.Equal(expected, result.Tiles.Select(t => t.Image.Content).ToArray());
    }

    [Fact]
    public void ABlockAcrossTilesIsInEachOfThemWhereTheirImagesHoldIt()
    {
        using var result = SvgRasterizer.Rasterize(Block, 1f, tileSide: 16);
        var block = new Rect(10, 5, 6, 4);
        foreach (var tile in result.Tiles)
        {
            var r = tile.Rect;
            float x0 = Math.Max(block.XMin, r.ImageX), x1 = Math.Min(block.XMax, r.ImageX + r.ImageWidth);
            float y0 = Math.Max(block.YMin, r.ImageY), y1 = Math.Min(block.YMax, r.ImageY + r.ImageHeight);
            var expected = x1 > x0 && y1 > y0 ? new Rect(x0 - r.ImageX, y0 - r.ImageY, x1 - x0, y1 - y0) : default;
            Assert.Equal(expected, tile.Image.Content);
        }
        Assert.True(result.Tiles.Count(t => t.Image.Content.Width > 0) >= 2);
    }

    public static TheoryData<TileRect, Rect, int, int, float, Rect> Shown => new()
    {
        // tile, content (image pixels), raster origin, density, the part shown (nominal pixels)
        // Content in the middle of a tile without gutters: a pixel round it.
        { new TileRect(0, 0, 100, 50, 0, 0, 0, 0), new Rect(10, 5, 6, 4), 0, 0, 1f, new Rect(9, 4, 8, 6) },
        // At density 2, the same pixels stand for half as many nominal ones.
        { new TileRect(0, 0, 100, 50, 0, 0, 0, 0), new Rect(10, 5, 6, 4), 0, 0, 2f, new Rect(4.5f, 2, 4, 3) },
        // A tile further in, with a gutter of 1 on its left and top: image pixel (0, 0) is raster pixel (99, 49).
        { new TileRect(100, 50, 100, 50, 1, 1, 0, 0), new Rect(11, 11, 5, 5), 0, 0, 1f, new Rect(109, 59, 7, 7) },
        // Content only in the gutter: the tile shows the one column that filtering mixes with its neighbour.
        { new TileRect(100, 0, 100, 50, 1, 0, 0, 0), new Rect(0, 0, 1, 50), 0, 0, 1f, new Rect(100, 0, 1, 50) },
        // Content to the tile's edges is cut to the tile's own pixels.
        { new TileRect(0, 0, 100, 50, 0, 0, 1, 1), new Rect(0, 0, 101, 51), 0, 0, 1f, new Rect(0, 0, 100, 50) },
        // A region's raster starts at its origin in the whole picture.
        { new TileRect(0, 0, 100, 50, 0, 0, 0, 0), new Rect(10, 5, 6, 4), 200, 100, 2f, new Rect(104.5f, 52, 4, 3) },
        // Nothing to show.
        { new TileRect(0, 0, 100, 50, 0, 0, 0, 0), default, 0, 0, 1f, default },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void ATileDrawsItsContentAndThePixelRoundIt(TileRect rect, Rect content, int originX, int originY, float density, Rect expected)
    {
        var tile = new ArtRaster.Tile(rect, null!, Opaque: false, content);
        Assert.Equal(expected, tile.Shown(originX, originY, density));
    }
}
