using System.Collections.Concurrent;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Rasters being made or kept in memory, keyed by (source hash, scale, region), made from parsed pictures (one, or a
/// stack of layers). <see cref="Request(RasterKey, IReadOnlyList{SvgPicture})"/> may be called from
/// any thread: the first request of a key rasterises it on a worker, later requests
/// of the same key share that one raster. Each request is answered by one <see cref="Forget"/> once its asker is done
/// with the pixels (uploaded them, or gave them up); the pixels are let go when the last asker has forgotten them, so
/// they never stay in memory twice, and never go while another asker still has to upload them (two pictures of one
/// source, or a flat picture asked for at two densities, share a raster). Large rasters (a stage's
/// background, or a region of it) are made one at a time, each already drawn in parallel pieces: made side by side, a
/// zoom's steps held their pixels together (93 MB at 1920×1080) while each took longer; and one no longer wanted when
/// its turn comes is not made at all.
/// </summary>
public sealed class RasterCache
{
    /// <summary>A raster of at least this many bytes (what the textures count as large) waits for the large raster before it.</summary>
    public const long LargeBytes = ArtTextures.LargeRasterBytes;

    private readonly Func<IReadOnlyList<SvgPicture>, RasterKey, RasterResult> _rasterize;
    private readonly ConcurrentDictionary<RasterKey, Entry> _entries = new();
    private readonly SemaphoreSlim _large = new(1, 1);
    private readonly TaskScheduler _workers;

    public RasterCache()
        : this(SvgRasterizer.Rasterize)
    {
    }

    /// <summary>Takes the function that rasterises pictures as a key says (tests pass one that counts its calls).</summary>
    /// <param name="workers">Where rasters are made (the thread pool unless given; tests make them at once).</param>
    public RasterCache(Func<IReadOnlyList<SvgPicture>, RasterKey, RasterResult> rasterize, TaskScheduler? workers = null)
    {
        _rasterize = rasterize;
        _workers = workers ?? TaskScheduler.Default;
    }

    /// <summary>Rasters known to the cache, finished or not.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// The raster of <paramref name="svgSource"/> at <paramref name="scale"/>: already there, under way, or started now
    /// on a worker. Never faults: a source that cannot be rasterised gives a result with an error.
    /// </summary>
    public Task<RasterResult> Request(string svgSource, float scale) =>
        Request(RasterKey.Of(svgSource, scale), [SvgPictures.Of(svgSource)]);

    /// <summary>
    /// The raster of parsed pictures drawn in order (the first farthest) that <paramref name="key"/> names. A large one
    /// asked for with <paramref name="wanted"/> is given up, unmade, if that says no when its turn comes.
    /// </summary>
    public Task<RasterResult> Request(RasterKey key, IReadOnlyList<SvgPicture> layers, Func<bool>? wanted = null)
    {
        while (true)
        {
            var entry = _entries.GetOrAdd(key, k => new Entry(layers, k, this, wanted));
            if (entry.Hold()) return entry.Start();
            // Its last asker forgot it just now, and it has left the cache: this request makes it anew.
        }
    }

    /// <summary>Bytes a raster of <paramref name="key"/> will take, from its pictures' nominal size.</summary>
    public static long ExpectedBytes(RasterKey key, IReadOnlyList<SvgPicture> layers)
    {
        if (!key.Region.IsWhole) return 4L * key.Region.Width * key.Region.Height;
        return layers.Count == 0 ? 0 : RasterDensity.BytesAt(key.Scale, layers[0].NominalWidth, layers[0].NominalHeight);
    }

    private async Task<RasterResult> Make(IReadOnlyList<SvgPicture> layers, RasterKey key, Func<bool>? wanted)
    {
        if (ExpectedBytes(key, layers) < LargeBytes) return _rasterize(layers, key);
        // Waited for without a thread, so that rasters in line hold no worker the others need.
        await _large.WaitAsync().ConfigureAwait(false);
        try
        {
            if (wanted != null && !wanted()) return RasterResult.Failed(NotWanted);
            return _rasterize(layers, key);
        }
        finally
        {
            _large.Release();
        }
    }

    /// <summary>The error of a large raster given up before it was made, since nobody wanted it any more.</summary>
    public const string NotWanted = "no longer wanted when its turn came";

    /// <summary>The finished raster of <paramref name="key"/>, if it is done.</summary>
    public bool TryGet(RasterKey key, out RasterResult result)
    {
        if (_entries.TryGetValue(key, out var entry) && entry.Finished is { } finished)
        {
            result = finished;
            return true;
        }

        result = null!;
        return false;
    }

    /// <summary>
    /// One asker of <paramref name="key"/> is done with its raster. Once every asker is, the raster leaves the cache
    /// (the next request rasterises it again) and its native pixels are let go, now or as soon as it is made.
    /// </summary>
    public void Forget(RasterKey key)
    {
        if (_entries.TryGetValue(key, out var entry)) entry.LetGo();
    }

    private sealed class Entry
    {
        private readonly Lazy<Task<RasterResult>> _task;
        private readonly RasterKey _key;
        private readonly RasterCache _cache;
        private RasterResult? _result;
        private int _askers;
        private bool _gone;

        public Entry(IReadOnlyList<SvgPicture> layers, RasterKey key, RasterCache cache, Func<bool>? wanted)
        {
            _key = key;
            _cache = cache;
            _task = new Lazy<Task<RasterResult>>(() => Task.Factory.StartNew(async () =>
            {
                RasterResult result;
                try
                {
                    result = await cache.Make(layers, key, wanted).ConfigureAwait(false);
                }
                catch (Exception e)
                {
                    result = RasterResult.Failed($"rasterising failed: {e.GetType().Name}: {e.Message}");
                }

                lock (this)
                {
                    Volatile.Write(ref _result, result);
                    if (_gone) result.Dispose(); // every asker let go while it was made
                }
                return result;
            }, CancellationToken.None, TaskCreationOptions.DenyChildAttach, cache._workers).Unwrap());
        }

        /// <summary>The result once rasterising is done, else null.</summary>
        public RasterResult? Finished => Volatile.Read(ref _result);

        public Task<RasterResult> Start() => _task.Value;

        // One more asker; false once the last one let go, when it is no longer the cache's.
        public bool Hold()
        {
            lock (this)
            {
                if (_gone) return false;
                _askers++;
                return true;
            }
        }

        public void LetGo()
        {
            lock (this)
            {
                if (_gone || --_askers > 0) return;
                _gone = true;
                _cache._entries.TryRemove(new KeyValuePair<RasterKey, Entry>(_key, this));
                _result?.Dispose();
            }
        }
    }
}
