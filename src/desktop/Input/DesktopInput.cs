using System.Numerics;
using Nokuru.Host.Input;
using Nokuru.Host.Storage;

namespace Nokuru.Desktop.Input;

/// <summary>
/// The window's mouse and keys as the engine's input: the pointer in back-buffer pixels with the origin at the lower
/// left (y up; the bottom row is y = 0, the top row height − 1), the left button held and its pressed and released
/// edges, the wheel as notches turned since the last frame times the wheel factor (with or without Ctrl: Ctrl+wheel
/// zooms as the wheel does), Esc as the back key, and the game's keys from the window's key events.
/// A touch screen reaches us as this mouse: SDL turns the first finger into the left button.
/// The wheel factor is the setting "nokuru_wheel_factor" in hundredths (default 50, a half per notch), read each
/// frame so a change in the settings is felt at once.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    public const string WheelFactorKey = "nokuru_wheel_factor";
    public const int DefaultWheelFactor = 50;

    /// <summary>MonoGame's wheel value for one notch.</summary>
    public const int WheelNotch = 120;

    private readonly Func<MouseReading> _readMouse;
    private readonly Func<(int Width, int Height)> _clientSize;
    private readonly Func<(int Width, int Height)> _backBufferSize;
    private readonly ISettingsStore _settings;
    private readonly Func<int> _pressesSinceLastFrame;
    private bool _sampled;
    private bool _wasHeld;
    private bool _releaseOwed;
    private int _lastWheel;
    private bool _back;
    private readonly KeyLatch _keys = new();

    /// <param name="readMouse">Reads the mouse now (MonoGame's <c>Mouse.GetState()</c> in the window).</param>
    /// <param name="clientSize">The window's client area in the pixels the mouse is read in.</param>
    /// <param name="backBufferSize">The back buffer's size, which the engine's screen pixels are.</param>
    /// <param name="settings">Where the wheel factor is kept.</param>
    /// <param name="pressesSinceLastFrame">How many times the left button went down since the last frame, as the
    /// window's events tell it (none given: polling alone).</param>
    public DesktopInput(Func<MouseReading> readMouse, Func<(int Width, int Height)> clientSize,
        Func<(int Width, int Height)> backBufferSize, ISettingsStore settings, Func<int>? pressesSinceLastFrame = null)
    {
        _readMouse = readMouse;
        _clientSize = clientSize;
        _backBufferSize = backBufferSize;
        _settings = settings;
        _pressesSinceLastFrame = pressesSinceLastFrame ?? (() => 0);
    }

    /// <summary>Esc went down in a window (from the key events, between frames); the next frame sees it once.</summary>
    public void PressBack() => _back = true;

    /// <summary>One of the game's keys went down in the window (or repeats while held).</summary>
    public void KeyDown(Key key) => _keys.Press(key);

    /// <summary>One of the game's keys came up.</summary>
    public void KeyUp(Key key) => _keys.Release(key);

    /// <summary>The window lost focus: the keys held then come up, since their releases go to another window.</summary>
    public void ReleaseKeys() => _keys.ReleaseAll();

    /// <summary>The wheel factor now in force.</summary>
    public float WheelFactor => _settings.GetInt(WheelFactorKey, DefaultWheelFactor) / 100f;

    public void Sample(InputState state)
    {
        state.BeginSample();
        var mouse = _readMouse();
        var (clientWidth, clientHeight) = _clientSize();
        var (width, height) = _backBufferSize();

        // The back buffer follows the client area, but on a display that scales the window they can differ.
        float x = clientWidth > 0 ? mouse.X * (float)width / clientWidth : mouse.X;
        float y = clientHeight > 0 ? mouse.Y * (float)height / clientHeight : mouse.Y;
        state.MousePosition = new Vector2(x, height - 1 - y);

        // A click that went down and up between two frames is played out over two: held and pressed in this one,
        // released in the next, so that a button sees its press and its release. A new press in that next frame
        // then shows as pressed one frame later.
        int presses = _pressesSinceLastFrame();
        bool held = mouse.LeftHeld;
        if (_releaseOwed)
        {
            _releaseOwed = false;
            held = false;
        }
        else if (!held && !_wasHeld && presses > 0)
        {
            held = true;
            _releaseOwed = true;
        }
        state.MouseHeld = held;
        state.MousePressed = held && !_wasHeld;
        state.MouseReleased = !held && _wasHeld;
        _wasHeld = held;

        // The first frame has no earlier total to turn from.
        int turned = _sampled ? mouse.ScrollWheelValue - _lastWheel : 0;
        _lastWheel = mouse.ScrollWheelValue;
        _sampled = true;
        state.ScrollWheel = turned / (float)WheelNotch * WheelFactor;

        state.BackPressed = _back;
        _back = false;
        _keys.WriteTo(state);
    }
}
