namespace Nokuru.Host.Animation;

/// <summary>
/// What a controller or timeline file asks of the scene it runs in: the handlers it calls, the properties it binds
/// and (controllers) the listener types it attaches. A data test checks these against the game's components, by the
/// same rules the controllers and players bind with.
/// </summary>
public sealed record AnimationUsage(
    IReadOnlyList<AnimationUsage.Handler> Handlers,
    IReadOnlyList<AnimationUsage.Property> Properties,
    IReadOnlyList<string> Listeners)
{
    /// <summary>
    /// A public method called on the components of the object at <see cref="Receiver"/> (a path under the animated
    /// object; "" for the object itself), with the given argument; <see cref="Where"/> says which state or track.
    /// </summary>
    public sealed record Handler(string Receiver, string Name, AnimationEventDefinition.ArgumentKind Argument, string Where);

    /// <summary>A bound member (<see cref="Component"/>.<see cref="Member"/>) of the object at <see cref="Path"/>.</summary>
    public sealed record Property(string Path, string Component, string Member, string Where);

    /// <summary>
    /// True when a component of <paramref name="componentType"/> receives the call: it has a public method of that
    /// name that takes the call's argument, or that takes nothing.
    /// </summary>
    public static bool Receives(Type componentType, Handler handler)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        ArgumentNullException.ThrowIfNull(handler);
        return HandlerInvokers.Find(componentType, handler.Name, handler.Argument) != null;
    }

    /// <summary>
    /// Every fault that can be told from the loaded types alone: a property whose component type is not found or
    /// whose member a curve cannot drive, and a listener type that is not found. Whether each object on the way
    /// has its component is a matter of the scene, and is reported when it binds.
    /// </summary>
    public IReadOnlyList<string> TypeFaults()
    {
        var faults = new List<string>();
        foreach (var property in Properties)
        {
            var fault = PropertyFault(property);
            if (fault != null) faults.Add($"{property.Where}: {property.Component}.{property.Member}: {fault}.");
        }
        foreach (var listener in Listeners)
        {
            if (TypeDirectory.Find(listener, typeof(AnimationStateListener), out var fault) == null)
                faults.Add($"The listener \"{listener}\": {fault}.");
        }
        return faults;
    }

    private static string? PropertyFault(Property property)
    {
        if (property.Component == AnimationBinder.SceneObjectComponent)
        {
            return string.Equals(property.Member, AnimationBinder.ActiveProperty, StringComparison.OrdinalIgnoreCase)
                ? null
                : $"a scene object only has \"{AnimationBinder.ActiveProperty}\" to animate";
        }
        var type = TypeDirectory.FindComponent(property.Component, out var typeFault);
        return type == null ? typeFault : PropertySetters.Get(type, property.Member).Fault;
    }
}
