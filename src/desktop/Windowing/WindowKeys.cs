using Microsoft.Xna.Framework.Input;
using Nokuru.Host.Input;

namespace Nokuru.Desktop.Windowing;

/// <summary>
/// F11 and Alt+Enter toggle fullscreen; Esc leaves fullscreen, and in a window it is the game's back key (it never
/// quits the game). + and − (the main keyboard's, with or without Shift, and the numpad's), the arrows and space are
/// the game's keys (<see cref="GameKey"/>). Fed from the window's key events, not from a once-a-frame keyboard poll, so
/// that a tap shorter than a frame still counts; a key that is held (and repeats) counts once. Call
/// <see cref="Release"/> when the window loses focus, since the releases of keys held then go to another window.
/// </summary>
public sealed class WindowKeys
{
    private readonly HashSet<Keys> _held = new();

    /// <summary>A key went down (or repeats) while the window has focus.</summary>
    public KeyRequest KeyDown(Keys key, bool fullscreen)
    {
        if (!_held.Add(key))
            return KeyRequest.None; // a repeat of a held key

        var alt = _held.Contains(Keys.LeftAlt) || _held.Contains(Keys.RightAlt);
        if (key == Keys.F11 || (key == Keys.Enter && alt))
            return KeyRequest.ToggleFullscreen;
        if (key == Keys.Escape)
            return fullscreen ? KeyRequest.LeaveFullscreen : KeyRequest.Back;
        return KeyRequest.None;
    }

    /// <summary>The game's key that a key of the window is, if any.</summary>
    public static Key? GameKey(Keys key) => key switch
    {
        Keys.OemPlus or Keys.Add => Key.Plus,
        Keys.OemMinus or Keys.Subtract => Key.Minus,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Space => Key.Space,
        _ => null,
    };

    /// <summary>A key came up.</summary>
    public void KeyUp(Keys key) => _held.Remove(key);

    /// <summary>Forgets every held key (focus went to another window).</summary>
    public void Release() => _held.Clear();
}
