using Nokuru.Host.Animation;

namespace Nokuru.Game.Ui;

/// <summary>
/// The state listener every widget controller carries on its base layer: it remembers the state entered last and
/// passes the controller's three notifications on as events. The controller makes it when it loads its definition
/// and tells it, during its advance, of each state entered, updated and exited, in that order for one state.
/// </summary>
public class EventState : AnimationStateListener
{
    public EventStateEvent onStateEnter = new();
    public EventStateEvent onStateUpdate = new();
    public EventStateEvent onStateExit = new();

    /// <summary>Full-path hash of the state entered last; an exit leaves it as it is.</summary>
    public int stateHash;

    public override void OnStateEnter(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex)
    {
        stateHash = stateInfo.FullPathHash;
        onStateEnter.Invoke(controller, stateInfo, layerIndex);
    }

    public override void OnStateUpdate(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex) =>
        onStateUpdate.Invoke(controller, stateInfo, layerIndex);

    public override void OnStateExit(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex) =>
        onStateExit.Invoke(controller, stateInfo, layerIndex);
}
