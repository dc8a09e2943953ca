using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Stage;
using Nokuru.Game.Stage.Autoplay;

namespace Nokuru.Tests.Game;

/// <summary>
/// The stages with guests, each played to its clear by the careful autoplay: a player who holds at most four of its
/// guests is given five as the stage starts; every placed item then brings exactly the guests collected, each shown
/// on its card, and no other.
/// </summary>
public sealed class StageGuestsTests
{
    // The stage, its index in the progress record, how many guests it has, and the guest ids collected before it is
    // entered.
    public static TheoryData<SceneType, int, int, string, int[]> Collections => new()
    {
        { SceneType.Stage_002, 1, 29, "all of them", Enumerable.Range(0, 29).ToArray() },
        { SceneType.Stage_002, 1, 29, "exactly five", [0, 7, 13, 14, 28] },
        { SceneType.Stage_002, 1, 29, "four", [2, 9, 16, 23] },
        { SceneType.Stage_002, 1, 29, "none", [] },
        { SceneType.Stage_003, 2, 38, "all of them", Enumerable.Range(0, 38).ToArray() },
        { SceneType.Stage_003, 2, 38, "exactly five", [0, 11, 23, 24, 37] },
        { SceneType.Stage_003, 2, 38, "none", [] },
        // Starfall Hill: the two guests the bird feeder brings, and the last guest.
        { SceneType.Stage_004, 3, 30, "all of them", Enumerable.Range(0, 30).ToArray() },
        { SceneType.Stage_004, 3, 30, "four", [9, 10, 17, 29] },
        { SceneType.Stage_004, 3, 30, "none", [] },
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public void Placements_bring_in_the_collected_guests_each_on_its_card(SceneType scene, int stageId, int guestCount, string _, int[] collected)
    {
        using var game = new GameFixture(GameFixtureOptions.StagePlay);
        var record = UserData.instance;
        var guests = record.stages[stageId].charDic;
        Assert.Equal(guestCount, guests.Length);
        foreach (var id in collected) guests[id].isGet = true;
        game.EnterStage(scene);
        var player = new StageAutoplayer(game.Input, careful: true, seed: 11);
        // Played to the clear; what comes after it (the finish, the result and its grants) is not this test's.
        for (int frame = 0; frame < 30 * 60 * 30 && GameStateAccess.playingMode is not (PlayingMode.Clear or PlayingMode.GameOver); frame++)
        {
            player.think();
            game.Step();
        }

        Assert.Equal(PlayingMode.Clear, GameStateAccess.playingMode);
        Assert.Empty(game.Log.Errors);
        var granted = Names(game, "UserData.addRandomGuest(5): ");
        // A player who holds at most four of the stage's guests gets five at the start, all new; five or more, none.
        Assert.Equal(collected.Length <= 4 ? 5 : 0, granted.Count);
        var before = collected.Select(id => "char_" + guests[id].spriteName).ToHashSet();
        Assert.Empty(granted.Intersect(before));
        var expected = before.Union(granted).ToHashSet();
        Assert.Equal(expected.Count, guests.Count(g => g.isGet));

        // Each collected guest's card opened once, was closed, and the guest stays in the picture; no other came.
        var cards = Names(game, "charName = ");
        Assert.Equal(expected.OrderBy(n => n), cards.OrderBy(n => n));
        Assert.Equal(cards.Count, game.Log.Lines.Count(l => l.Text == "okBtn is Clicked."));
        var controller = game.Find<ItemController>();
        var scenery = controller.stageData.bgCharTemplates.Select(t => t.Name).ToHashSet();
        var stage = controller.stageTransform!;
        var inPicture = Enumerable.Range(0, stage.ChildCount).Select(i => stage.GetChild(i).SceneObject)
            .Where(o => o.Name.StartsWith("char_", StringComparison.Ordinal) && o.ActiveInHierarchy && !scenery.Contains(o.Name))
            .Select(o => o.Name).ToList();
        Assert.Equal(expected.OrderBy(n => n), inPicture.OrderBy(n => n));
    }

    private static List<string> Names(GameFixture game, string prefix) =>
        game.Log.Lines.Where(l => l.Text.StartsWith(prefix, StringComparison.Ordinal))
            .Select(l => l.Text[prefix.Length..]).ToList();
}
