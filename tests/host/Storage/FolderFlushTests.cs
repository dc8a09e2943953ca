/*
 * Checks that an atomic write flushes the containing folder, and does so after the rename. A
 * callback passed to LocalFileSystem stands in for the system call and notes the state of the disk
 * when it runs; the last test calls the real flush. Files live in a temporary folder that xUnit's
 * per-test Dispose removes.
 */
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Host.Storage;

// A rename lives in the folder's own entries: until the folder reaches the disk, a power cut can undo it.
public sealed class FolderFlushTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-flush-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_atomic_write_flushes_its_folder_after_the_rename_unless_told_not_to_wait_for_the_disk(
        bool flushToDisk, bool folderFlushWorks)
    {
        var path = Path.Combine(_folder, "userData.json");
        File.WriteAllText(path, "old");
        var flushed = new List<(string Folder, string Content, bool TemporaryLeft)>();
        var files = new LocalFileSystem(folder =>
        {
            // Captures the order: "new" in the target with no temporary file left can be seen only
            // once the rename is done.
            flushed.Add((folder, File.ReadAllText(path), File.Exists(path + LocalFileSystem.TemporarySuffix)));
            // A false result must not fail the write: the case (true, false) still ends with "new"
            // and one flush.
            return folderFlushWorks;
        }, flushToDisk);

        files.WriteAllTextAtomic(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        if (flushToDisk)
            Assert.Equal((_folder, "new", false), Assert.Single(flushed));
        else
            Assert.Empty(flushed);
    }

    [Fact]
    public void The_system_flushes_a_real_folder_where_it_can_and_refuses_a_missing_one()
    {
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), FolderFlush.Flush(_folder));
        Assert.False(FolderFlush.Flush(Path.Combine(_folder, "gone")));
    }
}
