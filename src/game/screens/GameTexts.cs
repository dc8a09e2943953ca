using System.Text.Json;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Screens;

/// <summary>
/// The words the screens show, asked for by key from "data/texts/&lt;language&gt;.json" (a flat table of keys to
/// texts). Japanese is the game's own language; a system that speaks another one gets English where the English table
/// has the key. Read once per process; a key in neither table is logged once and shows as itself.
/// </summary>
public sealed class GameTexts
{
    public const string JAPANESE = "ja";
    public const string ENGLISH = "en";

    private readonly Dictionary<string, string> _texts;
    private readonly Dictionary<string, string> _japanese;
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    private GameTexts(string language, Dictionary<string, string> texts, Dictionary<string, string> japanese)
    {
        this.language = language;
        _texts = texts;
        _japanese = japanese;
    }

    /// <summary>The texts of this process, in the system's language, read on first use.</summary>
    public static GameTexts instance => EngineGlobals.Current.GetOrCreate(load);

    /// <summary>"ja" or "en".</summary>
    public string language { get; }

    /// <summary>The text of <paramref name="key"/> in <see cref="language"/>, else in Japanese, else the key itself.</summary>
    public string get(string key)
    {
        if (_texts.TryGetValue(key, out var text) || _japanese.TryGetValue(key, out text)) return text;
        if (_missing.Add(key)) DebugLog.Error("GameTexts: no text for \"" + key + "\".");
        return key;
    }

    private static GameTexts load()
    {
        var services = Engine.Running.Services;
        var japanese = read(JAPANESE);
        if (services.Platform.SystemInfo.SystemLanguage == "Japanese") return new GameTexts(JAPANESE, japanese, japanese);
        return new GameTexts(ENGLISH, read(ENGLISH), japanese);
    }

    private static Dictionary<string, string> read(string language)
    {
        var services = Engine.Running.Services;
        var path = Path.Combine(services.DataRoot, "texts", language + ".json");
        try
        {
            if (!services.Files.Exists(path))
            {
                DebugLog.Error("GameTexts: " + path + " is missing.");
                return new Dictionary<string, string>();
            }
            return JsonSerializer.Deserialize<Dictionary<string, string>>(services.Files.ReadAllText(path))
                   ?? new Dictionary<string, string>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            DebugLog.Error("GameTexts: " + path + " cannot be read: " + e.Message);
            return new Dictionary<string, string>();
        }
    }
}
