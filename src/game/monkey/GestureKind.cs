namespace Nokuru.Game.Monkey;

/// <summary>The kinds of input the random player makes; <see cref="Rest"/> is a pause, no input.</summary>
public enum GestureKind
{
    Click = 0,
    Drag = 1,
    Wheel = 2,
    Key = 3,
    Esc = 4,
    Resize = 5,
    Rest = 6,
}
