namespace Nokuru.Host.Storage;

/// <summary>
/// Settings in memory, for tests: records how often <see cref="Save"/> ran and what the last save held, so a test can
/// tell a value that was saved from one that was only set.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private Dictionary<string, int> _saved = new(StringComparer.Ordinal);

    /// <summary>A store holding <paramref name="saved"/> as if a previous run had saved them.</summary>
    public MemorySettingsStore(IReadOnlyDictionary<string, int>? saved = null)
    {
        if (saved == null) return;
        foreach (var (key, value) in saved) _values[key] = value;
        _saved = new Dictionary<string, int>(_values, StringComparer.Ordinal);
    }

    public int SaveCount { get; private set; }

    /// <summary>The values as of the last save.</summary>
    public IReadOnlyDictionary<string, int> Saved => _saved;

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void Save()
    {
        SaveCount++;
        _saved = new Dictionary<string, int>(_values, StringComparer.Ordinal);
    }
}
