using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Nokuru.Desktop.Hosting;
using Nokuru.Desktop.Rendering;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// A scene's frame in a real window against its anchor: a bare MonoGame loop that draws what the scene's frame drew
/// (its draw list, heard once from the frame drawer and replayed with plain SpriteBatch calls, see
/// <see cref="DrawList"/>). The scene is reached first (<see cref="BenchScene"/>) and its art made sharp; one frame's
/// drawing is then captured, and the two pictures compared, so the anchor is known to draw the same screen. Then
/// rounds of <see cref="BlockFrames"/> frames of each of: the game (engine update and draw), the anchor, and the bare
/// program (clear and present), taking turns in the one window so that a machine busy with other work slows them
/// alike. The game's frames also count the bytes its update and draw allocate on the main thread. MonoGame calls, in
/// order: the constructor, <see cref="Initialize"/>, <see cref="LoadContent"/>, then per frame <see cref="Update"/>
/// and <see cref="Draw"/>, and <see cref="UnloadContent"/> on exit.
/// </summary>
public sealed class SceneFrameGame : Microsoft.Xna.Framework.Game, WindowRuns.IResult
{
    public const int WarmFrames = 120;
    public const int BlockFrames = 120;
    public const int DefaultRounds = 5;

    private readonly string _folder;
    private readonly BenchScene _scene;
    private readonly int _width;
    private readonly int _height;
    private readonly int _rounds;
    private readonly string? _pictures;
    private readonly FrameRecorder _recorder = new();
    private readonly DrawList _list = new();
    private readonly FrameLaps _laps = new();
    private readonly Stopwatch _part = new();
    private readonly SteppedClock _stepped = new() { FrameLength = 1f / 60f };
    private DesktopHost? _host;
    private StageAutoplayer? _player;
    private StillHands? _hands;
    private GameFonts? _fonts;
    private WindowArt? _art;
    private SpriteBatch? _sprites;
    private string _shows = "";
    private string _sameness = "";
    private int _frames;
    private double _gameMs, _anchorMs, _bareMs, _updateMs, _drawMs, _anchorDrawMs;
    private double _cleared, _blended, _opaque;
    private long _frameStartBytes, _bytes, _maxBytes;
    private int _allocatingFrames;
    private readonly List<string> _allocations = new();

    /// <param name="pictures">A folder to save the game's and the anchor's captured frames in as PNG; null for none.</param>
    public SceneFrameGame(string folder, BenchScene scene, int width, int height, int rounds = DefaultRounds, string? pictures = null)
    {
        _folder = folder;
        _scene = scene;
        _width = width;
        _height = height;
        _rounds = rounds;
        _pictures = pictures;
        WindowRuns.Size(this, width, height);
    }

    public string? Result { get; private set; }

    private enum Block { Game, Anchor, Bare }

    private Block Current => _frames < WarmFrames ? Block.Game : (Block)((_frames - WarmFrames) / BlockFrames % 3);

    private bool IsTimed => _frames >= WarmFrames;

    protected override void Initialize()
    {
        _scene.PrepareFolder(_folder);
        (_host, _player) = WindowRuns.StageHost(_folder, _width, _height, _stepped, player => _hands = new StillHands(player));
        _host.Engine.Renderer = _recorder;
        base.Initialize();
    }

    protected override void LoadContent()
    {
        var host = _host!;
        // The screen has the window's size before the scene is reached (MonoGame loads content inside Initialize), so
        // the player's hand lands where the items are drawn.
        var presented = GraphicsDevice.PresentationParameters;
        host.Engine.Screen.SetSize(presented.BackBufferWidth, presented.BackBufferHeight);
        _fonts = GameFonts.Load(host.Engine.Services.DataRoot);
        _art = new WindowArt(GraphicsDevice, host.Engine, _fonts, host.Log);
        _shows = _scene.Reach(host, _player!, _hands!, _stepped, _art, _recorder);
        WindowRuns.MakeSharp(host, _art, _recorder);
        _sprites = new SpriteBatch(GraphicsDevice);

        _laps.Lap();
    }

    // The last warm frame is heard and replayed: both pictures should be the same screen.
    private void Capture()
    {
        _art!.Drawer.Tap = _list;
        _art.Draw(_recorder.Schedule);
        _art.Drawer.Tap = null;
        var game = BackBuffer();
        _list.Replay(GraphicsDevice, _sprites!);
        var anchor = BackBuffer();
        _sameness = Compare(game, anchor) + $"; viewport {GraphicsDevice.Viewport.Width}×{GraphicsDevice.Viewport.Height}";
        if (_pictures == null) return;
        Directory.CreateDirectory(_pictures);
        string stem = Path.Combine(_pictures, $"{_scene.Name}-{_width}x{_height}");
        PngFile.SaveScreen(stem + "-game.png", _width, _height, game);
        PngFile.SaveScreen(stem + "-anchor.png", _width, _height, anchor);
    }

    private byte[] BackBuffer()
    {
        var p = GraphicsDevice.PresentationParameters;
        var pixels = new byte[p.BackBufferWidth * p.BackBufferHeight * 4];
        GraphicsDevice.GetBackBufferData(pixels);
        return pixels;
    }

    // How far apart two screens are: the mean difference of a colour channel, and the pixels off by more than 1/8.
    private static string Compare(byte[] a, byte[] b)
    {
        long sum = 0;
        int far = 0, pixels = Math.Min(a.Length, b.Length) / 4;
        for (int i = 0; i < pixels * 4; i += 4)
        {
            int worst = 0;
            for (int c = 0; c < 3; c++)
            {
                int d = Math.Abs(a[i + c] - b[i + c]);
                sum += d;
                worst = Math.Max(worst, d);
            }
            if (worst > 32) far++;
        }
        return $"mean channel difference {sum / (3.0 * Math.Max(pixels, 1)):F2} of 255, {100.0 * far / Math.Max(pixels, 1):F2} % of pixels off by more than 32";
    }

    protected override void UnloadContent()
    {
        _sprites?.Dispose();
        _art?.Dispose();
        _fonts?.Dispose();
        _host?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        if (Current == Block.Game)
        {
            _frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
            _part.Restart();
            _host!.RunFrame();
            if (IsTimed) _updateMs += _part.Elapsed.TotalMilliseconds;
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var block = Current;
        if (_frames == WarmFrames - 1) Capture();
        else if (block == Block.Bare) GraphicsDevice.Clear(Color.CornflowerBlue);
        else if (block == Block.Anchor)
        {
            _part.Restart();
            _list.Replay(GraphicsDevice, _sprites!);
            if (IsTimed) _anchorDrawMs += _part.Elapsed.TotalMilliseconds;
        }
        else
        {
            _part.Restart();
            long residentBefore = _art!.Textures.ResidentBytes;
            _art.Draw(_recorder.Schedule);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - _frameStartBytes;
            if (IsTimed)
            {
                _drawMs += _part.Elapsed.TotalMilliseconds;
                var fill = _art.Drawer.LastFill;
                _cleared += fill.Cleared;
                _blended += fill.Blended;
                _opaque += fill.Opaque;
                _bytes += bytes;
                _maxBytes = Math.Max(_maxBytes, bytes);
                // What the first few allocating frames were doing: the art's draw count and the GPU bytes it held
                // before and after (a release of idle rasters shows as a drop).
                if (bytes > 0 && _allocatingFrames++ < 4)
                    _allocations.Add($"{bytes:N0} B at draw {_art.Textures.DrawCount} (rasters {WindowRuns.Megabytes(residentBefore)} → "
                        + $"{WindowRuns.Megabytes(_art.Textures.ResidentBytes)})");
            }
        }
        base.Draw(gameTime);

        double ms = _laps.Lap();
        if (IsTimed)
        {
            if (block == Block.Bare) _bareMs += ms;
            else if (block == Block.Anchor) _anchorMs += ms;
            else _gameMs += ms;
        }
        _frames++;
        if (_frames < WarmFrames + 3 * _rounds * BlockFrames) return;

        int frames = _rounds * BlockFrames;
        double game = _gameMs / frames, anchor = _anchorMs / frames, bare = _bareMs / frames;
        Result = WindowRuns.Figure("ratio", game / anchor) + "\n" + WindowRuns.Figure("bytes", _bytes / (double)frames) + "\n"
            + $"  {_scene.Name} {_width}×{_height} ({_shows}): game {game:F3} ms, anchor {anchor:F3} ms: ratio {game / anchor:F2} "
            + $"(goal at most 1.2); bare clear and present {bare:F3} ms (anchor / bare {anchor / bare:F2})\n"
            + $"    game frame: engine update {_updateMs / frames:F3} ms, draw calls {_drawMs / frames:F3} ms, present and the rest "
            + $"{game - (_updateMs + _drawMs) / frames:F3} ms; fill {_cleared / frames:F2} screens cleared, {_blended / frames:F2} blended, "
            + $"{_opaque / frames:F2} drawn opaque; the anchor's draw calls {_anchorDrawMs / frames:F3} ms\n"
            + $"    allocated: {_bytes:N0} bytes in {frames} game frames ({_bytes / (double)frames:N1} a frame), {_allocatingFrames} frames allocating, "
            + $"at most {_maxBytes:N0} in one{(_allocations.Count > 0 ? ": " + string.Join("; ", _allocations) : "")}\n"
            + $"    draw list: {_list.Batches} batches, {_list.Quads} quads, {_list.Textures} textures, {_list.Clears} clears, "
            + $"{_list.TextureTargets} passes into textures; largest quads (screens): {string.Join(", ", _list.Largest(6, _width, _height))}; anchor against the game's frame: {_sameness}; last draw {_art!.Textures.LastDraw}";
        Exit();
    }
}
