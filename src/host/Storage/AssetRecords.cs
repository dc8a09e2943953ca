using System.Text.Json;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Host.Storage;

/// <summary>
/// Authored records of fields (stage records, guest descriptions, the default progress record), each a JSON file
/// "&lt;data root&gt;/&lt;folder&gt;/&lt;name&gt;.json" read with <see cref="JsonRecordSerializer"/>. Every load reads
/// the file anew onto a new record, so changing a loaded record never changes what the next load returns.
/// </summary>
public static class AssetRecords
{
    public const string Extension = ".json";

    /// <summary>
    /// Loads a record from the data root, files and log of the engine running on this thread. Returns null, with an
    /// error line naming the file, when there is no such file.
    /// </summary>
    /// <exception cref="InvalidOperationException">No engine is current on this thread.</exception>
    /// <exception cref="JsonException">The file is not a JSON object (also logged).</exception>
    public static T? Load<T>(string folder, string name) where T : class, new()
    {
        var engine = Engine.Current
                     ?? throw new InvalidOperationException("Asset records load through the current engine, and this thread has none.");
        var services = engine.Services;
        return Load<T>(services.DataRoot, folder, name, services.Files, services.Log);
    }

    /// <summary>Loads a record from an explicit data root (tools and tests); as <see cref="Load{T}(string, string)"/> otherwise.</summary>
    public static T? Load<T>(string dataRoot, string folder, string name, IFileSystem files, ILog log) where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        var path = PathOf(dataRoot, folder, name);
        if (!files.Exists(path))
        {
            log.Error($"Asset record not found: {path}");
            return null;
        }
        var record = new T();
        try
        {
            JsonRecordSerializer.FromJsonOverwrite(files.ReadAllText(path), record);
        }
        catch (JsonException e)
        {
            log.Error($"Asset record {path} is not a valid record: {e.Message}");
            throw;
        }
        return record;
    }

    /// <summary>A record as its constructor makes it, with nothing loaded.</summary>
    public static T CreateFresh<T>() where T : new() => new();

    public static string PathOf(string dataRoot, string folder, string name) =>
        Path.Combine(dataRoot, folder, name + Extension);
}
