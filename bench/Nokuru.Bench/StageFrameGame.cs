using System.Diagnostics;
using Microsoft.Xna.Framework;
using Nokuru.Desktop;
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
/// The cost of a stage frame in a real window: Stage_001 at the size asked for with every item placed by a careful
/// autoplayer (played on a stepped clock before the first draw), its art made sharp, then timed frames of update and
/// draw. VSync and the fixed time step are off, so a frame is as long as its work. It reports the mean frame, the
/// fill (back buffers of pixels cleared, blended and drawn opaque per frame) and what the pictures were drawn with.
/// MonoGame calls, in order: the constructor, <see cref="Initialize"/>, <see cref="LoadContent"/>, then per frame
/// <see cref="Update"/> and <see cref="Draw"/>, and <see cref="UnloadContent"/> on exit.
/// </summary>
public sealed class StageFrameGame : Microsoft.Xna.Framework.Game
{
    public const int WarmFrames = 60;
    public const int TimedFrames = 600;
    private const int PlayLimit = 30 * 60 * 30;

    private readonly string _folder;
    private readonly int _width;
    private readonly int _height;
    private readonly FrameRecorder _recorder = new();
    private readonly Stopwatch _clock = new();
    private DesktopHost? _host;
    private StageAutoplayer? _player;
    private GameFonts? _fonts;
    private WindowArt? _art;
    private int _frames;
    private double _cleared;
    private double _blended;
    private double _opaque;

    public StageFrameGame(string folder, int width, int height)
    {
        _folder = folder;
        _width = width;
        _height = height;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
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
        var options = new DesktopOptions { DataDir = _folder, WindowWidth = _width, WindowHeight = _height, Seed = 7 };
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
        _fonts = GameFonts.Load(host.Engine.Services.DataRoot);
        _art = new WindowArt(GraphicsDevice, host.Engine, _fonts, host.Log);
        host.StartScene(SceneType.Stage_001, isScreenshot: true);

        // Every item placed before anything is drawn; the clock is stepped, so this takes no real time to play.
        for (int i = 0; i < PlayLimit && _player!.outcome == null; i++) host.RunFrame();
        if (_player!.outcome != PlayingMode.Clear)
            throw new InvalidOperationException($"The autoplayer ended in {_player.outcome?.ToString() ?? "nothing"}, not Clear.");
        // Sharp art from the first timed frame on, as for a screenshot.
        for (int round = 0; round < 8; round++)
        {
            host.RunFrame();
            _art.Draw(_recorder.Schedule, redrawTextures: true, uploadBytes: long.MaxValue);
            if (_art.Textures.PendingCount == 0) break;
            _art.Textures.WaitForPending(TimeSpan.FromSeconds(60));
        }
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
        if (_frames == WarmFrames) _clock.Restart();
        if (_frames <= WarmFrames) return;
        var fill = _art.Drawer.LastFill;
        _cleared += fill.Cleared;
        _blended += fill.Blended;
        _opaque += fill.Opaque;
        if (_frames < WarmFrames + TimedFrames) return;

        double ms = _clock.Elapsed.TotalMilliseconds / TimedFrames;
        Result = WindowRuns.Figure("frame", ms) + "\n"
            + $"  stage (Stage_001, 28 items placed, update + draw) {_width}×{_height}: mean frame {ms:F3} ms ({1000.0 / ms:F0} fps)\n"
            + $"  fill per frame: {_cleared / TimedFrames:F2} screens cleared, {_blended / TimedFrames:F2} blended, {_opaque / TimedFrames:F2} drawn opaque; "
            + $"last draw {_art.Textures.LastDraw}\n"
            + $"  GPU: {Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.Description}";
        Exit();
    }

    /// <summary>Keeps the console to the figures: the game's info lines still go to the run's log file.</summary>
    private sealed class ErrorsOnlyLog : Nokuru.Host.Diagnostics.ILog
    {
        public void Info(string message) { }
        public void Error(string message) => Console.Error.WriteLine(message);
    }
}
