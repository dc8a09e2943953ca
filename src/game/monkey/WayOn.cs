namespace Nokuru.Game.Monkey;

/// <summary>What the screen offers the player at one look.</summary>
public enum WayOn
{
    /// <summary>
    /// It takes the player's input: a button a click reaches, a story page waiting for a tap, an item to move, a
    /// picture to zoom or pan.
    /// </summary>
    Offered = 0,

    /// <summary>
    /// It moves on by itself: a scene loading, a story page playing, a dialog opening or closing, the staff roll, the
    /// stage's own sequences.
    /// </summary>
    Busy = 1,

    /// <summary>Neither: nothing to press and nothing under way.</summary>
    None = 2,
}
