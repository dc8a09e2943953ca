using Nokuru.Host.Animation;
using Nokuru.Host.Events;

namespace Nokuru.Game.Ui;

/// <summary>
/// The full-screen colour cover of the scene changes: fading out brings the cover in, fading in takes it away.
/// Before its first state it is neither fading in nor out. Screens fade in when they start and out before they
/// leave; what follows hangs on <see cref="onFadeIn"/> and <see cref="onFadeOut"/>, raised during the controller's
/// advance when the fading state is left. Lifecycle: as <see cref="AnimatorBehaviour"/>.
/// </summary>
public class FadeColorAnimator : AnimatorBehaviour
{
    private static readonly int _Param_doFadeIn_ = NameHash.Of("doFadeIn");
    private static readonly int _Param_doFadeOut_ = NameHash.Of("doFadeOut");
    private static readonly int _State_FadeIn_ = NameHash.Of("Base Layer.FadeIn");
    private static readonly int _State_FadeOut_ = NameHash.Of("Base Layer.FadeOut");

    public HostEvent onFadeIn = new();
    public HostEvent onFadeOut = new();

    public bool isFadeIn => _stateHash == _State_FadeIn_;

    public bool isFadeOut => _stateHash == _State_FadeOut_;

    public void fadeIn() => _animator?.SetTrigger(_Param_doFadeIn_);

    public void fadeOut() => _animator?.SetTrigger(_Param_doFadeOut_);

    /// <summary>Jumps to the fading-in (true) or fading-out (false) state.</summary>
    public void setState(bool isFadeIn) => _jumpState = isFadeIn ? 1 : 2;

    protected override void onStateEnd(int fullPathHash)
    {
        if (fullPathHash == _State_FadeIn_) onFadeIn.Invoke();
        else if (fullPathHash == _State_FadeOut_) onFadeOut.Invoke();
    }
}
