using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Timeline;

/// <summary>
/// One player's tracks bound to the scene: each track's object, its animation clips' bindings and the handler
/// calls of the markers (in the timeline's marker order). Writing the tracks at a time and firing the markers of a
/// stretch of time both stop as soon as a call turns the player over (its generation changes).
/// </summary>
internal sealed class TimelineTracks
{
    private readonly TimelineDefinition _definition;
    private readonly Func<int> _generation;
    private readonly string _context;
    private readonly ILog _log;
    private readonly SceneObject?[] _targets;
    private readonly BoundClip?[]?[] _clips;
    private readonly double[] _markerTimes;
    private readonly HandlerCall?[] _markerCalls;

    public TimelineTracks(TimelineDefinition definition, SceneObject?[] targets, Func<int> generation, string context, ILog log)
    {
        _definition = definition;
        _generation = generation;
        _context = context;
        _log = log;
        _targets = new SceneObject?[targets.Length];
        _clips = new BoundClip?[]?[targets.Length];
        var markers = definition.OrderedMarkers;
        _markerTimes = markers.Select(m => m.Marker.Time).ToArray();
        _markerCalls = new HandlerCall?[markers.Length];
        for (int i = 0; i < targets.Length; i++) Rebind(i, targets[i]);
    }

    /// <summary>Points track <paramref name="index"/> at <paramref name="target"/> (null: the track does nothing).</summary>
    public void Rebind(int index, SceneObject? target)
    {
        var track = _definition.Tracks[index];
        _targets[index] = target;
        var where = $"{_context}, track \"{track.Name}\"";
        switch (track.Type)
        {
            case TrackType.Animation:
            {
                var clips = new BoundClip?[track.Clips.Count];
                if (target != null)
                    for (int c = 0; c < clips.Length; c++)
                        clips[c] = BoundClip.BindCurves(target, track.Clips[c].Curves, $"{where}, clip {c}", _log);
                _clips[index] = clips;
                break;
            }
            case TrackType.Signal:
            {
                var markers = _definition.OrderedMarkers;
                for (int m = 0; m < markers.Length; m++)
                {
                    if (markers[m].Track != index) continue;
                    _markerCalls[m] = target == null ? null : AnimationBinder.BindHandler(target, markers[m].Marker, where, _log);
                }
                break;
            }
        }
    }

    /// <summary>Writes every activation and animation track at <paramref name="time"/>; false when a call turned the player over.</summary>
    public bool Evaluate(double time, int generation)
    {
        var tracks = _definition.Tracks;
        double duration = _definition.Duration;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = _targets[i];
            if (target == null || target.IsDestroyed) continue;
            var track = tracks[i];
            if (track.Type == TrackType.Activation)
            {
                bool active = IsInClip(track.Clips, time, duration);
                if (target.ActiveSelf == active) continue;
                target.SetActive(active);
                if (_generation() != generation) return false;
            }
            else if (track.Type == TrackType.Animation)
            {
                SampleAnimation(track.Clips, _clips[i]!, time);
            }
        }
        return true;
    }

    /// <summary>
    /// Calls, in time order, the markers after <paramref name="from"/> (or at it, with <paramref name="includeFrom"/>)
    /// and up to <paramref name="to"/>; false when a call turned the player over.
    /// </summary>
    public bool FireMarkers(double from, double to, bool includeFrom, int generation)
    {
        var times = _markerTimes;
        for (int i = FirstMarker(from, includeFrom); i < times.Length && times[i] <= to; i++)
        {
            var call = _markerCalls[i];
            if (call == null) continue;
            call.Invoke(_log);
            if (_generation() != generation) return false;
        }
        return true;
    }

    // A clip that reaches the end of the timeline keeps its object on while the timeline holds there.
    private static bool IsInClip(IReadOnlyList<TimelineDefinition.Clip> clips, double time, double duration)
    {
        for (int c = 0; c < clips.Count; c++)
        {
            var clip = clips[c];
            if (time >= clip.Start && (time < clip.End || clip.End >= duration)) return true;
        }
        return false;
    }

    // Before the first clip nothing is written; after a clip its last moment holds until the next one starts.
    private void SampleAnimation(IReadOnlyList<TimelineDefinition.Clip> clips, BoundClip?[] bound, double time)
    {
        int current = -1;
        for (int c = 0; c < clips.Count && clips[c].Start <= time; c++) current = c;
        if (current < 0) return;
        var clip = clips[current];
        bound[current]?.Sample((float)Math.Min(time - clip.Start, clip.End - clip.Start), _log);
    }

    private int FirstMarker(double from, bool includeFrom)
    {
        var times = _markerTimes;
        int low = 0, high = times.Length;
        while (low < high)
        {
            int mid = (low + high) >> 1;
            bool before = includeFrom ? times[mid] < from : times[mid] <= from;
            if (before) low = mid + 1;
            else high = mid;
        }
        return low;
    }
}
