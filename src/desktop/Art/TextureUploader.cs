using Microsoft.Xna.Framework.Graphics;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Turns finished rasters of a <see cref="RasterCache"/> into textures. Everything here runs on the main thread, which
/// owns the graphics device: <see cref="UploadFinished"/> once a frame before drawing, then <see cref="TryGetTexture"/>
/// while drawing. The pixels go in as they are: premultiplied, as SpriteBatch's default blend expects.
/// </summary>
public sealed class TextureUploader : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly RasterCache _cache;
    private readonly TextWriter _log;
    private readonly Dictionary<RasterKey, Texture2D> _textures = new();

    public TextureUploader(GraphicsDevice device, RasterCache cache, TextWriter log)
    {
        _device = device;
        _cache = cache;
        _log = log;
    }

    /// <summary>Main thread, before drawing: uploads every raster finished since the last call; logs failed ones.</summary>
    public int UploadFinished()
    {
        var uploaded = 0;
        while (_cache.TryTakeFinished(out var key, out var result))
        {
            if (result.Image is not { } image)
            {
                _log.WriteLine($"Art: cannot rasterise {key.SourceHash[..12]} at scale {key.Scale}: {result.Error}");
                continue;
            }

            var texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
            texture.SetData(image.Pixels);
            if (_textures.Remove(key, out var old))
                old.Dispose();
            _textures[key] = texture;
            uploaded++;
        }

        return uploaded;
    }

    /// <summary>Main thread, while drawing: the texture of <paramref name="key"/> once it is uploaded.</summary>
    public bool TryGetTexture(RasterKey key, out Texture2D texture) => _textures.TryGetValue(key, out texture!);

    /// <summary>Main thread: frees the texture of <paramref name="key"/> and drops its raster from the cache.</summary>
    public void Release(RasterKey key)
    {
        if (_textures.Remove(key, out var texture))
            texture.Dispose();
        _cache.Forget(key);
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            texture.Dispose();
        _textures.Clear();
    }
}
