using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Nokuru.Desktop.Art;
using Nokuru.Desktop.Audio;
using Nokuru.Desktop.Hosting;
using Nokuru.Desktop.Input;
using Nokuru.Desktop.Rendering;
using Nokuru.Desktop.Windowing;
using Nokuru.Game.Monkey;
using Nokuru.Game.Scenes;
using Nokuru.Game.Progress;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;
using Nokuru.Host.Time;

namespace Nokuru.Desktop;

/// <summary>
/// The game's window: resizable, 60 frames a second with VSync (or the rate the game asks for), F11 or Alt+Enter for
/// borderless fullscreen, Esc to leave it (or, in a window, the game's back key). Each MonoGame update runs one engine
/// frame; each draw executes the passes the engine composed (see <see cref="PassSchedule"/>). Without --scene it
/// shows the title card. <see cref="WindowRun"/> makes it, then its host (<see cref="StartHost"/>), then plays it
/// (<see cref="Play"/>), in which MonoGame calls <see cref="Initialize"/>, <see cref="LoadContent"/>, then per frame
/// <see cref="Update"/> (one or more) and <see cref="Draw"/>, and <see cref="UnloadContent"/> on exit.
/// With <c>--frames N</c> it exits after frame N is drawn; with <c>--screenshot FILE</c> too, it first waits for the
/// art of that frame to be sharp and saves it.
/// </summary>
public sealed class NokuruWindowGame : Microsoft.Xna.Framework.Game
{
    public const string PauseOnFocusLossKey = "nokuru_pause_on_focus_loss";

    private readonly DesktopOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowKeys _keys = new();
    private readonly FrameRecorder _recorder = new();
    private readonly StartUpSpans _spans;

    private AudioProbe? _audioProbe;
    private DesktopHost? _host;
    private DesktopInput? _input;
    private HandOverInput? _handOver;
    private MonkeyInput? _monkey;
    private readonly Stopwatch _monkeyWall = Stopwatch.StartNew();
    private SdlMouseWatch? _mouseWatch;
    private SpriteBatch? _batch;
    private GameFonts? _fonts;
    private WindowArt? _windowArt;
    private ArtTextures? _art;
    private TitleCard? _title;
    private KeyRequest _keyRequest;
    private Point _windowedSize;
    private bool _applyingSize;
    private int _framesRun;
    private bool _firstFrameDrawn;
    private int _appliedFrameRate;

    public NokuruWindowGame(DesktopOptions options, StartUpSpans? spans = null)
    {
        _options = options;
        _spans = spans ?? new StartUpSpans(keep: false);
        _windowedSize = new Point(options.WindowWidth, options.WindowHeight);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false, // borderless at the desktop's size: no mode change, quick and safe to toggle
            IsFullScreen = false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.Title = "Nokuru";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        Activated += (_, _) => FocusChanged(true);
        Deactivated += (_, _) =>
        {
            _keys.Release();
            _input?.ReleaseKeys();
            FocusChanged(false);
        };
    }

    /// <summary>0 after a normal run; 1 when the start was refused or a screenshot could not be saved.</summary>
    public int ExitCode { get; private set; }

    /// <summary>
    /// Makes the engine's host, once, after the window (SDL must be up for the input) and before <see cref="Play"/>,
    /// so that <see cref="WindowRun"/> can refuse a start before a window shows.
    /// </summary>
    internal DesktopHost StartHost()
    {
        ILog? console = null;
        if (_options.MonkeySeconds != null) (_monkey, console) = MonkeyHands.Make(_options, new ConsoleLog());
        _host = new DesktopHost(_options, new DesktopDevices(new SystemClock(),
            settings => _monkey ?? (_options.Autoplay ? HandOver(settings) : (IInputSource)MakeInput(settings)), (log, clock) =>
        {
            _audioProbe = new AudioProbe(log);
            return new MonoGameAudioDevice(_audioProbe, clock, log);
        }), console: console);
        if (_monkey != null) _host.Log.Info(MonkeyHands.Opening(_monkey, _options));
        _host.Engine.Renderer = _recorder;
        // The first scene asks whether sounds play; starting the audio system takes a while, and a worker can do it
        // while the fonts, the GL device and that scene's other parts are made.
        if (_audioProbe is { } probe) _ = Task.Run(() => probe.IsAvailable);
        return _host;
    }

    /// <summary>Runs the window with <paramref name="fonts"/> until the player closes it or the frames run out; returns the exit code.</summary>
    internal int Play(GameFonts fonts)
    {
        _fonts = fonts;
        Run();
        return ExitCode;
    }

    // The graphics device is there already; base.Initialize goes on to LoadContent.
    protected override void Initialize()
    {
        _spans.Mark("device");
        base.Initialize();
        if (_options.Fullscreen)
            SetFullscreen(true);
        FollowScreen();
    }

    protected override void LoadContent()
    {
        var host = _host!;
        _batch = new SpriteBatch(GraphicsDevice);
        _windowArt = new WindowArt(GraphicsDevice, host.Engine, _fonts!, host.Log);
        _art = _windowArt.Textures;
        _spans.Mark("window art");

        SceneType? start = _options.Scene is { } name && SceneRegistry.TryParse(name, out var type) ? type : null;
        try
        {
            host.StartScene(start, _options.ScreenshotFile != null);
            _spans.Mark("first scene");
            return;
        }
        catch (Exception e)
        {
            host.Log.Error($"The scene {start?.ToString() ?? "Loading"} could not be built; the title card shows instead: {e}");
        }

        _title = new TitleCard(_fonts!, _art);
        // The title is the first thing the player sees: wait the few milliseconds its backdrop takes rather than
        // flash a flat colour first (and so every screenshot of it shows the whole card).
        _art.Resolve(_title.Backdrop, 1f);
        _art.WaitForPending(TimeSpan.FromSeconds(10));
    }

    protected override void UnloadContent()
    {
        _windowArt?.Dispose();
        _fonts?.Dispose();
        _batch?.Dispose();
        _mouseWatch?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        try
        {
            // Once the window is up, so that a machine without sound shows its one log line at the start.
            _ = _audioProbe?.IsAvailable;
            FollowWindow();
        }
        catch (Exception e)
        {
            _host!.Log.Error($"The window could not follow a change before frame {_framesRun + 1}: {e}");
        }

        if (_options.Frames is not { } frames || _framesRun < frames)
        {
            _host!.RunFrame();
            _framesRun++;
            if (_framesRun == 1) _spans.Mark("update");
            FollowMonkey();
        }
        base.Update(gameTime);
    }

    // Fullscreen asked for by a key, the back buffer after the window's size, the engine's screen after the back
    // buffer, and the loop's rate after the game's wish.
    private void FollowWindow()
    {
        switch (_keyRequest)
        {
            case KeyRequest.ToggleFullscreen:
                SetFullscreen(!_graphics.IsFullScreen);
                break;
            case KeyRequest.LeaveFullscreen:
                SetFullscreen(false);
                break;
        }

        _keyRequest = KeyRequest.None;
        FollowClientSize();
        FollowScreen();
        FollowFrameRate();
    }

    // The random player resizes the real window, and ends the run with its summary.
    private void FollowMonkey()
    {
        if (_monkey == null) return;
        if (_monkey.takeResize() is { } size && !_graphics.IsFullScreen)
        {
            _graphics.PreferredBackBufferWidth = size.width;
            _graphics.PreferredBackBufferHeight = size.height;
            ApplySize();
        }
        if (!_monkey.isFinished) return;
        _host!.Log.Info(_monkey.summary.line(_monkey.simulated, _monkeyWall.Elapsed));
        ExitCode = _monkey.exitCode;
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        try
        {
            DrawFrame(redraw: false);
            if (!_firstFrameDrawn) _spans.Mark("draw");
        }
        catch (Exception e)
        {
            _host!.Log.Error($"Drawing failed after frame {_framesRun}: {e}");
        }
        base.Draw(gameTime);
        if (!_firstFrameDrawn)
        {
            _firstFrameDrawn = true;
            _spans.Mark("presented");
            _spans.Report(_host!.Log);
            var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            _host!.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Window: first frame drawn {sinceStart.TotalSeconds:0.000} s after the process started; the main thread compiled "
                + $"{System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true)} methods in {System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalSeconds:0.000} s"));
        }

        if (_options.Frames is { } frames && _framesRun >= frames)
        {
            if (_options.ScreenshotFile is { } file)
                SaveScreenshot(file);
            Exit();
        }
    }

    private void DrawFrame(bool redraw)
    {
        var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        if (_title is { } title)
        {
            if (title.Size != new Point(width, height))
                title.Layout(width, height);
            _art!.BeginDraw(redraw ? long.MaxValue : ArtTextures.UploadBytesPerDraw);
            GraphicsDevice.Clear(TitleCard.Paper);
            title.Draw(_batch!);
            _art.EndDraw();
            return;
        }

        _windowArt!.Draw(_recorder.Schedule, redrawTextures: redraw, uploadBytes: redraw ? long.MaxValue : ArtTextures.UploadBytesPerDraw);
    }

    private void SaveScreenshot(string file)
    {
        var host = _host!;
        // The frame's art was asked for in its draw; wait for it, upload it and draw the frame again, until it is sharp.
        for (int round = 0; round < 8 && _art!.PendingCount > 0; round++)
        {
            if (!_art.WaitForPending(TimeSpan.FromSeconds(30)))
            {
                host.Log.Error("Screenshot: the art was still being drawn after 30 s; the picture may be soft.");
                break;
            }
            DrawFrame(redraw: true);
        }

        var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        try
        {
            // Read before the frame is presented: the back buffer still holds it.
            var pixels = new byte[width * height * 4];
            GraphicsDevice.GetBackBufferData(pixels);
            PngFile.SaveScreen(file, width, height, pixels);
            host.Log.Info($"Screenshot: {file} ({width}×{height}, frame {_framesRun})");
        }
        catch (Exception e)
        {
            host.Log.Error($"Screenshot: cannot save {file}: {e.Message}");
            ExitCode = 1;
        }
    }

    // The self-playing hand, which gives way to the player's first press or key.
    private HandOverInput HandOver(Nokuru.Host.Storage.ISettingsStore settings) =>
        _handOver = new HandOverInput(AutoplayHands.Make(_options), MakeInput(settings));

    private DesktopInput MakeInput(Nokuru.Host.Storage.ISettingsStore settings)
    {
        _mouseWatch = SdlMouseWatch.Start(DebugLog.Current);
        _input = new DesktopInput(
            () =>
            {
                var mouse = Mouse.GetState(Window);
                var (x, y) = _mouseWatch?.Tally.Pointer ?? (mouse.X, mouse.Y);
                return new MouseReading(x, y, mouse.LeftButton == ButtonState.Pressed, mouse.ScrollWheelValue);
            },
            () => (Window.ClientBounds.Width, Window.ClientBounds.Height),
            () => (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight),
            settings,
            _mouseWatch is { } watch ? watch.Tally.TakePresses : null);
        return _input;
    }

    private void FocusChanged(bool active)
    {
        if (_host is not { } host) return;
        bool pause = host.Engine.Services.Settings.GetInt(PauseOnFocusLossKey, 1) != 0;
        host.Audio.Paused = pause && !active;
    }

    // The engine's screen is the back buffer, so layouts and cameras follow every resize from the next frame on.
    private void FollowScreen()
    {
        var presented = GraphicsDevice.PresentationParameters;
        _host?.Engine.Screen.SetSize(presented.BackBufferWidth, presented.BackBufferHeight);
    }

    private void FollowFrameRate()
    {
        int rate = _host!.Engine.Services.Platform.TargetFrameRate;
        if (rate == _appliedFrameRate) return;
        _appliedFrameRate = rate;
        // Zero or less means the platform's own rate, as the game's start-up may ask.
        int frames = rate <= 0 ? 60 : Math.Clamp(rate, 1, 240);
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / frames);
    }

    // Key events arrive while MonoGame pumps the window's events; the change itself waits for the next update.
    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        _handOver?.KeyPressed();
        var request = _keys.KeyDown(e.Key, _graphics.IsFullScreen);
        if (request == KeyRequest.Back)
            _input?.PressBack();
        else if (request != KeyRequest.None)
            _keyRequest = request;
        if (WindowKeys.GameKey(e.Key) is { } key)
            _input?.KeyDown(key);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        _keys.KeyUp(e.Key);
        if (WindowKeys.GameKey(e.Key) is { } key)
            _input?.KeyUp(key);
    }

    private void SetFullscreen(bool fullscreen)
    {
        if (fullscreen == _graphics.IsFullScreen)
            return;
        if (fullscreen)
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }

        _graphics.IsFullScreen = fullscreen;
        ApplySize();
    }

    // The player dragged the window's edge (or the system resized it): the back buffer follows the client area.
    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (!_applyingSize)
            FollowClientSize();
    }

    // Also run each frame: a window manager may refuse or delay a size or fullscreen change, and the back buffer must
    // match the window it is shown in, or the picture is cut off.
    private void FollowClientSize()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width < 1 || bounds.Height < 1)
            return; // minimised
        if (!_graphics.IsFullScreen)
            _windowedSize = new Point(bounds.Width, bounds.Height);
        var presented = GraphicsDevice.PresentationParameters;
        if (_graphics.PreferredBackBufferWidth == bounds.Width && _graphics.PreferredBackBufferHeight == bounds.Height
            && presented.BackBufferWidth == bounds.Width && presented.BackBufferHeight == bounds.Height)
            return;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        ApplySize();
    }

    private void ApplySize()
    {
        _applyingSize = true;
        try
        {
            _graphics.ApplyChanges();
        }
        finally
        {
            _applyingSize = false;
        }
    }
}
