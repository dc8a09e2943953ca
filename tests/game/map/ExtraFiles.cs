using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game.Map;

/// <summary>
/// The real files, plus a few made by the test (a stage's guest descriptions the data does not have yet), less a few it
/// hides (a stage's descriptions the data has).
/// </summary>
internal sealed class ExtraFiles : IFileSystem
{
    private readonly LocalFileSystem _files = new();
    private readonly Dictionary<string, string> _extra = new();
    private readonly HashSet<string> _hidden = new();

    public void Add(string path, string text) => _extra[path] = text;

    public void Hide(string path) => _hidden.Add(path);

    public bool Exists(string path) => _extra.ContainsKey(path) || (!_hidden.Contains(path) && _files.Exists(path));

    public string ReadAllText(string path) =>
        _extra.TryGetValue(path, out var text) ? text
        : _hidden.Contains(path) ? throw new FileNotFoundException(path) : _files.ReadAllText(path);

    public void WriteAllTextAtomic(string path, string text) => _files.WriteAllTextAtomic(path, text);

    public void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> utf8) => _files.WriteAllBytesAtomic(path, utf8);

    public void Move(string from, string to) => _files.Move(from, to);

    public void CreateDirectory(string path) => _files.CreateDirectory(path);
}
