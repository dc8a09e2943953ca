namespace Nokuru.Host.Animation;

/// <summary>
/// A controller definition made ready to run: parameters and states by index, hashes worked out, each state's
/// transitions and time-ordered events in arrays. Shared by every controller instance of the definition and never
/// changed after it is made.
/// </summary>
internal sealed class ControllerGraph
{
    private readonly Dictionary<int, int> _parameterByHash = new();
    private readonly Dictionary<int, int> _stateByHash = new();

    public ControllerGraph(ControllerDefinition definition)
    {
        var faults = definition.Validate();
        if (faults.Count > 0) throw new InvalidOperationException("The controller has faults: " + string.Join(" ", faults));

        var parameters = (definition.Parameters ?? new Dictionary<string, ParameterType>()).ToArray();
        ParameterNames = new string[parameters.Length];
        ParameterTypes = new ParameterType[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            ParameterNames[i] = parameters[i].Key;
            ParameterTypes[i] = parameters[i].Value;
            _parameterByHash[NameHash.Of(parameters[i].Key)] = i;
        }

        States = new StateNode[definition.States.Count];
        var stateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < States.Length; i++)
        {
            var state = definition.States[i];
            States[i] = new StateNode(i, state);
            stateIndex[state.Name] = i;
            _stateByHash[States[i].FullPathHash] = i;
        }
        // A state's short name hash finds it too, unless it is taken by another state's full path.
        foreach (var state in States) _stateByHash.TryAdd(state.ShortNameHash, state.Index);
        Entry = stateIndex[definition.Entry];

        var any = new List<TransitionNode>();
        var own = new List<TransitionNode>[States.Length];
        for (int i = 0; i < own.Length; i++) own[i] = new List<TransitionNode>();
        var transitions = definition.Transitions ?? [];
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            bool fromAny = t.From == ControllerDefinition.AnyState;
            var conditions = (t.When ?? []).Select(c =>
            {
                int index = _parameterByHash[NameHash.Of(c.Param)];
                var type = ParameterTypes[index];
                var op = c.Op ?? ConditionOp.IsTrue;
                return new ConditionNode(index, type, op, c.Value);
            }).ToArray();
            var node = new TransitionNode(i, fromAny ? -1 : stateIndex[t.From], stateIndex[t.To], conditions,
                t.ExitTime ?? float.NaN, t.ToSelf);
            if (fromAny) any.Add(node);
            else own[node.From].Add(node);
        }
        AnyTransitions = any.ToArray();
        for (int i = 0; i < States.Length; i++) States[i].Transitions = own[i].ToArray();
        ListenerTypes = (definition.Listeners ?? []).ToArray();
    }

    public string[] ParameterNames { get; }

    public ParameterType[] ParameterTypes { get; }

    public StateNode[] States { get; }

    public int Entry { get; }

    /// <summary>Transitions from any state, in file order; they are tried before the current state's own.</summary>
    public TransitionNode[] AnyTransitions { get; }

    public string[] ListenerTypes { get; }

    /// <summary>The parameter's index, or -1.</summary>
    public int ParameterIndex(int hash) => _parameterByHash.TryGetValue(hash, out var index) ? index : -1;

    /// <summary>The index of the state with that full-path (or short name) hash, or -1.</summary>
    public int StateIndex(int hash) => _stateByHash.TryGetValue(hash, out var index) ? index : -1;

    internal sealed class StateNode
    {
        public StateNode(int index, ControllerDefinition.State state)
        {
            Index = index;
            Name = state.Name;
            FullPath = NameHash.StatePath(state.Name);
            FullPathHash = NameHash.Of(FullPath);
            ShortNameHash = NameHash.Of(state.Name);
            Clip = state.Clip;
            Length = state.Clip?.Duration ?? 0f;
            Speed = state.Speed;
            Loop = state.Loop;
            // Stable: events at the same time keep their file order.
            Events = (state.Clip?.Events ?? []).OrderBy(e => e.Time).ToArray();
        }

        public int Index { get; }
        public string Name { get; }
        public string FullPath { get; }
        public int FullPathHash { get; }
        public int ShortNameHash { get; }
        public ClipDefinition? Clip { get; }

        /// <summary>The clip's duration in seconds; 0 without a clip.</summary>
        public float Length { get; }

        public float Speed { get; }
        public bool Loop { get; }
        public AnimationEventDefinition[] Events { get; }
        public TransitionNode[] Transitions { get; set; } = [];
    }

    /// <summary>A transition; <see cref="From"/> is -1 for any state, <see cref="ExitTime"/> NaN for none.</summary>
    internal sealed record TransitionNode(int Index, int From, int To, ConditionNode[] Conditions, float ExitTime, bool ToSelf)
    {
        public bool HasExitTime => !float.IsNaN(ExitTime);
    }

    internal readonly record struct ConditionNode(int Parameter, ParameterType Type, ConditionOp Op, float Value);
}
