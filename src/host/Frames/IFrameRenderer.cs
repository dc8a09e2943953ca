namespace Nokuru.Host.Frames;

/// <summary>Draws the active scene. Called once a frame, after the late updates and before the after-render hooks.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the frame. It must not advance time or change the scene.</summary>
    void Render(Engine engine);
}
