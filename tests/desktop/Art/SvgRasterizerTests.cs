/*
 * Rasterises small SVG sources and checks size, pixels, opacity, errors and memory. Two ways in
 * are used: a source with a plain scale gives an image whose Pixels array can be read, while a
 * RasterKey gives one read through Span until the result is disposed. Stacks of parsed pictures
 * take the second way, with the pictures coming from SvgPictures.Of, which keeps one parsed
 * picture for each source. Expected values are worked out from the shapes, so edges mostly lie on
 * whole pixels.
 */
using Nokuru.Desktop.Art;

namespace Nokuru.Tests.Desktop.Art;

public class SvgRasterizerTests
{
    // A 4×4 unit red square at half opacity.
    private const string HalfRedSquare =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><rect width='4' height='4' fill='#ff0000' fill-opacity='0.5'/></svg>";

    /// <summary>
    /// Four bytes a pixel in the order red, green, blue, alpha, with rows from the top and no
    /// padding between them.
    /// </summary>
    private static byte[] Pixel(RasterImage image, int x, int y) => image.Pixels.AsSpan((y * image.Width + x) * 4, 4).ToArray();

    [Theory]
    [InlineData(1f, 4, 4)]
    [InlineData(2f, 8, 8)]
    [InlineData(0.5f, 2, 2)]
    [InlineData(0.3f, 2, 2)] // 1.2 pixels round up
    public void TheSquareHasItsSizeTimesTheScale(float scale, int width, int height)
    {
        var image = SvgRasterizer.Rasterize(HalfRedSquare, scale).Image!;
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(width * height * 4, image.Pixels.Length);
        // The nominal size stays in the picture's own units whatever the scale; only the pixel
        // size grows with it.
        Assert.Equal((4f, 4f), (image.NominalWidth, image.NominalHeight));
        Assert.Equal(scale, image.Scale);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void PixelsArePremultiplied(float scale)
    {
        var image = SvgRasterizer.Rasterize(HalfRedSquare, scale).Image!;
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
        {
            var p = Pixel(image, x, y);
            // Half of 255 is 127.5, so either rounding is accepted.
            Assert.InRange(p[3], 127, 128);
            Assert.Equal(p[3], p[0]); // red carries alpha, not 255
            Assert.Equal(0, p[1]);
            Assert.Equal(0, p[2]);
        }
    }

    /// <summary>
    /// Width and height win over the viewBox when both are given, as in the 60 by 80 row. Pixel
    /// sizes round up: at scale 0.3, 10.5 units are 3.15 pixels and become 4, and 7.2 units are
    /// 2.16 and become 3.
    /// </summary>
    public static TheoryData<string, float, float, float, int, int> Sizes => new()
    {
        // source, scale, nominal width, nominal height, pixel width, pixel height
        { "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='20'/>", 1, 30, 20, 30, 20 },
        { "<svg xmlns='http://www.w3.org/2000/svg' width='30px' height='20px'/>", 2, 30, 20, 60, 40 },
        { "<svg xmlns='http://www.w3.org/2000/svg' viewBox='-50 -50 250 120'/>", 1, 250, 120, 250, 120 },
        { "<svg xmlns='http://www.w3.org/2000/svg' width='60' height='80' viewBox='0 0 30 40'/>", 1, 60, 80, 60, 80 },
        // Fractional art keeps its exact size: 10.5 units at scale 10 are 105 pixels, not 100 or 106.
        { "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10.5 7.2'/>", 10, 10.5f, 7.2f, 105, 72 },
        { "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10.5 7.2'/>", 0.3f, 10.5f, 7.2f, 4, 3 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheNominalSizeComesFromTheViewBoxOrWidthAndHeight(string source, float scale, float nominalWidth,
        float nominalHeight, int width, int height)
    {
        var image = SvgRasterizer.Rasterize(source, scale).Image!;
        // Compared to three decimals, as sizes such as 7.2 have no exact float.
        Assert.Equal(nominalWidth, image.NominalWidth, 3);
        Assert.Equal(nominalHeight, image.NominalHeight, 3);
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    [Fact]
    public void OneUnitIsScalePixelsFromTheViewBoxCorner()
    {
        // A 10.5×7.2 picture whose left 5 units are red: at scale 10 the edge falls between pixels 49 and 50, and the
        // last column (104) is transparent, not squeezed in or cut off.
        const string source = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='-1 -1 10.5 7.2'>"
            + "<rect x='-1' y='-1' width='5' height='7.2' fill='#ff0000'/>"
            + "<rect x='8.5' y='-1' width='1' height='7.2' fill='#0000ff'/></svg>";
        var image = SvgRasterizer.Rasterize(source, 10).Image!;
        Assert.Equal(255, Pixel(image, 0, 0)[0]);
        // Row 71 is the last one, since 7.2 units at scale 10 make 72 rows.
        Assert.Equal(255, Pixel(image, 49, 71)[0]);
        Assert.Equal(0, Pixel(image, 50, 0)[3]);
        // The blue rectangle starts 9.5 units right of the viewBox corner and is one unit wide, so
        // it fills columns 95 to 104 and leaves column 94 transparent.
        Assert.Equal(255, Pixel(image, 95, 36)[2]);
        Assert.Equal(255, Pixel(image, 104, 36)[2]);
        Assert.Equal(0, Pixel(image, 94, 36)[3]);
    }

    [Fact]
    public void TheBackgroundIsTransparent()
    {
        const string source = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='2' fill='#00ff00'/></svg>";
        var image = SvgRasterizer.Rasterize(source, 1).Image!;
        Assert.Equal(new byte[4], Pixel(image, 0, 0));
        // The circle's centre is opaque, so its colour is not dimmed by premultiplying.
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, Pixel(image, 5, 5));
    }

    /// <summary>
    /// Each case names a part of its message, so a source refused for the wrong reason fails too.
    /// NaN needs its own case because it compares false with 0 either way, and the last case asks
    /// for 3000 × 3 = 9000 pixels, past the limit of 8192.
    /// </summary>
    [Theory]
    [InlineData("", 1f, "empty")]
    [InlineData("   ", 1f, "empty")]
    [InlineData("this is not svg", 1f, "does not parse")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10'", 1f, "does not parse")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'><rect width='10' height='10'/></svg>", 1f, "neither a viewBox nor a width and height")]
    [InlineData("<html><body/></html>", 1f, "not an SVG document")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 0 10'/>", 1f, "is empty")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='3cm' height='2cm'/>", 1f, "plain units")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'/>", 0f, "not above 0")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'/>", -1f, "not above 0")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'/>", float.NaN, "not above 0")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 3000 100'/>", 3f, "larger than 8192")]
    public void BadSourcesGiveAClearErrorNotACrash(string source, float scale, string message)
    {
        var result = SvgRasterizer.Rasterize(source, scale);
        // A failure comes back in the result, with no image and a message, and not as an
        // exception.
        Assert.False(result.Succeeded);
        Assert.Null(result.Image);
        Assert.Contains(message, result.Error);
    }

    private const string RedSky = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><rect width='4' height='4' fill='#ff0000'/></svg>";
    private const string BlueLeftHalf = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><rect width='2' height='4' fill='#0000ff'/></svg>";

    [Fact]
    public void AStackIsDrawnIntoOneRasterInOrderTheFirstFarthest()
    {
        using var result = SvgRasterizer.Rasterize([SvgPictures.Of(RedSky), SvgPictures.Of(BlueLeftHalf)], new RasterKey("stack", 1f));

        var pixels = result.Image!.Span;
        // The first pixel lies in the left half, where the blue drawn second covers the red; the
        // last lies in the right half, where the red still shows. Reversing the order would make
        // both red.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, pixels[..4].ToArray());
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[^4..].ToArray());
        // The blue picture alone is half transparent; the stack is opaque because the red beneath
        // fills the rest.
        Assert.True(result.Opaque);
    }

    [Theory]
    [InlineData(RedSky, 2f, true)]
    [InlineData(RedSky, 0.7f, true)] // 2.8 pixels: the edge falls inside the last column, which takes its neighbour's colour
    [InlineData(RedSky, 1.3f, true)]
    [InlineData(BlueLeftHalf, 2f, false)]
    [InlineData(HalfRedSquare, 0.7f, false)]
    public void ARasterIsOpaqueWhenEveryPixelOfThePictureIs(string source, float scale, bool opaque)
    {
        var result = SvgRasterizer.Rasterize(source, scale);

        Assert.Equal(opaque, result.Opaque);
        // Alpha is every fourth byte, at index 3, 7, 11 and so on. The flag is checked against the
        // pixels because a raster marked opaque with a soft edge would be wrong: 2.8 pixels make
        // three columns, the last only partly covered by the shape.
        if (opaque) Assert.All(result.Image!.Pixels.Where((_, i) => i % 4 == 3), alpha => Assert.Equal(255, alpha));
    }

    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 4'/>", "not all of one size")]
    [InlineData("not svg", "a picture of the stack: the SVG does not parse")]
    public void AStackWithAPictureOfAnotherSizeOrABrokenOneIsRefused(string other, string message)
    {
        // The sound picture comes first in the stack, so the refusal must come from looking at the
        // others as well.
        var result = SvgRasterizer.Rasterize([SvgPictures.Of(RedSky), SvgPictures.Of(other)], new RasterKey("stack", 1f));

        Assert.False(result.Succeeded);
        Assert.Contains(message, result.Error);
    }

    [Fact]
    public void ARasterForTheGpuKeepsItsPixelsInNativeMemoryUntilDisposed()
    {
        var result = SvgRasterizer.Rasterize(HalfRedSquare, RasterKey.Of(HalfRedSquare, 2f));
        var image = result.Image!;

        // The 4 by 4 square at scale 2 is 8 by 8 pixels of four bytes, 256 in all.
        Assert.Equal(8 * 8 * 4, image.Span.Length);
        Assert.InRange(image.Span[3], 127, 128);
        // Pixels throws instead of copying, so code handling such an image has to read Span, and
        // has to do so before the result is disposed.
        Assert.Throws<InvalidOperationException>(() => image.Pixels);
        result.Dispose();
        // After disposal the span is empty and does not point at freed memory.
        Assert.Equal(0, image.Span.Length);
    }

    [Theory]
    [InlineData(RedSky, true)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='16' height='16'/>", true)] // nothing at all is flat too
    [InlineData(BlueLeftHalf, false)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 3.5 3.5'><rect width='3.5' height='3.5' fill='red'/></svg>", false)] // its edge halves a pixel
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='300' height='300'><rect width='300' height='300' fill='red'/></svg>", false)] // too large to test
    public void APictureOfOneColourThroughoutIsFlat(string source, bool flat)
    {
        // Flatness is a property of the parsed picture, known without a scale or a raster being
        // asked for.
        Assert.Equal(flat, SvgPictures.Of(source).Flat);
    }

    [Fact]
    public void ASourceIsParsedOncePerRun()
    {
        const string source = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 5 5'><circle cx='2' cy='2' r='2'/></svg>";
        var first = SvgPictures.Of(source);
        SvgRasterizer.Rasterize(source, 3f);

        // Same compares references: rasterising at another scale in between must neither replace
        // the parsed picture nor parse a new one.
        Assert.Same(first, SvgPictures.Of(source));
        // A source that fails to parse is kept as well, so asking again gives the same failed
        // picture.
        Assert.Same(SvgPictures.Of("not svg"), SvgPictures.Of("not svg"));
    }
}
