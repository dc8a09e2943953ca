namespace Nokuru.Host.Scene;

/// <summary>
/// Gets a built scene ready to be shown while the current one keeps running: the desktop rasterises its art on worker
/// threads, the headless host has nothing to do. The <see cref="SceneLoader"/> calls <see cref="Begin"/> on the main
/// thread, once per load, right after the scene was built and before any of its hooks run.
/// </summary>
public interface IScenePreparer
{
    /// <summary>Starts preparing <paramref name="scene"/> (not yet running) and returns its progress.</summary>
    IScenePreparation Begin(Scene scene);
}
