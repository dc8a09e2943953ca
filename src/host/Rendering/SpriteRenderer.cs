using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Rendering;

/// <summary>
/// Draws a sprite at its object's transform, in the passes of the cameras that show the object's render layer.
/// It adds one draw command per pass while its object is active and it is enabled, and none without a sprite.
/// Lifecycle: a plain <see cref="Component"/>; it draws in step 6 of every frame it is live in, including the frame
/// in which it was activated.
/// </summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    private int _sortingLayer = SortingLayers.Default;
    private Vector2 _size;

    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Straight-alpha tint; white by default.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The sorting layer by name; an unknown name gives "Default" and one error line.</summary>
    public string SortingLayerName
    {
        get => SortingLayers.GetName(_sortingLayer);
        set => _sortingLayer = SortingLayers.GetId(value, LogOrNull());
    }

    /// <summary>The sorting layer by id (see <see cref="SortingLayers"/>); an unknown id gives "Default" and one error line.</summary>
    public int SortingLayerId
    {
        get => _sortingLayer;
        set => _sortingLayer = SortingLayers.CheckedId(value, LogOrNull());
    }

    /// <summary>Order within the sorting layer: larger draws later, over smaller.</summary>
    public int SortingOrder { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>
    /// The drawn size in local units. Simple mode always draws the sprite's own size; sliced mode draws the size set
    /// here, or the sprite's own size while none (zero) is set.
    /// </summary>
    public Vector2 Size
    {
        get => DrawMode == SpriteDrawMode.Sliced && _size != Vector2.Zero ? _size : Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>Mirrors the sprite about its pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite about its pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>The drawn rectangle in local units, placed by the sprite's pivot (before any flip).</summary>
    public Rect LocalRect
    {
        get
        {
            var sprite = Sprite;
            if (sprite == null) return Rect.Zero;
            var size = Size;
            return new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// The world-space box around the drawn rectangle (flips and the whole transform applied): its x and y span the
    /// rectangle's transformed corners, and it is 1 unit thick in z around them, so that overlapping flat sprites
    /// always intersect. Without a sprite, an empty box at the object's position.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            if (Sprite == null) return new Bounds(Transform.Position, Vector3.Zero);
            var world = WorldMatrix();
            var r = LocalRect;
            var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), world);
            var min = a;
            var max = a;
            Widen(Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), world), ref min, ref max);
            Widen(Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), world), ref min, ref max);
            Widen(Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), world), ref min, ref max);
            min.Z -= 0.5f;
            max.Z += 0.5f;
            return Bounds.FromMinMax(min, max);
        }
    }

    public bool IsScreenOverlay => false;

    /// <summary>Adds this frame's command (called by the render pipeline in step 6).</summary>
    public void Collect(RenderQueue queue)
    {
        var sprite = Sprite;
        if (sprite == null) return;
        bool sliced = DrawMode == SpriteDrawMode.Sliced;
        var world = WorldMatrix();
        float ppu = sprite.PixelsPerUnit;
        queue.Add(new DrawCommand
        {
            Kind = sliced ? DrawKind.Sliced : DrawKind.Quad,
            Texture = sprite.Texture,
            Source = sprite.Rect,
            Local = LocalRect,
            World = world,
            Color = Color,
            SourceBorder = sliced ? sprite.Border : default,
            LocalBorder = sliced ? sprite.Border / ppu : default,
            SortingLayer = _sortingLayer,
            SortingOrder = SortingOrder,
            Depth = world.M43,
        });
    }

    // A flip mirrors the local rectangle about the pivot before the transform places it.
    private Matrix4x4 WorldMatrix()
    {
        var world = Transform.LocalToWorldMatrix;
        if (!FlipX && !FlipY) return world;
        return Matrix4x4.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f) * world;
    }

    private static void Widen(Vector3 point, ref Vector3 min, ref Vector3 max)
    {
        min = Vector3.Min(min, point);
        max = Vector3.Max(max, point);
    }

    private ILog? LogOrNull() => _owner?.Scene.Engine.Services.Log ?? Engine.Current?.Services.Log;
}
