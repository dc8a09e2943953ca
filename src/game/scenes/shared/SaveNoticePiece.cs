using System.Numerics;
using Nokuru.Game.Scenes.Stage;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>The card that says progress can't be saved: a cream panel across the top of the screen, over the scene's canvas.</summary>
public static class SaveNoticePiece
{
    public static readonly Vector2 CardSize = new(760f, 110f);

    /// <summary>
    /// Builds the notice as the last child of <paramref name="canvas"/>, hidden until a save fails; on a stage it
    /// keeps over the picture beside the table (<paramref name="stage"/>), clear of the hearts.
    /// </summary>
    public static SaveNotice Build(ArtLibrary art, Transform canvas, ItemController? stage = null)
    {
        var holder = UiParts.Fill("SaveNotice", canvas);
        var notice = holder.SceneObject.AddComponent<SaveNotice>();
        var top = new Vector2(0.5f, 1f);
        var card = UiParts.Box("Card", holder.Transform, top, top, CardSize, new Vector2(0f, -24f));
        UiParts.Image(card, art, UiParts.Panel, UiParts.PanelBorder, hitTestable: false);
        if (stage != null) card.SceneObject.AddComponent<ViewportCentred>().itemController = stage;
        var message = UiParts.Fill("Message", card.Transform, inset: 24f);
        notice.messageText = UiParts.Text(message, "", 32f, UiParts.Ink);
        (notice.messageText.Wrap, notice.messageText.Bold) = (true, false);
        notice.cardObj = card.SceneObject;
        card.SceneObject.SetActive(false);
        return notice;
    }
}
