using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Animation;

/// <summary>
/// A clip bound to one animated object: its curves' bindings, and its events (in time order) bound to the
/// components that receive them. Made once per controller state or timeline clip and instance.
/// </summary>
internal sealed class BoundClip
{
    private readonly PropertyBinding[] _bindings;
    private readonly HandlerCall?[] _events;
    private readonly double[] _eventTimes;

    private BoundClip(PropertyBinding[] bindings, HandlerCall?[] events, double[] eventTimes)
    {
        _bindings = bindings;
        _events = events;
        _eventTimes = eventTimes;
    }

    public static readonly BoundClip Empty = new([], [], []);

    /// <summary>Binds the clip's curves under <paramref name="root"/> and its events (already in time order) to <paramref name="receiver"/>.</summary>
    public static BoundClip Bind(
        SceneObject root, SceneObject receiver, ClipDefinition clip, AnimationEventDefinition[] orderedEvents, string context, ILog log)
    {
        var bindings = AnimationBinder.BindCurves(root, clip.Curves, context, log);
        var events = new HandlerCall?[orderedEvents.Length];
        var times = new double[orderedEvents.Length];
        for (int i = 0; i < orderedEvents.Length; i++)
        {
            events[i] = AnimationBinder.BindHandler(receiver, orderedEvents[i], context, log);
            times[i] = orderedEvents[i].Time;
        }
        return new BoundClip(bindings, events, times);
    }

    /// <summary>Curves alone (a timeline's animation clip), bound under <paramref name="root"/>.</summary>
    public static BoundClip BindCurves(SceneObject root, IReadOnlyList<ClipDefinition.CurveBinding> curves, string context, ILog log) =>
        new(AnimationBinder.BindCurves(root, curves, context, log), [], []);

    public int EventCount => _events.Length;

    public double EventTime(int index) => _eventTimes[index];

    public void InvokeEvent(int index, ILog log) => _events[index]?.Invoke(log);

    /// <summary>Writes every bound member at the clip time <paramref name="time"/>.</summary>
    public void Sample(float time, ILog log)
    {
        var bindings = _bindings;
        for (int i = 0; i < bindings.Length; i++) bindings[i].Apply(time, log);
    }
}
