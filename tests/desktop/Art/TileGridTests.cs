using Nokuru.Desktop.Art;

namespace Nokuru.Tests.Desktop.Art;

public sealed class TileGridTests
{
    [Theory]
    [InlineData(100, 80, 2048, 1, 1)]
    [InlineData(2048, 2048, 2048, 1, 1)]
    [InlineData(2049, 100, 2048, 2, 1)]
    [InlineData(6256, 4022, 2048, 4, 2)] // the largest stage picture
    [InlineData(8192, 8192, 2048, 5, 5)]
    [InlineData(10, 3, 4, 5, 1)]
    public void TilesCoverTheRasterOnceAndStayWithinTheSide(int width, int height, int side, int columns, int rows)
    {
        var tiles = TileGrid.Split(width, height, side);

        Assert.Equal(columns * rows, tiles.Length);
        foreach (var tile in tiles)
        {
            Assert.InRange(tile.ImageWidth, 1, side);
            Assert.InRange(tile.ImageHeight, 1, side);
            Assert.InRange(tile.ImageX, 0, width - tile.ImageWidth);
            Assert.InRange(tile.ImageY, 0, height - tile.ImageHeight);
        }
        AssertEachPixelCoveredOnce(tiles, width, height);
    }

    // Rows between two neighbouring tile edges all cross the same tiles, so one row per such band stands for the
    // band: along it, the tiles it crosses must follow each other from the left edge to the right edge with no gap
    // and no overlap. That covers every pixel exactly once without visiting each.
    private static void AssertEachPixelCoveredOnce(TileRect[] tiles, int width, int height)
    {
        var edges = tiles.SelectMany(t => new[] { t.Y, t.Y + t.Height }).Append(0).Append(height).Distinct().Order().ToArray();
        Assert.Equal((0, height), (edges[0], edges[^1]));
        foreach (var y in edges[..^1])
        {
            int x = 0;
            foreach (var tile in tiles.Where(t => t.Y <= y && y < t.Y + t.Height).OrderBy(t => t.X))
            {
                Assert.True(tile.X == x, $"Row {y}: a tile starts at {tile.X}, where {x} was due");
                x += tile.Width;
            }
            Assert.True(x == width, $"Row {y}: the tiles end at {x}, not at the width {width}");
        }
    }

    [Fact]
    public void InnerEdgesHaveAGutterAndOuterEdgesNone()
    {
        var tiles = TileGrid.Split(5000, 3000, 2048);

        var first = tiles[0];
        var last = tiles[^1];
        Assert.Equal((0, 0, 1, 1), (first.GutterLeft, first.GutterTop, first.GutterRight, first.GutterBottom));
        Assert.Equal((1, 1, 0, 0), (last.GutterLeft, last.GutterTop, last.GutterRight, last.GutterBottom));
    }

    [Fact]
    public void TiledPixelsAreThoseOfTheWholePicture()
    {
        // Edges on whole pixels, so that any tile drawn a pixel off, or a gutter taken from the wrong side, shows.
        const string picture = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 50 30'>"
            + "<rect x='3' y='2' width='21' height='17' fill='#3080c0'/>"
            + "<rect x='14' y='9' width='31' height='19' fill='#e05020' opacity='0.6'/>"
            + "<rect x='29' y='1' width='1' height='28' fill='#20a040'/></svg>";
        var whole = SvgRasterizer.Rasterize(picture, 1f, tileSide: 64).Image!;
        var tiled = SvgRasterizer.Rasterize(picture, 1f, tileSide: 16);

        Assert.True(tiled.Tiles.Count > 4);
        Assert.Equal((50, 30), (tiled.Width, tiled.Height));
        foreach (var tile in tiled.Tiles)
        {
            var r = tile.Rect;
            for (int y = 0; y < r.ImageHeight; y++)
            for (int x = 0; x < r.ImageWidth; x++)
            {
                int at = (y * r.ImageWidth + x) * 4;
                int wholeAt = ((r.ImageY + y) * whole.Width + r.ImageX + x) * 4;
                for (int c = 0; c < 4; c++)
                    Assert.InRange(tile.Image.Pixels[at + c] - whole.Pixels[wholeAt + c], -1, 1);
            }
        }
    }
}
