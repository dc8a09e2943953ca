using Nokuru.Host.Animation;
using Nokuru.Host.Events;

namespace Nokuru.Game.Ui;

/// <summary>
/// A dialog panel that pops open and closed through its controller. A dialog that has not entered a state since it
/// was enabled counts as closed. The guarded requests act only at rest, so a double tap cannot queue a second one.
/// Lifecycle: as <see cref="AnimatorBehaviour"/>; <see cref="onOpened"/> and <see cref="onClosed"/> are raised during
/// the controller's advance, when the opening or closing state is left.
/// </summary>
public class DialogAnimator : AnimatorBehaviour
{
    private static readonly int _Param_doOpen_ = NameHash.Of("doOpen");
    private static readonly int _Param_doClose_ = NameHash.Of("doClose");
    private static readonly int _State_Open_ = NameHash.Of("Base Layer.Open");
    private static readonly int _State_Opened_ = NameHash.Of("Base Layer.Opened");
    private static readonly int _State_Close_ = NameHash.Of("Base Layer.Close");
    private static readonly int _State_Closed_ = NameHash.Of("Base Layer.Closed");

    public HostEvent onOpened = new();
    public HostEvent onClosed = new();

    public bool isOpened => _stateHash == _State_Opened_;

    public bool isClosed => _stateHash == _State_Closed_ || _stateHash == _State_null_;

    public void open() => _animator?.SetTrigger(_Param_doOpen_);

    public void close() => _animator?.SetTrigger(_Param_doClose_);

    /// <summary>When closed: runs <paramref name="settingFunc"/> (which fills the panel), starts opening, true.</summary>
    public bool openDialog(Action? settingFunc = null)
    {
        if (!isClosed) return false;
        settingFunc?.Invoke();
        open();
        return true;
    }

    /// <summary>When open: runs <paramref name="settingFunc"/>, starts closing, true.</summary>
    public bool closeDialog(Action? settingFunc = null)
    {
        if (!isOpened) return false;
        settingFunc?.Invoke();
        close();
        return true;
    }

    /// <summary>Straight into the open (true) or closed (false) rest state, without the animation.</summary>
    public void setState(bool isOpened) => _jumpState = isOpened ? 1 : 2;

    protected override void onStateEnd(int fullPathHash)
    {
        if (fullPathHash == _State_Open_) onOpened.Invoke();
        else if (fullPathHash == _State_Close_) onClosed.Invoke();
    }
}
