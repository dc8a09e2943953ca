using SkiaSharp;

namespace Nokuru.Desktop.Art;

/// <summary>
/// A rasterised SVG: <see cref="Width"/> × <see cref="Height"/> premultiplied RGBA8888 pixels, rows top to bottom.
/// The nominal size is the SVG's own size in SVG units (100 to a world unit), whatever the scale it was rasterised at,
/// so that sprites keep their size at any display density. A raster made for the GPU keeps its pixels in native
/// memory until it is disposed (right after its upload), so that pictures never pass through the managed heap; one made
/// for tools and checks keeps them in a managed array (<see cref="Pixels"/>).
/// </summary>
public sealed class RasterImage : IDisposable
{
    private static long s_nativeBytes;
    private readonly byte[]? _array;

    /// <summary>Bytes of native pixels made and not yet let go, over every image of the run.</summary>
    public static long NativeBytes => Interlocked.Read(ref s_nativeBytes);

    private SKBitmap? _bitmap;

    /// <summary>An image over a managed array of <paramref name="width"/> × <paramref name="height"/> × 4 bytes.</summary>
    public RasterImage(int width, int height, byte[] pixels, float nominalWidth, float nominalHeight, float scale)
        : this(width, height, nominalWidth, nominalHeight, scale)
    {
        _array = pixels;
    }

    private RasterImage(int width, int height, float nominalWidth, float nominalHeight, float scale)
    {
        Width = width;
        Height = height;
        NominalWidth = nominalWidth;
        NominalHeight = nominalHeight;
        Scale = scale;
        Content = new Nokuru.Host.Geometry.Rect(0f, 0f, width, height);
    }

    public int Width { get; }
    public int Height { get; }
    public float NominalWidth { get; }
    public float NominalHeight { get; }
    public float Scale { get; }

    /// <summary>Whether every pixel is fully opaque (known once drawn; false until then).</summary>
    public bool Opaque { get; internal set; }

    /// <summary>
    /// The smallest rectangle (pixels, rows from the top) holding every pixel that is not fully transparent; empty
    /// when none is. Known once drawn; the whole image until then.
    /// </summary>
    public Nokuru.Host.Geometry.Rect Content { get; internal set; }

    /// <summary>The managed array of an image made for tools and checks.</summary>
    /// <exception cref="InvalidOperationException">The image keeps its pixels in native memory (use <see cref="Span"/>).</exception>
    public byte[] Pixels => _array ?? throw new InvalidOperationException("this raster keeps its pixels in native memory");

    /// <summary>The pixels, wherever they are kept; empty once a native image is disposed.</summary>
    public Span<byte> Span => _array != null ? _array : _bitmap != null ? _bitmap.GetPixelSpan() : Span<byte>.Empty;

    /// <summary>Where the first pixel is, for drawing into it (valid until disposed).</summary>
    internal nint Address => _bitmap?.GetPixels() ?? 0;

    internal bool IsNative => _array == null;

    /// <summary>An image whose pixels are in native memory, cleared to transparent; null when none can be had.</summary>
    internal static RasterImage? Native(int width, int height, float nominalWidth, float nominalHeight, float scale)
    {
        var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            bitmap.Dispose();
            return null;
        }
        bitmap.Erase(SKColors.Transparent);
        Interlocked.Add(ref s_nativeBytes, 4L * width * height);
        return new RasterImage(width, height, nominalWidth, nominalHeight, scale) { _bitmap = bitmap };
    }

    /// <summary>Lets go of native pixels (a managed array stays to the collector).</summary>
    public void Dispose()
    {
        if (_bitmap != null) Interlocked.Add(ref s_nativeBytes, -4L * Width * Height);
        _bitmap?.Dispose();
        _bitmap = null;
    }
}
