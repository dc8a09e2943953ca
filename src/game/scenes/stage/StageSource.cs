using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// Everything a stage scene is made from, found and checked before anything is built: the stage's record with its
/// scene settings, every picture it names, and the guest descriptions when its items bring guests. What is not there
/// yet is named in <see cref="missing"/>, so the scene can stand in with its notice instead of a broken stage.
/// </summary>
internal sealed class StageSource
{
    private StageSource(StageRecord? record, CharData? guests, string? missing)
    {
        this.record = record;
        this.guests = guests;
        this.missing = missing;
    }

    /// <summary>The stage's record; null when it is missing.</summary>
    public StageRecord? record { get; }

    /// <summary>The cards of the stage's guests (empty for a stage without guests).</summary>
    public CharData? guests { get; }

    /// <summary>What the stage still lacks, in a few words naming the files; null when it can be played.</summary>
    public string? missing { get; }

    /// <summary>The colour behind the picture; white, with an error line, when the record's is no colour.</summary>
    public Color sky
    {
        get
        {
            var hex = record?.scene?.sky ?? "";
            try
            {
                return Color.FromHex(hex);
            }
            catch (FormatException)
            {
                DebugLog.Error($"StageSource: the sky \"{hex}\" is not a colour; the stage shows white behind its picture.");
                return Color.White;
            }
        }
    }

    /// <summary>Looks for the data of the stage named <paramref name="stageName"/> under the current engine's data root.</summary>
    public static StageSource find(string stageName)
    {
        var services = Engine.Running.Services;
        var recordPath = AssetRecords.PathOf(services.DataRoot, StageRecord.FOLDER, stageName);
        if (!services.Files.Exists(recordPath)) return lacking(relative(services.DataRoot, recordPath) + " is missing");
        var record = StageRecord.read(stageName);
        if (record == null) return lacking(relative(services.DataRoot, recordPath) + " cannot be read");
        if (record.scene == null) return lacking(relative(services.DataRoot, recordPath) + " has no scene settings");

        var lost = missingArt(record);
        if (lost.Count > 0)
            return lacking(lost.Count == 1 ? "art " + lost[0] + " is missing"
                : "art " + lost[0] + " and " + (lost.Count - 1) + " more are missing");

        if (!bringsGuests(record)) return new StageSource(record, new CharData { stageId = record.scene.stageId }, null);
        var guestsPath = CharDataReader.pathOf(stageName);
        if (!services.Files.Exists(guestsPath)) return lacking(relative(services.DataRoot, guestsPath) + " is missing");
        var guests = CharDataReader.read(stageName);
        return guests == null ? lacking(relative(services.DataRoot, guestsPath) + " cannot be read") : new StageSource(record, guests, null);
    }

    private static StageSource lacking(string what) => new(null, null, what);

    private static bool bringsGuests(StageRecord record) =>
        (record.items ?? []).Any(item => item?.chars is { Length: > 0 });

    // Every picture the record names, in the order it names them, that is not under the art folder.
    private static List<string> missingArt(StageRecord record)
    {
        var engine = Engine.Running;
        var names = new List<string>();
        foreach (var layer in record.layers ?? []) names.Add(layer.art);
        foreach (var item in record.items ?? [])
        {
            if (item == null) continue;
            names.Add(item.art);
            foreach (var guest in item.chars ?? []) if (guest != null) names.Add(guest.art);
        }
        foreach (var guest in record.bgChars ?? []) if (guest != null) names.Add(guest.art);
        return names.Where(n => !string.IsNullOrEmpty(n)).Distinct()
            .Where(n => !engine.Services.Files.Exists(engine.Art.FilePath(n))).ToList();
    }

    private static string relative(string root, string path) =>
        path.StartsWith(root, StringComparison.Ordinal) ? path[root.Length..].TrimStart('/', '\\') : path;
}
