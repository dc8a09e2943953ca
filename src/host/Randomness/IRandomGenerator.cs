namespace Nokuru.Host.Randomness;

/// <summary>The engine's random generator; one per engine, seeded on request.</summary>
public interface IRandomGenerator
{
    /// <summary>Re-seeds the generator; the same seed gives the same sequence.</summary>
    void InitState(int seed);

    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>An integer in [min, max): the upper bound is excluded; returns min when max &lt;= min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value { get; }
}
