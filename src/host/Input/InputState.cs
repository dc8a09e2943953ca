using System.Numerics;

namespace Nokuru.Host.Input;

/// <summary>
/// One frame's input, filled by the <see cref="IInputSource"/> before any update runs and read-only afterwards.
/// Screen positions are pixels with the origin at the lower left and y growing upward.
/// The touch list is reused from frame to frame, so reading it allocates nothing.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = new(10);

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The mouse pointer in screen pixels (y up).</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>The left button is held this frame.</summary>
    public bool MouseHeld { get; set; }

    /// <summary>The left button went down this frame.</summary>
    public bool MousePressed { get; set; }

    /// <summary>The left button went up this frame.</summary>
    public bool MouseReleased { get; set; }

    /// <summary>The scroll-wheel axis: notches turned this frame times the wheel factor (positive away from the user).</summary>
    public float ScrollWheel { get; set; }

    /// <summary>Esc (or a back key) went down this frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>The keys of <see cref="InputKeys"/> that went down this frame.</summary>
    public InputKeys KeysPressed { get; set; }

    /// <summary>Starts a new frame's snapshot: clears touches and the one-frame flags; position and held stay.</summary>
    public void BeginSample()
    {
        _touches.Clear();
        MousePressed = false;
        MouseReleased = false;
        ScrollWheel = 0f;
        BackPressed = false;
        KeysPressed = InputKeys.None;
    }

    public void AddTouch(Touch touch) => _touches.Add(touch);

    // Unity-style accessors the game reads; button 0 is the left button, the only one the game uses.
    public bool GetMouseButton(int button) => button == 0 && MouseHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && MousePressed;
    public bool GetMouseButtonUp(int button) => button == 0 && MouseReleased;
}
