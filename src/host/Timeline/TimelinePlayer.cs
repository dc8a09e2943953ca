using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Timeline;

/// <summary>
/// Plays a timeline definition (by <see cref="TimelineName"/> from "data/timelines", or a <see cref="Timeline"/>
/// made in code) over the objects under its own: activation tracks switch objects on and off, animation tracks
/// write curves into properties, signal tracks call handlers at their markers.
/// Lifecycle, in order:
/// <list type="number">
/// <item>The definition is read on first need; the tracks are bound to the scene when first evaluated.</item>
/// <item>Each activation (<see cref="Component.OnEnable"/>) with <see cref="PlayOnCreate"/> plays from time 0 at
/// root speed 1; without it the player waits for <see cref="Play"/>.</item>
/// <item>Each frame, at step 4 (after routines, before late updates), <see cref="Advance"/> while playing. The
/// first advance of a run shows its starting time and fires the markers at exactly that time. Each later one
/// moves the time by the frame's delta times the root speed, writes the tracks at the new time, then fires, in
/// time order, the markers passed: those after the old time and up to the new one, so each marker fires once per
/// pass. At the end the wrap mode holds, stops or goes round. At root speed 0 nothing moves and nothing is written:
/// what is shown stays shown.</item>
/// <item>Deactivation stops the player, as <see cref="Stop"/> does.</item>
/// </list>
/// A handler that sets <see cref="Time"/>, stops, plays, or turns the player off ends the advance that called it:
/// the markers after it in that advance do not fire.
/// </summary>
public sealed class TimelinePlayer : Component, IAnimatedComponent
{
    private string? _timelineName;
    private TimelineDefinition? _assigned;
    private bool _playOnCreate = true;
    private List<BindingOverride> _overrides = new();

    [NotCopied] private TimelineDefinition? _definition;
    [NotCopied] private bool _loadFailed;
    [NotCopied] private TimelineTracks? _tracks;
    [NotCopied] private bool _playing;
    [NotCopied] private double _time;
    [NotCopied] private float _speed = 1f;
    [NotCopied] private bool _fresh;
    [NotCopied] private int _generation;

    private record struct BindingOverride(string Track, SceneObject Target);

    /// <summary>
    /// The name of the timeline file ("StartCard" reads "data/timelines/StartCard.json"). Setting it starts over:
    /// a player that is playing, or active with <see cref="PlayOnCreate"/>, plays the new timeline from 0; any
    /// other stays stopped.
    /// </summary>
    public string? TimelineName
    {
        get => _timelineName;
        set
        {
            _timelineName = value;
            _assigned = null;
            Unload();
        }
    }

    /// <summary>
    /// The definition played: the one set here, or the one <see cref="TimelineName"/> names (null when it cannot be
    /// used). Setting one made in code replaces the name and starts over, as setting the name does.
    /// </summary>
    public TimelineDefinition? Timeline
    {
        get => EnsureLoaded() ? _definition : _assigned;
        set
        {
            _assigned = value;
            _timelineName = null;
            Unload();
        }
    }

    /// <summary>Whether every activation of the object plays the timeline from time 0 (true by default).</summary>
    public bool PlayOnCreate
    {
        get => _playOnCreate;
        set => _playOnCreate = value;
    }

    /// <summary>The timeline's length in seconds (0 without a definition).</summary>
    public double Duration => EnsureLoaded() ? _definition!.Duration : 0d;

    public TimelineWrapMode WrapMode => EnsureLoaded() ? _definition!.Wrap : TimelineWrapMode.Hold;

    /// <summary>True from a start (play-on-create or <see cref="Play"/>) until a stop, also while held at speed 0.</summary>
    public bool IsPlaying => _playing;

    /// <summary>
    /// The time in seconds. Setting it (clamped to 0..duration) writes every track at that time at once and fires
    /// no marker, not even one at exactly that time; playing goes on from there.
    /// </summary>
    public double Time
    {
        get => _time;
        set
        {
            _generation++;
            _fresh = false;
            double duration = Duration;
            _time = double.IsNaN(value) ? 0d : Math.Clamp(value, 0d, duration);
            if (EnsureBound()) _tracks!.Evaluate(_time, _generation);
        }
    }

    /// <summary>The speed of the timeline's root: 1 runs, 0 holds at the current time. Each start resets it to 1.</summary>
    public float RootSpeed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The speed of root <paramref name="index"/>; a timeline has one root, 0.</summary>
    public float GetRootSpeed(int index)
    {
        CheckRoot(index);
        return _speed;
    }

    /// <summary>Sets the speed of root <paramref name="index"/> (0, the only one); see <see cref="RootSpeed"/>.</summary>
    public void SetRootSpeed(int index, float speed)
    {
        CheckRoot(index);
        RootSpeed = speed;
    }

    /// <summary>Starts a run from the current time at root speed 1; does nothing while playing.</summary>
    public void Play()
    {
        if (_playing) return;
        _generation++;
        _playing = true;
        _speed = 1f;
        _fresh = true;
    }

    /// <summary>Stops playing and puts the time back to 0; the objects stay as the timeline last left them.</summary>
    public void Stop()
    {
        _generation++;
        _playing = false;
        _fresh = false;
        _time = 0d;
    }

    /// <summary>
    /// Binds the track <paramref name="trackName"/> to <paramref name="target"/> instead of the object its path
    /// names (null: back to the path); takes effect at once, also while playing.
    /// </summary>
    public void SetBinding(string trackName, SceneObject? target)
    {
        ArgumentNullException.ThrowIfNull(trackName);
        _overrides.RemoveAll(o => o.Track == trackName);
        if (target != null) _overrides.Add(new BindingOverride(trackName, target));
        if (!EnsureLoaded()) return;
        int index = IndexOfTrack(trackName);
        if (index < 0)
        {
            Log.Error($"{Describe()}: there is no track \"{trackName}\" to bind.");
            return;
        }
        _tracks?.Rebind(index, TargetOf(index));
    }

    protected override void OnEnable()
    {
        if (!_playOnCreate || (_timelineName == null && _assigned == null)) return;
        Stop();
        Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Step 4 of the frame: see the class summary. Allocates nothing once the tracks are bound.</summary>
    public void Advance(float deltaTime)
    {
        if (!_playing || !EnsureBound()) return;
        var tracks = _tracks!;
        int generation = _generation;
        double duration = _definition!.Duration;

        if (_fresh)
        {
            _fresh = false;
            if (!tracks.Evaluate(_time, generation)) return;
            if (!tracks.FireMarkers(_time, _time, true, generation)) return;
            if (_time >= duration && _definition.Wrap == TimelineWrapMode.None) Stop();
            return;
        }

        double step = (double)deltaTime * _speed;
        if (step == 0d) return;
        double from = _time;
        double to = from + step;
        if (step < 0d)
        {
            // Going back fires nothing.
            _time = Math.Max(0d, to);
            tracks.Evaluate(_time, generation);
            return;
        }
        if (to < duration)
        {
            _time = to;
            if (tracks.Evaluate(to, generation)) tracks.FireMarkers(from, to, false, generation);
            return;
        }

        var wrap = _definition.Wrap;
        if (wrap == TimelineWrapMode.Hold || duration <= 0d)
        {
            if (from >= duration) return;
            _time = duration;
            if (tracks.Evaluate(duration, generation)) tracks.FireMarkers(from, duration, false, generation);
            return;
        }
        if (wrap == TimelineWrapMode.None)
        {
            _time = duration;
            if (!tracks.Evaluate(duration, generation)) return;
            if (!tracks.FireMarkers(from, duration, false, generation)) return;
            Stop();
            return;
        }

        // Looping: the rest of this round, then the new round from its start (a frame of several rounds keeps the last).
        if (!tracks.FireMarkers(from, duration, false, generation)) return;
        double rest = (to - duration) % duration;
        _time = rest;
        if (tracks.Evaluate(rest, generation)) tracks.FireMarkers(0d, rest, true, generation);
    }

    private ILog Log => SceneObject.Scene.Engine.Services.Log;

    private static void CheckRoot(int index)
    {
        if (index != 0) throw new ArgumentOutOfRangeException(nameof(index), "A timeline has one root, 0.");
    }

    private void Unload()
    {
        // A player that is playing, or live with play-on-create, plays what it was given from its start.
        bool play = _playing || (_playOnCreate && IsActiveAndEnabled);
        Stop();
        if (play) Play();
        _definition = null;
        _tracks = null;
        _loadFailed = false;
    }

    private bool EnsureLoaded()
    {
        if (_definition != null) return true;
        if (_loadFailed || _owner == null) return false;
        var definition = _assigned;
        if (definition == null && _timelineName != null) definition = AnimationLibrary.Of(_owner.Scene.Engine).GetTimeline(_timelineName);
        if (definition == null)
        {
            _loadFailed = _timelineName != null;
            return false;
        }
        if (_assigned != null)
        {
            var faults = definition.Validate();
            foreach (var fault in faults) Log.Error($"{Describe()}: {fault}");
            if (faults.Count > 0)
            {
                _loadFailed = true;
                return false;
            }
        }
        _definition = definition;
        return true;
    }

    private bool EnsureBound()
    {
        if (!EnsureLoaded()) return false;
        if (_tracks != null) return true;
        var targets = new SceneObject?[_definition!.Tracks.Count];
        for (int i = 0; i < targets.Length; i++) targets[i] = TargetOf(i);
        _tracks = new TimelineTracks(_definition, targets, () => _generation, Describe(), Log);
        return true;
    }

    private SceneObject? TargetOf(int trackIndex)
    {
        var track = _definition!.Tracks[trackIndex];
        foreach (var o in _overrides)
            if (o.Track == track.Name) return o.Target;
        var found = AnimationBinder.FindObject(SceneObject, track.Path);
        if (found == null) Log.Error($"{Describe()}: track \"{track.Name}\" is skipped: there is no object \"{track.Path}\" under \"{Name}\".");
        return found;
    }

    private int IndexOfTrack(string name)
    {
        var tracks = _definition!.Tracks;
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i].Name == name) return i;
        return -1;
    }

    private string Describe() => $"TimelinePlayer \"{_timelineName ?? "(made in code)"}\" on \"{_owner?.Name}\"";
}
