using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;
using static System.FormattableString;

namespace Nokuru.Host.Animation;

/// <summary>
/// Binds authored curves and handler calls to the objects of a scene: paths under a root object, component types by
/// name, member setters and handler methods. Each binding that cannot be made gives one error line naming where it
/// comes from (<c>context</c>: the controller or timeline, and its state or track) and is left out.
/// </summary>
internal static class AnimationBinder
{
    public const string SceneObjectComponent = "SceneObject";
    public const string ActiveProperty = "active";

    private static readonly FloatSetter SetActive = static (target, value) => ((SceneObject)target).SetActive(value >= 0.5f);

    /// <summary>The object at a path of names under <paramref name="root"/> ("" is the root itself), or null.</summary>
    public static SceneObject? FindObject(SceneObject root, string path) =>
        path.Length == 0 ? root : root.Transform.Find(path)?.SceneObject;

    public static PropertyBinding[] BindCurves(SceneObject root, IReadOnlyList<ClipDefinition.CurveBinding> curves, string context, ILog log)
    {
        var bound = new List<PropertyBinding>(curves.Count);
        foreach (var curve in curves)
        {
            var binding = BindCurve(root, curve, context, log);
            if (binding != null) bound.Add(binding);
        }
        return bound.ToArray();
    }

    public static PropertyBinding? BindCurve(SceneObject root, ClipDefinition.CurveBinding curve, string context, ILog log)
    {
        var obj = FindObject(root, curve.Path);
        if (obj == null)
        {
            log.Error($"{Describe(context, curve)} is skipped: there is no object \"{curve.Path}\" under \"{root.Name}\".");
            return null;
        }

        if (curve.Component == SceneObjectComponent)
        {
            if (!string.Equals(curve.Property, ActiveProperty, StringComparison.OrdinalIgnoreCase))
            {
                log.Error($"{Describe(context, curve)} is skipped: a scene object only has \"{ActiveProperty}\" to animate.");
                return null;
            }
            return new PropertyBinding(obj, SetActive, curve.Curve!, isSwitch: true, context, curve);
        }

        var type = TypeDirectory.FindComponent(curve.Component, out var typeFault);
        if (type == null)
        {
            log.Error($"{Describe(context, curve)} is skipped: {typeFault}.");
            return null;
        }
        object? target = type == typeof(Transform) ? obj.Transform : FirstComponent(obj, type);
        if (target == null)
        {
            log.Error($"{Describe(context, curve)} is skipped: \"{obj.Name}\" has no {type.Name}.");
            return null;
        }
        var setter = PropertySetters.Get(type, curve.Property);
        if (setter.Setter == null)
        {
            log.Error($"{Describe(context, curve)} is skipped: {setter.Fault}.");
            return null;
        }
        return new PropertyBinding(target, setter.Setter, curve.Curve!, setter.IsSwitch, context, curve);
    }

    /// <summary>How a curve's binding is named in an error line: where it comes from, then the curve.</summary>
    public static string Describe(string context, ClipDefinition.CurveBinding curve) => $"{context}: the binding {curve}";

    /// <summary>
    /// The handler of <paramref name="e"/> on every component of <paramref name="receiver"/> that has it, or null
    /// (with an error line) when none has.
    /// </summary>
    public static HandlerCall? BindHandler(SceneObject receiver, AnimationEventDefinition e, string context, ILog log)
    {
        var description = Invariant($"{context}: {e.Handler}{HandlerCall.DescribeArgument(e)} at {e.Time}");
        var targets = new List<object>();
        var invokers = new List<Delegate>();
        foreach (var component in receiver._components)
        {
            if (component._destroyed) continue;
            var invoker = HandlerInvokers.Find(component.GetType(), e.Handler, e.Argument);
            if (invoker == null) continue;
            targets.Add(component);
            invokers.Add(invoker);
        }
        if (targets.Count == 0)
        {
            log.Error($"{description} is skipped: no component of \"{receiver.Name}\" has a public {e.Handler} that takes {Takes(e)}.");
            return null;
        }
        return new HandlerCall(e, targets.ToArray(), invokers.ToArray(), description);
    }

    private static string Takes(AnimationEventDefinition e) => e.Argument switch
    {
        AnimationEventDefinition.ArgumentKind.String => "a string or nothing",
        AnimationEventDefinition.ArgumentKind.Int => "an int or nothing",
        AnimationEventDefinition.ArgumentKind.Float => "a float or nothing",
        _ => "nothing",
    };

    private static Component? FirstComponent(SceneObject obj, Type type)
    {
        foreach (var component in obj._components)
            if (!component._destroyed && type.IsInstanceOfType(component)) return component;
        return null;
    }
}
