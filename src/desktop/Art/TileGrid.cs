namespace Nokuru.Desktop.Art;

/// <summary>
/// Splits a raster too large for one texture into a grid of nearly equal tiles, each image (gutter included) at most
/// <see cref="DefaultSide"/> on a side. The tiles cover the raster exactly, row by row from the top left.
/// </summary>
public static class TileGrid
{
    /// <summary>The largest side of one tile's image: every GPU we run on takes it, and most art fits in one.</summary>
    public const int DefaultSide = 2048;

    /// <summary>Neighbouring pixels each tile repeats at an inner edge (one is all linear filtering reads).</summary>
    public const int Gutter = 1;

    public static TileRect[] Split(int width, int height, int side = DefaultSide, int gutter = Gutter)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(side, 2 * gutter + 1);
        int columns = Count(width, side, gutter);
        int rows = Count(height, side, gutter);
        var tiles = new TileRect[columns * rows];
        for (int row = 0; row < rows; row++)
        {
            int y0 = (int)((long)height * row / rows);
            int y1 = (int)((long)height * (row + 1) / rows);
            for (int column = 0; column < columns; column++)
            {
                int x0 = (int)((long)width * column / columns);
                int x1 = (int)((long)width * (column + 1) / columns);
                tiles[row * columns + column] = new TileRect(x0, y0, x1 - x0, y1 - y0,
                    column > 0 ? gutter : 0, row > 0 ? gutter : 0,
                    column < columns - 1 ? gutter : 0, row < rows - 1 ? gutter : 0);
            }
        }
        return tiles;
    }

    // One tile when the side fits whole; else as many as keep every image, with its gutters, within the side.
    private static int Count(int length, int side, int gutter) =>
        length <= side ? 1 : (length + side - 2 * gutter - 1) / (side - 2 * gutter);
}
