using System.Collections;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Frames;

/// <summary>
/// The handle of a routine started with <see cref="Component.StartRoutine"/>. A routine is an iterator; how it runs:
/// <list type="bullet">
/// <item>Its first step runs inside <c>StartRoutine</c>. Later steps run in step 3 of the frame, routines in the
/// order they were started.</item>
/// <item>A step ends with what it yields: <c>null</c> (next frame), <see cref="WaitForSeconds"/> (the first frame in
/// which at least that much scaled time has passed since the yield), <see cref="WaitForSecondsRealtime"/> (the same
/// in real time), <see cref="WaitUntil"/> / <see cref="WaitWhile"/> (asked once a frame), a <see cref="Routine"/>
/// handle (until that routine has ended), or a nested iterator, which runs at once inside the same step; the outer
/// routine goes on in the same step, so in the same frame, when the nested one ends. Anything else waits a frame.</item>
/// <item>No wait ends in the frame in which it was yielded: a wait of 0 seconds, or on a condition that already
/// holds, ends in the next frame.</item>
/// <item>Deactivating the owner's object (or an ancestor), destroying the object or the component, or replacing
/// the scene drops the routine at once, inside that call: no further step and no cleanup runs. Disabling the
/// component does not stop it.</item>
/// <item>An exception from a step or a wait condition is logged as an error line with the exception and ends that
/// routine only.</item>
/// </list>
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
