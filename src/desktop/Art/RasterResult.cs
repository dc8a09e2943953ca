namespace Nokuru.Desktop.Art;

/// <summary>
/// The outcome of rasterising one SVG (or a stack of them drawn into one): the raster in one or more tiles (row by row
/// from the top left), or a one-line error that says what was wrong with it. Whoever takes a raster made for the GPU
/// disposes it once its pixels are uploaded.
/// </summary>
public sealed record RasterResult : IDisposable
{
    private static readonly RasterTile[] NoTiles = [];

    private RasterResult(IReadOnlyList<RasterTile> tiles, int width, int height, string? error, int originX = 0, int originY = 0)
    {
        Tiles = tiles;
        Width = width;
        Height = height;
        Error = error;
        OriginX = originX;
        OriginY = originY;
    }

    public IReadOnlyList<RasterTile> Tiles { get; }

    /// <summary>The raster's size in pixels (0 for a failure): the whole picture's, or its region's.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Where the raster starts in the whole picture's pixels at its scale (0, 0 unless it is a region).</summary>
    public int OriginX { get; }

    public int OriginY { get; }

    public string? Error { get; }

    public bool Succeeded => Error is null;

    /// <summary>The whole picture when it fits in one tile, else null.</summary>
    public RasterImage? Image => Tiles.Count == 1 ? Tiles[0].Image : null;

    /// <summary>Bytes of the tiles' pixels, gutters included.</summary>
    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (var tile in Tiles) bytes += 4L * tile.Image.Width * tile.Image.Height;
            return bytes;
        }
    }

    /// <summary>Whether every pixel of every tile is opaque, so the raster may be drawn without blending.</summary>
    public bool Opaque
    {
        get
        {
            if (Tiles.Count == 0) return false;
            foreach (var tile in Tiles)
                if (!tile.Image.Opaque) return false;
            return true;
        }
    }

    /// <summary>Lets go of the tiles' native pixels.</summary>
    public void Dispose()
    {
        foreach (var tile in Tiles) tile.Image.Dispose();
    }

    public static RasterResult Of(RasterImage image) =>
        new([new RasterTile(new TileRect(0, 0, image.Width, image.Height, 0, 0, 0, 0), image)], image.Width, image.Height, null);

    public static RasterResult OfTiles(IReadOnlyList<RasterTile> tiles, int width, int height, int originX = 0, int originY = 0) =>
        new(tiles, width, height, null, originX, originY);

    public static RasterResult Failed(string error) => new(NoTiles, 0, 0, error);
}
