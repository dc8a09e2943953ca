using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Host.Ui;

/// <summary>
/// A sprite drawn in its rectangle (or a solid colour without one). Sliced, the corners keep the sprite's border as
/// their size in canvas units (one nominal pixel is one canvas unit) and shrink in proportion only when the rectangle
/// is smaller than two borders. Hit-testable by default.
/// Lifecycle: see <see cref="UiGraphic"/>.
/// </summary>
public sealed class UiImage : UiGraphic
{
    public UiImage() : base(raycastTarget: true)
    {
    }

    /// <summary>The picture; null draws a quad of <see cref="UiGraphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public UiImageType Type { get; set; }

    /// <summary>Simple images only: the sprite is fitted into the rectangle with its aspect kept, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Makes the rectangle the sprite's own size in canvas units (its nominal pixel size).</summary>
    public void SetNativeSize()
    {
        var sprite = Sprite;
        var rect = UiRect;
        if (sprite == null || rect == null) return;
        float canvasUnitsPerPixel = Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;
        var size = sprite.Rect.Size * canvasUnitsPerPixel;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = size;
    }

    private protected override bool Fill(ref DrawCommand command, Rect rect, Vector2 pivot)
    {
        var sprite = Sprite;
        command.Local = rect;
        command.Kind = DrawKind.Quad;
        if (sprite == null) return true;

        command.Texture = sprite.Texture;
        command.Source = sprite.Rect;
        if (Type == UiImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            command.Kind = DrawKind.Sliced;
            command.SourceBorder = sprite.Border;
            command.LocalBorder = FitBorder(sprite.Border * (Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit), rect.Size);
        }
        else if (PreserveAspect)
        {
            command.Local = FitAspect(rect, sprite.Rect.Size, pivot);
        }
        return true;
    }

    // Left and right (bottom and top) shrink by the same ratio when together they are wider (taller) than the rect.
    internal static Vector4 FitBorder(Vector4 border, Vector2 size)
    {
        float across = border.X + border.Z;
        if (across > size.X && across > 0f)
        {
            float k = Math.Max(size.X, 0f) / across;
            border.X *= k;
            border.Z *= k;
        }
        float up = border.Y + border.W;
        if (up > size.Y && up > 0f)
        {
            float k = Math.Max(size.Y, 0f) / up;
            border.Y *= k;
            border.W *= k;
        }
        return border;
    }

    // The largest rect of the sprite's aspect inside the given one; the leftover band is split by the pivot.
    internal static Rect FitAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float spriteAspect = spriteSize.X / spriteSize.Y;
        if (spriteAspect > rect.Width / rect.Height)
        {
            float height = rect.Width / spriteAspect;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        float width = rect.Height * spriteAspect;
        return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }
}
