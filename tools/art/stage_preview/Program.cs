using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;
using Nokuru.Tools.StagePreview;

// Renders a stage's layout record the way the game stacks it: the background layers, the background guests and,
// for the full picture, every item at its true spot (farther items first). Also renders each item alone, a sheet of
// all items at table size, and can fit each item's collider to its drawn pixels.
//
//   dotnet run --project tools/art/stage_preview -- data/stages/Stage_001.json /tmp/preview [--scale 0.5]
//       [--colliders]     write a fitted convex collider for every item back into the record
//
// Output: empty.png (no items), full.png (with the guests items bring), full_colliders.png (colliders drawn over the
// items), items/NAME.png (2x), table.png (every item fitted into a 2-unit slot, in the record's order) and, for a
// stage with guests, guests.png (each guest at its stage size beside the same guest at card size).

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
// The guests the items bring, as they stand once every item is placed and every guest collected.
var itemGuests = root.GetProperty("items").EnumerateArray()
    .SelectMany(e => e.TryGetProperty("chars", out var c) ? c.EnumerateArray().Select(Placed.Read) : [])
    .ToList();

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
        var order = items.Concat(itemGuests).Select((it, i) => (it, i)).OrderByDescending(p => p.it.Z).ThenBy(p => p.i)
            .Select(p => p.it);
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

// The guests: each at 1x (its size on the picture at zoom 1) and at 2.5x (about its size on the card).
if (itemGuests.Count > 0)
{
    const int perRow = 6, cell = 420;
    var rows = (itemGuests.Count + perRow - 1) / perRow;
    using var bmp = new SKBitmap(perRow * cell, rows * cell / 2 + 20);
    using var canvas = new SKCanvas(bmp);
    canvas.Clear(new SKColor(205, 228, 236));
    for (var i = 0; i < itemGuests.Count; i++)
    {
        var art = Art.Load(Path.Combine(artRoot, itemGuests[i].Art));
        var x = (i % perRow) * cell;
        var y = (i / perRow) * cell / 2 + 10;
        art.Draw(canvas, x + 70, y + 100);
        canvas.Save();
        canvas.Translate(x + 270, y + 100);
        canvas.Scale(1.6f);
        art.Draw(canvas, 0, 0);
        canvas.Restore();
    }

    Save(bmp, "guests.png");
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
