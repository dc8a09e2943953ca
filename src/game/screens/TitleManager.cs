using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Screens;

/// <summary>
/// The title screen: the start button (its first-start look for a new player), the map button once the player has
/// passed the title in the story, and the menu bar with the credits, the information and the sound dialogs. Each
/// visit clears the play history of the stage last played. A credited track whose address is not set keeps its line
/// in the credits but shows no copy button.
/// Lifecycle: first frame (buttons shown, cover fades away, menu bar folded, play history cleared), then the
/// handlers bound in the scene; <see cref="fadeOutFinished"/> leaves the title.
/// </summary>
public class TitleManager : Component
{
    public enum Selected
    {
        None = 0,
        StartBtn = 1,
        MapBtn = 2,
    }

    public SceneObject? firstStartBtnObj;
    public SceneObject? startBtnObj;
    public SceneObject? mapBtnObj;
    public InformationDlg? infoDlg;
    public DialogAnimator? creditDlg;
    public DialogAnimator? copyUrlDlg;
    public SoundDlg? soundDlg;
    public MenuBarAnimator? menuBar;
    public FadeColorAnimator? fadeColor;
    public AudioManager? audioManager;

    /// <summary>The credits' copy buttons, track 1 first.</summary>
    public SceneObject?[] copyUrlBtnObjs = [];

    private Selected _selected = Selected.None;

    /// <summary>Which button started the leaving fade.</summary>
    internal Selected selected => _selected;

    protected override void OnStart()
    {
        var userData = UserData.instance;
        var isNewPlayer = userData.progress == 0;
        DebugLog.Info("TitleManager.Start(), progress = " + userData.progress + ", isShowMapBtn = " + userData.isShowMapBtn);
        firstStartBtnObj?.SetActive(isNewPlayer);
        startBtnObj?.SetActive(!isNewPlayer);
        mapBtnObj?.SetActive(userData.isShowMapBtn);
        for (int i = 0; i < copyUrlBtnObjs.Length; i++)
            copyUrlBtnObjs[i]?.SetActive(GameLinks.instance.trackUrl(i + 1) != null);
        fadeColor?.fadeIn();
        menuBar?.setState(false);
        userData.clearPlayHistory();
    }

    public void menu_menuBtnClicked()
    {
        DebugLog.Info("menu_menuBtn is Clicked.");
        menuBar?.clickedMenuBar(() => play(AudioClipType.yesBtn));
    }

    public void menu_creditBtnClicked()
    {
        DebugLog.Info("menu_creditBtn is Clicked.");
        if (menuBar != null && menuBar.closeMenuBar()) creditDlg?.openDialog();
    }

    public void menu_infoBtnClicked()
    {
        DebugLog.Info("menu_infoBtn is Clicked.");
        if (menuBar != null && menuBar.closeMenuBar()) infoDlg?.open();
    }

    public void menu_soundBtnClicked()
    {
        DebugLog.Info("menu_soundBtn is Clicked.");
        if (menuBar != null && menuBar.closeMenuBar()) soundDlg?.open();
    }

    public void startBtnClicked()
    {
        DebugLog.Info("startBtn is Clicked.");
        _selected = Selected.StartBtn;
        fadeColor?.fadeOut();
    }

    public void mapBtnClicked()
    {
        DebugLog.Info("mapBtn is Clicked.");
        _selected = Selected.MapBtn;
        fadeColor?.fadeOut();
    }

    public void creditDlg_closeBtnClicked()
    {
        DebugLog.Info("creditDlg_closeBtn is Clicked.");
        creditDlg?.closeDialog(() => play(AudioClipType.closeBtn));
    }

    public void creditDlg_music001_copyUrlBtnClicked() => copyUrlBtnClicked(1);

    public void creditDlg_music002_copyUrlBtnClicked() => copyUrlBtnClicked(2);

    public void creditDlg_music003_copyUrlBtnClicked() => copyUrlBtnClicked(3);

    public void creditDlg_music004_copyUrlBtnClicked() => copyUrlBtnClicked(4);

    public void creditDlg_music005_copyUrlBtnClicked() => copyUrlBtnClicked(5);

    public void copyUrlDlg_closeBtnClicked()
    {
        DebugLog.Info("copyUrlDlg_closeBtn is Clicked.");
        copyUrlDlg?.closeDialog(() => play(AudioClipType.closeBtn));
    }

    public void fadeOutFinished()
    {
        DebugLog.Info("TitleManager.fadeOutFinished();");
        switch (_selected)
        {
            case Selected.MapBtn:
                SceneUtils.loadScene(this, SceneType.Map, null, null);
                break;
            case Selected.StartBtn:
                UserData.instance.loadProgressScene(this);
                break;
        }
    }

    private void copyUrlBtnClicked(int n)
    {
        DebugLog.Info("creditDlg_music" + n.ToString("000") + "_copyUrlBtn is Clicked.");
        var url = GameLinks.instance.trackUrl(n);
        if (url == null)
        {
            DebugLog.Error("TitleManager: track " + n + " has no web address to copy.");
            return;
        }
        openCopyUrlDlg(url);
    }

    private void openCopyUrlDlg(string url)
    {
        Engine.Running.Services.Platform.Clipboard.SetText(url);
        copyUrlDlg?.openDialog(() => play(AudioClipType.yesBtn));
    }

    private void play(AudioClipType type) => audioManager?.play(type);
}
