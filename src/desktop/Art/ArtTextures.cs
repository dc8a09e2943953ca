using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;

namespace Nokuru.Desktop.Art;

/// <summary>
/// The pictures on the GPU, each at the densities the frames ask for (see <see cref="RasterDensity.Plan"/>). Each draw
/// asks for the raster its drawing needs; one not there yet is rasterised on a worker through the
/// <see cref="RasterCache"/> and uploaded on the main thread, and meanwhile the ready raster nearest to it in density
/// stands in (a sharper one before a softer one). A picture too large to keep whole at the density asked for (a stage
/// picture zoomed in, or behind the close-up camera) is rasterised only around the part that shows, in regions on a
/// grid, over a whole base at a low density for pans and zooms to fall back on. A flat picture (one colour throughout,
/// such as a fade's cover stretched over the screen) looks the same at any density, so it is rasterised at the least.
/// Every texture of the window together stays within the budget (the rasters, and the render targets and glyph
/// atlases others report in <see cref="OtherBytes"/>): a raster that would pass it first makes room by letting go of
/// what the last draw did not draw, then of stand-ins not drawn yet in this draw, and waits for a later draw if that is
/// not enough. When what a draw's pictures need cannot fit at all, <see cref="RasterBudget"/> asks for the largest
/// softer. A raster not drawn for <see cref="ReleaseAfterDraws"/> draws is let go, a large one
/// (<see cref="LargeRasterBytes"/> or more) after <see cref="ReleaseLargeAfterDraws"/>: every pan and zoom leaves
/// regions of the stage picture behind, while the small pictures that come back (a badge at each placement) are worth
/// keeping at hand. What only the old scene drew goes once a new scene has drawn twice (<see cref="SceneChanged"/>).
/// The next scene's rasters may be asked for before it shows (<see cref="Preparing"/>): they are uploaded while the
/// loading screen shows and kept until the new scene has drawn.
/// Order of use, main thread only: <see cref="BeginDraw"/>, <see cref="Resolve(ArtTexture, float, Rect)"/> for each
/// picture drawn, <see cref="EndDraw"/>.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    /// <summary>About ten seconds at 60 draws a second.</summary>
    public const int ReleaseAfterDraws = 600;

    /// <summary>A second at 60 draws a second.</summary>
    public const int ReleaseLargeAfterDraws = 60;

    public const long LargeRasterBytes = 4L << 20;

    /// <summary>
    /// Regions of a picture kept besides those the last draw drew: the latest one left, for a pan that turns back.
    /// </summary>
    public const int SpareRegions = 1;

    /// <summary>Uploads per draw in normal play, so that a large picture arriving does not stall one frame.</summary>
    public const long UploadBytesPerDraw = 32L << 20;

    private static readonly Comparison<RasterVariant> SmallestFirst = (a, b) => a.ExpectedBytes.CompareTo(b.ExpectedBytes);

    private readonly IRasterUploader _uploader;
    private readonly RasterCache _cache;
    private readonly ArtSources _sources;
    private readonly ILog _log;
    private readonly TaskScheduler _workers;
    private readonly Dictionary<ArtTexture, ArtEntry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<RasterVariant> _pending = new();
    private readonly List<ArtEntry> _wanting = new();
    private bool _overBudget;
    private int _pictures, _sharp, _standIns;
    private int _releaseSince;
    private int _releaseAt = -1;
    private bool _preparing;
    private int _preparation;
    private int _releasePrepared;

    /// <param name="sources">What each picture is drawn from; asked on a worker.</param>
    /// <param name="budgetBytes">What every texture of the window may take together.</param>
    /// <param name="workers">Where the rasters are asked for (the thread pool unless given; tests make them at once).</param>
    public ArtTextures(IRasterUploader uploader, RasterCache cache, ArtSources sources, ILog log,
        long budgetBytes = RasterDensity.BudgetBytes, TaskScheduler? workers = null)
    {
        _uploader = uploader;
        _cache = cache;
        _sources = sources;
        _log = log;
        BudgetBytes = budgetBytes;
        _workers = workers ?? TaskScheduler.Default;
    }

    /// <summary>What every texture of the window may take together: the rasters and <see cref="OtherBytes"/>.</summary>
    public long BudgetBytes { get; }

    /// <summary>
    /// GPU bytes the window holds besides the rasters (render targets, glyph atlases), set before each draw: the
    /// rasters keep within what is left of the budget.
    /// </summary>
    public long OtherBytes { get; set; }

    /// <summary>Draws begun so far.</summary>
    public int DrawCount { get; private set; }

    /// <summary>GPU bytes of every uploaded raster.</summary>
    public long ResidentBytes { get; private set; }

    /// <summary>Bytes of the rasters asked for and not yet uploaded.</summary>
    public long PendingBytes { get; private set; }

    /// <summary>Rasters asked for and not yet uploaded.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>
    /// While true, the rasters asked for are for a scene about to show (see <see cref="ArtPreparer"/>): uploaded as
    /// they come and kept until that scene has drawn twice, even though no draw draws them meanwhile.
    /// </summary>
    public bool Preparing
    {
        get => _preparing;
        set
        {
            if (value && !_preparing) _preparation++;
            _preparing = value;
        }
    }

    /// <summary>Rasters asked for ahead of a scene that are not uploaded yet (nor failed).</summary>
    public int PreparedPending
    {
        get
        {
            int count = 0;
            foreach (var variant in _pending)
                if (variant.PreparedIn != 0) count++;
            return count;
        }
    }

    /// <summary>Of the pictures this draw has resolved so far, how many have the raster their size needs.</summary>
    public (int Pictures, int Sharp) SoFar => (_pictures, _sharp);

    /// <summary>What the last draw ended drew its pictures with.</summary>
    public ArtDrawStats LastDraw { get; private set; }

    /// <summary>
    /// Starts a draw: uploads rasters that finished, smallest first (a large picture usually has a stand-in showing,
    /// a new small one has none), up to <paramref name="uploadBytes"/> (at least one). A raster whose drawing moved on
    /// to another density before it was done is not uploaded.
    /// </summary>
    public void BeginDraw(long uploadBytes = UploadBytesPerDraw)
    {
        DrawCount++;
        _pictures = _sharp = _standIns = 0;
        if (_pending.Count > 1) _pending.Sort(SmallestFirst);
        long uploaded = 0;
        for (int i = 0; i < _pending.Count && uploaded < uploadBytes; i++)
        {
            var variant = _pending[i];
            if (!variant.Task!.IsCompleted) continue;
            _pending.RemoveAt(i--);
            PendingBytes -= variant.ExpectedBytes;
            if ((variant.LastWanted < DrawCount - 2 && variant.PreparedIn == 0) || GivenUp(variant)) Discard(variant);
            else uploaded += Upload(variant);
        }
    }

    /// <summary>As <see cref="Resolve(ArtTexture, float, Rect)"/> with the whole picture showing.</summary>
    public ArtRaster? Resolve(ArtTexture texture, float needed) =>
        Resolve(texture, needed, new Rect(0f, 0f, texture.Width, texture.Height));

    /// <summary>
    /// The raster to draw <paramref name="texture"/> with, for a drawing that needs <paramref name="needed"/> target
    /// pixels per nominal pixel and shows the part <paramref name="visible"/> of it (nominal pixels, y down): the one
    /// it needs, or the ready one nearest to it that covers that part while it is made; null while none is.
    /// </summary>
    public ArtRaster? Resolve(ArtTexture texture, float needed, Rect visible)
    {
        visible = Intersect(visible, new Rect(0f, 0f, texture.Width, texture.Height));
        if (visible.Width <= 0f || visible.Height <= 0f) return null;
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new ArtEntry(texture);
            _entries.Add(texture, entry);
        }

        if (entry.Flat) needed = RasterDensity.MinDensity;
        var plan = RasterDensity.Plan(texture.Width, texture.Height, needed, visible, entry.Cut);
        var need = entry.Cut == 0 ? plan : RasterDensity.Plan(texture.Width, texture.Height, needed, visible);
        if (entry.Want(DrawCount, need, texture.Width, texture.Height)) _wanting.Add(entry);

        if (!plan.Region.IsWhole)
        {
            // The base keeps the whole picture at hand while regions come and go.
            var baseVariant = entry.FindWhole(plan.BaseDensity) ?? Request(entry, plan.BaseDensity, RasterRegion.Whole);
            if (baseVariant != null)
            {
                baseVariant.LastDrawn = baseVariant.LastWanted = DrawCount;
                if (_preparing) baseVariant.PreparedIn = _preparation;
            }
        }
        // A region found is kept while it covers what shows with half its margin to spare and is not much larger than
        // the view needs (a zoom in would keep the wide one made on its way); else the next one is asked for, and the
        // one found stands in until it is there.
        var wanted = plan.Region.IsWhole
            ? entry.FindWhole(plan.Density)
            : entry.FindCovering(plan.Density, Inflate(visible, RasterDensity.RegionMargin(visible) * 0.5f, texture),
                3L * plan.Region.Width * plan.Region.Height / 2);
        wanted ??= Request(entry, plan.Density, plan.Region);
        _pictures++;
        if (wanted != null)
        {
            wanted.LastDrawn = wanted.LastWanted = DrawCount; // asked for: kept, and a failure is not retried meanwhile
            if (_preparing) wanted.PreparedIn = _preparation;
            if (wanted.Raster != null)
            {
                _sharp++;
                return wanted.Raster;
            }
        }

        var standIn = entry.NearestReady(plan.Density, visible);
        if (standIn == null) return null;
        _standIns++;
        standIn.LastDrawn = DrawCount;
        return standIn.Raster;
    }

    /// <summary>
    /// Ends a draw: the budget is shared for the next draws after what this one needed, and every thirtieth draw lets go
    /// of what was not drawn for a while.
    /// </summary>
    public void EndDraw()
    {
        LastDraw = new ArtDrawStats(_pictures, _sharp, _standIns, _pictures - _sharp - _standIns);
        ShareBudget();
        ReleaseSpareRegions();
        if (DrawCount == _releaseAt)
        {
            // The new scene has drawn: what was prepared for it and not drawn goes like any other raster.
            foreach (var entry in _entries.Values)
                foreach (var variant in entry.Variants)
                    if (variant.PreparedIn <= _releasePrepared) variant.PreparedIn = 0;
            ReleaseNotDrawnSince(_releaseSince);
        }
        if (DrawCount % 30 == 0) ReleaseIdle();
        if (DrawCount % 60 == 0) ForgetEmptied();
    }

    /// <summary>
    /// A new scene is running (called before its first draw): once it has drawn twice, the pictures only the old scene
    /// drew are let go (the loader may also call <see cref="ReleaseUnused"/> itself).
    /// </summary>
    public void SceneChanged()
    {
        _releasePrepared = _preparation;
        _releaseSince = DrawCount + 1;
        _releaseAt = DrawCount + 2;
    }

    // A pan across a zoomed stage leaves a region behind at each step, 20 to 40 MB each at 1920×1080, which waited a
    // second to go: of the regions a drawn picture's last draw did not draw, only the latest drawn stays.
    private void ReleaseSpareRegions()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.WantDraw != DrawCount || entry.Variants.Count <= SpareRegions + 1) continue;
            int spare = 0;
            foreach (var variant in entry.Variants)
                if (IsSpareRegion(variant) && variant.IsReleasable) spare++;
            if (spare <= SpareRegions) continue;
            int latest = int.MinValue;
            foreach (var variant in entry.Variants)
                if (IsSpareRegion(variant)) latest = Math.Max(latest, variant.LastDrawn);
            ReleaseIn(entry, latest, static (latest, art, variant) => art.IsSpareRegion(variant) && variant.LastDrawn < latest);
        }
    }

    private bool IsSpareRegion(RasterVariant variant) =>
        !variant.Region.IsWhole && variant.Raster != null && variant.LastDrawn != DrawCount;

    /// <summary>Lets go of every uploaded raster not drawn since draw <paramref name="draw"/> (a scene change).</summary>
    public void ReleaseNotDrawnSince(int draw) =>
        ReleaseWhere(draw, static (draw, _, variant) => variant.LastDrawn < draw);

    // Large rasters not drawn for a second, small ones not drawn for ten.
    private void ReleaseIdle() =>
        ReleaseWhere(0, static (_, art, variant) => art.DrawCount - variant.LastDrawn
            > (variant.Raster?.Bytes >= LargeRasterBytes ? ReleaseLargeAfterDraws : ReleaseAfterDraws));

    // Lets go of the rasters, among those that may go (none under way or kept for a scene), that `let` picks. The
    // lambdas capture nothing, so a draw that makes room allocates nothing.
    private void ReleaseWhere<TState>(TState state, Func<TState, ArtTextures, RasterVariant, bool> let)
    {
        foreach (var entry in _entries.Values) ReleaseIn(entry, state, let);
    }

    // As ReleaseWhere, among one picture's rasters.
    private void ReleaseIn<TState>(ArtEntry entry, TState state, Func<TState, ArtTextures, RasterVariant, bool> let)
    {
        var variants = entry.Variants;
        for (int i = variants.Count - 1; i >= 0; i--)
        {
            var variant = variants[i];
            if (!variant.IsReleasable || !let(state, this, variant)) continue;
            Release(variant);
            variants.RemoveAt(i);
        }
    }

    /// <summary>Lets go of every raster not drawn in the latest draw (the scene loader, once a new scene shows).</summary>
    public void ReleaseUnused() => ReleaseNotDrawnSince(DrawCount);

    /// <summary>The uploaded rasters, largest first: picture, density, GPU bytes and draws since it was last drawn.</summary>
    public IEnumerable<(string Picture, float Density, long Bytes, int Idle)> Resident() =>
        _entries.Values.SelectMany(e => e.Variants).Where(v => v.Raster != null)
            .Select(v => (v.Texture.ArtPath, v.Raster!.Density, v.Raster.Bytes, DrawCount - v.LastDrawn))
            .OrderByDescending(r => r.Bytes).ToArray();

    /// <summary>Waits until every raster asked for is made (a screenshot waits for sharp art); false on timeout.</summary>
    public bool WaitForPending(TimeSpan timeout)
    {
        var tasks = new Task[_pending.Count];
        for (int i = 0; i < tasks.Length; i++) tasks[i] = _pending[i].Task!;
        return Task.WaitAll(tasks, timeout);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            foreach (var variant in entry.Variants)
                if (variant.Raster != null) Free(variant.Raster);
        // A raster still being made is this art's to let go of once made, or the cache would keep its pixels.
        foreach (var variant in _pending)
            variant.Task!.ContinueWith(static (task, cache) =>
            {
                if (task.IsCompletedSuccessfully && task.Result.Key is { } key) ((RasterCache)cache!).Forget(key);
            }, _cache, TaskScheduler.Default);
        _entries.Clear();
        _pending.Clear();
        _wanting.Clear();
        ResidentBytes = 0;
        PendingBytes = 0;
    }

    // Null when the raster cannot fit in the budget in this draw, even after making room.
    private RasterVariant? Request(ArtEntry entry, float density, RasterRegion region)
    {
        var texture = entry.Texture;
        long need = region.IsWhole ? RasterDensity.BytesAt(density, texture.Width, texture.Height) : 4L * region.Width * region.Height;
        if (!MakeRoom(need, region.IsWhole ? null : entry)) return null;

        var variant = new RasterVariant(texture, density, region, need, DrawCount);
        variant.Task = Task.Factory.StartNew(async () =>
        {
            var source = _sources.Of(texture);
            if (source.Error is { } error) return ((RasterKey?)null, RasterResult.Failed(error));
            // Asked for before it was known to be flat: made at the least density, which draws the same.
            if (source.Flat) entry.Flat = true;
            var key = source.Flat ? new RasterKey(source.Hash, RasterDensity.MinDensity) : new RasterKey(source.Hash, density, region);
            return ((RasterKey?)key, await _cache.Request(key, source.Layers, () => StillWanted(variant)).ConfigureAwait(false));
        }, CancellationToken.None, TaskCreationOptions.DenyChildAttach, _workers).Unwrap();
        entry.Variants.Add(variant);
        _pending.Add(variant);
        PendingBytes += need;
        return variant;
    }

    // Room for `need` more bytes: first what the last draw did not draw goes, then the stand-ins that the last draw
    // drew in place of what it needed, while this draw has not drawn them yet; then, for a new region, the picture's
    // other regions, since its base stands in while the new one is made. What this draw drew stays.
    private bool MakeRoom(long need, ArtEntry? regionOf)
    {
        if (Fits(need)) return true;
        ReleaseNotDrawnSince(DrawCount - 1);
        if (Fits(need)) return true;
        ReleaseWhere(need, static (need, art, variant) => !art.Fits(need)
            && variant.LastDrawn != art.DrawCount && variant.LastWanted < art.DrawCount - 1);
        if (Fits(need) || regionOf == null) return Fits(need);
        ReleaseIn(regionOf, need, static (need, art, variant) => !art.Fits(need)
            && !variant.Region.IsWhole && variant.LastDrawn != art.DrawCount);
        return Fits(need);
    }

    private bool Fits(long need) => ResidentBytes + PendingBytes + OtherBytes + need <= BudgetBytes;

    private void ShareBudget()
    {
        if (_wanting.Count == 0) return;
        foreach (var entry in _entries.Values)
            if (entry.WantDraw != DrawCount) entry.Cut = 0; // not drawn: nothing to share
        long needed = 0;
        foreach (var entry in _wanting) needed += entry.WantedBytes + entry.BaseBytes;
        long room = Math.Max(0, BudgetBytes - OtherBytes);
        long shared = RasterBudget.Share(_wanting, room);
        bool over = needed > room;
        if (over && !_overBudget)
            _log.Info($"Art: the pictures drawn need {needed >> 20} MB, more than the {room >> 20} MB the budget leaves them; the largest are drawn softer ({shared >> 20} MB).");
        _overBudget = over;
        _wanting.Clear();
    }

    private void ForgetEmptied()
    {
        // Removing while enumerating is allowed for a dictionary, and needs no list that grows.
        foreach (var (texture, entry) in _entries)
            if (entry.Variants.Count == 0 && entry.WantDraw < DrawCount - ReleaseAfterDraws) _entries.Remove(texture);
    }

    private long Upload(RasterVariant variant)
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
                tiles[i] = new ArtRaster.Tile(result.Tiles[i].Rect, _uploader.Upload(result.Tiles[i].Image), result.Tiles[i].Image.Opaque,
                    result.Tiles[i].Image.Content);
            // The raster's own density: a flat picture's may be less than the one asked for.
            variant.Raster = new ArtRaster(result.Tiles[0].Image.Scale, result.OriginX, result.OriginY, result.Width, result.Height,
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

    // Asked on a worker when a large raster's turn comes: what BeginDraw would upload rather than discard.
    private bool StillWanted(RasterVariant variant) => variant.LastWanted >= DrawCount - 2 || variant.PreparedIn != 0;

    // A large raster the cache did not make, since it was not wanted when its turn came: gone, so a later draw that
    // wants it again asks anew.
    private static bool GivenUp(RasterVariant variant) =>
        variant.Task!.IsCompletedSuccessfully && variant.Task.Result.Result.Error == RasterCache.NotWanted;

    // A finished raster nobody wants any more: neither uploaded nor kept.
    private void Discard(RasterVariant variant)
    {
        var task = variant.Task!;
        variant.Task = null;
        if (task.IsCompletedSuccessfully && task.Result.Key is { } key) _cache.Forget(key);
        if (_entries.TryGetValue(variant.Texture, out var entry)) entry.Variants.Remove(variant);
    }

    private void Release(RasterVariant variant)
    {
        if (variant.Raster == null) return;
        Free(variant.Raster);
        ResidentBytes -= variant.Raster.Bytes;
        variant.Raster = null;
    }

    private void Free(ArtRaster raster)
    {
        // By index: a foreach over the read-only list would box its enumerator.
        var tiles = raster.Tiles;
        for (int i = 0; i < tiles.Count; i++) _uploader.Free(tiles[i].Texture);
    }

    private static Rect Inflate(Rect visible, float by, ArtTexture texture) =>
        Intersect(Rect.MinMax(visible.XMin - by, visible.YMin - by, visible.XMax + by, visible.YMax + by),
            new Rect(0f, 0f, texture.Width, texture.Height));

    private static Rect Intersect(Rect a, Rect b) =>
        Rect.MinMax(MathF.Max(a.XMin, b.XMin), MathF.Max(a.YMin, b.YMin), MathF.Min(a.XMax, b.XMax), MathF.Min(a.YMax, b.YMax));
}
