using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Uploads tiles as RGBA textures of the graphics device. MonoGame takes pixels only from managed arrays, so a tile's
/// native pixels go up in strips through one staging array kept for the program's life: uploads make no garbage.
/// </summary>
public sealed class TextureUploader(GraphicsDevice device) : IRasterUploader
{
    // 4 MB: a 2048-pixel tile in four strips.
    private const int StagingBytes = 4 << 20;

    private readonly byte[] _staging = new byte[StagingBytes];

    public Texture2D Upload(RasterImage image)
    {
        var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        var pixels = image.Span;
        int rowBytes = image.Width * 4;
        int rows = Math.Max(1, StagingBytes / rowBytes);
        for (int y = 0; y < image.Height; y += rows)
        {
            int count = Math.Min(rows, image.Height - y);
            pixels.Slice(y * rowBytes, count * rowBytes).CopyTo(_staging);
            texture.SetData(0, new Rectangle(0, y, image.Width, count), _staging, 0, count * rowBytes);
        }
        return texture;
    }

    public void Free(Texture2D texture) => texture.Dispose();
}
