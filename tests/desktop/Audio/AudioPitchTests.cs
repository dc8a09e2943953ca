/*
 * Checks that a playback factor becomes its base-2 logarithm, clamped to -1 and 1: 1.5 gives 0.585
 * and 4 gives 1. Zero and negative factors give -1, and NaN gives 0.
 */
using Nokuru.Desktop.Audio;

namespace Nokuru.Tests.Desktop.Audio;

public sealed class AudioPitchTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.41421356f, 0.5f)]
    [InlineData(1.5f, 0.585f)]
    [InlineData(0.8f, -0.322f)]
    [InlineData(4f, 1f)] // past an octave up is an octave up
    [InlineData(0.1f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 0f)]
    public void AFactorIsItsOctavesClampedToOneEitherWay(float factor, float octaves)
    {
        Assert.Equal(octaves, AudioPitch.ToMonoGame(factor), 3);
    }
}
