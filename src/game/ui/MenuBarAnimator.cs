using Nokuru.Host.Animation;
using Nokuru.Host.Events;

namespace Nokuru.Game.Ui;

/// <summary>
/// The fold-out menu bar of the title, map and stage: one click trigger moves it to its other rest state. Before its
/// first state it counts as open. <see cref="onOpened"/> and <see cref="onClosed"/> are raised when the bar leaves
/// its open or closed rest state, during the controller's advance. Lifecycle: as <see cref="AnimatorBehaviour"/>.
/// </summary>
public class MenuBarAnimator : AnimatorBehaviour
{
    private static readonly int _Param_doClick_ = NameHash.Of("doClick");
    private static readonly int _State_Opened_ = NameHash.Of("Base Layer.Opened");
    private static readonly int _State_Closed_ = NameHash.Of("Base Layer.Closed");

    public HostEvent onOpened = new();
    public HostEvent onClosed = new();

    public bool isOpened => _stateHash == _State_Opened_ || _stateHash == _State_null_;

    public bool isClosed => _stateHash == _State_Closed_;

    public void open() => click();

    public void close() => click();

    public void click() => _animator?.SetTrigger(_Param_doClick_);

    /// <summary>When folded: runs <paramref name="settingFunc"/>, unfolds, true.</summary>
    public bool openMenuBar(Action? settingFunc = null)
    {
        if (!isClosed) return false;
        settingFunc?.Invoke();
        open();
        return true;
    }

    /// <summary>When unfolded: runs <paramref name="settingFunc"/>, folds, true.</summary>
    public bool closeMenuBar(Action? settingFunc = null)
    {
        if (!isOpened) return false;
        settingFunc?.Invoke();
        close();
        return true;
    }

    /// <summary>At rest either way: runs <paramref name="settingFunc"/>, moves to the other side, true.</summary>
    public bool clickedMenuBar(Action? settingFunc = null)
    {
        if (!isOpened && !isClosed) return false;
        settingFunc?.Invoke();
        click();
        return true;
    }

    /// <summary>Straight into the open (true) or folded (false) rest state, without the animation.</summary>
    public void setState(bool isOn) => _jumpState = isOn ? 1 : 2;

    protected override void onStateEnd(int fullPathHash)
    {
        if (fullPathHash == _State_Opened_) onOpened.Invoke();
        else if (fullPathHash == _State_Closed_) onClosed.Invoke();
    }
}
