namespace Nokuru.Host.Rendering;

/// <summary>
/// Something a pass collects draw commands from. The pass has already checked that the drawable's object is active
/// and that the camera shows its render layer; the drawable adds zero or more commands and must not allocate.
/// </summary>
public interface IDrawable
{
    void Collect(RenderQueue queue);
}
