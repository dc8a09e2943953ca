/*
 * Checks how RasterCache shares, forgets and schedules rasters when requests overlap. Most tests
 * hand the cache a CountingRasterizer, which counts the calls it gets and then rasterises for
 * real. The cache calls it on worker threads, where a held gate can stop each call halfway. The
 * order in held tests matters: make the requests, do what must happen while rasters are
 * unfinished, call Release, and only then await the results. Awaiting before Release would wait on
 * a call that cannot end.
 */
using Nokuru.Desktop.Art;

namespace Nokuru.Tests.Desktop.Art;

public class RasterCacheTests
{
    /// <summary>
    /// The view box is 4 units wide and high, so a raster has 4 × scale pixels a side: 4 at scale
    /// 1, 8 at scale 2, 2080 at scale 520.
    /// </summary>
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><rect width='4' height='4' fill='red'/></svg>";
    private const string Circle = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><circle cx='2' cy='2' r='2'/></svg>";

    // Rasterising runs on worker threads: a request that never ends fails the test instead of hanging the run.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    // Counts calls per (source, scale) and can hold every call until released, so that requests overlap for sure.
    private sealed class CountingRasterizer
    {
        /// <summary>
        /// Once set, the gate is not closed again, so calls that begin after Release pass straight
        /// through.
        /// </summary>
        private readonly ManualResetEventSlim _gate;
        /// <summary>
        /// Gains one permit for each call begun. Permits add up, so a call that began before
        /// AwaitCalls was entered still counts.
        /// </summary>
        private readonly SemaphoreSlim _called = new(0);
        /// <summary>
        /// Several workers change these at once, hence the Interlocked and Volatile access.
        /// </summary>
        private int _calls, _running, _mostRunning;

        public CountingRasterizer(bool held = false) => _gate = new ManualResetEventSlim(!held);

        public int Calls => Volatile.Read(ref _calls);

        /// <summary>The most calls that were under way at once.</summary>
        public int MostRunning => Volatile.Read(ref _mostRunning);

        public void Release() => _gate.Set();

        /// <summary>Waits (with the timeout) until <paramref name="count"/> more calls have begun.</summary>
        public void AwaitCalls(int count)
        {
            // The timeout applies to each call waited for, not to the whole loop.
            for (int i = 0; i < count; i++)
                if (!_called.Wait(Timeout)) throw new TimeoutException($"The rasterizer was called fewer than {count} times.");
        }

        public RasterResult Rasterize(IReadOnlyList<SvgPicture> layers, RasterKey key)
        {
            // Counted on entry, before the gate, so a call that is held or fails counts too.
            Interlocked.Increment(ref _calls);
            int running = Interlocked.Increment(ref _running);
            int most;
            // Raises the maximum without a lock. With running 2 and most 1, the exchange returns 1
            // and the loop ends. If another thread stored 2 first, it returns 2, which is not 1,
            // so the loop reads again and stops because 2 is not above 2.
            while (running > (most = Volatile.Read(ref _mostRunning)) && Interlocked.CompareExchange(ref _mostRunning, running, most) != most) { }
            // Signalled after the counters are updated, so when AwaitCalls returns they already
            // include the calls it waited for.
            _called.Release();
            try
            {
                if (!_gate.Wait(Timeout)) throw new TimeoutException("The held rasterizer was never released.");
                return SvgRasterizer.Rasterize(layers, key);
            }
            finally
            {
                // Runs after a throw as well, or a failed call would count as running for good and
                // inflate MostRunning.
                Interlocked.Decrement(ref _running);
            }
        }
    }

    [Fact]
    public async Task RequestsOfOneKeyRasteriseOnce()
    {
        var rasterizer = new CountingRasterizer(held: true);
        var cache = new RasterCache(rasterizer.Rasterize);
        var requests = new Task<RasterResult>[16];
        // Each iteration writes its own slot, so the array needs no lock. The loop returns only
        // when all 16 requests are in, and the gate is still closed, so none of them can meet a
        // finished raster.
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
        // Repeats the first key: four requests, but three calls.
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
        // A source that cannot be parsed comes back as a result with an error, not as an
        // exception, and the second request gets that same object without another call.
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
        // The exception must not reach the awaiting caller; its message ends up in the result's
        // Error.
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
        // Forgetting takes the entry out at once, although its raster is still held at the gate.
        // The task already handed out still completes.
        cache.Forget(key);
        Assert.False(cache.TryGet(key, out _));
        rasterizer.Release();
        await stale.WaitAsync(Timeout);

        // The stale raster has finished by now and must not have put itself back under the key.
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
        // 8 × 8 pixels of 4 bytes each, 256 in all.
        Assert.Equal(8 * 8 * 4, result.Image!.Span.Length);

        cache.Forget(key);

        // The result object outlives its pixels: whoever holds it must finish reading them before
        // forgetting the key.
        Assert.Equal(0, result.Image.Span.Length);
    }

    // Two pictures of one source share a raster: the first uploaded must not take the second's pixels away.
    [Fact]
    public async Task PixelsAskedForTwiceStayUntilBothAskersForgetThem()
    {
        var cache = new RasterCache();
        var key = RasterKey.Of(Square, 2f);
        var first = await cache.Request(key, [SvgPictures.Of(Square)]).WaitAsync(Timeout);
        var second = await cache.Request(key, [SvgPictures.Of(Square)]).WaitAsync(Timeout);
        Assert.Same(first, second);

        // Two requests need two Forgets. The first leaves both the entry and its 256 bytes in
        // place.
        cache.Forget(key);
        Assert.Equal(8 * 8 * 4, second.Image!.Span.Length);
        Assert.True(cache.TryGet(key, out _));

        cache.Forget(key);
        Assert.Equal(0, second.Image.Span.Length);
        Assert.False(cache.TryGet(key, out _));
    }

    [Fact]
    public async Task PixelsForgottenWhileMadeAreLetGoOnceMade()
    {
        var rasterizer = new CountingRasterizer(held: true);
        var cache = new RasterCache(rasterizer.Rasterize);
        var key = RasterKey.Of(Square, 2f);
        var made = cache.Request(key, [SvgPictures.Of(Square)]);
        cache.Forget(key);
        rasterizer.Release();

        // The asker still gets a result with an image, but its pixels are already gone.
        Assert.Equal(0, (await made.WaitAsync(Timeout)).Image!.Span.Length);
        Assert.Equal(0, cache.Count);
    }

    // Scales at which the 4 × 4 square takes 4 MB or more: large rasters.
    private static RasterKey Large(float scale) => RasterKey.Of(Square, scale);

    [Fact]
    public async Task LargeRastersAreMadeOneAtATimeWhileSmallOnesGoOn()
    {
        var rasterizer = new CountingRasterizer(held: true);
        var cache = new RasterCache(rasterizer.Rasterize);
        var picture = new[] { SvgPictures.Of(Square) };
        // Three different scales make three keys, so no request shares another's raster.
        var large = new[] { 520f, 530f, 540f }.Select(scale => cache.Request(Large(scale), picture)).ToArray();
        // Guards the test's premise: 2080 × 2080 × 4 is about 17 million bytes, and the two higher
        // scales need more.
        Assert.True(RasterCache.ExpectedBytes(Large(520f), picture) >= RasterCache.LargeBytes);
        var small = cache.Request(Square, 2f);

        // The small one passes the large ones in line; the held gate then lets all through.
        rasterizer.AwaitCalls(2);
        // Two calls are known to be inside the rasterizer here, so the maximum of 2 does not
        // depend on timing.
        rasterizer.Release();
        await Task.WhenAll(large.Append(small)).WaitAsync(Timeout);

        Assert.Equal(4, rasterizer.Calls);
        Assert.Equal(2, rasterizer.MostRunning); // one large, one small
        Assert.All(large, r => Assert.True(r.Result.Succeeded, r.Result.Error));
    }

    [Fact]
    public async Task ALargeRasterNoLongerWantedWhenItsTurnComesIsNotMade()
    {
        var rasterizer = new CountingRasterizer(held: true);
        var cache = new RasterCache(rasterizer.Rasterize);
        var picture = new[] { SvgPictures.Of(Square) };
        bool wanted = true;
        var first = cache.Request(Large(520f), picture);
        // The first holds the large rasters' turn before the second asks, or the second might go first.
        rasterizer.AwaitCalls(1);
        // The condition is true when asked and turns false before the first raster may finish, so
        // the outcome shows that it is checked when the turn comes.
        var second = cache.Request(Large(530f), picture, () => Volatile.Read(ref wanted));

        Volatile.Write(ref wanted, false);
        rasterizer.Release();
        var results = await Task.WhenAll(first, second).WaitAsync(Timeout);

        Assert.Equal(1, rasterizer.Calls);
        Assert.True(results[0].Succeeded);
        Assert.Equal(RasterCache.NotWanted, results[1].Error);
        // Asked for again once forgotten, it is made.
        cache.Forget(Large(530f));
        Assert.True((await cache.Request(Large(530f), picture).WaitAsync(Timeout)).Succeeded);
    }
}
