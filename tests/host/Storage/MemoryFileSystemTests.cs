/*
 * Checks the in-memory file system used in place of a disk: refused writes leave its contents
 * alone, text round-trips as UTF-8, and a move takes the old path away.
 */
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Host.Storage;

public class MemoryFileSystemTests
{
    [Fact]
    public void Failing_writes_throw_like_a_full_disk_and_change_nothing()
    {
        var files = new MemoryFileSystem();
        files.WriteAllTextAtomic("/d/userData.json", "old");
        files.FailWrites = true;

        Assert.Throws<IOException>(() => files.WriteAllTextAtomic("/d/userData.json", "new"));
        Assert.Throws<IOException>(() => files.WriteAllBytesAtomic("/d/other.json", "x"u8));

        Assert.Equal("old", files.ReadAllText("/d/userData.json"));
        Assert.Equal(["/d/userData.json"], files.Paths);
        // Only the first write counts; the two refused ones add nothing, and the path list shows
        // no empty other.json left behind.
        Assert.Equal(1, files.WriteCount);
    }

    [Fact]
    public void Written_text_is_kept_as_utf8_and_a_moved_file_changes_its_path()
    {
        var files = new MemoryFileSystem();
        files.WriteAllTextAtomic("a", "日本");
        Assert.Equal("日本"u8.ToArray(), files.GetBytes("a"));

        files.Move("a", "b");

        Assert.False(files.Exists("a"));
        Assert.Equal("日本", files.ReadAllText("b"));
        Assert.Throws<FileNotFoundException>(() => files.ReadAllText("a"));
        Assert.Throws<FileNotFoundException>(() => files.Move("a", "c"));
    }
}
