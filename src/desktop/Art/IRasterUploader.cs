using Microsoft.Xna.Framework.Graphics;

namespace Nokuru.Desktop.Art;

/// <summary>
/// The GPU side of <see cref="ArtTextures"/>: puts one tile's pixels into a texture and takes it off again. The window
/// uploads through the graphics device; the headless tests count sizes instead. Main thread only.
/// </summary>
public interface IRasterUploader
{
    Texture2D Upload(RasterImage image);

    void Free(Texture2D texture);
}
