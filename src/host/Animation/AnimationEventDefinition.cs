using System.Text.Json.Serialization;

namespace Nokuru.Host.Animation;

/// <summary>
/// A call at a moment of a clip (a clip event) or of a timeline (a signal marker): the public method
/// <see cref="Handler"/> of the receiving components, with no argument or with the one argument given by
/// <see cref="String"/>, <see cref="Int"/> or <see cref="Float"/> (at most one of them).
/// </summary>
public sealed class AnimationEventDefinition
{
    /// <summary>Seconds from the clip's start (clip events) or the timeline's start (markers).</summary>
    public double Time { get; init; }

    public string Handler { get; init; } = "";

    public string? String { get; init; }

    public int? Int { get; init; }

    public float? Float { get; init; }

    /// <summary>Which argument the call carries (the first one given, if a faulty file gives several).</summary>
    [JsonIgnore]
    public ArgumentKind Argument =>
        String != null ? ArgumentKind.String
        : Int != null ? ArgumentKind.Int
        : Float != null ? ArgumentKind.Float
        : ArgumentKind.None;

    /// <summary>The argument a handler is called with.</summary>
    public enum ArgumentKind
    {
        None = 0,
        String = 1,
        Int = 2,
        Float = 3,
    }
}
