using Nokuru.Game.Ui;
using Nokuru.Host.Animation;

namespace Nokuru.Game.Stage;

/// <summary>
/// Plays an item's select and cancel animations on the item controller: select when the item is laid on the table
/// (or its close-up is clicked), cancel when it is gripped. Lifecycle: as <see cref="AnimatorBehaviour"/>.
/// </summary>
public class ItemAnimator : AnimatorBehaviour
{
    private static readonly int _State_Stopped_ = NameHash.Of("Base Layer.Stopped");
    private static readonly int _State_Selected_ = NameHash.Of("Base Layer.Selected");
    private static readonly int _Param_doSelect_ = NameHash.Of("doSelect");
    private static readonly int _Param_doCancel_ = NameHash.Of("doCancel");

    /// <summary>The controller rests in "Stopped".</summary>
    public bool isStopped => _stateHash == _State_Stopped_;

    /// <summary>The controller is in "Selected" (its hop, then its rest after it).</summary>
    public bool isSelected => _stateHash == _State_Selected_;

    public void select() => _animator?.SetTrigger(_Param_doSelect_);

    public void cancel() => _animator?.SetTrigger(_Param_doCancel_);
}
