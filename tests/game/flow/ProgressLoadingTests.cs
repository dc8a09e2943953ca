/*
 * Checks which sequence entry and which scene three kinds of request choose: resuming, going to a
 * scene by type, and going on to the next entry. Place writes the position and the map story flag
 * straight into the record, a load is requested, and the results are read at once from the record
 * and LoadingManager._sceneType without stepping the game. The load therefore never completes
 * here; only the decision is tested.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;

namespace Nokuru.Tests.Game.Flow;

/// <summary>Where the sequence's three loads send the player, read right after the request.</summary>
public sealed class ProgressLoadingTests : IDisposable
{
    private readonly GameFixture _game = new(new GameFixtureOptions { Started = true });
    private readonly Owner _owner;

    public ProgressLoadingTests()
    {
        _owner = Owner.Make();
        _ = Record; // a new player's record, loaded (and its missing file logged) before the test looks
        _game.Log.Clear();
    }

    public void Dispose() => _game.Dispose();

    private static UserData Record => UserData.instance;

    /// <summary>
    /// Writes the backing fields, so no load or other effect of a normal change of position comes
    /// into play. Flag 3 is the one that lets resuming skip Story_map.
    /// </summary>
    private static void Place(int progress, bool isMapStoryRead = false)
    {
        Record._progress = progress;
        Record._isReadStories[3] = isMapStoryRead;
    }

    /// <summary>
    /// Entry 5 is the title, which resuming skips: 5 becomes 6, and with the map story already
    /// watched 6 becomes 7. Later map entries such as 11 and 19 stay where they are.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, SceneType.Story_001a)]
    [InlineData(3, false, 3, SceneType.Stage_001)]
    [InlineData(5, false, 6, SceneType.Story_map)]
    [InlineData(5, true, 7, SceneType.Map)]
    [InlineData(6, false, 6, SceneType.Story_map)]
    [InlineData(6, true, 7, SceneType.Map)]
    [InlineData(11, true, 11, SceneType.Map)]
    [InlineData(19, true, 19, SceneType.Map)]
    public void ResumingPassesOverTheTitleAndTheWatchedMapStory(int from, bool isMapStoryRead, int expected, SceneType scene)
    {
        Place(from, isMapStoryRead);

        Record.loadProgressScene(_owner);

        Assert.Equal(expected, Record.progress);
        Assert.Equal(scene, LoadingManager._sceneType);
        Assert.True(SceneUtils.isLoading);
    }

    /// <summary>
    /// Map stands at 7, 11 and 19 among others, yet 7 is found from any start, even from 11, which
    /// is a map entry itself. The search starts at the beginning and can move the player back.
    /// </summary>
    [Theory]
    [InlineData(15, SceneType.Map, 7)]
    [InlineData(19, SceneType.Map, 7)]
    [InlineData(11, SceneType.Map, 7)]
    [InlineData(15, SceneType.Stage_001, 3)]
    [InlineData(0, SceneType.Story_004b, 18)]
    [InlineData(7, SceneType.Title, 5)]
    public void GoingToASceneByTypeFindsItsFirstEntry(int from, SceneType scene, int expected)
    {
        Place(from);

        Record.loadProgressScene(_owner, scene, true);

        Assert.Equal(expected, Record.progress);
        Assert.Equal(scene, LoadingManager._sceneType);
    }

    [Fact]
    public void GoingToASceneWithoutMovingThePositionKeepsIt()
    {
        Place(11);

        // With false only the scene changes: Title is loaded while the position stays at 11
        // instead of dropping to entry 5.
        Record.loadProgressScene(_owner, SceneType.Title, false);

        Assert.Equal(11, Record.progress);
        Assert.Equal(SceneType.Title, LoadingManager._sceneType);
    }

    [Theory]
    [InlineData(SceneType.Credit)]
    [InlineData(SceneType.Loading)]
    public void ASceneOutsideTheSequenceLoadsNothing(SceneType scene)
    {
        Place(7);

        Record.loadProgressScene(_owner, scene, true);

        Assert.Equal(7, Record.progress);
        Assert.False(SceneUtils.isLoading);
        Assert.Null(LoadingManager._sceneType);
        // The exact list works because the constructor cleared the log. The null scene type above
        // shows that the request never reached the loading screen.
        Assert.Equal(["UserData.preloadProgressScene(" + scene + ");"], _game.Log.Errors);
    }

    /// <summary>
    /// Going on does not skip the title, unlike resuming: 4 leads to 5. Entry 19 is the end of the
    /// sequence and repeats itself instead of running past it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, SceneType.Tutorial)]
    [InlineData(4, 5, SceneType.Title)]
    [InlineData(18, 19, SceneType.Map)]
    [InlineData(19, 19, SceneType.Map)]
    public void GoingOnTakesTheNextEntryAndTheLastOneAgain(int from, int expected, SceneType scene)
    {
        Place(from);

        Record.loadNextProgressScene(_owner);

        Assert.Equal(expected, Record.progress);
        Assert.Equal(scene, LoadingManager._sceneType);
    }
}
