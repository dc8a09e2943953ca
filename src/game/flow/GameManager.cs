using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Flow;

/// <summary>
/// The stage's menu: the menu bar with information, home and sound, the shuffle banner and its dialog. It follows
/// two of the stage's values: the UI switch turns the dialog layers and the close-up background on and off, and the
/// heart count brings the shuffle banner in (at least one heart to pay with) or takes it away. A stage that the
/// player reaches with almost none of its guests gives five to start with.
/// Lifecycle: first frame (menu bar folded, banner in or out by the hearts held, first guests); the rest are button
/// handlers and the two listeners.
/// </summary>
public class GameManager : Component
{
    private const int _FIRST_GUEST_N = 5;
    private const int _FIRST_GUEST_MAX_COLLECTED_N = 4;

    public SceneObject? menuBarObj;
    public MenuBarAnimator? menuBar;
    public SceneObject? shuffleBannerBtnObj;
    public BannerBtnAnimator? shuffleBannerBtn;
    public InformationDlg? infoDlg;
    public HomeDlg? homeDlg;
    public SoundDlg? soundDlg;
    public ShuffleDlg? shuffleDlg;
    public UiImage? focusCameraBg;
    public UiGroup[] dialogCanvases = [];
    public AudioManager? audioManager;

    protected override void OnStart()
    {
        DebugLog.Info("GameManager.start();");
        menuBar?.setState(false);
        // The banner is in whenever the player holds a heart, from the first frame on: hearts kept from an earlier
        // visit bring no change of hearts that would slide it in.
        shuffleBannerBtn?.setState(GameState.instance is { heartN: > 0 });
        var userData = UserData.instance;
        // The counts are the ones taken when the stage was entered, so a continue or restart grants again.
        if (userData.currentGuestMaxN >= _FIRST_GUEST_N && userData.currentGuestN <= _FIRST_GUEST_MAX_COLLECTED_N)
            userData.addRandomGuest(_FIRST_GUEST_N);
    }

    public void menu_menuBtnClicked()
    {
        DebugLog.Info("menu_menuBtn is Clicked.");
        menuBar?.clickedMenuBar(() => audioManager?.play(AudioClipType.yesBtn));
    }

    public void menu_infoBtnClicked()
    {
        DebugLog.Info("menu_infoBtn is Clicked.");
        if (infoDlg?.open() == true) closeMenuBar();
    }

    public void menu_homeBtnClicked()
    {
        DebugLog.Info("menu_homeBtn is Clicked.");
        if (homeDlg?.open() == true) closeMenuBar();
    }

    public void menu_soundBtnClicked()
    {
        DebugLog.Info("menu_soundBtn is Clicked.");
        if (soundDlg?.open() == true) closeMenuBar();
    }

    public void shuffleBannerBtnClicked()
    {
        DebugLog.Info("shuffleBannerBtn is Clicked.");
        if (shuffleDlg?.open() == true && shuffleBannerBtn is { isOpened: true }) shuffleBannerBtn.close();
    }

    public void shuffleDlg_yesBtnClicked()
    {
        DebugLog.Info("shuffleDlg_yesBtn is Clicked.");
        if (shuffleDlg?.yesBtnClicked() == true) audioManager?.play(AudioClipType.yesBtn);
    }

    public void shuffleDlg_noBtnClicked()
    {
        DebugLog.Info("shuffleDlg_noBtn is Clicked.");
        shuffleDlg?.close();
    }

    /// <summary>Bound to the shuffle dialog's closed event: the banner comes back while a heart is left.</summary>
    public void shuffleDlg_Closed()
    {
        DebugLog.Info("GameManager.shuffleDlg_Closed();");
        if (GameState.instance is { heartN: > 0 })
            shuffleBannerBtn?.openBannerBtn(() => audioManager?.play(AudioClipType.yesBtn));
    }

    public void setMenuBarActive(bool isActive)
    {
        DebugLog.Info("GameManager.setMenuBarActive(), isActive = " + isActive);
        menuBarObj?.SetActive(isActive);
        shuffleBannerBtnObj?.SetActive(isActive);
    }

    public void receive_isEnableUI(bool value)
    {
        DebugLog.Info("GameManager.receive_isEnableUI(), value = " + value);
        if (focusCameraBg != null) focusCameraBg.RaycastTarget = value;
        foreach (var canvas in dialogCanvases) canvas.Enabled = value;
    }

    public void receive_heartN(int value)
    {
        DebugLog.Info("GameManager.receive_heartN(), value = " + value);
        if (shuffleBannerBtn == null) return;
        if (value <= 0) shuffleBannerBtn.closeBannerBtn(() => audioManager?.play(AudioClipType.closeBtn));
        else shuffleBannerBtn.openBannerBtn(() => audioManager?.play(AudioClipType.yesBtn));
    }

    private void closeMenuBar()
    {
        if (menuBar is { isOpened: true }) menuBar.closeMenuBar();
    }
}
