namespace Nokuru.Desktop.Windowing;

/// <summary>What a key press asks of the window or the game.</summary>
public enum KeyRequest
{
    None,
    ToggleFullscreen,
    LeaveFullscreen,

    /// <summary>The game's back key: Esc in a window (in fullscreen, Esc leaves fullscreen instead).</summary>
    Back,
}
