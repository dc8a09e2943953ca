/*
 * Tests which addresses the information dialog's button handlers pass on to the URL opener, and
 * the exact mail link they compose. The handlers are called directly on a component placed on a
 * bare object, without the title scene around it. UseLinks puts the addresses under test into the
 * engine's globals, and the results are read from the fixture's recorded requests and log. A last
 * test checks the game's own addresses instead of made-up ones.
 */
using Nokuru.Game.Screens;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Screens;

public sealed class InformationDlgTests : IDisposable
{
    /// <summary>
    /// The match is exact: spaces must be %20 rather than a plus sign, line breaks %0A, and other
    /// text UTF-8 in percent form with upper-case hex digits. The address itself keeps its @
    /// unencoded. The body ends with device, system, version and language, so a change to any of
    /// those values changes this string too.
    /// </summary>
    private const string ExpectedMailUrl =
        "mailto:support@nokuru.example.com?subject=%E3%80%90%E3%83%8E%E3%82%AF%E3%83%AB%E3%80%91%E3%81%8A%E5%95%8F%E3%81%84%E5%90%88%E3%82%8F%E3%81%9B"
        + "&body=%0A%0A%0A%0A---%20%E5%95%8F%E9%A1%8C%E8%A7%A3%E6%B1%BA%E3%81%AE%E5%8A%A9%E3%81%91%E3%81%AB%E3%81%AA%E3%82%8A%E3%81%BE%E3%81%99"
        + "%E3%81%AE%E3%81%A7%E3%80%81%E3%82%88%E3%82%8D%E3%81%97%E3%81%91%E3%82%8C%E3%81%B0%20%E3%83%87%E3%83%90%E3%82%A4%E3%82%B9%E3%81%AE"
        + "%E3%83%A2%E3%83%87%E3%83%AB%E3%83%BB%E3%83%90%E3%83%BC%E3%82%B8%E3%83%A7%E3%83%B3%E3%83%BB%E4%B8%8D%E5%85%B7%E5%90%88%E3%81%AE"
        + "%E3%82%B9%E3%82%AF%E3%83%AA%E3%83%BC%E3%83%B3%E3%82%B7%E3%83%A7%E3%83%83%E3%83%88%20%E3%82%92%E6%B7%BB%E3%81%88%E3%81%A6%E3%81%8A"
        + "%E9%80%81%E3%82%8A%E3%81%8F%E3%81%A0%E3%81%95%E3%81%84%20---%0ADevice%3A%20Test%20Machine%0AOS%3A%20Test%20OS%201.0%0AVer%3A%201.0.0"
        + "%0ALanguage%3A%20English%0A";

    private readonly GameFixture _game = new(new GameFixtureOptions { Started = true });
    private readonly InformationDlg _dialog;

    public InformationDlgTests()
    {
        _dialog = new SceneObject("InformationDlg").AddComponent<InformationDlg>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The dialog already exists when this runs, so the tests pass only if the handlers look the
    /// addresses up at the click and do not keep them from creation.
    /// </summary>
    private void UseLinks(GameLinks links) => _game.Engine.Globals.Set(links);

    [Fact]
    public void TheMailButtonComposesTheSupportMailWithEveryCharacterOutsideTheUnreservedSetEncoded()
    {
        UseLinks(new GameLinks { supportMailAddress = "support@nokuru.example.com" });

        _dialog.mailBtnClicked();

        Assert.Equal([ExpectedMailUrl], _game.UrlOpener.Requested);
        Assert.Contains("url = " + ExpectedMailUrl, _game.Log.Infos);
    }

    [Theory]
    [InlineData("web", "https://nokuru.example.com/", true)]
    [InlineData("twitter", "http://social.example.com/@nokuru_game", true)]
    [InlineData("web", "javascript:alert(1)", false)]
    [InlineData("web", "file:///etc/passwd", false)]
    [InlineData("twitter", "mailto:someone@example.com", false)]
    [InlineData("web", "ftp://nokuru.example.com/", false)]
    [InlineData("twitter", "nokuru.example.com", false)]
    [InlineData("web", "https://nokuru.example.com/ --flag", false)]
    [InlineData("web", "", false)]
    public void OnlyAWebAddressFromTheSettingsIsOpened(string button, string url, bool opened)
    {
        // Only the pressed button's setting holds the address and the other stays empty, so a
        // handler that read the wrong setting would fail the accepted cases.
        UseLinks(new GameLinks { webUrl = button == "web" ? url : "", twitterUrl = button == "twitter" ? url : "" });

        if (button == "web") _dialog.webBtnClicked();
        else _dialog.twitterBtnClicked();

        // A refused address never reaches the opener and leaves an error in the log; an accepted
        // one is passed on unchanged with no error. Only http and https pass: other schemes, a
        // missing scheme, a space inside the address and an empty string are refused.
        Assert.Equal(opened ? [url] : [], _game.UrlOpener.Requested);
        Assert.Equal(opened, _game.Log.Errors.Count == 0);
    }

    /// <summary>
    /// In a mailto link, ? and &amp; introduce further fields such as cc or body, so an address
    /// containing them could add recipients or text. The other two cases have no @ and no text at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("support@nokuru.example.com?cc=everyone@example.com")]
    [InlineData("support@nokuru.example.com&body=hello")]
    [InlineData("support")]
    [InlineData("")]
    public void AMailAddressThatCouldCarryMoreThanAnAddressComposesNothing(string address)
    {
        UseLinks(new GameLinks { supportMailAddress = address });

        _dialog.mailBtnClicked();

        Assert.Empty(_game.UrlOpener.Requested);
        Assert.Single(_game.Log.Errors);
    }

    // A placeholder is worse than nothing: an address is either not set (empty) or one that really opens.
    [Fact]
    public void EveryShippedAddressIsEitherNotSetOrARealWebOrMailAddress()
    {
        // UseLinks is not called here, so these are the addresses the game itself supplies.
        var links = GameLinks.instance;
        string[] pages = [links.webUrl, links.twitterUrl, .. links.tracks.Select(track => track.url)];

        Assert.Equal(5, links.tracks.Length);
        Assert.All(pages, url => Assert.True(url.Length == 0 || (GameLinks.isWebUrl(url) && !IsPlaceholderHost(new Uri(url).Host)), url));
        var mail = links.supportMailAddress;
        Assert.True(mail.Length == 0 || (GameLinks.isMailAddress(mail) && !IsPlaceholderHost(mail[(mail.IndexOf('@') + 1)..])), mail);
    }

    // The names set aside for examples and tests (RFC 2606), which never reach anyone.
    private static bool IsPlaceholderHost(string host)
    {
        // Lower-casing makes the check ignore case. For shop.example.com the last label, com, is
        // not reserved by itself, but example before it makes the host a placeholder; example.jp
        // is not one.
        var labels = host.ToLowerInvariant().Split('.');
        return labels[^1] is "example" or "test" or "invalid" or "localhost"
               || (labels.Length >= 2 && labels[^2] == "example" && labels[^1] is "com" or "org" or "net");
    }
}
