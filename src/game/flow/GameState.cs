using Nokuru.Game.Progress;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Events;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Flow;

/// <summary>
/// The stage's shared state: playing mode, the two input gates, the deferred post step from a drop to its judging,
/// and the heart count (kept in the progress record). Every write stores the value, then tells the listeners the
/// scene bound, synchronously and in binding order, even when the value did not change.
/// </summary>
public class GameState : Component
{
    public class BoolEvent : HostEvent<bool> { }
    public class PlayingModeEvent : HostEvent<PlayingMode> { }
    public class IntEvent : HostEvent<int> { }

    /// <summary>How long after a drop its judging may start, on the wall clock.</summary>
    private static readonly TimeSpan _POST_DEPLOY_DELAY = TimeSpan.FromMilliseconds(17);

    public BoolEvent isEnableUI_dispatcher = new();
    private bool _isEnableUI = true;
    public BoolEvent isLockTouch_dispatcher = new();
    private bool _isLockTouch = true;
    public PlayingModeEvent playingMode_dispatcher = new();
    private PlayingMode _playingMode = PlayingMode.None;
    private bool _isPostDeploy;
    private DateTime _postDeployTime;
    public IntEvent heartN_dispatcher = new();

    /// <summary>The scene's state object: the last one created, until it is destroyed.</summary>
    public static GameState? instance
    {
        get => EngineGlobals.Current.Get<GameState>();
        private set => EngineGlobals.Current.Set(value);
    }

    protected override void OnCreate()
    {
        instance = this;
        _postDeployTime = wallNow;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool isEnableUI
    {
        get => _isEnableUI;
        set
        {
            _isEnableUI = value;
            isEnableUI_dispatcher.Invoke(value);
        }
    }

    public bool isLockTouch
    {
        get => _isLockTouch;
        set
        {
            _isLockTouch = value;
            isLockTouch_dispatcher.Invoke(value);
        }
    }

    public PlayingMode playingMode
    {
        get => _playingMode;
        set
        {
            _playingMode = value;
            playingMode_dispatcher.Invoke(value);
        }
    }

    /// <summary>Hearts live in the progress record so that they survive leaving the stage; a write saves before telling anyone.</summary>
    public int heartN
    {
        get => UserData.instance._GameState_heartN;
        set
        {
            var userData = UserData.instance;
            userData._GameState_heartN = value;
            userData.save();
            heartN_dispatcher.Invoke(value);
        }
    }

    public bool isTemporaryPlayingMode =>
        _playingMode is PlayingMode.Tutorial_Temporary or PlayingMode.Temporary;

    public bool isProductionPlayingMode =>
        _playingMode is PlayingMode.Tutorial_Production or PlayingMode.Production;

    public bool canZoomPlayingMode =>
        _playingMode is PlayingMode.Tutorial_ZoomOut or PlayingMode.Tutorial_ZoomIn or PlayingMode.Temporary
            or PlayingMode.Clear;

    public bool canDragPlayingMode =>
        _playingMode is PlayingMode.Tutorial_Swipe or PlayingMode.Temporary or PlayingMode.Clear;

    public bool canGripPlayingMode =>
        _playingMode is PlayingMode.Tutorial_Temporary or PlayingMode.Tutorial_PostTemporary
            or PlayingMode.Tutorial_Production or PlayingMode.Temporary or PlayingMode.PostTemporary
            or PlayingMode.Production;

    public bool canDragWithGrippingPlayingMode => _playingMode is PlayingMode.Temporary;

    /// <summary>Arms the post step after a drop on the stage; an armed deadline is never pushed back.</summary>
    public void setPost()
    {
        DebugLog.Info("setPost(), playingMode = " + _playingMode);
        if (!armsPost(_playingMode) || _isPostDeploy) return;
        _isPostDeploy = true;
        _postDeployTime = wallNow + _POST_DEPLOY_DELAY;
    }

    /// <summary>Disarms the post step; a new grip means the drop before it is not judged.</summary>
    public void returnPost()
    {
        _isPostDeploy = false;
    }

    /// <summary>Called once per frame by the stage controller, only in frames in which it takes input.</summary>
    public void updatePlayingMode()
    {
        if (!_isPostDeploy || !(_postDeployTime < wallNow)) return;
        _isPostDeploy = false;
        playingMode = _playingMode + 1;
    }

    private static bool armsPost(PlayingMode mode) =>
        mode is PlayingMode.Tutorial_Temporary or PlayingMode.Tutorial_Production or PlayingMode.Temporary
            or PlayingMode.Production;

    private static DateTime wallNow => Engine.Running.Services.Clock.WallNow;
}
