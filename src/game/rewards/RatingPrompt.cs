using System.Collections;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Frames;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Rewards;

/// <summary>
/// The game's own rating prompt for the review stand-in: five stars and "not now". A star lights the stars up to it,
/// thanks the player and closes a moment later; "not now" closes at once. Nothing is sent anywhere: the prompt is
/// dismissed when its closing has ended, whatever was chosen. While its scene runs it is the stand-in's screen.
/// Lifecycle: enabling makes it the stand-in's rating screen and disabling lets go of it; the rest are its buttons
/// and its dialog's closed event.
/// </summary>
public class RatingPrompt : Component, IStandInRatingScreen
{
    private const float _THANKS_TIME = 0.618f;

    public DialogAnimator? dialog;
    public SceneObject[] starOnObjs = [];
    public SceneObject? questionObj;
    public SceneObject? thanksObj;
    public AudioManager? audioManager;

    private StandInRatingPrompt? _prompt;
    private int _stars;

    /// <summary>A prompt is up (from its showing until its closing has ended).</summary>
    public bool isShowing => _prompt != null;

    private static StandInScreens screens => Engine.Running.Services.Platform.StandInScreens;

    protected override void OnEnable() => screens.RatingPrompt = this;

    protected override void OnDisable()
    {
        if (screens.RatingPrompt == this) screens.RatingPrompt = null;
    }

    public void Present(StandInRatingPrompt prompt)
    {
        DebugLog.Info("RatingPrompt.Present();");
        _prompt = prompt;
        _stars = 0;
        showStars(0);
        questionObj?.SetActive(true);
        thanksObj?.SetActive(false);
        if (dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) != true)
        {
            DebugLog.Error("RatingPrompt: the prompt could not open; it counts as dismissed.");
            _prompt = null;
            prompt.Dismiss(0);
        }
    }

    /// <summary>Star <paramref name="stars"/> (1 to 5): the stars light up to it, a thank-you, then the prompt closes.</summary>
    public void starBtnClicked(int stars)
    {
        DebugLog.Info("starBtn" + stars + " is Clicked.");
        if (_prompt == null || _stars > 0 || dialog is not { isOpened: true }) return;
        _stars = Math.Clamp(stars, 1, starOnObjs.Length == 0 ? 5 : starOnObjs.Length);
        showStars(_stars);
        questionObj?.SetActive(false);
        thanksObj?.SetActive(true);
        audioManager?.play(AudioClipType.put);
        StartRoutine(closeLater());
    }

    private IEnumerator closeLater()
    {
        yield return new WaitForSecondsRealtime(_THANKS_TIME);
        dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn));
    }

    public void notNowBtnClicked()
    {
        DebugLog.Info("notNowBtn is Clicked.");
        if (_prompt == null || _stars > 0) return;
        dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn));
    }

    /// <summary>Bound to the dialog's closed event: the prompt has been dismissed.</summary>
    public void dialogClosed()
    {
        var prompt = _prompt;
        if (prompt == null) return;
        DebugLog.Info("RatingPrompt.dialogClosed(), stars = " + _stars);
        _prompt = null;
        prompt.Dismiss(_stars);
    }

    private void showStars(int lit)
    {
        for (int i = 0; i < starOnObjs.Length; i++) starOnObjs[i].SetActive(i < lit);
    }
}
