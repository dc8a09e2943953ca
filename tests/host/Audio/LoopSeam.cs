namespace Nokuru.Tests.Host.Audio;

/// <summary>The check that a looping channel joins its end to its start as smoothly as it runs anywhere else.</summary>
public static class LoopSeam
{
    public static void AssertSeamless(int[] samples)
    {
        // The steady part: away from the edges, where a seam would hide its fault.
        int from = samples.Length / 10, to = samples.Length * 9 / 10;
        int largestStep = 0, largestBend = 0;
        for (int i = from; i < to; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i + 1] - samples[i]));
            largestBend = Math.Max(largestBend, Math.Abs(samples[i + 1] - 2 * samples[i] + samples[i - 1]));
        }

        int seamStep = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seamStep <= largestStep, $"the loop point jumps {seamStep}; the steady part at most {largestStep}");
        // The slope carries over too: the first sample continues the line of the last two.
        int seamBend = Math.Abs(samples[0] - 2 * samples[^1] + samples[^2]);
        Assert.True(seamBend <= largestBend, $"the loop point bends {seamBend}; the steady part at most {largestBend}");
    }
}
