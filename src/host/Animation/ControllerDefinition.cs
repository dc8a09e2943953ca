using System.Text.Json;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Host.Animation;

/// <summary>
/// An animation controller as authored in "data/controllers/NAME.json" (the format is described in data/README.md):
/// parameters, the listener types attached to the base layer, the states of the base layer with their clips, the
/// entry state, and the transitions. A definition is read once per engine (see <see cref="AnimationLibrary"/>) and
/// shared by every controller that names it; it must not be changed once a controller has used it.
/// </summary>
public sealed class ControllerDefinition
{
    /// <summary>The folder under the data root that holds controller files.</summary>
    public const string Folder = "controllers";

    /// <summary>The pseudo-state a transition comes "from" to be taken from whatever state is current.</summary>
    public const string AnyState = "any";

    private readonly object _graphLock = new();
    private ControllerGraph? _graph;

    /// <summary>Parameter names and their kinds; each starts at 0, false or unset.</summary>
    public IReadOnlyDictionary<string, ParameterType> Parameters { get; init; } = new Dictionary<string, ParameterType>();

    /// <summary>Type names of the <see cref="AnimationStateListener"/>s attached to the base layer, in order.</summary>
    public IReadOnlyList<string> Listeners { get; init; } = [];

    /// <summary>The state the controller enters when it starts (and starts over after its object is re-activated).</summary>
    public string Entry { get; init; } = "";

    public IReadOnlyList<State> States { get; init; } = [];

    public IReadOnlyList<Transition> Transitions { get; init; } = [];

    /// <summary>A state of the base layer: its clip (none: nothing is sampled), its speed and whether the clip loops.</summary>
    public sealed class State
    {
        public string Name { get; init; } = "";

        public ClipDefinition? Clip { get; init; }

        /// <summary>Multiplies the controller's speed while in this state.</summary>
        public float Speed { get; init; } = 1f;

        public bool Loop { get; init; }
    }

    /// <summary>
    /// A way from one state (or from <see cref="AnyState"/>) to another: taken when all <see cref="When"/> conditions
    /// hold and, if <see cref="ExitTime"/> is given, once the state's normalised time has reached it (1 = the clip's
    /// end). The switch is instant.
    /// </summary>
    public sealed class Transition
    {
        public string From { get; init; } = "";

        public string To { get; init; } = "";

        public IReadOnlyList<Condition> When { get; init; } = [];

        public float? ExitTime { get; init; }

        /// <summary>For transitions from any state: also taken when <see cref="To"/> is already the current state.</summary>
        public bool ToSelf { get; init; }
    }

    /// <summary>A test of one parameter: a trigger is set, a bool is true or false, a number compared with <see cref="Value"/>.</summary>
    public sealed class Condition
    {
        public string Param { get; init; } = "";

        /// <summary>Left out for triggers, and for bools (meaning "isTrue").</summary>
        public ConditionOp? Op { get; init; }

        public float Value { get; init; }
    }

    /// <summary>Reads a controller from JSON text; throws <see cref="JsonException"/> when the text does not fit the format.</summary>
    public static ControllerDefinition Parse(string json) => AnimationJson.Parse<ControllerDefinition>(json);

    /// <summary>The definition as JSON text in the file format.</summary>
    public string ToJson() => AnimationJson.Write(this);

    /// <summary>Every fault of the definition (names that lead nowhere, bad values), one sentence each; empty when sound.</summary>
    public IReadOnlyList<string> Validate() => ControllerChecks.Check(this);

    /// <summary>Every handler the clip events call and every property the clips bind.</summary>
    public AnimationUsage ListUsage()
    {
        var handlers = new List<AnimationUsage.Handler>();
        var properties = new List<AnimationUsage.Property>();
        foreach (var state in States)
        {
            if (state.Clip == null) continue;
            var where = $"state \"{state.Name}\"";
            foreach (var curve in state.Clip.Curves)
                properties.Add(new AnimationUsage.Property(curve.Path, curve.Component, curve.Property, where));
            foreach (var e in state.Clip.Events)
                handlers.Add(new AnimationUsage.Handler("", e.Handler, e.Argument, where));
        }
        return new AnimationUsage(handlers, properties, Listeners.ToArray());
    }

    /// <summary>
    /// Reads and checks "DATAROOT/controllers/NAME.json". A missing file, a file that does not fit the format, or a
    /// definition with faults gives error lines naming the file and each fault, and null.
    /// </summary>
    public static ControllerDefinition? Load(string dataRoot, string name, IFileSystem files, ILog log)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        var path = AssetRecords.PathOf(dataRoot, Folder, name);
        if (!files.Exists(path))
        {
            log.Error($"Animation controller file not found: {path}");
            return null;
        }
        ControllerDefinition definition;
        try
        {
            definition = Parse(files.ReadAllText(path));
        }
        catch (JsonException e)
        {
            log.Error($"Animation controller {path} does not fit the format: {e.Message}");
            return null;
        }
        var faults = definition.Validate();
        foreach (var fault in faults) log.Error($"Animation controller {path}: {fault}");
        return faults.Count == 0 ? definition : null;
    }

    /// <summary>The definition compiled for running: made once, on first use, from a definition without faults.</summary>
    internal ControllerGraph Graph
    {
        get
        {
            lock (_graphLock) return _graph ??= new ControllerGraph(this);
        }
    }
}
