using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Flow;

/// <summary>
/// The game-over screen: fades in, cries, and offers continue (after an advert, or straight), restart and close.
/// The first press switches every button off for good, so a quick second press does nothing; the next scene loads
/// when the closing animation has been played out.
/// Lifecycle: as <see cref="AnimatorBehaviour"/>; the clip events <see cref="FadeIn_begin"/>,
/// <see cref="FadeIn_fadeIn"/> and <see cref="FadeOutIn_fadeOut"/> and the state callbacks arrive during the
/// controller's advance; the button handlers come from the buttons and the advert's reward.
/// </summary>
public class GameOverScreen : AnimatorBehaviour
{
    private static readonly int _Param_doRetryAnim_ = NameHash.Of("doRetryAnim");
    private static readonly int _Param_doFadeOut_ = NameHash.Of("doFadeOut");
    private static readonly int _State_CryAnim_ = NameHash.Of("Base Layer.CryAnim");
    private static readonly int _State_RetryAnim_ = NameHash.Of("Base Layer.RetryAnim");
    private static readonly int _State_FadeOut_ = NameHash.Of("Base Layer.FadeOut");

    public SceneObject? advertisingBtnObj;
    public SceneObject? continueBtnObj;
    public SceneObject? restartBtnObj;
    public SceneObject? closeBtnObj;
    public AudioManager? audioManager;
    public BgmManager? bgmManager;

    private SceneType _nextSceneType;

    public void FadeIn_begin()
    {
        DebugLog.Info("GameOverScreen.FadeIn_begin();");
        bgmManager?.stop();
        continueBtnObj?.SetActive(false);
    }

    public void FadeIn_fadeIn()
    {
        DebugLog.Info("GameOverScreen.FadeIn_fadeIn();");
        continueBtnObj?.SetActive(true);
    }

    public void FadeOutIn_fadeOut()
    {
        DebugLog.Info("GameOverScreen.FadeOutIn_fadeOut();");
        continueBtnObj?.SetActive(false);
    }

    protected override void onStateBegin(int fullPathHash)
    {
        if (fullPathHash == _State_CryAnim_ && Config.instance.isSoundOn) audioManager?.play(AudioClipType.gameover);
    }

    protected override void onStateEnd(int fullPathHash)
    {
        if (fullPathHash != _State_RetryAnim_ && fullPathHash != _State_FadeOut_) return;
        DebugLog.Info("GameOverScreen.onStateEnd(), _nextSceneType = " + _nextSceneType);
        UserData.instance.loadProgressScene(this, _nextSceneType, false);
    }

    /// <summary>The advert was watched to the end: a continue.</summary>
    public void rewardContinue()
    {
        DebugLog.Info("GameOverScreen.rewardContinue();");
        clickedContinueBtn();
    }

    /// <summary>Back into the same stage with what was placed so far.</summary>
    public void clickedContinueBtn()
    {
        DebugLog.Info("continueBtn is Clicked.");
        setBtnEnable(false);
        _nextSceneType = UserData.instance.currentSceneType;
        _animator?.SetTrigger(_Param_doRetryAnim_);
    }

    /// <summary>The same stage from empty: the play history goes before the screen closes.</summary>
    public void clickedRestartBtn()
    {
        DebugLog.Info("restartBtn is Clicked.");
        setBtnEnable(false);
        UserData.instance.clearPlayHistory();
        _nextSceneType = UserData.instance.currentSceneType;
        _animator?.SetTrigger(_Param_doFadeOut_);
    }

    /// <summary>To the title, which forgets the play history when it starts.</summary>
    public void clickedCloseBtn()
    {
        DebugLog.Info("closeBtn is Clicked.");
        setBtnEnable(false);
        _nextSceneType = SceneType.Title;
        _animator?.SetTrigger(_Param_doFadeOut_);
    }

    public void setBtnEnable(bool isEnable)
    {
        foreach (var obj in new[] { advertisingBtnObj, continueBtnObj, restartBtnObj, closeBtnObj })
        {
            var image = obj?.GetComponent<UiImage>();
            if (image != null) image.RaycastTarget = isEnable;
        }
    }
}
