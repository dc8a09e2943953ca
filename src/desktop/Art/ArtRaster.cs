using Microsoft.Xna.Framework.Graphics;

namespace Nokuru.Desktop.Art;

/// <summary>
/// A picture uploaded at one density, whole or a region of it: its tiles as textures, row by row from the top left.
/// </summary>
public sealed class ArtRaster
{
    internal ArtRaster(float density, int originX, int originY, int width, int height, Tile[] tiles, long bytes)
    {
        Density = density;
        OriginX = originX;
        OriginY = originY;
        Width = width;
        Height = height;
        Tiles = tiles;
        Bytes = bytes;
        Opaque = tiles.Length > 0 && Array.TrueForAll(tiles, tile => tile.Opaque);
    }

    /// <summary>Raster pixels per nominal pixel.</summary>
    public float Density { get; }

    /// <summary>Where the raster starts in the whole picture's pixels at its density (0, 0 unless it is a region).</summary>
    public int OriginX { get; }

    public int OriginY { get; }

    /// <summary>The raster's size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<Tile> Tiles { get; }

    /// <summary>GPU bytes taken.</summary>
    public long Bytes { get; }

    /// <summary>Whether every pixel of every tile is opaque, so it may be drawn without blending.</summary>
    public bool Opaque { get; }

    public readonly record struct Tile(TileRect Rect, Texture2D Texture, bool Opaque);
}
