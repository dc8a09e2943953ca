using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// The guestbook: a page per stage with guests, each a grid of slots, one per guest, with a soft outline and the
/// guest's number in small sprite digits, and the collected guest's picture over it (a button to the guest's page);
/// under the grid the collected and total counts in sprite digits on a wooden plate; the page arrows at the sides. A
/// stage whose guest descriptions are not there gets slots with outlines only.
/// </summary>
internal static class GuestbookPiece
{
    public static readonly Vector2 PanelSize = new(1300f, 900f);
    public const int COLUMNS = 10;

    private static readonly Vector2 s_pitch = new(106f, 146f);
    private static readonly Vector2 s_slotSize = new(100f, 132f);
    private static readonly Vector2 s_pictureSize = new(92f, 92f);

    /// <summary>
    /// Builds the book with one page per entry of <paramref name="guests"/> (stage ids 1 on; null where the stage's
    /// descriptions are missing), sized to the stage's guest list in the progress record.
    /// </summary>
    public static GuestbookDlg Build(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager,
        IReadOnlyList<MapStage> stages, CharData?[] guests)
    {
        var dialog = MapUi.Dialog(art, canvas, "GuestbookDlg", PanelSize, texts.get("guestbook.title"));
        var content = dialog.Content.Transform;
        var book = dialog.Root.AddComponent<GuestbookDlg>();
        book.dialog = dialog.Animator;
        book.audioManager = audioManager;
        dialog.CloseButton?.OnClick.AddListener(book.closeBtnClicked);

        var pages = new List<GuestbookDlg.Page>();
        foreach (var stage in stages)
        {
            if (stage.stageId == 0) continue;
            pages.Add(Page(art, content, texts, book, stage, guests[stage.stageId]));
        }
        book.pages = pages.ToArray();

        // The counts: collected / all, on the plate under the grid.
        MapUi.Words(content, "CountLabel", texts.get("guestbook.count"), new Vector2(-265f, -340f), new Vector2(300f, 56f), 32f,
            bold: true, align: TextAlign.MiddleRight);
        MapUi.Picture(content, "CountPlate", art, "count_plate_wide.svg", new Vector2(40f, -340f), new Vector2(240f, 84f));
        book.getGuestNText = DigitFont.CreateRow(content, "getGuestNText", 2, art, new Vector2(-25f, -338f), 1.1f);
        MapUi.Picture(content, "Slash", art, "digit_slash.svg", new Vector2(40f, -338f), new Vector2(30f, 52f));
        book.getGuestMaxNText = DigitFont.CreateRow(content, "getGuestMaxNText", 2, art, new Vector2(105f, -338f), 1.1f);

        var arrows = PageArrowsPiece.Build(art, content, 592f, 0f);
        arrows.Prev.OnClick.AddListener(book.prevBtnClicked);
        arrows.Next.OnClick.AddListener(book.nextBtnClicked);
        (book.prevBtn, book.prevBtn_disable) = (arrows.Prev.SceneObject, arrows.PrevDisabled);
        (book.nextBtn, book.nextBtn_disable) = (arrows.Next.SceneObject, arrows.NextDisabled);
        return book;
    }

    private static GuestbookDlg.Page Page(ArtLibrary art, Transform content, GameTexts texts, GuestbookDlg book, MapStage stage,
        CharData? guests)
    {
        var folder = UiParts.Fill($"Page_{stage.stageId + 1:000}", content);
        MapUi.Words(folder.Transform, "StageName", texts.get(stage.texts + ".name"), new Vector2(0f, 285f), new Vector2(700f, 60f), 40f,
            bold: true);

        int count = UserData.instance.getGuestMaxN(stage.stageId);
        int rows = (count + COLUMNS - 1) / COLUMNS;
        var charObjs = new SceneObject?[count];
        for (int j = 0; j < count; j++)
        {
            int charId = j;
            int row = j / COLUMNS, column = j % COLUMNS;
            var at = new Vector2((column - (COLUMNS - 1) / 2f) * s_pitch.X, ((rows - 1) / 2f - row) * s_pitch.Y - 15f);
            var slot = UiParts.Box($"slot_{j + 1:00}", folder.Transform, UiParts.Centre, UiParts.Centre, s_slotSize, at);
            UiParts.Image(slot, art, MapUi.Art + "guest_slot.svg", hitTestable: false);
            var number = (j + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            DigitFont.CreateRow(slot.Transform, "Number", number.Length, art, new Vector2(0f, -48f), 0.42f, number);

            var sprite = guests != null && j < guests.guests.Count ? guests.guests[j].sprite : null;
            if (sprite == null) continue;
            var picture = UiParts.Box($"char_{j + 1:00}", slot.Transform, UiParts.Centre, UiParts.Centre, s_pictureSize, new Vector2(0f, 12f));
            var image = picture.SceneObject.AddComponent<UiImage>();
            (image.Sprite, image.PreserveAspect) = (sprite, true);
            picture.SceneObject.AddComponent<UiButton>().OnClick.AddListener(() => book.charBtnClicked(charId));
            charObjs[j] = picture.SceneObject;
        }
        return new GuestbookDlg.Page { folder = folder.SceneObject, charObjs = charObjs };
    }
}
