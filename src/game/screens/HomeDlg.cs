using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Screens;

/// <summary>
/// The home dialog of the map and the stages: asks whether to go back to the title, and if so fades the scene out
/// and goes there through the loading screen without moving the player's position.
/// </summary>
public class HomeDlg : Component
{
    public DialogAnimator? dialog;
    public FadeColorAnimator? fadeColor;
    public AudioManager? audioManager;

    private bool _isFadeOut;

    public bool open() => dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;

    public bool close() => dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;

    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        close();
    }

    public void yesBtnClicked()
    {
        DebugLog.Info("yesBtn is Clicked.");
        dialog?.closeDialog(() =>
        {
            audioManager?.play(AudioClipType.yesBtn);
            fadeColor?.fadeOut();
            _isFadeOut = true;
        });
    }

    /// <summary>Bound to the cover's fade-out; only the fade started here leads to the title.</summary>
    public void fadeOutFinished()
    {
        DebugLog.Info("HomeDlg.fadeOutFinished(), _isFadeOut = " + _isFadeOut);
        if (!_isFadeOut) return;
        UserData.instance.loadProgressScene(this, SceneType.Title, false);
    }
}
