using Microsoft.Xna.Framework.Graphics;
using Nokuru.Host.Geometry;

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

    /// <param name="Content">The part of the tile's image that is not wholly transparent (its pixels, rows from the top).</param>
    public readonly record struct Tile(TileRect Rect, Texture2D Texture, bool Opaque, Rect Content)
    {
        /// <summary>
        /// The part of the picture (nominal pixels) this tile draws, in a raster that starts at (<paramref name="originX"/>,
        /// <paramref name="originY"/>) of the whole picture at <paramref name="density"/>: its own pixels, cut to its
        /// content and a pixel round it (filtering reaches one pixel out). Empty for a wholly transparent tile, which draws
        /// nothing: a picture that fills little of its frame costs the fill of what it shows.
        /// </summary>
        public Rect Shown(int originX, int originY, float density)
        {
            float x0 = Math.Max(Rect.X, Rect.ImageX + Content.XMin - 1f), x1 = Math.Min(Rect.X + Rect.Width, Rect.ImageX + Content.XMax + 1f);
            float y0 = Math.Max(Rect.Y, Rect.ImageY + Content.YMin - 1f), y1 = Math.Min(Rect.Y + Rect.Height, Rect.ImageY + Content.YMax + 1f);
            if (Content.Width <= 0f || Content.Height <= 0f || x1 <= x0 || y1 <= y0) return default;
            return new Rect((originX + x0) / density, (originY + y0) / density, (x1 - x0) / density, (y1 - y0) / density);
        }
    }
}
