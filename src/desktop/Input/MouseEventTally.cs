using System.Runtime.InteropServices;

namespace Nokuru.Desktop.Input;

/// <summary>
/// What the window's mouse events told between two frames, read from SDL's event records: how many times the left
/// button went down, and where the pointer was last seen over the window (client pixels from the top left).
/// </summary>
public sealed class MouseEventTally
{
    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const int ButtonOffset = 16; // type, timestamp, windowID, which: four 32-bit fields, then the button
    public const int MotionXOffset = 20; // motion: then the buttons' state, x, y
    public const int ButtonXOffset = 20; // button: then button, state, clicks, a pad byte, x, y
    public const byte LeftButton = 1;

    private int _presses;

    /// <summary>Where the pointer was last seen over the window; null before any event.</summary>
    public (int X, int Y)? Pointer { get; private set; }

    /// <summary>Presses since the last call.</summary>
    public int TakePresses()
    {
        int presses = _presses;
        _presses = 0;
        return presses;
    }

    /// <summary>Reads one SDL event record; events other than the mouse's are passed over.</summary>
    public void Seen(IntPtr sdlEvent)
    {
        switch ((uint)Marshal.ReadInt32(sdlEvent))
        {
            case MouseMotion:
                Pointer = (Marshal.ReadInt32(sdlEvent, MotionXOffset), Marshal.ReadInt32(sdlEvent, MotionXOffset + 4));
                break;
            case MouseButtonDown:
                if (Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton) _presses++;
                Pointer = (Marshal.ReadInt32(sdlEvent, ButtonXOffset), Marshal.ReadInt32(sdlEvent, ButtonXOffset + 4));
                break;
            case MouseButtonUp:
                Pointer = (Marshal.ReadInt32(sdlEvent, ButtonXOffset), Marshal.ReadInt32(sdlEvent, ButtonXOffset + 4));
                break;
        }
    }
}
