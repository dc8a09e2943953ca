namespace Nokuru.Host.Input;

/// <summary>
/// The keys the game reads, whatever the keyboard's layout: the backend maps its own keys onto these (the main
/// keyboard's and the numpad's + both are <see cref="Plus"/>). Esc is the back key, <see cref="InputState.BackPressed"/>.
/// A story reads the right arrow and space as going on and the left arrow as going back.
/// </summary>
public enum Key
{
    Plus = 0,
    Minus = 1,
    Left = 2,
    Right = 3,
    Up = 4,
    Down = 5,
    Space = 6,
}
