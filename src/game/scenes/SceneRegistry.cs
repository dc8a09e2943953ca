using Nokuru.Game.Progress;
using Nokuru.Host;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes;

/// <summary>
/// Which builder composes the scene of each <see cref="SceneType"/>. <see cref="Game"/> holds every scene the game
/// has so far; a scene is looked up by its enumerator's exact name, as the scene loader asks for it.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<SceneType, ISceneBuilder> _builders = new();

    /// <summary>The scenes the stage builder composes from their data: the four stages and the tutorial (set before <see cref="Game"/>, which is made from it).</summary>
    public static IReadOnlyList<SceneType> StageTypes { get; } =
        [SceneType.Tutorial, SceneType.Stage_001, SceneType.Stage_002, SceneType.Stage_003, SceneType.Stage_004];

    /// <summary>The stories, each the story builder with its own data, in the enumeration's order.</summary>
    public static IReadOnlyList<SceneType> StoryTypes { get; } =
    [
        SceneType.Story_001a, SceneType.Story_001b, SceneType.Story_001c, SceneType.Story_map, SceneType.Story_002a,
        SceneType.Story_002b, SceneType.Story_003a, SceneType.Story_003b, SceneType.Story_004a, SceneType.Story_004b,
    ];

    /// <summary>The game's scenes.</summary>
    public static SceneRegistry Game { get; } = CreateGame();

    private static SceneRegistry CreateGame()
    {
        var registry = new SceneRegistry();
        registry.Register(SceneType.Credit, new CreditScene());
        registry.Register(SceneType.Loading, new LoadingScene());
        registry.Register(SceneType.Title, new TitleScene());
        registry.Register(SceneType.Map, new MapScene());
        foreach (var stage in StageTypes) registry.Register(stage, new StageScene(stage));
        foreach (var story in StoryTypes) registry.Register(story, new StoryScene(story));
        foreach (var type in Enum.GetValues<SceneType>())
            if (!registry.TryGetBuilder(type, out _)) registry.Register(type, new NoticeScene(type));
        return registry;
    }

    /// <summary>The types that have a builder, in the enumeration's order.</summary>
    public IReadOnlyList<SceneType> Types => _builders.Keys.Order().ToArray();

    /// <summary>Gives <paramref name="type"/> its builder; a type is registered once.</summary>
    public void Register(SceneType type, ISceneBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!_builders.TryAdd(type, builder))
            throw new InvalidOperationException($"The scene {type} is registered twice.");
    }

    public bool TryGetBuilder(SceneType type, out ISceneBuilder builder) => _builders.TryGetValue(type, out builder!);

    /// <summary>
    /// Makes a scene named after <paramref name="type"/> in <paramref name="engine"/> and composes it there; it is
    /// not activated (the caller does that, or the loader once the scene is ready).
    /// </summary>
    public Scene Build(Engine engine, SceneType type)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!_builders.TryGetValue(type, out var builder))
            throw new InvalidOperationException($"The scene {type} has no builder yet.");
        var scene = engine.CreateScene(type.ToString());
        builder.Build(engine, scene);
        return scene;
    }

    /// <summary>The scene type of exactly that enumerator name (not a number, nor another spelling).</summary>
    public static bool TryParse(string name, out SceneType type)
    {
        foreach (var candidate in Enum.GetValues<SceneType>())
        {
            if (string.Equals(candidate.ToString(), name, StringComparison.Ordinal))
            {
                type = candidate;
                return true;
            }
        }
        type = default;
        return false;
    }
}
