namespace Nokuru.Host.Animation;

/// <summary>How <see cref="Curve.FromPoints"/> gives tangents to keys that were written without them.</summary>
public enum TangentMode
{
    /// <summary>Straight lines from key to key.</summary>
    Linear = 0,

    /// <summary>Slope 0 at every key: each stretch eases out of its first key and into its second.</summary>
    Flat = 1,

    /// <summary>Each inner key takes the slope from its left neighbour to its right one; the end keys are flat.</summary>
    Smooth = 2,

    /// <summary>The value holds until the next key, then jumps (for switches: on, off).</summary>
    Step = 3,
}
