using Nokuru.Host.Diagnostics;

namespace Nokuru.Host.Platform;

/// <summary>
/// Brings the platform services' callbacks to the main thread: a service posts a callback, from any thread, to run
/// at the start of a later frame, or once some real time has passed. At the start of each frame's update step the
/// engine runs every callback that is due, in the order they were posted, so a game hears of an advert or a review
/// as it hears of a button: one callback after another, on its own thread. A callback never runs inside the call that
/// posts it; one that throws is logged and the rest still run. Safe to post from any thread; <see cref="RunDue"/> is
/// the engine's, on the main thread.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object _gate = new();
    private readonly List<(double Due, Action Callback)> _pending = new();
    private readonly List<(double Due, Action Callback)> _running = new();
    private double _now;

    /// <summary>Real time since start-up at the start of the frame that ran the queue last (0 before the first).</summary>
    public double Now
    {
        get
        {
            lock (_gate) return _now;
        }
    }

    /// <summary>Callbacks posted and not yet run.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate) return _pending.Count;
        }
    }

    /// <summary>Runs <paramref name="callback"/> at the start of the next frame.</summary>
    public void Post(Action callback) => PostAfter(0f, callback);

    /// <summary>Runs <paramref name="callback"/> at the start of the first frame at least <paramref name="seconds"/> of real time from <see cref="Now"/>.</summary>
    public void PostAfter(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (_gate) _pending.Add((_now + Math.Max(0f, seconds), callback));
    }

    /// <summary>
    /// The engine's step: sets <see cref="Now"/> to <paramref name="now"/>, then runs, in posting order, every callback
    /// that is due by then and was posted before this call. What a callback posts waits for a later frame.
    /// </summary>
    public void RunDue(double now, ILog log)
    {
        lock (_gate)
        {
            _now = now;
            if (_pending.Count == 0) return;
            // The due ones leave the list in order; those still waiting close up behind them.
            int kept = 0;
            for (int i = 0; i < _pending.Count; i++)
            {
                if (_pending[i].Due <= now) _running.Add(_pending[i]);
                else _pending[kept++] = _pending[i];
            }
            _pending.RemoveRange(kept, _pending.Count - kept);
            if (_running.Count == 0) return;
        }
        try
        {
            foreach (var (_, callback) in _running)
            {
                try
                {
                    callback();
                }
                catch (Exception e)
                {
                    log.Error($"A platform callback failed: {e}");
                }
            }
        }
        finally
        {
            _running.Clear();
        }
    }
}
