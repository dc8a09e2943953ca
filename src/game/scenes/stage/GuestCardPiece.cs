/*
 * Builds the guest card's dialog and wires it to the CharDlg that is returned. The picture and the
 * three texts start without content; their objects go into the CharDlg's fields beside the guest
 * data, so whatever fills the card later needs no lookup by name. The dialog has no close button,
 * so OK serves both its own click and the back button.
 */
using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>The guest card: the guest's picture in the arched window, the name on the ribbon, two lines and OK.</summary>
internal static class GuestCardPiece
{
    public static CharDlg Build(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager, CharData guests)
    {
        var dialog = DialogPiece.Build(art, canvas, "CharDlg", new Vector2(880f, 780f), hasCloseButton: false);
        var panel = dialog.Panel.Transform;
        UiParts.Image(UiParts.Fill("Frame", panel), art, "stage_ui/chardlg_frame.svg", hitTestable: false);
        var card = dialog.Root.AddComponent<CharDlg>();
        card.dialog = dialog.Animator;
        card.audioManager = audioManager;
        card.charData = guests;
        card.charRectT = UiParts.Box("Char", panel, UiParts.Centre, UiParts.Centre, CharDataReader.DefaultSize, CharDataReader.DefaultPosition);
        card.charImage = card.charRectT.SceneObject.AddComponent<UiImage>();
        card.charImage.RaycastTarget = false;
        card.titleText = Line(panel, "Title", new Vector2(480f, 64f), -30f, 40f, UiParts.Cream);
        // Both lines are 60 high with centres 66 apart, which leaves 6 units between them.
        card.line0Text = Line(panel, "Line0", new Vector2(700f, 60f), -123f, 32f, UiParts.Ink);
        card.line1Text = Line(panel, "Line1", new Vector2(700f, 60f), -189f, 32f, UiParts.Ink);
        var ok = UiParts.LabelledButton(art, panel, "okBtn", UiParts.YesButton, texts.get("charDlg.ok"), new Vector2(0f, -290f));
        ok.OnClick.AddListener(card.okBtnClicked);
        // The BackButton must already be on the root that DialogPiece built; without it this line
        // throws.
        dialog.Root.GetComponent<BackButton>()!.button = ok;
        return card;
    }

    private static UiText Line(Transform panel, string name, Vector2 size, float y, float fontSize, Nokuru.Host.Geometry.Color color) =>
        UiParts.Text(UiParts.Box(name, panel, UiParts.Centre, UiParts.Centre, size, new Vector2(0f, y)), "", fontSize, color);
}
