using SkiaSharp;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Desktop.Art;

/// <summary>
/// Parsed pictures kept on disk between runs, one file per source (named by its hash) holding its nominal size, its
/// flatness and Skia's own serialised drawing: a later start reads a picture back in a few milliseconds instead of
/// parsing its SVG again (a third of a second for a large stage layer, and the parser's code to compile first). The
/// folder is named after the file format and Skia's version, so a build with another Skia never reads the old files. A
/// file that cannot be read is parsed again and written anew; once a file cannot be written, the run keeps its
/// pictures in memory only. Safe from any thread.
/// </summary>
public sealed class SvgPictureFiles
{
    /// <summary>Where, under the private files folder, the pictures are kept.</summary>
    public static readonly string CacheFolder = Path.Combine("cache", "art");

    private const int Format = 1;
    private const uint Magic = 0x50534B4E; // "NKSP"

    private readonly string _folder;
    private readonly ILog _log;
    private volatile bool _writable = true;

    /// <param name="privateFolder">The private files folder; the pictures go under <see cref="CacheFolder"/> in it.</param>
    public SvgPictureFiles(string privateFolder, ILog log)
    {
        _folder = Path.Combine(privateFolder, CacheFolder, $"{Format}-skia{SkiaSharpVersion.Native}");
        _log = log;
    }

    /// <summary>The picture kept for the source of <paramref name="hash"/>, or null when none is (or it is damaged).</summary>
    public SvgPicture? TryRead(string hash)
    {
        string file = FileOf(hash);
        try
        {
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length < HeaderBytes || BitConverter.ToUInt32(bytes, 0) != Magic) return null;
            float width = BitConverter.ToSingle(bytes, 4), height = BitConverter.ToSingle(bytes, 8);
            long size = BitConverter.ToInt64(bytes, 12);
            bool flat = bytes[20] != 0;
            using var data = SKData.CreateCopy(bytes.AsSpan(HeaderBytes));
            var picture = SKPicture.Deserialize(data);
            if (picture == null || !(width > 0f) || !(height > 0f)) return null;
            var read = SvgPicture.Of(picture, width, height, size, flat);
            read.Hash = hash;
            return read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps <paramref name="picture"/> (parsed, not failed) for later runs; a failure to write is logged once.</summary>
    public void Write(SvgPicture picture)
    {
        if (!_writable || picture.Picture is not { } drawing || picture.Hash.Length == 0) return;
        string file = FileOf(picture.Hash);
        string temporary = file + $".{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using var data = drawing.Serialize();
            using (var stream = File.Create(temporary))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BitConverter.TryWriteBytes(header, Magic);
                BitConverter.TryWriteBytes(header[4..], picture.NominalWidth);
                BitConverter.TryWriteBytes(header[8..], picture.NominalHeight);
                BitConverter.TryWriteBytes(header[12..], picture.Bytes);
                header[20] = picture.Flat ? (byte)1 : (byte)0;
                stream.Write(header);
                stream.Write(data.AsSpan());
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writable = false;
            DeleteQuietly(temporary);
            _log.Error($"Art: the parsed pictures cannot be kept for the next start ({e.Message}); they are parsed again each time.");
        }
    }

    private const int HeaderBytes = 24;

    private static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind: the next write of that picture replaces nothing but its own temporary name.
        }
    }

    private string FileOf(string hash) => Path.Combine(_folder, hash + ".skp");
}
