using Nokuru.Host.Randomness;

namespace Nokuru.Tests.Game;

/// <summary>A generator that gives out the values queued in <see cref="Next"/> (0.5 when empty) and counts the draws.</summary>
internal sealed class ChosenRandom : IRandomGenerator
{
    public Queue<float> Next { get; } = new();
    public List<(float Min, float Max)> FloatDraws { get; } = new();

    public void InitState(int seed) { }

    public float Range(float min, float max)
    {
        FloatDraws.Add((min, max));
        return Next.Count > 0 ? Next.Dequeue() : 0.5f;
    }

    public int Range(int min, int max) => min;

    public float Value => Range(0f, 1f);
}
