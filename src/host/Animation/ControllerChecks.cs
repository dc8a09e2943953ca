/*
 * Walks a controller definition and gathers its faults as sentences in one list, going on after
 * each fault so that a single run reports them together. Check first collects the parameters and
 * the usable state names, then tests the entry and the transitions against them, so that order
 * matters. ControllerDefinition.Load refuses a definition when the list is not empty, and the
 * ControllerGraph constructor throws. The graph looks up names and hashes without testing them
 * again, so a rule loosened here can make it fail or run wrongly.
 */
using System.Globalization;
using static System.FormattableString;

namespace Nokuru.Host.Animation;

/// <summary>The structural faults of a controller definition: everything that can be told without a scene.</summary>
internal static class ControllerChecks
{
    public static IReadOnlyList<string> Check(ControllerDefinition definition)
    {
        var faults = new List<string>();
        // Null collections are replaced by empty ones so the later checks can still run; a
        // condition that names a parameter is then reported as well.
        var parameters = definition.Parameters ?? new Dictionary<string, ParameterType>();
        if (definition.Parameters == null) faults.Add("\"parameters\" is null.");
        CheckNames(parameters.Keys, "parameter", name => name, faults);

        var states = definition.States ?? [];
        if (states.Count == 0) faults.Add("It has no states.");
        // Holds only names a transition or the entry may lead to. Empty names and the any-state
        // name stay out, so a null target, looked up as "", is reported as no state.
        var stateNames = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state == null)
            {
                faults.Add($"State {i} is null.");
                continue;
            }
            if (string.IsNullOrEmpty(state.Name)) faults.Add($"State {i} has no name.");
            else if (state.Name == ControllerDefinition.AnyState) faults.Add($"State {i} is named \"{ControllerDefinition.AnyState}\", which stands for any state.");
            else stateNames.Add(state.Name);
            var where = $"state \"{state.Name}\"";
            if (!float.IsFinite(state.Speed)) faults.Add($"{where} has a speed that is not a finite number.");
            if (state.Clip != null) CheckClip(state.Clip, where, faults);
        }
        // Null and unnamed states were already reported by index in the loop, so they are filtered
        // out here to avoid a second fault. States are compared by the hash of their full path,
        // the key the graph stores first.
        CheckNames(states.Where(s => s != null && !string.IsNullOrEmpty(s.Name)).Select(s => s.Name), "state",
            NameHash.StatePath, faults);

        if (string.IsNullOrEmpty(definition.Entry)) faults.Add("It names no \"entry\" state.");
        else if (!stateNames.Contains(definition.Entry)) faults.Add($"The entry \"{definition.Entry}\" is no state.");

        var listeners = definition.Listeners ?? [];
        for (int i = 0; i < listeners.Count; i++)
            if (string.IsNullOrEmpty(listeners[i])) faults.Add($"Listener {i} names no type.");

        var transitions = definition.Transitions ?? [];
        for (int i = 0; i < transitions.Count; i++) CheckTransition(transitions[i], i, stateNames, parameters, faults);
        return faults;
    }

    /// <summary>
    /// A duration of 0 passes. The end is taken through text because 0.7f widened to double is
    /// about 0.69999999, which would put an event written at 0.7 past the end.
    /// </summary>
    private static void CheckClip(ClipDefinition clip, string where, List<string> faults)
    {
        if (!float.IsFinite(clip.Duration) || clip.Duration < 0f) faults.Add(Invariant($"{where}: the clip's duration {clip.Duration} is not a time."));
        ClipChecks.CheckCurves(clip.Curves, where, faults);
        // The duration as written (0.7, not the float nearest it), so an event written at the end is within it.
        double end = double.Parse(clip.Duration.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        ClipChecks.CheckEvents(clip.Events, end, "event", where, faults);
    }

    private static void CheckTransition(
        ControllerDefinition.Transition? transition, int index, HashSet<string> states,
        IReadOnlyDictionary<string, ParameterType> parameters, List<string> faults)
    {
        if (transition == null)
        {
            faults.Add($"Transition {index} is null.");
            return;
        }
        var where = $"Transition {index} ({transition.From} -> {transition.To})";
        // The any-state name is accepted only as a source. As a target it fails the lookup below,
        // since it is never added to the state names.
        bool fromAny = transition.From == ControllerDefinition.AnyState;
        if (!fromAny && !states.Contains(transition.From ?? "")) faults.Add($"{where} comes from \"{transition.From}\", which is no state.");
        if (!states.Contains(transition.To ?? "")) faults.Add($"{where} goes to \"{transition.To}\", which is no state.");
        if (transition.ToSelf && !fromAny) faults.Add($"{where} has \"toSelf\", which only transitions from any state take.");
        if (transition.ExitTime is { } exit && (!float.IsFinite(exit) || exit < 0f))
            faults.Add(Invariant($"{where} has the exit time {exit}, which is not a normalised time."));
        var conditions = transition.When ?? [];
        // Either one is enough: an exit time alone lets the transition wait for the state to run,
        // and conditions alone can hold it back.
        if (conditions.Count == 0 && transition.ExitTime == null)
            faults.Add($"{where} has neither a condition nor an exit time, so it would be taken at once, every time.");

        for (int c = 0; c < conditions.Count; c++)
        {
            var condition = conditions[c];
            if (condition == null)
            {
                faults.Add($"{where}: condition {c} is null.");
                continue;
            }
            // Without a known parameter there is no kind to judge the operator by, so the
            // condition gets this one fault and the next is checked.
            if (!parameters.TryGetValue(condition.Param ?? "", out var type))
            {
                faults.Add($"{where}: condition {c} tests \"{condition.Param}\", which is no parameter.");
                continue;
            }
            var fault = ConditionFault(type, condition);
            if (fault != null) faults.Add($"{where}: condition {c} on the {Describe(type)} \"{condition.Param}\" {fault}.");
        }
    }

    /// <summary>
    /// Returns the end of a sentence that the caller starts with the transition, condition and
    /// parameter, or null when the condition fits. A missing operator is accepted for triggers and
    /// bools, which the graph then reads as IsTrue, but is a fault for numbers.
    /// </summary>
    private static string? ConditionFault(ParameterType type, ControllerDefinition.Condition condition)
    {
        var op = condition.Op;
        switch (type)
        {
            case ParameterType.Trigger:
                return op is null or ConditionOp.IsTrue ? null : "takes no \"op\" (a trigger is only tested for being set)";
            case ParameterType.Bool:
                return op is null or ConditionOp.IsTrue or ConditionOp.IsFalse ? null : "takes \"isTrue\" or \"isFalse\"";
            case ParameterType.Int:
                if (op is not (ConditionOp.Equal or ConditionOp.NotEqual or ConditionOp.Greater or ConditionOp.Less))
                    return "takes \"equals\", \"notEquals\", \"greater\" or \"less\"";
                // Rounding leaves only whole numbers unchanged: 3 passes, while 2.5 rounds to 2
                // and is a fault. Infinity also equals its own rounding, so the finite test is
                // needed to reject it.
                return condition.Value == MathF.Round(condition.Value) && float.IsFinite(condition.Value)
                    ? null
                    : Invariant($"compares with {condition.Value}, which is no whole number");
            default:
                if (op is not (ConditionOp.Greater or ConditionOp.Less)) return "takes \"greater\" or \"less\"";
                return float.IsFinite(condition.Value) ? null : "compares with a value that is not a finite number";
        }
    }

    private static string Describe(ParameterType type) => type switch
    {
        ParameterType.Trigger => "trigger",
        ParameterType.Bool => "bool",
        ParameterType.Int => "int",
        _ => "float",
    };

    // Names are addressed by their hashes: two names may not share one, and no name may be given twice.
    private static void CheckNames(IEnumerable<string> names, string what, Func<string, string> hashed, List<string> faults)
    {
        // Maps each hash to the first name that produced it, so a later clash can name both.
        var seen = new Dictionary<int, string>();
        foreach (var name in names)
        {
            if (string.IsNullOrEmpty(name))
            {
                faults.Add($"A {what} has no name.");
                continue;
            }
            int hash = NameHash.Of(hashed(name));
            // An equal hash with an equal name is a duplicate; with a different name it is a
            // collision, which would make the graph's hash lookup keep just one of the two.
            if (!seen.TryGetValue(hash, out var other)) seen[hash] = name;
            else if (other == name) faults.Add($"The {what} \"{name}\" is given twice.");
            else faults.Add($"The {what}s \"{other}\" and \"{name}\" have the same name hash.");
        }
    }
}
