namespace Nokuru.Host.Animation;

/// <summary>
/// What a controller or timeline file asks of the scene it runs in: the handlers it calls, the properties it binds
/// and (controllers) the listener types it attaches. A data test checks these against the game's components.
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
}
