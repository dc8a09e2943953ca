using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game.Autoplay;

/// <summary>The real files, less those whose path ends with one of the names given: a game whose data lacks a scene.</summary>
internal sealed class HidingFiles(params string[] hidden) : IFileSystem
{
    private readonly LocalFileSystem _files = new();

    private bool isHidden(string path) => hidden.Any(h => path.Replace('\\', '/').EndsWith(h, StringComparison.Ordinal));

    public bool Exists(string path) => !isHidden(path) && _files.Exists(path);

    public string ReadAllText(string path) =>
        isHidden(path) ? throw new FileNotFoundException("hidden by the test", path) : _files.ReadAllText(path);

    public void WriteAllTextAtomic(string path, string text) => _files.WriteAllTextAtomic(path, text);

    public void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> utf8) => _files.WriteAllBytesAtomic(path, utf8);

    public void Move(string from, string to) => _files.Move(from, to);

    public void CreateDirectory(string path) => _files.CreateDirectory(path);
}
