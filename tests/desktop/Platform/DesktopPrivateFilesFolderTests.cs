/*
 * Tests where DesktopPrivateFilesFolder keeps the game's data and how it looks after that folder
 * during a run. SystemFolder is checked with made-up machines and plain strings, while
 * GetCanonicalPath works on real folders and links under a temporary folder that Dispose removes.
 * The first GetCanonicalPath settles the path and makes the folder; later calls return the same
 * path and make the folder again if it has gone. The log shows which of these calls counted as
 * trouble.
 */
using Nokuru.Desktop.Platform;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Desktop.Platform;

public sealed class DesktopPrivateFilesFolderTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("nokuru-folder-").FullName;
    private readonly CapturingLog _log = new();

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    /// <summary>
    /// When no name matches, FirstOrDefault gives a default tuple whose Value is null, so a
    /// variable that is not listed reads as unset.
    /// </summary>
    private static HostEnvironment Machine(OsFamily os, string home, params (string Name, string Value)[] variables) =>
        Machine(os, home, name => variables.FirstOrDefault(v => v.Name == name).Value);

    /// <summary>
    /// Takes the lookup itself, so a test can change a variable between two calls.
    /// </summary>
    private static HostEnvironment Machine(OsFamily os, string home, Func<string, string?> variable) => new()
    {
        Os = os,
        HomeFolder = home,
        GetVariable = variable,
        ReadTextFile = _ => null,
    };

    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as unset on Linux, so "relative/data" gives
    /// /home/ann/.local/share/nokuru. macOS does not use the variable at all.
    /// </summary>
    [Theory]
    [InlineData(OsFamily.Linux, "/home/ann", "XDG_DATA_HOME", "/data/ann", "/data/ann/nokuru")]
    [InlineData(OsFamily.Linux, "/home/ann", "XDG_DATA_HOME", "/data/ann/", "/data/ann/nokuru")]
    [InlineData(OsFamily.Linux, "/home/ann", null, null, "/home/ann/.local/share/nokuru")]
    [InlineData(OsFamily.Linux, "/home/ann", "XDG_DATA_HOME", "", "/home/ann/.local/share/nokuru")]
    [InlineData(OsFamily.Linux, "/home/ann", "XDG_DATA_HOME", "relative/data", "/home/ann/.local/share/nokuru")]
    [InlineData(OsFamily.Windows, "C:\\Users\\ann", "APPDATA", "D:\\Roaming", "D:\\Roaming\\Nokuru")]
    [InlineData(OsFamily.Windows, "C:\\Users\\ann", null, null, "C:\\Users\\ann\\AppData\\Roaming\\Nokuru")]
    [InlineData(OsFamily.MacOS, "/Users/ann", "XDG_DATA_HOME", "/ignored", "/Users/ann/Library/Application Support/Nokuru")]
    public void Each_system_keeps_the_data_in_its_own_place(OsFamily os, string home, string? name, string? value, string expected)
    {
        var machine = name == null ? Machine(os, home) : Machine(os, home, (name, value!));
        Assert.Equal(expected, DesktopPrivateFilesFolder.SystemFolder(machine));
    }

    [Theory]
    [InlineData(OsFamily.Linux)]
    [InlineData(OsFamily.MacOS)]
    public void Without_a_home_folder_there_is_no_place_to_keep_the_data(OsFamily os)
    {
        // With no variable set and an empty home there is nothing to build a path from, and it
        // must throw instead of giving a path relative to the current folder.
        Assert.Throws<InvalidOperationException>(() => DesktopPrivateFilesFolder.SystemFolder(Machine(os, "")));
    }

    [Fact]
    public void The_folder_is_made_on_first_use_and_again_with_one_line_each_time_it_has_gone()
    {
        var dataHome = Path.Combine(_temp, "share");
        // The home folder does not exist, so the data can only land under XDG_DATA_HOME. The share
        // folder is not there yet either and has to be made along with nokuru.
        var folder = new DesktopPrivateFilesFolder(_log, environment: Machine(OsFamily.Linux, "/nonexistent", ("XDG_DATA_HOME", dataHome)));

        var path = folder.GetCanonicalPath();
        Assert.Equal(Path.Combine(dataHome, "nokuru"), path);
        Assert.True(Directory.Exists(path));
        Assert.Equal(path, folder.GetCanonicalPath());
        // Making the folder for the first time is normal and logs nothing.
        Assert.Empty(_log.Lines);

        for (int gone = 1; gone <= 2; gone++)
        {
            // Works without the recursive flag because the folder is empty.
            Directory.Delete(path);
            Assert.Equal(path, folder.GetCanonicalPath());
            // The second call finds the folder in place again and must not log, which keeps the
            // count of errors equal to the rounds: 1, then 2.
            Assert.Equal(path, folder.GetCanonicalPath());
            Assert.True(Directory.Exists(path));
            Assert.Equal(gone, _log.Errors.Count);
            Assert.Contains(path, _log.Errors[^1]);
        }
        // The loss of the folder is reported as an error, not as information.
        Assert.Empty(_log.Infos);
    }

    [Fact]
    public void The_folder_found_first_is_kept_for_the_run()
    {
        var first = Directory.CreateDirectory(Path.Combine(_temp, "first")).FullName;
        var second = Directory.CreateDirectory(Path.Combine(_temp, "second")).FullName;
        var link = Path.Combine(_temp, "link");
        Directory.CreateSymbolicLink(link, first);
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = link };
        // The lookup reads the dictionary live, so the change to the variable below would be seen
        // if the folder asked again.
        var folder = new DesktopPrivateFilesFolder(_log, environment: Machine(OsFamily.Linux, "/nonexistent", variables.GetValueOrDefault));
        var path = folder.GetCanonicalPath();
        // The path goes through the folder that the link points to, not through the link.
        Assert.Equal(Path.Combine(first, "nokuru"), path);

        // Neither the link nor the variable is read again.
        Directory.Delete(link);
        // The old path through the link would now lead to second, so a folder that resolved it
        // again would move the data in the middle of a run.
        Directory.CreateSymbolicLink(link, second);
        variables["XDG_DATA_HOME"] = Path.Combine(_temp, "elsewhere");

        Assert.Equal(path, folder.GetCanonicalPath());
        // Besides returning the old path, the call must not have made a folder in either new
        // place.
        Assert.False(Directory.Exists(Path.Combine(second, "nokuru")));
        Assert.False(Directory.Exists(Path.Combine(_temp, "elsewhere")));
    }

    [Fact]
    public void A_given_folder_wins_and_comes_back_absolute_with_its_links_resolved()
    {
        var real = Directory.CreateDirectory(Path.Combine(_temp, "real")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(_temp, "link"), real);
        var machine = Machine(OsFamily.Linux, "/nonexistent", ("XDG_DATA_HOME", Path.Combine(_temp, "unused")));
        // The sub folder does not exist; the ".." after it cancels it, which leaves link/saves,
        // and resolving the link gives real/saves.
        var folder = new DesktopPrivateFilesFolder(_log, Path.Combine(_temp, "link", "sub", "..", "saves"), machine);

        Assert.Equal(Path.Combine(real, "saves"), folder.GetCanonicalPath());
        Assert.True(Directory.Exists(Path.Combine(real, "saves")));
        // The system's own place is not made when a folder is given.
        Assert.False(Directory.Exists(Path.Combine(_temp, "unused")));
    }

    [Fact]
    public void A_relative_given_folder_is_made_absolute()
    {
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(_temp, "rel"));
        // GetRelativePath returns the full path when the two lie on different drives; the test
        // would then prove nothing, so it fails here instead.
        Assert.False(Path.IsPathRooted(relative));

        Assert.Equal(Path.Combine(_temp, "rel"), new DesktopPrivateFilesFolder(_log, relative).GetCanonicalPath());
    }
}
