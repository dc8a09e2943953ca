/*
 * Runs FileLog against real files and pins its line format, its flushing, the backup of the
 * previous file and its silence when it cannot write. Each test gets its own instance of the
 * class, and so its own temporary folder and a stepped clock that moves only when told to. A log
 * has to be disposed before its file is read with File.ReadAllText; ReadShared is for reading
 * while the log is still open.
 */
using System.Text;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Host.Diagnostics;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// The milliseconds are 67 so that the expected stamps show the padding to three digits, .067.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 3, 7, 12, 4, 5, 67);
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-log-").FullName;
    private readonly SteppedClock _clock = new(Noon);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_line_carries_the_time_and_level_and_is_on_disk_at_once()
    {
        using var log = FileLog.InFolder(_folder, _clock);
        log.Info("started");
        // 5.067 s plus 1.5 s gives the 06.567 of the second line, so the time must be read anew
        // for each line.
        _clock.AdvanceWall(TimeSpan.FromMilliseconds(1500));
        log.Error("file doesn't exist.");

        // Read while the log is still open: every line must already be flushed.
        var bytes = ReadShared(Path.Combine(_folder, FileLog.FileName));
        Assert.Equal(
            "2025-03-07 12:04:05.067 INFO started" + Environment.NewLine
            + "2025-03-07 12:04:06.567 ERROR file doesn't exist." + Environment.NewLine,
            Encoding.UTF8.GetString(bytes));
        // 0xEF is the first byte of a UTF-8 byte order mark, which the file must not begin with.
        Assert.NotEqual(0xEF, bytes[0]);
    }

    /// <summary>
    /// Columns are the clock's reading, the zone's offset in hours and the expected stamp. The
    /// offsets also carry the date over midnight both ways: 23:30 UTC on the 6th at +9 is 08:30 on
    /// the 7th, and 03:04 UTC on the 7th at -5 is 22:04 on the 6th.
    /// </summary>
    public static TheoryData<DateTime, int, string> WallTimes => new()
    {
        { new DateTime(2025, 3, 7, 3, 4, 5, 67, DateTimeKind.Utc), 9, "2025-03-07 12:04:05.067" },
        { new DateTime(2025, 3, 6, 23, 30, 0, DateTimeKind.Utc), 9, "2025-03-07 08:30:00.000" },
        { new DateTime(2025, 3, 7, 3, 4, 5, 67, DateTimeKind.Utc), -5, "2025-03-06 22:04:05.067" },
        // A clock that already keeps local time (the stepped clock's default start) is written as it reads.
        { new DateTime(2025, 3, 7, 12, 4, 5, 67, DateTimeKind.Local), 9, "2025-03-07 12:04:05.067" },
    };

    [Theory]
    [MemberData(nameof(WallTimes))]
    public void A_utc_wall_clock_is_written_in_the_players_time_zone(DateTime wall, int zoneHours, string stamp)
    {
        // A custom zone keeps the result independent of the machine's own time zone.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Player", TimeSpan.FromHours(zoneHours), "Player", "Player");
        using (var log = FileLog.InFolder(_folder, new SteppedClock(wall), zone)) log.Info("at");

        Assert.Equal(stamp + " INFO at" + Environment.NewLine, File.ReadAllText(Path.Combine(_folder, FileLog.FileName)));
    }

    [Fact]
    public void The_previous_runs_file_is_kept_as_the_first_backup()
    {
        var path = Path.Combine(_folder, FileLog.FileName);
        File.WriteAllText(path + ".1", "two runs ago\n");
        File.WriteAllText(path, "last run\n");

        using (var log = new FileLog(path, _clock)) log.Info("this run");

        Assert.Equal("last run\n", File.ReadAllText(path + ".1"));
        Assert.Equal("2025-03-07 12:04:05.067 INFO this run" + Environment.NewLine, File.ReadAllText(path));
    }

    [Theory]
    [InlineData("missing-folder/nokuru.log")]
    [InlineData("is-a-folder")]
    public void A_file_that_cannot_be_opened_leaves_a_silent_log(string relative)
    {
        var path = Path.Combine(_folder, relative);
        // The name without a slash gets a folder in its place, while the other one fails because
        // its parent folder is absent.
        if (!relative.Contains('/')) Directory.CreateDirectory(path);

        using var log = new FileLog(path, _clock);
        log.Info("nowhere to go");
        log.Error("still nowhere");

        Assert.False(log.IsWriting);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Lines_after_dispose_are_dropped_without_an_error()
    {
        var log = FileLog.InFolder(_folder, _clock);
        log.Info("kept");
        log.Dispose();
        log.Info("dropped");

        Assert.False(log.IsWriting);
        Assert.Equal("2025-03-07 12:04:05.067 INFO kept" + Environment.NewLine, File.ReadAllText(log.Path));
    }

    private static byte[] ReadShared(string path)
    {
        // The log still holds the file open for writing, so the reader has to share write access
        // or the open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
