using System.Text.Json.Nodes;
using Nokuru.Game.Progress;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game.Progress;

/// <summary>
/// A record read from its file stands at its saved position: the stage there is the current one from the start, so
/// a stage entered straight from that position (as a start at a named scene does) records its placements and its
/// clear in its own entry.
/// </summary>
public sealed class LoadedPositionTests
{
    [Theory]
    [InlineData(13, 2)] // Stage_003, where the mid-game save stands
    [InlineData(17, 3)] // Stage_004
    [InlineData(9, 1)] // Stage_002
    public void A_loaded_record_knows_the_stage_at_its_saved_position(int position, int stageId)
    {
        var files = new MemoryFileSystem();
        using var game = new GameFixture(new GameFixtureOptions { Files = files });
        var save = JsonNode.Parse(MidGameSave.Bytes)!;
        save["__progress"] = position;
        files.SetBytes(game.SaveFilePath, System.Text.Encoding.UTF8.GetBytes(save.ToJsonString()));

        var record = UserData.instance;

        Assert.Equal(position, record.progress);
        Assert.Equal(stageId, record.currentStageId);
        Assert.Equal((record.getGuestMaxN(stageId), record.getGuestN(stageId)), (record.currentGuestMaxN, record.currentGuestN));
        var item = record.stages[stageId].itemDic[^1];
        record.putItem("item_" + item.spriteName, new System.Numerics.Vector2(1f, 2f));
        Assert.True(item.isPut);
    }
}
