/*
 * Builds the rating prompt hidden behind no other piece of state than its RatingPrompt component,
 * which receives the star, "not now" and dialog-closed calls. The question and the thanks share
 * one place, and each star carries a lit picture that starts switched off, so the component
 * changes what is seen by switching objects on and off.
 */
using System.Numerics;
using Nokuru.Game.Rewards;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Rewards;

/// <summary>
/// The review stand-in's rating prompt, on the interlude's canvas of its own: a small panel asking whether the player
/// enjoys the game, five star buttons, "not now", and a line saying that nothing leaves the machine. Esc is "not now".
/// </summary>
internal static class RatingPromptPiece
{
    public const int StarN = 5;
    private const float StarPitch = 104f;

    public static RatingPrompt Build(SceneKit kit, GameTexts texts, AudioManager audioManager)
    {
        var art = kit.Art;
        var canvas = kit.Canvas("RatingCanvas");
        // The interlude's order lies above the fade cover, so the prompt can be seen and used over
        // it too.
        canvas.SceneObject.GetComponent<Canvas>()!.SortingOrder = AdvertInterludePiece.SortingOrder;
        var dialog = RewardsLook.Dialog(art, canvas, "RatingPrompt", new Vector2(720f, 520f), texts.get("rating.title"), hasCloseButton: false);
        var content = dialog.Content.Transform;
        var prompt = dialog.Root.AddComponent<RatingPrompt>();
        prompt.dialog = dialog.Animator;
        prompt.audioManager = audioManager;
        dialog.Animator.onClosed.AddListener(prompt.dialogClosed);

        prompt.questionObj = RewardsLook.Words(content, "Question", texts.get("rating.question"), new Vector2(620f, 56f), new Vector2(0f, 150f), 32f)
            .SceneObject;
        // Same position as the question, so only one of the two should be active at a time; the
        // question starts out shown.
        var thanks = RewardsLook.Words(content, "Thanks", texts.get("rating.thanks"), new Vector2(620f, 56f), new Vector2(0f, 150f), 36f, bold: true);
        thanks.SceneObject.SetActive(false);
        prompt.thanksObj = thanks.SceneObject;

        prompt.starOnObjs = new SceneObject[StarN];
        for (int i = 0; i < StarN; i++)
        {
            // Declared inside the loop so that each lambda keeps its own value, from 1 to 5. The
            // third star has i = 2, reports 3 and has its lit picture at starOnObjs[2].
            int stars = i + 1;
            // Centres the row for any StarN: five stars sit at x = -208, -104, 0, 104 and 208,
            // with 8 units between pictures 96 wide.
            var at = new Vector2((i - (StarN - 1) * 0.5f) * StarPitch, 46f);
            var star = RewardsLook.Picture(art, content, $"Star{stars}", RewardsLook.Art + "star_empty.svg", new Vector2(96f), at);
            // The button is hit through this picture, so it has to take the pointer.
            star.RaycastTarget = true;
            star.SceneObject.AddComponent<UiButton>().OnClick.AddListener(() => prompt.starBtnClicked(stars));
            var lit = RewardsLook.Picture(art, star.Transform, "Lit", RewardsLook.Art + "star.svg", new Vector2(96f), Vector2.Zero);
            lit.SceneObject.SetActive(false);
            prompt.starOnObjs[i] = lit.SceneObject;
        }

        var notNow = RewardsLook.Button(art, content, "NotNowBtn", UiParts.NoButton, texts.get("rating.notNow"), new Vector2(0f, -78f));
        notNow.OnClick.AddListener(prompt.notNowBtnClicked);
        // With no close button on the frame, Esc is tied to "not now" and so takes the same path
        // as a click on it.
        dialog.Root.GetComponent<BackButton>()!.button = notNow;
        RewardsLook.Words(content, "Note", texts.get("rating.note"), new Vector2(620f, 40f), new Vector2(0f, -172f), 24f);
        return prompt;
    }
}
