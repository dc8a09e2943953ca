namespace Nokuru.Host.Input;

/// <summary>
/// Keys a scene may read as presses (a key held down counts once, in the frame it went down). Only the keys some
/// scene uses are here; the window maps its own keys onto them.
/// </summary>
[Flags]
public enum InputKeys
{
    None = 0,
    Left = 1,
    Right = 2,
    Space = 4,
}
