using Nokuru.Desktop.Art;

namespace Nokuru.Tests.Desktop.Art;

public class RasterCacheTests
{
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><rect width='4' height='4' fill='red'/></svg>";
    private const string Circle = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><circle cx='2' cy='2' r='2'/></svg>";

    // Rasterising runs on worker threads: a request that never ends fails the test instead of hanging the run.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    // Counts calls per (source, scale) and can hold every call until released, so that requests overlap for sure.
    private sealed class CountingRasterizer
    {
        private readonly ManualResetEventSlim _gate;
        private int _calls;

        public CountingRasterizer(bool held = false) => _gate = new ManualResetEventSlim(!held);

        public int Calls => Volatile.Read(ref _calls);

        public void Release() => _gate.Set();

        public RasterResult Rasterize(IReadOnlyList<SvgPicture> layers, RasterKey key)
        {
            Interlocked.Increment(ref _calls);
            if (!_gate.Wait(Timeout)) throw new TimeoutException("The held rasterizer was never released.");
            return SvgRasterizer.Rasterize(layers, key);
        }
    }

    [Fact]
    public async Task RequestsOfOneKeyRasteriseOnce()
    {
        var rasterizer = new CountingRasterizer(held: true);
        var cache = new RasterCache(rasterizer.Rasterize);
        var requests = new Task<RasterResult>[16];
        Parallel.For(0, requests.Length, i => requests[i] = cache.Request(Square, 2f));
        rasterizer.Release();
        var results = await Task.WhenAll(requests).WaitAsync(Timeout);

        Assert.Equal(1, rasterizer.Calls);
        Assert.All(results, r => Assert.Same(results[0], r));
        Assert.Equal(8, results[0].Image!.Width);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public async Task AnotherScaleOrSourceIsAnotherRaster()
    {
        var rasterizer = new CountingRasterizer();
        var cache = new RasterCache(rasterizer.Rasterize);
        var a = await cache.Request(Square, 1f).WaitAsync(Timeout);
        var b = await cache.Request(Square, 2f).WaitAsync(Timeout);
        var c = await cache.Request(Circle, 1f).WaitAsync(Timeout);
        await cache.Request(Square, 1f).WaitAsync(Timeout);

        Assert.Equal(3, rasterizer.Calls);
        Assert.Equal((4, 8, 4), (a.Image!.Width, b.Image!.Width, c.Image!.Width));
        Assert.True(cache.TryGet(RasterKey.Of(Square, 2f), out var stored));
        Assert.Same(b, stored);
    }

    [Fact]
    public async Task AFailedRasterIsAResultSharedLikeAnyOther()
    {
        var rasterizer = new CountingRasterizer();
        var cache = new RasterCache(rasterizer.Rasterize);
        var first = await cache.Request("not svg", 1f).WaitAsync(Timeout);
        var second = await cache.Request("not svg", 1f).WaitAsync(Timeout);

        Assert.False(first.Succeeded);
        Assert.Contains("does not parse", first.Error);
        Assert.Same(first, second);
        Assert.Equal(1, rasterizer.Calls);
    }

    [Fact]
    public async Task ARasterizerThatThrowsGivesAnErrorResult()
    {
        var cache = new RasterCache((_, _) => throw new InvalidOperationException("boom"));
        var result = await cache.Request(Square, 1f).WaitAsync(Timeout);
        Assert.False(result.Succeeded);
        Assert.Contains("boom", result.Error);
    }

    [Fact]
    public async Task AForgottenRasterIsRasterisedAgain()
    {
        var rasterizer = new CountingRasterizer(held: true);
        var cache = new RasterCache(rasterizer.Rasterize);
        var key = RasterKey.Of(Square, 1f);
        var stale = cache.Request(Square, 1f);
        cache.Forget(key);
        Assert.False(cache.TryGet(key, out _));
        rasterizer.Release();
        await stale.WaitAsync(Timeout);

        Assert.False(cache.TryGet(key, out _));
        var again = await cache.Request(Square, 1f).WaitAsync(Timeout);
        Assert.Equal(2, rasterizer.Calls);
        Assert.True(cache.TryGet(key, out var stored));
        Assert.Same(again, stored);
    }

    [Fact]
    public async Task ForgettingAFinishedRasterLetsGoOfItsPixels()
    {
        var cache = new RasterCache();
        var key = RasterKey.Of(Square, 2f);
        var result = await cache.Request(key, [SvgPictures.Of(Square)]);
        Assert.Equal(8 * 8 * 4, result.Image!.Span.Length);

        cache.Forget(key);

        Assert.Equal(0, result.Image.Span.Length);
    }
}
