using Microsoft.Xna.Framework;
using Nokuru.Desktop.Hosting;
using Nokuru.Desktop.Rendering;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Headless;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// The whole game in a real window from an empty data folder, played by the careful autoplayer to the last map entry
/// on a stepped clock (frames of 1/30 s), every frame drawn, VSync and the fixed time step off. It reports the peak
/// resident memory, the scene that was in when the resident memory was at its highest, the highest resident memory
/// seen in each scene, the managed heap and the textures at their peaks. MonoGame calls, in order: the constructor,
/// <see cref="Initialize"/>, <see cref="LoadContent"/>, then per frame <see cref="Update"/> and <see cref="Draw"/>,
/// and <see cref="UnloadContent"/> on exit.
/// </summary>
public sealed class WholeGameWindow : Microsoft.Xna.Framework.Game, WindowRuns.IResult
{
    /// <summary>Eight hours of frames of 1/30 s, far more than the whole game takes.</summary>
    private const int FrameLimit = 8 * 60 * 60 * 30;

    /// <summary>Frames between two samples of the memory.</summary>
    private const int SampleEvery = 15;

    private readonly string _folder;
    private readonly int _width;
    private readonly int _height;
    private readonly FrameRecorder _recorder = new();
    private readonly Dictionary<string, long> _residentByScene = new();
    private DesktopHost? _host;
    private GameAutoplayer? _game;
    private GameFonts? _fonts;
    private WindowArt? _art;
    private int _frames;
    private long _highest;
    private string _highestScene = "";
    private long _peakCommitted, _peakLoh, _peakTextures;
    private long _peakPictureBytes;
    private int _peakPictures;

    public WholeGameWindow(string folder, int width, int height)
    {
        _folder = folder;
        _width = width;
        _height = height;
        WindowRuns.Size(this, width, height);
    }

    public string? Result { get; private set; }

    public static int Run(TextWriter output, string size)
    {
        var (width, height) = WindowRuns.ParseSize(size);
        return WindowRuns.RunWindow(output, folder => new WholeGameWindow(folder, width, height));
    }

    protected override void Initialize()
    {
        var clock = new SteppedClock { FrameLength = 1f / 30f };
        _game = GameAutoplayer.on(new ScriptedInput(), careful: true, seed: 7);
        _host = WindowRuns.AutoplayHost(_folder, _width, _height, clock, new AutoplayInput(_game));
        _host.Engine.Renderer = _recorder;
        base.Initialize();
        var presented = GraphicsDevice.PresentationParameters;
        _host.Engine.Screen.SetSize(presented.BackBufferWidth, presented.BackBufferHeight);
    }

    protected override void LoadContent()
    {
        _fonts = GameFonts.Load(_host!.Engine.Services.DataRoot);
        _art = new WindowArt(GraphicsDevice, _host.Engine, _fonts, _host.Log);
        _host.StartScene(null);
    }

    protected override void UnloadContent()
    {
        _art?.Dispose();
        _fonts?.Dispose();
        _host?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        _host!.RunFrame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _art!.Draw(_recorder.Schedule);
        base.Draw(gameTime);
        _frames++;
        _peakTextures = Math.Max(_peakTextures, _art.Drawer.GpuBytes);
        if (_frames % SampleEvery == 0) sample();
        if (!_game!.isFinished && _frames < FrameLimit) return;
        _game.stop($"no end in {_frames} frames");
        sample();
        Result = result();
        Exit();
    }

    private void sample()
    {
        var (_, now) = WindowRuns.ResidentMemory();
        string scene = _host!.Engine.ActiveScene.Name;
        _residentByScene[scene] = Math.Max(_residentByScene.GetValueOrDefault(scene), now);
        if (now > _highest) (_highest, _highestScene) = (now, scene);
        var info = GC.GetGCMemoryInfo();
        _peakCommitted = Math.Max(_peakCommitted, info.TotalCommittedBytes);
        _peakLoh = Math.Max(_peakLoh, info.GenerationInfo[3].SizeAfterBytes);
        _peakPictures = Math.Max(_peakPictures, Nokuru.Desktop.Art.SvgPictures.Count);
        _peakPictureBytes = Math.Max(_peakPictureBytes, Nokuru.Desktop.Art.SvgPictures.Bytes);
    }

    private string result()
    {
        var (peak, now) = WindowRuns.ResidentMemory();
        var scenes = string.Join(", ", _residentByScene.OrderByDescending(s => s.Value).Select(s => $"{s.Key} {WindowRuns.Megabytes(s.Value)}"));
        return WindowRuns.Figure("peak", peak) + "\n"
            + $"  whole game {_width}×{_height}: {_game!.summary}\n"
            + $"  {_frames} frames drawn; peak resident {WindowRuns.Megabytes(peak)} (at the end {WindowRuns.Megabytes(now)}); "
            + $"the highest sampled, {WindowRuns.Megabytes(_highest)}, in {_highestScene}\n"
            + $"  the highest resident sampled in each scene: {scenes}\n"
            + $"  managed heap: peak committed {WindowRuns.Megabytes(_peakCommitted)}, large-object heap up to {WindowRuns.Megabytes(_peakLoh)}; "
            + $"textures (rasters, render targets, glyph atlases) up to {WindowRuns.Megabytes(_peakTextures)}\n"
            + $"  parsed pictures held: up to {_peakPictures}, about {WindowRuns.Megabytes(_peakPictureBytes)} native; "
            + $"at the end {Nokuru.Desktop.Art.SvgPictures.Count}, about {WindowRuns.Megabytes(Nokuru.Desktop.Art.SvgPictures.Bytes)}\n"
            + $"  native heap at the end: {WindowRuns.NativeHeap()}";
    }
}
