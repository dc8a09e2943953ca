using System.Diagnostics;
using Microsoft.Xna.Framework;
using Nokuru.Desktop.Hosting;
using Nokuru.Desktop.Rendering;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Scene;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// Stage_001 in a real window, reached the way the game reaches it (a first scene, the loading screen, the stage), with
/// VSync and the fixed time step off. For the start-up (<see cref="Measure.StartUp"/>) the clock is the system's, so
/// the loading screen keeps its real minimum time: the run reports how long the stage's load took to be ready, the
/// loading screen's minimum, how many draws the stage's first frame was held back for its art and what the first frame
/// shown drew its pictures with, then closes. For the memory
/// (<see cref="Measure.Memory"/>) a careful autoplayer plays the stage to its end on a stepped clock, every frame drawn:
/// the run reports the peak resident memory, the managed heap and the textures. MonoGame calls, in order: the
/// constructor, <see cref="Initialize"/>, <see cref="LoadContent"/>, then per frame <see cref="Update"/> and
/// <see cref="Draw"/>, and <see cref="UnloadContent"/> on exit.
/// </summary>
public sealed class StagePlayGame : Microsoft.Xna.Framework.Game, WindowRuns.IResult
{
    public enum Measure { StartUp, Memory }

    private const int PlayLimit = 30 * 60 * 30;
    private const int FramesAfterStart = 120;

    private readonly Measure _measure;
    private readonly string _folder;
    private readonly int _width;
    private readonly int _height;
    private readonly FrameRecorder _recorder = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private DesktopHost? _host;
    private StageAutoplayer? _player;
    private GameFonts? _fonts;
    private WindowArt? _art;
    private int _frames;
    private int _stageFrames;
    private double _loadAt = -1, _readyAt = -1, _activeAt = -1;
    private int _activeFrame = int.MaxValue;
    private string _firstFrame = "";
    private int _heldDraws = -1;
    private long _peakCommitted, _peakLoh, _peakLohFragmented, _peakTextures;
    private float _loadingMinimum = float.NaN;
    private string _peakRasters = "";
    private long _peakResident;
    private string _atPeak = "";

    public StagePlayGame(Measure measure, string folder, int width, int height)
    {
        _measure = measure;
        _folder = folder;
        _width = width;
        _height = height;
        WindowRuns.Size(this, width, height);
    }

    /// <summary>What the run found, once it has exited; null when it never got that far.</summary>
    public string? Result { get; private set; }

    protected override void Initialize()
    {
        IClock clock = _measure == Measure.StartUp ? new SystemClock() : new SteppedClock { FrameLength = 1f / 30f };
        (_host, _player) = WindowRuns.StageHost(_folder, _width, _height, clock);
        _host.Engine.Renderer = _recorder;
        base.Initialize();
        var presented = GraphicsDevice.PresentationParameters;
        _host.Engine.Screen.SetSize(presented.BackBufferWidth, presented.BackBufferHeight);
    }

    protected override void LoadContent()
    {
        _fonts = GameFonts.Load(_host!.Engine.Services.DataRoot);
        _art = new WindowArt(GraphicsDevice, _host.Engine, _fonts, _host.Log);
        _host.StartScene(SceneType.Stage_001);
    }

    protected override void UnloadContent()
    {
        _art?.Dispose();
        _fonts?.Dispose();
        _host?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        var engine = _host!.Engine;
        _host.RunFrame();
        var pending = SceneLoader.Of(engine).Pending;
        if (pending is { SceneName: "Stage_001" })
        {
            if (_loadAt < 0) _loadAt = _clock.Elapsed.TotalSeconds;
            if (_readyAt < 0 && pending.IsReady) _readyAt = _clock.Elapsed.TotalSeconds;
        }
        if (_activeAt < 0 && engine.ActiveScene.Name == "Stage_001")
        {
            // It came in at the end of this frame: the next frame is the first it composes.
            _activeAt = _clock.Elapsed.TotalSeconds;
            _activeFrame = engine.FrameCount;
        }
        if (float.IsNaN(_loadingMinimum) && engine.ActiveScene.FindObjectOfType<Nokuru.Game.Flow.LoadingManager>() is { } loading)
            _loadingMinimum = loading.duration;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _art!.Draw(_recorder.Schedule);
        base.Draw(gameTime);
        _frames++;
        if (_art.Drawer.GpuBytes > _peakTextures)
        {
            _peakTextures = _art.Drawer.GpuBytes;
            _peakRasters = string.Join(", ", _art.Textures.Resident().Take(8).Select(r =>
                $"{Path.GetFileNameWithoutExtension(r.Picture.Split(" + ")[^1])}@{r.Density:0.##} {WindowRuns.Megabytes(r.Bytes)} idle {r.Idle}"));
        }
        if (_frames % 30 == 0) SampleHeap();
        if (_measure == Measure.Memory) SamplePeak();
        if (_recorder.Schedule.LatestFrame <= _activeFrame) return;

        _stageFrames++;
        if (_art.SceneShown)
        {
            _firstFrame = _art.Textures.LastDraw.ToString();
            _heldDraws = _art.HeldDraws;
        }
        bool done = _measure == Measure.StartUp ? _stageFrames >= FramesAfterStart : _player!.outcome != null || _stageFrames >= PlayLimit;
        if (!done) return;
        SampleHeap();
        Result = _measure == Measure.StartUp ? StartUpResult() : MemoryResult();
        Exit();
    }

    private string StartUpResult()
    {
        double prepared = _readyAt - _loadAt;
        return WindowRuns.Figure("prepared", prepared) + "\n"
            + $"  start-up {_width}×{_height}: the stage's load was ready {prepared:F3} s after it began "
            + $"(the loading screen's minimum is {_loadingMinimum:F3} s), the stage showed {_activeAt - _loadAt:F3} s after it began\n"
            + $"  its first frame was held back {_heldDraws} draws for its art; the first frame shown: {_firstFrame}";
    }

    private string MemoryResult()
    {
        var (peak, now) = WindowRuns.ResidentMemory();
        return WindowRuns.Figure("peak", peak) + "\n"
            + $"  memory {_width}×{_height}: Stage_001 played to {_player!.outcome?.ToString() ?? "no end"} in {_stageFrames} drawn frames; "
            + $"peak resident {WindowRuns.Megabytes(peak)} (at the end {WindowRuns.Megabytes(now)})\n"
            + $"  managed heap: peak committed {WindowRuns.Megabytes(_peakCommitted)}, large-object heap up to {WindowRuns.Megabytes(_peakLoh)} "
            + $"with up to {WindowRuns.Megabytes(_peakLohFragmented)} fragmented; textures (rasters, render targets, glyph atlases) up to {WindowRuns.Megabytes(_peakTextures)}\n"
            + $"  native heap at the end: {WindowRuns.NativeHeap()}\n"
            + $"  at the resident peak: {_atPeak}\n"
            + $"  the largest rasters at the textures' peak: {_peakRasters}";
    }

    // What the process held when its resident memory was highest, read each frame: the textures, the rasters made and
    // not yet uploaded, the C heap, and the managed heap's commit.
    private void SamplePeak()
    {
        var (_, now) = WindowRuns.ResidentMemory();
        if (now <= _peakResident) return;
        _peakResident = now;
        _atPeak = $"{WindowRuns.Megabytes(now)} in {_host!.Engine.ActiveScene.Name} at frame {_frames}: textures {WindowRuns.Megabytes(_art!.Drawer.GpuBytes)}, "
            + $"rasters not yet uploaded {WindowRuns.Megabytes(Nokuru.Desktop.Art.RasterImage.NativeBytes)}, managed heap committed "
            + $"{WindowRuns.Megabytes(GC.GetGCMemoryInfo().TotalCommittedBytes)}; {WindowRuns.NativeHeap()}";
    }

    private void SampleHeap()
    {
        var info = GC.GetGCMemoryInfo();
        _peakCommitted = Math.Max(_peakCommitted, info.TotalCommittedBytes);
        var loh = info.GenerationInfo[3];
        _peakLoh = Math.Max(_peakLoh, loh.SizeAfterBytes);
        _peakLohFragmented = Math.Max(_peakLohFragmented, loh.FragmentationAfterBytes);
    }
}
