using System.Text;

namespace Nokuru.Host.Storage;

/// <summary>
/// Files kept in memory, by path exactly as given, for tests. Writes can be made to fail like a full disk, so that
/// the callers' failure paths can be tested. Safe to call from any thread.
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _directories = new(StringComparer.Ordinal);
    private volatile bool _failWrites;

    /// <summary>When true, every write throws <see cref="IOException"/> and changes nothing, like a full disk.</summary>
    public bool FailWrites
    {
        get => _failWrites;
        set => _failWrites = value;
    }

    /// <summary>How many writes have completed.</summary>
    public int WriteCount { get; private set; }

    /// <summary>The paths of the files there now.</summary>
    public IReadOnlyCollection<string> Paths
    {
        get { lock (_files) return _files.Keys.ToArray(); }
    }

    /// <summary>The folders that <see cref="CreateDirectory"/> was asked for.</summary>
    public IReadOnlyCollection<string> Directories
    {
        get { lock (_files) return _directories.ToArray(); }
    }

    /// <summary>Puts a file in place for a test, bypassing <see cref="FailWrites"/> and the write count.</summary>
    public void SetFile(string path, string text) => SetBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>Puts a file of raw bytes in place for a test (a file with a byte-order mark, invalid UTF-8...).</summary>
    public void SetBytes(string path, byte[] content)
    {
        lock (_files) _files[path] = (byte[])content.Clone();
    }

    /// <summary>The file's bytes exactly as written.</summary>
    public byte[] GetBytes(string path)
    {
        lock (_files) return (byte[])Find(path).Clone();
    }

    public bool Exists(string path)
    {
        lock (_files) return _files.ContainsKey(path);
    }

    public string ReadAllText(string path)
    {
        byte[] content;
        lock (_files) content = Find(path);
        var text = content.AsSpan();
        if (text.StartsWith(Utf8NoBom.Preamble)) text = text[Utf8NoBom.Preamble.Length..];
        return Utf8NoBom.GetString(text);
    }

    public void WriteAllTextAtomic(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytesAtomic(path, Utf8NoBom.GetBytes(text));
    }

    public void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> utf8)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (_failWrites) throw new IOException("No space left on device: " + path);
        var content = utf8.ToArray();
        lock (_files)
        {
            _files[path] = content;
            WriteCount++;
        }
    }

    public void Move(string from, string to)
    {
        lock (_files)
        {
            var content = Find(from);
            _files.Remove(from);
            _files[to] = content;
        }
    }

    public void CreateDirectory(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        lock (_files) _directories.Add(path);
    }

    private byte[] Find(string path) =>
        _files.TryGetValue(path, out var content) ? content : throw new FileNotFoundException("No such file.", path);
}
