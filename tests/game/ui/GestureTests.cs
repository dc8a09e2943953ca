/*
 * Drives the flick and tap touch behaviours with a simulated pointer, by mouse or by touch, and
 * checks which callbacks arrive. A test adds probe components, steps a frame, then goes through
 * Press, Move and Release, which set one input and step one frame so that the behaviours see it.
 * Press stores the wall time in _pressedAt and Release measures the hold from it, so a Release has
 * to follow a Press. The two-finger test feeds the input directly, because the helpers handle
 * finger 0 alone.
 */
using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Ui;

namespace Nokuru.Tests.Game.Ui;

public sealed class GestureTests : IDisposable
{
    /// <summary>
    /// Has to lie off the button: the tests use it as a press on the bare screen.
    /// </summary>
    private static readonly Vector2 Start = new(400f, 300f);

    private readonly GameFixture _game = new();
    private readonly UiButton _button;

    public GestureTests()
    {
        _button = UiFixture.Button("Button", UiFixture.OverlayCanvas().Transform, Vector2.Zero, new Vector2(100f, 100f), Clicks);
    }

    private Vector2 OnButton => _game.ScreenPoint(_button);

    private List<string> Clicks { get; } = new();

    public void Dispose() => _game.Dispose();

    private sealed class FlickProbe : FlickTouchBehaviour
    {
        public readonly List<string> calls = new();
        public bool takes;

        public override bool flickLeft() => Took("left");
        public override bool flickRight() => Took("right");
        public override bool flickDown() => Took("down");
        public override bool flickUp() => Took("up");
        public override void tappedScreen() => calls.Add("tap");

        public string Calls => string.Join(" ", calls);

        /// <summary>
        /// Logs the direction and answers with takes. An answer of false declines the flick, and
        /// the behaviour then reports a tap as well, which gives "left tap" instead of "left".
        /// </summary>
        private bool Took(string direction)
        {
            calls.Add(direction);
            return takes;
        }
    }

    private sealed class TapProbe : SimpleTouchBehaviour
    {
        public int taps;
        public readonly List<bool> touching = new();

        public override void tappedScreen() => taps++;

        protected override void OnUpdate()
        {
            // The base update runs first, so the list gets the touching state that belongs to this
            // very frame.
            base.OnUpdate();
            touching.Add(_isTouching);
        }
    }

    private void Press(Vector2 at, bool touch)
    {
        if (touch) _game.Input.Touch(0, at, TouchPhase.Began);
        else _game.Input.MouseDown(at);
        _game.Step();
        // Read after the step, so the hold is counted from the end of the frame that saw the
        // press.
        _pressedAt = _game.Clock.WallNow;
    }

    private DateTime _pressedAt;

    private void Move(Vector2 to, bool touch)
    {
        if (touch) _game.Input.Touch(0, to, TouchPhase.Moved);
        else _game.Input.MouseMove(to);
        _game.Step();
    }

    /// <summary>Releases at <paramref name="at"/> exactly <paramref name="heldMs"/> wall-clock milliseconds after the press frame.</summary>
    private void Release(Vector2 at, double heldMs, bool touch)
    {
        var clock = _game.Clock;
        var releaseAt = _pressedAt + TimeSpan.FromMilliseconds(heldMs);
        // The step below adds one more frame length to the wall clock, so that much is taken off
        // here. With one Move in between, a hold of 200 ms advances the clock by 200 ms less two
        // frames. The hold has to be longer than the frames already stepped plus one, or the
        // amount turns negative.
        clock.AdvanceWall(releaseAt - clock.WallNow - TimeSpan.FromSeconds(clock.FrameLength));
        if (touch) _game.Input.Touch(0, at, TouchPhase.Ended);
        else _game.Input.MouseUp(at);
        _game.Step();
    }

    /// <summary>
    /// The rows pin both limits: 381 ms is still a flick and 382 ms a tap, 51 along an axis is a
    /// flick and 50 a tap. The distance is that of the longer axis, not of the whole vector: (-50,
    /// 10) is about 50.99 long and still a tap. With equal axes the vertical one wins, so (60, 60)
    /// is "up".
    /// </summary>
    private static readonly (float Dx, float Dy, double HeldMs, bool Takes, string Calls)[] FlickRows =
    [
        (-80f, -20f, 200, false, "left tap"),
        (-80f, -20f, 200, true, "left"),
        (-80f, -20f, 381, true, "left"),
        (-80f, -20f, 382, true, "tap"),
        (-80f, -20f, 500, true, "tap"),
        (50f, 0f, 200, true, "tap"),
        (51f, 0f, 200, true, "right"),
        (-50f, 10f, 200, true, "tap"),
        (10f, 51f, 200, true, "up"),
        (0f, -51f, 200, false, "down tap"),
        (0f, -50f, 200, true, "tap"),
        (60f, 60f, 200, true, "up"),
        (-60f, -60f, 200, true, "down"),
        (0f, 0f, 100, true, "tap"),
    ];

    /// <summary>
    /// Crosses the 14 rows with mouse and touch, which makes 28 cases.
    /// </summary>
    public static TheoryData<float, float, double, bool, string, bool> Flicks()
    {
        var data = new TheoryData<float, float, double, bool, string, bool>();
        foreach (bool touch in new[] { false, true })
            foreach (var row in FlickRows)
                data.Add(row.Dx, row.Dy, row.HeldMs, row.Takes, row.Calls, touch);
        return data;
    }

    [Theory]
    [MemberData(nameof(Flicks))]
    public void A_quick_long_move_is_a_flick_along_its_longer_axis_and_everything_else_a_tap(
        float dx, float dy, double heldMs, bool takes, string calls, bool touch)
    {
        var probe = new SceneObject("Story").AddComponent<FlickProbe>();
        probe.takes = takes;
        _game.Step();

        Press(Start, touch);
        Move(Start + new Vector2(dx * 0.5f, dy * 0.5f), touch);
        Assert.Empty(probe.calls);
        Release(Start + new Vector2(dx, dy), heldMs, touch);
        // The spare frames would bring out a callback that came late or twice.
        _game.Step(3);

        Assert.Equal(calls, probe.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_contact_on_a_button_or_released_on_one_is_no_gesture_and_the_button_keeps_its_click(bool touch)
    {
        var flick = new SceneObject("Story").AddComponent<FlickProbe>();
        var simple = new SceneObject("Taps").AddComponent<TapProbe>();
        _game.Step();

        Press(OnButton, touch);
        Release(OnButton, 100, touch);
        Assert.Equal(["Button"], Clicks);

        Press(Start, touch);
        Move(OnButton, touch);
        Release(OnButton, 100, touch);
        _game.Step(2);

        Assert.Empty(flick.calls);
        Assert.Equal(0, simple.taps);
        // Touching a button still counts as touching (the tap hint hides for it).
        Assert.Equal([true, false, true, true, false, false, false], simple.touching.Skip(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_contact_released_away_from_the_ui_is_one_tap_however_long_it_was_held(bool touch)
    {
        var simple = new SceneObject("Taps").AddComponent<TapProbe>();
        _game.Step();

        Press(Start, touch);
        _game.Step(30);
        Assert.Equal(0, simple.taps);
        // Far beyond both flick limits, in distance and in time, to show that the plain tap
        // behaviour has neither.
        Release(Start + new Vector2(300f, 0f), 5000, touch);
        _game.Step(2);

        Assert.Equal(1, simple.taps);
    }

    [Fact]
    public void With_two_fingers_down_the_contact_ends_only_when_the_last_one_lifts()
    {
        var flick = new SceneObject("Story").AddComponent<FlickProbe>();
        var simple = new SceneObject("Taps").AddComponent<TapProbe>();
        var input = _game.Input;
        _game.Step();

        input.Touch(0, Start, TouchPhase.Began);
        _game.Step();
        // The second finger is 20 away, within the flick distance of 50, so the end is a tap
        // whichever finger it is measured from.
        input.Touch(1, Start + new Vector2(20f, 0f), TouchPhase.Began);
        _game.Step();
        input.Touch(0, Start, TouchPhase.Ended);
        _game.Step();
        Assert.Empty(flick.calls);
        Assert.Equal(0, simple.taps);

        input.Touch(1, Start + new Vector2(20f, 0f), TouchPhase.Ended);
        _game.Step(2);
        Assert.Equal("tap", flick.Calls);
        Assert.Equal(1, simple.taps);
    }
}
