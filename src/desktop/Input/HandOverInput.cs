using Nokuru.Host.Diagnostics;
using Nokuru.Host.Input;

namespace Nokuru.Desktop.Input;

/// <summary>
/// The window's input during <c>--autoplay</c>: the self-playing hand, until the player presses the mouse, turns the
/// wheel or presses a key; from that frame on the real mouse and keys, for the rest of the run. The real input is
/// sampled every frame, so its edges and wheel stay in step and the frame of the hand-over already sees the press.
/// </summary>
public sealed class HandOverInput(IInputSource autoplay, IInputSource player) : IInputSource
{
    private bool _keyPressed;

    /// <summary>The player has taken the game over.</summary>
    public bool isHandedOver { get; private set; }

    /// <summary>A key went down in the window (from its key events, between frames).</summary>
    public void KeyPressed() => _keyPressed = true;

    public void Sample(InputState state)
    {
        player.Sample(state);
        if (!isHandedOver && (_keyPressed || state.MousePressed || state.ScrollWheel != 0f || state.BackPressed || state.TouchCount > 0))
        {
            isHandedOver = true;
            DebugLog.Info("Autoplay: the player took over; the real mouse and keys play from now on.");
        }
        _keyPressed = false;
        if (!isHandedOver) autoplay.Sample(state);
    }
}
