using System.Runtime.CompilerServices;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// Seeded white noise (xorshift32). The same seed gives the same sequence on every machine, which keeps renders
/// repeatable; nothing here touches a shared generator.
/// </summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed)
    {
        // xorshift never leaves zero; mix the seed so that nearby seeds start far apart.
        uint s = seed * 0x9E3779B9u + 0x7F4A7C15u;
        s ^= s >> 16;
        s *= 0x85EBCA6Bu;
        s ^= s >> 13;
        _state = s == 0 ? 0x6D2B79F5u : s;
    }

    /// <summary>The next value, uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }
}
