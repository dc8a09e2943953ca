using System.Numerics;
using Nokuru.Game.Rewards;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Rewards;

/// <summary>
/// The result dialog of a stage: on the left the four result classes, each on its own chip with its count, and the
/// total below them; on the right, for a stage with guests, a row of heart slots (one per guest, at most as many as
/// hearts a result can turn) and one slot per guest, lit with the guest's picture once collected and a soft ghost of
/// it until then. The bonus mark is a stamp at the foot of the scores; the close button, and the advert button for one
/// more heart where there are heart slots, sit at the panel's foot. A stage without guests gets the narrow panel of
/// the scores alone.
/// </summary>
internal sealed class ResultDialogPiece
{
    /// <summary>The most hearts one result can turn: five held, one from an advert and the two bonus hearts.</summary>
    public const int HeartSlotMax = 8;

    private const float SlotPitch = 68f;
    private const float SlotSize = 60f;
    private const int SlotColumns = 8;

    /// <summary>The result classes in the order of the progress record's counts, each with its chip.</summary>
    private static readonly string[] ClassNames = ["wonderful", "beautiful", "nice", "good"];

    private static readonly Color GhostTint = Color.FromHex("#C9B49A").WithAlpha(0.45f);

    private ResultDialogPiece(DialogPiece dialog, ResultDlg result, UiButton? advert)
    {
        Dialog = dialog;
        Result = result;
        AdvertButton = advert;
    }

    public DialogPiece Dialog { get; }
    public ResultDlg Result { get; }

    /// <summary>The advert button for one more heart; null for a stage without heart slots.</summary>
    public UiButton? AdvertButton { get; }

    /// <summary>
    /// Builds the dialog as the last child of <paramref name="canvas"/>, with one guest slot per guest of
    /// <paramref name="guests"/> and one heart slot per guest up to <see cref="HeartSlotMax"/>.
    /// </summary>
    public static ResultDialogPiece Build(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager,
        FadeColorAnimator fade, CharData guests)
    {
        int guestN = guests.guests.Count;
        bool wide = guestN > 0;
        var dialog = RewardsLook.Dialog(art, canvas, "ResultDlg", new Vector2(wide ? 1260f : 720f, 800f), texts.get("result.title"),
            hasCloseButton: false);
        var content = dialog.Content.Transform;
        var result = dialog.Root.AddComponent<ResultDlg>();
        result.dialog = dialog.Animator;
        result.audioManager = audioManager;
        result.fadeColor = fade;

        float scoresX = wide ? -302f : 0f;
        Scores(art, texts, content, result, scoresX);
        var bonus = RewardsLook.Picture(art, content, "BonusMark", RewardsLook.Art + "bonus_mark.svg", new Vector2(200f, 200f),
            new Vector2(scoresX - 160f, -270f));
        bonus.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10f * MathF.PI / 180f);
        RewardsLook.Words(bonus.Transform, "Word", texts.get("result.bonus"), new Vector2(130f, 44f), new Vector2(0f, -2f), 28f,
            bold: true, color: RewardsLook.DeepInk);
        bonus.SceneObject.SetActive(false);
        result.bonusMarkObj = bonus.SceneObject;

        UiButton? advert = null;
        if (wide)
        {
            result.harts = Hearts(art, texts, content, Math.Min(guestN, HeartSlotMax));
            result.guests = Guests(art, texts, content, guests);
            result.effectTemplate = Sparkle(art, dialog.Root.Transform);
            advert = RewardsLook.Button(art, content, "AdvertisingBtn", UiParts.YesButton, texts.get("result.advert"),
                new Vector2(120f, -292f), new Vector2(320f, 110f), 30f, "stage_ui/icon_advert.svg");
        }

        var close = RewardsLook.Button(art, content, "CloseBtn", UiParts.YesButton, texts.get("result.close"),
            new Vector2(wide ? 440f : 150f, -292f), new Vector2(220f, 110f));
        close.OnClick.AddListener(result.closeBtnClicked);
        dialog.Root.GetComponent<BackButton>()!.button = close;
        fade.onFadeOut.AddListener(result.fadeOutFinished);
        return new ResultDialogPiece(dialog, result, advert);
    }

    // Four chips of the result classes with their counts, then the total, in a column centred at x.
    private static void Scores(ArtLibrary art, GameTexts texts, Transform content, ResultDlg result, float x)
    {
        var counts = new SpriteText[ClassNames.Length];
        for (int i = 0; i < ClassNames.Length; i++)
        {
            float y = 268f - i * 92f;
            var chip = RewardsLook.Picture(art, content, "Row_" + ClassNames[i], RewardsLook.Art + $"result_row_{ClassNames[i]}.svg",
                new Vector2(300f, 76f), new Vector2(x - 110f, y));
            RewardsLook.Words(chip.Transform, "Word", texts.get("result." + ClassNames[i]), new Vector2(200f, 56f), new Vector2(22f, 3f), 32f,
                bold: true, color: RewardsLook.DeepInk);
            RewardsLook.Words(content, "Times_" + ClassNames[i], texts.get("result.times"), new Vector2(40f, 50f), new Vector2(x + 70f, y), 34f, bold: true);
            counts[i] = DigitFont.CreateRow(content, "Count_" + ClassNames[i], 3, art, new Vector2(x + 160f, y), text: "0");
        }
        (result.wonderfulText, result.beautifulText, result.niceText, result.goodText) = (counts[0], counts[1], counts[2], counts[3]);

        RewardsLook.Picture(art, content, "Rule", RewardsLook.Art + "result_rule.svg", new Vector2(500f, 24f), new Vector2(x, -96f));
        var total = RewardsLook.Picture(art, content, "Row_total", RewardsLook.Art + "result_row_total.svg",
            new Vector2(260f, 84f), new Vector2(x - 120f, -160f));
        RewardsLook.Words(total.Transform, "Word", texts.get("result.total"), new Vector2(200f, 56f), new Vector2(0f, 3f), 34f,
            bold: true, color: RewardsLook.DeepInk);
        result.totalScoreText = DigitFont.CreateRow(content, "TotalScore", 4, art, new Vector2(x + 130f, -160f), 1.4f, "0");
    }

    // A heading and a row of heart slots, centred over the guests; a slot shows only where a guest was missing.
    private static ResultDlg.Parts[] Hearts(ArtLibrary art, GameTexts texts, Transform content, int count)
    {
        const float x = 302f;
        RewardsLook.Words(content, "HeartsHeading", texts.get("result.hearts"), new Vector2(520f, 44f), new Vector2(x, 292f), 30f, bold: true);
        var slots = new ResultDlg.Parts[count];
        for (int k = 0; k < count; k++)
        {
            var at = new Vector2(x + (k - (count - 1) * 0.5f) * SlotPitch, 232f);
            var off = RewardsLook.Picture(art, content, $"Heart{k}_off", "ui/heart_empty.svg", new Vector2(SlotSize), at);
            var on = RewardsLook.Picture(art, content, $"Heart{k}_on", "ui/heart.svg", new Vector2(SlotSize), at);
            off.SceneObject.SetActive(false);
            on.SceneObject.SetActive(false);
            slots[k] = new ResultDlg.Parts { onObj = on.SceneObject, offObj = off.SceneObject };
        }
        return slots;
    }

    // A heading and one slot per guest in rows of eight, in guest-id order.
    private static ResultDlg.Parts[] Guests(ArtLibrary art, GameTexts texts, Transform content, CharData guests)
    {
        const float x = 302f;
        RewardsLook.Words(content, "GuestsHeading", texts.get("result.guests"), new Vector2(520f, 44f), new Vector2(x, 160f), 30f, bold: true);
        int n = guests.guests.Count;
        int columns = Math.Min(SlotColumns, n);
        var slots = new ResultDlg.Parts[n];
        for (int i = 0; i < n; i++)
        {
            int row = i / SlotColumns, column = i % SlotColumns;
            int inRow = Math.Min(columns, n - row * SlotColumns);
            var at = new Vector2(x + (column - (inRow - 1) * 0.5f) * SlotPitch, 100f - row * SlotPitch);
            var sprite = guests.guests[i].sprite;
            var off = Slot(art, content, $"Guest{i}_off", "guest_slot_empty.svg", at, sprite, GhostTint);
            var on = Slot(art, content, $"Guest{i}_on", "guest_slot_lit.svg", at, sprite, Color.White);
            on.SetActive(false);
            slots[i] = new ResultDlg.Parts { onObj = on, offObj = off };
        }
        return slots;
    }

    private static SceneObject Slot(ArtLibrary art, Transform content, string name, string frame, Vector2 at, Sprite? guest, Color tint)
    {
        var slot = RewardsLook.Picture(art, content, name, RewardsLook.Art + frame, new Vector2(SlotSize), at);
        if (guest == null) return slot.SceneObject;
        var picture = UiParts.Box("Guest", slot.Transform, UiParts.Centre, UiParts.Centre, new Vector2(SlotSize - 14f), Vector2.Zero);
        var image = picture.SceneObject.AddComponent<UiImage>();
        (image.Sprite, image.PreserveAspect, image.RaycastTarget, image.Color) = (guest, true, false, tint);
        return slot.SceneObject;
    }

    // The twinkle a guest slot shows as it lights; the dialog copies it onto the slot.
    private static SceneObject Sparkle(ArtLibrary art, Transform root)
    {
        var holder = new SceneObject("Templates", root);
        holder.SetActive(false);
        var sparkle = RewardsLook.Picture(art, holder.Transform, "SlotSparkle", RewardsLook.Art + "slot_sparkle.svg", new Vector2(132f), Vector2.Zero);
        sparkle.SceneObject.AddComponent<SlotSparkle>().image = sparkle;
        return sparkle.SceneObject;
    }
}
