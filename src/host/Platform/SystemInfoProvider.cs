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
    /// <param name="uiCulture">The player's language; the current UI culture by default.</param>
    public SystemInfoProvider(HostEnvironment? environment = null, Assembly? appAssembly = null, CultureInfo? uiCulture = null)
    {
        var machine = environment ?? HostEnvironment.Current;
        DeviceModel = DeviceModelOf(machine);
        OperatingSystem = RuntimeInformation.OSDescription;
        AppVersion = VersionOf(appAssembly ?? Assembly.GetEntryAssembly());
        SystemLanguage = LanguageNameOf(uiCulture ?? CultureInfo.CurrentUICulture);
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
        var name = culture.Name;
        if (name.Length == 0) return "Unknown";
        var parts = name.Split('-');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return parts.Skip(1).Any(part => part is "Hant" or "TW" or "HK" or "MO") ? "ChineseTraditional" : "ChineseSimplified";
        if (LanguageNames.TryGetValue(language, out var known)) return known;

        // A language of no table entry: the system's own English name for it, when it knows one.
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        while (!neutral.IsNeutralCulture && neutral.Name.Length > 0) neutral = neutral.Parent;
        var english = neutral.EnglishName;
        return neutral.Name.Length == 0 || english.StartsWith("Unknown", StringComparison.Ordinal) ? "Unknown" : english;
    }

    public static string PlatformNameOf(OsFamily os) => os switch
    {
        OsFamily.Windows => "WindowsPlayer",
        OsFamily.MacOS => "OSXPlayer",
        _ => "LinuxPlayer",
    };
}
