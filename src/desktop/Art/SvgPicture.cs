using SkiaSharp;

namespace Nokuru.Desktop.Art;

/// <summary>
/// One SVG source parsed into a Skia picture (see <see cref="SvgPictures"/>), with its nominal size in SVG units, or
/// the one-line error that says why it cannot be drawn. Immutable and safe to draw from any thread.
/// </summary>
public sealed class SvgPicture
{
    private SvgPicture(SKPicture? picture, float nominalWidth, float nominalHeight, long bytes, bool flat, string? error)
    {
        Picture = picture;
        Flat = flat;
        NominalWidth = nominalWidth;
        NominalHeight = nominalHeight;
        Bytes = bytes;
        Error = error;
    }

    internal SKPicture? Picture { get; }

    /// <summary>The SHA-256 of its source (hex), which names it in the raster cache.</summary>
    public string Hash { get; internal set; } = "";

    public float NominalWidth { get; }

    public float NominalHeight { get; }

    /// <summary>About what its drawing commands take in native memory.</summary>
    public long Bytes { get; }

    /// <summary>
    /// Whether it is one colour throughout (a fade's cover, say), so that it looks the same at any density: known for
    /// pictures of up to <see cref="SvgPictures.FlatTestArea"/> nominal pixels.
    /// </summary>
    public bool Flat { get; }

    public string? Error { get; }

    internal static SvgPicture Of(SKPicture picture, float nominalWidth, float nominalHeight, long bytes, bool flat) =>
        new(picture, nominalWidth, nominalHeight, bytes, flat, null);

    internal static SvgPicture Failed(string error) => new(null, 0f, 0f, 0, false, error);
}
