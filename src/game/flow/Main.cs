using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Flow;

/// <summary>
/// The game's start-up: process-wide settings made once, then the first scene. A normal start shows the loading
/// screen, which leads to the title. Started at a given scene (a test option), a scene of the sequence is reached
/// the way the story reaches it, through the loading screen, so that the player's position follows; a scene outside
/// the sequence is built and shown at once. For a screenshot the position is set the same way and the scene is
/// built at once, without the loading screen.
/// </summary>
public static class Main
{
    private sealed class Flags
    {
        public bool _isInitialized;
    }

    // Once per process in the game; per engine, so that each test's engine starts up afresh.
    private static Flags flags => EngineGlobals.Current.GetOrCreate(() => new Flags());

    /// <summary>
    /// Starts the game on <paramref name="engine"/>, which must be this thread's current one: called once by the
    /// host, before the first frame. <paramref name="sceneType"/> null starts at the loading screen. A
    /// <paramref name="seed"/> (the player's --seed) replaces the wall-clock seed, so that a run can be repeated.
    /// </summary>
    public static void start(Engine engine, SceneType? sceneType = null, bool isScreenshot = false, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!ReferenceEquals(Engine.Current, engine))
            throw new InvalidOperationException("The game starts on the engine current on this thread.");
        initialize(seed);

        if (sceneType is not { } type)
        {
            engine.ActivateScene(SceneRegistry.Game.Build(engine, SceneType.Loading));
            return;
        }

        if (isScreenshot || !UserData.isProgressScene(type))
        {
            if (isScreenshot) UserData.instance.setProgressScene(type);
            engine.ActivateScene(SceneRegistry.Game.Build(engine, type));
            return;
        }

        // A first scene whose only part starts the load, as a screen of the story would.
        var boot = engine.CreateScene("Boot");
        var camera = new SceneObject("Main Camera", boot);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var mainCamera = camera.AddComponent<Camera>();
        mainCamera.IsMain = true;
        mainCamera.BackgroundColor = FadeCoverPiece.DefaultColor;
        new SceneObject("Starter", boot).AddComponent<Starter>().sceneType = type;
        engine.ActivateScene(boot);
    }

    internal static void initialize(int? seed = null)
    {
        var f = flags;
        DebugLog.Info("Main.initialize(_isInitialized:" + f._isInitialized + ");");
        if (f._isInitialized) return;
        f._isInitialized = true;

        var engine = Engine.Running;
        engine.Services.Random.InitState(seed ?? engine.Clock.WallNow.Millisecond);
        engine.Services.Platform.TargetFrameRate = 60;
        engine.Services.Platform.BackButtonLeavesApp = true;
    }

    // Owns the first load of a start at a given scene.
    private sealed class Starter : Component
    {
        public SceneType sceneType;

        // A record already on an entry of that scene keeps it: the map has four, and the last one tells that all is done.
        protected override void OnStart()
        {
            var userData = UserData.instance;
            userData.loadProgressScene(this, sceneType, userData.currentSceneType != sceneType);
        }
    }
}
