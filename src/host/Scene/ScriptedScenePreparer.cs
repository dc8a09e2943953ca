namespace Nokuru.Host.Scene;

/// <summary>
/// The headless preparer: a scene is ready at once, or after a fixed number of frames with progress rising evenly, so
/// that a test can watch a load that takes its time.
/// </summary>
public sealed class ScriptedScenePreparer : IScenePreparer
{
    /// <summary>Ready as soon as it is built.</summary>
    public static readonly ScriptedScenePreparer Immediate = new(0);

    public ScriptedScenePreparer(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Frames = frames;
    }

    /// <summary>Frames begun after <see cref="Begin"/> until the scene is ready.</summary>
    public int Frames { get; }

    public IScenePreparation Begin(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return new Preparation(scene.Engine, Frames);
    }

    private sealed class Preparation(Engine engine, int frames) : IScenePreparation
    {
        private readonly int _startFrame = engine.FrameCount;

        public float Progress => frames == 0 ? 1f : Math.Min(1f, (engine.FrameCount - _startFrame) / (float)frames);
    }
}
