using Microsoft.Xna.Framework.Graphics;

namespace Nokuru.Desktop.Art;

/// <summary>Uploads tiles as RGBA textures of the graphics device.</summary>
public sealed class TextureUploader(GraphicsDevice device) : IRasterUploader
{
    public Texture2D Upload(RasterImage image)
    {
        var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(image.Pixels);
        return texture;
    }

    public void Free(Texture2D texture) => texture.Dispose();
}
