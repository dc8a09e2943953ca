using System.Globalization;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Host.Platform;

public class SystemInfoProviderTests
{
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
        Assert.Equal(expected, SystemInfoProvider.LanguageNameOf(CultureInfo.GetCultureInfo(culture)));
    }

    [Theory]
    [InlineData(OsFamily.Linux, "LinuxPlayer")]
    [InlineData(OsFamily.Windows, "WindowsPlayer")]
    [InlineData(OsFamily.MacOS, "OSXPlayer")]
    public void Each_system_has_its_platform_name(OsFamily os, string expected)
    {
        Assert.Equal(expected, new SystemInfoProvider(Machine(os, null), uiCulture: CultureInfo.InvariantCulture).Platform);
    }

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
        Assert.Matches(@"^\d+\.\d+\.\d+", version);
        Assert.Equal("0.0.0", SystemInfoProvider.VersionOf(null));
    }
}
