using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// A guest's page in the guestbook: the card with its arched picture window, the guest's number on a tag beside it,
/// the name on the ribbon, "name:" and the two lines under it, and the arrows to the collected guests before and after
/// it, just outside the card.
/// </summary>
internal static class GuestPagePiece
{
    public static readonly Vector2 PanelSize = new(900f, 800f);

    public static GuestbookPageDlg Build(ArtLibrary art, Transform canvas, AudioManager audioManager, CharData?[] guests)
    {
        var dialog = MapUi.Dialog(art, canvas, "GuestbookPageDlg", PanelSize, null);
        var panel = dialog.Panel.Transform;
        var page = dialog.Root.AddComponent<GuestbookPageDlg>();
        page.dialog = dialog.Animator;
        page.audioManager = audioManager;
        page.charDatas = guests;
        dialog.CloseButton?.OnClick.AddListener(page.closeBtnClicked);

        UiParts.Image(UiParts.Fill("Card", panel), art, MapUi.Art + "guest_page.svg", hitTestable: false);
        // The picture's box moves and resizes with each guest; it starts where a guest without its own place goes.
        page.charRectT = UiParts.Box("Char", panel, UiParts.Centre, UiParts.Centre, CharDataReader.DefaultSize,
            CharDataReader.DefaultPosition + GuestbookPageDlg.PICTURE_OFFSET);
        page.charImage = page.charRectT.SceneObject.AddComponent<UiImage>();
        (page.charImage.RaycastTarget, page.charImage.PreserveAspect) = (false, true);

        page.numberText = MapUi.Words(panel, "Number", "", new Vector2(290f, 300f), new Vector2(150f, 50f), 30f, bold: true);
        page.nameText = MapUi.Words(panel, "Name", "", new Vector2(0f, -8f), new Vector2(440f, 64f), 44f, bold: true, color: MapUi.DarkInk);
        page.titleText = MapUi.Words(panel, "Title", "", new Vector2(0f, -92f), new Vector2(600f, 48f), 30f);
        page.line0Text = MapUi.Words(panel, "Line0", "", new Vector2(0f, -178f), new Vector2(700f, 56f), 33f);
        page.line1Text = MapUi.Words(panel, "Line1", "", new Vector2(0f, -254f), new Vector2(700f, 56f), 33f);

        // Just outside the card, on its panel, so they come and go with it.
        var arrows = PageArrowsPiece.Build(art, panel, 540f, 40f);
        arrows.Prev.OnClick.AddListener(page.prevBtnClicked);
        arrows.Next.OnClick.AddListener(page.nextBtnClicked);
        (page.prevBtn, page.prevBtn_disable) = (arrows.Prev.SceneObject, arrows.PrevDisabled);
        (page.nextBtn, page.nextBtn_disable) = (arrows.Next.SceneObject, arrows.NextDisabled);
        return page;
    }
}
