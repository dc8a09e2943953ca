using Nokuru.Host.Timeline;

namespace Nokuru.Host.Animation;

/// <summary>
/// The controller and timeline definitions an engine has read: each file under the data root is read and checked
/// once, on first request, through the engine's files and log, and then shared by every controller or player that
/// names it. A file that could not be used is remembered as missing, so its error lines come once.
/// </summary>
public sealed class AnimationLibrary
{
    private readonly EngineServices _services;
    private readonly Dictionary<string, ControllerDefinition?> _controllers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TimelineDefinition?> _timelines = new(StringComparer.Ordinal);

    private AnimationLibrary(EngineServices services)
    {
        _services = services;
    }

    /// <summary>The engine's library, made on first use.</summary>
    public static AnimationLibrary Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = engine.Globals.Get<AnimationLibrary>();
        if (library != null) return library;
        library = new AnimationLibrary(engine.Services);
        engine.Globals.Set(library);
        return library;
    }

    /// <summary>"controllers/NAME.json" of the data root, or null (logged at the first request) when it cannot be used.</summary>
    public ControllerDefinition? GetController(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_controllers.TryGetValue(name, out var definition))
        {
            definition = ControllerDefinition.Load(_services.DataRoot, name, _services.Files, _services.Log);
            _controllers[name] = definition;
        }
        return definition;
    }

    /// <summary>"timelines/NAME.json" of the data root, or null (logged at the first request) when it cannot be used.</summary>
    public TimelineDefinition? GetTimeline(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_timelines.TryGetValue(name, out var definition))
        {
            definition = TimelineDefinition.Load(_services.DataRoot, name, _services.Files, _services.Log);
            _timelines[name] = definition;
        }
        return definition;
    }
}
