using System.Globalization;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Screens;

/// <summary>
/// The guestbook: one page per stage with guests (page p is stage p + 1), each collected guest's picture on it (a
/// button that opens the guest's page), the collected and total counts, and arrows to the page before and to the next
/// one once that stage is open, so it never shows the page of a place the player cannot reach yet.
/// </summary>
public class GuestbookDlg : Component
{
    /// <summary>A page of the book: its folder and the guests' pictures on it, by guest id (none for a guest the data does not describe).</summary>
    public struct Page
    {
        public SceneObject? folder;
        public SceneObject?[] charObjs;
    }

    public DialogAnimator? dialog;
    public Page[] pages = [];
    public AudioManager? audioManager;
    public SceneObject? prevBtn;
    public SceneObject? prevBtn_disable;
    public SceneObject? nextBtn;
    public SceneObject? nextBtn_disable;
    public SpriteText? getGuestNText;
    public SpriteText? getGuestMaxNText;
    public GuestbookPageDlg? guestbookPageDlg;

    private int _stageId = 1;

    public bool isOpened => dialog?.isOpened ?? false;

    public bool isClosed => dialog?.isClosed ?? true;

    /// <summary>The stage whose page shows.</summary>
    public int stageId => _stageId;

    private int _index => _stageId - 1;

    private bool _canPrev => _index > 0;

    private bool _canNext =>
        _index < pages.Length - 1 && UserData.instance.stages[_stageId + 1].stageBtnState == UserData.BtnState.CanPlay;

    public bool open(int stageId)
    {
        DebugLog.Info(string.Format(CultureInfo.InvariantCulture, "GuestbookDlg.open({0});", stageId));
        if (stageId < 1 || stageId > pages.Length)
        {
            DebugLog.Error("GuestbookDlg.open: the stage " + stageId + " has no page.");
            return false;
        }
        _stageId = stageId;
        updateProc();
        return dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;
    }

    public bool close() => dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;

    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        close();
    }

    public void charBtnClicked(int charId)
    {
        DebugLog.Info("GuestbookDlg.charBtnClicked(" + charId + ");");
        guestbookPageDlg?.open(_stageId, charId);
    }

    public void prevBtnClicked()
    {
        DebugLog.Info("GuestbookDlg.prevBtnClicked(), _stageId = " + _stageId);
        if (!isOpened || _stageId - 1 <= 0) return;
        _stageId--;
        updateProc();
    }

    public void nextBtnClicked()
    {
        DebugLog.Info("GuestbookDlg.nextBtnClicked(), _stageId = " + _stageId);
        if (!isOpened || !_canNext) return;
        _stageId++;
        updateProc();
    }

    private void updateProc()
    {
        var userData = UserData.instance;
        for (int p = 0; p < pages.Length; p++) pages[p].folder?.SetActive(_stageId == p + 1);
        var charObjs = pages[_index].charObjs ?? [];
        for (int j = 0; j < charObjs.Length; j++)
            charObjs[j]?.SetActive(j < userData.getGuestMaxN(_stageId) && userData.isGetGuest(_stageId, j));

        prevBtn?.SetActive(_canPrev);
        prevBtn_disable?.SetActive(!_canPrev);
        var canNext = _canNext;
        nextBtn?.SetActive(canNext);
        nextBtn_disable?.SetActive(!canNext);

        getGuestNText?.setText(userData.getGuestN(_stageId).ToString(CultureInfo.InvariantCulture));
        getGuestMaxNText?.setText(userData.getGuestMaxN(_stageId).ToString(CultureInfo.InvariantCulture));
    }
}
