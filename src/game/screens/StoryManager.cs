using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;

namespace Nokuru.Game.Screens;

/// <summary>
/// Plays a story's timeline like a picture book: each page plays and holds just before its closing fade; a tap (a
/// click, the right arrow or space) plays on, a flick to the right (a quick drag, or the left arrow) plays back one
/// page through the mirrored second half. Input made while a page plays is kept and applied once, by its sign, at the
/// next stop. At the end of the first half the story is marked read and hands over to the next scene of the sequence,
/// or to the map when it was opened as manga.
/// Lifecycle: creation (the timeline player beside it is taken), each frame the gestures, the keys and the kept
/// input, then the timeline's signals call the handlers, and the late update ends the frame's skip.
/// </summary>
public class StoryManager : FlickTouchBehaviour
{
    private const double _SIGNAL_MIN = 1e-13;

    public double OFFSET_TIME;
    public double DURATION_TIME;
    public double TRACK_TIME;
    public double FADE_OUT_TIME;
    public int TRACK_N;

    public SceneType sceneType;
    public AudioManager? audioManager;

    /// <summary>The page at whose end the next stop holds.</summary>
    [NotCopied] public int _stopTrackId = 1;

    [NotCopied] private TimelinePlayer? _director;
    [NotCopied] private bool _isReverse;
    [NotCopied] private bool _isStart = true;
    [NotCopied] private bool _isEnd;
    [NotCopied] private bool _isSkip = true;
    [NotCopied] private bool _isStop;
    [NotCopied] private bool _isFinished;
    [NotCopied] private int _bufferedInput;

    /// <summary>Held at a stop, waiting for the player (not at the end, where the next scene is on its way).</summary>
    public bool isWaiting => _isStop && !_isEnd;

    /// <summary>Playing the mirrored, backward half.</summary>
    public bool isReverse => _isReverse;

    /// <summary>The end has been reached and the next scene asked for.</summary>
    public bool isFinished => _isFinished;

    protected override void OnCreate()
    {
        _director = GetComponent<TimelinePlayer>();
        if (_director == null)
        {
            DebugLog.Error("StoryManager on \"" + Name + "\" has no timeline player; the story cannot play.");
            return;
        }
        TimelineUtils.setMute(_director, !Config.instance.isSoundOn);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        var input = Engine.Running.Input;
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Space)) tappedScreen();
        if (input.GetKeyDown(Key.Left)) flickRight();

        if (!_isStop) return;
        if (_bufferedInput > 0) tappedScreen();
        else if (_bufferedInput < 0) flickRight();
        _bufferedInput = 0;
    }

    protected override void OnLateUpdate() => _isSkip = false;

    public override void tappedScreen()
    {
        if (_isEnd || _isSkip) return;
        _isStart = false;
        if (!_isStop)
        {
            _bufferedInput++;
            return;
        }

        _isStop = false;
        int page;
        if (_isReverse)
        {
            jumpToOtherHalf();
            page = 2 * TRACK_N + 1 - _stopTrackId;
            _isReverse = false;
        }
        else page = _stopTrackId;
        _stopTrackId = page + 1;
        play();
    }

    public override bool flickRight()
    {
        if (_isStart || _isSkip) return true;
        _isEnd = false;
        if (!_isStop)
        {
            _bufferedInput--;
            return true;
        }

        _isStop = false;
        int page;
        if (_isReverse) page = _stopTrackId;
        else
        {
            jumpToOtherHalf();
            page = 2 * TRACK_N + 1 - _stopTrackId;
            _isReverse = true;
        }
        _stopTrackId = page + 1;
        play();
        return true;
    }

    public void stopSignal()
    {
        if (_isSkip) return;
        _isStop = true;
        pause();
        jumpTo(TRACK_TIME * _stopTrackId - FADE_OUT_TIME - _SIGNAL_MIN);
    }

    public void endSignal()
    {
        if (_isSkip) return;
        DebugLog.Info($"End Signal: _isReverse={_isReverse}, _isStart={_isStart}, _isEnd={_isEnd}");
        _isReverse = true;
        _isEnd = true;
        _isStop = true;
        pause();
        jumpTo(DURATION_TIME * 0.5 + _SIGNAL_MIN);
        _stopTrackId = TRACK_N;

        if (_isFinished) return;
        _isFinished = true;
        _director?.Stop();
        var userData = UserData.instance;
        userData.readStory(sceneType);
        if (GlobalTmp.instance.isReadManga) userData.loadProgressScene(this, SceneType.Map, true);
        else userData.loadNextProgressScene(this);
    }

    public void startSignal()
    {
        if (_isSkip) return;
        _isReverse = false;
        _isStart = true;
        _isStop = true;
        pause();
        jumpTo(0d);
        _stopTrackId = 0;
    }

    public void playSoundSignal()
    {
        if (_isSkip) return;
        audioManager?.play(AudioClipType.talk);
    }

    // A time of one half carried over to the same moment of the other.
    private void jumpToOtherHalf()
    {
        if (_director != null) jumpTo(DURATION_TIME - _director.Time + OFFSET_TIME);
    }

    // A jump set by code: the signals it passes over, and input, wait for the frame to end.
    private void jumpTo(double time)
    {
        _isSkip = true;
        if (_director != null) _director.Time = time;
    }

    private void play()
    {
        if (_director != null) TimelineUtils.play(_director);
    }

    private void pause()
    {
        if (_director != null) TimelineUtils.pause(_director);
    }
}
