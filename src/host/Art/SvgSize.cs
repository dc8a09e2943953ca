using System.Globalization;
using System.Xml;

namespace Nokuru.Host.Art;

/// <summary>
/// The nominal size of an SVG picture in SVG units (one unit is one nominal pixel), read from its root element
/// without drawing it: per axis, the width or height attribute when it is a plain number or in px, else (missing or
/// a percentage) the viewBox's. Other units are refused, as the rasteriser refuses them. The reader stops at the root
/// element and never processes a DTD.
/// </summary>
public readonly record struct SvgSize(float Width, float Height)
{
    /// <summary>Reads the file at <paramref name="path"/>.</summary>
    /// <exception cref="FormatException">Not an SVG document, or no usable size.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static SvgSize Read(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new StreamReader(stream);
        return Read(reader);
    }

    /// <summary>Reads SVG markup.</summary>
    /// <exception cref="FormatException">Not an SVG document, or no usable size.</exception>
    public static SvgSize Parse(string svg)
    {
        ArgumentNullException.ThrowIfNull(svg);
        using var reader = new StringReader(svg);
        return Read(reader);
    }

    public static SvgSize Read(TextReader text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Ignore,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        string? width, height, viewBox;
        try
        {
            using var xml = XmlReader.Create(text, settings);
            if (xml.MoveToContent() != XmlNodeType.Element)
                throw new FormatException("it has no root element");
            if (xml.LocalName != "svg")
                throw new FormatException($"its root element is <{xml.Name}>, not <svg>");
            width = xml.GetAttribute("width");
            height = xml.GetAttribute("height");
            viewBox = xml.GetAttribute("viewBox");
        }
        catch (XmlException e)
        {
            throw new FormatException($"it is not well-formed XML: {e.Message}", e);
        }

        float[]? box = viewBox == null ? null : ParseViewBox(viewBox);
        float w = Axis("width", width, box?[2]);
        float h = Axis("height", height, box?[3]);
        if (!(w > 0f) || !(h > 0f) || !float.IsFinite(w) || !float.IsFinite(h))
            throw new FormatException($"its size {w.ToString(CultureInfo.InvariantCulture)}×{h.ToString(CultureInfo.InvariantCulture)} is empty");
        return new SvgSize(w, h);
    }

    private static float Axis(string name, string? attribute, float? fromViewBox)
    {
        var value = attribute?.Trim();
        if (string.IsNullOrEmpty(value) || value.EndsWith('%'))
            return fromViewBox ?? throw new FormatException($"it has no {name} and no viewBox");
        if (value.EndsWith("px", StringComparison.Ordinal)) value = value[..^2].TrimEnd();
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return number;
        throw new FormatException($"its {name} \"{attribute}\" is not in plain units or px");
    }

    private static float[] ParseViewBox(string text)
    {
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) throw new FormatException($"its viewBox \"{text}\" does not have four numbers");
        var numbers = new float[4];
        for (int i = 0; i < 4; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                throw new FormatException($"its viewBox \"{text}\" does not have four numbers");
        }
        return numbers;
    }
}
