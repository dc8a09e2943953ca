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
/// The rank dialog over the result: one picture per rank, a pot that grows from a sprout to a crowned bloom, with the
/// rank's name under it, and a row of star sockets in which the rank's stars light one by one. OK closes it. The share
/// button has nothing to share to on a desktop and is left out.
/// </summary>
internal static class RankDialogPiece
{
    /// <summary>The ranks, and so the stars: rank r is reached from 1 − 2^−(r−1) of the best score.</summary>
    public const int RankN = 5;

    private const float MarkPitch = 92f;

    public static RankDlg Build(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager, ResultDlg result)
    {
        var dialog = RewardsLook.Dialog(art, canvas, "RankDlg", new Vector2(640f, 580f), texts.get("rank.title"), hasCloseButton: false);
        var content = dialog.Content.Transform;
        var rank = dialog.Root.AddComponent<RankDlg>();
        rank.dialog = dialog.Animator;
        rank.audioManager = audioManager;
        rank.resultDlg = result;
        result.rankDlg = rank;

        rank.rankImages = new SceneObject[RankN];
        for (int r = 1; r <= RankN; r++)
        {
            var holder = UiParts.Box($"Rank{r}", content, UiParts.Centre, UiParts.Centre, new Vector2(540f, 300f), new Vector2(0f, 82f));
            RewardsLook.Picture(art, holder.Transform, "Picture", RewardsLook.Art + $"rank_{r}.svg", new Vector2(288f, 208f), new Vector2(0f, 52f));
            RewardsLook.Words(holder.Transform, "Name", texts.get($"rank.{r}"), new Vector2(540f, 60f), new Vector2(0f, -82f), 40f, bold: true);
            holder.SceneObject.SetActive(false);
            rank.rankImages[r - 1] = holder.SceneObject;
        }

        rank.rankHands = new SceneObject[RankN];
        for (int i = 0; i < RankN; i++)
        {
            var at = new Vector2((i - (RankN - 1) * 0.5f) * MarkPitch, -84f);
            RewardsLook.Picture(art, content, $"Socket{i}", RewardsLook.Art + "star_empty.svg", new Vector2(78f), at);
            var mark = RewardsLook.Picture(art, content, $"Mark{i}", RewardsLook.Art + "star.svg", new Vector2(78f), at);
            mark.SceneObject.SetActive(false);
            rank.rankHands[i] = mark.SceneObject;
        }

        var ok = RewardsLook.Button(art, content, "CloseBtn", UiParts.YesButton, texts.get("rank.ok"), new Vector2(0f, -190f));
        ok.OnClick.AddListener(rank.rankDlg_closeBtnClicked);
        dialog.Root.GetComponent<BackButton>()!.button = ok;
        return rank;
    }
}
