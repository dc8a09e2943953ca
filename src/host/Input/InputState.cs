using System.Numerics;

namespace Nokuru.Host.Input;

/// <summary>
/// One frame's input, filled by the <see cref="IInputSource"/> before any update runs and read-only afterwards.
/// Screen positions are pixels with the origin at the lower left and y growing upward.
/// The touch list and the keys are reused from frame to frame, so reading them allocates nothing.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = new(10);
    private readonly bool[] _keyHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keyPressed = new bool[Enum.GetValues<Key>().Length];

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

    /// <summary>Starts a new frame's snapshot: clears touches and the one-frame flags; position and held stay.</summary>
    public void BeginSample()
    {
        _touches.Clear();
        MousePressed = false;
        MouseReleased = false;
        ScrollWheel = 0f;
        BackPressed = false;
        Array.Clear(_keyPressed);
    }

    /// <summary>The key is held this frame.</summary>
    public bool GetKey(Key key) => _keyHeld[(int)key];

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _keyPressed[(int)key];

    /// <summary>Sets a key's state for this frame (see <see cref="KeyLatch"/>).</summary>
    public void SetKey(Key key, bool held, bool pressed)
    {
        _keyHeld[(int)key] = held;
        _keyPressed[(int)key] = pressed;
    }

    public void AddTouch(Touch touch) => _touches.Add(touch);

    // Unity-style accessors the game reads; button 0 is the left button, the only one the game uses.
    public bool GetMouseButton(int button) => button == 0 && MouseHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && MousePressed;
    public bool GetMouseButtonUp(int button) => button == 0 && MouseReleased;
}
