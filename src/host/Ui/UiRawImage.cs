using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Host.Ui;

/// <summary>
/// A texture drawn in its rectangle: the close-up camera's <see cref="RenderTexture"/>, say. It draws whatever the
/// texture holds (the backend keeps a render texture's last picture when its camera is off). Hit-testable by default.
/// Lifecycle: see <see cref="UiGraphic"/>.
/// </summary>
public sealed class UiRawImage : UiGraphic
{
    public UiRawImage() : base(raycastTarget: true)
    {
    }

    /// <summary>The picture; null draws a quad of <see cref="UiGraphic.Color"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates with y up; the whole texture when made.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    private protected override bool Fill(ref DrawCommand command, Rect rect, Vector2 pivot)
    {
        command.Kind = DrawKind.Quad;
        command.Local = rect;
        var texture = Texture;
        if (texture == null) return true;
        command.Texture = texture;
        // The source is in image space: pixels from the top left, y down.
        var uv = UvRect;
        command.Source = new Rect(uv.X * texture.Width, (1f - uv.YMax) * texture.Height,
            uv.Width * texture.Width, uv.Height * texture.Height);
        return true;
    }
}
