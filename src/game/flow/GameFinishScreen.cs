using Nokuru.Game.Progress;
using Nokuru.Game.Rewards;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Flow;

/// <summary>
/// The finish: clears the play furniture away so the whole picture shows, and its next button leads on, to the
/// result dialog where the scene has one, else through a fade to the next scene of the progress.
/// Lifecycle: no hooks of its own; <see cref="signalShowResult"/> is a finish timeline signal, the rest are the
/// next button and the cover's fade-out.
/// </summary>
public class GameFinishScreen : Component
{
    private const float _NEXT_BTN_FADE_TIME = 0.236f;

    public GameManager? gameManager;
    public SceneObject? tableObj;
    public SceneObject? mindMeterObj;
    public ItemController? itemController;
    public SceneObject? nextBtnObj;
    public SceneObject? titleObj;
    public Curve? fadeCurve;

    /// <summary>The result dialog; a scene without one fades straight on.</summary>
    public ResultDlg? resultDlg;
    public FadeColorAnimator? fadeColor;

    private bool _isFadeOut;

    public void signalShowResult()
    {
        DebugLog.Info("GameFinishScreen.signalShowResult();");
        gameManager?.setMenuBarActive(false);
        tableObj?.SetActive(false);
        mindMeterObj?.SetActive(false);
        itemController?.showAllStage();
    }

    public void clickedNextBtn()
    {
        DebugLog.Info("GameFinishScreen.clickedNextBtn();");
        if (nextBtnObj?.GetComponent<UiButton>() is { } button) button.Interactable = false;
        if (nextBtnObj?.GetComponent<UiGroup>() is { } group)
        {
            RoutineUIUtils.fadeOut(group, this, _NEXT_BTN_FADE_TIME, fadeCurve, () =>
            {
                nextBtnObj.SetActive(false);
                titleObj?.SetActive(false);
            });
        }

        if (resultDlg != null)
        {
            resultDlg.open();
            return;
        }
        _isFadeOut = true;
        fadeColor?.fadeOut();
    }

    /// <summary>Bound to the cover's fade-out; only the fade this screen started leads on.</summary>
    public void fadeOutFinished()
    {
        DebugLog.Info("GameFinishScreen.fadeOutFinished(), _isFadeOut = " + _isFadeOut);
        if (!_isFadeOut) return;
        UserData.instance.loadNextProgressScene(this);
    }
}
