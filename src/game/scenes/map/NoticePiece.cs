using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Map;

/// <summary>One of the map's notices: its title, its picture, a few words and OK (the close button does the same).</summary>
internal static class NoticePiece
{
    public static readonly Vector2 PanelSize = new(820f, 640f);

    /// <summary>Builds the notice <paramref name="name"/> with the texts under <paramref name="key"/> and the picture <paramref name="picture"/>.</summary>
    public static PopDlg Build(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager, string name,
        string key, string picture)
    {
        var dialog = MapUi.Dialog(art, canvas, name, PanelSize, texts.get(key + ".title"));
        var content = dialog.Content.Transform;
        var notice = dialog.Root.AddComponent<PopDlg>();
        notice.dialog = dialog.Animator;
        notice.audioManager = audioManager;
        dialog.CloseButton?.OnClick.AddListener(notice.closeBtnClicked);

        MapUi.Picture(content, "Picture", art, picture, new Vector2(0f, 120f), new Vector2(260f, 220f));
        MapUi.Words(content, "Message", texts.get(key + ".message"), new Vector2(0f, -70f), new Vector2(700f, 130f), 34f, wrap: true);
        var ok = MapUi.Button(art, content, "okBtn", UiParts.YesButton, texts.get("map.ok"), new Vector2(0f, -205f),
            new Vector2(260f, 116f), 40f);
        ok.OnClick.AddListener(notice.closeBtnClicked);
        return notice;
    }
}
