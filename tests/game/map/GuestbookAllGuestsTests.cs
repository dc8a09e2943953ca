using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using static Nokuru.Tests.Game.Map.MapFixture;

namespace Nokuru.Tests.Game.Map;

/// <summary>
/// A player who has collected every guest of the game, on the real guest descriptions: each stage's page shows all of
/// its guests, and each guest's card shows its own picture, name and lines.
/// </summary>
public sealed class GuestbookAllGuestsTests
{
    // The stages with guests, their index in the progress record and how many guests each brings.
    public static TheoryData<int, int> GuestStages => new() { { 1, 29 }, { 2, 38 }, { 3, 30 } };

    private static GameFixture EveryGuestCollected() => Start(r =>
    {
        for (int s = 0; s < r.stages.Length; s++)
        {
            Cleared(r, s);
            Collect(r, s, r.stages[s].charDic.Length);
        }
        // The all-clear and complete notices were seen before: the map is open for the book.
        (r.isShowAllStageClearDlg, r.isShowGuestbookCompleteDlg) = (true, true);
    });

    [Fact]
    public void TheGameHasNinetySevenGuestsEachDescribed()
    {
        using var map = EveryGuestCollected();
        var stages = UserData.instance.stages;
        var book = map.Find<GuestbookPageDlg>();

        Assert.Equal(97, stages.Sum(s => s.charDic.Length));
        for (int s = 1; s < stages.Length; s++)
            Assert.Equal(stages[s].charDic.Select(g => g.spriteName), book.charDatas[s]!.guests.Select(g => g.spriteName));
    }

    [Theory]
    [MemberData(nameof(GuestStages))]
    public void EveryGuestOfAStageIsOnItsPageAndOpensItsOwnCard(int stageId, int guestCount)
    {
        using var map = EveryGuestCollected();
        MapSceneTests.OpenStageDialog(map, 1);
        map.Click("guestbookBtn");
        var book = map.Find<GuestbookDlg>();
        map.StepUntil(() => book.isOpened);
        while (book.stageId < stageId) map.Click(book.nextBtn!);

        Assert.Equal(stageId, book.stageId);
        Assert.Equal((guestCount.ToString(), guestCount.ToString()), (book.getGuestNText!.text, book.getGuestMaxNText!.text));
        var slots = Enumerable.Range(1, guestCount).Select(j => $"char_{j:00}").ToArray();
        Assert.All(slots, slot => Assert.True(map.IsShown(slot), slot + " is not shown"));

        var page = map.Find<GuestbookPageDlg>();
        map.Click(slots[0]);
        map.StepUntil(() => page.isOpened);
        var texts = GameTexts.instance;
        var guests = UserData.instance.stages[stageId].charDic;
        for (int i = 0; i < guestCount; i++)
        {
            var name = guests[i].spriteName;
            Assert.Equal((stageId, i), page.shown);
            Assert.Contains($"/cards/{name}.svg", page.charImage!.Sprite!.Texture.Key);
            Assert.Equal(texts.get("charDlg.namePrefix") + texts.get($"guest.{name}.name"), page.titleText!.Text);
            Assert.Equal(texts.get($"guest.{name}.line0"), page.line0Text!.Text);
            if (i < guestCount - 1) map.Click(page.nextBtn!);
        }
        Assert.True(page.nextBtn_disable!.ActiveInHierarchy);
    }
}
