/*
 * Renders the game's real recipes and checks properties that hold for any good result, such as
 * length, level, clean edges and a smooth loop, so a recipe can be retuned without new expected
 * samples. Further tests render the same sound twice, from fresh libraries or on many threads, and
 * demand identical samples. Music comes from the shared copies in AudioTestData because a track is
 * slow to render, while effects are rendered in each test.
 */
using Nokuru.Host.Audio;

namespace Nokuru.Tests.Host.Audio;

/// <summary>The game's 25 effects and its music, rendered from the committed recipes.</summary>
public sealed class GameSoundTests
{
    /// <summary>
    /// The 16-bit peak, so the limits below can be given as fractions: 0.01 is about 327 steps and
    /// 0.002 about 65.
    /// </summary>
    private const int FullScale = short.MaxValue;

    [Fact]
    public void TheEffectsFileListsExactlyTheGamesEffectsInClipOrder()
    {
        // Compares order as well as content, since an effect's index in this list is the value of
        // its type.
        Assert.Equal(AudioTestData.EffectNames, AudioTestData.Library.EffectNames);
        Assert.Equal(AudioTestData.TrackNames, AudioTestData.Library.TrackNames);
    }

    [Theory]
    [MemberData(nameof(AudioTestData.Effects), MemberType = typeof(AudioTestData))]
    public void AnEffectIsShortLoudEnoughUnclippedAndStartsAndEndsCleanly(string name)
    {
        var clip = AudioTestData.Library.RenderEffect(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(AudioClip.StandardSampleRate, clip.SampleRate);
        Assert.False(clip.IsLooping);
        Assert.InRange(clip.Length, 0.05, 3.0);
        // The upper limit leaves headroom below full scale, where samples would clip; the lower
        // one catches a sound that is too faint.
        Assert.InRange(clip.PeakLevel(), 0.2, 0.95);
        Assert.True(clip.RmsLevel() > 0.01, $"RMS {clip.RmsLevel():0.0000} is near silence");

        // Channels are tested one at a time, since a late start or a step in one would be hidden
        // if they were mixed.
        for (int c = 0; c < clip.Channels; c++)
        {
            int[] samples = AudioTestData.Channel(clip, c);
            // A sound must answer its moment at once: audible within 30 ms, under two frames.
            int onset = Array.FindIndex(samples, s => Math.Abs(s) > 0.01 * FullScale);
            // A silent channel gives -1 from FindIndex, which lies outside the range and fails
            // here too. At 44100 samples a second the limit is sample 1323.
            Assert.InRange(onset, 0, (int)(0.03 * clip.SampleRate));
            // The clip fades out instead of stopping on a step.
            Assert.True(Math.Abs(samples[0]) < 0.01 * FullScale, $"first sample {samples[0]}");
            Assert.True(Math.Abs(samples[^1]) < 0.002 * FullScale, $"last sample {samples[^1]}");
        }
    }

    [Theory]
    [MemberData(nameof(AudioTestData.Music), MemberType = typeof(AudioTestData))]
    public void AMusicTrackLoopsOverItsWholeLengthAtAComfortableLevel(string name)
    {
        var clip = AudioTestData.Track(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(2, clip.Channels);
        Assert.True(clip.IsLooping);
        Assert.Equal(0, clip.LoopStart);
        Assert.Equal(clip.FrameCount, clip.LoopEnd);
        Assert.InRange(clip.Length, 30, 60);
        Assert.InRange(clip.PeakLevel(), 0.2, 0.95);
        Assert.True(clip.RmsLevel() > 0.02, $"RMS {clip.RmsLevel():0.0000} is near silence");

        var recipe = AudioTestData.Library.GetTrack(name);
        // Compared to three decimals, because a clip holds whole frames and the recipe's length in
        // seconds need not fall on one.
        Assert.Equal(recipe.LoopSeconds, clip.Length, 3);
    }

    [Theory]
    [MemberData(nameof(AudioTestData.Music), MemberType = typeof(AudioTestData))]
    public void AMusicTrackJoinsItsLoopPointWithoutAClick(string name)
    {
        var clip = AudioTestData.Track(name);
        for (int c = 0; c < clip.Channels; c++)
            LoopSeam.AssertSeamless(AudioTestData.Channel(clip, c));
    }

    [Theory]
    [MemberData(nameof(AudioTestData.Effects), MemberType = typeof(AudioTestData))]
    public void AnEffectRendersTheSameSamplesEveryTime(string name)
    {
        // Two separate libraries, so equal samples cannot come from a result or random state that
        // one instance kept.
        var first = AudioTestData.Load().RenderEffect(name);
        var second = AudioTestData.Load().RenderEffect(name);
        Assert.Equal(first.Samples, second.Samples);
    }

    [Fact]
    public void AMusicTrackWithNoiseAndStringsRendersTheSameSamplesEveryTime()
    {
        // The title has a shaker (seeded noise) and a harp (plucked strings started from noise).
        var again = AudioTestData.Load().RenderTrack("title");
        Assert.Equal(AudioTestData.Track("title").Samples, again.Samples);
    }

    [Fact]
    public void RenderingEffectsOnManyThreadsAtOnceGivesTheSameSamplesAsOneByOne()
    {
        var library = AudioTestData.Load();
        var alone = library.RenderEffects();
        var together = new AudioClip[alone.Count];
        // Each effect is rendered three times across up to eight threads that share one library.
        // Several runs write the same slot, which does no harm: replacing a reference is atomic,
        // and whichever clip stays must equal the one rendered before.
        Parallel.For(0, alone.Count * 3, new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => together[i % alone.Count] = library.RenderEffect(library.EffectNames[i % alone.Count]));
        for (int i = 0; i < alone.Count; i++)
            Assert.Equal(alone[i].Samples, together[i].Samples);
    }
}
