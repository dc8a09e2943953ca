/*
 * Checks the player that finds its own way on the map: first its choice of stage from a prepared
 * record, then its play through the fixture's input. In the second test think runs before each
 * look at the active scene, within a limit of 1200 frames, until the chosen stage's story begins.
 */
using Nokuru.Game.Progress;
using Nokuru.Game.Stage.Autoplay;
using static Nokuru.Tests.Game.Map.MapFixture;

namespace Nokuru.Tests.Game.Map;

public sealed class MapAutoplayerTests
{
    // Cleared stages and guests collected of the stage before each: the next open stage is the first open one not
    // cleared, else the last open one.
    [Theory]
    [InlineData(new int[0], 0, 1)]
    [InlineData(new[] { 1 }, 0, 0)]
    [InlineData(new[] { 0, 1 }, 10, 2)]
    [InlineData(new[] { 0, 1 }, 9, 1)]
    [InlineData(new[] { 0, 1, 2, 3 }, 30, 3)]
    public void TheNextOpenStageIsTheFirstOpenOneNotYetCleared(int[] cleared, int guests, int next)
    {
        using var game = new GameFixture();
        var record = UserData.instance;
        foreach (var id in cleared) Cleared(record, id);
        // Capped at each stage's guest count, so 30 means all 29 in stage 1 but 30 of 38 in stage
        // 2.
        for (int id = 1; id < record.stages.Length; id++) Collect(record, id, Math.Min(guests, record.stages[id].charDic.Length));
        record.completedProc();

        Assert.Equal(next, MapAutoplayer.choose(record));
    }

    [Fact]
    public void OnTheMapTheHandClosesTheNoticeOpensTheStageAndStartsIt()
    {
        using var map = Start(r => { Cleared(r, 0); Cleared(r, 1); Collect(r, 1, 10); }, 11);
        var player = new MapAutoplayer(map.Input);
        Assert.True(map.Find<Nokuru.Game.Screens.MapManager>().unlockedDlg!.isOpened);

        map.StepUntil(() =>
        {
            player.think();
            return map.ActiveScene.Name == "Story_003a";
        }, 60 * 20);

        Assert.Equal(2, player.chosenStageId);
        Assert.Equal(12, UserData.instance.progress);
    }
}
