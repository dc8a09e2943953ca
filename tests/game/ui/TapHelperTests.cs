/*
 * Checks the timing of an idle hint by reading its image's alpha after each stepped frame: zero
 * until the idle time has passed, then a repeating ramp up to the authored alpha. The constructor
 * puts one hint on an overlay canvas and notes the wall time, and RunUntil steps the game and
 * returns one sample of time and alpha per frame. The tests search those samples for the first
 * visible frame and for drops in alpha. Because the curve only rises, a drop means that a new
 * pulse has begun.
 */
using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Geometry;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Ui;

namespace Nokuru.Tests.Game.Ui;

public sealed class TapHelperTests : IDisposable
{
    /// <summary>
    /// Below 1, so a pulse that ran to full alpha instead of the authored one would break the 0.82
    /// ceiling checked below.
    /// </summary>
    private const float AuthoredAlpha = 0.8f;
    private readonly GameFixture _game = new();
    private readonly TapHelper _helper;
    private readonly UiImage _image;
    private readonly DateTime _madeAt;

    public TapHelperTests()
    {
        var canvas = UiFixture.OverlayCanvas();
        _image = UiFixture.Image("TapHint", canvas.Transform, new Vector2(600f, -300f), new Vector2(120f, 120f));
        _image.RaycastTarget = false;
        _image.Color = new Color(1f, 0.9f, 0.7f, AuthoredAlpha);
        // Read just before the component is added, with no frame between, so SinceMade counts from
        // the start of the idle time.
        _madeAt = _game.Clock.WallNow;
        _helper = _image.SceneObject.AddComponent<TapHelper>();
        // A rising ramp over each pulse, so the alpha shows how far into the pulse it is.
        _helper.curve = Curve.Linear(0f, 0f, 1f, 1f);
    }

    public void Dispose() => _game.Dispose();

    private double SinceMade => (_game.Clock.WallNow - _madeAt).TotalSeconds;

    /// <summary>Steps frames until <paramref name="seconds"/> wall-clock seconds after the helper was made; the alpha each frame.</summary>
    private List<(double At, float Alpha)> RunUntil(double seconds)
    {
        var alphas = new List<(double, float)>();
        // The limit counts from the making of the helper, not from this call: RunUntil(4.0) called
        // at 3 s runs about one second more. The last sample is the first at or past the limit,
        // and a limit already passed gives an empty list.
        while (SinceMade < seconds)
        {
            _game.Step();
            alphas.Add((SinceMade, _image.Color.A));
        }
        return alphas;
    }

    [Fact]
    public void Left_alone_the_hint_stays_hidden_for_3_s_then_pulses_once_every_1_618_s()
    {
        var frames = RunUntil(9.0);
        float frame = _game.Clock.FrameLength;

        Assert.All(frames.Where(f => f.At <= 3.0), f => Assert.Equal(0f, f.Alpha));
        var firstShown = frames.First(f => f.Alpha > 0f);
        Assert.InRange(firstShown.At, 3.0, 3.0 + frame + 1e-6);

        // Each pulse ramps up to the authored alpha, then starts again from the bottom.
        var restarts = frames.Zip(frames.Skip(1)).Where(p => p.Second.Alpha < p.First.Alpha).Select(p => p.Second.At).ToList();
        // The first pulse starts near 3 s, so restarts fall near 4.618, 6.236 and 7.854 s. The
        // next, near 9.472 s, lies past the 9 s run.
        Assert.Equal(3, restarts.Count);
        // A restart is only seen at a frame's end, so a measured gap may be up to one frame
        // shorter or longer than the pulse.
        foreach (var (earlier, later) in restarts.Zip(restarts.Skip(1)))
            Assert.InRange(later - earlier, 1.618 - frame - 1e-6, 1.618 + frame + 1e-6);
        Assert.All(frames, f => Assert.InRange(f.Alpha, 0f, AuthoredAlpha + 0.02f));
        // The last frame of a pulse can fall short of the ramp's top, so the highest sample need
        // only pass 0.76, which is 95% of 0.8.
        Assert.True(frames.Max(f => f.Alpha) > AuthoredAlpha * 0.95f);
        Assert.Equal((1f, 0.9f, 0.7f), (_image.Color.R, _image.Color.G, _image.Color.B));
    }

    [Theory]
    [InlineData(false)]
    // A touch on a button hides the hint as well: the player is busy.
    [InlineData(true)]
    public void A_touch_hides_the_pulsing_hint_in_the_same_frame_and_the_idle_time_starts_again(bool onButton)
    {
        var button = UiFixture.Button("Button", _image.Canvas!.Transform, Vector2.Zero, new Vector2(100f, 100f), new List<string>());
        // At 4 s the first pulse is about 1 s old and its ramp near 0.62, so there is a visible
        // hint for the touch to hide.
        RunUntil(4.0);
        Assert.True(_image.Color.A > 0f);

        _game.Press(onButton ? button : new Vector2(300f, 300f));
        Assert.Equal(0f, _image.Color.A);
        _game.Step(30);
        Assert.Equal(0f, _image.Color.A);

        _game.Input.MouseUp();
        // The touch was held for 30 frames, so an idle time counted from the press would show the
        // hint before releasedAt + 3 s and fail the check below.
        double releasedAt = SinceMade;
        var frames = RunUntil(releasedAt + 4.0);
        Assert.All(frames.Where(f => f.At <= releasedAt + 3.0), f => Assert.Equal(0f, f.Alpha));
        Assert.True(frames[^1].Alpha > 0f);
    }

    [Fact]
    public void Scene_data_can_shorten_the_idle_time_and_the_pulse()
    {
        _helper.sleepTime = 1;
        _helper.interpolateTime = 0.5f;
        var frames = RunUntil(2.75);

        var firstShown = frames.First(f => f.Alpha > 0f);
        Assert.InRange(firstShown.At, 1.0, 1.0 + _game.Clock.FrameLength + 1e-6);
        // Pulses of 0.5 s from 1 s on restart near 1.5, 2.0 and 2.5 s; the fourth restart, near
        // 3.0 s, is past the run's end.
        int restarts = frames.Zip(frames.Skip(1)).Count(p => p.Second.Alpha < p.First.Alpha);
        Assert.Equal(3, restarts);
    }

    [Fact]
    public void A_helper_made_where_no_engine_runs_counts_the_idle_time_on_the_engines_clock_from_its_first_frame()
    {
        // The game's wall clock years away from the machine's, so that a read of the machine's clock shows.
        _game.Clock.AdvanceWall(TimeSpan.FromDays(-3650));
        var image = UiFixture.Image("OtherHint", _image.Canvas!.Transform, new Vector2(-600f, -300f), new Vector2(120f, 120f));
        image.RaycastTarget = false;
        TapHelper? helper = null;
        // The component is added on a new thread, where no engine is current. Join has to succeed
        // before helper is used, as the thread is what assigns it.
        var maker = new Thread(() => helper = image.SceneObject.AddComponent<TapHelper>());
        maker.Start();
        Assert.True(maker.Join(TimeSpan.FromSeconds(10)), "The helper was not made in time.");
        helper!.curve = Curve.Linear(0f, 0f, 1f, 1f);

        _game.Step();
        var firstFrame = _game.Clock.WallNow;
        // RunUntil does not fit here, since it counts from _madeAt, taken before the clock was
        // moved. Each pass checks a frame at or under 3 s; the loop ends at the first frame past
        // that, where the hint must show.
        while ((_game.Clock.WallNow - firstFrame).TotalSeconds <= 3.0)
        {
            Assert.Equal(0f, image.Color.A);
            _game.Step();
        }
        Assert.True(image.Color.A > 0f);
    }
}
