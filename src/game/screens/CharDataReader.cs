using System.Numerics;
using System.Text.Json;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Screens;

/// <summary>
/// Reads a stage's guest descriptions, "guests/STAGE.json" under the data root: the stage's id and, in guest-id
/// order, each guest's sprite name, picture and where the picture sits on the card. The name and the card's two lines
/// are texts ("guest.NAME.name", "guest.NAME.line0", "guest.NAME.line1"), so they follow the game's language.
/// </summary>
public static class CharDataReader
{
    public const string FOLDER = "guests";

    /// <summary>Where a guest's picture sits on the card when its description does not say.</summary>
    public static readonly Vector2 DefaultPosition = new(0f, 182f);

    /// <summary>The picture's size on the card when its description does not say.</summary>
    public static readonly Vector2 DefaultSize = new(380f, 300f);

    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The path of <paramref name="stageName"/>'s descriptions under the current engine's data root.</summary>
    public static string pathOf(string stageName) =>
        AssetRecords.PathOf(Engine.Running.Services.DataRoot, FOLDER, stageName);

    /// <summary>The descriptions of <paramref name="stageName"/>; null, with an error line naming the file, when they cannot be read.</summary>
    public static CharData? read(string stageName)
    {
        var services = Engine.Running.Services;
        var path = pathOf(stageName);
        try
        {
            if (!services.Files.Exists(path))
            {
                DebugLog.Error($"CharDataReader.read({stageName}): file doesn't exist. {path}");
                return null;
            }
            var record = JsonSerializer.Deserialize<Record>(services.Files.ReadAllText(path), s_options);
            if (record == null)
            {
                DebugLog.Error($"Guest descriptions {path} are empty (null).");
                return null;
            }
            return build(record);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"Guest descriptions {path} cannot be read: {e.Message}");
            return null;
        }
    }

    private static CharData build(Record record)
    {
        var art = Engine.Running.Art;
        var texts = GameTexts.instance;
        var data = new CharData { stageId = record.stageId };
        foreach (var guest in record.guests ?? [])
        {
            if (guest == null || string.IsNullOrEmpty(guest.spriteName)) continue;
            var key = "guest." + guest.spriteName;
            data.guests.Add(new CharData.Guest
            {
                sprite = string.IsNullOrEmpty(guest.sprite) ? null : art.GetSprite(guest.sprite, new Vector2(0.5f)),
                localPosition = guest.localPosition ?? DefaultPosition,
                sizeDelta = guest.sizeDelta ?? DefaultSize,
                spriteName = guest.spriteName,
                nameText = texts.get(key + ".name"),
                line0Text = texts.get(key + ".line0"),
                line1Text = texts.get(key + ".line1"),
            });
        }
        return data;
    }

    /// <summary>The file as written.</summary>
    public sealed class Record
    {
        public int stageId = 1;
        public GuestRecord?[]? guests;
    }

    /// <summary>One guest as written: its sprite name, its picture (a path under the art folder) and, optionally, where the picture sits on the card.</summary>
    public sealed class GuestRecord
    {
        public string spriteName = "";
        public string sprite = "";
        public Vector2? localPosition;
        public Vector2? sizeDelta;
    }
}
