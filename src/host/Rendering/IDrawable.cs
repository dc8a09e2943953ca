namespace Nokuru.Host.Rendering;

/// <summary>
/// Something a pass collects draw commands from. The pass has already checked that the drawable's object is active
/// and, for a camera pass, that the camera shows its render layer; the drawable adds zero or more commands and must
/// not allocate.
/// </summary>
public interface IDrawable
{
    /// <summary>Camera passes draw world drawables; the screen-overlay pass, after every camera, draws the others.</summary>
    bool IsScreenOverlay { get; }

    void Collect(RenderQueue queue);
}
