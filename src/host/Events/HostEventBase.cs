namespace Nokuru.Host.Events;

/// <summary>
/// A list of listeners that scene data binds (button clicks, state changes). Listeners run synchronously, in the
/// order they were added. The list is copied on every change, so a change made while the event is being invoked
/// (a listener added or removed) takes effect from the next invoke: the running invoke goes through the list as it
/// was when it began. An exception from a listener is not caught here; it ends the invoke and reaches the caller
/// (the frame loop logs it with the hook that raised the event).
/// </summary>
public abstract class HostEventBase<TDelegate> : ICopyableEvent where TDelegate : Delegate
{
    private TDelegate[] _listeners = [];

    /// <summary>The listeners as of now; an invoke walks the array it read when it began.</summary>
    protected TDelegate[] Listeners => _listeners;

    public int ListenerCount => _listeners.Length;

    /// <summary>Adds a listener after the others. The same listener may be added twice and then runs twice.</summary>
    public void AddListener(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var old = _listeners;
        var next = new TDelegate[old.Length + 1];
        Array.Copy(old, next, old.Length);
        next[old.Length] = listener;
        _listeners = next;
    }

    /// <summary>Removes the first binding equal to <paramref name="listener"/> (same method on the same target).</summary>
    public void RemoveListener(TDelegate listener)
    {
        var old = _listeners;
        int index = Array.IndexOf(old, listener);
        if (index < 0) return;
        if (old.Length == 1)
        {
            _listeners = [];
            return;
        }
        var next = new TDelegate[old.Length - 1];
        Array.Copy(old, 0, next, 0, index);
        Array.Copy(old, index + 1, next, index, old.Length - index - 1);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = [];

    object ICopyableEvent.CopyWith(Func<Delegate, Delegate> rebind)
    {
        var copy = (HostEventBase<TDelegate>)MemberwiseClone();
        var source = _listeners;
        var listeners = new TDelegate[source.Length];
        for (int i = 0; i < source.Length; i++) listeners[i] = (TDelegate)rebind(source[i]);
        copy._listeners = listeners;
        return copy;
    }
}
