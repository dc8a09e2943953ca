namespace Nokuru.Host.Time;

/// <summary>
/// The headless clock: time moves only when a frame begins, by a length the test chooses.
/// Like every clock the first frame has zero deltas; each later <see cref="BeginFrame"/> advances real time and the
/// wall clock by the frame's length, and scaled time by that length times <see cref="TimeScale"/>.
/// The frame's length is <see cref="FrameLength"/>, unless <see cref="SetNextFrameLength"/> chose one for the next
/// frame that advances. The wall clock can also be moved by hand between frames.
/// </summary>
public sealed class SteppedClock : IClock
{
    /// <summary>The wall clock's start when none is given: a fixed local time, so runs repeat exactly.</summary>
    public static readonly DateTime DefaultWallStart = new(2024, 4, 1, 9, 0, 0, DateTimeKind.Local);

    private float _frameLength = 1f / 60f;
    private float? _nextFrameLength;
    private float _timeScale = 1f;
    private bool _begun;

    public SteppedClock() : this(DefaultWallStart)
    {
    }

    public SteppedClock(DateTime wallStart)
    {
        WallNow = wallStart;
    }

    /// <summary>The length of every frame after the first, in real seconds; 1/60 by default.</summary>
    public float FrameLength
    {
        get => _frameLength;
        set => _frameLength = ClockChecks.ValidLength(value, nameof(value));
    }

    /// <summary>Makes the next advancing frame last <paramref name="seconds"/>; later frames go back to <see cref="FrameLength"/>.</summary>
    public void SetNextFrameLength(float seconds) => _nextFrameLength = ClockChecks.ValidLength(seconds, nameof(seconds));

    /// <summary>Moves the wall clock alone (the post step and gestures read it); frame time does not move.</summary>
    public void AdvanceWall(TimeSpan by) => WallNow += by;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double RealtimeSinceStartup { get; private set; }
    public DateTime WallNow { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = ClockChecks.ValidScale(value);
    }

    public void BeginFrame()
    {
        if (!_begun)
        {
            _begun = true;
            UnscaledDeltaTime = 0f;
            DeltaTime = 0f;
            return;
        }

        float length = _nextFrameLength ?? _frameLength;
        _nextFrameLength = null;
        UnscaledDeltaTime = length;
        DeltaTime = length * _timeScale;
        Time += DeltaTime;
        RealtimeSinceStartup += length;
        WallNow += TimeSpan.FromSeconds(length);
    }
}
