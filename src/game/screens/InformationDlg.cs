using System.Text;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Screens;

/// <summary>
/// The information dialog (title, map, stage menu): opens the maker's web page or social-media page, or composes a
/// support mail with the machine's details, in the player's mail program. Only the buttons whose address is set show;
/// with none, the dialog only thanks the player. When the system cannot open a page or a mail, the address goes on the
/// clipboard and one line in the dialog says so.
/// Lifecycle: creation (buttons shown by their addresses, words chosen), then the handlers bound in the scene; each
/// frame follows the last page or mail handed to the system until it is known to have opened or failed.
/// </summary>
public class InformationDlg : Component
{
    // Support staff read the mail in Japanese, whatever language the game shows.
    internal const string MAIL_SUBJECT = "【ノクル】お問い合わせ";

    internal const string MAIL_BODY_TEMPLATE =
        "\n\n\n\n"
        + "--- 問題解決の助けになりますので、よろしければ デバイスのモデル・バージョン・不具合のスクリーンショット を添えてお送りください ---\n"
        + "Device: {0}\n"
        + "OS: {1}\n"
        + "Ver: {2}\n"
        + "Language: {3}\n";

    public DialogAnimator? dialog;
    public AudioManager? audioManager;

    public SceneObject? webBtnObj;
    public SceneObject? twitterBtnObj;
    public SceneObject? mailBtnObj;

    /// <summary>The row of the three buttons, hidden when none of them shows.</summary>
    public SceneObject? linkRowObj;

    /// <summary>The dialog's words: the thanks, and with any button shown, where news and support are.</summary>
    public UiText? messageText;

    /// <summary>The one line that tells the player a page or mail did not open; empty otherwise.</summary>
    public UiText? noticeText;

    private UrlOpening? _opening;
    private string _copyOnFailure = "";
    private string _failureKey = "";

    protected override void OnCreate()
    {
        var links = GameLinks.instance;
        bool web = show(webBtnObj, GameLinks.isWebUrl(links.webUrl));
        bool twitter = show(twitterBtnObj, GameLinks.isWebUrl(links.twitterUrl));
        bool mail = show(mailBtnObj, GameLinks.isMailAddress(links.supportMailAddress));
        bool any = web || twitter || mail;
        linkRowObj?.SetActive(any);
        if (messageText != null) messageText.Text = GameTexts.instance.get(any ? "info.message" : "info.thanks");
    }

    protected override void OnUpdate() => follow();

    public bool open()
    {
        DebugLog.Info("InformationDlg.open(), dialog.isClosed = " + (dialog?.isClosed ?? false));
        var opening = dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;
        if (opening) clearNotice();
        return opening;
    }

    public bool close()
    {
        var closing = dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;
        // What the system does later with a page asked for here is no longer this dialog's to tell.
        if (closing) _opening = null;
        return closing;
    }

    public void closeBtnClicked()
    {
        DebugLog.Info("closeBtn is Clicked.");
        close();
    }

    public void webBtnClicked()
    {
        DebugLog.Info("webBtn is Clicked.");
        audioManager?.play(AudioClipType.yesBtn);
        openWebPage(GameLinks.instance.webUrl);
    }

    public void twitterBtnClicked()
    {
        DebugLog.Info("twitterBtn is Clicked.");
        audioManager?.play(AudioClipType.yesBtn);
        openWebPage(GameLinks.instance.twitterUrl);
    }

    public void mailBtnClicked()
    {
        DebugLog.Info("mailBtn is Clicked.");
        audioManager?.play(AudioClipType.yesBtn);
        var address = GameLinks.instance.supportMailAddress;
        if (!GameLinks.isMailAddress(address))
        {
            DebugLog.Error("InformationDlg: the support address \"" + address + "\" is not a mail address; no mail is composed.");
            return;
        }
        var url = mailUrl(address, Engine.Running.Services.Platform.SystemInfo);
        DebugLog.Info("url = " + url);
        hand(url, address, "info.mailFailed");
    }

    /// <summary>The support mail: subject and body percent-encoded as URI data (UTF-8, only unreserved characters kept).</summary>
    internal static string mailUrl(string address, ISystemInfo system)
    {
        var subject = escapeDataString(MAIL_SUBJECT);
        var body = escapeDataString(string.Format(MAIL_BODY_TEMPLATE,
            system.DeviceModel, system.OperatingSystem, system.AppVersion, system.SystemLanguage));
        return "mailto:" + address + "?subject=" + subject + "&body=" + body;
    }

    /// <summary>RFC 3986 percent-encoding of a data component: every UTF-8 byte but A-Z a-z 0-9 - . _ ~ as %XX.</summary>
    internal static string escapeDataString(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var escaped = new StringBuilder(bytes.Length * 3);
        foreach (var b in bytes)
        {
            if (b is >= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z' or >= (byte)'0' and <= (byte)'9'
                or (byte)'-' or (byte)'.' or (byte)'_' or (byte)'~')
                escaped.Append((char)b);
            else
                escaped.Append('%').Append(b.ToString("X2"));
        }
        return escaped.ToString();
    }

    private void openWebPage(string url)
    {
        if (!GameLinks.isWebUrl(url))
        {
            DebugLog.Error("InformationDlg: \"" + url + "\" is not a web address; nothing is opened.");
            return;
        }
        hand(url, url, "info.openFailed");
    }

    // Hands the address to the system and follows it; a failure puts copyOnFailure on the clipboard.
    private void hand(string url, string copyOnFailure, string failureKey)
    {
        clearNotice();
        _copyOnFailure = copyOnFailure;
        _failureKey = failureKey;
        _opening = Engine.Running.Services.Platform.UrlOpener.OpenUrl(url);
        follow();
    }

    private void follow()
    {
        if (_opening == null || _opening.State == UrlOpeningState.Pending) return;
        var failed = _opening.State == UrlOpeningState.Failed;
        _opening = null;
        if (!failed) return;
        DebugLog.Info("InformationDlg: the system did not open it; " + _copyOnFailure + " is on the clipboard.");
        Engine.Running.Services.Platform.Clipboard.SetText(_copyOnFailure);
        if (noticeText != null) noticeText.Text = GameTexts.instance.get(_failureKey);
    }

    private void clearNotice()
    {
        if (noticeText != null) noticeText.Text = "";
    }

    private static bool show(SceneObject? button, bool isSet)
    {
        button?.SetActive(isSet);
        return isSet;
    }
}
