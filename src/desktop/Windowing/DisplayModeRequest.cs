namespace Nokuru.Desktop.Windowing;

/// <summary>What the player's keys ask of the window this frame.</summary>
public enum DisplayModeRequest
{
    None,
    ToggleFullscreen,
    LeaveFullscreen,
}
