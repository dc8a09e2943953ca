using Nokuru.Game.Progress;
using Nokuru.Game.Screens;

namespace Nokuru.Tests.Game.Map;

/// <summary>The real map scene on a game fixture, from a record set up by the test, as a scene switch would leave it.</summary>
internal static class MapFixture
{
    /// <summary>The guests' pictures the descriptions made by <see cref="Start"/> point at.</summary>
    public const string GuestArt = "stage_001/shy_rabbit.svg";

    /// <summary>
    /// Puts the record on the map entry <paramref name="progress"/>, lets <paramref name="setUp"/> change it, brings the
    /// buttons' states up to date and shows the map once its cover has faded away. With <paramref name="describedGuests"/>
    /// Stage_002 has descriptions for that many of its first guests; the stage <paramref name="undescribed"/> has none.
    /// </summary>
    public static GameFixture Start(Action<UserData>? setUp = null, int progress = 7, int? describedGuests = null,
        string? undescribed = null)
    {
        var files = new ExtraFiles();
        var game = new GameFixture(new GameFixtureOptions { Files = files });
        var record = UserData.instance;
        if (describedGuests is { } n) files.Add(CharDataReader.pathOf("Stage_002"), Descriptions(record, 1, n));
        if (undescribed != null) files.Hide(CharDataReader.pathOf(undescribed));
        record._progress = progress;
        setUp?.Invoke(record);
        record.completedProc();
        game.Show(SceneType.Map);
        game.Step(40);
        return game;
    }

    /// <summary>Collects the first <paramref name="n"/> guests of <paramref name="stageId"/>.</summary>
    public static void Collect(UserData record, int stageId, int n)
    {
        for (int i = 0; i < n; i++) record.stages[stageId].charDic[i].isGet = true;
    }

    /// <summary>Collects exactly the guests <paramref name="ids"/> of <paramref name="stageId"/>.</summary>
    public static void CollectOnly(UserData record, int stageId, params int[] ids)
    {
        var guests = record.stages[stageId].charDic;
        for (int i = 0; i < guests.Length; i++) guests[i].isGet = ids.Contains(i);
    }

    public static void Played(UserData record, int stageId) =>
        (record.stages[stageId].isUnlocked, record.stages[stageId].isPlayed) = (true, true);

    public static void Cleared(UserData record, int stageId)
    {
        Played(record, stageId);
        record.stages[stageId].isCleared = true;
    }

    // The first n guests of the stage's list, each with the same picture.
    private static string Descriptions(UserData record, int stageId, int n) =>
        "{ \"stageId\": " + stageId + ", \"guests\": ["
        + string.Join(", ", record.stages[stageId].charDic.Take(n).Select(g =>
            $"{{ \"spriteName\": \"{g.spriteName}\", \"sprite\": \"{GuestArt}\" }}"))
        + "] }";
}
