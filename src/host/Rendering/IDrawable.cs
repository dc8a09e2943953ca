namespace Nokuru.Host.Rendering;

/// <summary>
/// Something a pass collects draw commands from: a component of the running scene. The render pipeline asks it in
/// step 6, once per pass that takes it, after checking that its object is active, that it is enabled and, for a
/// camera pass, that the camera shows its object's render layer; the queue's hierarchy index is already set. It adds
/// zero or more commands and must not allocate or change the scene.
/// </summary>
public interface IDrawable
{
    /// <summary>Camera passes draw world drawables; the screen-overlay pass, after every camera, draws the others.</summary>
    bool IsScreenOverlay { get; }

    void Collect(RenderQueue queue);
}
