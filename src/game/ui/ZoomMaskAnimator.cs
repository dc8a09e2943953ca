using Nokuru.Host.Animation;
using Nokuru.Host.Events;

namespace Nokuru.Game.Ui;

/// <summary>
/// A mask that zooms in or out, driven only by the scene's bindings. Before its first state it is neither zooming
/// in nor out. <see cref="onZoomIn"/> and <see cref="onZoomOut"/> are raised during the controller's advance when
/// the zooming state is left. Lifecycle: as <see cref="AnimatorBehaviour"/>.
/// </summary>
public class ZoomMaskAnimator : AnimatorBehaviour
{
    private static readonly int _Param_doZoomIn_ = NameHash.Of("doZoomIn");
    private static readonly int _Param_doZoomOut_ = NameHash.Of("doZoomOut");
    private static readonly int _State_ZoomIn_ = NameHash.Of("Base Layer.ZoomIn");
    private static readonly int _State_ZoomOut_ = NameHash.Of("Base Layer.ZoomOut");

    public HostEvent onZoomIn = new();
    public HostEvent onZoomOut = new();

    public bool isZoomIn => _stateHash == _State_ZoomIn_;

    public bool isZoomOut => _stateHash == _State_ZoomOut_;

    public void zoomIn() => _animator?.SetTrigger(_Param_doZoomIn_);

    public void zoomOut() => _animator?.SetTrigger(_Param_doZoomOut_);

    /// <summary>Jumps to the zooming-in (true) or zooming-out (false) state.</summary>
    public void setState(bool isZoomIn) => _jumpState = isZoomIn ? 1 : 2;

    protected override void onStateEnd(int fullPathHash)
    {
        if (fullPathHash == _State_ZoomIn_) onZoomIn.Invoke();
        else if (fullPathHash == _State_ZoomOut_) onZoomOut.Invoke();
    }
}
