/*
 * Checks which folder SettingsFolder.For picks on each operating system, first from the
 * environment alone and then with a data dir given. Machine builds a made-up HostEnvironment, so
 * the paths of all three systems are compared as plain strings on whichever system runs the tests.
 */
using Nokuru.Desktop.Hosting;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Desktop.Hosting;

public sealed class SettingsFolderTests
{
    /// <summary>
    /// Only the variable called name has a value; asking for another gives null, as if it were
    /// unset.
    /// </summary>
    private static HostEnvironment Machine(OsFamily os, string home, string? name, string? value) => new()
    {
        Os = os,
        HomeFolder = home,
        GetVariable = asked => asked == name ? value : null,
        ReadTextFile = _ => null,
    };

    /// <summary>
    /// On Linux a trailing slash is not doubled, and a relative XDG_CONFIG_HOME is passed over for
    /// .config under the home folder.
    /// </summary>
    [Theory]
    [InlineData(OsFamily.Linux, "/home/ann", "XDG_CONFIG_HOME", "/conf/ann", "/conf/ann/nokuru")]
    [InlineData(OsFamily.Linux, "/home/ann", "XDG_CONFIG_HOME", "/conf/ann/", "/conf/ann/nokuru")]
    [InlineData(OsFamily.Linux, "/home/ann", null, null, "/home/ann/.config/nokuru")]
    [InlineData(OsFamily.Linux, "/home/ann", "XDG_CONFIG_HOME", "relative", "/home/ann/.config/nokuru")]
    [InlineData(OsFamily.Linux, "/home/ann", "XDG_DATA_HOME", "/data/ann", "/home/ann/.config/nokuru")] // data is elsewhere
    [InlineData(OsFamily.Windows, "C:\\Users\\ann", "APPDATA", "D:\\Roaming", "D:\\Roaming\\Nokuru")]
    [InlineData(OsFamily.Windows, "C:\\Users\\ann", null, null, "C:\\Users\\ann\\AppData\\Roaming\\Nokuru")]
    [InlineData(OsFamily.MacOS, "/Users/ann", "XDG_CONFIG_HOME", "/ignored", "/Users/ann/Library/Preferences/Nokuru")]
    public void EachSystemKeepsTheSettingsInItsOwnPlace(OsFamily os, string home, string? name, string? value, string expected)
    {
        Assert.Equal(expected, SettingsFolder.For(null, Machine(os, home, name, value)));
    }

    [Theory]
    [InlineData(OsFamily.Linux)]
    [InlineData(OsFamily.Windows)]
    [InlineData(OsFamily.MacOS)]
    public void TheDataDirHoldsTheSettingsOnEverySystem(OsFamily os)
    {
        // The data dir comes back as given, with no nokuru folder added, and on Linux it wins over
        // the variable set here.
        Assert.Equal("/tmp/run", SettingsFolder.For("/tmp/run", Machine(os, "/home/ann", "XDG_CONFIG_HOME", "/conf")));
    }

    [Fact]
    public void WithoutAHomeFolderOrADataDirThereIsNoPlace()
    {
        Assert.Throws<InvalidOperationException>(() => SettingsFolder.For(null, Machine(OsFamily.Linux, "", null, null)));
    }
}
