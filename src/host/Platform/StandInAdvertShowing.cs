namespace Nokuru.Host.Platform;

/// <summary>
/// One showing of the advert stand-in, handed to the game's screen: how long the advert runs, how much of it is left,
/// and <see cref="Close"/>, which ends it. Closed once <see cref="SecondsLeft"/> is 0 it counts as watched to the end.
/// Time is the real time at the start of each frame, so a screen reads the same value all frame long.
/// </summary>
public sealed class StandInAdvertShowing
{
    private readonly MainThreadQueue _queue;
    private readonly double _start;
    private readonly Action<bool> _closed;

    internal StandInAdvertShowing(MainThreadQueue queue, float duration, Action<bool> closed)
    {
        _queue = queue;
        _start = queue.Now;
        _closed = closed;
        Duration = duration;
    }

    /// <summary>The advert's length in seconds.</summary>
    public float Duration { get; }

    /// <summary>Seconds until the advert has been watched to the end; 0 from then on.</summary>
    public float SecondsLeft => (float)Math.Max(0d, Duration - (_queue.Now - _start));

    /// <summary>Watched to the end: closing now earns the reward.</summary>
    public bool IsWatched => SecondsLeft <= 0f;

    public bool IsClosed { get; private set; }

    /// <summary>The player closes the advert; only the first call counts.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        _closed(IsWatched);
    }
}
