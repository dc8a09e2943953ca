using System.Diagnostics;
using Microsoft.Xna.Framework;
using Nokuru.Desktop.Hosting;
using Nokuru.Desktop.Rendering;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// The cost of a stage frame in a real window against the bare MonoGame program's frame: a stage (Stage_001 unless
/// another is named) at the size asked for with every guest collected and every item placed by a careful autoplayer
/// (played on a stepped clock before the first draw, the player letting go at the clear), its art made sharp, then <see cref="DefaultRounds"/> rounds (or as many as asked, for a profiler to watch) of <see cref="BlockFrames"/> stage frames (update and draw) followed by as
/// many bare frames (clear and present, what an empty MonoGame game does) in the same window, so that a machine busy
/// with other work slows both alike. VSync and the fixed time step are off, so a frame is as long as its work. It
/// reports the mean frames and their ratio, the stage frame's parts, its fill (back buffers of pixels cleared,
/// blended and drawn opaque) and what its pictures were drawn with. MonoGame calls, in order: the constructor,
/// <see cref="Initialize"/>, <see cref="LoadContent"/>, then per frame <see cref="Update"/> and <see cref="Draw"/>,
/// and <see cref="UnloadContent"/> on exit.
/// </summary>
public sealed class StageFrameGame : Microsoft.Xna.Framework.Game, WindowRuns.IResult
{
    public const int WarmFrames = 60;
    public const int BlockFrames = 120;
    public const int DefaultRounds = 5;

    private readonly string _folder;
    private readonly int _width;
    private readonly int _height;
    private readonly int _rounds;
    private readonly SceneType _stage;
    private readonly FrameRecorder _recorder = new();
    private readonly FrameLaps _laps = new();
    private readonly Stopwatch _part = new();
    private DesktopHost? _host;
    private StageAutoplayer? _player;
    private GameFonts? _fonts;
    private WindowArt? _art;
    private int _frames;
    private double _stageMs, _bareMs, _pictureMs, _updateMs, _drawMs;
    private Microsoft.Xna.Framework.Graphics.SpriteBatch? _sprites;
    private Microsoft.Xna.Framework.Graphics.Texture2D? _picture;
    private double _cleared, _blended, _opaque;

    public StageFrameGame(string folder, int width, int height, SceneType stage, int rounds = DefaultRounds)
    {
        _folder = folder;
        _stage = stage;
        _rounds = rounds;
        _width = width;
        _height = height;
        WindowRuns.Size(this, width, height);
    }

    /// <summary>What the run found, once it has exited; null when it never reached the timed frames.</summary>
    public string? Result { get; private set; }

    private enum Block { Stage, Bare, Picture }

    // Warm frames are the stage's; then blocks of stage, bare and one-picture frames in turn.
    private Block Current => _frames < WarmFrames ? Block.Stage : (Block)((_frames - WarmFrames) / BlockFrames % 3);

    private bool IsTimed => _frames >= WarmFrames;


    protected override void Initialize()
    {
        (_host, _player) = WindowRuns.StageHost(_folder, _width, _height, new SteppedClock { FrameLength = 1f / 30f },
            stopAtClear: true);
        _host.Engine.Renderer = _recorder;
        base.Initialize();
    }

    protected override void LoadContent()
    {
        var host = _host!;
        // The screen has the window's size before the stage is played (MonoGame loads content inside Initialize), so
        // the player's hand lands where the items are drawn.
        var presented = GraphicsDevice.PresentationParameters;
        host.Engine.Screen.SetSize(presented.BackBufferWidth, presented.BackBufferHeight);
        _fonts = GameFonts.Load(host.Engine.Services.DataRoot);
        _art = new WindowArt(GraphicsDevice, host.Engine, _fonts, host.Log);
        host.StartScene(_stage, isScreenshot: true);
        // Every guest collected, so each placed item brings its guests into the picture.
        foreach (var guest in UserData.instance.stages[UserData.instance.currentStageId].charDic) guest.isGet = true;

        // Every item placed before anything is drawn; the clock is stepped, so this takes no real time to play.
        // Stopped at the clear: the player would go on through the result and out of the stage.
        BenchScene.PlayToClear(host, _player!, _art, _recorder);
        WindowRuns.MakeSharp(host, _art, _recorder);
        _sprites = new Microsoft.Xna.Framework.Graphics.SpriteBatch(GraphicsDevice);
        var screen = GraphicsDevice.PresentationParameters;
        _picture = new Microsoft.Xna.Framework.Graphics.Texture2D(GraphicsDevice, screen.BackBufferWidth, screen.BackBufferHeight);
        var pixels = new Color[screen.BackBufferWidth * screen.BackBufferHeight];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color(i % screen.BackBufferWidth % 256, i / screen.BackBufferWidth % 256, 128);
        _picture.SetData(pixels);
        _laps.Lap();
    }

    protected override void UnloadContent()
    {
        _picture?.Dispose();
        _sprites?.Dispose();
        _art?.Dispose();
        _fonts?.Dispose();
        _host?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        if (Current == Block.Stage)
        {
            _part.Restart();
            _host!.RunFrame();
            if (IsTimed) _updateMs += _part.Elapsed.TotalMilliseconds;
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var block = Current;
        if (block == Block.Bare)
        {
            GraphicsDevice.Clear(Color.CornflowerBlue);
        }
        else if (block == Block.Picture)
        {
            _sprites!.Begin(Microsoft.Xna.Framework.Graphics.SpriteSortMode.Deferred, Microsoft.Xna.Framework.Graphics.BlendState.Opaque,
                Microsoft.Xna.Framework.Graphics.SamplerState.LinearClamp);
            _sprites.Draw(_picture!, Vector2.Zero, Color.White);
            _sprites.End();
        }
        else
        {
            _part.Restart();
            _art!.Draw(_recorder.Schedule);
            if (IsTimed)
            {
                _drawMs += _part.Elapsed.TotalMilliseconds;
                var fill = _art.Drawer.LastFill;
                _cleared += fill.Cleared;
                _blended += fill.Blended;
                _opaque += fill.Opaque;
            }
        }
        base.Draw(gameTime);

        // A frame runs from one draw's end to the next: update, draw and the present between them.
        double ms = _laps.Lap();
        if (IsTimed)
        {
            if (block == Block.Bare) _bareMs += ms;
            else if (block == Block.Picture) _pictureMs += ms;
            else _stageMs += ms;
        }
        _frames++;
        if (_frames < WarmFrames + 3 * _rounds * BlockFrames) return;

        int frames = _rounds * BlockFrames;
        double stage = _stageMs / frames, bareFrame = _bareMs / frames, picture = _pictureMs / frames;
        Result = WindowRuns.Figure("frame", stage) + "\n" + WindowRuns.Figure("bare", bareFrame) + "\n"
            + $"  {_width}×{_height}: stage ({_stage}, {UserData.instance.stages[UserData.instance.currentStageId].itemDic.Length} items placed, "
            + $"{UserData.instance.stages[UserData.instance.currentStageId].charDic.Length} guests) mean frame {stage:F3} ms ({1000.0 / stage:F0} fps), "
            + $"bare program {bareFrame:F3} ms: ratio {stage / bareFrame:F2} (goal at most 1.2); "
            + $"one opaque picture over the window {picture:F3} ms: ratio {picture / bareFrame:F2}\n"
            + $"    stage frame: engine update {_updateMs / frames:F3} ms, draw calls {_drawMs / frames:F3} ms, present and the rest "
            + $"{stage - (_updateMs + _drawMs) / frames:F3} ms; fill {_cleared / frames:F2} screens cleared, {_blended / frames:F2} blended, "
            + $"{_opaque / frames:F2} drawn opaque; last draw {_art!.Textures.LastDraw}\n"
            + $"    GPU: {Microsoft.Xna.Framework.Graphics.GraphicsAdapter.DefaultAdapter.Description}";
        Exit();
    }
}
