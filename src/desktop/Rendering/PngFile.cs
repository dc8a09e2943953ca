using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nokuru.Desktop.Rendering;

/// <summary>Writes RGBA8888 pixels (rows top to bottom) as PNG files, telling the encoder how alpha is stored.</summary>
public static class PngFile
{
    /// <summary>
    /// A screen capture: the screen is opaque, so alpha is set to 255 whatever the back buffer's alpha channel holds
    /// (a back buffer's alpha is not meant to be seen and would otherwise punch holes into the picture).
    /// </summary>
    public static void SaveScreen(string path, int width, int height, byte[] rgba)
    {
        var opaque = (byte[])rgba.Clone();
        for (var i = 3; i < opaque.Length; i += 4)
            opaque[i] = 255;
        Save(path, width, height, opaque, SKAlphaType.Opaque);
    }

    /// <summary>Premultiplied pixels (rasters, render targets): the encoder unpremultiplies them, as PNG wants.</summary>
    public static void SavePremultiplied(string path, int width, int height, byte[] rgba) =>
        Save(path, width, height, rgba, SKAlphaType.Premul);

    private static void Save(string path, int width, int height, byte[] rgba, SKAlphaType alpha)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not {width}×{height} RGBA pixels", nameof(rgba));

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, alpha);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), width * 4);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new IOException($"SkiaSharp could not encode {width}×{height} pixels as PNG");
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using var file = File.Create(path);
            data.SaveTo(file);
        }
        finally
        {
            handle.Free();
        }
    }
}
