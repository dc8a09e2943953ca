using System.Numerics;
using Nokuru.Desktop.Input;
using Nokuru.Host.Input;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Desktop.Input;

public sealed class DesktopInputTests
{
    private MouseReading _mouse;
    private (int, int) _client = (1280, 720);
    private (int, int) _backBuffer = (1280, 720);
    private readonly MemorySettingsStore _settings = new();
    private readonly InputState _state = new();

    private DesktopInput Create() => new(() => _mouse, () => _client, () => _backBuffer, _settings);

    [Theory]
    [InlineData(1280, 720, 1280, 720, 0, 0, 0f, 719f)]
    [InlineData(1280, 720, 1280, 720, 1279, 719, 1279f, 0f)]
    [InlineData(1280, 720, 1280, 720, 100, 300, 100f, 419f)]
    // A window the system shows at half its pixels: the mouse is read in the smaller units.
    [InlineData(640, 360, 1280, 720, 320, 180, 640f, 359f)]
    public void ThePointerIsInBackBufferPixelsWithYUp(
        int clientWidth, int clientHeight, int width, int height, int x, int y, float expectedX, float expectedY)
    {
        _client = (clientWidth, clientHeight);
        _backBuffer = (width, height);
        _mouse = new MouseReading(x, y, false, 0);

        Create().Sample(_state);

        Assert.Equal(new Vector2(expectedX, expectedY), _state.MousePosition);
    }

    [Theory]
    // Held in each frame → pressed and released edges in each frame.
    [InlineData("-+++--+-", "-+----+-", "----+--+")]
    [InlineData("+", "+", "-")]
    [InlineData("++-+", "+--+", "--+-")]
    public void TheButtonsEdgesLastOneFrame(string held, string pressed, string released)
    {
        var input = Create();
        var seenPressed = "";
        var seenReleased = "";
        foreach (var frame in held)
        {
            _mouse = _mouse with { LeftHeld = frame == '+' };
            input.Sample(_state);
            Assert.Equal(frame == '+', _state.MouseHeld);
            seenPressed += _state.MousePressed ? '+' : '-';
            seenReleased += _state.MouseReleased ? '+' : '-';
        }

        Assert.Equal(pressed, seenPressed);
        Assert.Equal(released, seenReleased);
    }

    [Theory]
    // Per frame: the polled button ('+' held) and the presses the window's events counted since the last frame;
    // then what the game sees: held, pressed and released.
    [InlineData("--", "01", "-+", "-+", "--")]                 // a whole click between two polls
    [InlineData("---", "010", "-+-", "-+-", "--+")]            // ... is released in the next frame
    [InlineData("-+-", "010", "-+-", "-+-", "--+")]            // a slow click is read from the poll alone
    [InlineData("--+", "011", "-+-", "-+-", "--+")]            // a new press right after a quick click...
    [InlineData("--++", "0110", "-+-+", "-+-+", "--+-")]       // ...shows one frame later
    public void AClickBetweenTwoFramesIsNotLost(string polled, string presses, string held, string pressed, string released)
    {
        var counted = 0;
        var input = new DesktopInput(() => _mouse, () => _client, () => _backBuffer, _settings, () => counted);
        var seen = (held: "", pressed: "", released: "");
        for (var i = 0; i < polled.Length; i++)
        {
            _mouse = _mouse with { LeftHeld = polled[i] == '+' };
            counted = presses[i] - '0';
            input.Sample(_state);
            seen = (seen.held + (_state.MouseHeld ? '+' : '-'), seen.pressed + (_state.MousePressed ? '+' : '-'),
                seen.released + (_state.MouseReleased ? '+' : '-'));
        }

        Assert.Equal((held, pressed, released), seen);
    }

    [Theory]
    // The wheel's running totals frame by frame, the factor setting (null: not set), the axis each frame.
    [InlineData(new[] { 0, 120, 360, 240 }, null, new[] { 0f, 0.5f, 1f, -0.5f })]
    [InlineData(new[] { 0, 120, 360, 240 }, 100, new[] { 0f, 1f, 2f, -1f })]
    [InlineData(new[] { 0, 60, 60 }, 50, new[] { 0f, 0.25f, 0f })]
    // A wheel that was turned before the game started is not a turn in its first frame.
    [InlineData(new[] { 960, 1080 }, null, new[] { 0f, 0.5f })]
    public void TheWheelIsNotchesThisFrameTimesTheFactor(int[] totals, int? factor, float[] axis)
    {
        if (factor is { } hundredths) _settings.SetInt(DesktopInput.WheelFactorKey, hundredths);
        var input = Create();
        var seen = new List<float>();
        foreach (var total in totals)
        {
            _mouse = _mouse with { ScrollWheelValue = total };
            input.Sample(_state);
            seen.Add(_state.ScrollWheel);
        }

        Assert.Equal(axis, seen);
    }

    [Fact]
    public void EscIsTheBackKeyForOneFrame()
    {
        var input = Create();
        input.Sample(_state);
        Assert.False(_state.BackPressed);

        input.PressBack();
        input.Sample(_state);
        Assert.True(_state.BackPressed);

        input.Sample(_state);
        Assert.False(_state.BackPressed);
    }

    [Fact]
    public void TheGamesKeysComeFromTheWindowsKeyEventsAndGoUpWhenTheFocusGoes()
    {
        var input = Create();
        input.KeyDown(Key.Plus);
        input.KeyUp(Key.Plus);
        input.KeyDown(Key.Left);
        input.Sample(_state);
        Assert.True(_state.GetKeyDown(Key.Plus));
        Assert.True(_state.GetKey(Key.Left));

        input.KeyDown(Key.Left); // the system repeats a held key
        input.Sample(_state);
        Assert.False(_state.GetKey(Key.Plus));
        Assert.False(_state.GetKeyDown(Key.Left));
        Assert.True(_state.GetKey(Key.Left));

        input.ReleaseKeys();
        input.Sample(_state);
        Assert.False(_state.GetKey(Key.Left));
    }
}
