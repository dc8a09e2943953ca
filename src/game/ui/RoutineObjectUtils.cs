/*
 * Moves objects one after another along a chain of positions, as a frame routine driven by
 * RoutineUtils.getRepeat. That calls step each frame to place the current object, and advance when
 * a segment's time is up. Both share index, from and to.
 */
using System.Collections;
using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>A relay: objects take turns, each travelling from where the one before arrived to the next position.</summary>
public static class RoutineObjectUtils
{
    public static void turn(Component owner, SceneObject[] interpolateObjs, RoutineUtils.Segment[] interpolates,
        Func<int, Vector3> getNextPos, Func<int, float, bool>? updatedFunc = null, Action? completedFunc = null) =>
        owner.StartRoutine(getTurn(interpolateObjs, interpolates, getNextPos, updatedFunc, completedFunc));

    public static IEnumerator getTurn(SceneObject[] interpolateObjs, RoutineUtils.Segment[] interpolates,
        Func<int, Vector3> getNextPos, Func<int, float, bool>? updatedFunc = null, Action? completedFunc = null)
    {
        // Object i travels during segment i and both indexes wrap at the same n, so the lengths
        // must match; otherwise nothing moves and completedFunc is not called.
        if (interpolateObjs.Length != interpolates.Length)
        {
            DebugLog.Error($"RoutineObjectUtils.getTurn(): interpolateObjs.Length = {interpolateObjs.Length}, " +
                $"interpolates.Length = {interpolates.Length}");
            yield break;
        }

        var n = interpolateObjs.Length;
        interpolateObjs[0].SetActive(true);
        for (var i = 1; i < n; i++) interpolateObjs[i].SetActive(false);
        var from = interpolateObjs[0].Transform.Position;
        var to = getNextPos(0);
        var index = 0;

        bool step(float t)
        {
            interpolateObjs[index].Transform.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            // Gets t unclamped, after the move; without updatedFunc the relay has no end of its
            // own.
            if (updatedFunc is null || !updatedFunc(index, t)) return false;
            interpolateObjs[index].SetActive(false);
            return true;
        }

        void advance()
        {
            interpolateObjs[index].SetActive(false);
            index = (index + 1) % n;
            interpolateObjs[index].SetActive(true);
            // The old target must become the start before it is replaced. With three objects
            // getNextPos receives 0, 1, 2, 0: an object index, not a turn count.
            from = to;
            to = getNextPos(index);
        }

        yield return RoutineUtils.getRepeat(interpolates, step, advance, completedFunc);
    }
}
