using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

// Draws SVG files with Svg.Skia, the game's renderer, into PNGs beside each other for a look:
//
//   dotnet run --project tools/art/stageui_render -- OUTDIR [--scale S] [--sheet NAME] FILE.svg ...
//
// Each file becomes OUTDIR/NAME.png at the given scale (1 by default). With --sheet, the files are also laid out on
// one sheet, OUTDIR/NAME.png, on a mid-tone ground, so that light and dark art both show against it.

var argv = args.ToList();
if (argv.Count < 2)
{
    Console.Error.WriteLine("usage: stageui_render OUTDIR [--scale S] [--sheet NAME] FILE.svg ...");
    return 2;
}

var outDir = argv[0];
argv.RemoveAt(0);
var scale = 1f;
string? sheet = null;
var at = argv.IndexOf("--scale");
if (at >= 0)
{
    scale = float.Parse(argv[at + 1], CultureInfo.InvariantCulture);
    argv.RemoveRange(at, 2);
}

at = argv.IndexOf("--sheet");
if (at >= 0)
{
    sheet = argv[at + 1];
    argv.RemoveRange(at, 2);
}

Directory.CreateDirectory(outDir);
var drawn = new List<(SKPicture Picture, float W, float H, SKSvg Owner)>();
foreach (var file in argv)
{
    var root = XDocument.Load(file).Root!;
    var w = float.Parse(root.Attribute("width")!.Value, CultureInfo.InvariantCulture);
    var h = float.Parse(root.Attribute("height")!.Value, CultureInfo.InvariantCulture);
    var svg = new SKSvg();
    svg.Load(file);
    if (svg.Picture is null)
    {
        Console.Error.WriteLine($"{file}: draws nothing");
        return 1;
    }

    drawn.Add((svg.Picture, w, h, svg));
    using var bitmap = new SKBitmap((int)Math.Ceiling(w * scale), (int)Math.Ceiling(h * scale));
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.DrawPicture(svg.Picture);
    }

    Save(bitmap, Path.Combine(outDir, Path.GetFileNameWithoutExtension(file) + ".png"));
}

if (sheet is not null)
{
    const float gap = 24, rowWidth = 2000;
    float x = gap, y = gap, rowH = 0;
    var places = new List<(float X, float Y)>();
    foreach (var d in drawn)
    {
        if (x + d.W > rowWidth && x > gap)
        {
            x = gap;
            y += rowH + gap;
            rowH = 0;
        }

        places.Add((x, y));
        x += d.W + gap;
        rowH = Math.Max(rowH, d.H);
    }

    var totalH = y + rowH + gap;
    using var bitmap = new SKBitmap((int)Math.Ceiling(rowWidth * scale), (int)Math.Ceiling(totalH * scale));
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(new SKColor(0x9F, 0xB8, 0xA8));
        canvas.Scale(scale);
        for (var i = 0; i < drawn.Count; i++)
        {
            canvas.Save();
            canvas.Translate(places[i].X, places[i].Y);
            canvas.DrawPicture(drawn[i].Picture);
            canvas.Restore();
        }
    }

    Save(bitmap, Path.Combine(outDir, sheet + ".png"));
}

return 0;

static void Save(SKBitmap bitmap, string path)
{
    using var image = SKImage.FromBitmap(bitmap);
    using var data = image.Encode(SKEncodedImageFormat.Png, 100);
    using var stream = File.Create(path);
    data.SaveTo(stream);
    Console.WriteLine(path);
}
