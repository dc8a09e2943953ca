/*
 * Writes tiny raw RGBA buffers through PngFile and decodes the files again, so the checks are on
 * what a reader of the PNG gets. SavePremultiplied has to divide the colour by alpha, while
 * SaveScreen keeps the colour and drops the alpha. Each test has its own temporary folder, deleted
 * in Dispose.
 */
using Nokuru.Desktop.Rendering;
using SkiaSharp;

namespace Nokuru.Tests.Desktop.Rendering;

public sealed class PngFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-png-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Decodes to unpremultiplied RGBA, as any image viewer shows the file.
    private static SKColor[] Decode(string path)
    {
        using var codec = SKCodec.Create(path);
        var info = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        return bitmap.Pixels;
    }

    [Fact]
    public void PremultipliedPixelsAreWrittenWithTheirTrueColour()
    {
        // Half-transparent red, premultiplied (128, 0, 0, 128), and opaque blue: the file must hold (255, 0, 0, 128),
        // not a darkened (128, 0, 0, 128) that shows as a dark fringe around every soft edge.
        var path = Path.Combine(_folder, "raster.png");
        PngFile.SavePremultiplied(path, 2, 1, [128, 0, 0, 128, 0, 0, 255, 255]);

        var pixels = Decode(path);
        // Dividing by alpha gives 128 × 255 / 128 = 255, and one step of rounding is allowed.
        Assert.InRange(pixels[0].Red, 254, 255);
        Assert.Equal(128, pixels[0].Alpha);
        Assert.Equal(new SKColor(0, 0, 255, 255), pixels[1]);
    }

    [Fact]
    public void AScreenIsOpaqueWhateverTheBackBuffersAlphaHolds()
    {
        // The "nested" folder does not exist yet, so saving has to create it.
        var path = Path.Combine(_folder, "nested", "screen.png");
        PngFile.SaveScreen(path, 2, 1, [200, 100, 50, 0, 10, 20, 30, 77]);

        var pixels = Decode(path);
        Assert.Equal(new SKColor(200, 100, 50, 255), pixels[0]);
        Assert.Equal(new SKColor(10, 20, 30, 255), pixels[1]);
    }

    [Fact]
    public void ABufferOfTheWrongSizeIsRefused()
    {
        // A 2 × 2 picture needs 2 × 2 × 4 = 16 bytes, and 12 are given.
        Assert.Throws<ArgumentException>(() => PngFile.SaveScreen(Path.Combine(_folder, "x.png"), 2, 2, new byte[12]));
    }
}
