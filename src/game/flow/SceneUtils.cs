using System.Collections;
using System.Globalization;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Flow;

/// <summary>
/// Loads a scene by its <see cref="SceneType"/> name, one load at a time: a request while another runs is refused.
/// A held load (<see cref="preloadScene"/>) keeps the new scene back until <see cref="isReady"/> is set; loads start
/// at least a second after the previous scene came in.
/// </summary>
public static class SceneUtils
{
    // Activations are spaced by this much real time; the first load waits for the start-up's own fade besides.
    private const double _LOAD_INTERVAL = 1.0;
    private const double _FIRST_LOAD_DELAY = 2.0;

    private enum LoadSceneMode
    {
        Single,
    }

    private sealed class State(double sinceLoaded)
    {
        public string? _loadingOwnerName;
        public string? _loadingSceneName;
        public bool isReady = true;
        public double _sinceLoaded = sinceLoaded;
        public Func<SceneType, Scene>? buildScene;
    }

    // Process-wide in the game; kept per engine so that every test's engine starts afresh.
    private static State state => EngineGlobals.Current.GetOrCreate(
        () => new State(Engine.Running.Clock.RealtimeSinceStartup + _FIRST_LOAD_DELAY));

    /// <summary>A load is running: from the request until its scene is released.</summary>
    public static bool isLoading => state._loadingSceneName != null;

    /// <summary>The release flag of held loads: a held load lets its scene in only once this is true.</summary>
    public static bool isReady
    {
        get => state.isReady;
        set => state.isReady = value;
    }

    /// <summary>When the last scene was let in, in real seconds since start.</summary>
    internal static double _sinceLoaded => state._sinceLoaded;

    /// <summary>Makes the scene a load asks for; the game's scene registry unless set (a test sets its own).</summary>
    internal static Func<SceneType, Scene>? buildScene
    {
        get => state.buildScene;
        set => state.buildScene = value;
    }

    /// <summary>Loads <paramref name="sceneType"/> and lets it in as soon as it is loaded.</summary>
    public static void loadScene(Component owner, SceneType sceneType, Action<float>? progressed, Action? completed) =>
        preloadSceneProc(owner, sceneType, LoadSceneMode.Single, true, progressed, null, completed);

    /// <summary>
    /// Loads <paramref name="sceneType"/>, runs <paramref name="loaded"/> (a routine) when it is loaded, then holds
    /// it until <see cref="isReady"/> is true.
    /// </summary>
    public static void preloadScene(Component owner, SceneType sceneType, Action<float>? progressed, IEnumerator? loaded,
        Action? completed) =>
        preloadSceneProc(owner, sceneType, LoadSceneMode.Single, false, progressed, loaded, completed);

    private static void preloadSceneProc(Component owner, SceneType sceneType, LoadSceneMode loadSceneMode,
        bool isImmediately, Action<float>? progressed, IEnumerator? loaded, Action? completed)
    {
        DebugLog.Info("SceneUtils.preloadSceneProc(owner=" + owner.Name + ", sceneType=" + sceneType
            + ", loadSceneMode=" + loadSceneMode + ", isImmediately=" + isImmediately
            + ", progressed" + given(progressed) + "null, loaded" + given(loaded)
            + "null, completed" + given(completed) + "null);");

        var s = state;
        if (s._loadingSceneName != null)
        {
            DebugLog.Error("Scene Loading... " + s._loadingSceneName + ", owner=" + s._loadingOwnerName);
            return;
        }

        if (!canRunRoutines(owner))
        {
            DebugLog.Error("SceneUtils: " + owner.Name + " cannot run the load of " + sceneType + "; nothing is loaded.");
            return;
        }

        s._loadingOwnerName = owner.Name;
        s._loadingSceneName = sceneType.ToString();
        s.isReady = false;
        owner.StartRoutine(loadRoutine(s, sceneType, isImmediately, progressed, loaded, completed));
    }

    private static IEnumerator loadRoutine(State s, SceneType sceneType, bool isImmediately, Action<float>? progressed,
        IEnumerator? loaded, Action? completed)
    {
        var engine = Engine.Running;
        var clock = engine.Clock;
        DebugLog.Info(sceneType + ": preload");

        double wait = s._sinceLoaded + _LOAD_INTERVAL - clock.RealtimeSinceStartup;
        if (wait > 0) yield return new WaitForSecondsRealtime((float)wait);

        var operation = startLoad(engine, s, sceneType);
        if (operation == null) yield break;
        operation.AllowSceneActivation = false;

        DebugLog.Info(sceneType + ": progress");
        while (operation.Progress < SceneLoadOperation.ReadyProgress)
        {
            float progress = operation.Progress;
            DebugLog.Info(sceneType + ": progress=" + progress.ToString(CultureInfo.InvariantCulture));
            progressed?.Invoke(progress);
            yield return null;
        }

        DebugLog.Info(sceneType + ": loaded");
        if (loaded != null) yield return loaded;

        if (!isImmediately)
        {
            while (!s.isReady) yield return null;
            DebugLog.Info(sceneType + ": isReady");
        }

        s._loadingOwnerName = null;
        s._loadingSceneName = null;
        s._sinceLoaded = clock.RealtimeSinceStartup;
        DebugLog.Info(sceneType + ": done");
        try
        {
            completed?.Invoke();
        }
        finally
        {
            // The new scene comes in at the end of this frame, once completed has returned.
            operation.AllowSceneActivation = true;
        }
    }

    // Releases the old scene's unused art, collects and builds the new scene; a failure ends the load, logged.
    private static SceneLoadOperation? startLoad(Engine engine, State s, SceneType sceneType)
    {
        try
        {
            var build = s.buildScene ?? (type => SceneRegistry.Game.Build(engine, type));
            return SceneLoader.Of(engine).LoadAsync(sceneType.ToString(), () => build(sceneType));
        }
        catch (Exception e)
        {
            DebugLog.Error("SceneUtils: loading " + sceneType + " failed; the current scene stays.", e);
            s._loadingOwnerName = null;
            s._loadingSceneName = null;
            s.isReady = true;
            return null;
        }
    }

    private static bool canRunRoutines(Component owner) =>
        !owner.IsDestroyed && owner.SceneObject is { ActiveInHierarchy: true, IsBeingDestroyed: false } obj
        && obj.Scene.IsActive;

    private static string given(object? callback) => callback != null ? " != " : "=";
}
