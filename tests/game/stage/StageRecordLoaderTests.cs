/*
 * Checks the way from a stage's JSON record to the templates built in a scene. Tests of whole
 * stages call load with a stage name, while the others pass short JSON through StageRecord.parse
 * and hand the result to build, which lets them plant one fault at a time. Both ways end in a
 * StageData with item and guest templates. Problems show up as error lines in the fixture's log,
 * so the tests read the log beside the result.
 */
using System.Numerics;
using System.Text.Json;
using Nokuru.Game.Stage;
using Nokuru.Host.Art;
using Nokuru.Host.Physics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

public sealed class StageRecordLoaderTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);

    public void Dispose() => _game.Dispose();

    private Scene Running => _game.ActiveScene;

    private static List<string> DefaultRecordItems(int stageId)
    {
        // The document is disposed on return and its elements cannot be read afterwards, so ToList
        // has to copy the names out before that.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameFixture.DataRoot, "progress", "UserData.json")));
        return doc.RootElement.GetProperty("stages")[stageId].GetProperty("itemDic").EnumerateArray()
            .Select(e => e.GetProperty("spriteName").GetString()!).ToList();
    }

    [Fact]
    public void TheFirstStageLoadsEveryItemInTheDefaultRecordsOrderWithPictureColliderAndDepth()
    {
        var data = StageRecordLoader.load("Stage_001", Running);

        Assert.NotNull(data);
        // Both sides are compared as sequences, so the order counts as well as the names. The
        // default record stores bare picture names, hence the added prefix.
        Assert.Equal(DefaultRecordItems(0).Select(n => "item_" + n), data.itemTemplates.Select(t => t.Name));
        foreach (var template in data.itemTemplates)
        {
            var components = template.GetComponent<ItemComponents>();
            Assert.NotNull(components);
            var renderer = components.spriteRenderer;
            Assert.NotNull(renderer);
            Assert.NotNull(renderer.Sprite);
            Assert.False(ArtLibrary.IsMissing(renderer.Sprite.Texture), template.Name);
            Assert.Equal("Character", renderer.SortingLayerName);
            Assert.Same(template.GetComponent<ItemUpdator>(), components.itemUpdator);
            Assert.Same(template.GetComponent<ItemAnimator>(), components.itemAnimator);
            // With no collider the left side is null, and null >= 3 is false, so a missing
            // collider fails here just as one with too few points does.
            Assert.True(template.GetComponent<PolygonCollider2D>()?.Points.Length >= 3, template.Name);
            Assert.InRange(template.Transform.LocalPosition.Z, 0f, 0.99f);
        }
        Assert.Equal(new Vector2(26f, 17.5f), data.bgSize);
        Assert.Equal(["char_sparrow_pair", "char_window_cat", "char_shy_rabbit"], data.bgCharTemplates.Select(t => t.Name));
        Assert.All(data.bgCharTemplates, g => Assert.False(ArtLibrary.IsMissing(g.GetComponent<SpriteRenderer>()!.Sprite!.Texture)));
        Assert.Empty(data.itemChars);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void TemplatesStayOutOfPlayWhileTheirCopiesRunAtTheirSpots()
    {
        var data = StageRecordLoader.load("Stage_001", Running)!;
        var stageRoot = new SceneObject("Stage").Transform;
        // The root is moved and halved so that local and world spots differ: a template at (2, 4)
        // belongs at (3 + 0.5 × 2, −1 + 0.5 × 4) = (4, 1).
        stageRoot.LocalPosition = new Vector3(3f, -1f, 0f);
        stageRoot.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // A frame runs before the search, so templates that came to life with the first step would
        // be found.
        _game.Step();
        Assert.Null(Running.FindObjectOfType<ItemUpdator>());

        var template = data.itemTemplates[0];
        var item = StageData.create(template, stageRoot);
        var animator = item.GetComponent<ItemComponents>()!.itemAnimator!;
        // A new copy's animator starts out running and comes to rest within its first frame. The
        // selection below relies on that rest, as it must wake the animator again.
        Assert.False(animator.isStopped);
        _game.Step();
        Assert.True(animator.isStopped);

        // The copy's collider lies at its true spot in the moved and scaled picture.
        var spot = stageRoot.TransformPoint(template.Transform.LocalPosition);
        Assert.True(item.GetComponent<PolygonCollider2D>()!.OverlapPoint(new Vector2(spot.X, spot.Y)));
        Assert.False(template.GetComponent<PolygonCollider2D>()!.OverlapPoint(new Vector2(spot.X, spot.Y)));

        animator.select();
        _game.Step();
        Assert.False(animator.isStopped);
        Assert.True(animator.isSelected);
        animator.cancel();
        // After cancel the animator may need several frames to come to rest, so the test waits for
        // isStopped instead of stepping once.
        _game.StepUntil(() => animator.isStopped, 10);
        Assert.Empty(_game.Log.Errors);
    }

    // Records written with KITE for a real picture and SQUARE for a unit-square collider.
    private static string Record(string json) => json
        .Replace("KITE", "\"art\":\"stage_001/kite.svg\"", StringComparison.Ordinal)
        .Replace("SQUARE", "\"collider\":[[-0.5,-0.5],[0.5,-0.5],[0.5,0.5],[-0.5,0.5]]", StringComparison.Ordinal);

    /// <summary>
    /// Each row holds the case's name for the failure message, the record, a part of the expected
    /// error line and the names of the items still built. Missing art, a missing name or a repeated
    /// name costs the whole item, while a bad collider, depth or stage size is reported and the
    /// item stays. Item numbers in the messages count from 0 and include faulty entries.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        {
            "an item without art is left out",
            """{"bgSize":{"x":26,"y":17.5},"items":[{"name":"a",KITE,SQUARE},{"name":"b",SQUARE}]}""",
            "item 1 (\"b\") has no art", "a"
        },
        {
            "an item without a name is left out",
            """{"bgSize":{"x":26,"y":17.5},"items":[{KITE,SQUARE},{"name":"b",KITE,SQUARE}]}""",
            "item 0 has no name", "b"
        },
        {
            "a second item of one name is left out",
            """{"bgSize":{"x":26,"y":17.5},"items":[{"name":"a",KITE,SQUARE},{"name":"a",KITE,SQUARE}]}""",
            "item \"a\" comes twice", "a"
        },
        {
            "a collider of two points is none",
            """{"bgSize":{"x":26,"y":17.5},"items":[{"name":"a",KITE,"collider":[[0,0],[1,1]]}]}""",
            "item \"a\" has no collider", "a"
        },
        {
            "a collider point of three numbers makes it none",
            """{"bgSize":{"x":26,"y":17.5},"items":[{"name":"a",KITE,"collider":[[0,0],[1,0],[1,1,1]]}]}""",
            "collider point 2 is not two numbers", "a"
        },
        {
            "a depth past 0.99 is kept and reported",
            """{"bgSize":{"x":26,"y":17.5},"items":[{"name":"a",KITE,"pos":{"x":1,"y":2,"z":1.5},SQUARE}]}""",
            "has depth 1.5, outside 0 to 0.99", "a"
        },
        {
            "no items",
            """{"bgSize":{"x":26,"y":17.5},"items":null}""",
            "has no items", ""
        },
        {
            "no size",
            """{"items":[{"name":"a",KITE,SQUARE}]}""",
            "bgSize (0, 0) is not a size", "a"
        },
        {
            "an empty entry",
            """{"bgSize":{"x":26,"y":17.5},"items":[null,{"name":"a",KITE,SQUARE}],"bgChars":[{"name":"cat"}]}""",
            "item 0 has no name", "a"
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultsInTheRecordAreReportedAndTheRestIsBuilt(string name, string json, string error, string items)
    {
        // These faults lie in the content, not in the JSON, so parse must still return a record,
        // even where items is null or holds a null entry.
        var record = StageRecord.parse(Record(json), "test.json");
        Assert.NotNull(record);

        var data = StageRecordLoader.build(record, Running, "test.json");

        // One matching line is enough, since a record may raise further errors. The line must also
        // open with the source name given to build.
        Assert.True(_game.Log.Errors.Any(e => e.StartsWith("Stage record test.json", StringComparison.Ordinal) && e.Contains(error, StringComparison.Ordinal)),
            $"{name}: no error line with \"{error}\" in {string.Join(" | ", _game.Log.Errors)}");
        Assert.Equal(items, string.Join(" ", data.itemTemplates.Select(t => t.Name["item_".Length..])));
        // The last row is the one that names a background guest, and that cat has no art, so it is
        // left out like an item without art.
        Assert.Empty(data.bgCharTemplates);
    }

    [Fact]
    public void AnItemsGuestsBecomeItsGuestEntry()
    {
        var json = """
            {"bgSize":{"x":26,"y":17.5},
            "items":[{"name":"a",KITE,"pos":{"x":1,"y":2,"z":0.3},SQUARE,
              "chars":[{"name":"fox",KITE,"pos":{"x":1.5,"y":1.5,"z":0.25}},{"name":"owl",KITE,"pos":{"x":0,"y":3,"z":0.2}}]},
              {"name":"b",KITE,SQUARE}],
            "bgChars":[{"name":"cat",KITE,"pos":{"x":-3,"y":1,"z":0.9}}]}
            """;

        var data = StageRecordLoader.build(StageRecord.parse(Record(json), "test.json")!, Running, "test.json");

        // Item b has no chars and so gets no entry at all, which is why the lookup for it below
        // gives null.
        var entry = Assert.Single(data.itemChars);
        Assert.Equal("item_a", entry.itemName);
        Assert.Equal(["char_fox", "char_owl"], entry.charTemplates.Select(t => t.Name));
        // A guest's position is taken as written and not added to its item's: the fox stays at
        // (1.5, 1.5, 0.25), where adding a's (1, 2, 0.3) would give (2.5, 3.5, 0.55).
        Assert.Equal(new Vector3(1.5f, 1.5f, 0.25f), entry.charTemplates[0].Transform.LocalPosition);
        Assert.Equal("Character", entry.charTemplates[1].GetComponent<SpriteRenderer>()!.SortingLayerName);
        Assert.Same(entry, data.findItemChar("item_a"));
        Assert.Null(data.findItemChar("item_b"));
        Assert.Equal(new Vector3(-3f, 1f, 0.9f), Assert.Single(data.bgCharTemplates).Transform.LocalPosition);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void AMissingRecordLoadsNothing()
    {
        Assert.Null(StageRecordLoader.load("Stage_999", Running));
        Assert.Contains(_game.Log.Errors, e => e.StartsWith("StageRecord.read(Stage_999): file doesn't exist.", StringComparison.Ordinal));
        // A failed load must leave no holder behind in the scene. The search includes inactive
        // objects, as a switched-off holder could otherwise go unnoticed.
        Assert.Null(Running.FindObject(StageRecordLoader.HOLDER_NAME, includeInactive: true));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("[1, 2]")]
    [InlineData("{\"items\": 3}")]
    public void TextThatIsNotALayoutRecordIsNone(string json)
    {
        // The first text breaks off and is no JSON. The other two are valid JSON of the wrong
        // shape, an array for the record and a number for the items, and they end in the same null
        // and error line.
        Assert.Null(StageRecord.parse(json, "broken.json"));
        Assert.Contains(_game.Log.Errors, e => e.StartsWith("Stage record broken.json is not a valid layout record", StringComparison.Ordinal));
    }
}
