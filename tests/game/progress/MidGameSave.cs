using System.Numerics;
using Nokuru.Game.Progress;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game.Progress;

/// <summary>
/// The save file of a player part-way through the game, as the game itself writes it: the first two stages cleared,
/// guests collected, the third stage half placed, stories read, the counters of a stage in play.
/// </summary>
internal static class MidGameSave
{
    private static readonly Lazy<byte[]> Made = new(Make);

    /// <summary>The file's bytes (UTF-8, no byte-order mark).</summary>
    public static byte[] Bytes => (byte[])Made.Value.Clone();

    private static byte[] Make()
    {
        var files = new MemoryFileSystem();
        using var game = new GameFixture(new GameFixtureOptions { Files = files });
        var record = UserData.instance;

        play(record, SceneType.Stage_001, placed: 28, cleared: true);
        foreach (var story in new[] { SceneType.Story_001a, SceneType.Story_001b, SceneType.Story_001c, SceneType.Story_map })
            record.readStory(story);
        play(record, SceneType.Stage_002, placed: 38, cleared: true);
        record.addRandomGuest(12);
        record.readStory(SceneType.Story_002a);
        record.setProgressScene(SceneType.Map);
        play(record, SceneType.Stage_003, placed: 19, cleared: false);
        record.addRandomGuest(4);
        record.putItemN = 19;
        record.successItemN = 17;
        record._GameState_heartN = 2;
        record.scoreNs = [6, 5, 4, 2];
        record.save();
        return files.GetBytes(game.SaveFilePath);
    }

    private static void play(UserData record, SceneType stage, int placed, bool cleared)
    {
        record.setProgressScene(stage);
        record.setPlayedStage();
        var items = record.stages[record.currentStageId].itemDic;
        for (var i = 0; i < placed; i++)
            record.putItem("item_" + items[i].spriteName, new Vector2(i / 3f - 4.2f, 2.7f - i * 0.173f));
        if (cleared) record.setClearedStage();
    }
}
