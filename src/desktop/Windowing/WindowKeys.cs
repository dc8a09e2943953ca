using Microsoft.Xna.Framework.Input;
using Nokuru.Host.Input;

namespace Nokuru.Desktop.Windowing;

/// <summary>
/// F11 and Alt+Enter toggle fullscreen; Esc leaves fullscreen, and in a window it is the game's back key (it never
/// quits the game). Fed from the window's key events, not from a once-a-frame keyboard poll, so that a tap shorter
/// than a frame still counts; a key that is held (and repeats) counts once. Call <see cref="Release"/> when the window
/// loses focus, since the releases of keys held then go to another window. The keys a scene reads itself (a story's
/// right arrow and space, which go on, and its left arrow, which goes back) are handed to the game as they are.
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
        return GameKey(key) != InputKeys.None ? KeyRequest.GameKey : KeyRequest.None;
    }

    /// <summary>The game's key for a window key, or none.</summary>
    public static InputKeys GameKey(Keys key) => key switch
    {
        Keys.Left => InputKeys.Left,
        Keys.Right => InputKeys.Right,
        Keys.Space => InputKeys.Space,
        _ => InputKeys.None,
    };

    /// <summary>A key came up.</summary>
    public void KeyUp(Keys key) => _held.Remove(key);

    /// <summary>Forgets every held key (focus went to another window).</summary>
    public void Release() => _held.Clear();
}
