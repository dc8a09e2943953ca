namespace Nokuru.Desktop.Input;

/// <summary>
/// The mouse as the window reports it: position in client pixels from the top left (y down), the left button, and
/// MonoGame's running wheel total (120 a notch, growing as the wheel turns away from the player).
/// </summary>
public readonly record struct MouseReading(int X, int Y, bool LeftHeld, int ScrollWheelValue);
