using System.Text;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Screens;

/// <summary>
/// The information dialog (title, map, stage menu): opens the maker's web page or social-media page, or composes a
/// support mail with the machine's details, in the player's mail program.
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

    public bool open()
    {
        DebugLog.Info("InformationDlg.open(), dialog.isClosed = " + (dialog?.isClosed ?? false));
        return dialog?.openDialog(() => audioManager?.play(AudioClipType.yesBtn)) ?? false;
    }

    public bool close() => dialog?.closeDialog(() => audioManager?.play(AudioClipType.closeBtn)) ?? false;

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
        Engine.Running.Services.Platform.UrlOpener.OpenUrl(url);
    }

    /// <summary>The support mail: subject and body percent-encoded as URI data (UTF-8, only unreserved characters kept).</summary>
    internal static string mailUrl(string address, Nokuru.Host.Platform.ISystemInfo system)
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

    private static void openWebPage(string url)
    {
        if (!GameLinks.isWebUrl(url))
        {
            DebugLog.Error("InformationDlg: \"" + url + "\" is not a web address; nothing is opened.");
            return;
        }
        Engine.Running.Services.Platform.UrlOpener.OpenUrl(url);
    }
}
