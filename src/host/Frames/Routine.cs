using System.Collections;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Frames;

/// <summary>
/// The handle of a routine started with <see cref="Component.StartRoutine"/>. A routine can yield a handle to wait
/// until that routine has ended (resuming no earlier than the next frame).
/// </summary>
public sealed class Routine
{
    internal readonly Component Owner;
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Wait;
    internal int WaitFrame;
    internal double WaitEnd;
    internal object? WaitTarget;

    internal Routine(Component owner)
    {
        Owner = owner;
    }

    /// <summary>True from the start until the routine ends, fails, is stopped or loses its owner.</summary>
    public bool IsRunning { get; internal set; }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Until,
        While,
        Routine,
    }
}
