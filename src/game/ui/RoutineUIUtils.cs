using System.Collections;
using Nokuru.Host.Animation;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Ui;

/// <summary>Fades a UI group out: its alpha goes from 1 to exactly 0 along the curve.</summary>
public static class RoutineUIUtils
{
    public static void fadeOut(UiGroup group, Component owner, float durationTime, Curve? curve = null,
        Action? completedFunc = null) =>
        owner.StartRoutine(getFadeOut(group, durationTime, curve, completedFunc));

    public static IEnumerator getFadeOut(UiGroup group, float durationTime, Curve? curve = null, Action? completedFunc = null)
    {
        yield return RoutineUtils.getInterpolate(durationTime, value => group.Alpha = 1f - value, completedFunc, curve);
    }
}
