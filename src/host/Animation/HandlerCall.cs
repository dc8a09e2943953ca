using Nokuru.Host.Diagnostics;
using static Nokuru.Host.Animation.AnimationEventDefinition;
using static System.FormattableString;

namespace Nokuru.Host.Animation;

/// <summary>
/// A clip event or signal marker bound to the components that receive it: each receiving component's handler, in
/// component order, with the event's argument. A handler that throws is logged; the others are still called.
/// </summary>
internal sealed class HandlerCall(AnimationEventDefinition definition, object[] targets, Delegate[] invokers, string description)
{
    private readonly string? _string = definition.String;
    private readonly int _int = definition.Int ?? 0;
    private readonly float _float = definition.Float ?? 0f;

    public AnimationEventDefinition Definition => definition;

    public void Invoke(ILog log)
    {
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            // A component removed since the binding hears no more calls.
            if (target is Scene.Component { IsDestroyed: true }) continue;
            try
            {
                switch (invokers[i])
                {
                    case Action<object> call:
                        call(target);
                        break;
                    case Action<object, string?> call:
                        call(target, _string);
                        break;
                    case Action<object, int> call:
                        call(target, _int);
                        break;
                    case Action<object, float> call:
                        call(target, _float);
                        break;
                }
            }
            catch (Exception ex)
            {
                log.Error($"{description}: {target.GetType().Name}.{definition.Handler} failed: {ex}");
            }
        }
    }

    /// <summary>The argument as written in log lines.</summary>
    public static string DescribeArgument(AnimationEventDefinition e) => e.Argument switch
    {
        ArgumentKind.String => $"(\"{e.String}\")",
        ArgumentKind.Int => Invariant($"({e.Int})"),
        ArgumentKind.Float => Invariant($"({e.Float})"),
        _ => "()",
    };
}
