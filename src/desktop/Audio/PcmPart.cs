using Nokuru.Host.Audio;

namespace Nokuru.Desktop.Audio;

/// <summary>
/// Frames of a clip laid out for the sound library: the samples start at index 0 of <see cref="Buffer"/> and run for
/// <see cref="Count"/> bytes (the buffer may go on past them).
/// </summary>
public readonly record struct PcmPart(byte[] Buffer, int Count, int SampleRate, int Channels)
{
    /// <summary>
    /// Frames [<paramref name="start"/>, <paramref name="end"/>) of <paramref name="clip"/>, whose samples are
    /// <paramref name="pcm"/>: those very bytes where they already begin at index 0 of their array, otherwise a copy
    /// of just those frames.
    /// </summary>
    public static PcmPart Of(AudioClip clip, ArraySegment<byte> pcm, int start, int end)
    {
        int frameBytes = clip.Channels * AudioClip.BytesPerSample;
        // The library wants at least one frame, even of an empty clip.
        int count = Math.Max(end - start, 1) * frameBytes;
        int offset = pcm.Offset + start * frameBytes;
        if (offset == 0 && count <= pcm.Count) return new PcmPart(pcm.Array!, count, clip.SampleRate, clip.Channels);
        var copy = new byte[count];
        pcm.AsSpan(start * frameBytes, Math.Min(count, pcm.Count - start * frameBytes)).CopyTo(copy);
        return new PcmPart(copy, count, clip.SampleRate, clip.Channels);
    }
}
