/*
 * Checks what a MindMeter makes of its value: a state number for the gauge's animation, a pose for
 * the needle and a shown reading that follows the value over time. The constructor wires an
 * inactive gauge, and each test activates it, sets the value and steps the game, since the display
 * is brought up to date in a frame. Show raises the speed so that state and pose can be tested
 * without the easing, which has a test of its own.
 */
using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Animation;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

public sealed class MindMeterTests : IDisposable
{
    /// <summary>
    /// Declares the integer the meter writes and no transitions, so jumpState can be read back just
    /// as it was set.
    /// </summary>
    private const string GaugeController =
        """{ "parameters": { "jumpState": "int" }, "entry": "Calm", "states": [ { "name": "Calm" } ], "transitions": [] }""";

    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);
    private readonly Transform _needle;
    private readonly AnimationController _controller;

    /// <summary>
    /// The gauge stays inactive while it is put together, so that the controller, needle and both
    /// end poses are in place when a test turns it on.
    /// </summary>
    public MindMeterTests()
    {
        var gauge = new SceneObject("MindMeter");
        gauge.SetActive(false);
        _controller = gauge.AddComponent<AnimationController>();
        _controller.Controller = ControllerDefinition.Parse(GaugeController);
        Meter = gauge.AddComponent<MindMeter>();
        _needle = new SceneObject("Needle", gauge.Transform).Transform;
        Meter.needleT = _needle;
        Meter.fromPos = new Vector3(1f, 0f, 0f);
        Meter.toPos = new Vector3(0f, 2f, 0f);
    }

    private MindMeter Meter { get; }

    public void Dispose() => _game.Dispose();

    private void Show(float value)
    {
        Meter._speed = 1000f; // the shown reading reaches the value in one frame
        Meter.SceneObject.SetActive(true);
        Meter.value = value;
        _game.Step();
    }

    /// <summary>
    /// The state is the whole part of value × 9, plus 1, kept within 1 to 9. So 0.11 gives 0.99 and
    /// state 1, 0.112 gives 1.008 and state 2, while 1 would give 10 and is held at 9.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.11f, 1)]
    [InlineData(0.112f, 2)]
    [InlineData(0.5f, 5)]
    [InlineData(0.889f, 9)]
    [InlineData(1f, 9)]
    [InlineData(1.3f, 9)]
    [InlineData(-0.2f, 1)]
    public void TheGaugeShowsOneOfNineStatesByNinths(float value, int state)
    {
        Show(value);

        Assert.Equal(state, _controller.GetInteger("jumpState"));
    }

    /// <summary>
    /// The angle runs evenly from 46.5° to −38°, so its middle is 4.25°. The position swings on an
    /// arc: halfway it points at 45° with length 1.5, and 1.5 × 0.70711 = 1.06066. A straight line
    /// would pass through (0.5, 1) instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 46.5f, 1f, 0f)]
    [InlineData(1f, -38f, 0f, 2f)]
    // Halfway the direction has turned by half the angle and the length is halfway from 1 to 2.
    [InlineData(0.5f, 4.25f, 1.06066f, 1.06066f)]
    public void TheNeedleTurnsAndSwingsBetweenItsTwoPoses(float value, float degrees, float x, float y)
    {
        Show(value);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, _needle.LocalRotation)) > 0.99999f, $"rotation {_needle.LocalRotation}");
        Assert.Equal(x, _needle.LocalPosition.X, 4);
        Assert.Equal(y, _needle.LocalPosition.Y, 4);
        Assert.Equal(0f, _needle.LocalPosition.Z, 4);
    }

    /// <summary>
    /// Show is not used, as it would replace the default speed. Each frame closes the share t of
    /// the remaining gap, so of the first 0.382 a part of (1 − t)² is left after two frames.
    /// </summary>
    [Fact]
    public void TheShownReadingEasesTowardTheValueAtItsSpeed()
    {
        Meter.SceneObject.SetActive(true);
        Assert.Equal(0.618f, Meter.showValue);

        Meter.value = 1f;
        _game.Step();
        float t = 2.382f * GameFixture.EighthSecond;
        Assert.Equal(0.618f + 0.382f * t, Meter.showValue, 5);
        _game.Step();
        Assert.Equal(0.618f + 0.382f * (1f - (1f - t) * (1f - t)), Meter.showValue, 5);
    }
}
