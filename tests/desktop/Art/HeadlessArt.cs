using Microsoft.Xna.Framework.Graphics;
using Nokuru.Desktop.Art;
using Nokuru.Desktop.Rendering;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Rendering;

namespace Nokuru.Tests.Desktop.Art;

/// <summary>
/// The window's drawing without a GPU, on a headless engine: the engine's frames are recorded as in the window, and each
/// <see cref="Draw"/> resolves every pass through <see cref="PassArt"/> (with stacks of layers) into
/// <see cref="ArtTextures"/> as the frame drawer does. Rasters come with their sizes but no pixels, and tiles stand for
/// textures; they are made at once as they are asked for (<see cref="InlineWorkers"/>), so what a draw asked for is
/// there to upload in the next, as a fast machine would have it, however busy the machine's thread pool is.
/// </summary>
internal sealed class HeadlessArt : IDisposable
{
    private readonly Engine _engine;
    private readonly FrameRecorder _recorder = new();
    private readonly List<PassSnapshot> _passes = new();
    private readonly PassArt _passArt;
    private readonly List<Drawing> _drawn = new();
    private object? _sceneDrawn;

    public HeadlessArt(Engine engine, ILog log)
    {
        _engine = engine;
        engine.Renderer = _recorder;
        var stacks = new ArtStacks();
        Sources = new ArtSources(engine.Art.ReadSource, stacks);
        _passArt = new PassArt(stacks);
        Art = new ArtTextures(new SizeOnlyUploader(), new RasterCache(SizeOnly, InlineWorkers.Instance), Sources, log,
            workers: InlineWorkers.Instance);
        Preparer = new ArtPreparer(engine, Art, stacks, Sources);
    }

    public ArtTextures Art { get; }

    /// <summary>What the pictures are drawn from, each read and parsed once.</summary>
    public ArtSources Sources { get; }

    /// <summary>What the window's scene loader prepares scenes with.</summary>
    public ArtPreparer Preparer { get; }

    /// <summary>Every picture the last draw drew, or tried to.</summary>
    public IReadOnlyList<Drawing> Drawn => _drawn;

    /// <summary>One picture of one pass: the raster its size needs and the density it was drawn at (0: not drawn).</summary>
    public readonly record struct Drawing(string Pass, ArtTexture Texture, int Occurrence, RasterPlan Plan, float DrawnAt)
    {
        public override string ToString() =>
            $"{Texture.ArtPath}#{Occurrence} in {Pass}: needs {Plan.Density:0.###}{(Plan.Region.IsWhole ? "" : " (region)")}, drawn at {DrawnAt:0.###}";
    }

    /// <summary>One draw of what the engine composed since the last, then a wait for the rasters it asked for.</summary>
    public void Draw()
    {
        var scene = _engine.ActiveScene;
        if (!ReferenceEquals(scene, _sceneDrawn))
        {
            _sceneDrawn = scene;
            Art.SceneChanged();
        }
        _drawn.Clear();
        Art.BeginDraw();
        _recorder.Schedule.CollectForDraw(_passes);
        foreach (var pass in _passes)
        {
            _passArt.Resolve(pass, Art);
            var commands = pass.Commands;
            for (int i = 0; i < commands.Length; i++)
            {
                if (_passArt.Picture(i) is not { } texture || _passArt.Needed(i) <= 0f) continue;
                var visible = Clip(_passArt.Visible(i), texture);
                if (visible.Width <= 0f || visible.Height <= 0f) continue;
                int occurrence = 0;
                foreach (var earlier in _drawn)
                    if (ReferenceEquals(earlier.Texture, texture) && earlier.Pass == Name(pass)) occurrence++;
                var plan = RasterDensity.Plan(texture.Width, texture.Height, _passArt.Needed(i), visible);
                _drawn.Add(new Drawing(Name(pass), texture, occurrence, plan, _passArt.Raster(i)?.Density ?? 0f));
            }
            _passArt.Clear();
        }
        _recorder.Schedule.MarkDrawn();
        _passes.Clear();
        Art.EndDraw();
        if (Art.PendingCount > 0 && !Art.WaitForPending(TimeSpan.Zero)) throw new InvalidOperationException("a raster asked for is still being made");
    }

    public void Dispose() => Art.Dispose();

    private static string Name(PassSnapshot pass) => pass.Target?.Key ?? "screen";

    private static Nokuru.Host.Geometry.Rect Clip(Nokuru.Host.Geometry.Rect visible, ArtTexture texture) =>
        Nokuru.Host.Geometry.Rect.MinMax(MathF.Max(visible.XMin, 0f), MathF.Max(visible.YMin, 0f),
            MathF.Min(visible.XMax, texture.Width), MathF.Min(visible.YMax, texture.Height));

    /// <summary>A raster of the size the rasteriser would make, in the tiles it would cut, with no pixels drawn.</summary>
    public static RasterResult SizeOnly(IReadOnlyList<SvgPicture> layers, RasterKey key)
    {
        var size = (Width: layers[0].NominalWidth, Height: layers[0].NominalHeight);
        int fullWidth = Math.Max((int)Math.Ceiling(size.Width * (double)key.Scale - 1e-4), 1);
        int fullHeight = Math.Max((int)Math.Ceiling(size.Height * (double)key.Scale - 1e-4), 1);
        int x0 = 0, y0 = 0, x1 = fullWidth, y1 = fullHeight;
        if (!key.Region.IsWhole)
        {
            x0 = Math.Clamp(key.Region.X, 0, fullWidth);
            y0 = Math.Clamp(key.Region.Y, 0, fullHeight);
            x1 = Math.Clamp(key.Region.X + key.Region.Width, 0, fullWidth);
            y1 = Math.Clamp(key.Region.Y + key.Region.Height, 0, fullHeight);
        }
        var rects = TileGrid.Split(x1 - x0, y1 - y0);
        var tiles = new RasterTile[rects.Length];
        for (int i = 0; i < rects.Length; i++)
            tiles[i] = new RasterTile(rects[i], new RasterImage(rects[i].ImageWidth, rects[i].ImageHeight, [], size.Width, size.Height, key.Scale));
        return RasterResult.OfTiles(tiles, x1 - x0, y1 - y0, x0, y0);
    }

    /// <summary>Nothing here draws the tiles, so they stand for textures with none.</summary>
    public sealed class SizeOnlyUploader : IRasterUploader
    {
        public Texture2D Upload(RasterImage image) => null!;

        public void Free(Texture2D texture)
        {
        }
    }
}
