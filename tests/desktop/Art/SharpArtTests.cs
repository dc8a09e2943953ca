/*
 * Plays the first stage headless and checks that pictures end up at the density they need. The
 * tests drive the engine through autoplay, the wheel and screen resizes, and pass through Frame,
 * which steps the engine, draws, and compares each drawing with its record from the frame before.
 * Drawings that stay at the wrong density are gathered in _soft, so one run reports the failures
 * of the whole sequence. The allocation test steps and draws by itself, to measure the draw alone.
 */
using System.Numerics;
using Nokuru.Desktop.Art;
using Nokuru.Game.Flow;
using Nokuru.Game.Stage;
using Nokuru.Host.Rendering;
using Nokuru.Tests.Game;
using Nokuru.Tests.Game.Stage;

namespace Nokuru.Tests.Desktop.Art;

/// <summary>
/// The first stage drawn headless as the window draws it: whatever happens on the screen, every picture is drawn at the
/// density its size needs within three frames after that size settles.
/// </summary>
public sealed class SharpArtTests : IDisposable
{
    private const int SettleFrames = 3;

    private readonly GameFixture _game = new(GameFixtureOptions.StagePlay);
    private readonly AutoplayRun _run;
    private readonly HeadlessArt _art;
    /// <summary>
    /// One picture can be drawn several times in a pass, so the occurrence is part of the key;
    /// otherwise two drawings of different sizes would keep resetting each other's record.
    /// </summary>
    private readonly Dictionary<(string Pass, ArtTexture Texture, int Occurrence), Seen> _seen = new();
    private readonly List<string> _soft = new();
    private int _frame;
    private string _happening = "";

    public SharpArtTests()
    {
        _run = new AutoplayRun(_game, careful: true);
        _art = new HeadlessArt(_game.Engine, _game.Log);
        _game.Engine.Screen.SetSize(1280, 720);
    }

    /// <summary>
    /// The art was built on the game's engine and log, so it goes first.
    /// </summary>
    public void Dispose()
    {
        _art.Dispose();
        _game.Dispose();
    }

    private ItemController Controller => _game.Engine.ActiveScene.FindObjectOfType<ItemController>()!;

    [Fact]
    public void After_a_zoom_a_deal_a_resize_and_a_fullscreen_switch_every_picture_is_drawn_at_the_density_it_needs()
    {
        Happen("the opening deal", until: () => GameStateAccess.playingMode == PlayingMode.Temporary, frames: 30 * 20);

        Zoom("a zoom", notches: 4);
        Assert.True(Controller.stageTransform!.LocalScale.X > 1.2f, "the wheel should have zoomed the picture in");

        _happening = "a deal";
        // Stops at the first placement once play is back in the Temporary mode, or after 3600
        // frames; the assertion below then tells a run that placed nothing.
        for (int i = 0; i < 30 * 120 && !(_run.Player.placements.Count >= 1 && GameStateAccess.playingMode == PlayingMode.Temporary); i++)
        {
            _run.Player.think();
            Frame();
        }
        Assert.Single(_run.Player.placements);
        // Thirty frames leave far more than the three allowed for settling, so a drawing that
        // stays soft is caught under this happening's name.
        Frames(30);

        Resize("a resize", 1600, 900);
        Resize("fullscreen", 1920, 1080);
        Resize("leaving fullscreen", 1280, 720);
        Resize("fullscreen on a larger screen", 2560, 1440);
        Zoom("a zoom in fullscreen", notches: 20);
        Assert.True(Controller.stageTransform!.LocalScale.X >= 1.5f, "the wheel should have zoomed the picture in as far as it goes");
        Resize("leaving fullscreen", 1280, 720);

        Assert.True(_soft.Count == 0,
            $"{_soft.Count} drawings were drawn at another density than they need, three frames after it settled:\n"
            + string.Join("\n", _soft.Take(20)));
    }

    [Fact]
    public void Drawing_a_steady_stage_allocates_nothing()
    {
        Happen("the opening deal", until: () => GameStateAccess.playingMode == PlayingMode.Temporary, frames: 30 * 20);
        Frames(60);

        long allocated = 0;
        for (int i = 0; i < 120; i++)
        {
            // The engine's step is kept outside the measured span, and the sixty frames before the
            // loop let first-time work finish.
            _game.Host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            _art.Draw();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    // Wheel notches over the middle of the picture, one a frame, then the stage eases to rest.
    private void Zoom(string happening, int notches)
    {
        _happening = happening;
        var centre = Camera.Main!.WorldToScreenPoint(new Vector3(Controller.viewportRect.Center, 0f));
        _game.Input.MouseMove(new Vector2(centre.X, centre.Y));
        for (int i = 0; i < notches; i++)
        {
            _game.Input.Scroll(0.5f);
            Frame();
        }
        Frames(30);
    }

    /// <summary>
    /// The condition is tested before each frame, so if it already holds no frame is run.
    /// </summary>
    private void Happen(string happening, Func<bool> until, int frames)
    {
        _happening = happening;
        for (int i = 0; i < frames && !until(); i++) Frame();
        Assert.True(until(), $"{happening} did not happen within {frames} frames");
    }

    private void Resize(string happening, int width, int height)
    {
        _happening = happening;
        _game.Engine.Screen.SetSize(width, height);
        Frames(30);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    // One engine frame and its draw; a drawing whose raster has needed the same for three frames must be drawn with it.
    private void Frame()
    {
        _game.Host.Step();
        _art.Draw();
        _frame++;
        foreach (var drawing in _art.Drawn)
        {
            var key = (drawing.Pass, drawing.Texture, drawing.Occurrence);
            // The wait starts afresh when the plan changes or the drawing was missing from the
            // previous frame. A plan first seen at frame 10 is let off in frames 10, 11 and 12 and
            // checked from 13 on.
            if (!_seen.TryGetValue(key, out var seen) || seen.Plan != drawing.Plan || seen.LastFrame != _frame - 1)
                seen = new Seen(drawing.Plan, _frame, _frame);
            _seen[key] = seen with { LastFrame = _frame };
            if (_frame - seen.Since >= SettleFrames && drawing.DrawnAt != drawing.Plan.Density)
                _soft.Add($"frame {_frame} after {_happening}: {drawing}");
        }
    }

    private readonly record struct Seen(RasterPlan Plan, int Since, int LastFrame);
}
