/*
 * Checks how the language, platform name, device model and version are worked out from a described
 * machine. HostEnvironment replaces the real system with delegates for variables and files, so
 * results do not depend on the computer running the tests. On Linux the language comes from locale
 * variables, elsewhere from the culture handed to the provider. The static helpers are tested
 * directly where no whole provider is needed.
 */
using System.Globalization;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Host.Platform;

public class SystemInfoProviderTests
{
    /// <summary>
    /// Sets no variables, and offers the product name only under the Linux path. Any other path
    /// reads as a missing file.
    /// </summary>
    private static HostEnvironment Machine(OsFamily os, string? productName) => new()
    {
        Os = os,
        HomeFolder = "/home/ann",
        GetVariable = _ => null,
        ReadTextFile = path => path == SystemInfoProvider.LinuxProductNameFile ? productName : null,
    };

    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ja", "Japanese")]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("fr-CA", "French")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("sw-KE", "Swahili")]
    [InlineData("", "Unknown")]
    public void The_language_is_named_in_english(string culture, string expected)
    {
        // The region is dropped for most languages, but for Chinese the region or script picks the
        // simplified or traditional name. The empty name is the invariant culture, which has no
        // language.
        Assert.Equal(expected, SystemInfoProvider.LanguageNameOf(CultureInfo.GetCultureInfo(culture)));
    }

    // LANGUAGE, LC_ALL, LC_MESSAGES, LANG: what a Linux session sets, and the language the mail then names.
    [Theory]
    [InlineData(null, null, null, "ja_JP.UTF-8", "Japanese")]
    [InlineData(null, null, null, "en_US.UTF-8", "English")]
    [InlineData(null, null, null, "C.UTF-8", "English")]
    [InlineData(null, null, null, "POSIX", "English")]
    [InlineData(null, null, null, null, "English")]
    [InlineData(null, "ja_JP.UTF-8", null, "en_US.UTF-8", "Japanese")]
    [InlineData(null, "en_US.UTF-8", "ja_JP.UTF-8", null, "English")]
    [InlineData(null, null, "ja_JP.UTF-8", "en_US.UTF-8", "Japanese")]
    [InlineData(null, "", null, "ja_JP", "Japanese")]
    [InlineData("ja:en", null, null, "en_US.UTF-8", "Japanese")]
    [InlineData(":fr_FR:ja", null, null, "en_GB.UTF-8", "French")]
    [InlineData("ja", null, null, "C", "English")]
    [InlineData("ja", null, null, null, "English")]
    [InlineData("ja_JP", null, null, "C.UTF-8", "Japanese")]
    [InlineData("", null, null, "de_DE.UTF-8", "German")]
    [InlineData(null, null, null, "zh_TW.Big5", "ChineseTraditional")]
    [InlineData(null, null, null, "sr_RS@latin", "SerboCroatian")]
    [InlineData(null, null, null, "not a locale", "Unknown")]
    public void On_linux_the_language_comes_from_the_locale_variables_as_the_systems_translations_read_them(
        string? language, string? lcAll, string? lcMessages, string? lang, string expected)
    {
        // LC_ALL wins over LC_MESSAGES, which wins over LANG, and an empty value counts as unset.
        // LANGUAGE then overrides the result with its first non-empty entry, so ":fr_FR:ja" gives
        // French. It is ignored when the locale is unset or plain C, yet it does apply with
        // C.UTF-8.
        var variables = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang,
        };
        var machine = new HostEnvironment
        {
            Os = OsFamily.Linux,
            HomeFolder = "/home/ann",
            GetVariable = name => variables.GetValueOrDefault(name),
            ReadTextFile = _ => null,
        };

        // The process's own culture does not count on Linux: the session's variables do.
        Assert.Equal(expected, new SystemInfoProvider(machine, uiCulture: CultureInfo.GetCultureInfo("ko-KR")).SystemLanguage);
    }

    /// <summary>
    /// The machine has no variables set, so the expected names can only come from the culture. The
    /// Linux rules would answer English for both rows.
    /// </summary>
    [Theory]
    [InlineData(OsFamily.Windows, "ja-JP", "Japanese")]
    [InlineData(OsFamily.MacOS, "en-AU", "English")]
    public void Elsewhere_the_language_is_the_ui_cultures(OsFamily os, string culture, string expected)
    {
        Assert.Equal(expected, new SystemInfoProvider(Machine(os, null), uiCulture: CultureInfo.GetCultureInfo(culture)).SystemLanguage);
    }

    [Theory]
    [InlineData(OsFamily.Linux, "LinuxPlayer")]
    [InlineData(OsFamily.Windows, "WindowsPlayer")]
    [InlineData(OsFamily.MacOS, "OSXPlayer")]
    public void Each_system_has_its_platform_name(OsFamily os, string expected)
    {
        Assert.Equal(expected, new SystemInfoProvider(Machine(os, null), uiCulture: CultureInfo.InvariantCulture).Platform);
    }

    /// <summary>
    /// The file's text is trimmed, and a missing or blank one gives "Desktop". The Windows row
    /// supplies a product name as well, to show that the file counts only on Linux.
    /// </summary>
    [Theory]
    [InlineData(OsFamily.Linux, "ThinkPad X1 Carbon\n", "ThinkPad X1 Carbon")]
    [InlineData(OsFamily.Linux, null, "Desktop")]
    [InlineData(OsFamily.Linux, "  \n", "Desktop")]
    [InlineData(OsFamily.Windows, "ThinkPad X1 Carbon", "Desktop")]
    public void The_machine_model_comes_from_the_system_where_it_gives_one(OsFamily os, string? productName, string expected)
    {
        Assert.Equal(expected, SystemInfoProvider.DeviceModelOf(Machine(os, productName)));
    }

    [Fact]
    public void The_version_is_the_assemblys_own_without_the_source_revision()
    {
        var assembly = typeof(SystemInfoProvider).Assembly;
        var version = SystemInfoProvider.VersionOf(assembly);

        Assert.DoesNotContain('+', version);
        // The pattern is anchored only at the start, so a suffix after the three numbers is
        // allowed, as long as it has no plus sign.
        Assert.Matches(@"^\d+\.\d+\.\d+", version);
        // Without an assembly there is nothing to read, and the result is a fixed version instead
        // of an exception.
        Assert.Equal("0.0.0", SystemInfoProvider.VersionOf(null));
    }
}
