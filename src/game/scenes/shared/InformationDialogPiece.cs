using System.Numerics;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// The information dialog of the title and the stages: a thank-you line, then the maker's web page, social page and
/// support mail, each a round button with its name under it (the three need the network), and under them the line that
/// tells when a page did not open. The words and the buttons stand in centred lines, so the dialog reads well with
/// whichever buttons <see cref="InformationDlg"/> shows.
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

        // The words over the buttons, 140 units apart, a little above the middle; the words alone when no button shows.
        var column = UiParts.Fill("Column", dialog.Content.Transform);
        column.AnchoredPosition = new Vector2(0f, 30f);
        column.SceneObject.AddComponent<CentredLine>().step = new Vector2(0f, -140f);
        var message = UiParts.Box("Message", column.Transform, UiParts.Centre, UiParts.Centre, new Vector2(640f, 110f), Vector2.Zero);
        var text = UiParts.Text(message, texts.get("info.message"), 30f, UiParts.Ink);
        (text.Wrap, text.Bold) = (true, false);
        info.messageText = text;

        var row = UiParts.Box("Links", column.Transform, UiParts.Centre, UiParts.Centre, new Vector2(640f, 120f), Vector2.Zero);
        row.SceneObject.AddComponent<CentredLine>().step = new Vector2(210f, 0f);
        var web = LinkButton(art, row.Transform, "webBtn", "ui/icon_web.svg", texts.get("info.web"));
        var twitter = LinkButton(art, row.Transform, "twitterBtn", "ui/icon_social.svg", texts.get("info.twitter"));
        var mail = LinkButton(art, row.Transform, "mailBtn", "ui/icon_mail.svg", texts.get("info.mail"));
        web.OnClick.AddListener(info.webBtnClicked);
        twitter.OnClick.AddListener(info.twitterBtnClicked);
        mail.OnClick.AddListener(info.mailBtnClicked);
        (info.webBtnObj, info.twitterBtnObj, info.mailBtnObj, info.linkRowObj) = (web.SceneObject, twitter.SceneObject, mail.SceneObject, row.SceneObject);
        dialog.Root.AddComponent<NeedNetworkButtonManager>().needNetworkButtons = [web, twitter, mail];

        var notice = UiParts.Box("Notice", dialog.Content.Transform, UiParts.Centre, UiParts.Centre, new Vector2(660f, 40f), new Vector2(0f, -180f));
        info.noticeText = UiParts.Text(notice, "", 24f, UiParts.Ink);
        info.noticeText.Bold = false;
        return info;
    }

    private static UiButton LinkButton(ArtLibrary art, Transform row, string name, string icon, string label)
    {
        var button = UiParts.RoundIconButton(art, name, row, icon, UiParts.Centre, Vector2.Zero);
        button.SceneObject.AddComponent<UiGroup>();
        var caption = UiParts.Box("Label", button.Transform, UiParts.Centre, UiParts.Centre, new Vector2(200f, 50f), new Vector2(0f, -94f));
        UiParts.Text(caption, label, 30f, UiParts.Ink);
        return button;
    }
}
