using Microsoft.Xna.Framework.Input;

namespace Nokuru.Desktop.Windowing;

/// <summary>
/// F11 and Alt+Enter toggle fullscreen; Esc leaves it and does nothing else here (it never quits the game). Keys count
/// on the frame they go down, so a held key toggles once.
/// </summary>
public static class DisplayModeKeys
{
    public static DisplayModeRequest Read(KeyboardState previous, KeyboardState current, bool fullscreen)
    {
        bool Pressed(Keys key) => current.IsKeyDown(key) && !previous.IsKeyDown(key);

        var alt = current.IsKeyDown(Keys.LeftAlt) || current.IsKeyDown(Keys.RightAlt);
        if (Pressed(Keys.F11) || (alt && Pressed(Keys.Enter)))
            return DisplayModeRequest.ToggleFullscreen;
        if (fullscreen && Pressed(Keys.Escape))
            return DisplayModeRequest.LeaveFullscreen;
        return DisplayModeRequest.None;
    }
}
