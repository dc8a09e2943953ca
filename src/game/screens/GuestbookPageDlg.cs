using System.Globalization;
using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Screens;

/// <summary>
/// A guest's page in the guestbook: the card (picture, name, the two lines, the guest's number) and arrows to the
/// collected guest before and after it in the same stage, passing over those not yet collected.
/// </summary>
public class GuestbookPageDlg : Component
{
    /// <summary>The page's picture window sits this far (canvas units) from where the stage's card puts a guest.</summary>
    public static readonly Vector2 PICTURE_OFFSET = new(-34f, 15f);

    public DialogAnimator? dialog;
    public UiRect? charRectT;
    public UiImage? charImage;
    public UiText? nameText;
    public UiText? titleText;
    public UiText? line0Text;
    public UiText? line1Text;
    public UiText? numberText;

    /// <summary>The guest descriptions by stage id; none for a stage without guests or whose descriptions are missing.</summary>
    public CharData?[] charDatas = [];

    public AudioManager? audioManager;
    public SceneObject? prevBtn;
    public SceneObject? prevBtn_disable;
    public SceneObject? nextBtn;
    public SceneObject? nextBtn_disable;

    private int _stageId = -1;
    private int _charId = -1;

    public bool isOpened => dialog?.isOpened ?? false;

    public bool isClosed => dialog?.isClosed ?? true;

    /// <summary>The guest shown: its stage and guest id, −1 before the first opening.</summary>
    public (int stageId, int charId) shown => (_stageId, _charId);

    public bool open(int stageId, int charId)
    {
        DebugLog.Info(string.Format(CultureInfo.InvariantCulture, "GuestbookPageDlg.open({0}, {1});", stageId, charId));
        if (guestOf(stageId, charId) == null)
        {
            DebugLog.Error($"GuestbookPageDlg.open: the guest {charId} of stage {stageId} has no description.");
            return false;
        }
        _stageId = stageId;
        _charId = charId;
        updateProc();
        return dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;
    }

    public bool close() => dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;

    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        close();
    }

    public void prevBtnClicked()
    {
        DebugLog.Info("GuestbookPageDlg.prevBtnClicked(), _charId = " + _charId);
        if (!isOpened) return;
        var prev = UserData.instance.getPrevGuestId(_stageId, _charId);
        if (prev < 0 || guestOf(_stageId, prev) == null) return;
        _charId = prev;
        updateProc();
    }

    public void nextBtnClicked()
    {
        DebugLog.Info("GuestbookPageDlg.nextBtnClicked(), _charId = " + _charId);
        if (!isOpened) return;
        var next = UserData.instance.getNextGuestId(_stageId, _charId);
        if (next < 0 || guestOf(_stageId, next) == null) return;
        _charId = next;
        updateProc();
    }

    private CharData.Guest? guestOf(int stageId, int charId)
    {
        if (stageId < 0 || stageId >= charDatas.Length || charDatas[stageId] is not { } data) return null;
        return charId >= 0 && charId < data.guests.Count ? data.guests[charId] : null;
    }

    private void updateProc()
    {
        var guest = guestOf(_stageId, _charId)!;
        var texts = GameTexts.instance;
        if (charImage != null) charImage.Sprite = guest.sprite;
        if (charRectT != null)
        {
            var z = charRectT.Transform.LocalPosition.Z;
            var at = guest.localPosition + PICTURE_OFFSET;
            charRectT.Transform.LocalPosition = new Vector3(at.X, at.Y, z);
            charRectT.SizeDelta = guest.sizeDelta;
        }
        if (nameText != null) nameText.Text = string.Format(CultureInfo.InvariantCulture, texts.get("guestbookPage.name"), guest.nameText);
        if (titleText != null) titleText.Text = texts.get("charDlg.namePrefix") + guest.nameText;
        if (line0Text != null) line0Text.Text = guest.line0Text;
        if (line1Text != null) line1Text.Text = guest.line1Text;
        if (numberText != null) numberText.Text = string.Format(CultureInfo.InvariantCulture, texts.get("guestbookPage.number"), _charId + 1);

        var userData = UserData.instance;
        bool hasPrev = reachable(userData.getPrevGuestId(_stageId, _charId));
        bool hasNext = reachable(userData.getNextGuestId(_stageId, _charId));
        prevBtn?.SetActive(hasPrev);
        prevBtn_disable?.SetActive(!hasPrev);
        nextBtn?.SetActive(hasNext);
        nextBtn_disable?.SetActive(!hasNext);
    }

    // A collected guest whose description is there (a stage's descriptions may stop short of its guest list).
    private bool reachable(int charId) => charId >= 0 && guestOf(_stageId, charId) != null;
}
