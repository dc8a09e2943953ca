using System.Numerics;
using Nokuru.Game.Rewards;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Rewards;

/// <summary>
/// One place's rewarded advert: the offer dialog (a little screen with a play mark and a heart, what the advert
/// brings, the watch button and the close button) with the <see cref="RewardDlg"/> that loads the place's advert and
/// drives the given advert button, and the failure dialog that says when the advert could not be shown.
/// </summary>
internal static class RewardDialogPiece
{
    /// <summary>
    /// Builds both dialogs as the last children of <paramref name="canvas"/>. <paramref name="place"/> names the texts
    /// ("PLACE.title", "PLACE.message"); <paramref name="advertButton"/> opens the offer; <paramref name="reward"/> is
    /// what a watched advert gives.
    /// </summary>
    public static RewardDlg Build(ArtLibrary art, Transform canvas, GameTexts texts, string place, AudioManager audioManager,
        BgmManager bgmManager, UiButton advertButton, Action reward)
    {
        var offer = RewardsLook.Dialog(art, canvas, "RewardDlg_" + place, new Vector2(700f, 560f), texts.get(place + ".title"));
        var content = offer.Content.Transform;
        RewardsLook.Picture(art, content, "Picture", RewardsLook.Art + "advert_offer.svg", new Vector2(300f, 190f), new Vector2(0f, 130f));
        RewardsLook.Words(content, "Message", texts.get(place + ".message"), new Vector2(600f, 120f), new Vector2(0f, -32f), 30f, wrap: true);
        var watch = RewardsLook.Button(art, content, "WatchAdBtn", UiParts.YesButton, texts.get("advert.watch"), new Vector2(0f, -170f),
            new Vector2(300f, 110f), iconArt: "stage_ui/icon_advert.svg");

        var dlg = offer.Root.AddComponent<RewardDlg>();
        dlg.dialog = offer.Animator;
        dlg.audioManager = audioManager;
        dlg.bgmManager = bgmManager;
        var ids = AdvertSettings.instance;
        (dlg._androidAdUnitId, dlg._iOSAdUnitId) = (ids.androidAdUnitId, ids.iOSAdUnitId);
        dlg._rewardBtnObj = advertButton.SceneObject;
        dlg._rewardFailedDlg = Failed(art, canvas, texts, audioManager);
        dlg.onReward.AddListener(reward);
        advertButton.OnClick.AddListener(dlg.rewardBtnClicked);
        watch.OnClick.AddListener(dlg.watchAdBtnClicked);
        offer.CloseButton!.OnClick.AddListener(dlg.closeBtnClicked);
        return dlg;
    }

    private static RewardFailedDlg Failed(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager)
    {
        var dialog = RewardsLook.Dialog(art, canvas, "RewardFailedDlg", new Vector2(640f, 500f), texts.get("advertFailed.title"),
            hasCloseButton: false);
        var content = dialog.Content.Transform;
        RewardsLook.Picture(art, content, "Picture", RewardsLook.Art + "advert_failed.svg", new Vector2(300f, 190f), new Vector2(0f, 110f));
        RewardsLook.Words(content, "Message", texts.get("advertFailed.message"), new Vector2(560f, 100f), new Vector2(0f, -40f), 30f, wrap: true);
        var ok = RewardsLook.Button(art, content, "CloseBtn", UiParts.YesButton, texts.get("advertFailed.ok"), new Vector2(0f, -150f));
        var failed = dialog.Root.AddComponent<RewardFailedDlg>();
        failed.dialog = dialog.Animator;
        failed.audioManager = audioManager;
        ok.OnClick.AddListener(failed.closeBtnClicked);
        dialog.Root.GetComponent<BackButton>()!.button = ok;
        return failed;
    }
}
