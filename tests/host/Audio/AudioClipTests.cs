/*
 * Checks the audio clip, which holds 16-bit samples with their channel count, rate and loop range,
 * and the writer that stores one as a wave file. A clip either owns its samples from the start or
 * is made on demand, when a callback produces them at first use and they can be released and
 * produced again.
 */
using Nokuru.Host.Audio;

namespace Nokuru.Tests.Host.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void PcmBytesAreLittleEndianSixteenBitInSampleOrder()
    {
        var clip = new AudioClip("c", [0x1234, -2, short.MinValue, short.MaxValue], channels: 2);
        // Low byte first: 0x1234 gives 34 12, and -2, which is 0xFFFE, gives FE FF. A frame is one
        // sample per channel, so four samples in two channels make two frames.
        Assert.Equal(new byte[] { 0x34, 0x12, 0xFE, 0xFF, 0x00, 0x80, 0xFF, 0x7F }, clip.Pcm.ToArray());
        Assert.Equal([0x1234, -2, short.MinValue, short.MaxValue], clip.Samples.ToArray());
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(2.0 / AudioClip.StandardSampleRate, clip.Length, 12);
        Assert.Equal(2, clip.LoopEnd);
    }

    [Fact]
    public void AWaveFileCarriesTheFormatAndTheSamples()
    {
        var clip = new AudioClip("c", [1, 2, 3], channels: 1, sampleRate: 22050);
        using var stream = new MemoryStream();
        WaveFileWriter.Write(stream, clip);
        byte[] file = stream.ToArray();

        // A 44-byte header and three samples of two bytes each. The size at offset 4 leaves out
        // the first eight bytes of the file, while the one at offset 40 counts sample data alone.
        Assert.Equal(44 + 6, file.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length - 8, BitConverter.ToInt32(file, 4));
        Assert.Equal(1, BitConverter.ToInt16(file, 22));
        Assert.Equal(22050, BitConverter.ToInt32(file, 24));
        Assert.Equal(16, BitConverter.ToInt16(file, 34));
        Assert.Equal(6, BitConverter.ToInt32(file, 40));
        Assert.Equal(clip.Pcm.ToArray(), file[44..]);
    }

    /// <summary>
    /// In order: three channels, five samples that do not divide into two channels, a loop that
    /// starts after its end, an end at 5 in a clip of four frames, and a negative start.
    /// </summary>
    [Theory]
    [InlineData(3, 6, 0, null)]
    [InlineData(2, 5, 0, null)]
    [InlineData(1, 4, 3, 2)]
    [InlineData(1, 4, 0, 5)]
    [InlineData(1, 4, -1, null)]
    public void AClipThatCannotBePlayedIsRefused(int channels, int sampleCount, int loopStart, int? loopEnd)
    {
        Assert.ThrowsAny<ArgumentException>(() =>
            new AudioClip("bad", new short[sampleCount], channels, isLooping: true, loopStart: loopStart, loopEnd: loopEnd));
    }

    [Fact]
    public void AClipMadeOnDemandMakesItsSamplesOnceWhenFirstNeededAndAgainAfterLettingThemGo()
    {
        int makings = 0;
        var clip = AudioClip.OnDemand("music", 2, 2, () =>
        {
            Interlocked.Increment(ref makings);
            return new AudioClip("pcm", [1, 2, 3, 4], 2).Pcm;
        }, isLooping: true);
        // The frame count is known from the promise alone; asking for it must not run the
        // callback.
        Assert.Equal((2, 0, false), (clip.FrameCount, makings, clip.HasSamples));

        // Eight readers race for the first use and the callback must still run once. The counter
        // uses Interlocked so that a second run on another thread would not go uncounted.
        Parallel.For(0, 8, _ => Assert.Equal([1, 2, 3, 4], clip.Samples.ToArray()));
        Assert.Equal((1, true), (makings, clip.HasSamples));

        clip.ReleaseSamples();
        Assert.False(clip.HasSamples);
        Assert.Equal(4, clip.Samples[3]);
        Assert.Equal(2, makings);
    }

    [Fact]
    public void AClipMadeOnDemandThatGivesAnotherLengthThanItPromisedFails()
    {
        // Promises three frames but delivers two. Creating the clip succeeds; the mismatch only
        // shows when the samples are first asked for.
        var clip = AudioClip.OnDemand("short", 1, 3, () => new AudioClip("pcm", [1, 2], 1).Pcm);
        var failure = Assert.Throws<InvalidOperationException>(() => clip.Pcm);
        Assert.Contains("\"short\"", failure.Message);
    }

    [Fact]
    public void AClipOfSamplesKeepsThemWhateverItIsAskedToLetGo()
    {
        var clip = new AudioClip("click", [7, 8], 1);
        clip.ReleaseSamples();
        Assert.True(clip.HasSamples);
        Assert.Equal([7, 8], clip.Samples.ToArray());
    }
}
