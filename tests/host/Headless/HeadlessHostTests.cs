/*
 * Checks how a headless host makes its engine current, advances frames and turns simulated input
 * into the state that components read. A test creates a host through TestHost, queues input or
 * sets the clock, steps by hand, then asserts on the engine or on a small probe component. Queued
 * input becomes visible only when a step samples it. Creating a host also replaces the static
 * Engine.Current, which new scene objects rely on, so the order of creating hosts, objects and
 * disposals is part of each setup.
 */
using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Host.Headless;

public sealed class HeadlessHostTests
{
    [Fact]
    public void TheEngineIsCurrentWhileTheHostLivesAndThePreviousOneAfter()
    {
        using var outer = TestHost.Create(out _);
        var inner = TestHost.Create(out _);
        Assert.Same(inner.Engine, Engine.Current);

        // The second call must change nothing. If each Dispose restored a previous engine, the
        // repeat would take outer's engine away as well.
        inner.Dispose();
        inner.Dispose();

        Assert.Same(outer.Engine, Engine.Current);
    }

    [Fact]
    public void TheEngineIsCurrentInsideItsFramesWhicheverIsCurrentOutside()
    {
        using var first = TestHost.Create(out _);
        // SceneObject is given no host, so the probe belongs to the engine that is current here,
        // the first one. Created after the second host, it would not be updated by first.Step().
        var probe = new SceneObject("Probe").AddComponent<CurrentProbe>();
        using var second = TestHost.Create(out _);

        first.Step();

        Assert.Same(first.Engine, probe.Seen);
        Assert.Same(second.Engine, Engine.Current);
    }

    private sealed class CurrentProbe : Component
    {
        public Engine? Seen;
        protected override void OnUpdate() => Seen = Engine.Current;
    }

    /// <summary>
    /// The condition is tested before a frame is run, so a need of 0 frames steps none. A need of 3
    /// stops at 3, and a need of 10 uses up the limit of 5 and returns false.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(10, 5, false)]
    public void StepUntilStopsAsSoonAsTheConditionHolds(int neededFrames, int expectedFrames, bool expected)
    {
        using var host = TestHost.Create(out _);

        bool held = host.StepUntil(() => host.Engine.FrameCount >= neededFrames, maxFrames: 5);

        Assert.Equal(expected, held);
        Assert.Equal(expectedFrames, host.Engine.FrameCount);
    }

    /// <summary>
    /// The expected counts are one frame plus the seconds divided by the frame length, rounded up,
    /// because the first frame of a new host adds no time: 0.5 s at 0.1 s gives 1 + 5 = 6, and 0.05
    /// s gives 1 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 6)]
    [InlineData(0.05f, 0.1f, 2)]
    [InlineData(0f, 0.1f, 1)]
    public void StepSecondsRunsFramesUntilThatMuchRealTimePassed(float seconds, float frameLength, int expectedFrames)
    {
        using var host = TestHost.Create(out _);
        host.Clock.FrameLength = frameLength;
        // With game time standing still, the loop ends only if it measures real time.
        host.Clock.TimeScale = 0f;

        host.StepSeconds(seconds);

        Assert.Equal(expectedFrames, host.Engine.FrameCount);
    }

    [Fact]
    public void MouseSignalsLastOneFrameAndPositionAndHoldCarryOver()
    {
        using var host = TestHost.Create(out _);
        var input = host.Engine.Input;

        host.Input.MouseDown(new Vector2(10f, 20f));
        host.Input.Scroll(1.5f);
        host.Input.Back();
        host.Step();
        Assert.Equal((new Vector2(10f, 20f), true, true, false, 1.5f, true),
            (input.MousePosition, input.MouseHeld, input.MousePressed, input.MouseReleased, input.ScrollWheel, input.BackPressed));

        // No button event arrives before this frame, so the hold stays while the press, the scroll
        // and the back signal fall away.
        host.Input.MouseMove(new Vector2(30f, 40f));
        host.Step();
        Assert.Equal((new Vector2(30f, 40f), true, false, false, 0f, false),
            (input.MousePosition, input.MouseHeld, input.MousePressed, input.MouseReleased, input.ScrollWheel, input.BackPressed));

        host.Input.MouseUp(new Vector2(35f, 45f));
        host.Step();
        Assert.Equal((new Vector2(35f, 45f), false, false, true), (input.MousePosition, input.MouseHeld, input.MousePressed, input.MouseReleased));

        host.Step();
        Assert.Equal((new Vector2(35f, 45f), false, false, false), (input.MousePosition, input.MouseHeld, input.MousePressed, input.MouseReleased));
    }

    [Fact]
    public void AFingerDownIsReportedStationaryUntilItEnds()
    {
        using var host = TestHost.Create(out _);
        var input = host.Engine.Input;

        host.Input.Touch(0, new Vector2(1f, 1f), TouchPhase.Began);
        host.Step();
        // Finger 0 sends nothing for this frame and is filled in as Stationary. Touches with an
        // event come first in the list, so finger 1 precedes it.
        host.Input.Touch(1, new Vector2(5f, 5f), TouchPhase.Began);
        host.Step();
        Assert.Equal([new Touch(1, new(5f, 5f), TouchPhase.Began), new Touch(0, new(1f, 1f), TouchPhase.Stationary)], Touches(input));

        host.Input.Touch(0, new Vector2(2f, 2f), TouchPhase.Moved);
        host.Input.Touch(1, new Vector2(5f, 5f), TouchPhase.Ended);
        host.Step();
        Assert.Equal([new Touch(0, new(2f, 2f), TouchPhase.Moved), new Touch(1, new(5f, 5f), TouchPhase.Ended)], Touches(input));

        host.Step();
        Assert.Equal([new Touch(0, new(2f, 2f), TouchPhase.Stationary)], Touches(input));

        // The cancel is still reported in the next frame, so it takes a second step before the
        // list is empty.
        host.Input.Touch(0, new Vector2(2f, 2f), TouchPhase.Canceled);
        host.Step();
        host.Step();
        Assert.Empty(Touches(input));
        Assert.Equal(0, host.Input.FingersDown);
    }

    /// <summary>
    /// Reads the touches by index and keeps their order, which the assertions compare too.
    /// </summary>
    private static List<Touch> Touches(InputState input) =>
        Enumerable.Range(0, input.TouchCount).Select(input.GetTouch).ToList();

    [Fact]
    public void InputIsSampledBeforeTheFirstUpdateOfTheFrame()
    {
        using var host = TestHost.Create(out _);
        var reader = new SceneObject("Reader").AddComponent<PressReader>();

        host.Input.MouseDown(Vector2.Zero);
        host.Step();

        Assert.True(reader.SawPress);
    }

    private sealed class PressReader : Component
    {
        /// <summary>
        /// Overwritten by each update, so it speaks only for the latest frame. The test therefore
        /// steps just once.
        /// </summary>
        public bool SawPress;
        protected override void OnUpdate() => SawPress = Engine.Current!.Input.GetMouseButtonDown(0);
    }
}
