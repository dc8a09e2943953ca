using Microsoft.Xna.Framework.Input;

namespace Nokuru.Desktop.Windowing;

/// <summary>
/// F11 and Alt+Enter toggle fullscreen; Esc leaves it and does nothing else here (it never quits the game). Fed from
/// the window's key events, not from a once-a-frame keyboard poll, so that a tap shorter than a frame still counts;
/// a key that is held (and repeats) counts once. Call <see cref="Release"/> when the window loses focus, since the
/// releases of keys held then go to another window.
/// </summary>
public sealed class DisplayModeKeys
{
    private readonly HashSet<Keys> _held = new();

    /// <summary>A key went down (or repeats) while the window has focus.</summary>
    public DisplayModeRequest KeyDown(Keys key, bool fullscreen)
    {
        if (!_held.Add(key))
            return DisplayModeRequest.None; // a repeat of a held key

        var alt = _held.Contains(Keys.LeftAlt) || _held.Contains(Keys.RightAlt);
        if (key == Keys.F11 || (key == Keys.Enter && alt))
            return DisplayModeRequest.ToggleFullscreen;
        if (key == Keys.Escape && fullscreen)
            return DisplayModeRequest.LeaveFullscreen;
        return DisplayModeRequest.None;
    }

    /// <summary>A key came up.</summary>
    public void KeyUp(Keys key) => _held.Remove(key);

    /// <summary>Forgets every held key (focus went to another window).</summary>
    public void Release() => _held.Clear();
}
