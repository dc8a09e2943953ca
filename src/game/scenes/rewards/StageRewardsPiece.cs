using Nokuru.Game.Flow;
using Nokuru.Game.Rewards;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Rewards;

/// <summary>
/// What a stage scene offers at its end: the result and rank dialogs behind the finish's next button, the advert on
/// the game-over screen (a continue) and in the result (one more heart, where the result has heart slots), the
/// failure dialogs, the advert stand-in's interlude, and from the second stage on the store's rating prompt at the end
/// of the result's update. The tutorial has no result: its own screen leads it on.
/// </summary>
internal static class StageRewardsPiece
{
    /// <summary>Builds it all on <paramref name="canvas"/> (over the screens already there) and on canvases of its own.</summary>
    public static void Build(SceneKit kit, Transform canvas, AudioManager audioManager, BgmManager bgmManager, FadeColorAnimator fade,
        CharData guests, GameOverScreen gameOver, GameFinishScreen finish, int stageId, bool isTutorial)
    {
        var (art, texts) = (kit.Art, kit.Texts);
        var advertButton = gameOver.advertisingBtnObj?.GetComponent<UiButton>();
        if (advertButton != null)
            RewardDialogPiece.Build(art, canvas, texts, "gameOverAdvert", audioManager, bgmManager, advertButton, gameOver.rewardContinue);

        if (!isTutorial)
        {
            var result = ResultDialogPiece.Build(art, canvas, texts, audioManager, fade, guests);
            RankDialogPiece.Build(art, canvas, texts, audioManager, result.Result);
            finish.resultDlg = result.Result;
            if (result.AdvertButton != null)
                RewardDialogPiece.Build(art, canvas, texts, "resultAdvert", audioManager, bgmManager, result.AdvertButton, result.Result.rewardGuest1);
            // The first stage is cleared on the way to the title; a review is asked for from the second clear on.
            if (stageId > 0) result.Result.reviewDlg = result.Dialog.Root.AddComponent<ReviewDlg>();
        }

        AdvertInterludePiece.Build(kit, texts);
        RatingPromptPiece.Build(kit, texts, audioManager);
    }
}
