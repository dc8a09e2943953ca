using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Nokuru.Desktop.Art;
using Nokuru.Desktop.Audio;
using Nokuru.Desktop.Rendering;
using Nokuru.Desktop.Windowing;

namespace Nokuru.Desktop;

/// <summary>
/// The game's window: resizable, 60 frames a second with VSync, F11 or Alt+Enter for borderless fullscreen, Esc to
/// leave it. MonoGame calls, in order: the constructor, <see cref="Initialize"/>, <see cref="LoadContent"/>, then per
/// frame <see cref="Update"/> (one or more) and <see cref="Draw"/>, and <see cref="UnloadContent"/> on exit.
/// With <c>--frames N</c> it exits after drawing frame N; with <c>--screenshot FILE</c> too, it saves that frame first.
/// </summary>
public sealed class NokuruWindowGame : Microsoft.Xna.Framework.Game
{
    private readonly DesktopOptions _options;
    private readonly TextWriter _log;
    private readonly GraphicsDeviceManager _graphics;
    private readonly AudioProbe _audio;
    private readonly RasterCache _rasters = new();
    private readonly WindowKeys _displayKeys = new();

    private SpriteBatch? _batch;
    private GameFonts? _fonts;
    private TextureUploader? _uploader;
    private TitleCard? _title;
    private KeyRequest _displayRequest;
    private Point _windowedSize;
    private bool _applyingSize;
    private bool _audioChecked;
    private int _framesDrawn;

    public NokuruWindowGame(DesktopOptions options, TextWriter log)
    {
        _options = options;
        _log = log;
        _audio = new AudioProbe(log);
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
        Window.KeyUp += (_, e) => _displayKeys.KeyUp(e.Key);
        Deactivated += (_, _) => _displayKeys.Release();
    }

    /// <summary>0 after a normal run; 1 when a screenshot could not be saved.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Runs the window until the player closes it or the frames run out; returns the exit code.</summary>
    public static int RunWindow(DesktopOptions options)
    {
        using var game = new NokuruWindowGame(options, Console.Error);
        game.Run();
        return game.ExitCode;
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (_options.Fullscreen)
            SetFullscreen(true);
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _fonts = GameFonts.Load(Path.Combine(AppContext.BaseDirectory, "data"));
        _uploader = new TextureUploader(GraphicsDevice, _rasters, _log);
        _title = new TitleCard(_fonts, _rasters, _uploader);

        // The title is the first thing the player sees: wait the few milliseconds its backdrop takes rather than
        // flash a flat colour first (and so every screenshot of it shows the whole card).
        _title.Ready.Wait();
    }

    protected override void UnloadContent()
    {
        _uploader?.Dispose();
        _fonts?.Dispose();
        _batch?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        if (!_audioChecked)
        {
            // After the window is up, so that a machine without sound shows its one log line and carries on.
            _audioChecked = true;
            _ = _audio.IsAvailable;
        }

        switch (_displayRequest)
        {
            case KeyRequest.ToggleFullscreen:
                SetFullscreen(!_graphics.IsFullScreen);
                break;
            case KeyRequest.LeaveFullscreen:
                SetFullscreen(false);
                break;
        }

        _displayRequest = KeyRequest.None;
        FollowClientSize();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _uploader!.UploadFinished();
        var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        if (_title!.Size != new Point(width, height))
            _title.Layout(width, height);

        GraphicsDevice.Clear(TitleCard.Paper);
        _title.Draw(_batch!);
        base.Draw(gameTime);

        _framesDrawn++;
        if (_options.Frames is { } frames && _framesDrawn >= frames)
        {
            if (_options.ScreenshotFile is { } file)
                SaveScreenshot(file, width, height);
            Exit();
        }
    }

    private void SaveScreenshot(string file, int width, int height)
    {
        try
        {
            // Read before the frame is presented: the back buffer still holds it.
            var pixels = new byte[width * height * 4];
            GraphicsDevice.GetBackBufferData(pixels);
            PngFile.SaveScreen(file, width, height, pixels);
            _log.WriteLine($"Screenshot: {file} ({width}×{height}, frame {_framesDrawn})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.WriteLine($"Screenshot: cannot write {file}: {e.Message}");
            ExitCode = 1;
        }
    }

    // Key events arrive while MonoGame pumps the window's events; the change itself waits for the next update.
    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var request = _displayKeys.KeyDown(e.Key, _graphics.IsFullScreen);
        if (request != KeyRequest.None)
            _displayRequest = request;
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
