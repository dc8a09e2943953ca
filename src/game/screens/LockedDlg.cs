using System.Globalization;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Screens;

/// <summary>
/// The dialog of a place still under its cloud: how many guests of the stage before it are still needed, and a
/// button that leads to that stage's dialog. The number is drawn anew each time it opens.
/// </summary>
public class LockedDlg : Component
{
    public DialogAnimator? dialog;
    public SpriteText? needN;
    public AudioManager? audioManager;

    private StageDlg? _prevStageDlg;

    public bool isOpened => dialog?.isOpened ?? false;

    public bool isClosed => dialog?.isClosed ?? true;

    public bool open(int prevStageId, StageDlg prevStageDlg)
    {
        DebugLog.Info("LockedDlg.open(" + prevStageId + ");");
        _prevStageDlg = prevStageDlg;
        return dialog?.openDialog(() =>
        {
            audioManager?.play(AudioClipType.yesBtn);
            var userData = UserData.instance;
            var need = Math.Max(0, userData.stages[prevStageId].clearGuestN - userData.getGuestN(prevStageId));
            needN?.setText(need.ToString(CultureInfo.InvariantCulture));
        }) ?? false;
    }

    public bool close() => dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;

    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        close();
    }

    public void playPrevStageBtnClicked()
    {
        DebugLog.Info("playPrevStageBtn is Clicked.");
        if (dialog != null && dialog.closeDialog(() => audioManager?.play(AudioClipType.yesBtn))) _prevStageDlg?.open();
    }
}
