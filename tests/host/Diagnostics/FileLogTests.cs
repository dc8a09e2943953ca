using System.Text;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Host.Diagnostics;

public sealed class FileLogTests : IDisposable
{
    private static readonly DateTime Noon = new(2025, 3, 7, 12, 4, 5, 67);
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_line_carries_the_time_and_level_and_is_on_disk_at_once()
    {
        using var log = FileLog.InFolder(_folder, () => Noon);
        log.Info("started");
        log.Error("file doesn't exist.");

        // Read while the log is still open: every line must already be flushed.
        var bytes = ReadShared(Path.Combine(_folder, FileLog.FileName));
        Assert.Equal(
            "2025-03-07 12:04:05.067 INFO started" + Environment.NewLine
            + "2025-03-07 12:04:05.067 ERROR file doesn't exist." + Environment.NewLine,
            Encoding.UTF8.GetString(bytes));
        Assert.NotEqual(0xEF, bytes[0]);
    }

    [Fact]
    public void The_previous_runs_file_is_kept_as_the_first_backup()
    {
        var path = Path.Combine(_folder, FileLog.FileName);
        File.WriteAllText(path + ".1", "two runs ago\n");
        File.WriteAllText(path, "last run\n");

        using (var log = new FileLog(path, () => Noon)) log.Info("this run");

        Assert.Equal("last run\n", File.ReadAllText(path + ".1"));
        Assert.Equal("2025-03-07 12:04:05.067 INFO this run" + Environment.NewLine, File.ReadAllText(path));
    }

    [Theory]
    [InlineData("missing-folder/nokuru.log")]
    [InlineData("is-a-folder")]
    public void A_file_that_cannot_be_opened_leaves_a_silent_log(string relative)
    {
        var path = Path.Combine(_folder, relative);
        if (!relative.Contains('/')) Directory.CreateDirectory(path);

        using var log = new FileLog(path);
        log.Info("nowhere to go");
        log.Error("still nowhere");

        Assert.False(log.IsWriting);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Lines_after_dispose_are_dropped_without_an_error()
    {
        var log = FileLog.InFolder(_folder, () => Noon);
        log.Info("kept");
        log.Dispose();
        log.Info("dropped");

        Assert.False(log.IsWriting);
        Assert.Equal("2025-03-07 12:04:05.067 INFO kept" + Environment.NewLine, File.ReadAllText(log.Path));
    }

    private static byte[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
