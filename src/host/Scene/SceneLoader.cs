using System.Collections;

namespace Nokuru.Host.Scene;

/// <summary>
/// Loads the next scene in the background while the running one keeps going; one per engine (<see cref="Of"/>).
/// A load runs in this order:
/// <list type="number">
/// <item><see cref="LoadAsync"/> (main thread): the backend releases textures no longer used
/// (<see cref="ReleaseUnusedAssets"/>), a full garbage collection runs, the scene is built into a scene that is not
/// running, and the <see cref="Preparer"/> starts on it;</item>
/// <item>once a frame, in the routines step, the loader looks at the preparation;</item>
/// <item>when it is ready and <see cref="SceneLoadOperation.AllowSceneActivation"/> holds, at its look or as soon as a
/// held scene that is ready is released, the loader has it come in with <see cref="Engine.ActivateSceneAtEndOfFrame"/>:
/// at the end of that frame (never inside <see cref="LoadAsync"/>), so that the new scene's components start in the
/// next frame, as in a scene activated between frames.</item>
/// </list>
/// One load at a time: the game's scene utilities refuse a second request while one runs.
/// </summary>
public sealed class SceneLoader
{
    private readonly Engine _engine;
    private readonly Driver _driver = new();
    private IScenePreparer _preparer = ScriptedScenePreparer.Immediate;

    private SceneLoader(Engine engine)
    {
        _engine = engine;
    }

    /// <summary>The loader of <paramref name="engine"/>, made on first use.</summary>
    public static SceneLoader Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Globals.GetOrCreate(() => new SceneLoader(engine));
    }

    /// <summary>Prepares each built scene; ready at once unless the backend sets one (set at start-up).</summary>
    public IScenePreparer Preparer
    {
        get => _preparer;
        set => _preparer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The backend's hook that frees textures nothing uses any more; called on the main thread at the start of each load. Null does nothing.</summary>
    public Action? ReleaseUnusedAssets { get; set; }

    /// <summary>The load under way, from <see cref="LoadAsync"/> until its scene is activated.</summary>
    public SceneLoadOperation? Pending { get; private set; }

    /// <summary>
    /// Starts loading the scene that <paramref name="build"/> makes (a new scene of this engine, not running) under
    /// <paramref name="sceneName"/>. Main thread, outside or inside a frame. A second load while one is pending is refused
    /// with an exception; an exception from <paramref name="build"/> goes to the caller and starts nothing.
    /// </summary>
    public SceneLoadOperation LoadAsync(string sceneName, Func<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        ArgumentNullException.ThrowIfNull(build);
        if (Pending != null)
            throw new InvalidOperationException($"The scene \"{Pending.SceneName}\" is still loading; \"{sceneName}\" was refused.");

        ReleaseUnusedAssets?.Invoke();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();

        var scene = build() ?? throw new InvalidOperationException($"Building the scene \"{sceneName}\" gave no scene.");
        if (scene.Engine != _engine) throw new InvalidOperationException($"The scene \"{sceneName}\" belongs to another engine.");
        if (scene.IsActive || scene.IsUnloaded)
            throw new InvalidOperationException($"The scene \"{sceneName}\" is not a new scene.");

        var operation = new SceneLoadOperation(sceneName, scene, _preparer.Begin(scene), Activate);
        Pending = operation;
        _engine.Routines.Start(_driver, Watch(operation));
        return operation;
    }

    private IEnumerator Watch(SceneLoadOperation operation)
    {
        // Never activate inside LoadAsync: the caller gets the operation first and may hold it.
        yield return null;
        while (!operation.IsReleased && !(operation.IsReady && operation.AllowSceneActivation)) yield return null;
        Activate(operation);
    }

    private void Activate(SceneLoadOperation operation)
    {
        if (operation.IsReleased || !ReferenceEquals(Pending, operation)) return;
        Pending = null;
        operation.MarkReleased();
        if (operation.Scene.IsUnloaded)
        {
            _engine.Services.Log.Error($"The scene \"{operation.SceneName}\" was unloaded before it could be activated.");
            return;
        }
        _engine.ActivateSceneAtEndOfFrame(operation.Scene);
    }

    // Owns the loader's watching routine; it is on no object, so it outlives every scene change.
    private sealed class Driver : Component
    {
    }
}
