namespace Nokuru.Host.Animation;

/// <summary>
/// An animation clip: its <see cref="Duration"/>, the curves it plays onto properties of objects under the animated
/// object, and the events it calls. Curve and event times are seconds from the clip's start.
/// </summary>
public sealed class ClipDefinition
{
    public float Duration { get; init; }

    public IReadOnlyList<CurveBinding> Curves { get; init; } = [];

    /// <summary>Calls made on the components of the controller's own object when the clip's time passes them.</summary>
    public IReadOnlyList<AnimationEventDefinition> Events { get; init; } = [];

    /// <summary>
    /// One curve and where it goes: the object at <see cref="Path"/> under the animated object ("" for the object
    /// itself, "Panel/Icon" for a descendant by names), its component <see cref="Component"/> (a type's simple name,
    /// or "Transform", or "SceneObject" for the object's own active flag) and the member path
    /// <see cref="Property"/> on it ("Alpha", "Color.A", "LocalScale.X"; "active" on "SceneObject").
    /// </summary>
    public sealed class CurveBinding
    {
        public string Path { get; init; } = "";

        public string Component { get; init; } = "";

        public string Property { get; init; } = "";

        public Curve? Curve { get; init; }

        public override string ToString() => $"{(string.IsNullOrEmpty(Path) ? "(self)" : Path)}:{Component}.{Property}";
    }
}
