using Nokuru.Game.Progress;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Screens;

/// <summary>
/// The guest card that pops up on the stage when a collected guest arrives. While a card is up the stage's
/// game-over and finish wait for it, through <see cref="GlobalTmp.isOpenedCharDlg"/>, raised when a card opens and
/// lowered as soon as its closing starts.
/// </summary>
public class CharDlg : Component, ItemController.ICharDlg
{
    private const string _CHAR_PREFIX = "char_";

    public DialogAnimator? dialog;
    public UiRect? charRectT;
    public UiImage? charImage;
    public UiText? titleText;
    public UiText? line0Text;
    public UiText? line1Text;
    public CharData? charData;
    public AudioManager? audioManager;

    public bool isOpened => dialog?.isOpened ?? false;

    public bool isClosed => dialog?.isClosed ?? true;

    /// <summary>Fills the card for the guest object named <paramref name="charName"/> and opens it; false for a guest the stage does not describe.</summary>
    public bool open(string charName)
    {
        DebugLog.Info("charName = " + charName);
        var guest = charData?.guests.Find(g => _CHAR_PREFIX + g.spriteName == charName);
        if (guest == null) return false;

        if (charImage != null) charImage.Sprite = guest.sprite;
        if (charRectT != null)
        {
            var position = charRectT.Transform.LocalPosition;
            charRectT.Transform.LocalPosition = new(guest.localPosition.X, guest.localPosition.Y, position.Z);
            charRectT.SizeDelta = guest.sizeDelta;
        }
        if (titleText != null) titleText.Text = GameTexts.instance.get("charDlg.namePrefix") + guest.nameText;
        if (line0Text != null) line0Text.Text = guest.line0Text;
        if (line1Text != null) line1Text.Text = guest.line1Text;
        GlobalTmp.instance.isOpenedCharDlg = true;
        return dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;
    }

    public bool close() =>
        dialog?.closeDialog(() =>
        {
            audioManager?.play(AudioClipType.closeBtn);
            GlobalTmp.instance.isOpenedCharDlg = false;
        }) ?? false;

    public void okBtnClicked()
    {
        DebugLog.Info("okBtn is Clicked.");
        close();
    }
}
