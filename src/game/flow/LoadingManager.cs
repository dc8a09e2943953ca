using System.Collections;
using System.Globalization;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Flow;

/// <summary>
/// The loading screen. It comes up covered, takes the cover away, loads its target behind the small loading picture,
/// stays on screen for at least <see cref="duration"/>, brings the cover back and only then lets the target in.
/// Every scene change along the story comes through here (<see cref="loadScene"/>).
/// Lifecycle: creation hook (the cover is shown), first frame (the cover fades away), <see cref="fadeInFinished"/>
/// (the load starts), the load's routine (the minimum time, then the cover fades in), <see cref="fadeOutFinished"/>
/// (the target is released).
/// </summary>
public class LoadingManager : Component
{
    private const float _DEFAULT_DURATION = 0.9131f;

    // The target handed over by the scene that asked for the loading screen; process-wide, kept per engine.
    private sealed class Target
    {
        public SceneType? _sceneType;
        public Action<float>? _progressed;
        public Action? _completed;
    }

    public SceneObject? fadeColorObj;
    public float duration = _DEFAULT_DURATION;
    public SceneType nextSceneType = SceneType.Title;

    private FadeColorAnimator? _fadeColor;

    private static Target target => EngineGlobals.Current.GetOrCreate(() => new Target());

    /// <summary>The target stored by <see cref="loadScene"/> and not yet loaded, if any.</summary>
    internal static SceneType? _sceneType => target._sceneType;

    /// <summary>Switches to <paramref name="sceneType"/> through the loading screen.</summary>
    public static void loadScene(Component owner, SceneType sceneType, Action<float>? progressed, Action? completed)
    {
        DebugLog.Info("LoadingManager.loadScene(owner=" + owner.Name + ", sceneType=" + sceneType + ");");
        var t = target;
        t._sceneType = sceneType;
        t._progressed = progressed;
        t._completed = completed;
        SceneUtils.loadScene(owner, SceneType.Loading, null, null);
    }

    protected override void OnCreate()
    {
        if (fadeColorObj == null)
        {
            DebugLog.Error("LoadingManager: fadeColorObj is not set.");
            return;
        }
        _fadeColor = fadeColorObj.GetComponent<FadeColorAnimator>();
        fadeColorObj.SetActive(true);
    }

    protected override void OnStart() => _fadeColor?.fadeIn();

    public void fadeInFinished()
    {
        var beginTime = Engine.Running.Clock.RealtimeSinceStartup;
        var t = target;
        var sceneType = t._sceneType ?? nextSceneType;
        DebugLog.Info("LoadingManager.fadeInFinished(), sceneType=" + sceneType);
        SceneUtils.preloadScene(this, sceneType, t._progressed, sceneLoaded(beginTime), t._completed);
    }

    public void fadeOutFinished()
    {
        DebugLog.Info("LoadingManager.fadeOutFinished();");
        SceneUtils.isReady = true;
    }

    private IEnumerator sceneLoaded(double beginTime)
    {
        target._sceneType = null;
        var waitTime = duration - (Engine.Running.Clock.RealtimeSinceStartup - beginTime);
        DebugLog.Info("LoadingManager.sceneLoaded(), waitTime=" + waitTime.ToString("0.###", CultureInfo.InvariantCulture));
        if (waitTime > 0) yield return new WaitForSeconds((float)waitTime);
        _fadeColor?.fadeOut();
    }
}
