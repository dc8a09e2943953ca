namespace Nokuru.Host.Events;

/// <summary>An event with one argument (a state value that changed, a toggle's new state).</summary>
public class HostEvent<T> : HostEventBase<Action<T>>
{
    /// <summary>Calls every listener bound when the invoke begins with <paramref name="value"/>, in binding order.</summary>
    public void Invoke(T value)
    {
        var listeners = Listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }
}
