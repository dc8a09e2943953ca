using System.Text;

namespace Nokuru.Host.Storage;

/// <summary>The machine's own file system. Safe to call from any thread (for different files).</summary>
public sealed class LocalFileSystem : IFileSystem
{
    /// <summary>The suffix of the temporary file an atomic write goes through, beside its target.</summary>
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    // Lets a test put a failing stream between the write and the file; null in the game.
    private readonly Func<Stream, Stream>? _wrapWriteStream;

    private readonly bool _flushToDisk = true;

    // Makes the rename itself durable; a test watches it instead.
    private readonly Func<string, bool> _flushFolder = FolderFlush.Flush;

    public LocalFileSystem()
    {
    }

    /// <summary>
    /// With <paramref name="flushToDisk"/> false an atomic write still renames a complete temporary file (safe when the
    /// process dies) but waits neither for the data nor for the folder to reach the disk (not safe against power
    /// loss); for measuring that wait.
    /// </summary>
    public LocalFileSystem(bool flushToDisk)
    {
        _flushToDisk = flushToDisk;
    }

    internal LocalFileSystem(Func<Stream, Stream> wrapWriteStream)
    {
        _wrapWriteStream = wrapWriteStream;
    }

    internal LocalFileSystem(Func<string, bool> flushFolder, bool flushToDisk)
    {
        _flushFolder = flushFolder;
        _flushToDisk = flushToDisk;
    }

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8NoBom);

    public void WriteAllTextAtomic(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytesAtomic(path, Utf8NoBom.GetBytes(text));
    }

    public void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> utf8)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                if (_wrapWriteStream == null)
                {
                    file.Write(utf8);
                }
                else
                {
                    using var wrapped = _wrapWriteStream(file);
                    wrapped.Write(utf8);
                    wrapped.Flush();
                }
                // Data on the disk before the rename, so the rename can never expose an empty or partial file.
                file.Flush(flushToDisk: _flushToDisk);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        // The new name is an entry of the folder: flushed too, or a power cut may bring back the old file. The
        // content is complete either way, so a system that cannot flush a folder still has a sound save.
        if (_flushToDisk)
            _flushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write's own error is the one worth reporting; a stray temporary file is overwritten next time.
        }
    }
}
