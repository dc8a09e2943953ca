using System.Collections;
using System.Diagnostics;
using System.Reflection;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Nokuru.Desktop;
using Nokuru.Desktop.Art;
using Nokuru.Desktop.Hosting;
using Nokuru.Desktop.Rendering;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Audio;
using Nokuru.Host.Headless;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// The cost of a stage frame in a real window: Stage_001 at 1920×1080 with every item placed by a careful autoplayer
/// (played on a stepped clock before the first draw), then timed frames of update and draw, then timed frames of a
/// bare loop that only draws the stage's rasters with one sprite batch. VSync and the fixed time step are off, so a
/// frame is as long as its work. MonoGame calls, in order: the constructor, <see cref="Initialize"/>,
/// <see cref="LoadContent"/>, then per frame <see cref="Update"/> and <see cref="Draw"/>, and
/// <see cref="UnloadContent"/> on exit.
/// </summary>
public sealed class StageFrameGame : Microsoft.Xna.Framework.Game
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const int WarmFrames = 60;
    public const int TimedFrames = 600;
    private const int PlayLimit = 30 * 60 * 30;

    private enum Phase { StageWarm, Stage, BareWarm, Bare }

    private readonly string _folder;
    private readonly FrameRecorder _recorder = new();
    private readonly Stopwatch _clock = new();
    private readonly List<Texture2D> _textures = new();
    private readonly List<Vector2> _places = new();
    private DesktopHost? _host;
    private StageAutoplayer? _player;
    private SpriteBatch? _batch;
    private GameFonts? _fonts;
    private ArtTextures? _art;
    private FrameDrawer? _drawer;
    private Phase _phase = Phase.StageWarm;
    private int _frames;
    private long _lastTicks;
    private double _stageTotalMs;
    private double _bareTotalMs;

    public StageFrameGame(string folder)
    {
        _folder = folder;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
            IsFullScreen = false,
        };
        IsFixedTimeStep = false;
    }

    /// <summary>What the run found, once it has exited; null when it never reached the timed frames.</summary>
    public string? Result { get; private set; }

    protected override void Initialize()
    {
        var clock = new SteppedClock { FrameLength = 1f / 30f };
        _player = new StageAutoplayer(new ScriptedInput(), careful: true, seed: 7);
        var options = new DesktopOptions { DataDir = _folder, WindowWidth = Width, WindowHeight = Height, Seed = 7 };
        _host = new DesktopHost(options, new DesktopDevices(clock, _ => new AutoplayInput(_player),
            (_, c) => new NullAudioDevice(c, record: false)), console: new ErrorsOnlyLog());
        _host.Engine.Renderer = _recorder;
        base.Initialize();
        var presented = GraphicsDevice.PresentationParameters;
        _host.Engine.Screen.SetSize(presented.BackBufferWidth, presented.BackBufferHeight);
    }

    protected override void LoadContent()
    {
        var host = _host!;
        _batch = new SpriteBatch(GraphicsDevice);
        _fonts = GameFonts.Load(host.Engine.Services.DataRoot);
        var engine = host.Engine;
        _art = new ArtTextures(new TextureUploader(GraphicsDevice), new RasterCache(), texture => engine.Art.ReadSource(texture), host.Log);
        _drawer = new FrameDrawer(GraphicsDevice, _fonts, _art, host.Log);
        host.StartScene(SceneType.Stage_001, isScreenshot: true);

        // Every item placed before anything is drawn; the clock is stepped, so this takes no real time to play.
        for (int i = 0; i < PlayLimit && _player!.outcome == null; i++) host.RunFrame();
        if (_player!.outcome != PlayingMode.Clear)
            throw new InvalidOperationException($"The autoplayer ended in {_player.outcome?.ToString() ?? "nothing"}, not Clear.");
        _art.SceneChanged();
        // Sharp art from the first timed frame on, as for a screenshot.
        for (int round = 0; round < 8; round++)
        {
            host.RunFrame();
            _drawer.Draw(_recorder.Schedule, redrawTextures: true, uploadBytes: long.MaxValue);
            if (_art.PendingCount == 0) break;
            _art.WaitForPending(TimeSpan.FromSeconds(60));
        }
    }

    protected override void UnloadContent()
    {
        _drawer?.Dispose();
        _art?.Dispose();
        _fonts?.Dispose();
        _batch?.Dispose();
        _host?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_phase is Phase.StageWarm or Phase.Stage) _host!.RunFrame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_phase is Phase.StageWarm or Phase.Stage)
        {
            _drawer!.Draw(_recorder.Schedule);
        }
        else
        {
            GraphicsDevice.Clear(Color.White);
            _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
            for (int i = 0; i < _textures.Count; i++) _batch.Draw(_textures[i], _places[i], Color.White);
            _batch.End();
        }
        base.Draw(gameTime);
        // A frame runs from one draw's end to the next: update, draw and the present between them.
        long now = _clock.ElapsedTicks;
        double ms = (now - _lastTicks) * 1000.0 / Stopwatch.Frequency;
        _lastTicks = now;
        Advance(ms);
    }

    private void Advance(double ms)
    {
        _frames++;
        switch (_phase)
        {
            case Phase.StageWarm when _frames == WarmFrames:
                Next(Phase.Stage);
                break;
            case Phase.Stage:
                _stageTotalMs += ms;
                if (_frames == TimedFrames)
                {
                    CollectRasters();
                    Next(Phase.BareWarm);
                }
                break;
            case Phase.BareWarm when _frames == WarmFrames:
                Next(Phase.Bare);
                break;
            case Phase.Bare:
                _bareTotalMs += ms;
                if (_frames == TimedFrames)
                {
                    Result = $"stage-frame: {Width}×{Height}, vsync off, fixed time step off, {TimedFrames} timed frames after {WarmFrames} warm\n"
                        + $"  stage (Stage_001, 28 items placed, update + draw): mean {_stageTotalMs / TimedFrames:F3} ms ({TimedFrames * 1000.0 / _stageTotalMs:F0} fps)\n"
                        + $"  bare loop ({_textures.Count} textures of the stage's rasters, one sprite batch): mean {_bareTotalMs / TimedFrames:F3} ms ({TimedFrames * 1000.0 / _bareTotalMs:F0} fps)\n"
                        + $"  GPU: {GraphicsAdapter.DefaultAdapter.Description}";
                    Exit();
                }
                break;
        }
    }

    private void Next(Phase phase)
    {
        _phase = phase;
        _frames = 0;
        _clock.Restart();
        _lastTicks = 0;
    }

    // The tiles of every raster the stage's frames have uploaded, placed where they sit in their picture.
    private void CollectRasters()
    {
        var entries = (IDictionary)typeof(ArtTextures).GetField("_entries", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(_art)!;
        foreach (IList variants in entries.Values)
        {
            foreach (var variant in variants)
            {
                if (variant.GetType().GetField("Raster")!.GetValue(variant) is not ArtRaster raster) continue;
                foreach (var tile in raster.Tiles)
                {
                    _textures.Add(tile.Texture);
                    _places.Add(new Vector2(raster.OriginX + tile.Rect.ImageX, raster.OriginY + tile.Rect.ImageY));
                }
            }
        }
        if (_textures.Count == 0) throw new InvalidOperationException("The stage drew no raster.");
    }

    /// <summary>Keeps the console to the figures: the game's info lines still go to the run's log file.</summary>
    private sealed class ErrorsOnlyLog : Nokuru.Host.Diagnostics.ILog
    {
        public void Info(string message) { }
        public void Error(string message) => Console.Error.WriteLine(message);
    }
}
