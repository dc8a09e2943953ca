using System.Numerics;
using Nokuru.Host.Headless;

namespace Nokuru.Game.Monkey;

/// <summary>
/// Plays one <see cref="Gesture"/> at a time into the input, a frame's part per <see cref="step"/>: a click goes down,
/// is held, goes up where it went down; a drag goes down, moves in even steps and goes up at its end; a wheel turn
/// and Esc take one frame; a key is held its frames. A resize and a rest push nothing.
/// Lifecycle: <see cref="step"/> once before each frame's sample.
/// </summary>
public sealed class MonkeyHand(ScriptedInput input)
{
    /// <summary>What a notch of the wheel adds to the wheel axis, as the desktop's default factor gives it.</summary>
    public const float NOTCH = 0.5f;

    private Gesture _gesture;
    private int _frame;
    private int _frames;

    /// <summary>The last gesture is played out.</summary>
    public bool isIdle => _frame >= _frames;

    public void start(Gesture gesture)
    {
        _gesture = gesture;
        _frame = 0;
        _frames = gesture.kind is GestureKind.Click or GestureKind.Drag or GestureKind.Key or GestureKind.Rest
            ? Math.Max(1, gesture.frames) + 1
            : 1;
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
                if (first) input.MouseDown(g.from);
                else if (last) input.MouseUp(g.from);
                break;
            case GestureKind.Drag:
                if (first) input.MouseDown(g.from);
                else if (last) input.MouseUp(g.to);
                else input.MouseMove(Vector2.Lerp(g.from, g.to, (float)_frame / (_frames - 1)));
                break;
            case GestureKind.Wheel:
                input.MouseMove(g.from);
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
