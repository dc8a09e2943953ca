using Nokuru.Host;
using Nokuru.Host.Frames;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// The engine's renderer in the window: in each frame's rendering step it composes the running scene into passes and
/// copies them into <see cref="Schedule"/>; MonoGame's draw then executes them. It never touches the graphics device,
/// so the engine's update stays free of it.
/// </summary>
public sealed class FrameRecorder : IFrameRenderer
{
    public PassSchedule Schedule { get; } = new();

    public void Render(Engine engine)
    {
        var pipeline = engine.RenderPipeline;
        pipeline.Compose();
        Schedule.BeginComposition(engine.FrameCount);
        try
        {
            for (int i = 0; i < pipeline.PassCount; i++) Schedule.Add(pipeline[i]);
        }
        finally
        {
            Schedule.EndComposition();
        }
    }
}
