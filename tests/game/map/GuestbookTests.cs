/*
 * Plays the guestbook on the real map scene: records are prepared through MapFixture, the book is
 * opened by clicks from the first stage's dialog, and the tests read its pages, counts and arrows.
 * A guest's card is a second dialog, GuestbookPageDlg, opened by clicking a picture in the book.
 * Guest indices in records and in page.shown count from 0, while the pictures and slots on screen
 * count from 1, so index 4 is char_05 and no.5.
 */
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using static Nokuru.Tests.Game.Map.MapFixture;

namespace Nokuru.Tests.Game.Map;

public sealed class GuestbookTests
{
    /// <summary>
    /// Waits for the book to come to rest open, so a test can click in it straight away; the book
    /// starts on stage 1, whose dialog it was opened from.
    /// </summary>
    private static GuestbookDlg OpenGuestbook(GameFixture map)
    {
        MapSceneTests.OpenStageDialog(map, 1);
        map.Click("guestbookBtn");
        var book = map.Find<GuestbookDlg>();
        map.StepUntil(() => book.isOpened);
        return book;
    }

    /// <summary>
    /// Looks for char_01 to char_29, stage 1's full count; on stage 2, which has 38 guests, the
    /// last nine are not looked at.
    /// </summary>
    private static string[] ShownPictures(GameFixture map) =>
        Enumerable.Range(1, 29).Select(j => $"char_{j:00}").Where(map.IsShown).ToArray();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstPageShowsTheCollectedGuestsTheCountsAndArrowsToOpenPagesOnly(bool nextStageOpen)
    {
        using var map = Start(r =>
        {
            Played(r, 1);
            CollectOnly(r, 1, 0, 3, 4);
            if (nextStageOpen)
            {
                Cleared(r, 1);
                // Replaces the choice of three above, as CollectOnly sets every guest of the
                // stage; ten guests with stage 1 cleared are enough to open stage 2.
                CollectOnly(r, 1, Enumerable.Range(0, 10).ToArray());
                Played(r, 2); // so the notice that it opened stays away
            }
        }, describedGuests: 29);

        var book = OpenGuestbook(map);

        Assert.Equal(1, book.stageId);
        Assert.True(map.IsShown("Page_002"));
        Assert.False(map.IsShown("Page_003"));
        Assert.Equal(nextStageOpen ? Enumerable.Range(1, 10).Select(j => $"char_{j:00}") : ["char_01", "char_04", "char_05"],
            ShownPictures(map));
        Assert.Equal(nextStageOpen ? "10" : "3", book.getGuestNText!.text);
        Assert.Equal("29", book.getGuestMaxNText!.text);
        Assert.Equal((false, true), (map.IsShown("prevBtn"), map.IsShown("prevBtn_disable")));
        Assert.Equal((nextStageOpen, !nextStageOpen), (map.IsShown("nextBtn"), map.IsShown("nextBtn_disable")));
    }

    [Fact]
    public void ThePagesTurnToAnOpenStageAndBack()
    {
        using var map = Start(r => { Cleared(r, 1); Collect(r, 1, 10); Played(r, 2); Collect(r, 2, 2); }, describedGuests: 29);
        var book = OpenGuestbook(map);

        map.Click(book.nextBtn!);
        Assert.Equal(2, book.stageId);
        Assert.True(map.IsShown("Page_003"));
        Assert.Equal(("2", "38"), (book.getGuestNText!.text, book.getGuestMaxNText!.text));
        // Stage 3 is not open, so there is no page after this one.
        Assert.True(map.IsShown("nextBtn_disable"));
        // Called directly because the arrow is disabled; the handler itself must refuse to turn.
        book.nextBtnClicked();
        Assert.Equal(2, book.stageId);

        map.Click(book.prevBtn!);
        Assert.Equal(1, book.stageId);
    }

    [Fact]
    public void AStageWithoutGuestDescriptionsShowsOutlinesOnlyAndSaysSoOnce()
    {
        // Acorn Wood with its guest descriptions taken away.
        using var map = Start(r => { Cleared(r, 1); Collect(r, 1, 10); Played(r, 2); Collect(r, 2, 5); }, undescribed: "Stage_003");
        var book = OpenGuestbook(map);

        map.Click(book.nextBtn!);

        Assert.Equal(2, book.stageId);
        // Five guests are collected, yet none of their pictures shows without descriptions.
        Assert.Empty(ShownPictures(map));
        Assert.True(map.IsShown("slot_38"));
        Assert.Single(map.Log.Errors, e => e.Contains("Stage_003 has no guest descriptions"));
    }

    // Guest 4 with guests 1 and 7 collected (2, 3, 5, 6 missing): the arrows pass over the missing ones.
    [Fact]
    public void AGuestsPageShowsItsCardAndItsArrowsSkipGuestsNotYetCollected()
    {
        using var map = Start(r => { Played(r, 1); CollectOnly(r, 1, 1, 4, 7); }, describedGuests: 29);
        OpenGuestbook(map);
        var page = map.Find<GuestbookPageDlg>();

        map.Click("char_05");
        map.StepUntil(() => page.isOpened);
        Assert.Equal((1, 4), page.shown);
        Assert.Equal("no.5", page.numberText!.Text);
        var name = UserData.instance.stages[1].charDic[4].spriteName;
        Assert.Equal(GameTexts.instance.get("charDlg.namePrefix") + GameTexts.instance.get($"guest.{name}.name"), page.titleText!.Text);

        // From 4 back to 1, passing 3 and 2; the two clicks forward then go from 1 to 4 to 7,
        // passing 2, 3, 5 and 6.
        map.Click(page.prevBtn!);
        Assert.Equal((1, 1), page.shown);
        Assert.True(page.prevBtn_disable!.ActiveInHierarchy);
        map.Click(page.nextBtn!);
        map.Click(page.nextBtn!);
        Assert.Equal((1, 7), page.shown);
        Assert.Equal("no.8", page.numberText.Text);
        Assert.True(page.nextBtn_disable!.ActiveInHierarchy);
    }

    [Fact]
    public void ArrowTapsWhileAPageAnimatesAreIgnored()
    {
        using var map = Start(r => { Played(r, 1); CollectOnly(r, 1, 1, 4); }, describedGuests: 29);
        OpenGuestbook(map);
        var page = map.Find<GuestbookPageDlg>();
        map.Click("char_05");
        Assert.False(page.isOpened);

        // Guest 1 is collected, so this tap would move the page to (1, 1) if it were taken while
        // the page opens.
        page.prevBtnClicked();

        Assert.Equal((1, 4), page.shown);
    }
}
