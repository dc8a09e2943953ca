using SkiaSharp;

namespace Nokuru.Desktop.Art;

/// <summary>
/// One SVG source parsed into a Skia picture (see <see cref="SvgPictures"/>), with its nominal size in SVG units, or
/// the one-line error that says why it cannot be drawn. Immutable and safe to draw from any thread.
/// </summary>
public sealed class SvgPicture
{
    private SvgPicture(SKPicture? picture, float nominalWidth, float nominalHeight, long bytes, string? error)
    {
        Picture = picture;
        NominalWidth = nominalWidth;
        NominalHeight = nominalHeight;
        Bytes = bytes;
        Error = error;
    }

    internal SKPicture? Picture { get; }

    public float NominalWidth { get; }

    public float NominalHeight { get; }

    /// <summary>About what its drawing commands take in native memory.</summary>
    public long Bytes { get; }

    public string? Error { get; }

    internal static SvgPicture Of(SKPicture picture, float nominalWidth, float nominalHeight, long bytes) =>
        new(picture, nominalWidth, nominalHeight, bytes, null);

    internal static SvgPicture Failed(string error) => new(null, 0f, 0f, 0, error);
}
