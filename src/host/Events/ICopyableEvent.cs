namespace Nokuru.Host.Events;

/// <summary>An event that a copied scene-object tree gets its own instance of, with its listeners rebound.</summary>
internal interface ICopyableEvent
{
    /// <summary>A new event of the same type whose listeners are <paramref name="rebind"/> applied to this one's, in order.</summary>
    object CopyWith(Func<Delegate, Delegate> rebind);
}
