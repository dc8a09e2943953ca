/*
 * Reads the stage records, the art they name and the plan in README.md from the data folder beside
 * the test binaries, and fails where they disagree. The Drawn list feeds the theories, one case
 * per stage through Stages and one per art file through ArtFiles, while a separate fact holds that
 * list equal to the records on disk. Root parses a stage's record on first use and keeps it for
 * later cases, so the tests need no set order. Two units meet here: SVG sizes are in pixels, while
 * positions, colliders and bgSize are in world units, at 100 pixels to the unit.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Nokuru.Tests.Content;

/// <summary>
/// Every stage's art and its layout record: every item has a picture of its planned size and a spot inside the
/// picture, the layers stack exactly, and every file (layers, items, the guests items bring and their cards,
/// background guests) is SVG the game's renderer draws.
/// </summary>
public class StageArtTests
{
    private static readonly string DataDir = Path.Combine(AppContext.BaseDirectory, "data");
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// DataDir.
    /// </summary>
    private static readonly string ArtDir = Path.Combine(DataDir, "art");

    // The stages drawn so far.
    private static readonly string[] Drawn = ["Stage_001", "Stage_002", "Stage_003", "Stage_004"];

    public static TheoryData<string> Stages => new(Drawn);

    /// <summary>
    /// Parsed records shared by the tests. The documents are not disposed, because the elements
    /// Root hands out read from them.
    /// </summary>
    private static readonly Dictionary<string, JsonDocument> Records = new();

    private static JsonElement Root(string stage)
    {
        // Lookup and insert share one lock, since a Dictionary must not be written while another
        // thread uses it. A file that fails to load or parse throws before the insert, so nothing
        // broken is kept.
        lock (Records)
        {
            if (!Records.TryGetValue(stage, out var doc))
                Records[stage] = doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "stages", stage + ".json")));
            return doc.RootElement;
        }
    }

    /// <summary>
    /// The last three characters are the stage number: "Stage_002" gives "stage_002".
    /// </summary>
    private static string Folder(string stage) => "stage_" + stage[^3..];

    private static (float W, float H) BgSize(string stage) =>
        (Root(stage).GetProperty("bgSize").GetProperty("x").GetSingle(), Root(stage).GetProperty("bgSize").GetProperty("y").GetSingle());

    private static IEnumerable<JsonElement> Items(string stage) => Root(stage).GetProperty("items").EnumerateArray();

    /// <summary>
    /// Paths are relative to ArtDir. Each record must have layers, items and bgChars, even if
    /// empty, as GetProperty throws on a missing key; an item's chars and a stage's guest cards are
    /// optional.
    /// </summary>
    public static TheoryData<string> ArtFiles()
    {
        var data = new TheoryData<string>();
        foreach (var stage in Stages)
        {
            var root = Root(stage);
            foreach (var kind in new[] { "layers", "items", "bgChars" })
                foreach (var e in root.GetProperty(kind).EnumerateArray())
                    data.Add(e.GetProperty("art").GetString()!);
            foreach (var item in root.GetProperty("items").EnumerateArray())
                if (item.TryGetProperty("chars", out var chars))
                    foreach (var guest in chars.EnumerateArray())
                        data.Add(guest.GetProperty("art").GetString()!);
            var cards = Path.Combine(DataDir, "guests", stage + ".json");
            if (File.Exists(cards))
            {
                // This document is disposed after the loop, which is fine because GetString has
                // already copied out each path.
                using var doc = JsonDocument.Parse(File.ReadAllText(cards));
                foreach (var card in doc.RootElement.GetProperty("guests").EnumerateArray())
                    data.Add(card.GetProperty("sprite").GetString()!);
            }
        }
        return data;
    }

    [Fact]
    public void EveryStageRecordIsInTheTable()
    {
        // A stage record left out of the table would have its art go unchecked.
        var records = Directory.EnumerateFiles(Path.Combine(DataDir, "stages"), "Stage_*.json")
            .Select(path => Path.GetFileNameWithoutExtension(path)).Order().ToList();
        Assert.Equal(records, Drawn.Order().ToList());
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void LayoutNamesTheDefaultRecordsItemsInOrderEachWithItsOwnArt(string stage)
    {
        using var progress = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "progress", "UserData.json")));
        var stageId = Root(stage).GetProperty("scene").GetProperty("stageId").GetInt32();
        // Names count from 1 and stageId from 0, so Stage_003 must hold 2. The id is then the
        // index into the progress record's stages.
        Assert.Equal(int.Parse(stage[^3..]) - 1, stageId);
        var planned = progress.RootElement.GetProperty("stages")[stageId].GetProperty("itemDic").EnumerateArray()
            .Select(e => e.GetProperty("spriteName").GetString()!).ToList();

        // The lists are compared place by place, so the same items in another order fail.
        Assert.Equal(planned, Items(stage).Select(i => i.GetProperty("name").GetString()!).ToList());
        foreach (var item in Items(stage))
        {
            var name = item.GetProperty("name").GetString()!;
            // The path follows from the item's name, so items with different names cannot share a
            // picture.
            Assert.Equal($"{Folder(stage)}/{name}.svg", item.GetProperty("art").GetString());
            Assert.True(File.Exists(Path.Combine(ArtDir, Folder(stage), name + ".svg")), $"no art for {name}");
        }
    }

    [Theory]
    [MemberData(nameof(ArtFiles))]
    public void ArtIsPlainSvgOfItsOwnSizeThatTheRendererDraws(string art)
    {
        var path = Path.Combine(ArtDir, art);
        var root = XDocument.Load(path).Root!;
        Assert.Equal("svg", root.Name.LocalName);
        var (w, h) = Size(root);
        // Only spaces separate the numbers; a viewBox written with commas fails to parse.
        var viewBox = root.Attribute("viewBox")!.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        // A picture 640 by 480 needs the viewBox "0 0 640 480". One drawing unit is then one
        // pixel, which the size checks in the other tests rely on.
        Assert.Equal(new[] { 0f, 0f, w, h }, viewBox);

        // The game draws its own texts; bitmaps and filters do not scale with the picture.
        var banned = root.DescendantsAndSelf().Select(e => e.Name.LocalName)
            .Where(n => n is "text" or "image" or "filter" or "foreignObject").Distinct().ToList();
        Assert.Empty(banned);

        using var svg = new SKSvg();
        svg.Load(path);
        Assert.NotNull(svg.Picture);
        // A file can load without error and still paint nothing, for example when its shapes have
        // no fill, so the drawn pixels are counted as well.
        Assert.True(CoveredPixels(svg.Picture!, w, h) > 0, $"{art} draws nothing visible");
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void LayersCoverTheWholePictureAndStackFarthestFirst(string stage)
    {
        var (bw, bh) = BgSize(stage);
        var layers = Root(stage).GetProperty("layers").EnumerateArray().ToList();
        Assert.Equal(new[] { "bg_sky", "bg_far", "bg_middle", "bg_near" },
            layers.Select(l => Path.GetFileNameWithoutExtension(l.GetProperty("art").GetString()!)).ToArray());
        var depths = layers.Select(l => l.GetProperty("z").GetSingle()).ToList();
        // A larger z is farther away. Equal neighbours pass, since sorting leaves them as they
        // are: 4, 3, 3, 1 is accepted and 3, 4 is not.
        Assert.Equal(depths.OrderByDescending(z => z), depths);
        foreach (var layer in layers)
        {
            var (w, h) = Size(XDocument.Load(Path.Combine(ArtDir, layer.GetProperty("art").GetString()!)).Root!);
            // A bgSize of 19.2 units asks for a layer 1920 pixels wide. Comparing to three
            // decimals absorbs float rounding.
            Assert.Equal(bw * 100, w, 3);
            Assert.Equal(bh * 100, h, 3);
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void ItemsAreTheirPlannedSizeAndLieWhollyInsideThePicture(string stage)
    {
        var planned = PlannedSizes(stage);
        var (bw, bh) = BgSize(stage);
        foreach (var item in Items(stage))
        {
            var name = item.GetProperty("name").GetString()!;
            var (w, h) = Size(XDocument.Load(Path.Combine(ArtDir, item.GetProperty("art").GetString()!)).Root!);
            // The plan gives the longer side in units. A planned 1.2 accepts a longer side of
            // about 115 to 125 pixels, whichever way the item lies. An item missing from the plan
            // throws at the lookup.
            Assert.True(Math.Abs(Math.Max(w, h) / 100 - planned[name]) <= 0.05,
                $"{name} is {Math.Max(w, h) / 100} units, the plan says {planned[name]}");

            var pos = item.GetProperty("pos");
            var (x, y, z) = (pos.GetProperty("x").GetSingle(), pos.GetProperty("y").GetSingle(), pos.GetProperty("z").GetSingle());
            Assert.InRange(z, 0f, 0.99f);
            // Positions are centres measured from the middle of the picture, and w / 200 is half
            // the width in units. In a picture 19.2 wide, an item 100 pixels wide may sit up to
            // 9.1 from the middle. The small slack is for rounding.
            Assert.True(Math.Abs(x) + w / 200 <= bw / 2 + 1e-3 && Math.Abs(y) + h / 200 <= bh / 2 + 1e-3,
                $"{name} at ({x}, {y}) reaches past the picture's edge");
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void CollidersAreSimplePolygonsWithinTheirItems(string stage)
    {
        foreach (var item in Items(stage))
        {
            var name = item.GetProperty("name").GetString()!;
            var (w, h) = Size(XDocument.Load(Path.Combine(ArtDir, item.GetProperty("art").GetString()!)).Root!);
            var pts = item.GetProperty("collider").EnumerateArray()
                .Select(p => (X: p[0].GetDouble(), Y: p[1].GetDouble())).ToList();
            Assert.InRange(pts.Count, 6, 12);
            // Collider points are in units from the item's centre, so half the picture's size is
            // their limit, with 0.02 of slack.
            Assert.All(pts, p => Assert.True(Math.Abs(p.X) <= w / 200 + 0.02 && Math.Abs(p.Y) <= h / 200 + 0.02,
                $"{name}'s collider point ({p.X}, {p.Y}) lies outside its picture"));

            // It should hug the picture: most of the item's box, not a sliver.
            var area = 0.0;
            // Shoelace sum: it yields twice the area, signed by winding direction, hence the
            // halving and Math.Abs below. The square (0,0), (1,0), (1,1), (0,1) sums to 2, an area
            // of 1.
            for (var i = 0; i < pts.Count; i++)
            {
                var (a, b) = (pts[i], pts[(i + 1) % pts.Count]);
                area += a.X * b.Y - b.X * a.Y;
            }

            // The floor is a fifth of the box: an item of 200 by 100 pixels has a box of 2 by 1
            // units and needs at least 0.4.
            Assert.True(Math.Abs(area / 2) >= 0.2 * (w / 100) * (h / 100), $"{name}'s collider is too small");
            // Edge i runs from point i to the next. Neighbouring edges share a point, so j starts
            // two further on; with six points, edge 0 is tested against edges 2, 3 and 4.
            for (var i = 0; i < pts.Count; i++)
                for (var j = i + 2; j < pts.Count; j++)
                {
                    if (i == 0 && j == pts.Count - 1)
                        continue; // neighbours through the closing edge
                    Assert.False(Cross(pts[i], pts[(i + 1) % pts.Count], pts[j], pts[(j + 1) % pts.Count]),
                        $"{name}'s collider crosses itself");
                }
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void OverlappingItemsHaveDistinctDepths(string stage)
    {
        // The deal order puts the deeper of two overlapping items first; equal depths would leave it to chance.
        var boxes = Items(stage).Select(i =>
        {
            var (w, h) = Size(XDocument.Load(Path.Combine(ArtDir, i.GetProperty("art").GetString()!)).Root!);
            var pos = i.GetProperty("pos");
            return (Name: i.GetProperty("name").GetString()!, X: pos.GetProperty("x").GetSingle(),
                Y: pos.GetProperty("y").GetSingle(), Z: pos.GetProperty("z").GetSingle(), W: w / 100, H: h / 100);
        }).ToList();
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Boxes overlap when their centres are no farther apart than half their summed
                // sizes on both axes. Boxes that just touch count too, and so do transparent
                // corners.
                var overlap = Math.Abs(a.X - b.X) <= (a.W + b.W) / 2 && Math.Abs(a.Y - b.Y) <= (a.H + b.H) / 2;
                if (overlap)
                    Assert.True(a.Z != b.Z, $"{a.Name} and {b.Name} overlap at the same depth");
            }
    }

    /// <summary>
    /// Both attributes must be present and be bare numbers; "640px" would throw.
    /// </summary>
    private static (float W, float H) Size(XElement root) =>
        (float.Parse(root.Attribute("width")!.Value, CultureInfo.InvariantCulture),
            float.Parse(root.Attribute("height")!.Value, CultureInfo.InvariantCulture));

    // The Items table of the stage's plan: "| `name` | size | ...".
    private static Dictionary<string, float> PlannedSizes(string stage)
    {
        var readme = File.ReadAllText(Path.Combine(DataDir, "README.md"));
        var start = readme.IndexOf("## " + stage, StringComparison.Ordinal);
        // The search starts past the stage's own heading, and "\n## " does not match the deeper
        // "###" headings. Another second-level heading must follow the section, or end is -1 and
        // the slice throws.
        var end = readme.IndexOf("\n## ", start + 3, StringComparison.Ordinal);
        var items = readme[start..end];
        items = items[items.IndexOf("### Items", StringComparison.Ordinal)..];
        items = items[..items.IndexOf("### Guests", StringComparison.Ordinal)];
        // A row "| `red_hat` | 1.2 |" gives red_hat a size of 1.2. Names may hold only lower-case
        // letters and underscores, and a name listed twice throws.
        return Regex.Matches(items, @"^\| `([a-z_]+)` \| ([0-9.]+) \|", RegexOptions.Multiline)
            .ToDictionary(m => m.Groups[1].Value, m => float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    private static int CoveredPixels(SKPicture picture, float w, float h)
    {
        const float scale = 0.25f;
        // A quarter of the size is enough to see whether something is drawn: 1920 by 1080 becomes
        // 480 by 270. At least one pixel each way keeps the surface valid for tiny art.
        var info = new SKImageInfo(Math.Max(1, (int)(w * scale)), Math.Max(1, (int)(h * scale)));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        // The scale affects only what is drawn after it, so it must come before DrawPicture.
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels.Count(p => p.Alpha > 0);
    }

    // Whether segments ab and cd cross properly.
    private static bool Cross((double X, double Y) a, (double X, double Y) b, (double X, double Y) c, (double X, double Y) d)
    {
        // The sign tells on which side of the line pq the point r lies; zero means on the line.
        static double Orient((double X, double Y) p, (double X, double Y) q, (double X, double Y) r) =>
            (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        var d1 = Orient(c, d, a);
        var d2 = Orient(c, d, b);
        var d3 = Orient(a, b, c);
        var d4 = Orient(a, b, d);
        // Each segment's ends must lie strictly on opposite sides of the other, so touching or
        // collinear segments do not count. For (0,0)-(2,2) and (0,2)-(2,0) the values are -4, 4,
        // 4, -4: a crossing.
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }
}
