using Nokuru.Host.Diagnostics;

namespace Nokuru.Host.Animation;

/// <summary>
/// The running state machine of one controller instance: the current state and its time, the start or jump that
/// is due, the listeners, and the clips bound to the scene. <see cref="Advance"/> is the controller's frame step
/// (its order is given in <see cref="AnimationController"/>'s summary). Anything a listener or clip event does
/// that turns the controller off or over (<see cref="Interrupt"/>) ends the advance it happens in.
/// </summary>
internal sealed class ControllerRun(
    AnimationController owner, ControllerGraph graph, ControllerParameters parameters,
    AnimationStateListener[] listeners, Func<string> describe, ILog log)
{
    private int _current = -1;
    private double _time;
    private bool _restart = true;
    private int _pendingPlay = -1;
    private int _generation;
    private bool _loopReported;

    private enum Notice
    {
        Enter,
        Update,
        Exit,
    }

    public ControllerGraph Graph => graph;

    public ControllerParameters Parameters => parameters;

    public AnimationStateListener[] Listeners => listeners;

    /// <summary>Per state, its clip bound to the scene (null: not yet bound, or the state has no clip).</summary>
    public BoundClip?[]? Clips { get; set; }

    /// <summary>The current state's index; -1 before a state is entered.</summary>
    public int Current => _current;

    /// <summary>Ends an advance in progress (the controller was turned off, or starts over).</summary>
    public void Interrupt() => _generation++;

    /// <summary>Drops the current state and resets the parameters; the next advance enters the entry state.</summary>
    public void StartOver()
    {
        Interrupt();
        _restart = true;
        _pendingPlay = -1;
        _current = -1;
        _time = 0d;
        parameters.Reset();
    }

    /// <summary>Makes the next advance leave the current state and enter <paramref name="state"/> from its start.</summary>
    public void PlayNext(int state) => _pendingPlay = state;

    public AnimatorStateInfo InfoOf(int state)
    {
        var node = graph.States[state];
        return new AnimatorStateInfo(node.FullPathHash, node.ShortNameHash, NormalizedTime(state), node.Length, node.Speed, node.Loop);
    }

    public void Advance(float deltaTime, float speed)
    {
        int generation = _generation;
        bool entered = false;

        if (_restart || _pendingPlay >= 0)
        {
            int target = _pendingPlay >= 0 ? _pendingPlay : graph.Entry;
            _restart = false;
            _pendingPlay = -1;
            if (_current >= 0 && !Tell(Notice.Exit, generation)) return;
            if (!Enter(target, generation)) return;
            entered = true;
        }
        else if (_current >= 0)
        {
            double from = _time;
            _time = Math.Max(0d, _time + (double)deltaTime * speed * graph.States[_current].Speed);
            if (_time > from && !FireEvents(from, _time, generation)) return;
        }

        for (int taken = 0; ; taken++)
        {
            var transition = FindTransition();
            if (transition == null) break;
            if (taken == AnimationController.MaxTransitionsPerAdvance)
            {
                if (!_loopReported)
                    log.Error($"{describe()} took {AnimationController.MaxTransitionsPerAdvance} transitions in one advance, in \"{graph.States[_current].Name}\"; its transitions hold at once in a loop.");
                _loopReported = true;
                break;
            }
            parameters.Consume(transition.Conditions);
            if (!Tell(Notice.Exit, generation) || !Enter(transition.To, generation)) return;
            entered = true;
        }

        if (!entered && !Tell(Notice.Update, generation)) return;
        Sample();
    }

    private bool Enter(int state, int generation)
    {
        _current = state;
        _time = 0d;
        if (!Tell(Notice.Enter, generation)) return false;
        var clip = Clips![state];
        if (clip == null) return true;
        // Events at time 0 belong to the entry; the time window of later advances starts just after it.
        for (int i = 0; i < clip.EventCount && clip.EventTime(i) <= 0d; i++)
        {
            clip.InvokeEvent(i, log);
            if (generation != _generation) return false;
        }
        return true;
    }

    private bool Tell(Notice notice, int generation)
    {
        if (listeners.Length == 0 || _current < 0) return true;
        var info = InfoOf(_current);
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                switch (notice)
                {
                    case Notice.Enter:
                        listeners[i].OnStateEnter(owner, info, 0);
                        break;
                    case Notice.Update:
                        listeners[i].OnStateUpdate(owner, info, 0);
                        break;
                    default:
                        listeners[i].OnStateExit(owner, info, 0);
                        break;
                }
            }
            catch (Exception ex)
            {
                log.Error($"{describe()}: {listeners[i].GetType().Name}.OnState{notice} failed: {ex}");
            }
            if (generation != _generation) return false;
        }
        return true;
    }

    // Calls the events whose times lie in (from, to]; a looping clip's events come round once per loop.
    private bool FireEvents(double from, double to, int generation)
    {
        var clip = Clips![_current];
        if (clip == null || clip.EventCount == 0) return true;
        var state = graph.States[_current];
        double length = state.Length;
        long first = 0, last = 0;
        if (state.Loop && length > 0d)
        {
            first = (long)Math.Floor(from / length);
            last = (long)Math.Floor(to / length);
            // A frame far longer than the loop calls each event at most a few times, not once per lost loop.
            if (last - first > 2) first = last - 2;
        }
        for (long loop = first; loop <= last; loop++)
        {
            double start = loop * length;
            for (int i = 0; i < clip.EventCount; i++)
            {
                double t = start + clip.EventTime(i);
                if (t <= from || t > to) continue;
                clip.InvokeEvent(i, log);
                if (generation != _generation) return false;
            }
        }
        return true;
    }

    private ControllerGraph.TransitionNode? FindTransition()
    {
        if (_current < 0) return null;
        var any = graph.AnyTransitions;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if ((t.To != _current || t.ToSelf) && Holds(t)) return t;
        }
        var own = graph.States[_current].Transitions;
        for (int i = 0; i < own.Length; i++)
            if (Holds(own[i])) return own[i];
        return null;
    }

    private bool Holds(ControllerGraph.TransitionNode transition)
    {
        if (transition.HasExitTime && NormalizedTime(_current) < transition.ExitTime) return false;
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Length; i++)
            if (!parameters.Holds(conditions[i])) return false;
        return true;
    }

    // A state without a clip (or with an empty one) is at its end as soon as it is entered.
    private float NormalizedTime(int state)
    {
        float length = graph.States[state].Length;
        return length > 0f ? (float)(_time / length) : 1f;
    }

    private void Sample()
    {
        if (_current < 0) return;
        var clip = Clips![_current];
        if (clip == null) return;
        var state = graph.States[_current];
        double length = state.Length;
        double t = length <= 0d ? 0d : state.Loop ? _time % length : Math.Min(_time, length);
        clip.Sample((float)t, log);
    }
}
