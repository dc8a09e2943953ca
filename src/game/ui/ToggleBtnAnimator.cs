using Nokuru.Host.Animation;
using Nokuru.Host.Events;

namespace Nokuru.Game.Ui;

/// <summary>
/// An on/off switch (the sound dialog's music and effect switches). Before its first state it counts as on.
/// <see cref="onTurnedOn"/> and <see cref="onTurnedOff"/> are raised when the switch leaves its on or off rest state,
/// during the controller's advance. Lifecycle: as <see cref="AnimatorBehaviour"/>.
/// </summary>
public class ToggleBtnAnimator : AnimatorBehaviour
{
    private static readonly int _Param_doTurn_ = NameHash.Of("doTurn");
    private static readonly int _State_On_ = NameHash.Of("Base Layer.On");
    private static readonly int _State_Off_ = NameHash.Of("Base Layer.Off");

    public HostEvent onTurnedOn = new();
    public HostEvent onTurnedOff = new();

    public bool isOn => _stateHash == _State_On_ || _stateHash == _State_null_;

    public bool isOff => _stateHash == _State_Off_;

    public void turn() => _animator?.SetTrigger(_Param_doTurn_);

    /// <summary>
    /// At rest either way: switches to the other side and hands <paramref name="retFunc"/> the new value at once,
    /// before the animation has run. Between the two sides it does nothing.
    /// </summary>
    public void turnToggleBtn(Action<bool>? retFunc = null)
    {
        if (!isOn && !isOff) return;
        bool wasOn = isOn;
        turn();
        retFunc?.Invoke(!wasOn);
    }

    /// <summary>Straight onto the on (true) or off (false) side, without the animation.</summary>
    public void setState(bool isOn) => _jumpState = isOn ? 1 : 2;

    protected override void onStateEnd(int fullPathHash)
    {
        if (fullPathHash == _State_On_) onTurnedOn.Invoke();
        else if (fullPathHash == _State_Off_) onTurnedOff.Invoke();
    }
}
