using Nokuru.Host.Animation;
using Nokuru.Host.Events;

namespace Nokuru.Game.Ui;

/// <summary>
/// A banner button that slides in and out and bounces when clicked (the stage's shuffle banner). Before its first
/// state it counts as closed. <see cref="onOpened"/> is raised when the banner leaves its shown rest state (to slide
/// out or to bounce), <see cref="onClosed"/> when it leaves its hidden one; both during the controller's advance.
/// Lifecycle: as <see cref="AnimatorBehaviour"/>.
/// </summary>
public class BannerBtnAnimator : AnimatorBehaviour
{
    private static readonly int _Param_doOpen_ = NameHash.Of("doOpen");
    private static readonly int _Param_doClose_ = NameHash.Of("doClose");
    private static readonly int _Param_doClick_ = NameHash.Of("doClick");
    private static readonly int _State_Opened_ = NameHash.Of("Base Layer.Opened");
    private static readonly int _State_Closed_ = NameHash.Of("Base Layer.Closed");

    public HostEvent onOpened = new();
    public HostEvent onClosed = new();

    public bool isOpened => _stateHash == _State_Opened_;

    public bool isClosed => _stateHash == _State_Closed_ || _stateHash == _State_null_;

    public void open() => _animator?.SetTrigger(_Param_doOpen_);

    public void close() => _animator?.SetTrigger(_Param_doClose_);

    public void clicked() => _animator?.SetTrigger(_Param_doClick_);

    /// <summary>When hidden: runs <paramref name="settingFunc"/>, slides in.</summary>
    public void openBannerBtn(Action? settingFunc = null)
    {
        if (!isClosed) return;
        settingFunc?.Invoke();
        open();
    }

    /// <summary>When shown: runs <paramref name="settingFunc"/>, slides out.</summary>
    public void closeBannerBtn(Action? settingFunc = null)
    {
        if (!isOpened) return;
        settingFunc?.Invoke();
        close();
    }

    /// <summary>When shown: runs <paramref name="settingFunc"/>, bounces, true.</summary>
    public bool clickedBannerBtn(Action? settingFunc = null)
    {
        if (!isOpened) return false;
        settingFunc?.Invoke();
        clicked();
        return true;
    }

    /// <summary>Straight into the shown (true) or hidden (false) rest state, without the animation.</summary>
    public void setState(bool isOpen) => _jumpState = isOpen ? 1 : 2;

    protected override void onStateEnd(int fullPathHash)
    {
        if (fullPathHash == _State_Opened_) onOpened.Invoke();
        else if (fullPathHash == _State_Closed_) onClosed.Invoke();
    }
}
