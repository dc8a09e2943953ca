using System.Numerics;
using Nokuru.Host.Input;

namespace Nokuru.Host.Headless;

/// <summary>
/// Input that a test or a driver pushes instead of devices. Everything pushed between two frames shows in the next
/// frame's sample, in the order pushed, and one-frame signals (pressed, released, wheel, back) last that one frame.
/// The mouse keeps its position and held state from frame to frame, and so do the keys, as <see cref="KeyLatch"/>
/// tells them (a key pressed and let go between two frames is held and pressed in the next one). A finger that began
/// and has not ended or been cancelled is reported as stationary at its last position in every frame that pushes
/// nothing for it.
/// Positions are screen pixels, origin lower left, y up.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Touch> _pendingTouches = new(10);
    private readonly List<Touch> _fingersDown = new(10);
    private Vector2 _mousePosition;
    private bool _mouseHeld;
    private bool _mousePressed;
    private bool _mouseReleased;
    private float _scroll;
    private bool _back;
    private readonly KeyLatch _keys = new();

    /// <summary>The left button goes down at <paramref name="position"/> in the next frame.</summary>
    public void MouseDown(Vector2 position)
    {
        _mousePosition = position;
        _mouseHeld = true;
        _mousePressed = true;
    }

    /// <summary>The pointer is at <paramref name="position"/> from the next frame on (held or not).</summary>
    public void MouseMove(Vector2 position) => _mousePosition = position;

    /// <summary>The left button goes up in the next frame, where the pointer is.</summary>
    public void MouseUp()
    {
        _mouseHeld = false;
        _mouseReleased = true;
    }

    /// <summary>The left button goes up at <paramref name="position"/> in the next frame.</summary>
    public void MouseUp(Vector2 position)
    {
        _mousePosition = position;
        MouseUp();
    }

    /// <summary>Adds to the next frame's wheel axis (positive away from the user).</summary>
    public void Scroll(float amount) => _scroll += amount;

    /// <summary>Adds a finger's touch to the next frame.</summary>
    public void Touch(int fingerId, Vector2 position, TouchPhase phase) =>
        _pendingTouches.Add(new Touch(fingerId, position, phase));

    /// <summary>The back key goes down in the next frame.</summary>
    public void Back() => _back = true;

    /// <summary>The key goes down in the next frame and stays held until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Key key) => _keys.Press(key);

    /// <summary>The key comes up; pressed since the last frame, it is still held in the next one.</summary>
    public void KeyUp(Key key) => _keys.Release(key);

    /// <summary>Fingers currently down (began and not yet ended or cancelled).</summary>
    public int FingersDown => _fingersDown.Count;

    public void Sample(InputState state)
    {
        state.BeginSample();
        state.MousePosition = _mousePosition;
        state.MouseHeld = _mouseHeld;
        state.MousePressed = _mousePressed;
        state.MouseReleased = _mouseReleased;
        state.ScrollWheel = _scroll;
        state.BackPressed = _back;
        _keys.WriteTo(state);

        for (int i = 0; i < _pendingTouches.Count; i++) state.AddTouch(_pendingTouches[i]);
        for (int i = 0; i < _fingersDown.Count; i++)
        {
            var finger = _fingersDown[i];
            if (IndexOf(_pendingTouches, finger.FingerId) < 0)
                state.AddTouch(finger with { Phase = TouchPhase.Stationary });
        }

        for (int i = 0; i < _pendingTouches.Count; i++)
        {
            var touch = _pendingTouches[i];
            int index = IndexOf(_fingersDown, touch.FingerId);
            bool stillDown = touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
            if (stillDown && index < 0) _fingersDown.Add(touch);
            else if (stillDown) _fingersDown[index] = touch;
            else if (index >= 0) _fingersDown.RemoveAt(index);
        }

        _pendingTouches.Clear();
        _mousePressed = false;
        _mouseReleased = false;
        _scroll = 0f;
        _back = false;
    }

    private static int IndexOf(List<Touch> touches, int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId) return i;
        return -1;
    }
}
