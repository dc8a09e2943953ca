using Nokuru.Host;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>
/// Tracks whether the screen is being touched (a finger or the left mouse button) and reports a tap when the contact
/// is released. A contact on a UI element still counts as touching, but its release is no tap, so buttons keep their
/// clicks. Subclasses with an update of their own call this one first.
/// </summary>
public class SimpleTouchBehaviour : Component
{
    /// <summary>A contact is held in this frame, over UI elements too.</summary>
    [NotCopied] protected bool _isTouching;

    /// <summary>The held state as of the previous frame's end.</summary>
    [NotCopied] protected bool _isTouched;

    protected override void OnUpdate()
    {
        bool wasTouched = _isTouched;
        _isTouched = false;

        var engine = Engine.Running;
        var input = engine.Input;
        if (input.TouchCount > 0)
        {
            _isTouching = false;
            for (int i = 0; i < input.TouchCount && !_isTouching; i++)
                _isTouching = input.GetTouch(i).Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
            if (engine.EventSystem.IsPointerOverUi(input.GetTouch(0).FingerId)) return;
        }
        else
        {
            _isTouching = input.MouseHeld;
            if (engine.EventSystem.IsPointerOverUi()) return;
        }

        _isTouched = _isTouching;
        if (wasTouched && !_isTouching) tappedScreen();
    }

    /// <summary>A contact was released away from the UI.</summary>
    public virtual void tappedScreen()
    {
    }
}
