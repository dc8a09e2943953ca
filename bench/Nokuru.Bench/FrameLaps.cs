using System.Diagnostics;

namespace Nokuru.Bench;

/// <summary>
/// The length of each frame of a window, taken at the same point of every frame (the end of its draw): a frame runs
/// from one draw's end to the next, so it holds the update, the draw and the present between them.
/// </summary>
public sealed class FrameLaps
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _last;

    /// <summary>Milliseconds since the last lap (or since this was made).</summary>
    public double Lap()
    {
        long now = _clock.ElapsedTicks;
        double ms = (now - _last) * 1000.0 / Stopwatch.Frequency;
        _last = now;
        return ms;
    }
}
