using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>
/// The base of every animated widget: the widget's state is whatever state its animation controller is in, which
/// the controller's <see cref="EventState"/> reports. Subclasses set triggers on <see cref="_animator"/>, read
/// <see cref="_stateHash"/>, and can put the controller straight into a rest state with a one-shot
/// <see cref="_jumpState"/> request. Needs an animation controller on the same object whose definition lists an
/// <see cref="EventState"/> and an int parameter "jumpState".
/// Lifecycle, in order: creation hook (finds the controller); enable hook (takes the controller's listener, resets
/// it to <see cref="_State_null_"/> and attaches the two handlers); then, inside the controller's advance,
/// <see cref="onStateBegin"/> for each state entered and <see cref="onStateEnd"/> for each state left; disable hook
/// (detaches the handlers and lets the listener go; not overridable).
/// </summary>
public abstract class AnimatorBehaviour : Component
{
    private static readonly int _Param_jumpState_ = NameHash.Of("jumpState");

    /// <summary>No state entered since the widget was enabled; no real state's full path hashes to it.</summary>
    protected static readonly int _State_null_ = NameHash.Of("null");

    protected AnimationController? _animator;

    [NotCopied] private EventState? _eventState;
    private int _jumpStateValue;

    [NotCopied] private Action<AnimationController, AnimatorStateInfo, int>? _stateEntered;
    [NotCopied] private Action<AnimationController, AnimatorStateInfo, int>? _stateExited;

    /// <summary>The state the controller entered last, or <see cref="_State_null_"/> while disabled or before the first entry.</summary>
    protected int _stateHash => _eventState?.stateHash ?? _State_null_;

    /// <summary>
    /// A jump request: 1 or 2 leads from the controller's starting point into the rest state its widget marks so,
    /// 0 is none. While enabled it reaches the controller at once; while disabled it waits for the first state entry
    /// after enabling, the latest request winning. Either way the next state entry clears it again.
    /// </summary>
    protected int _jumpState
    {
        set
        {
            if (_eventState == null)
            {
                _jumpStateValue = value;
                return;
            }
            _jumpStateValue = 0;
            _animator?.SetInteger(_Param_jumpState_, value);
            // A controller that has not yet entered its starting point looks at the jumps only after entering it,
            // and that entry writes the pending value over the parameter: a jump asked for before it (in a screen's
            // first frame) waits for it.
            if (_animator is { CurrentStateFullPathHash: 0 }) _jumpStateValue = value;
        }
    }

    protected override void OnCreate()
    {
        _animator = GetComponent<AnimationController>();
        if (_animator == null) DebugLog.Error($"{GetType().Name} on \"{Name}\" has no animation controller.");
    }

    protected override void OnEnable()
    {
        _eventState = _animator?.GetBehaviour<EventState>();
        if (_eventState == null)
        {
            if (_animator != null) DebugLog.Error($"{GetType().Name} on \"{Name}\": the controller \"{_animator.ControllerName}\" has no EventState.");
            return;
        }
        _eventState.stateHash = _State_null_;
        _eventState.onStateEnter.AddListener(_stateEntered ??= stateEntered);
        _eventState.onStateExit.AddListener(_stateExited ??= stateExited);
    }

    protected sealed override void OnDisable()
    {
        if (_eventState == null) return;
        _eventState.onStateEnter.RemoveListener(_stateEntered!);
        _eventState.onStateExit.RemoveListener(_stateExited!);
        _eventState = null;
    }

    /// <summary>A state was entered (during the controller's advance).</summary>
    protected virtual void onStateBegin(int fullPathHash)
    {
    }

    /// <summary>A state was left (during the controller's advance).</summary>
    protected virtual void onStateEnd(int fullPathHash)
    {
    }

    private void stateEntered(AnimationController animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetInteger(_Param_jumpState_, _jumpStateValue);
        _jumpStateValue = 0;
        onStateBegin(stateInfo.FullPathHash);
    }

    private void stateExited(AnimationController animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        onStateEnd(stateInfo.FullPathHash);
}
