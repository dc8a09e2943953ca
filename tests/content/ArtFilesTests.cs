using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Nokuru.Desktop.Art;

namespace Nokuru.Tests.Content;

/// <summary>
/// Every SVG under data/art must be art the game can draw as it is: plain shapes with a nominal size, nothing the
/// renderer drops (text, bitmaps, filters), no dangling gradient references. The tables in data/art/README.md are what
/// the interface, the showcase, the title and the loading screen are built from, so their sizes and nine-slice borders
/// must match the files.
/// </summary>
public partial class ArtFilesTests
{
    private static readonly string ArtDir = Path.Combine(AppContext.BaseDirectory, "data", "art");
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private const string KitSection = "## The interface kit";
    private const string ShowcaseSection = "## The showcase picture";
    private const string TitleSection = "## Title";
    private const string LoadingSection = "## Loading";
    private const string StageUiSection = "## Stage interface";
    private const string RewardsSection = "## Rewards";

    // Sections whose table has a borders column, and the folder each one lists.
    private static readonly (string Section, string Folder)[] SlicedSections =
        [(KitSection, "ui"), (TitleSection, "title"), (StageUiSection, "stage_ui")];

    // Elements Svg.Skia would skip, or that the art rules keep out: the game draws its own texts.
    private static readonly HashSet<string> Forbidden = ["text", "image", "filter", "foreignObject", "script"];

    private sealed record Row(string File, float Width, float Height, float[]? Borders);

    public static TheoryData<string> SvgFiles()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.EnumerateFiles(ArtDir, "*.svg", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(ArtDir, path).Replace('\\', '/'));
        return data;
    }

    public static TheoryData<string, float, float, float, float> SlicedPieces()
    {
        var data = new TheoryData<string, float, float, float, float>();
        foreach (var (section, folder) in SlicedSections)
            foreach (var row in ReadTable(section).Where(r => r.Borders is not null))
                data.Add($"{folder}/{row.File}", row.Borders![0], row.Borders[1], row.Borders[2], row.Borders[3]);
        return data;
    }

    [Theory]
    [MemberData(nameof(SvgFiles))]
    public void EverySvgIsPlainArtWithItsNominalSize(string file)
    {
        var text = File.ReadAllText(Path.Combine(ArtDir, file));
        var doc = Parse(text);
        var root = doc.Root!;
        Assert.Equal(Svg + "svg", root.Name);

        var width = Length(root, "width");
        var height = Length(root, "height");
        var viewBox = (root.Attribute("viewBox")?.Value ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(4, viewBox.Length);
        Assert.Equal((width, height), (viewBox[2], viewBox[3]));

        var problems = new List<string>();
        var ids = doc.Descendants().Select(e => e.Attribute("id")?.Value).Where(id => id is not null).ToHashSet();
        foreach (var element in doc.Descendants())
        {
            if (Forbidden.Contains(element.Name.LocalName))
                problems.Add($"<{element.Name.LocalName}>");
            foreach (var attribute in element.Attributes())
            {
                foreach (Match m in UrlReference().Matches(attribute.Value))
                    if (!ids.Contains(m.Groups[1].Value))
                        problems.Add($"{attribute.Name.LocalName}: url(#{m.Groups[1].Value}) has no target");
                // Links stay inside the file: an outside file or a data URI would be a bitmap or art the game never loads.
                if (attribute.Name.LocalName == "href"
                    && !(attribute.Value.StartsWith('#') && ids.Contains(attribute.Value[1..])))
                    problems.Add($"href=\"{attribute.Value}\" is not a link to this file's own shapes");
                if (attribute.Name.LocalName is "fill" or "stroke" or "stop-color" or "color"
                    && PureBlack().IsMatch(attribute.Value))
                    problems.Add($"{attribute.Name.LocalName}=\"{attribute.Value}\" (outlines are a darker hue, not black)");
            }
        }

        Assert.Empty(problems);

        var raster = SvgRasterizer.Rasterize(text, 1f);
        Assert.True(raster.Succeeded, raster.Error);
        var image = raster.Image!;
        Assert.Equal(((int)Math.Ceiling(width), (int)Math.Ceiling(height)), (image.Width, image.Height));
        Assert.Contains(image.Pixels.Where((_, i) => i % 4 == 3), alpha => alpha > 0);
    }

    [Theory]
    [InlineData(KitSection, "ui")]
    [InlineData(ShowcaseSection, "showcase")]
    [InlineData(TitleSection, "title")]
    [InlineData(LoadingSection, "loading")]
    [InlineData(StageUiSection, "stage_ui")]
    [InlineData(RewardsSection, "rewards")]
    public void TheTableListsEveryFileOfItsFolderAtItsSize(string section, string folder)
    {
        var rows = ReadTable(section);
        Assert.NotEmpty(rows);
        var listed = rows.Select(r => r.File).ToList();
        Assert.Equal(listed.Count, listed.Distinct().Count());

        var onDisk = Directory.EnumerateFiles(Path.Combine(ArtDir, folder), "*.svg")
            .Select(p => Path.GetFileName(p)!).Order().ToList();
        Assert.Equal(onDisk, listed.Order().ToList());

        foreach (var row in rows)
        {
            var root = Parse(File.ReadAllText(Path.Combine(ArtDir, folder, row.File))).Root!;
            Assert.True((Length(root, "width"), Length(root, "height")) == (row.Width, row.Height),
                $"{row.File} is {Length(root, "width")} × {Length(root, "height")}, the table says {row.Width} × {row.Height}");
        }
    }

    [Fact]
    public void DigitsShareOneHeight()
    {
        var heights = ReadTable(KitSection).Where(r => r.File.StartsWith("digit_", StringComparison.Ordinal))
            .Select(r => r.Height).ToList();
        Assert.Equal(10, heights.Count);
        Assert.Single(heights.Distinct());
    }

    // A nine-slice stretches the middle column sideways and the middle row up and down. Each must be the same picture
    // all along, or the stretch smears a curve or a highlight that reached out of a corner.
    [Theory]
    [MemberData(nameof(SlicedPieces))]
    public void SlicedPiecesStretchWithoutSeams(string file, float left, float bottom, float right, float top)
    {
        const float scale = 2f;
        var image = SvgRasterizer.Rasterize(File.ReadAllText(Path.Combine(ArtDir, file)), scale).Image!;
        Assert.True(left + right < image.NominalWidth, $"{file}: left and right borders leave no middle");
        Assert.True(top + bottom < image.NominalHeight || top + bottom == 0,
            $"{file}: top and bottom borders leave no middle");

        // A pixel or so in from each border line, where the anti-aliasing of a shape ending on the line would show.
        var x0 = (int)Math.Ceiling(left * scale) + 1;
        var x1 = (int)Math.Floor((image.NominalWidth - right) * scale) - 2;
        for (var y = 0; y < image.Height; y++)
            for (var x = x0 + 1; x <= x1; x++)
                AssertSamePixel(image, x0, y, x, y, file, "middle column");

        if (top + bottom == 0)
            return; // stretched sideways only
        var y0 = (int)Math.Ceiling(top * scale) + 1;
        var y1 = (int)Math.Floor((image.NominalHeight - bottom) * scale) - 2;
        for (var x = 0; x < image.Width; x++)
            for (var y = y0 + 1; y <= y1; y++)
                AssertSamePixel(image, x, y0, x, y, file, "middle row");
    }

    private static void AssertSamePixel(RasterImage image, int ax, int ay, int bx, int by, string file, string band)
    {
        var a = (ay * image.Width + ax) * 4;
        var b = (by * image.Width + bx) * 4;
        for (var c = 0; c < 4; c++)
        {
            if (Math.Abs(image.Pixels[a + c] - image.Pixels[b + c]) > 2)
                Assert.Fail($"{file}: the {band} changes between pixel ({ax}, {ay}) and ({bx}, {by}) at scale 2");
        }
    }

    private static XDocument Parse(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return XDocument.Load(reader);
    }

    // A plain number of user units, or pixels, which are the same thing here.
    private static float Length(XElement root, string name)
    {
        var value = root.Attribute(name)?.Value ?? throw new Xunit.Sdk.XunitException($"the root has no {name}");
        if (value.EndsWith("px", StringComparison.Ordinal))
            value = value[..^2];
        Assert.True(float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var length),
            $"{name}=\"{value}\" is not a plain length");
        Assert.True(length > 0, $"{name} is not above 0");
        return length;
    }

    // The rows of one README table: | `file.svg` | W × H | borders (left, bottom, right, top) or — | ...
    private static List<Row> ReadTable(string section)
    {
        var lines = File.ReadAllLines(Path.Combine(ArtDir, "README.md"));
        var start = Array.FindIndex(lines, l => l.StartsWith(section, StringComparison.Ordinal));
        Assert.True(start >= 0, $"data/art/README.md has no section \"{section}\"");
        var rows = new List<Row>();
        for (var i = start + 1; i < lines.Length && !lines[i].StartsWith("## ", StringComparison.Ordinal); i++)
        {
            if (!lines[i].StartsWith("| `", StringComparison.Ordinal))
                continue;
            var cells = lines[i].Split('|').Select(c => c.Trim()).ToArray();
            var size = cells[2].Split('×').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            float[]? borders = null;
            if (SlicedSections.Any(s => s.Section == section) && cells[3] != "—")
                borders = cells[3].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            rows.Add(new Row(cells[1].Trim('`'), size[0], size[1], borders));
        }

        return rows;
    }

    [GeneratedRegex(@"url\(\s*#([^)\s]+)\s*\)")]
    private static partial Regex UrlReference();

    [GeneratedRegex(@"^\s*(#000(000)?|black|rgb\(\s*0\s*,\s*0\s*,\s*0\s*\))\s*$", RegexOptions.IgnoreCase)]
    private static partial Regex PureBlack();
}
