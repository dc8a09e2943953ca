namespace Nokuru.Host.Randomness;

/// <summary>
/// xorshift128+ generator: fast, small state, and the same seed always gives the same sequence on every machine.
/// The engine owns one; nothing here is shared between engines. Not thread-safe (the engine's thread uses it).
/// </summary>
public sealed class RandomGenerator : IRandomGenerator
{
    /// <summary>Steps in the unit interval: <see cref="Value"/> is one of 0, 1/2^24, ..., 1, every step as likely.</summary>
    internal const uint UnitSteps = 1u << 24;

    private ulong _s0;
    private ulong _s1;

    /// <summary>A generator seeded with <paramref name="seed"/>.</summary>
    public RandomGenerator(int seed = 0)
    {
        InitState(seed);
    }

    public void InitState(int seed)
    {
        // SplitMix64 spreads the seed over both words, so neighbouring seeds give unrelated sequences and the state
        // is never all zero (which would stick at zero).
        var mix = unchecked((ulong)(uint)seed);
        _s0 = SplitMix64(ref mix);
        _s1 = SplitMix64(ref mix);
        if ((_s0 | _s1) == 0) _s1 = 1;
    }

    public float Value => UnitFromStep((uint)NextBelow(UnitSteps + 1ul));

    public float Range(float min, float max) => RangeAt(min, max, Value);

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)NextBelow(span));
    }

    /// <summary>The next 64 raw bits.</summary>
    public ulong NextUInt64()
    {
        var s1 = _s0;
        var s0 = _s1;
        _s0 = s0;
        s1 ^= s1 << 23;
        _s1 = s1 ^ s0 ^ (s1 >> 17) ^ (s0 >> 26);
        return unchecked(_s1 + s0);
    }

    /// <summary>Step <paramref name="step"/> of <see cref="UnitSteps"/> as a float in [0, 1]; exact for every step.</summary>
    internal static float UnitFromStep(uint step) => step * (1f / UnitSteps);

    /// <summary>The point at <paramref name="t"/> in [0, 1] between min and max (in either order).</summary>
    internal static float RangeAt(float min, float max, float t)
    {
        // Written so that t = 0 gives exactly min and t = 1 exactly max; the clamp only absorbs rounding between.
        var value = min * (1f - t) + max * t;
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    /// <summary>A value in [0, n), every value as likely (n &gt; 0).</summary>
    internal ulong NextBelow(ulong n)
    {
        while (true)
            if (TryMapBelow(NextUInt64(), n, out var value)) return value;
    }

    /// <summary>
    /// Lemire's multiply-and-reject: the high word of raw × n is the result, and the raw values whose low word falls
    /// below 2^64 mod n are the few that would make some results more likely than others; they are rejected.
    /// </summary>
    internal static bool TryMapBelow(ulong raw, ulong n, out ulong value)
    {
        value = Math.BigMul(raw, n, out var low);
        if (low >= n) return true;
        var threshold = unchecked(0ul - n) % n;
        return low >= threshold;
    }

    private static ulong SplitMix64(ref ulong state)
    {
        unchecked
        {
            var z = state += 0x9E3779B97F4A7C15ul;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
            return z ^ (z >> 31);
        }
    }
}
