using System.Collections.Concurrent;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Every SVG source the run draws, parsed once (keyed by its hash) and kept as a Skia picture while its scene shows
/// (see <see cref="Forget"/>), so that rasterising it at another density or region only draws. Svg.Skia's document
/// and model are let go once the picture is recorded: a kept picture costs its drawing commands in native memory (a megabyte for the
/// largest stage layer) and nothing on the managed heap. A failure is kept too, so a broken picture is not parsed
/// again each time it is asked for. Safe from any thread; a source asked for by two threads at once is parsed once.
/// </summary>
public static class SvgPictures
{
    /// <summary>Pictures up to this many nominal pixels are drawn once at scale 1 to learn whether they are flat.</summary>
    public const float FlatTestArea = 256f * 256f;

    private static readonly ConcurrentDictionary<string, Lazy<SvgPicture>> s_pictures = new(StringComparer.Ordinal);

    /// <summary>Where parsed pictures are kept between runs (the window's); null keeps them for this run only.</summary>
    public static SvgPictureFiles? Files { get; set; }

    /// <summary>Sources parsed so far.</summary>
    public static int Count => s_pictures.Count;

    /// <summary>About what the kept pictures take in native memory.</summary>
    public static long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (var picture in s_pictures.Values)
                if (picture.IsValueCreated) bytes += picture.Value.Bytes;
            return bytes;
        }
    }

    /// <summary>The parsed picture of <paramref name="svgSource"/>, parsing it now if this run has not yet.</summary>
    public static SvgPicture Of(string svgSource)
    {
        if (string.IsNullOrWhiteSpace(svgSource)) return SvgPicture.Failed("the SVG source is empty");
        var hash = RasterKey.HashOf(svgSource);
        return s_pictures.GetOrAdd(hash, h => new Lazy<SvgPicture>(() => Parse(svgSource, h))).Value;
    }

    /// <summary>
    /// Lets go of <paramref name="pictures"/> (those of a scene that went), so that their drawing commands go with the
    /// next collection; a later ask parses again (from <see cref="Files"/> when kept). A failure stays known.
    /// </summary>
    public static void Forget(IEnumerable<SvgPicture> pictures)
    {
        foreach (var picture in pictures)
            if (picture.Error == null && s_pictures.TryGetValue(picture.Hash, out var lazy)
                && lazy.IsValueCreated && ReferenceEquals(lazy.Value, picture))
                s_pictures.TryRemove(new(picture.Hash, lazy));
    }

    private static SvgPicture Parse(string svgSource, string hash)
    {
        var files = Files;
        if (files?.TryRead(hash) is { } kept) return kept;
        var picture = ParseDocument(svgSource);
        picture.Hash = hash;
        if (picture.Error == null) files?.Write(picture);
        return picture;
    }

    private static SvgPicture ParseDocument(string svgSource)
    {
        SvgDocument document;
        try
        {
            document = SvgDocument.FromSvg<SvgDocument>(svgSource);
        }
        catch (Exception e)
        {
            return SvgPicture.Failed($"the SVG does not parse: {e.Message}");
        }

        float nominalWidth, nominalHeight;
        try
        {
            if (!TryReadNominalSize(document, out nominalWidth, out nominalHeight, out var sizeError))
                return SvgPicture.Failed(sizeError);
        }
        catch (NullReferenceException)
        {
            // The Svg library reads a document without an <svg> root (an HTML page, say) but has no size for it.
            return SvgPicture.Failed("the source is not an SVG document: it has no <svg> root");
        }

        // Svg.Skia sizes its picture in whole units and fits the viewBox into it, which would squeeze art of
        // fractional size. Giving the document the rounded-up size, and a viewBox widened to match, keeps one SVG unit
        // at exactly one picture unit from the viewBox's corner; a raster then scales the picture as it draws it.
        var width = Math.Max((int)Math.Ceiling(nominalWidth - 1e-4), 1);
        var height = Math.Max((int)Math.Ceiling(nominalHeight - 1e-4), 1);
        var viewBox = document.ViewBox.Equals(SvgViewBox.Empty)
            ? new SvgViewBox(0, 0, nominalWidth, nominalHeight)
            : document.ViewBox;
        document.Width = new SvgUnit(SvgUnitType.Pixel, width);
        document.Height = new SvgUnit(SvgUnitType.Pixel, height);
        document.ViewBox = new SvgViewBox(
            viewBox.MinX,
            viewBox.MinY,
            (float)(width * (double)viewBox.Width / nominalWidth),
            (float)(height * (double)viewBox.Height / nominalHeight));
        document.AspectRatio = new SvgAspectRatio(SvgPreserveAspectRatio.none);

        try
        {
            using var svg = SKSvg.CreateFromSvgDocument(document);
            if (svg.Picture is not { } drawn)
                return SvgPicture.Failed("the SVG has nothing Svg.Skia can draw");
            // A picture of our own that holds the drawing, so the document and Svg.Skia's model go with `svg`.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(drawn.CullRect).DrawPicture(drawn);
            var picture = recorder.EndRecording();
            return SvgPicture.Of(picture, nominalWidth, nominalHeight, drawn.ApproximateBytesUsed, IsFlat(picture, width, height));
        }
        catch (Exception e)
        {
            return SvgPicture.Failed($"the SVG does not render: {e.GetType().Name}: {e.Message}");
        }
    }

    // Whether a small picture drawn at scale 1 fills its raster with one colour (its edge falling on whole pixels).
    private static bool IsFlat(SKPicture picture, int width, int height)
    {
        if ((float)width * height > FlatTestArea) return false;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        return pixels.Length > 0 && !pixels.ContainsAnyExcept(pixels[0]);
    }

    // The art's size in SVG units: its width and height where they are given in plain units, else its viewBox.
    private static bool TryReadNominalSize(SvgDocument document, out float width, out float height, out string error)
    {
        error = "";
        var viewBox = document.ViewBox;
        var hasViewBox = !viewBox.Equals(SvgViewBox.Empty);
        if (!TryReadLength(document.Width, hasViewBox ? viewBox.Width : null, out width, out var widthError))
        {
            height = 0;
            error = $"width: {widthError}";
            return false;
        }

        if (!TryReadLength(document.Height, hasViewBox ? viewBox.Height : null, out height, out var heightError))
        {
            error = $"height: {heightError}";
            return false;
        }

        if (width <= 0 || height <= 0 || !float.IsFinite(width) || !float.IsFinite(height))
        {
            error = $"the SVG's size {width}×{height} is empty";
            return false;
        }

        return true;
    }

    private static bool TryReadLength(SvgUnit length, float? fromViewBox, out float value, out string error)
    {
        error = "";
        value = 0;
        switch (length.Type)
        {
            case SvgUnitType.Percentage when fromViewBox is { } viewBoxValue:
                value = viewBoxValue;
                return true;
            case SvgUnitType.Percentage:
                error = "the SVG has neither a viewBox nor a width and height";
                return false;
            case SvgUnitType.None or SvgUnitType.User or SvgUnitType.Pixel:
                value = length.Value;
                return true;
            default:
                error = $"unit {length.Type} is not used in our art; give sizes in plain units";
                return false;
        }
    }
}
