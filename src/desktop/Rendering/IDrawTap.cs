using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// Hears what a <see cref="FrameDrawer"/> sends to the GPU, in order: each target it binds, each clear and each batch
/// of quads, so that a benchmark can replay a frame's drawing without the game. Main thread, inside the draw.
/// </summary>
public interface IDrawTap
{
    /// <summary>A pass starts drawing into <paramref name="target"/> (null: the back buffer).</summary>
    void Bound(RenderTarget2D? target);

    /// <summary>The bound target was cleared to <paramref name="premultiplied"/>.</summary>
    void Cleared(XnaColor premultiplied);

    /// <summary>
    /// Quads drawn with <paramref name="texture"/>, four corners each (bottom left, top left, top right, bottom right;
    /// target pixels, y up, on a target of <paramref name="width"/> × <paramref name="height"/>), blended or
    /// <paramref name="opaque"/>.
    /// </summary>
    void Drawn(Texture2D texture, bool opaque, int width, int height, ReadOnlySpan<VertexPositionColorTexture> corners);
}
