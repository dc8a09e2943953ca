using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// The dialog of a place under its cloud: the cloud, how many guests are still needed (big sprite digits on a
/// wooden plate, between the words around the number), what to do about it, and the button to the stage before.
/// </summary>
internal static class LockedDialogPiece
{
    public static readonly Vector2 PanelSize = new(860f, 640f);

    public static LockedDlg Build(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager)
    {
        var dialog = MapUi.Dialog(art, canvas, "LockedDlg", PanelSize, texts.get("locked.title"));
        var content = dialog.Content.Transform;
        var locked = dialog.Root.AddComponent<LockedDlg>();
        locked.dialog = dialog.Animator;
        locked.audioManager = audioManager;
        dialog.CloseButton?.OnClick.AddListener(locked.closeBtnClicked);

        MapUi.Picture(content, "Cloud", art, "cloud.svg", new Vector2(0f, 150f), new Vector2(270f, 178f));
        MapUi.Words(content, "NeedBefore", texts.get("locked.needBefore"), new Vector2(-185f, 10f), new Vector2(200f, 60f), 38f,
            bold: true, align: TextAlign.MiddleRight);
        MapUi.Picture(content, "NeedPlate", art, "count_plate.svg", new Vector2(0f, 10f), new Vector2(150f, 96f));
        // Two slots: a stage needs at most its whole guest list, which stays under 100.
        locked.needN = DigitFont.CreateRow(content, "needN", 2, art, new Vector2(0f, 12f), 1.3f, "0");
        var centred = locked.needN.SceneObject.AddComponent<CentredDigits>();
        (centred.centre, centred.scale) = (new Vector2(0f, 12f), 1.3f);
        MapUi.Words(content, "NeedAfter", texts.get("locked.needAfter"), new Vector2(260f, 10f), new Vector2(300f, 60f), 38f,
            bold: true, align: TextAlign.MiddleLeft);
        MapUi.Words(content, "Message", texts.get("locked.message"), new Vector2(0f, -85f), new Vector2(720f, 90f), 29f, wrap: true);

        var prev = MapUi.Button(art, content, "playPrevStageBtn", UiParts.YesButton, texts.get("locked.prev"), new Vector2(0f, -205f),
            new Vector2(360f, 116f), 36f);
        prev.OnClick.AddListener(locked.playPrevStageBtnClicked);
        return locked;
    }
}
