using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Art;

/// <summary>
/// The pictures on the GPU, each at the densities the frames ask for (see <see cref="RasterDensity"/>). A density
/// not there yet is rasterised on a worker through the <see cref="RasterCache"/> and uploaded on the main thread;
/// meanwhile the nearest softer density that is there is drawn (or else the nearest sharper one).
/// A picture too large to keep whole at the density asked for (a stage picture zoomed in, or behind the close-up
/// camera) is rasterised only around the part that shows, in regions on a grid, and is kept whole at a base density
/// too, so that a pan or a zoom always has something to show while the next region is made.
/// A raster not drawn for <see cref="ReleaseAfterDraws"/> draws is let go, and so is what only the old scene drew once a
/// new scene has drawn twice (<see cref="SceneChanged"/>); when the rasters together would pass
/// <see cref="RasterDensity.BudgetBytes"/>, what was not drawn lately goes first and then new requests are made softer.
/// Order of use, main thread only: <see cref="BeginDraw"/>, <see cref="Resolve(ArtTexture, float, Rect)"/> for each
/// picture drawn, <see cref="EndDraw"/>.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    /// <summary>About ten seconds at 60 draws a second.</summary>
    public const int ReleaseAfterDraws = 600;

    /// <summary>Uploads per draw in normal play, so that a large picture arriving does not stall one frame.</summary>
    public const long UploadBytesPerDraw = 32L << 20;

    private readonly IRasterUploader _uploader;
    private readonly RasterCache _cache;
    private readonly Func<ArtTexture, string?> _readSource;
    private readonly ILog _log;
    private readonly Dictionary<ArtTexture, List<Variant>> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Variant> _pending = new();
    private readonly List<ArtTexture> _emptied = new();
    private int _releaseSince;
    private int _releaseAt = -1;

    /// <param name="readSource">The SVG markup of a picture (its file's text); called on a worker.</param>
    public ArtTextures(IRasterUploader uploader, RasterCache cache, Func<ArtTexture, string?> readSource, ILog log)
    {
        _uploader = uploader;
        _cache = cache;
        _readSource = readSource;
        _log = log;
    }

    /// <summary>Draws begun so far.</summary>
    public int DrawCount { get; private set; }

    /// <summary>GPU bytes of every uploaded raster.</summary>
    public long ResidentBytes { get; private set; }

    /// <summary>Rasters asked for and not yet uploaded.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Starts a draw: uploads rasters that finished, up to <paramref name="uploadBytes"/> (at least one).</summary>
    public void BeginDraw(long uploadBytes = UploadBytesPerDraw)
    {
        DrawCount++;
        long uploaded = 0;
        for (int i = 0; i < _pending.Count && uploaded < uploadBytes; i++)
        {
            var variant = _pending[i];
            if (!variant.Task!.IsCompleted) continue;
            _pending.RemoveAt(i--);
            uploaded += Upload(variant);
        }
    }

    /// <summary>As <see cref="Resolve(ArtTexture, float, Rect)"/> with the whole picture showing.</summary>
    public ArtRaster? Resolve(ArtTexture texture, float needed) =>
        Resolve(texture, needed, new Rect(0f, 0f, texture.Width, texture.Height));

    /// <summary>
    /// The raster to draw <paramref name="texture"/> with, for a drawing that needs <paramref name="needed"/> target
    /// pixels per nominal pixel and shows the part <paramref name="visible"/> of it (nominal pixels, y down): the right
    /// one, or the nearest one there that covers that part while it is made; null while none is.
    /// </summary>
    public ArtRaster? Resolve(ArtTexture texture, float needed, Rect visible)
    {
        visible = Intersect(visible, new Rect(0f, 0f, texture.Width, texture.Height));
        if (visible.Width <= 0f || visible.Height <= 0f) return null;
        if (!_entries.TryGetValue(texture, out var variants))
        {
            variants = new List<Variant>(2);
            _entries.Add(texture, variants);
        }

        var plan = RasterDensity.Plan(texture.Width, texture.Height, needed, visible);
        float density = plan.Density;
        var region = plan.Region;
        Variant? exact;
        if (region.IsWhole)
        {
            exact = FindWhole(variants, density);
        }
        else
        {
            // The base keeps the whole picture at hand while regions come and go.
            var baseVariant = FindWhole(variants, plan.BaseDensity) ?? Request(texture, variants, plan.BaseDensity, RasterRegion.Whole);
            baseVariant.LastDrawn = DrawCount;
            exact = FindCovering(variants, density, visible);
        }

        if (exact == null)
        {
            // A sharper raster already there serves, unless it is so much sharper that it would shimmer.
            var sharper = NearestReady(variants, density, visible, sharper: true);
            if (sharper != null && sharper.Density <= density * 2.01f) return Drawn(sharper);
            exact = Request(texture, variants, density, region);
        }
        exact.LastDrawn = DrawCount; // asked for: kept, and a failure is not retried meanwhile
        if (exact.Raster != null) return Drawn(exact);

        var fallback = NearestReady(variants, exact.Density, visible, sharper: false)
            ?? NearestReady(variants, exact.Density, visible, sharper: true);
        return fallback == null ? null : Drawn(fallback);
    }

    /// <summary>Ends a draw; every sixtieth lets go of what was not drawn for a while.</summary>
    public void EndDraw()
    {
        if (DrawCount == _releaseAt) ReleaseNotDrawnSince(_releaseSince);
        if (DrawCount % 60 == 0) ReleaseNotDrawnSince(DrawCount - ReleaseAfterDraws);
    }

    /// <summary>
    /// A new scene is running (called before its first draw): once it has drawn twice, the pictures only the old scene
    /// drew are let go (the loader may also call <see cref="ReleaseUnused"/> itself).
    /// </summary>
    public void SceneChanged()
    {
        _releaseSince = DrawCount + 1;
        _releaseAt = DrawCount + 2;
    }

    /// <summary>Lets go of every uploaded raster not drawn since draw <paramref name="draw"/> (a scene change).</summary>
    public void ReleaseNotDrawnSince(int draw)
    {
        foreach (var (texture, variants) in _entries)
        {
            for (int i = variants.Count - 1; i >= 0; i--)
            {
                var variant = variants[i];
                if (variant.Task != null || variant.LastDrawn >= draw) continue; // under way, or drawn lately
                if (variant.Raster != null)
                {
                    Free(variant.Raster);
                    ResidentBytes -= variant.Raster.Bytes;
                }
                variants.RemoveAt(i);
            }
            if (variants.Count == 0) _emptied.Add(texture);
        }
        foreach (var texture in _emptied) _entries.Remove(texture);
        _emptied.Clear();
    }

    /// <summary>Lets go of every raster not drawn in the latest draw (the scene loader, once a new scene shows).</summary>
    public void ReleaseUnused() => ReleaseNotDrawnSince(DrawCount);

    /// <summary>Waits until every raster asked for is made (a screenshot waits for sharp art); false on timeout.</summary>
    public bool WaitForPending(TimeSpan timeout)
    {
        var tasks = new Task[_pending.Count];
        for (int i = 0; i < tasks.Length; i++) tasks[i] = _pending[i].Task!;
        return Task.WaitAll(tasks, timeout);
    }

    public void Dispose()
    {
        foreach (var variants in _entries.Values)
            foreach (var variant in variants)
                if (variant.Raster != null) Free(variant.Raster);
        _entries.Clear();
        _pending.Clear();
        ResidentBytes = 0;
    }

    private ArtRaster Drawn(Variant variant)
    {
        variant.LastDrawn = DrawCount;
        return variant.Raster!;
    }

    private Variant Request(ArtTexture texture, List<Variant> variants, float density, RasterRegion region)
    {
        // Within the budget: first what was not drawn lately goes, then a whole picture is asked for softer.
        long pendingBytes = 0;
        foreach (var pending in _pending) pendingBytes += pending.ExpectedBytes;
        long need = ExpectedBytes(texture, density, region);
        if (ResidentBytes + pendingBytes + need > RasterDensity.BudgetBytes)
            ReleaseNotDrawnSince(DrawCount - 1);
        while (region.IsWhole && ResidentBytes + pendingBytes + need > RasterDensity.BudgetBytes
               && density > RasterDensity.MinDensity)
        {
            density = MathF.Max(density / MathF.Sqrt(2f), RasterDensity.MinDensity);
            need = ExpectedBytes(texture, density, region);
        }
        if (!_entries.TryGetValue(texture, out var current) || !ReferenceEquals(current, variants))
            _entries[texture] = variants; // the release above may have dropped the emptied entry
        if (region.IsWhole && FindWhole(variants, density) is { } existing) return existing;

        var variant = new Variant(texture, density, region, need) { LastDrawn = DrawCount };
        variant.Task = Task.Run(async () =>
        {
            var source = _readSource(texture);
            if (source == null) return ((RasterKey?)null, RasterResult.Failed("its source cannot be read"));
            var key = RasterKey.Of(source, density, region);
            return ((RasterKey?)key, await _cache.Request(key, source).ConfigureAwait(false));
        });
        variants.Add(variant);
        _pending.Add(variant);
        return variant;
    }

    private static long ExpectedBytes(ArtTexture texture, float density, RasterRegion region) =>
        region.IsWhole ? RasterDensity.BytesAt(density, texture.Width, texture.Height) : 4L * region.Width * region.Height;

    private long Upload(Variant variant)
    {
        var task = variant.Task!;
        variant.Task = null;
        var (key, result) = task.IsCompletedSuccessfully
            ? task.Result
            : (null, RasterResult.Failed(task.Exception?.GetBaseException().Message ?? "cancelled"));
        if (result.Succeeded && result.Tiles.Count > 0)
        {
            var tiles = new ArtRaster.Tile[result.Tiles.Count];
            for (int i = 0; i < tiles.Length; i++)
                tiles[i] = new ArtRaster.Tile(result.Tiles[i].Rect, _uploader.Upload(result.Tiles[i].Image));
            variant.Raster = new ArtRaster(variant.Density, result.OriginX, result.OriginY, result.Width, result.Height,
                tiles, result.Bytes);
            ResidentBytes += result.Bytes;
        }
        else
        {
            _log.Error($"Art \"{variant.Texture.ArtPath}\" cannot be drawn at density {variant.Density:0.###}: {result.Error}");
        }
        // Its pixels are on the GPU now (or never will be); the cache need not keep them too.
        if (key is { } made) _cache.Forget(made);
        return result.Bytes;
    }

    private void Free(ArtRaster raster)
    {
        foreach (var tile in raster.Tiles) _uploader.Free(tile.Texture);
    }

    private static Variant? FindWhole(List<Variant> variants, float density)
    {
        foreach (var variant in variants)
            if (variant.Region.IsWhole && variant.Density == density) return variant;
        return null;
    }

    private static Variant? FindCovering(List<Variant> variants, float density, Rect visible)
    {
        foreach (var variant in variants)
            if (variant.Density == density && variant.Covers(visible)) return variant;
        return null;
    }

    private static Variant? NearestReady(List<Variant> variants, float density, Rect visible, bool sharper)
    {
        Variant? best = null;
        foreach (var variant in variants)
        {
            if (variant.Raster == null || !variant.Covers(visible)) continue;
            bool side = sharper ? variant.Density > density : variant.Density < density;
            if (!side) continue;
            if (best == null || (sharper ? variant.Density < best.Density : variant.Density > best.Density)) best = variant;
        }
        return best;
    }

    private static Rect Intersect(Rect a, Rect b) =>
        Rect.MinMax(MathF.Max(a.XMin, b.XMin), MathF.Max(a.YMin, b.YMin), MathF.Min(a.XMax, b.XMax), MathF.Min(a.YMax, b.YMax));

    private sealed class Variant(ArtTexture texture, float density, RasterRegion region, long expectedBytes)
    {
        public ArtTexture Texture { get; } = texture;
        public float Density { get; } = density;
        public RasterRegion Region { get; } = region;
        public long ExpectedBytes { get; } = expectedBytes;
        public Task<(RasterKey? Key, RasterResult Result)>? Task;
        public ArtRaster? Raster;
        public int LastDrawn;

        // Whether this raster holds every pixel of the part shown (nominal pixels, y down).
        public bool Covers(Rect visible)
        {
            if (Region.IsWhole) return true;
            const float slack = 1e-3f;
            return Region.X / Density <= visible.XMin + slack && Region.Y / Density <= visible.YMin + slack
                && (Region.X + Region.Width) / Density >= MathF.Min(visible.XMax, Texture.Width) - slack
                && (Region.Y + Region.Height) / Density >= MathF.Min(visible.YMax, Texture.Height) - slack;
        }
    }
}
