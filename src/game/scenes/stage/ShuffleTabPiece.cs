/*
 * Builds the shuffle banner and its confirm dialog, and hands both to the GameManager, whose
 * methods receive the clicks. The banner button, the answers and the closed event are wired
 * straight to the manager, while the ShuffleDlg on the dialog's root holds the animator, item
 * controller and audio manager.
 */
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>The shuffle tab that slides in over the picture's lower right, and its dialog: a shuffle costs a heart, so it asks first.</summary>
internal static class ShuffleTabPiece
{
    public static void Build(ArtLibrary art, Transform canvas, GameTexts texts, GameManager manager, ItemController controller,
        AudioManager audioManager)
    {
        var banner = BannerButtonPiece.Build(art, canvas, "ShuffleBanner", "ui/icon_shuffle.svg", texts.get("shuffle.title"), 0.26f);
        banner.Button.OnClick.AddListener(manager.shuffleBannerBtnClicked);
        manager.shuffleBannerBtnObj = banner.Root;
        manager.shuffleBannerBtn = banner.Animator;

        var confirm = ConfirmDialogPiece.Build(art, canvas, "ShuffleDlg", texts.get("shuffle.title"), texts.get("shuffle.message"),
            texts.get("shuffle.yes"), texts.get("shuffle.no"));
        var dialog = confirm.Dialog;
        var shuffle = dialog.Root.AddComponent<ShuffleDlg>();
        shuffle.dialog = dialog.Animator;
        shuffle.itemController = controller;
        shuffle.audioManager = audioManager;
        // Closing counts as declining, through the same handler as No; a dialog built without a
        // close button skips this.
        dialog.CloseButton?.OnClick.AddListener(manager.shuffleDlg_noBtnClicked);
        // This follows the animator's event, not a click, so the manager hears of the closing
        // separately from the answer.
        dialog.Animator.onClosed.AddListener(manager.shuffleDlg_Closed);
        confirm.YesButton.OnClick.AddListener(manager.shuffleDlg_yesBtnClicked);
        confirm.NoButton.OnClick.AddListener(manager.shuffleDlg_noBtnClicked);
        manager.shuffleDlg = shuffle;
    }
}
