using System.Text.Json;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Screens;

/// <summary>
/// The words the screens show, asked for by key from "data/texts/&lt;language&gt;.json" (a flat table of keys to
/// texts). The whole game speaks one language, chosen when the texts are first asked for: the setting
/// <see cref="KEY_LANGUAGE"/> when it names one, else Japanese on a Japanese system and English on any other. Read
/// once per process. A key the language lacks shows the other language's text and is logged once; a key in neither
/// table is logged once and shows as itself.
/// </summary>
public sealed class GameTexts
{
    public const string JAPANESE = "ja";
    public const string ENGLISH = "en";

    /// <summary>The settings key of the game's language: 0 (or absent) follows the system, 1 Japanese, 2 English.</summary>
    public const string KEY_LANGUAGE = "nokuru_language";

    private const int _FOLLOW_SYSTEM = 0;
    private const int _SETTING_JAPANESE = 1;
    private const int _SETTING_ENGLISH = 2;

    private readonly Dictionary<string, string> _texts;
    private readonly Dictionary<string, string> _other;
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    private GameTexts(string language, Dictionary<string, string> texts, Dictionary<string, string> other)
    {
        this.language = language;
        _texts = texts;
        _other = other;
    }

    /// <summary>The texts of this process, in the game's language, read on first use.</summary>
    public static GameTexts instance => EngineGlobals.Current.GetOrCreate(load);

    /// <summary>"ja" or "en".</summary>
    public string language { get; }

    /// <summary>The text of <paramref name="key"/> in <see cref="language"/>, else in the other language, else the key itself.</summary>
    public string get(string key)
    {
        if (_texts.TryGetValue(key, out var text)) return text;
        var found = _other.TryGetValue(key, out text);
        if (_missing.Add(key))
            DebugLog.Error(found
                ? "GameTexts: no " + language + " text for \"" + key + "\"; the other language's shows."
                : "GameTexts: no text for \"" + key + "\".");
        return found ? text! : key;
    }

    // "ja" or "en": the language the setting names, else the system's when it is Japanese, else English.
    private static string chooseLanguage(int setting, string systemLanguage)
    {
        switch (setting)
        {
            case _SETTING_JAPANESE:
                return JAPANESE;
            case _SETTING_ENGLISH:
                return ENGLISH;
            case _FOLLOW_SYSTEM:
                break;
            default:
                DebugLog.Error("GameTexts: the setting " + KEY_LANGUAGE + " = " + setting
                    + " names no language (0 follows the system, 1 Japanese, 2 English); the system's is used.");
                break;
        }
        return systemLanguage == "Japanese" ? JAPANESE : ENGLISH;
    }

    private static GameTexts load()
    {
        var services = Engine.Running.Services;
        var language = chooseLanguage(services.Settings.GetInt(KEY_LANGUAGE, _FOLLOW_SYSTEM),
            services.Platform.SystemInfo.SystemLanguage);
        DebugLog.Info("GameTexts: the game speaks " + language + " (system language " + services.Platform.SystemInfo.SystemLanguage + ").");
        return new GameTexts(language, read(language), read(language == JAPANESE ? ENGLISH : JAPANESE));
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
