using System.Numerics;
using Nokuru.Host.Input;
using Nokuru.Host.Storage;

namespace Nokuru.Desktop.Input;

/// <summary>
/// The window's mouse and keys as the engine's input: the pointer in back-buffer pixels with the origin at the lower
/// left (y up; the bottom row is y = 0, the top row height − 1), the left button held and its pressed and released
/// edges, the wheel as notches turned since the last frame times the wheel factor, and Esc as the back key.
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
    private bool _sampled;
    private bool _wasHeld;
    private int _lastWheel;
    private bool _back;

    /// <param name="readMouse">Reads the mouse now (MonoGame's <c>Mouse.GetState()</c> in the window).</param>
    /// <param name="clientSize">The window's client area in the pixels the mouse is read in.</param>
    /// <param name="backBufferSize">The back buffer's size, which the engine's screen pixels are.</param>
    /// <param name="settings">Where the wheel factor is kept.</param>
    public DesktopInput(Func<MouseReading> readMouse, Func<(int Width, int Height)> clientSize,
        Func<(int Width, int Height)> backBufferSize, ISettingsStore settings)
    {
        _readMouse = readMouse;
        _clientSize = clientSize;
        _backBufferSize = backBufferSize;
        _settings = settings;
    }

    /// <summary>Esc went down in a window (from the key events, between frames); the next frame sees it once.</summary>
    public void PressBack() => _back = true;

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

        state.MouseHeld = mouse.LeftHeld;
        state.MousePressed = mouse.LeftHeld && !_wasHeld;
        state.MouseReleased = !mouse.LeftHeld && _wasHeld;
        _wasHeld = mouse.LeftHeld;

        // The first frame has no earlier total to turn from.
        int turned = _sampled ? mouse.ScrollWheelValue - _lastWheel : 0;
        _lastWheel = mouse.ScrollWheelValue;
        _sampled = true;
        state.ScrollWheel = turned / (float)WheelNotch * WheelFactor;

        state.BackPressed = _back;
        _back = false;
    }
}
