using System.Numerics;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// The information dialog of the title and the stages: a thank-you line, then the maker's web page, social page and
/// support mail, each a round button with its name under it; the three need the network.
/// </summary>
public static class InformationDialogPiece
{
    public static readonly Vector2 PanelSize = new(760f, 500f);

    /// <summary>Builds the dialog as the last child of <paramref name="parent"/> and gives back its component.</summary>
    public static InformationDlg Build(ArtLibrary art, Transform parent, GameTexts texts, AudioManager audioManager)
    {
        var dialog = DialogPiece.Build(art, parent, "InfoDlg", PanelSize, texts.get("info.title"));
        var info = dialog.Root.AddComponent<InformationDlg>();
        info.dialog = dialog.Animator;
        info.audioManager = audioManager;
        dialog.CloseButton?.OnClick.AddListener(info.closeBtnClicked);

        var content = dialog.Content.Transform;
        var message = UiParts.Box("Message", content, UiParts.Centre, UiParts.Centre, new Vector2(640f, 110f), new Vector2(0f, 100f));
        var text = UiParts.Text(message, texts.get("info.message"), 30f, UiParts.Ink);
        (text.Wrap, text.Bold) = (true, false);

        var web = LinkButton(art, content, "webBtn", "ui/icon_web.svg", texts.get("info.web"), -210f);
        var twitter = LinkButton(art, content, "twitterBtn", "ui/icon_social.svg", texts.get("info.twitter"), 0f);
        var mail = LinkButton(art, content, "mailBtn", "ui/icon_mail.svg", texts.get("info.mail"), 210f);
        web.OnClick.AddListener(info.webBtnClicked);
        twitter.OnClick.AddListener(info.twitterBtnClicked);
        mail.OnClick.AddListener(info.mailBtnClicked);
        dialog.Root.AddComponent<NeedNetworkButtonManager>().needNetworkButtons = [web, twitter, mail];
        return info;
    }

    private static UiButton LinkButton(ArtLibrary art, Transform content, string name, string icon, string label, float x)
    {
        var button = UiParts.RoundIconButton(art, name, content, icon, UiParts.Centre, new Vector2(x, -40f));
        button.SceneObject.AddComponent<UiGroup>();
        var caption = UiParts.Box("Label", button.Transform, UiParts.Centre, UiParts.Centre, new Vector2(200f, 50f), new Vector2(0f, -94f));
        UiParts.Text(caption, label, 30f, UiParts.Ink);
        return button;
    }
}
