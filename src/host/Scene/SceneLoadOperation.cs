namespace Nokuru.Host.Scene;

/// <summary>
/// One load started by <see cref="SceneLoader.LoadAsync"/>. It goes, in order: preparing (<see cref="Progress"/>
/// from 0 up to, not including, 0.9), ready (0.9; held there while <see cref="AllowSceneActivation"/> is false),
/// released (it comes in at the end of that frame), activated (<see cref="IsDone"/>, progress 1). The loader looks at
/// it once a frame, in the routines step, and releases it there, or inside <see cref="AllowSceneActivation"/> when a
/// ready scene is let go.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>The progress at which a prepared scene waits for its activation.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly IScenePreparation _preparation;
    private readonly Action<SceneLoadOperation> _activate;
    private bool _ready;
    private bool _allowSceneActivation = true;

    internal SceneLoadOperation(string sceneName, Scene scene, IScenePreparation preparation, Action<SceneLoadOperation> activate)
    {
        SceneName = sceneName;
        Scene = scene;
        _preparation = preparation;
        _activate = activate;
    }

    public string SceneName { get; }

    /// <summary>The scene being loaded; built, but running no hook until it is activated.</summary>
    public Scene Scene { get; }

    /// <summary>
    /// Whether the scene may replace the running one as soon as it is ready; true unless the caller holds it.
    /// Letting go of a held scene that is ready releases it at once, inside the setter: it comes in at the end of the
    /// frame. Let go before it is ready, it is released at the loader's first look after that.
    /// </summary>
    public bool AllowSceneActivation
    {
        get => _allowSceneActivation;
        set
        {
            _allowSceneActivation = value;
            if (value && !IsReleased && IsReady) _activate(this);
        }
    }

    /// <summary>True once the scene has been activated (or was unloaded before it could be).</summary>
    public bool IsDone => IsReleased && (Scene.IsActive || Scene.IsUnloaded);

    /// <summary>True once the loader has let the scene go; it comes in at the end of that frame.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>True once the preparation has finished (it stays so).</summary>
    public bool IsReady => _ready || Poll();

    /// <summary>0 to just under 0.9 while preparing, 0.9 when ready and waiting, 1 once activated. Main thread.</summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1f;
            if (IsReady) return ReadyProgress;
            float share = Math.Clamp(_preparation.Progress, 0f, 1f);
            // A preparation that is not finished yet never reads as ready.
            return Math.Min(share * ReadyProgress, BitDecrement(ReadyProgress));
        }
    }

    internal void MarkReleased() => IsReleased = true;

    private bool Poll()
    {
        if (!_ready && _preparation.Progress >= 1f) _ready = true;
        return _ready;
    }

    private static float BitDecrement(float value) => MathF.BitDecrement(value);
}
