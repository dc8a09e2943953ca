using System.Numerics;
using Nokuru.Host;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// Boils the stage's raw input down each frame to three things: whether the player is touching, one tracked point
/// that follows the average motion of the moving fingers (or the mouse), and a pinch value that falls as the fingers
/// spread and rises as they close (the wheel turns it too). Up to five fingers count; touches and clicks on the UI
/// are left to the UI.
/// Lifecycle: a plain <see cref="Component"/>. Its per-frame update is the tracking below; a subclass that overrides
/// <see cref="OnUpdate"/> calls it first. Nothing is allocated after construction.
/// </summary>
public class TouchBehaviour : Component
{
    private const int _FINGER_N = 5;

    /// <summary>A touch or a mouse press is in progress in this frame.</summary>
    protected bool _isTouched;

    /// <summary>The tracked point, screen pixels.</summary>
    protected Vector2 _touchPos;

    /// <summary>The centre of the pinch (the fingers' enclosing circle), or the mouse; screen pixels.</summary>
    protected Vector2 _spreadPos;

    /// <summary>The pinch accumulator in pixels; the subclass reads and resets it.</summary>
    protected float _spreadD;

    private readonly Vector2[] _posBaks = new Vector2[_FINGER_N];
    private readonly Vector2[] _poses = new Vector2[_FINGER_N];
    private float _minRBak = -1f;

    /// <summary>Each frame: the touch tracking. Subclasses call it first from their own update.</summary>
    protected override void OnUpdate()
    {
        var engine = Engine.Running;
        var input = engine.Input;
        bool wasTouched = _isTouched;
        _isTouched = false;

        if (input.TouchCount == 0)
        {
            _minRBak = -1f;
            if (engine.EventSystem.IsPointerOverUi()) return;
            _isTouched = (wasTouched && input.GetMouseButton(0)) || input.GetMouseButtonDown(0);
            _touchPos = input.MousePosition;
            _spreadPos = _touchPos;
            _spreadD += input.ScrollWheel * -100f;
            return;
        }

        int posN = 0;
        int began = 0;
        int moved = 0;
        var beganSum = Vector2.Zero;
        var movedSum = Vector2.Zero;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            int id = touch.FingerId;
            if (id < 0 || id >= _FINGER_N || engine.EventSystem.IsPointerOverUi(id)) continue;
            var prev = _posBaks[id];
            var pos = touch.Position;
            _posBaks[id] = pos;
            // An ended finger's entry is written but not counted: the next counted finger takes the slot.
            _poses[posN] = pos;
            switch (touch.Phase)
            {
                case TouchPhase.Stationary:
                    posN++;
                    break;
                case TouchPhase.Moved:
                    movedSum += pos - prev;
                    moved++;
                    posN++;
                    break;
                case TouchPhase.Began:
                    beganSum += pos;
                    _minRBak = -1f;
                    began++;
                    posN++;
                    break;
            }
        }

        _isTouched = began > 0 || (wasTouched && posN > 0);
        if (!wasTouched && began > 0) _touchPos = beganSum / began;
        if (moved > 0) _touchPos += movedSum / moved;

        if (posN > 1)
        {
            var o = Vector2.Zero;
            float r = 0f;
            if (CrossUtils.calcMinimumInclusionCircle(ref o, ref r, _poses, posN))
            {
                if (_minRBak > 0f)
                {
                    _spreadPos = o;
                    _spreadD -= r - _minRBak;
                }
                _minRBak = r;
            }
        }
        else
        {
            _minRBak = -1f;
            if (posN == 1 && _isTouched)
            {
                float t = MathF.Min(1f, engine.Clock.DeltaTime * 1.382f);
                _touchPos = Vector2.Lerp(_touchPos, _poses[0], t);
            }
        }
    }
}
