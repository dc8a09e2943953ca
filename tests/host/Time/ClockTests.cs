/*
 * Checks the two clocks that give the frame loop its times. SteppedClock is driven by chosen frame
 * lengths, so its figures can be worked out by hand, while SystemClock takes its time from
 * delegates that a test can replace. Frame times move at BeginFrame, and the first call only sets
 * the starting point with a delta of zero, so a test that wants a moving frame calls it at least
 * twice.
 */
using Nokuru.Host.Time;

namespace Nokuru.Tests.Host.Time;

public sealed class ClockTests
{
    [Fact]
    public void TheSteppedClocksFirstFrameStandsStillAndLaterOnesAdvanceByTheFrameLength()
    {
        var clock = new SteppedClock(new DateTime(2024, 1, 1, 12, 0, 0)) { FrameLength = 0.25f };

        clock.BeginFrame();
        Assert.Equal((0f, 0f, 0.0, 0.0), (clock.DeltaTime, clock.UnscaledDeltaTime, clock.Time, clock.RealtimeSinceStartup));
        clock.BeginFrame();
        clock.BeginFrame();

        // Three frames but two steps: the first adds nothing, so the time is 2 × 0.25 = 0.5 s, and
        // the wall clock has moved by the same 500 ms.
        Assert.Equal((0.25f, 0.25f, 0.5, 0.5), (clock.DeltaTime, clock.UnscaledDeltaTime, clock.Time, clock.RealtimeSinceStartup));
        Assert.Equal(new DateTime(2024, 1, 1, 12, 0, 0, 500), clock.WallNow);
    }

    [Fact]
    public void AChosenNextFrameLengthLastsOneFrame()
    {
        var clock = new SteppedClock { FrameLength = 0.1f };
        clock.BeginFrame();

        clock.SetNextFrameLength(2f);
        clock.BeginFrame();
        Assert.Equal(2f, clock.DeltaTime);
        clock.BeginFrame();

        Assert.Equal(0.1f, clock.DeltaTime);
        // The sum is 0 for the first frame, 2 for the chosen one and 0.1 for the one after. It is
        // compared to five decimals because 0.1f is not exactly 0.1.
        Assert.Equal(2.1, clock.RealtimeSinceStartup, 5);
    }

    [Fact]
    public void TheTimeScaleSlowsScaledTimeOnly()
    {
        var start = new DateTime(2024, 1, 1);
        var clock = new SteppedClock(start) { FrameLength = 0.2f, TimeScale = 0.5f };
        clock.BeginFrame();
        clock.BeginFrame();
        // Scale zero freezes scaled time but not real time: Time keeps the 0.2 × 0.5 = 0.1 of the
        // second frame, while real and wall time reach 2 × 0.2 = 0.4.
        clock.TimeScale = 0f;
        clock.BeginFrame();

        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(0.2f, clock.UnscaledDeltaTime);
        Assert.Equal(0.1, clock.Time, 5);
        Assert.Equal(0.4, clock.RealtimeSinceStartup, 5);
        Assert.Equal(start.AddSeconds(0.4), clock.WallNow);
    }

    [Fact]
    public void TheWallClockCanBeMovedByHandWithoutMovingFrameTime()
    {
        var start = new DateTime(2024, 1, 1);
        var clock = new SteppedClock(start);
        clock.BeginFrame();

        clock.AdvanceWall(TimeSpan.FromMilliseconds(18));

        Assert.Equal(start.AddMilliseconds(18), clock.WallNow);
        Assert.Equal(0.0, clock.Time);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ANegativeOrNonFiniteScaleOrLengthIsRefused(float value)
    {
        var stepped = new SteppedClock();
        var system = new SystemClock();

        Assert.Throws<ArgumentOutOfRangeException>(() => stepped.TimeScale = value);
        Assert.Throws<ArgumentOutOfRangeException>(() => stepped.FrameLength = value);
        Assert.Throws<ArgumentOutOfRangeException>(() => stepped.SetNextFrameLength(value));
        Assert.Throws<ArgumentOutOfRangeException>(() => system.TimeScale = value);
    }

    [Theory]
    [InlineData(0.016, 0.016f)]
    [InlineData(0.3, 0.3f)]
    [InlineData(2.0, 1f / 3f)]
    [InlineData(-0.5, 0f)]
    public void TheSystemClockClampsAFramesDeltaButNotTheRealTime(double gap, float expectedDelta)
    {
        double now = 10.0;
        var clock = new SystemClock(() => now, () => new DateTime(2024, 1, 1)) { TimeScale = 2f };
        clock.BeginFrame();
        Assert.Equal(0f, clock.UnscaledDeltaTime);

        now += gap;
        clock.BeginFrame();

        // A gap of 2 s counts as a third of a second and one of -0.5 as none, yet the real time
        // goes to 12 and back to 9.5. The scale of 2 applies after the clamp, so the long gap
        // gives a delta of 2/3.
        Assert.Equal(expectedDelta, clock.UnscaledDeltaTime, 5);
        Assert.Equal(expectedDelta * 2f, clock.DeltaTime, 5);
        Assert.Equal(expectedDelta * 2.0, clock.Time, 5);
        Assert.Equal(now, clock.RealtimeSinceStartup);
    }

    [Fact]
    public void TheSystemWallClockIsReadAtEachCall()
    {
        var wall = new DateTime(2024, 1, 1);
        var clock = new SystemClock(() => 0.0, () => wall);
        clock.BeginFrame();

        wall = wall.AddSeconds(5);

        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 5), clock.WallNow);
    }
}
