using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Nokuru.Host.Audio;

/// <summary>
/// A named piece of 16-bit PCM, ready to hand to a sound device. Samples are interleaved by channel (left, right
/// for stereo) and kept as little-endian bytes, the layout devices and WAV files take, so that nothing copies them
/// on the way. A looping clip repeats the frames from <see cref="LoopStart"/> up to (not including)
/// <see cref="LoopEnd"/>; by default that is the whole clip.
/// <para>
/// A clip made with <see cref="OnDemand"/> knows its shape at once and makes its samples only when something needs
/// them: a silent device never does, so a long piece of music costs it nothing. Such a clip can let its samples go
/// again (<see cref="ReleaseSamples"/>) once a device holds its own copy, and makes them anew if asked later.
/// </para>
/// </summary>
public sealed class AudioClip
{
    /// <summary>The rate every clip of the game is rendered at.</summary>
    public const int StandardSampleRate = 44100;

    public const int BytesPerSample = 2;

    private readonly Func<ArraySegment<byte>>? _make;
    private readonly Lock _gate = new();
    private ArraySegment<byte> _pcm;
    private Task<ArraySegment<byte>>? _making;

    /// <summary>A clip of the given samples (copied into the clip's own little-endian bytes).</summary>
    public AudioClip(string name, short[] samples, int channels, int sampleRate = StandardSampleRate,
        bool isLooping = false, int loopStart = 0, int? loopEnd = null)
        : this(name, ToBytes(samples ?? throw new ArgumentNullException(nameof(samples))), channels, sampleRate,
            isLooping, loopStart, loopEnd)
    {
    }

    /// <summary>A clip over little-endian 16-bit PCM, which it keeps as given (no copy): do not modify it after.</summary>
    public AudioClip(string name, ArraySegment<byte> pcm, int channels, int sampleRate = StandardSampleRate,
        bool isLooping = false, int loopStart = 0, int? loopEnd = null)
        : this(name, channels, FramesIn(pcm, channels), sampleRate, isLooping, loopStart, loopEnd, null)
    {
        _pcm = pcm;
    }

    private AudioClip(string name, int channels, int frameCount, int sampleRate, bool isLooping, int loopStart,
        int? loopEnd, Func<ArraySegment<byte>>? make)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);

        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        IsLooping = isLooping;
        int end = loopEnd ?? FrameCount;
        if (loopStart < 0 || end > FrameCount || loopStart >= end && FrameCount > 0)
            throw new ArgumentOutOfRangeException(nameof(loopStart), $"loop {loopStart}..{end} lies outside the clip's {FrameCount} frames");
        LoopStart = loopStart;
        LoopEnd = end;
        _make = make;
    }

    /// <summary>
    /// A clip of <paramref name="frameCount"/> frames whose PCM <paramref name="make"/> gives when first needed, on
    /// a worker thread of its own. It must give exactly that many frames; it may run again after
    /// <see cref="ReleaseSamples"/>.
    /// </summary>
    public static AudioClip OnDemand(string name, int channels, int frameCount, Func<ArraySegment<byte>> make,
        int sampleRate = StandardSampleRate, bool isLooping = false, int loopStart = 0, int? loopEnd = null)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new AudioClip(name, channels, frameCount, sampleRate, isLooping, loopStart, loopEnd, make);
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => (double)FrameCount / SampleRate;

    public bool IsLooping { get; }

    /// <summary>First frame of the looped part.</summary>
    public int LoopStart { get; }

    /// <summary>Frame just past the looped part.</summary>
    public int LoopEnd { get; }

    public int LoopLength => LoopEnd - LoopStart;

    /// <summary>Whether the samples are there now (always, for a clip made from samples).</summary>
    public bool HasSamples
    {
        get
        {
            if (_make == null) return true;
            lock (_gate) return _making is { IsCompletedSuccessfully: true };
        }
    }

    /// <summary>
    /// The samples as little-endian bytes; do not modify (clips are shared between players). A clip made on demand
    /// makes them now if it has not yet, and waits for them: a device on the engine's thread should ask
    /// <see cref="LoadSamplesAsync"/> first.
    /// </summary>
    public ArraySegment<byte> Pcm => _make == null ? _pcm : LoadSamplesAsync().GetAwaiter().GetResult();

    /// <summary>Interleaved 16-bit samples (see <see cref="Pcm"/>), read in place: every machine the game runs on is little-endian.</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(Pcm.AsSpan());

    /// <summary>
    /// Starts making the samples on a worker thread if they are neither there nor on their way, and gives the work
    /// (already finished for a clip made from samples). A failed making stays failed until released.
    /// </summary>
    public Task<ArraySegment<byte>> LoadSamplesAsync()
    {
        if (_make == null) return Task.FromResult(_pcm);
        lock (_gate)
        {
            // A thread of its own: the pool may be busy with a scene's art, and a device is waiting for this.
            return _making ??= Task.Factory.StartNew(MakeChecked, CancellationToken.None,
                TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    /// <summary>
    /// Lets go of the samples of a clip made on demand (a device has its own copy now); they are made again if
    /// needed. Samples still being made, and those of a clip made from samples, stay.
    /// </summary>
    public void ReleaseSamples()
    {
        if (_make == null) return;
        lock (_gate)
        {
            if (_making is { IsCompleted: true }) _making = null;
        }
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
        var samples = Samples;
        if (samples.Length == 0)
            return 0;
        double sum = 0;
        foreach (short s in samples)
            sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length) / 32767.0;
    }

    public override string ToString() =>
        $"{Name} ({Length:0.000} s, {Channels} ch{(IsLooping ? $", loop {LoopStart}..{LoopEnd}" : "")})";

    private ArraySegment<byte> MakeChecked()
    {
        var pcm = _make!();
        long expected = (long)FrameCount * Channels * BytesPerSample;
        if (pcm.Count != expected)
            throw new InvalidOperationException($"the sound \"{Name}\" was made with {pcm.Count} bytes, not {expected}");
        return pcm;
    }

    private static int FramesIn(ArraySegment<byte> pcm, int channels)
    {
        if (pcm.Array == null) throw new ArgumentNullException(nameof(pcm));
        int frameBytes = Math.Max(channels, 1) * BytesPerSample;
        if (pcm.Count % frameBytes != 0)
            throw new ArgumentException("the sample count is not a whole number of frames", nameof(pcm));
        return pcm.Count / frameBytes;
    }

    private static byte[] ToBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * BytesPerSample];
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * BytesPerSample), samples[i]);
        return bytes;
    }
}
