using System.Collections.Concurrent;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Rasters being made or kept in memory, keyed by (source hash, scale, region), made from parsed pictures (one, or a
/// stack of layers). <see cref="Request(RasterKey, IReadOnlyList{SvgPicture})"/> may be called from
/// any thread: the first request of a key rasterises it on a worker (<see cref="Task.Run(Action)"/>), later requests
/// of the same key share that one raster until it is forgotten. Whoever turns a raster into textures forgets it
/// afterwards, which lets go of its pixels, so that they do not stay in memory twice.
/// </summary>
public sealed class RasterCache
{
    private readonly Func<IReadOnlyList<SvgPicture>, RasterKey, RasterResult> _rasterize;
    private readonly ConcurrentDictionary<RasterKey, Entry> _entries = new();

    public RasterCache()
        : this(SvgRasterizer.Rasterize)
    {
    }

    /// <summary>Takes the function that rasterises pictures as a key says (tests pass one that counts its calls).</summary>
    public RasterCache(Func<IReadOnlyList<SvgPicture>, RasterKey, RasterResult> rasterize)
    {
        _rasterize = rasterize;
    }

    /// <summary>Rasters known to the cache, finished or not.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// The raster of <paramref name="svgSource"/> at <paramref name="scale"/>: already there, under way, or started now
    /// on a worker. Never faults: a source that cannot be rasterised gives a result with an error.
    /// </summary>
    public Task<RasterResult> Request(string svgSource, float scale) =>
        Request(RasterKey.Of(svgSource, scale), [SvgPictures.Of(svgSource)]);

    /// <summary>The raster of parsed pictures drawn in order (the first farthest) that <paramref name="key"/> names.</summary>
    public Task<RasterResult> Request(RasterKey key, IReadOnlyList<SvgPicture> layers)
    {
        var entry = _entries.GetOrAdd(key, k => new Entry(layers, k, _rasterize));
        return entry.Start();
    }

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
    /// Drops a raster: a finished one's native pixels are let go, one still being made is left to whoever awaits it.
    /// The next request of its key rasterises it again.
    /// </summary>
    public void Forget(RasterKey key)
    {
        if (_entries.TryRemove(key, out var entry)) entry.Finished?.Dispose();
    }

    private sealed class Entry
    {
        private readonly Lazy<Task<RasterResult>> _task;
        private RasterResult? _result;

        public Entry(IReadOnlyList<SvgPicture> layers, RasterKey key, Func<IReadOnlyList<SvgPicture>, RasterKey, RasterResult> rasterize)
        {
            _task = new Lazy<Task<RasterResult>>(() => Task.Run(() =>
            {
                RasterResult result;
                try
                {
                    result = rasterize(layers, key);
                }
                catch (Exception e)
                {
                    result = RasterResult.Failed($"rasterising failed: {e.GetType().Name}: {e.Message}");
                }

                Volatile.Write(ref _result, result);
                return result;
            }));
        }

        /// <summary>The result once rasterising is done, else null.</summary>
        public RasterResult? Finished => Volatile.Read(ref _result);

        public Task<RasterResult> Start() => _task.Value;
    }
}
