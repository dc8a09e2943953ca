namespace Nokuru.Host.Scene;

/// <summary>The progress of one scene's preparation, read by the main thread once a frame.</summary>
public interface IScenePreparation
{
    /// <summary>From 0 to 1; 1 (or more) means the scene is ready. It never goes back.</summary>
    float Progress { get; }
}
