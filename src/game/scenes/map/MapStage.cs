using System.Numerics;
using Nokuru.Game.Progress;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// One place on the map, as the scene lays it out: its stage, the key of its texts, where its button stands on the
/// map (canvas units from the map's middle, y up; the art's places are drawn there), and its stories, those before
/// the stage first. The manga buttons follow that order; the first story is the one the start button plays before a
/// stage never started.
/// </summary>
internal sealed record MapStage(int stageId, string texts, Vector2 spot, SceneType[] before, SceneType[] after)
{
    /// <summary>The four places along the wind's trail: the square, the harbour, the wood and the hill.</summary>
    public static IReadOnlyList<MapStage> All { get; } =
    [
        new(0, "stage.001", new Vector2(-600f, 260f), [SceneType.Story_001b, SceneType.Story_001a], [SceneType.Story_001c, SceneType.Story_map]),
        new(1, "stage.002", new Vector2(-300f, -290f), [SceneType.Story_002a], [SceneType.Story_002b]),
        new(2, "stage.003", new Vector2(300f, -250f), [SceneType.Story_003a], [SceneType.Story_003b]),
        new(3, "stage.004", new Vector2(560f, 180f), [SceneType.Story_004a], [SceneType.Story_004b]),
    ];

    /// <summary>The stories by manga button: those before the stage, then those after it.</summary>
    public SceneType[] mangaSceneTypes => [.. before, .. after];

    /// <summary>The stage's picture in the stage dialog, under data/art/map/.</summary>
    public string picture => $"stage_{stageId + 1}_picture.svg";
}
