using Nokuru.Host.Animation;
using Nokuru.Host.Events;

namespace Nokuru.Game.Ui;

/// <summary>
/// A state notification of an animation controller: its listeners get the controller, the state's information (its
/// full-path hash is what the widgets read) and the layer index.
/// </summary>
public class EventStateEvent : HostEventBase<Action<AnimationController, AnimatorStateInfo, int>>
{
    /// <summary>Calls every listener bound when the invoke begins, in binding order.</summary>
    public void Invoke(AnimationController animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var listeners = Listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i](animator, stateInfo, layerIndex);
    }
}
