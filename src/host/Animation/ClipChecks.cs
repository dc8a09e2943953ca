/*
 * Checks a clip's curves and events without needing a scene, adding one sentence per fault to a
 * list the caller owns. The two methods do not depend on each other. A null list or null entry is
 * recorded as a fault instead of throwing, and the entries after it are still checked.
 */
using static System.FormattableString;

namespace Nokuru.Host.Animation;

/// <summary>Faults of curves and events, shared by controller clips and timeline clips and markers.</summary>
internal static class ClipChecks
{
    public static void CheckCurves(IReadOnlyList<ClipDefinition.CurveBinding>? curves, string where, List<string> faults)
    {
        if (curves == null)
        {
            faults.Add($"{where}: \"curves\" is null.");
            return;
        }
        for (int i = 0; i < curves.Count; i++)
        {
            var binding = curves[i];
            if (binding == null)
            {
                faults.Add($"{where}: curve {i} is null.");
                continue;
            }
            // An empty path is valid, so only null is a fault here, while component and property
            // must be non-empty. The tests are independent: one curve can add up to four faults.
            if (binding.Path == null) faults.Add($"{where}: curve {i} has a null \"path\" (\"\" is the object itself).");
            if (string.IsNullOrEmpty(binding.Component)) faults.Add($"{where}: curve {i} names no \"component\".");
            if (string.IsNullOrEmpty(binding.Property)) faults.Add($"{where}: curve {i} names no \"property\".");
            if (binding.Curve == null) faults.Add($"{where}: curve {i} ({binding}) has no \"curve\".");
        }
    }

    public static void CheckEvents(IReadOnlyList<AnimationEventDefinition>? events, double end, string what, string where, List<string> faults)
    {
        if (events == null)
        {
            faults.Add($"{where}: the {what} list is null.");
            return;
        }
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e == null)
            {
                faults.Add($"{where}: {what} {i} is null.");
                continue;
            }
            var label = $"{what} {i} (\"{e.Handler}\")";
            if (string.IsNullOrEmpty(e.Handler)) faults.Add($"{where}: {what} {i} names no \"handler\".");
            // Both ends are allowed: with an end of 2, times 0 and 2 pass and 2.1 is a fault. NaN
            // needs the finite test, because every ordered comparison with it is false.
            if (!double.IsFinite(e.Time) || e.Time < 0 || e.Time > end)
                faults.Add(Invariant($"{where}: {label} is at {e.Time}, outside 0 to {end}."));
            int arguments = (e.String != null ? 1 : 0) + (e.Int != null ? 1 : 0) + (e.Float != null ? 1 : 0);
            if (arguments > 1) faults.Add($"{where}: {label} gives {arguments} arguments; a handler takes at most one.");
        }
    }
}
