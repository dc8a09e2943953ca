using System.Numerics;
using Nokuru.Host.Geometry;

namespace Nokuru.Host.Rendering;

/// <summary>
/// A region of a texture drawn as a quad. <see cref="Rect"/> is in nominal pixels (image space, origin top left), so
/// its size is the sprite's size in pixels at 100 pixels per unit whatever the raster density.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, Vector4 border = default,
        float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite of the whole texture.</summary>
    public static Sprite Whole(string name, Texture texture, Vector2 pivot, Vector4 border = default) =>
        new(name, texture, new Rect(0, 0, texture.Width, texture.Height), pivot, border);

    public string Name { get; }
    public Texture Texture { get; }
    public Rect Rect { get; }

    /// <summary>Pivot as a fraction of the size, (0, 0) lower left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice borders in nominal pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in local units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The quad in local units, placed by the pivot (y up).</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>Local bounds: the quad, 1 unit thick in z so that overlapping flat sprites always intersect.</summary>
    public Bounds Bounds
    {
        get
        {
            var r = LocalRect;
            return new Bounds(new Vector3(r.Center, 0f), new Vector3(r.Width, r.Height, 1f));
        }
    }
}
