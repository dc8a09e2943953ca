using System.Numerics;
using System.Text.Json;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Stage;

/// <summary>
/// A stage's layout file, "stages/NAME.json" under the data root, as written: the picture's size, its background
/// layers, each item's true spot, depth, collider and the guests it brings, and the background guests. Spots are in
/// stage-local units with the picture centred on (0, 0), y up; z is the depth. <see cref="StageRecordLoader"/> turns
/// it into a <see cref="StageData"/> with real templates.
/// </summary>
public sealed class StageRecord
{
    public const string FOLDER = "stages";

    /// <summary>One background picture; larger z lies farther back.</summary>
    public sealed class Layer
    {
        public string art = "";
        public float z;
    }

    /// <summary>A guest: its sprite name, its picture (a path under the art folder) and its spot.</summary>
    public sealed class Guest
    {
        public string name = "";
        public string art = "";
        public Vector3 pos;
    }

    /// <summary>An item: as a guest, plus its collider (a polygon in its own units) and the guests it brings.</summary>
    public sealed class Item
    {
        public string name = "";
        public string art = "";
        public Vector3 pos;
        public float[][]? collider;
        public Guest?[]? chars;
    }

    /// <summary>What differs from stage to stage around the picture: the scene's look, sound and words.</summary>
    public sealed class SceneSettings
    {
        /// <summary>The stage's id in the progress record (0 for Stage_001); the tutorial plays in no stage's record.</summary>
        public int stageId;

        /// <summary>The colour behind the picture, "#RRGGBB".</summary>
        public string sky = "#FFFFFF";

        /// <summary>The music track's name.</summary>
        public string music = "stage";

        /// <summary>The key prefix of the stage's texts: the start card shows "PREFIX.number" and "PREFIX.name".</summary>
        public string texts = "";

        /// <summary>The tutorial stage: a wrong first drop is given back instead of judged.</summary>
        public bool tutorial;
    }

    public SceneSettings? scene;
    public Vector2 bgSize;
    public Layer[]? layers;
    public Item?[]? items;
    public Guest?[]? bgChars;

    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Reads "stages/<paramref name="stageName"/>.json" through the current engine's files. Null, with an error line
    /// naming the file, when it is missing or is not a layout record.
    /// </summary>
    public static StageRecord? read(string stageName)
    {
        var services = Engine.Running.Services;
        var path = AssetRecords.PathOf(services.DataRoot, FOLDER, stageName);
        if (!services.Files.Exists(path))
        {
            DebugLog.Error($"StageRecord.read({stageName}): file doesn't exist. {path}");
            return null;
        }
        string text;
        try
        {
            text = services.Files.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"StageRecord.read({stageName}): {path} cannot be read: {e.Message}");
            return null;
        }
        return parse(text, path);
    }

    /// <summary>The record in <paramref name="json"/>; null, with an error line naming <paramref name="source"/>, when it is not one.</summary>
    public static StageRecord? parse(string json, string source)
    {
        try
        {
            var record = JsonSerializer.Deserialize<StageRecord>(json, s_options);
            if (record == null) DebugLog.Error($"Stage record {source} is empty (null).");
            return record;
        }
        catch (JsonException e)
        {
            DebugLog.Error($"Stage record {source} is not a valid layout record: {e.Message}");
            return null;
        }
    }
}
