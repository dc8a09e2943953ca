/*
 * Collects the structural faults of a timeline as sentences instead of stopping at the first.
 * Check tests the duration and wrap mode, then each track: a signal track's markers go to
 * ClipChecks.CheckEvents, and other tracks go to CheckClips, which tests times and order and
 * passes animation curves to ClipChecks.CheckCurves. All of them add to one shared list, and
 * TimelineDefinition.Load accepts a definition only when that list is empty.
 */
using Nokuru.Host.Animation;
using static System.FormattableString;

namespace Nokuru.Host.Timeline;

/// <summary>The structural faults of a timeline definition: everything that can be told without a scene.</summary>
internal static class TimelineChecks
{
    public static IReadOnlyList<string> Check(TimelineDefinition definition)
    {
        var faults = new List<string>();
        double duration = definition.Duration;
        // Zero passes, but then no clip fits, since a clip must end after it starts and no later
        // than the duration.
        if (!double.IsFinite(duration) || duration < 0d) faults.Add(Invariant($"The duration {duration} is not a time."));
        if (!Enum.IsDefined(definition.Wrap)) faults.Add($"The wrap mode {definition.Wrap} is unknown.");

        // Null is reported as a fault and replaced by an empty list, so the remaining checks can
        // go on; clips and markers below are treated alike.
        var tracks = definition.Tracks ?? [];
        if (definition.Tracks == null) faults.Add("\"tracks\" is null.");
        // Ordinal comparison keeps names that differ only in case apart.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (track == null)
            {
                faults.Add($"Track {i} is null.");
                continue;
            }
            var where = $"Track {i} (\"{track.Name}\")";
            // An empty name is not put in the set, so two nameless tracks are reported as nameless
            // and not as duplicates.
            if (string.IsNullOrEmpty(track.Name)) faults.Add($"Track {i} has no name.");
            else if (!names.Add(track.Name)) faults.Add($"The track name \"{track.Name}\" is given twice.");
            if (track.Path == null) faults.Add($"{where} has a null \"path\" (\"\" is the player's own object).");
            if (!Enum.IsDefined(track.Type)) faults.Add($"{where} has an unknown type.");

            if (track.Clips == null) faults.Add($"{where} has \"clips\": null.");
            if (track.Markers == null) faults.Add($"{where} has \"markers\": null.");
            var clips = track.Clips ?? [];
            var markers = track.Markers ?? [];
            if (track.Type == TrackType.Signal)
            {
                if (clips.Count > 0) faults.Add($"{where} is a signal track, which has markers, not clips.");
                ClipChecks.CheckEvents(markers, duration, "marker", where, faults);
            }
            else
            {
                if (markers.Count > 0) faults.Add($"{where} is an {Word(track.Type)} track, which has clips, not markers.");
                CheckClips(track, clips, duration, where, faults);
            }
        }
        return faults;
    }

    /// <summary>
    /// Clips are taken in list order and not sorted, so the list itself must be in time order.
    /// </summary>
    private static void CheckClips(TimelineDefinition.Track track, IReadOnlyList<TimelineDefinition.Clip> clips, double duration, string where, List<string> faults)
    {
        // Negative infinity lets the first clip start anywhere without counting as an overlap.
        double previousEnd = double.NegativeInfinity;
        for (int c = 0; c < clips.Count; c++)
        {
            var clip = clips[c];
            if (clip == null)
            {
                faults.Add($"{where}: clip {c} is null.");
                continue;
            }
            var label = Invariant($"{where}: clip {c} ({clip.Start} to {clip.End})");
            // Infinities and NaN are refused first, as NaN would slip through the comparisons.
            // With a duration of 10, clips 0 to 4 and 4 to 10 both pass, since touching ends are
            // allowed; 3 to 6 after 0 to 4 is an overlap.
            if (!double.IsFinite(clip.Start) || !double.IsFinite(clip.End) || clip.Start < 0d || clip.End <= clip.Start || clip.End > duration)
                faults.Add(Invariant($"{label} is not a stretch within 0 to {duration}."));
            else if (clip.Start < previousEnd)
                faults.Add($"{label} starts before the clip before it ends; a track's clips follow one another.");
            // Keeps the latest end so far. After clips ending at 5 and then 3 it stays 5, so a
            // third clip starting at 4 is still reported.
            previousEnd = Math.Max(previousEnd, clip.End);

            if (track.Type == TrackType.Activation)
            {
                // Null and empty curves both pass on an activation track.
                if (clip.Curves is { Count: > 0 }) faults.Add($"{label} has curves, which only animation tracks play.");
            }
            else
            {
                ClipChecks.CheckCurves(clip.Curves, $"{label}", faults);
            }
        }
    }

    /// <summary>
    /// Called only for tracks that are not signal tracks, so two words are enough; both fit the
    /// "an" in the caller's sentence.
    /// </summary>
    private static string Word(TrackType type) => type == TrackType.Activation ? "activation" : "animation";
}
