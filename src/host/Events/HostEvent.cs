namespace Nokuru.Host.Events;

/// <summary>An event without an argument (a button's click, a widget's "opened").</summary>
public class HostEvent : HostEventBase<Action>
{
    /// <summary>Calls every listener bound when the invoke begins, in binding order.</summary>
    public void Invoke()
    {
        var listeners = Listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i]();
    }
}
