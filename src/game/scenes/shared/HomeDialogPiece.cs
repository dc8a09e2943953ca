/*
 * Wraps the shared yes/no dialog in a HomeDlg on its root: the component gets its animator, fade
 * and audio first, then its handlers are bound to the buttons and the fade.
 */
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>The dialog that asks whether to go back to the title; yes fades the scene out through <c>fade</c>.</summary>
public static class HomeDialogPiece
{
    public static HomeDlg Build(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager, FadeColorAnimator fade)
    {
        var confirm = ConfirmDialogPiece.Build(art, canvas, "HomeDlg", texts.get("home.title"), texts.get("home.message"),
            texts.get("home.yes"), texts.get("home.no"));
        var dialog = confirm.Dialog;
        var home = dialog.Root.AddComponent<HomeDlg>();
        home.dialog = dialog.Animator;
        home.fadeColor = fade;
        home.audioManager = audioManager;
        // ConfirmDialogPiece keeps the default close button, so this binds; the no button shares
        // the handler, so both dismiss alike.
        dialog.CloseButton?.OnClick.AddListener(home.closeBtnClicked);
        // The fade belongs to the caller, so this handler hears its onFadeOut whoever started the
        // fade.
        fade.onFadeOut.AddListener(home.fadeOutFinished);
        confirm.YesButton.OnClick.AddListener(home.yesBtnClicked);
        confirm.NoButton.OnClick.AddListener(home.closeBtnClicked);
        return home;
    }
}
