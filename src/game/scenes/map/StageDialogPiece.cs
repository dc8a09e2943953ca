/*
 * Assembles the object tree for one stage and wires it to a StageDlg component, which answers the
 * clicks. Build makes the frame and the StageDlg first, because the listeners added afterwards
 * bind to that instance, and then adds the upper controls. Stories fills the bottom strip and
 * hands its buttons back through the StageDlg's arrays. The fade and the guestbook dialog come
 * from the caller, so both have to exist before this runs.
 */
using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// A stage's dialog: its name on the ribbon, its picture with its number under it, the start button and (once
/// played) the guestbook button on the right, and along the bottom the stage's stories as manga buttons, with a line
/// that says how to get them while none shows. Stage 0 has no guests, so its dialog has no guestbook button.
/// </summary>
internal static class StageDialogPiece
{
    public static readonly Vector2 PanelSize = new(1160f, 780f);

    private static readonly Vector2 s_pictureSize = new(520f, 340f);
    /// <summary>
    /// The width also sets the spacing of the story buttons, so a wider button lets fewer of them
    /// fit on the line.
    /// </summary>
    private static readonly Vector2 s_mangaSize = new(210f, 84f);

    public static StageDlg Build(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager,
        FadeColorAnimator fade, GuestbookDlg guestbook, MapStage stage)
    {
        // The object name counts from 1 in three digits, so stage 0 becomes StageDlg_001, while
        // stageId itself stays zero-based.
        var dialog = MapUi.Dialog(art, canvas, $"StageDlg_{stage.stageId + 1:000}", PanelSize, texts.get(stage.texts + ".name"));
        var content = dialog.Content.Transform;
        var stageDlg = dialog.Root.AddComponent<StageDlg>();
        stageDlg.dialog = dialog.Animator;
        stageDlg.fadeColor = fade;
        stageDlg.audioManager = audioManager;
        stageDlg.guestbookDlg = guestbook;
        stageDlg.stageId = stage.stageId;
        stageDlg.mangaSceneTypes = stage.mangaSceneTypes;
        dialog.CloseButton?.OnClick.AddListener(stageDlg.closeBtnClicked);
        // Listeners add up on the fade passed in: dialogs built with the same fade all get
        // fadeOutFinished, whichever of them started it.
        fade.onFadeOut.AddListener(stageDlg.fadeOutFinished);

        MapUi.Picture(content, "Picture", art, stage.picture, new Vector2(-255f, 105f), s_pictureSize);
        MapUi.Words(content, "Number", texts.get(stage.texts + ".number"), new Vector2(-255f, -95f), new Vector2(400f, 50f), 34f,
            bold: true);

        var start = MapUi.Button(art, content, "startBtn", UiParts.YesButton, texts.get("map.start"), new Vector2(290f, 190f),
            new Vector2(340f, 130f), 46f);
        start.OnClick.AddListener(stageDlg.startBtnClicked);

        if (stage.stageId > 0)
        {
            var guestbookBtn = UiParts.RoundIconButton(art, "guestbookBtn", content, MapUi.Art + "icon_guestbook.svg", UiParts.Centre,
                new Vector2(200f, 20f));
            guestbookBtn.OnClick.AddListener(stageDlg.guestbookBtn);
            MapUi.Words(guestbookBtn.Transform, "Label", texts.get("map.guestbook"), new Vector2(180f, 0f), new Vector2(210f, 50f), 32f,
                bold: true, align: TextAlign.MiddleLeft);
            // Set only inside this branch, so for stage 0 the field keeps its default and code
            // that uses it has to allow for that.
            stageDlg.guestbookBtnObj = guestbookBtn.SceneObject;
        }

        Stories(art, content, texts, stage, stageDlg);
        return stageDlg;
    }

    // The well along the bottom with the stories, before the stage first, lined up without gaps.
    private static void Stories(ArtLibrary art, Transform content, GameTexts texts, MapStage stage, StageDlg stageDlg)
    {
        var well = UiParts.Box("Stories", content, UiParts.Centre, UiParts.Centre, new Vector2(1060f, 170f), new Vector2(0f, -235f));
        UiParts.Image(well, art, "ui/panel_inner.svg", new Vector4(32f), hitTestable: false);
        MapUi.Words(well.Transform, "Heading", texts.get("map.stories"), new Vector2(-445f, 0f), new Vector2(150f, 50f), 30f, bold: true);

        var line = UiParts.Box("Manga", well.Transform, UiParts.Centre, UiParts.Centre, new Vector2(870f, 100f), new Vector2(85f, 0f));
        // The step is 210 + 10 = 220 units from centre to centre. Four buttons take 3 * 220 + 210
        // = 870, exactly the width of the line; a fifth would stick out.
        line.SceneObject.AddComponent<CentredLine>().step = new Vector2(s_mangaSize.X + 10f, 0f);
        var types = stage.mangaSceneTypes;
        var buttons = new SceneObject[types.Length];
        for (int i = 0; i < types.Length; i++)
        {
            // A copy for each pass, since the lambda would otherwise share the loop variable and
            // hand types.Length to mangaBtnClicked from every button.
            int mangaId = i;
            var rect = UiParts.Box($"mangaBtn_{i}", line.Transform, UiParts.Centre, UiParts.Centre, s_mangaSize, Vector2.Zero);
            UiParts.Image(rect, art, MapUi.Art + (i < stage.before.Length ? "manga_before.svg" : "manga_after.svg"),
                new Vector4(84f, 0f, 36f, 0f));
            var button = rect.SceneObject.AddComponent<UiButton>();
            button.OnClick.AddListener(() => stageDlg.mangaBtnClicked(mangaId));
            MapUi.Words(rect.Transform, "Title", texts.get("manga." + types[i]), new Vector2(30f, 3f), new Vector2(140f, 64f), 24f,
                bold: true, wrap: true);
            buttons[i] = rect.SceneObject;
        }
        // Splits at the same index that chose the pictures. With three types and one story before
        // the stage, prev gets button 0 and next gets 1 and 2, so an index into next is the manga
        // id less before.Length. The types must list the before stories first and be no fewer than
        // them, or the slice throws.
        stageDlg.prevMangaBtnObjs = buttons[..stage.before.Length];
        stageDlg.nextMangaBtnObjs = buttons[stage.before.Length..];

        var hint = MapUi.Words(well.Transform, "Hint", texts.get("map.storiesHint"), new Vector2(85f, 0f), new Vector2(820f, 60f), 28f);
        // The hint is a child of the well, beside the line and not in it, so it isn't among the
        // buttons being lined up.
        var empty = line.SceneObject.AddComponent<EmptyHint>();
        empty.hint = hint.SceneObject;
        empty.watched = buttons;
    }
}
