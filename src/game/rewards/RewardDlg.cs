using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Events;

namespace Nokuru.Game.Rewards;

/// <summary>
/// The offer of a rewarded advert at one place, and that place's advert: the dialog opens from the advert button,
/// its watch button plays the advert, and the reward (<see cref="onReward"/>: a continue, or one more heart) comes once
/// the advert has closed. Only the music stops while the advert plays; nothing else of the game is held.
/// Lifecycle: as <see cref="AdMobReward"/>, whose first-frame hook it runs after naming itself the dialog to drive.
/// </summary>
public class RewardDlg : AdMobReward, IRewardDlg
{
    public DialogAnimator? dialog;
    public HostEvent onReward = new();
    public AudioManager? audioManager;
    public BgmManager? bgmManager;

    public bool isOpened => dialog?.isOpened ?? false;

    public bool isClosed => dialog?.isClosed ?? true;

    protected override void OnStart()
    {
        _rewardDlg = this;
        base.OnStart();
    }

    public virtual bool open()
    {
        DebugLog.Info("RewardDlg.open();");
        return dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;
    }

    public virtual bool close()
    {
        DebugLog.Info("RewardDlg.close();");
        return dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;
    }

    public virtual void pauseGame()
    {
        DebugLog.Info("RewardDlg.pauseGame();");
        bgmManager?.stop();
    }

    /// <summary>The music comes back when it is switched on (the game-over screen had stopped it too).</summary>
    public virtual void resumeGame()
    {
        DebugLog.Info("RewardDlg.resumeGame();");
        bgmManager?.play();
    }

    public virtual void giveRewards()
    {
        DebugLog.Info("RewardDlg.giveRewards();");
        onReward.Invoke();
    }

    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        close();
    }
}
