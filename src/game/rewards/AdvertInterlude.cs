using System.Globalization;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Rewards;

/// <summary>
/// The game's own picture for the advert stand-in: a full-screen interlude with a countdown of the seconds left, a
/// skip button while it runs (no reward then) and the close button once it has been watched to the end. While its
/// scene runs it is the stand-in's screen.
/// Lifecycle: enabling makes it the stand-in's advert screen and disabling lets go of it; each frame of a showing
/// brings the countdown up to date.
/// </summary>
public class AdvertInterlude : Component, IStandInAdvertScreen
{
    public DialogAnimator? dialog;
    public SpriteText? countdownText;
    public SceneObject? countdownObj;
    public SceneObject? skipBtnObj;
    public SceneObject? closeBtnObj;
    public SceneObject? watchedObj;

    /// <summary>Esc: it presses the skip button while the advert runs, the close button once it has been watched.</summary>
    public BackButton? backButton;

    private StandInAdvertShowing? _showing;
    private int _shownSeconds = -1;
    private bool? _shownWatched;
    // Ended while still opening: the dialog takes a close only at rest, so it closes once open.
    private bool _isClosePending;

    /// <summary>An advert is showing.</summary>
    public bool isShowing => _showing != null;

    /// <summary>The showing has been watched to the end: closing now earns the reward.</summary>
    public bool isWatched => _showing is { IsWatched: true };

    private static StandInScreens screens => Engine.Running.Services.Platform.StandInScreens;

    protected override void OnEnable() => screens.Advert = this;

    protected override void OnDisable()
    {
        if (screens.Advert == this) screens.Advert = null;
    }

    public void Present(StandInAdvertShowing showing)
    {
        DebugLog.Info("AdvertInterlude.Present(), duration = " + showing.Duration.ToString(CultureInfo.InvariantCulture));
        _showing = showing;
        _shownSeconds = -1;
        _shownWatched = null;
        _isClosePending = false;
        refresh();
        if (dialog != null && !dialog.openDialog()) DebugLog.Error("AdvertInterlude: the interlude was not at rest when an advert came.");
    }

    protected override void OnUpdate()
    {
        if (_showing != null) refresh();
        else if (_isClosePending && dialog != null && dialog.closeDialog()) _isClosePending = false;
    }

    private void refresh()
    {
        var showing = _showing!;
        bool watched = showing.IsWatched;
        if (watched != _shownWatched)
        {
            _shownWatched = watched;
            countdownObj?.SetActive(!watched);
            skipBtnObj?.SetActive(!watched);
            closeBtnObj?.SetActive(watched);
            watchedObj?.SetActive(watched);
            if (backButton != null) backButton.button = (watched ? closeBtnObj : skipBtnObj)?.GetComponent<UiButton>();
        }
        int seconds = (int)MathF.Ceiling(showing.SecondsLeft);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        countdownText?.setText(seconds.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The close button, shown once the advert has been watched to the end.</summary>
    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        finish();
    }

    /// <summary>The skip button (and Esc): the advert ends early, without the reward.</summary>
    public void skipBtnClicked()
    {
        DebugLog.Info("skipBtn is Clicked.");
        finish();
    }

    private void finish()
    {
        var showing = _showing;
        if (showing == null) return;
        _showing = null;
        _isClosePending = dialog != null && !dialog.closeDialog();
        showing.Close();
    }
}
