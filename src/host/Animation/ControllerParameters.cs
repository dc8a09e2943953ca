using Nokuru.Host.Diagnostics;

namespace Nokuru.Host.Animation;

/// <summary>
/// The parameter values of one controller instance: triggers, bools and ints as ints (0 or 1 for the flags),
/// floats as floats, by the graph's parameter index. A request for a name the controller lacks, or for the wrong
/// kind, gives an error line and changes nothing.
/// </summary>
internal sealed class ControllerParameters(ControllerGraph graph, Func<string> owner, ILog log)
{
    private readonly int[] _ints = new int[graph.ParameterNames.Length];
    private readonly float[] _floats = new float[graph.ParameterNames.Length];

    /// <summary>Every parameter back to 0, false or unset.</summary>
    public void Reset()
    {
        Array.Clear(_ints);
        Array.Clear(_floats);
    }

    public void Set(int hash, string? name, ParameterType type, int value)
    {
        int index = Find(hash, name, type);
        if (index >= 0) _ints[index] = value;
    }

    public void SetFloat(int hash, string? name, float value)
    {
        int index = Find(hash, name, ParameterType.Float);
        if (index >= 0) _floats[index] = value;
    }

    public int Get(int hash, string? name, ParameterType type)
    {
        int index = Find(hash, name, type);
        return index >= 0 ? _ints[index] : 0;
    }

    public float GetFloat(int hash, string? name)
    {
        int index = Find(hash, name, ParameterType.Float);
        return index >= 0 ? _floats[index] : 0f;
    }

    public bool Holds(ControllerGraph.ConditionNode condition)
    {
        int p = condition.Parameter;
        switch (condition.Type)
        {
            case ParameterType.Trigger:
                return _ints[p] != 0;
            case ParameterType.Bool:
                return condition.Op == ConditionOp.IsFalse ? _ints[p] == 0 : _ints[p] != 0;
            case ParameterType.Int:
            {
                int value = (int)condition.Value;
                return condition.Op switch
                {
                    ConditionOp.Equal => _ints[p] == value,
                    ConditionOp.NotEqual => _ints[p] != value,
                    ConditionOp.Greater => _ints[p] > value,
                    _ => _ints[p] < value,
                };
            }
            default:
                return condition.Op == ConditionOp.Greater ? _floats[p] > condition.Value : _floats[p] < condition.Value;
        }
    }

    /// <summary>Clears the triggers a transition tested, now that it is taken.</summary>
    public void Consume(ControllerGraph.ConditionNode[] conditions)
    {
        for (int i = 0; i < conditions.Length; i++)
            if (conditions[i].Type == ParameterType.Trigger) _ints[conditions[i].Parameter] = 0;
    }

    private int Find(int hash, string? name, ParameterType type)
    {
        int index = graph.ParameterIndex(hash);
        if (index < 0)
        {
            // Named only here: a parameter set every frame must not build a string each time.
            var label = name != null ? $"\"{name}\"" : $"with hash {hash}";
            log.Error($"{owner()} has no parameter {label}.");
            return -1;
        }
        var actual = graph.ParameterTypes[index];
        if (actual != type)
        {
            log.Error($"{owner()}: the parameter \"{graph.ParameterNames[index]}\" is of kind {Word(actual)}, not {Word(type)}.");
            return -1;
        }
        return index;
    }

    private static string Word(ParameterType type) => type switch
    {
        ParameterType.Trigger => "trigger",
        ParameterType.Bool => "bool",
        ParameterType.Int => "int",
        _ => "float",
    };
}
