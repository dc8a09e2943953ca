using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using static Nokuru.Host.Animation.AnimationEventDefinition;

namespace Nokuru.Host.Animation;

/// <summary>
/// Compiled callers of public handler methods, found by name once per (type, name, argument) and process. A call
/// with an argument goes to the method that takes that one argument (string, int or float) or, if the type has
/// none, to the method of that name that takes nothing; a call without one goes to the method that takes nothing.
/// A result the method returns is dropped.
/// </summary>
internal static class HandlerInvokers
{
    private static readonly ConcurrentDictionary<(Type, string, ArgumentKind), Delegate?> Cache = new();

    /// <summary>
    /// An <see cref="Action{Object}"/> (no argument) or an <c>Action&lt;object, string|int|float&gt;</c>, or null
    /// when the type has no fitting public method.
    /// </summary>
    public static Delegate? Find(Type type, string name, ArgumentKind argument) =>
        Cache.GetOrAdd((type, name, argument), static key => Compile(key.Item1, key.Item2, key.Item3));

    private static Delegate? Compile(Type type, string name, ArgumentKind argument)
    {
        var argumentType = argument switch
        {
            ArgumentKind.String => typeof(string),
            ArgumentKind.Int => typeof(int),
            ArgumentKind.Float => typeof(float),
            _ => null,
        };
        MethodInfo? withArgument = null, without = null;
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name != name || method.IsGenericMethodDefinition) continue;
            var parameters = method.GetParameters();
            if (parameters.Length == 0) without ??= method;
            else if (parameters.Length == 1 && argumentType != null && parameters[0].ParameterType == argumentType) withArgument ??= method;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var instance = Expression.Convert(target, type);
        if (withArgument != null)
        {
            var value = Expression.Parameter(argumentType!, "argument");
            var call = Expression.Call(instance, withArgument, value);
            var delegateType = typeof(Action<,>).MakeGenericType(typeof(object), argumentType!);
            return Expression.Lambda(delegateType, Expression.Block(typeof(void), call), target, value).Compile();
        }
        if (without == null) return null;
        return Expression.Lambda<Action<object>>(Expression.Block(typeof(void), Expression.Call(instance, without)), target).Compile();
    }
}
