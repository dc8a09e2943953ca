using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

// Renders a stage's layout record the way the game stacks it: the background layers, the background guests and,
// for the full picture, every item at its true spot (farther items first). Also renders each item alone, a sheet of
// all items at table size, and can fit each item's collider to its drawn pixels.
//
//   dotnet run --project tools/art/stage_preview -- data/stages/Stage_001.json /tmp/preview [--scale 0.5]
//       [--colliders]     write a fitted convex collider for every item back into the record
//
// Output: empty.png (no items), full.png, full_colliders.png (colliders drawn over the items), items/NAME.png (2x),
// table.png (every item fitted into a 2-unit slot, in the record's order).

var argv = args.ToList();
if (argv.Count < 2)
{
    Console.Error.WriteLine("usage: stage_preview STAGE.json OUTDIR [--scale S] [--colliders]");
    return 2;
}

var recordPath = Path.GetFullPath(argv[0]);
var outDir = Path.GetFullPath(argv[1]);
var scale = 0.5f;
var scaleAt = argv.IndexOf("--scale");
if (scaleAt >= 0)
    scale = float.Parse(argv[scaleAt + 1], CultureInfo.InvariantCulture);
var fitColliders = argv.Contains("--colliders");

var artRoot = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(recordPath)!, "..", "art"));
Directory.CreateDirectory(Path.Combine(outDir, "items"));

using var doc = JsonDocument.Parse(File.ReadAllText(recordPath));
var root = doc.RootElement;
var bgW = root.GetProperty("bgSize").GetProperty("x").GetSingle() * 100f;
var bgH = root.GetProperty("bgSize").GetProperty("y").GetSingle() * 100f;

var layers = root.GetProperty("layers").EnumerateArray()
    .Select(l => (art: l.GetProperty("art").GetString()!, z: l.GetProperty("z").GetSingle()))
    .OrderByDescending(l => l.z).ToList();
var items = root.GetProperty("items").EnumerateArray().Select(Placed.Read).ToList();
var guests = root.GetProperty("bgChars").EnumerateArray().Select(Placed.Read).ToList();

if (fitColliders)
{
    var text = File.ReadAllText(recordPath);
    foreach (var item in items)
    {
        var hull = Collider.Fit(Art.Load(Path.Combine(artRoot, item.Art)), 12);
        var json = "[" + string.Join(",", hull.Select(p => "[" + Num(p.X) + "," + Num(p.Y) + "]")) + "]";
        // The record keeps one item to a line with its collider last, so the collider is the rest of the line.
        var line = new Regex("^.*\"name\":\"" + Regex.Escape(item.Name) + "\".*$", RegexOptions.Multiline).Match(text);
        var at = line.Success ? line.Value.IndexOf("\"collider\":", StringComparison.Ordinal) : -1;
        if (at < 0)
            throw new InvalidOperationException($"no line with a collider for {item.Name} in the record");
        var end = line.Value.LastIndexOf('}');
        var newLine = line.Value[..(at + 11)] + json + line.Value[end..];
        text = text[..line.Index] + newLine + text[(line.Index + line.Length)..];
        item.Collider = hull.Select(p => new SKPoint(p.X, p.Y)).ToList();
        Console.WriteLine($"{item.Name}: {hull.Count} points");
    }

    File.WriteAllText(recordPath, text);
}

var w = (int)Math.Ceiling(bgW * scale);
var h = (int)Math.Ceiling(bgH * scale);

using (var empty = new SKBitmap(w, h))
using (var full = new SKBitmap(w, h))
using (var outlined = new SKBitmap(w, h))
{
    foreach (var bmp in new[] { empty, full, outlined })
    {
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.White);
        canvas.Scale(scale);
        foreach (var layer in layers)
            Art.Load(Path.Combine(artRoot, layer.art)).Draw(canvas, bgW / 2, bgH / 2);
        foreach (var g in guests)
            Art.Load(Path.Combine(artRoot, g.Art)).Draw(canvas, bgW / 2 + g.X * 100, bgH / 2 - g.Y * 100);
        if (bmp == empty)
            continue;
        var order = items.Select((it, i) => (it, i)).OrderByDescending(p => p.it.Z).ThenBy(p => p.i).Select(p => p.it);
        foreach (var it in order)
            Art.Load(Path.Combine(artRoot, it.Art)).Draw(canvas, bgW / 2 + it.X * 100, bgH / 2 - it.Y * 100);
        if (bmp != outlined)
            continue;
        using var pen = new SKPaint { Color = new SKColor(230, 0, 160), IsStroke = true, StrokeWidth = 2.5f / scale, IsAntialias = true };
        foreach (var it in items.Where(i => i.Collider.Count > 2))
        {
            using var path = new SKPath();
            var pts = it.Collider.Select(p => new SKPoint(bgW / 2 + (it.X + p.X) * 100, bgH / 2 - (it.Y + p.Y) * 100)).ToArray();
            path.AddPoly(pts, true);
            canvas.DrawPath(path, pen);
        }
    }

    Save(empty, "empty.png");
    Save(full, "full.png");
    Save(outlined, "full_colliders.png");
}

// Each item alone at 2x, on a pale card so edges show.
foreach (var it in items)
{
    var art = Art.Load(Path.Combine(artRoot, it.Art));
    using var bmp = new SKBitmap((int)Math.Ceiling(art.Width * 2) + 20, (int)Math.Ceiling(art.Height * 2) + 20);
    using var canvas = new SKCanvas(bmp);
    canvas.Clear(new SKColor(236, 230, 218));
    canvas.Translate(10, 10);
    canvas.Scale(2);
    art.Draw(canvas, art.Width / 2, art.Height / 2);
    Save(bmp, Path.Combine("items", it.Name + ".png"));
}

// The table: every item fitted into a 2-unit slot (200 px), seven to a row.
{
    const int slot = 200, pad = 16, perRow = 7;
    var rows = (items.Count + perRow - 1) / perRow;
    using var bmp = new SKBitmap(perRow * (slot + pad) + pad, rows * (slot + pad) + pad);
    using var canvas = new SKCanvas(bmp);
    canvas.Clear(new SKColor(214, 190, 150));
    for (var i = 0; i < items.Count; i++)
    {
        var art = Art.Load(Path.Combine(artRoot, items[i].Art));
        var k = Math.Min(slot / art.Width, slot / art.Height);
        var cx = pad + (i % perRow) * (slot + pad) + slot / 2f;
        var cy = pad + (i / perRow) * (slot + pad) + slot / 2f;
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(k);
        art.Draw(canvas, 0, 0);
        canvas.Restore();
    }

    Save(bmp, "table.png");
}

return 0;

void Save(SKBitmap bmp, string name)
{
    using var image = SKImage.FromBitmap(bmp);
    using var data = image.Encode(SKEncodedImageFormat.Png, 100);
    using var file = File.Create(Path.Combine(outDir, name));
    data.SaveTo(file);
    Console.WriteLine(Path.Combine(outDir, name));
}

static string Num(float v)
{
    var r = Math.Round(v, 3);
    return (r == 0 ? 0 : r).ToString("0.###", CultureInfo.InvariantCulture);
}

/// <summary>One item or guest of the record: its art and its spot (world units, picture centred, y up).</summary>
sealed class Placed
{
    public string Name = "";
    public string Art = "";
    public float X, Y, Z;
    public List<SKPoint> Collider = new();

    public static Placed Read(JsonElement e)
    {
        var p = new Placed
        {
            Name = e.GetProperty("name").GetString()!,
            Art = e.GetProperty("art").GetString()!,
            X = e.GetProperty("pos").GetProperty("x").GetSingle(),
            Y = e.GetProperty("pos").GetProperty("y").GetSingle(),
            Z = e.GetProperty("pos").TryGetProperty("z", out var z) ? z.GetSingle() : 0,
        };
        if (e.TryGetProperty("collider", out var c))
            p.Collider = c.EnumerateArray().Select(v => new SKPoint(v[0].GetSingle(), v[1].GetSingle())).ToList();
        return p;
    }
}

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
        canvas.Translate(cx - Width / 2, cy - Height / 2);
        canvas.DrawPicture(Picture);
        canvas.Restore();
    }
}

/// <summary>Fits a convex polygon of at most N points around an item's opaque pixels, in the item's local world
/// units (centred, y up).</summary>
static class Collider
{
    public static List<(float X, float Y)> Fit(Art art, int maxPoints)
    {
        const float k = 2f;
        var bw = (int)Math.Ceiling(art.Width * k);
        var bh = (int)Math.Ceiling(art.Height * k);
        using var bmp = new SKBitmap(bw, bh, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(k);
            art.Draw(canvas, art.Width / 2, art.Height / 2);
        }

        var pts = new List<(double X, double Y)>();
        for (var y = 0; y < bh; y++)
        {
            int first = -1, last = -1;
            for (var x = 0; x < bw; x++)
            {
                if (bmp.GetPixel(x, y).Alpha <= 64)
                    continue;
                if (first < 0)
                    first = x;
                last = x;
            }

            if (first < 0)
                continue;
            pts.Add((first, y));
            pts.Add((first, y + 1));
            pts.Add((last + 1, y));
            pts.Add((last + 1, y + 1));
        }

        var hull = Hull(pts);
        hull = Reduce(hull, maxPoints);
        return hull.Select(p => ((float)((p.X / k - art.Width / 2) / 100), (float)((art.Height / 2 - p.Y / k) / 100)))
            .Reverse().ToList(); // y flips, so the order is reversed to stay counter-clockwise
    }

    private static List<(double X, double Y)> Hull(List<(double X, double Y)> pts)
    {
        var p = pts.Distinct().OrderBy(a => a.X).ThenBy(a => a.Y).ToList();
        if (p.Count < 3)
            return p;
        var lower = new List<(double X, double Y)>();
        foreach (var a in p)
        {
            while (lower.Count >= 2 && Cross(lower[^2], lower[^1], a) <= 0)
                lower.RemoveAt(lower.Count - 1);
            lower.Add(a);
        }

        var upper = new List<(double X, double Y)>();
        for (var i = p.Count - 1; i >= 0; i--)
        {
            var a = p[i];
            while (upper.Count >= 2 && Cross(upper[^2], upper[^1], a) <= 0)
                upper.RemoveAt(upper.Count - 1);
            upper.Add(a);
        }

        lower.RemoveAt(lower.Count - 1);
        upper.RemoveAt(upper.Count - 1);
        lower.AddRange(upper);
        return lower;
    }

    private static double Cross((double X, double Y) o, (double X, double Y) a, (double X, double Y) b) =>
        (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    // Drops edges one at a time, each time the one whose removal (extending its two neighbours to their meeting
    // point) adds the least area, so the polygon keeps enclosing the item and stays convex.
    private static List<(double X, double Y)> Reduce(List<(double X, double Y)> hull, int maxPoints)
    {
        var h = new List<(double X, double Y)>(hull);
        while (h.Count > maxPoints)
        {
            var best = -1;
            var bestArea = double.MaxValue;
            (double X, double Y) bestPoint = default;
            for (var i = 0; i < h.Count; i++)
            {
                var a0 = h[(i - 1 + h.Count) % h.Count];
                var a1 = h[i];
                var b0 = h[(i + 1) % h.Count];
                var b1 = h[(i + 2) % h.Count];
                if (!Meet(a0, a1, b1, b0, out var q))
                    continue;
                var area = Math.Abs(Cross(a1, q, b0)) / 2;
                if (area < bestArea)
                {
                    bestArea = area;
                    best = i;
                    bestPoint = q;
                }
            }

            if (best < 0)
                break;
            var next = (best + 1) % h.Count;
            h[best] = bestPoint;
            h.RemoveAt(next);
        }

        return h;
    }

    // Where the ray from a0 through a1 meets the ray from b0 through b1, beyond a1 and b1.
    private static bool Meet((double X, double Y) a0, (double X, double Y) a1, (double X, double Y) b0,
        (double X, double Y) b1, out (double X, double Y) q)
    {
        q = default;
        var dax = a1.X - a0.X;
        var day = a1.Y - a0.Y;
        var dbx = b1.X - b0.X;
        var dby = b1.Y - b0.Y;
        var den = dax * dby - day * dbx;
        if (Math.Abs(den) < 1e-9)
            return false;
        var t = ((b0.X - a0.X) * dby - (b0.Y - a0.Y) * dbx) / den;
        var s = ((b0.X - a0.X) * day - (b0.Y - a0.Y) * dax) / den;
        if (t < 1 || s < 1)
            return false;
        q = (a0.X + dax * t, a0.Y + day * t);
        return true;
    }
}
