using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Headless;

namespace Nokuru.Game.Monkey;

/// <summary>
/// Plays one <see cref="Gesture"/> at a time into the input, a frame's part per <see cref="step"/>: a click goes down,
/// is held, goes up where it went down; a drag goes down, moves in even steps and goes up at its end (which
/// <see cref="follow"/> may move while it lasts); a wheel turn and Esc take one frame; a key is held its frames. A
/// resize and a rest push nothing.
/// Lifecycle: <see cref="step"/> once before each frame's sample.
/// </summary>
public sealed class MonkeyHand(ScriptedInput input)
{
    /// <summary>What a notch of the wheel adds to the wheel axis, as the desktop's default factor gives it.</summary>
    public const float NOTCH = 0.5f;

    /// <summary>Pixels a frame that the hand carries the item toward its spot.</summary>
    public const float HOMING_PACE = 30f;

    private Gesture _gesture;
    private int _frame;
    private int _frames;
    private Vector2 _at;

    /// <summary>The last gesture is played out.</summary>
    public bool isIdle => _frame >= _frames;

    /// <summary>The gesture being played, while it lasts.</summary>
    public Gesture? playing => isIdle ? null : _gesture;

    public void start(Gesture gesture)
    {
        _gesture = gesture;
        _frame = 0;
        _frames = gesture.kind is GestureKind.Click or GestureKind.Drag or GestureKind.Key or GestureKind.Rest
            ? Math.Max(1, gesture.frames) + 1
            : 1;
    }

    /// <summary>
    /// A drag that carries the stage's <paramref name="item"/> to its <paramref name="spot"/> (screen pixels) ends
    /// where the item then lies at the spot, missed by the gesture's miss: the picture zooms as the item is gripped
    /// and scrolls as it nears the edge, so the end is found again each frame. Kept within the
    /// <paramref name="picture"/>, whose edge scrolls it toward a spot out of sight.
    /// </summary>
    public void follow(Vector2 item, Vector2 spot, Rect picture)
    {
        if (isIdle || _gesture is not { kind: GestureKind.Drag, miss: { } miss } || _frame == 0) return;
        var gap = spot + miss - item;
        const float margin = 24f;
        var low = new Vector2(picture.X + margin, picture.Y + margin);
        var high = Vector2.Max(low, new Vector2(picture.XMax - margin, picture.YMax - margin));
        var to = Vector2.Clamp(_at + gap, low, high);
        _gesture = _gesture with { to = to };
        // There, with the spot in sight: let go in the next frame.
        if (gap.Length() < 2f && to == _at + gap && _frame < _frames - 1) _frames = _frame + 2;
    }

    /// <summary>Pushes this frame's part of the gesture.</summary>
    public void step()
    {
        if (isIdle) return;
        var g = _gesture;
        bool first = _frame == 0, last = _frame == _frames - 1;
        switch (g.kind)
        {
            case GestureKind.Click:
                _at = g.from;
                if (first) input.MouseDown(_at);
                else if (last) input.MouseUp(_at);
                break;
            case GestureKind.Drag:
                // An even share of what is left of the way, each frame: a straight line unless the end moves. Toward a
                // spot the hand goes at a steady pace instead, and waits there for the picture to scroll.
                if (first) _at = g.from;
                else if (g.miss == null) _at += (g.to - _at) / (_frames - _frame);
                else _at += (g.to - _at) * MathF.Min(1f, HOMING_PACE / MathF.Max(HOMING_PACE, (g.to - _at).Length()));
                if (first) input.MouseDown(_at);
                else if (last) input.MouseUp(_at);
                else input.MouseMove(_at);
                break;
            case GestureKind.Wheel:
                _at = g.from;
                input.MouseMove(_at);
                input.Scroll(g.notches * NOTCH);
                break;
            case GestureKind.Key:
                if (first) input.KeyDown(g.key);
                else if (last) input.KeyUp(g.key);
                break;
            case GestureKind.Esc:
                input.Back();
                break;
        }
        _frame++;
    }
}
