namespace Nokuru.Host.Audio;

/// <summary>
/// A named piece of 16-bit PCM, ready to hand to a sound device. Samples are interleaved by channel (left, right
/// for stereo). A looping clip repeats the frames from <see cref="LoopStart"/> up to (not including)
/// <see cref="LoopEnd"/>; by default that is the whole clip.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The rate every clip of the game is rendered at.</summary>
    public const int StandardSampleRate = 44100;

    public AudioClip(string name, short[] samples, int channels, int sampleRate = StandardSampleRate,
        bool isLooping = false, int loopStart = 0, int? loopEnd = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        if (samples.Length % channels != 0)
            throw new ArgumentException("the sample count is not a whole number of frames", nameof(samples));

        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        IsLooping = isLooping;
        int end = loopEnd ?? FrameCount;
        if (loopStart < 0 || end > FrameCount || loopStart >= end && FrameCount > 0)
            throw new ArgumentOutOfRangeException(nameof(loopStart), $"loop {loopStart}..{end} lies outside the clip's {FrameCount} frames");
        LoopStart = loopStart;
        LoopEnd = end;
    }

    public string Name { get; }

    /// <summary>Interleaved 16-bit samples; do not modify (clips are shared between players).</summary>
    public short[] Samples { get; }

    public int Channels { get; }
    public int SampleRate { get; }
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)FrameCount / SampleRate;

    public bool IsLooping { get; }

    /// <summary>First frame of the looped part.</summary>
    public int LoopStart { get; }

    /// <summary>Frame just past the looped part.</summary>
    public int LoopEnd { get; }

    public int LoopLength => LoopEnd - LoopStart;

    /// <summary>The samples as little-endian bytes, the layout sound devices take PCM in.</summary>
    public byte[] ToPcmBytes()
    {
        var bytes = new byte[Samples.Length * 2];
        for (int i = 0; i < Samples.Length; i++)
        {
            short s = Samples[i];
            bytes[2 * i] = (byte)(s & 0xFF);
            bytes[2 * i + 1] = (byte)((s >> 8) & 0xFF);
        }
        return bytes;
    }

    /// <summary>The largest absolute sample, as a fraction of full scale (32767).</summary>
    public double PeakLevel()
    {
        int peak = 0;
        foreach (short s in Samples)
            peak = Math.Max(peak, Math.Abs((int)s));
        return peak / 32767.0;
    }

    /// <summary>Root mean square over all samples, as a fraction of full scale.</summary>
    public double RmsLevel()
    {
        if (Samples.Length == 0)
            return 0;
        double sum = 0;
        foreach (short s in Samples)
            sum += (double)s * s;
        return Math.Sqrt(sum / Samples.Length) / 32767.0;
    }

    public override string ToString() =>
        $"{Name} ({Length:0.000} s, {Channels} ch{(IsLooping ? $", loop {LoopStart}..{LoopEnd}" : "")})";
}
