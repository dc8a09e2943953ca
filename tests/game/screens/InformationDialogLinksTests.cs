/*
 * Drives the information dialog through clicks on the real title scene, with recording doubles
 * standing in for the platform's URL opener and clipboard. OpenInformation starts the title with
 * chosen addresses, sets up the opener and opens the menu and then the dialog. The tests then
 * check which buttons show and where they stand, and what reaches the opener, the clipboard and
 * the notice line. Each test owns the fixture it gets back and disposes it.
 */
using System.Numerics;
using Nokuru.Game.Screens;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

// The information dialog of the real title, opened from the menu as a player would.
public sealed class InformationDialogLinksTests
{
    private const string Web = "https://nokuru.example.com/";
    private const string Social = "https://social.example.com/@nokuru";
    private const string Mail = "support@nokuru.example.com";
    private static readonly string[] Buttons = ["webBtn", "twitterBtn", "mailBtn"];

    /// <summary>
    /// A false flag leaves that address as an empty string, which is how an address counts as not
    /// set.
    /// </summary>
    private static GameLinks Links(bool web = true, bool twitter = true, bool mail = true) => new()
    {
        webUrl = web ? Web : "",
        twitterUrl = twitter ? Social : "",
        supportMailAddress = mail ? Mail : "",
    };

    /// <summary>
    /// The opener is configured before the first click, so its Fail or Defer setting is in force by
    /// the time a test presses a link. The 30 frames after each click let the menu, then the
    /// dialog, finish opening; the next click needs its target in place.
    /// </summary>
    private static GameFixture OpenInformation(GameLinks links, Action<RecordingUrlOpener>? opener = null)
    {
        var title = TitleFixture.Start(links: links);
        opener?.Invoke(Opener(title));
        title.Click("menu_menuBtn");
        title.Step(30);
        title.Click("menu_infoBtn");
        title.Step(30);
        return title;
    }

    /// <summary>
    /// The casts here and below hold only while the fixture installs recording services; any other
    /// implementation throws InvalidCastException.
    /// </summary>
    private static RecordingUrlOpener Opener(GameFixture title) => (RecordingUrlOpener)title.Engine.Services.Platform.UrlOpener;

    private static RecordingClipboard Clipboard(GameFixture title) => (RecordingClipboard)title.Engine.Services.Platform.Clipboard;

    private static InformationDlg Dialog(GameFixture title) => title.Find<TitleManager>().infoDlg!;

    /// <summary>
    /// Looks for the name under the dialog first and searches the whole scene only if it is not
    /// found there. Corners 0 and 2 are diagonal opposites, so their mean is the centre and their
    /// difference the size: (100, 50) and (300, 150) give centre (200, 100), width 200 and height
    /// 100.
    /// </summary>
    private static (Vector2 Centre, float Width, float Height) Place(GameFixture title, string name)
    {
        var obj = Dialog(title).SceneObject.Transform.Find(name)?.SceneObject
                  ?? title.ActiveScene.FindObject(name)!;
        var corners = new Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        return (new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f),
            corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void OnlyTheButtonsWhoseAddressIsSetShowInAnEvenRowCentredUnderTheWords(bool web, bool twitter, bool mail)
    {
        using var title = OpenInformation(Links(web, twitter, mail));

        bool[] set = [web, twitter, mail];
        // Filtering keeps the order of Buttons, so true, false, true expects webBtn and then
        // mailBtn, and the comparison checks order as well as presence.
        string[] expected = [.. Buttons.Where((_, i) => set[i])];
        Assert.Equal(expected, Buttons.Where(title.IsShown));
        var panel = Place(title, "Panel").Centre;
        var buttons = expected.Select(name => Place(title, name)).ToArray();
        // The mean of the centres must match the panel's centre to three decimals, which holds for
        // one button as well as for three.
        Assert.Equal(panel.X, buttons.Average(b => b.Centre.X), 3);
        // Comparing gaps takes at least three buttons, so with one or two the loop does not run.
        for (int i = 2; i < buttons.Length; i++)
            Assert.Equal(buttons[1].Centre.X - buttons[0].Centre.X, buttons[i].Centre.X - buttons[i - 1].Centre.X, 3);
        // Neighbours are clear of each other when their centres lie further apart than one
        // button's width, given buttons of equal width.
        for (int i = 1; i < buttons.Length; i++)
            Assert.True(buttons[i].Centre.X - buttons[i - 1].Centre.X > buttons[i].Width, "the buttons overlap");
        // Y grows upwards here, so a smaller Y means lower on the screen.
        Assert.All(buttons, b => Assert.True(b.Centre.Y < Place(title, "Message").Centre.Y, "a button stands above the words"));
        Assert.Equal(GameTexts.instance.get("info.message"), Dialog(title).messageText!.Text);
    }

    [Fact]
    public void WithNoAddressSetTheDialogOnlyThanksThePlayerInItsMiddle()
    {
        using var title = OpenInformation(Links(false, false, false));

        Assert.DoesNotContain(Buttons, title.IsShown);
        Assert.False(title.IsShown("Links"));
        Assert.Equal(GameTexts.instance.get("info.thanks"), Dialog(title).messageText!.Text);
        var panel = Place(title, "Panel");
        var words = Place(title, "Message").Centre;
        Assert.Equal(panel.Centre.X, words.X, 3);
        // The vertical position may be off by up to a tenth of the panel's height, while the
        // horizontal one must match to three decimals.
        Assert.True(Math.Abs(words.Y - panel.Centre.Y) < panel.Height / 10f, "the words stand off the panel's middle");
    }

    [Theory]
    [InlineData("webBtn", Web, "info.openFailed")]
    [InlineData("twitterBtn", Social, "info.openFailed")]
    [InlineData("mailBtn", Mail, "info.mailFailed")]
    public void WhatCannotBeOpenedGoesOnTheClipboardAndOneLineSaysSo(string button, string copied, string notice)
    {
        using var title = OpenInformation(Links(), opener => opener.Fail = true);

        title.Click(button);

        // One request only: a failed address is not tried again before it is copied.
        Assert.Single(Opener(title).Requested);
        Assert.Equal([copied], Clipboard(title).History);
        var line = Dialog(title).noticeText!.Text!;
        Assert.Equal(GameTexts.instance.get(notice), line);
        Assert.DoesNotContain('\n', line);
        Assert.True(title.IsShown("Notice"));
    }

    [Fact]
    public void APageThatOpensSaysNothingAndCopiesNothing()
    {
        using var title = OpenInformation(Links());

        title.Click("webBtn");
        title.Step(5);

        Assert.Equal([Web], Opener(title).Opened);
        Assert.Empty(Clipboard(title).History);
        Assert.Equal("", Dialog(title).noticeText!.Text);
    }

    [Fact]
    public void AnOpenerThatFailsLaterIsToldOnTheFrameItKnows()
    {
        // With Defer set, the opener gives no result until the test calls Finish, so after 20
        // frames there must be neither a notice nor a copy.
        using var title = OpenInformation(Links(), opener => opener.Defer = true);
        title.Click("twitterBtn");
        title.Step(20);
        Assert.Equal("", Dialog(title).noticeText!.Text);
        Assert.Empty(Clipboard(title).History);

        // Single also fails the test if the click started more than one opening.
        Opener(title).Openings.Single().Finish(opened: false);
        // One frame is all the dialog gets to notice the result, copy the address and show the
        // notice.
        title.Step();

        Assert.Equal([Social], Clipboard(title).History);
        Assert.Equal(GameTexts.instance.get("info.openFailed"), Dialog(title).noticeText!.Text);
    }

    [Fact]
    public void AFailureAfterTheDialogClosedIsNotToldAndReopeningStartsClean()
    {
        // The web click fails at once and leaves both a copied address and a notice. The opener is
        // then switched to deferring, so the mail click is still pending when the dialog closes.
        using var title = OpenInformation(Links(), opener => opener.Fail = true);
        title.Click("webBtn");
        Opener(title).Fail = false;
        Opener(title).Defer = true;
        title.Click("mailBtn");

        Dialog(title).closeBtnClicked();
        title.Step(30);
        // The last opening is the pending mail one, and it fails only after the dialog has closed.
        Opener(title).Openings[^1].Finish(opened: false);
        title.Step();
        Dialog(title).open();
        title.Step(30);

        // Only the first failure's copy remains: the late one added nothing, and reopening cleared
        // the notice the first one left.
        Assert.Equal([Web], Clipboard(title).History);
        Assert.Equal("", Dialog(title).noticeText!.Text);
    }
}
