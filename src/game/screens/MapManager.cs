using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Screens;

/// <summary>
/// The map: one button per stage as its state says (open, under a cloud, or not yet there), the one-time notices on
/// arrival, and the menu bar with the information, home and sound dialogs. Each visit clears the play history of the
/// stage last played.
/// Lifecycle: first frame (cover fades away, menu folded, buttons shown, notices opened, play history cleared), then
/// the handlers bound in the scene; the two saved notices report their closing through
/// <see cref="allStageClearDlgClosed"/> and <see cref="guestbookCompleteDlgClosed"/>.
/// </summary>
public class MapManager : Component
{
    public InformationDlg? infoDlg;
    public HomeDlg? homeDlg;
    public SoundDlg? soundDlg;
    public MenuBarAnimator? menuBar;

    /// <summary>One stage dialog per stage, by stage id.</summary>
    public StageDlg?[] stageDlgs = [];

    public LockedDlg? lockedDlg;
    public PopDlg? unlockedDlg;
    public PopDlg? allStageClearDlg;
    public PopDlg? guestbookCompleteDlg;

    /// <summary>The cloud over each stage's place, by stage id.</summary>
    public SceneObject?[] stageLockedBtns = [];

    /// <summary>Each stage's button, by stage id.</summary>
    public SceneObject?[] stageBtns = [];

    public FadeColorAnimator? fadeColor;
    public AudioManager? audioManager;

    protected override void OnStart()
    {
        DebugLog.Info("MapManager.Start()");
        var userData = UserData.instance;
        fadeColor?.fadeIn();
        menuBar?.setState(false);

        for (int i = 0; i < stageBtns.Length; i++)
        {
            var state = userData.stages[i].stageBtnState;
            stageBtns[i]?.SetActive(state == UserData.BtnState.CanPlay);
            if (i < stageLockedBtns.Length) stageLockedBtns[i]?.SetActive(state == UserData.BtnState.Cloud);
        }

        if (userData.unlockedStageId >= 0) unlockedDlg?.open();
        if (!userData.isShowAllStageClearDlg && userData.isAllStageClear()) allStageClearDlg?.open();
        if (!userData.isShowGuestbookCompleteDlg && userData.isGuestbookComplete()) guestbookCompleteDlg?.open();
        userData.clearPlayHistory();
    }

    /// <summary>The all-clear notice has closed: it never shows again.</summary>
    public void allStageClearDlgClosed()
    {
        DebugLog.Info("MapManager.allStageClearDlgClosed();");
        var userData = UserData.instance;
        userData.isShowAllStageClearDlg = true;
        userData.save();
    }

    /// <summary>The guestbook-complete notice has closed: it never shows again.</summary>
    public void guestbookCompleteDlgClosed()
    {
        DebugLog.Info("MapManager.guestbookCompleteDlgClosed();");
        var userData = UserData.instance;
        userData.isShowGuestbookCompleteDlg = true;
        userData.save();
    }

    public void menu_menuBtnClicked()
    {
        DebugLog.Info("menu_menuBtn is Clicked.");
        menuBar?.clickedMenuBar(() => audioManager?.play(AudioClipType.yesBtn));
    }

    public void menu_infoBtnClicked()
    {
        DebugLog.Info("menu_infoBtn is Clicked.");
        if (menuBar != null && menuBar.closeMenuBar()) infoDlg?.open();
    }

    public void menu_homeBtnClicked()
    {
        DebugLog.Info("menu_homeBtn is Clicked.");
        if (menuBar != null && menuBar.closeMenuBar()) homeDlg?.open();
    }

    public void menu_soundBtnClicked()
    {
        DebugLog.Info("menu_soundBtn is Clicked.");
        if (menuBar != null && menuBar.closeMenuBar()) soundDlg?.open();
    }

    public void stageBtnClicked(int stageId)
    {
        DebugLog.Info("MapManager.stageBtnClicked(" + stageId + ");");
        if (stageId >= 0 && stageId < stageDlgs.Length) stageDlgs[stageId]?.open();
    }

    /// <summary>The cloud over stage j passes j − 1: the stage whose guests open it.</summary>
    public void stageLockedBtnClicked(int prevStageId)
    {
        DebugLog.Info("MapManager.stageLockedBtnClicked(" + prevStageId + ");");
        if (prevStageId < 0 || prevStageId >= stageDlgs.Length || stageDlgs[prevStageId] is not { } prev) return;
        lockedDlg?.open(prevStageId, prev);
    }
}
