using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Nokuru.Host.Audio;

/// <summary>
/// Rendered clips kept on disk between runs, one file per sound. Each file is the clip's 16-bit samples followed by a
/// trailer: the content key of what it was rendered from (see <see cref="SoundLibrary.EffectKey"/>), the clip's
/// shape and a SHA-256 of the samples. A file is used only when it is whole and made from exactly the recipe asked
/// for; a missing, stale, torn or damaged file reads as absent, and writing the clip again replaces it. The samples
/// come first so that a clip read back holds the file's own bytes from index 0, the way a sound library takes them.
/// Safe to use from several threads at once for different sounds; a file is written beside its place and then
/// renamed over it, so a reader never sees half a file.
/// </summary>
public sealed class ClipCache
{
    public const string FileExtension = ".pcm";

    private const int FormatVersion = 1;
    private const int HashBytes = 32;
    private static ReadOnlySpan<byte> Magic => "NOKURUSD"u8;

    // Magic, format version, content key, the samples' hash, channels, rate, frames, loop start, loop end, flags.
    private const int TrailerBytes = 8 + 4 + HashBytes + HashBytes + 6 * 4;

    public ClipCache(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>The file that keeps the sound <paramref name="name"/> of the given kind ("effect", "music").</summary>
    public string PathOf(string kind, string name) => Path.Combine(Folder, $"{kind}-{SafeName(name)}{FileExtension}");

    /// <summary>
    /// The clip kept for <paramref name="key"/>, named <paramref name="name"/>, or null when there is none to trust;
    /// <paramref name="damaged"/> tells a file that is there and made from that key but broken from one that is
    /// missing or stale.
    /// </summary>
    public AudioClip? TryRead(string kind, string name, string key, out bool damaged)
    {
        damaged = false;
        byte[] file;
        try
        {
            file = File.ReadAllBytes(PathOf(kind, name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (ReadTrailer(file, key) is not { } shape) return null;

        var pcm = new ArraySegment<byte>(file, 0, file.Length - TrailerBytes);
        damaged = true;
        if (pcm.Count != (long)shape.Frames * shape.Channels * AudioClip.BytesPerSample) return null;
        if (!SHA256.HashData(pcm).AsSpan().SequenceEqual(shape.SamplesHash)) return null;
        try
        {
            var clip = new AudioClip(name, pcm, shape.Channels, shape.SampleRate, shape.Looping, shape.LoopStart, shape.LoopEnd);
            damaged = false;
            return clip;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether a file made from <paramref name="key"/> is there. Only its end is read: a file damaged inside is
    /// found out when it is read in full.
    /// </summary>
    public bool Holds(string kind, string name, string key)
    {
        try
        {
            using var file = File.OpenRead(PathOf(kind, name));
            if (file.Length < TrailerBytes) return false;
            var trailer = new byte[TrailerBytes];
            file.Seek(-TrailerBytes, SeekOrigin.End);
            file.ReadExactly(trailer);
            return ReadTrailer(trailer, key) is { } shape
                && file.Length - TrailerBytes == (long)shape.Frames * shape.Channels * AudioClip.BytesPerSample;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Keeps <paramref name="clip"/> for <paramref name="key"/>; the reason when it cannot, else null.</summary>
    public string? TryWrite(string kind, AudioClip clip, string key)
    {
        string path = PathOf(kind, clip.Name);
        string temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            var pcm = clip.Pcm;
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(pcm);
                file.Write(Trailer(clip, pcm, key));
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return e.Message;
        }
    }

    private sealed record Shape(byte[] SamplesHash, int Channels, int SampleRate, int Frames, int LoopStart, int LoopEnd, bool Looping);

    // The trailer at the end of `bytes`, if it is one of this format made from `key`.
    private static Shape? ReadTrailer(byte[] bytes, string key)
    {
        if (bytes.Length < TrailerBytes) return null;
        var t = bytes.AsSpan(bytes.Length - TrailerBytes);
        if (!t[..8].SequenceEqual(Magic) || BinaryPrimitives.ReadInt32LittleEndian(t[8..]) != FormatVersion) return null;
        if (!t.Slice(12, HashBytes).SequenceEqual(KeyBytes(key))) return null;
        Span<int> f = stackalloc int[6];
        for (int i = 0; i < f.Length; i++) f[i] = BinaryPrimitives.ReadInt32LittleEndian(t[(12 + 2 * HashBytes + 4 * i)..]);
        int channels = f[0], rate = f[1], frames = f[2], loopStart = f[3], loopEnd = f[4], flags = f[5];
        if (channels is not (1 or 2) || rate <= 0 || frames < 0 || (flags & ~1) != 0) return null;
        return new Shape(t.Slice(12 + HashBytes, HashBytes).ToArray(), channels, rate, frames, loopStart, loopEnd, (flags & 1) != 0);
    }

    private static byte[] Trailer(AudioClip clip, ArraySegment<byte> pcm, string key)
    {
        var trailer = new byte[TrailerBytes];
        var t = trailer.AsSpan();
        Magic.CopyTo(t);
        BinaryPrimitives.WriteInt32LittleEndian(t[8..], FormatVersion);
        KeyBytes(key).CopyTo(t[12..]);
        SHA256.HashData(pcm, t.Slice(12 + HashBytes, HashBytes));
        int at = 12 + 2 * HashBytes;
        foreach (int value in new[] { clip.Channels, clip.SampleRate, clip.FrameCount, clip.LoopStart, clip.LoopEnd, clip.IsLooping ? 1 : 0 })
        {
            BinaryPrimitives.WriteInt32LittleEndian(t[at..], value);
            at += 4;
        }
        return trailer;
    }

    private static byte[] KeyBytes(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));

    // Sound names are recipe field names: anything but plain letters, digits, '-' and '_' is folded into a hash.
    private static string SafeName(string name) =>
        name.Length > 0 && name.Length <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            ? name
            : "x" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..16];

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the next write replaces it.
        }
    }
}
