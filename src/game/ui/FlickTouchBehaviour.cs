using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>
/// Turns one contact, a finger or the left mouse button, into a flick in one of four directions or a tap, and hands
/// it to the overridable operations. A quick release more than <see cref="FLICK_DISTANCE"/> pixels from the press is a
/// flick along its longer axis (a diagonal counts as vertical); anything else, and any flick the subclass does not
/// take, is a tap. Contacts over UI elements are ignored, so buttons keep their clicks. Subclasses with an update of
/// their own call this one first.
/// </summary>
public class FlickTouchBehaviour : Component
{
    /// <summary>The move, in screen pixels, that a flick must go beyond.</summary>
    public const float FLICK_DISTANCE = 50f;

    /// <summary>Wall-clock seconds within which a release still counts as a flick.</summary>
    public const double FLICK_TIME = 0.382;

    [NotCopied] protected bool _isTouched;
    [NotCopied] private Vector2 _flickPos;
    [NotCopied] private DateTime _flickTime;

    protected override void OnUpdate()
    {
        bool wasTouched = _isTouched;
        var pos = Vector2.Zero;
        _isTouched = false;

        var engine = Engine.Running;
        var input = engine.Input;
        if (input.TouchCount == 0)
        {
            if (engine.EventSystem.IsPointerOverUi()) return;
            _isTouched = input.MouseHeld;
            pos = input.MousePosition;
        }
        else
        {
            if (engine.EventSystem.IsPointerOverUi(input.GetTouch(0).FingerId)) return;
            for (int i = 0; i < input.TouchCount; i++)
            {
                var touch = input.GetTouch(i);
                if (touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
                {
                    _isTouched = true;
                    pos = touch.Position;
                    break;
                }
            }
            // Every finger has lifted: the contact ends where the first of them was.
            if (!_isTouched) pos = input.GetTouch(0).Position;
        }

        var now = engine.Clock.WallNow;
        if (!wasTouched && _isTouched)
        {
            _flickPos = pos;
            _flickTime = now;
        }
        if (wasTouched && !_isTouched) released(pos, now);
    }

    private void released(Vector2 pos, DateTime now)
    {
        if ((now - _flickTime).TotalSeconds >= FLICK_TIME)
        {
            tappedScreen();
            return;
        }

        var d = pos - _flickPos;
        bool taken;
        if (MathF.Abs(d.Y) < MathF.Abs(d.X))
        {
            if (d.X < -FLICK_DISTANCE) taken = flickLeft();
            else if (d.X > FLICK_DISTANCE) taken = flickRight();
            else
            {
                tappedScreen();
                return;
            }
        }
        else
        {
            if (d.Y < -FLICK_DISTANCE) taken = flickDown();
            else if (d.Y > FLICK_DISTANCE) taken = flickUp();
            else
            {
                tappedScreen();
                return;
            }
        }
        if (!taken) tappedScreen();
    }

    /// <summary>A flick to the left; true when taken, otherwise it counts as a tap.</summary>
    public virtual bool flickLeft() => false;

    /// <summary>A flick to the right; true when taken, otherwise it counts as a tap.</summary>
    public virtual bool flickRight() => false;

    /// <summary>A flick downwards; true when taken, otherwise it counts as a tap.</summary>
    public virtual bool flickDown() => false;

    /// <summary>A flick upwards; true when taken, otherwise it counts as a tap.</summary>
    public virtual bool flickUp() => false;

    /// <summary>A completed contact that was not taken as a flick.</summary>
    public virtual void tappedScreen()
    {
    }
}
