using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Nokuru.Host.Platform;

/// <summary>
/// What the desktop tells about itself (the support mail carries it): the machine's model where the system gives
/// one, the system's description, the game's version, the player's language and the platform's name. Worked out
/// once, at construction.
/// </summary>
public sealed class SystemInfoProvider : ISystemInfo
{
    /// <summary>Where Linux keeps the machine's model name.</summary>
    public const string LinuxProductNameFile = "/sys/devices/virtual/dmi/id/product_name";

    // Language codes to the English names the support mail gives, one word each.
    private static readonly Dictionary<string, string> LanguageNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic", ["id"] = "Indonesian",
        ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian", ["lt"] = "Lithuanian",
        ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese",
        ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian",
        ["sh"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish",
        ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    /// <param name="environment">The machine; <see cref="HostEnvironment.Current"/> unless a test gives another.</param>
    /// <param name="appAssembly">The assembly whose version is the game's; the entry assembly by default.</param>
    /// <param name="uiCulture">
    /// The player's language on Windows and macOS; the current UI culture by default. On Linux the locale variables of
    /// <paramref name="environment"/> tell it instead (see <see cref="LinuxCultureNameOf"/>).
    /// </param>
    public SystemInfoProvider(HostEnvironment? environment = null, Assembly? appAssembly = null, CultureInfo? uiCulture = null)
    {
        var machine = environment ?? HostEnvironment.Current;
        DeviceModel = DeviceModelOf(machine);
        OperatingSystem = RuntimeInformation.OSDescription;
        AppVersion = VersionOf(appAssembly ?? Assembly.GetEntryAssembly());
        SystemLanguage = machine.Os == OsFamily.Linux
            ? LanguageNameOf(LinuxCultureNameOf(machine))
            : LanguageNameOf(uiCulture ?? CultureInfo.CurrentUICulture);
        Platform = PlatformNameOf(machine.Os);
    }

    public string DeviceModel { get; }
    public string OperatingSystem { get; }
    public string AppVersion { get; }
    public string SystemLanguage { get; }
    public string Platform { get; }

    public static string DeviceModelOf(HostEnvironment environment)
    {
        if (environment.Os != OsFamily.Linux) return "Desktop";
        var name = environment.ReadTextFile(LinuxProductNameFile)?.Trim();
        return string.IsNullOrEmpty(name) ? "Desktop" : name;
    }

    /// <summary>The assembly's informational version without the source revision the build appends after '+'.</summary>
    public static string VersionOf(Assembly? assembly)
    {
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            var plus = informational.IndexOf('+');
            return plus > 0 ? informational[..plus] : informational;
        }
        return assembly?.GetName().Version?.ToString() ?? "0.0.0";
    }

    /// <summary>The language's English name: "Japanese", "English", "ChineseSimplified"...; "Unknown" for none.</summary>
    public static string LanguageNameOf(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        return LanguageNameOf(culture.Name);
    }

    /// <summary>The English name of the language of a culture name such as "ja-JP" or "zh-Hant-TW"; "Unknown" for none.</summary>
    public static string LanguageNameOf(string? cultureName)
    {
        if (string.IsNullOrEmpty(cultureName)) return "Unknown";
        var parts = cultureName.Split('-');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return parts.Skip(1).Any(part => part.ToUpperInvariant() is "HANT" or "TW" or "HK" or "MO") ? "ChineseTraditional" : "ChineseSimplified";
        if (LanguageNames.TryGetValue(language, out var known)) return known;

        // A language of no table entry: the system's own English name for it, when it knows one.
        try
        {
            var english = CultureInfo.GetCultureInfo(language).EnglishName;
            return english.StartsWith("Unknown", StringComparison.Ordinal) || english.Equals(language, StringComparison.OrdinalIgnoreCase)
                ? "Unknown"
                : english;
        }
        catch (CultureNotFoundException)
        {
            return "Unknown";
        }
    }

    /// <summary>
    /// The language Linux speaks to the player, as a culture name ("ja-JP", "en"), found the way the system's own
    /// translations find it: the locale for messages is LC_ALL, else LC_MESSAGES, else LANG; the list of preferred
    /// languages in LANGUAGE ("ja:en") goes first, unless that locale is C, which turns translations off. The C (or
    /// POSIX) locale, and no locale at all, is the system untranslated: English. Null when the variables name nothing
    /// that reads as a language.
    /// </summary>
    public static string? LinuxCultureNameOf(HostEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string? locale = null;
        foreach (var variable in LocaleVariables)
        {
            locale = environment.GetVariable(variable);
            if (!string.IsNullOrEmpty(locale)) break;
        }
        bool untranslated = string.IsNullOrEmpty(locale) || locale is "C" or "POSIX";
        var preferred = environment.GetVariable("LANGUAGE");
        if (!untranslated && !string.IsNullOrEmpty(preferred))
        {
            foreach (var entry in preferred.Split(':'))
                if (CultureNameOfLocale(entry) is { } name) return name;
        }
        return untranslated ? "en" : CultureNameOfLocale(locale!);
    }

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    // "ja_JP.UTF-8", "sr_RS@latin", "en": the language and territory of a POSIX locale name, as a culture name.
    private static string? CultureNameOfLocale(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var name = (end >= 0 ? locale[..end] : locale).Replace('_', '-');
        if (name is "C" or "POSIX") return "en";
        var language = name.Split('-')[0];
        return language.Length is 2 or 3 && language.All(char.IsAsciiLetter) ? name : null;
    }

    public static string PlatformNameOf(OsFamily os) => os switch
    {
        OsFamily.Windows => "WindowsPlayer",
        OsFamily.MacOS => "OSXPlayer",
        _ => "LinuxPlayer",
    };
}
