/*
 * Writes a 44-byte header followed by the clip's bytes unchanged, so Pcm must already hold
 * interleaved little-endian 16-bit samples.
 */
using System.Text;

namespace Nokuru.Host.Audio;

/// <summary>Writes a clip as a plain PCM WAV file, for listening to renders and for checks outside the game.</summary>
public static class WaveFileWriter
{
    public static void Write(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(clip);
        var data = clip.Pcm;
        // The caller's stream stays open after the writer is disposed.
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data chunk's
        // header, then the samples.
        writer.Write(36 + data.Count);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        // Bytes per second: 48000 Hz stereo gives 192000.
        writer.Write(clip.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Count);
        writer.Write(data.AsSpan());
    }

    public static void Write(string path, AudioClip clip)
    {
        // Replaces an existing file.
        using var file = File.Create(path);
        Write(file, clip);
    }
}
