/*
 * Checks how SvgSize finds the size of an SVG document from its text or from a file. Parse either
 * returns a width and height or throws a FormatException whose message says what is wrong, and
 * Read does the same job for a path on disk.
 */
using Nokuru.Host.Art;

namespace Nokuru.Tests.Host.Art;

public sealed class SvgSizeTests
{
    /// <summary>
    /// Must stay a const, because attribute arguments accept interpolated strings only when every
    /// part is constant.
    /// </summary>
    private const string Ns = "xmlns=\"http://www.w3.org/2000/svg\"";

    /// <summary>
    /// Each side falls back by itself: width 50 with a viewBox of 300 by 150 gives 50 by 150. A
    /// percentage counts as no size, and the viewBox's third and fourth numbers are used, so its
    /// origin of -5,-5 does not matter.
    /// </summary>
    [Theory]
    [InlineData($"<svg {Ns} width=\"120\" height=\"80\" viewBox=\"0 0 10 10\"/>", 120f, 80f)]
    [InlineData($"<svg {Ns} width=\"120.5px\" height=\" 80px \"><rect/></svg>", 120.5f, 80f)]
    [InlineData($"<svg {Ns} viewBox=\"0 0 300 150\"/>", 300f, 150f)]
    [InlineData($"<svg {Ns} width=\"100%\" height=\"100%\" viewBox=\"-5,-5,64,32\"/>", 64f, 32f)]
    [InlineData($"<svg {Ns} width=\"50\" viewBox=\"0 0 300 150\"/>", 50f, 150f)]
    [InlineData($"<?xml version=\"1.0\"?>\n<!-- fountain -->\n<svg {Ns} width=\"2e2\" height=\"40\"/>", 200f, 40f)]
    [InlineData($"<!DOCTYPE svg PUBLIC \"-//W3C//DTD SVG 1.1//EN\" \"http://www.w3.org/Graphics/SVG/1.1/DTD/svg11.dtd\"><svg {Ns} width=\"7\" height=\"9\"/>", 7f, 9f)]
    [InlineData("<svg width=\"3\" height=\"4\"/>", 3f, 4f)]
    public void TheSizeComesFromWidthAndHeightElseTheViewBox(string svg, float width, float height)
    {
        Assert.Equal(new SvgSize(width, height), SvgSize.Parse(svg));
    }

    [Theory]
    [InlineData("", "XML")]
    [InlineData("not xml at all", "XML")]
    [InlineData("<html><body/></html>", "<html>")]
    [InlineData($"<svg {Ns} width=\"10cm\" height=\"5cm\"/>", "10cm")]
    [InlineData($"<svg {Ns} width=\"10\"/>", "no height")]
    [InlineData($"<svg {Ns} viewBox=\"0 0 10\"/>", "four numbers")]
    [InlineData($"<svg {Ns} width=\"0\" height=\"10\"/>", "empty")]
    [InlineData($"<svg {Ns} width=\"10\" height=\"10\"", "XML")]
    public void ADocumentWithoutAUsableSizeIsRefusedWithItsReason(string svg, string reason)
    {
        var error = Assert.Throws<FormatException>(() => SvgSize.Parse(svg));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void AFileIsReadFromDisk()
    {
        // A fresh GUID in the name keeps test runs that share the temp folder from touching each
        // other's file.
        var path = Path.Combine(Path.GetTempPath(), $"nokuru-svgsize-{Guid.NewGuid():N}.svg");
        File.WriteAllText(path, $"<svg {Ns} viewBox=\"0 0 250 125\"><circle r=\"3\"/></svg>");
        try
        {
            Assert.Equal(new SvgSize(250f, 125f), SvgSize.Read(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
