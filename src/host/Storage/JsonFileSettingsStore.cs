using System.Buffers;
using System.Text;
using System.Text.Json;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Host.Storage;

/// <summary>
/// The settings, integers by key, kept in "settings.json" in a folder: a small JSON object such as
/// {"zarvinteko_key_is_bgm_on": 1}. The file is read once, at construction; a missing or empty file is an empty
/// store, and a damaged one is an empty store with one error line (its next save replaces it). Values change in
/// memory and reach the file on <see cref="Save"/>, which writes atomically; a failed save is logged and the values
/// stay in memory. Safe to call from any thread.
/// </summary>
public sealed class JsonFileSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    private readonly object _gate = new();
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string _folder;
    private readonly IFileSystem _files;
    private readonly ILog _log;

    public JsonFileSettingsStore(string folder, IFileSystem files, ILog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        _folder = folder;
        _files = files ?? throw new ArgumentNullException(nameof(files));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue)
    {
        lock (_gate) return _values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) _values[key] = value;
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate) _values.Remove(key);
    }

    /// <summary>Writes every value to the file now. Runs on request only (each settings change asks for it).</summary>
    public void Save()
    {
        byte[] text;
        lock (_gate) text = Serialize(_values);
        try
        {
            _files.CreateDirectory(_folder);
            _files.WriteAllBytesAtomic(FilePath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The settings could not be saved to {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        string text;
        try
        {
            if (!_files.Exists(FilePath)) return;
            text = _files.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The settings could not be read from {FilePath}: {e.Message}");
            return;
        }
        if (string.IsNullOrWhiteSpace(text)) return;

        var skipped = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The top level is not an object.");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var value))
                    _values[property.Name] = value;
                else
                    skipped.Add(property.Name);
            }
        }
        // A key with a lone surrogate escape ("\udfff") parses as JSON and fails only as a string.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            _values.Clear();
            _log.Error($"The settings file {FilePath} is damaged and was ignored: {e.Message}");
            return;
        }
        if (skipped.Count > 0)
            _log.Error($"The settings file {FilePath} has values that are not integers, ignored: {string.Join(", ", skipped)}");
    }

    private static byte[] Serialize(Dictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return [.. buffer.WrittenSpan, .. "\n"u8];
    }
}
