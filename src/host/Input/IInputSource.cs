namespace Nokuru.Host.Input;

/// <summary>Where input comes from: the desktop's devices, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Fills the frame's snapshot. Called once at the start of every frame, before any update.</summary>
    void Sample(InputState state);
}
