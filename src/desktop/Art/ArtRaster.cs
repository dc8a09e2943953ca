using Microsoft.Xna.Framework.Graphics;

namespace Nokuru.Desktop.Art;

/// <summary>A picture uploaded at one density: its tiles as textures, row by row from the top left.</summary>
public sealed class ArtRaster
{
    internal ArtRaster(float density, int width, int height, Tile[] tiles, long bytes)
    {
        Density = density;
        Width = width;
        Height = height;
        Tiles = tiles;
        Bytes = bytes;
    }

    /// <summary>Raster pixels per nominal pixel.</summary>
    public float Density { get; }

    /// <summary>The whole raster in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<Tile> Tiles { get; }

    /// <summary>GPU bytes taken.</summary>
    public long Bytes { get; }

    public readonly record struct Tile(TileRect Rect, Texture2D Texture);

    internal void Dispose()
    {
        foreach (var tile in Tiles) tile.Texture.Dispose();
    }
}
