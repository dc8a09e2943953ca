/*
 * Loads SVG files and draws them centred on a point: Load reads a file twice, as XML for its
 * declared size and through Svg.Skia for the picture, and a static cache hands the same instance
 * to later calls with that path string.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Nokuru.Tools.StagePreview;

/// <summary>A parsed SVG with its nominal size in SVG units.</summary>
sealed class Art
{
    private static readonly Dictionary<string, Art> Cache = new();
    public required SKPicture Picture { get; init; }
    public required float Width { get; init; }
    public required float Height { get; init; }
    private SKSvg? _owner;

    public static Art Load(string path)
    {
        if (Cache.TryGetValue(path, out var cached))
            return cached;
        var x = XDocument.Load(path).Root!;
        var svg = new SKSvg();
        svg.Load(path);
        // Both size attributes must be bare numbers: a missing one or a value such as 120px
        // throws, and nothing is cached.
        var art = new Art
        {
            Picture = svg.Picture ?? throw new InvalidOperationException($"{path} draws nothing"),
            Width = float.Parse(x.Attribute("width")!.Value, CultureInfo.InvariantCulture),
            Height = float.Parse(x.Attribute("height")!.Value, CultureInfo.InvariantCulture),
            _owner = svg,
        };
        Cache[path] = art;
        return art;
    }

    /// <summary>Draws the art centred on (cx, cy) of the canvas's current units.</summary>
    public void Draw(SKCanvas canvas, float cx, float cy)
    {
        canvas.Save();
        // A 100 by 60 picture centred on (200, 100) starts at (150, 70).
        canvas.Translate(cx - Width / 2, cy - Height / 2);
        canvas.DrawPicture(Picture);
        canvas.Restore();
    }
}
