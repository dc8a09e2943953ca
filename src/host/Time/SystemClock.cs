using System.Diagnostics;

namespace Nokuru.Host.Time;

/// <summary>
/// The desktop's clock: real time from a stopwatch, wall time from the system clock.
/// The first frame's deltas are 0 (there is no frame before it). A frame's deltas are clamped to
/// <see cref="MaxDelta"/> so that a hitch (a loading stall, a dragged window) moves the game by at most a third of a
/// second; <see cref="RealtimeSinceStartup"/> is not clamped and always tells the true time since start.
/// </summary>
public sealed class SystemClock : IClock
{
    /// <summary>The longest frame the game ever sees, in seconds.</summary>
    public const float MaxDelta = 1f / 3f;

    private readonly Func<double> _elapsedSeconds;
    private readonly Func<DateTime> _now;
    private bool _begun;
    private double _lastReal;
    private float _timeScale = 1f;

    public SystemClock()
    {
        var stopwatch = Stopwatch.StartNew();
        _elapsedSeconds = () => stopwatch.Elapsed.TotalSeconds;
        // UTC: a daylight-saving change or a clock set back must not hold a deadline measured on this clock.
        _now = () => DateTime.UtcNow;
    }

    /// <summary>A clock over given time sources (seconds since start, wall time), so tests need not wait.</summary>
    internal SystemClock(Func<double> elapsedSeconds, Func<DateTime> now)
    {
        _elapsedSeconds = elapsedSeconds;
        _now = now;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double RealtimeSinceStartup { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = ClockChecks.ValidScale(value);
    }

    /// <summary>Read from the system at each call, so it moves within a frame.</summary>
    public DateTime WallNow => _now();

    public void BeginFrame()
    {
        double now = _elapsedSeconds();
        double raw = _begun ? now - _lastReal : 0.0;
        _begun = true;
        _lastReal = now;

        UnscaledDeltaTime = (float)Math.Clamp(raw, 0.0, MaxDelta);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        RealtimeSinceStartup = now;
    }
}
