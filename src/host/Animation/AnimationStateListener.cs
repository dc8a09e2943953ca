namespace Nokuru.Host.Animation;

/// <summary>
/// A listener attached to a controller's base layer, told of every state of that layer. A controller definition
/// names its listener types; each controller makes one of each, with the parameterless constructor, when it first
/// loads its definition (before its first advance), and keeps them while it keeps that definition.
/// Lifecycle, inside the controller's advance (step 4 of the frame):
/// <list type="number">
/// <item><see cref="OnStateEnter"/> when a state is entered (also the entry state when the controller starts or
/// starts over after its object is re-activated);</item>
/// <item><see cref="OnStateUpdate"/> in every later advance that stays in the state;</item>
/// <item><see cref="OnStateExit"/> when a transition (or <see cref="AnimationController.Play(int)"/>) leaves it,
/// just before the next state's <see cref="OnStateEnter"/>.</item>
/// </list>
/// Deactivating the controller's object tells nothing: the state is simply dropped, and entered afresh later.
/// A listener that throws is logged as an error and the others are still told.
/// </summary>
public abstract class AnimationStateListener
{
    /// <summary>
    /// A state was entered; <paramref name="stateInfo"/> has normalised time 0 (1 for a state without a clip, which
    /// is at its end as soon as it is entered).
    /// </summary>
    public virtual void OnStateEnter(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>An advance stayed in the state; <paramref name="stateInfo"/> holds its time after the advance.</summary>
    public virtual void OnStateUpdate(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>The state is being left; <paramref name="stateInfo"/> holds its time when it was left.</summary>
    public virtual void OnStateExit(AnimationController controller, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
