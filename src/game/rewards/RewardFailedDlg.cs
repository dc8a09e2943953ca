using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Rewards;

/// <summary>Tells the player that the advert could not be shown, so no reward comes; its close button closes it.</summary>
public class RewardFailedDlg : ARewardFailedDlg
{
    public DialogAnimator? dialog;
    public AudioManager? audioManager;

    public bool isOpened => dialog?.isOpened ?? false;

    public bool isClosed => dialog?.isClosed ?? true;

    public override bool open()
    {
        DebugLog.Info("RewardFailedDlg.open();");
        return dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;
    }

    public bool close()
    {
        DebugLog.Info("RewardFailedDlg.close();");
        return dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;
    }

    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        close();
    }
}
