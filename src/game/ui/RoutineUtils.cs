using System.Collections;
using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Frames;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>
/// Small timed effects as frame routines: wait then act, a flip-book, a 0-to-1 interpolation and an endless chain of
/// curve segments. The get- forms build a routine for the caller to run nested; the others start it on an owner.
/// Every routine allocates when built and in its first step, never per frame. Elapsed time is summed in double:
/// summed in float, sixty frames of a sixtieth fall short of a second and a one-second interpolation ends a frame late.
/// </summary>
public static class RoutineUtils
{
    /// <summary>One picture of a flip-book and how long it stays.</summary>
    public readonly record struct Cut(SceneObject obj, float duration);

    /// <summary>One stretch of a repeat: its curve (none is the identity) and its length.</summary>
    public readonly record struct Segment(Curve? curve, float duration);

    public static void wait(Component owner, float waitTime, Action action) =>
        owner.StartRoutine(getWait(waitTime, action));

    public static IEnumerator getWait(float waitTime, Action action)
    {
        yield return new WaitForSeconds(waitTime);
        action();
    }

    public static void patterAnim(Component owner, Cut[] cuts, Func<bool> updatedFunc, Action? completedFunc = null) =>
        owner.StartRoutine(getPatterAnim(cuts, updatedFunc, completedFunc));

    /// <summary>Shows one cut at a time, each for its duration, looping until <paramref name="updatedFunc"/> says stop.</summary>
    public static IEnumerator getPatterAnim(Cut[] cuts, Func<bool> updatedFunc, Action? completedFunc = null)
    {
        var n = cuts.Length;
        cuts[0].obj.SetActive(true);
        for (var i = 1; i < n; i++) cuts[i].obj.SetActive(false);
        var elapsed = 0d;
        var index = 0;
        while (true)
        {
            if (updatedFunc())
            {
                cuts[index].obj.SetActive(false);
                completedFunc?.Invoke();
                yield break;
            }

            yield return null;
            // At most one cut a frame; the rest carries over.
            elapsed += deltaTime;
            if (elapsed > cuts[index].duration)
            {
                elapsed -= cuts[index].duration;
                cuts[index].obj.SetActive(false);
                index = (index + 1) % n;
                cuts[index].obj.SetActive(true);
            }
        }
    }

    /// <summary>Hands 0 at once, then elapsed ÷ duration through the curve each frame, and exactly 1 at the end.</summary>
    public static IEnumerator getInterpolate(float durationTime, Action<float> interpolateFunc,
        Action? completedFunc = null, Curve? curve = null)
    {
        interpolateFunc(0f);
        yield return null;
        var elapsed = 0d;
        while (true)
        {
            elapsed += deltaTime;
            var t = (float)(elapsed / durationTime);
            if (t < 1f)
            {
                interpolateFunc(curve?.Evaluate(t) ?? t);
                yield return null;
                continue;
            }

            // Reached the end, or the duration was 0 (t is then infinite or not a number).
            interpolateFunc(1f);
            completedFunc?.Invoke();
            yield break;
        }
    }

    /// <summary>Cycles through the segments forever; <paramref name="interpolateFunc"/> returning true ends it.</summary>
    public static IEnumerator getRepeat(Segment[] interpolates, Func<float, bool> interpolateFunc,
        Action? repeatedFunc = null, Action? completedFunc = null)
    {
        var n = interpolates.Length;
        var elapsed = 0d;
        var index = 0;
        var current = interpolates[0];
        while (true)
        {
            var t = (float)(elapsed / current.duration);
            if (current.curve is not null) t = current.curve.Evaluate(t);
            if (interpolateFunc(t))
            {
                completedFunc?.Invoke();
                yield break;
            }

            yield return null;
            elapsed += deltaTime;
            if (elapsed > current.duration)
            {
                elapsed -= current.duration;
                index = (index + 1) % n;
                current = interpolates[index];
                repeatedFunc?.Invoke();
            }
        }
    }

    private static float deltaTime => Engine.Running.Clock.DeltaTime;
}
