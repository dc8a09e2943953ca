using Microsoft.Xna.Framework.Graphics;
using Nokuru.Desktop.Art;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Rendering;

namespace Nokuru.Tests.Desktop.Art;

/// <summary>
/// Two rasters asked for under one cache key share the cache's pixels: each is uploaded with the picture's pixels, and
/// the pixels are let go only once both are on the GPU. The uploader reads the pixels as the window's does.
/// </summary>
public sealed class SharedRasterTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    // Opaque red throughout: one colour, so a flat picture.
    private const string Red = "<svg xmlns='http://www.w3.org/2000/svg' width='16' height='16'><rect width='16' height='16' fill='#f00'/></svg>";

    // Red with a transparent corner: not flat, so drawn at the density asked for.
    private const string Badge = "<svg xmlns='http://www.w3.org/2000/svg' width='16' height='16'><rect width='12' height='12' fill='#f00'/></svg>";

    private readonly PixelCopyingUploader _uploader = new();
    private readonly GatedRasterizer _rasterizer = new();
    private readonly RasterCache _cache;
    private readonly ArtTextures _art;

    public SharedRasterTests()
    {
        _cache = new RasterCache(_rasterizer.Rasterize);
        _art = new ArtTextures(_uploader, _cache, new ArtSources(t => t.InlineSource), new CapturingLog());
    }

    public void Dispose()
    {
        _rasterizer.Open();
        _art.Dispose();
    }

    private static ArtTexture Picture(string name, string source) => new("test:" + name, name, source, 16f, 16f);

    [Fact]
    public void Two_pictures_of_one_source_drawn_together_are_both_uploaded_with_their_pixels()
    {
        _rasterizer.Open();
        var left = Picture("left", Badge);
        var right = Picture("right", Badge);
        Draw((left, 2f), (right, 2f));
        Assert.True(_art.WaitForPending(Timeout));

        Assert.Equal([2f, 2f], Draw((left, 2f), (right, 2f)));

        AssertUploadedRed(2);
    }

    [Fact]
    public void A_flat_picture_asked_for_again_at_the_least_density_while_its_first_raster_is_made_uploads_both()
    {
        // Not yet known to be flat, the cover is asked for at the density it shows at; its worker finds it flat and
        // makes it at the least, while the next draw, knowing, asks for the least: one cache key, two rasters.
        var cover = Picture("cover", Red);
        Draw((cover, 4f));
        _rasterizer.AwaitCall();
        Draw((cover, 4f));
        _rasterizer.Open();
        Assert.True(_art.WaitForPending(Timeout));

        Assert.Equal([RasterDensity.MinDensity], Draw((cover, 4f)));

        AssertUploadedRed(2);
    }

    private float[] Draw(params (ArtTexture Picture, float Needed)[] drawings)
    {
        _art.BeginDraw();
        var drawn = drawings.Select(d => _art.Resolve(d.Picture, d.Needed)?.Density ?? 0f).ToArray();
        _art.EndDraw();
        return drawn;
    }

    // Every upload had the picture's pixels, and once all are on the GPU the cache keeps none.
    private void AssertUploadedRed(int uploads)
    {
        Assert.Equal(uploads, _uploader.Uploaded.Count);
        Assert.All(_uploader.Uploaded, pixels => Assert.Equal((byte)255, pixels[0]));
        Assert.All(_uploader.Uploaded, pixels => Assert.Equal((byte)255, pixels[3]));
        Assert.Equal(0, _cache.Count);
    }

    // Copies each tile's pixels as the window's uploader does: a raster whose pixels are gone cannot be sliced.
    private sealed class PixelCopyingUploader : IRasterUploader
    {
        public List<byte[]> Uploaded { get; } = new();

        public Texture2D Upload(RasterImage image)
        {
            Uploaded.Add(image.Span.Slice(0, 4 * image.Width * image.Height).ToArray());
            return null!;
        }

        public void Free(Texture2D texture)
        {
        }
    }

    // The real rasteriser, held at a gate so that a second request comes while the first is made.
    private sealed class GatedRasterizer
    {
        private readonly ManualResetEventSlim _gate = new(false);
        private readonly SemaphoreSlim _called = new(0);

        public void Open() => _gate.Set();

        public void AwaitCall()
        {
            if (!_called.Wait(Timeout)) throw new TimeoutException("The rasterizer was never called.");
        }

        public RasterResult Rasterize(IReadOnlyList<SvgPicture> layers, RasterKey key)
        {
            _called.Release();
            if (!_gate.Wait(Timeout)) throw new TimeoutException("The held rasterizer was never released.");
            return SvgRasterizer.Rasterize(layers, key);
        }
    }
}
