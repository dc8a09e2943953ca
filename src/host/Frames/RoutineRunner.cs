using System.Collections;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Frames;

/// <summary>
/// Runs the engine's routines. Routines resume in the order they were started. A yielded nested iterator runs at
/// once inside the step that yields it, and the outer routine goes on in the same step (so in the same frame) when
/// the nested one ends. Waits are measured from the frame in which they are yielded and never end in that frame.
/// Nothing here allocates while routines wait.
/// </summary>
internal sealed class RoutineRunner(Engine engine)
{
    // Summed frame lengths drift by rounding; a wait this close to its end counts as over.
    private const double TimeTolerance = 1e-5;

    private readonly List<Routine> _running = new(64);

    /// <summary>Starts a routine on a live owner and runs its first step now.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner) { IsRunning = true };
        routine.Stack.Add(body);
        owner.AttachRoutine(routine);
        _running.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>Ends a routine without another step; its iterators are left as they are.</summary>
    public static void Stop(Routine routine)
    {
        if (!routine.IsRunning) return;
        routine.IsRunning = false;
        routine.WaitTarget = null;
        routine.Owner.DetachRoutine(routine);
    }

    /// <summary>Resumes every routine whose wait is over. Called once a frame, after the per-frame updates.</summary>
    public void ResumeAll()
    {
        int frame = engine.FrameCount;
        // Routines started meanwhile are appended and looked at too; their waits began this frame, so they wait on.
        for (int i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (!routine.IsRunning || routine.WaitFrame >= frame) continue;

            bool over;
            try
            {
                over = IsWaitOver(routine);
            }
            catch (Exception ex)
            {
                Fail(routine, ex);
                continue;
            }

            if (over) Step(routine);
        }

        Compact();
    }

    private bool IsWaitOver(Routine routine)
    {
        var clock = engine.Clock;
        switch (routine.Wait)
        {
            case Routine.WaitKind.NextFrame:
                return true;
            case Routine.WaitKind.ScaledTime:
                return clock.Time >= routine.WaitEnd - TimeTolerance;
            case Routine.WaitKind.RealTime:
                return clock.RealtimeSinceStartup >= routine.WaitEnd - TimeTolerance;
            case Routine.WaitKind.Until:
                return ((Func<bool>)routine.WaitTarget!)();
            case Routine.WaitKind.While:
                return !((Func<bool>)routine.WaitTarget!)();
            case Routine.WaitKind.Routine:
                return !((Routine)routine.WaitTarget!).IsRunning;
            default:
                return true;
        }
    }

    private void Step(Routine routine)
    {
        var stack = routine.Stack;
        while (true)
        {
            var top = stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Fail(routine, ex);
                return;
            }

            // The step may have stopped its own routine (deactivated or destroyed its owner).
            if (!routine.IsRunning) return;

            if (!moved)
            {
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    Stop(routine);
                    return;
                }
                continue;
            }

            if (Begin(routine, top.Current)) return;
        }
    }

    // Records what the routine now waits for; returns false for a nested iterator, which runs on at once.
    private bool Begin(Routine routine, object? instruction)
    {
        routine.WaitFrame = engine.FrameCount;
        routine.WaitTarget = null;
        switch (instruction)
        {
            case null:
                routine.Wait = Routine.WaitKind.NextFrame;
                return true;
            case WaitForSeconds wait:
                routine.Wait = Routine.WaitKind.ScaledTime;
                routine.WaitEnd = engine.Clock.Time + wait.Seconds;
                return true;
            case WaitForSecondsRealtime wait:
                routine.Wait = Routine.WaitKind.RealTime;
                routine.WaitEnd = engine.Clock.RealtimeSinceStartup + wait.Seconds;
                return true;
            case WaitUntil wait:
                routine.Wait = Routine.WaitKind.Until;
                routine.WaitTarget = wait.Condition;
                return true;
            case WaitWhile wait:
                routine.Wait = Routine.WaitKind.While;
                routine.WaitTarget = wait.Condition;
                return true;
            case Routine other:
                routine.Wait = Routine.WaitKind.Routine;
                routine.WaitTarget = other;
                return true;
            case IEnumerator nested:
                routine.Stack.Add(nested);
                return false;
            default:
                // Anything else (a number, a stray object) just waits a frame.
                routine.Wait = Routine.WaitKind.NextFrame;
                return true;
        }
    }

    private void Fail(Routine routine, Exception ex)
    {
        Stop(routine);
        var owner = routine.Owner;
        engine.Services.Log.Error($"A routine of {owner.GetType().Name} on \"{owner.DescribeOwner()}\" failed and was stopped: {ex}");
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var routine = _running[read];
            if (!routine.IsRunning) continue;
            if (write != read) _running[write] = routine;
            write++;
        }
        if (write < _running.Count) _running.RemoveRange(write, _running.Count - write);
    }
}
