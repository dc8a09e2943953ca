/*
 * Checks reading, moving and atomic writing against the real disk. An atomic write fills a
 * temporary file and then renames it over the target, so the tests look at the target's content
 * and at which files remain after success, a failed write and a failed rename. FailingStream,
 * given to LocalFileSystem through a wrapping callback, plays a disk that fills up. Each test has
 * its own temporary folder, deleted by Dispose.
 */
using System.Text;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Host.Storage;

public sealed class LocalFileSystemTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-files-").FullName;
    private readonly LocalFileSystem _files = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Fact]
    public void Text_is_written_as_utf8_without_a_byte_order_mark_and_replaces_the_old_content()
    {
        var path = PathOf("userData.json");
        // Longer than the new text, so overwriting in place without truncating would leave a
        // visible tail.
        File.WriteAllText(path, "a much longer old content that must not survive");

        _files.WriteAllTextAtomic(path, "{\"名\":\"é\"}");

        Assert.Equal(Encoding.UTF8.GetBytes("{\"名\":\"é\"}"), File.ReadAllBytes(path));
        Assert.Equal("{\"名\":\"é\"}", _files.ReadAllText(path));
        // The target is the sole file, so the temporary one is gone after the rename.
        Assert.Equal([path], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_write_that_fails_midway_keeps_the_old_content_and_leaves_no_temporary_file()
    {
        var path = PathOf("userData.json");
        File.WriteAllText(path, "old");
        // Four bytes, "new ", get through before the error, so the temporary file exists with
        // partial content when the cleanup has to run.
        var failing = new LocalFileSystem(stream => new FailingStream(stream, failAfterBytes: 4));

        var error = Assert.Throws<IOException>(() => failing.WriteAllTextAtomic(path, "new content, longer than four bytes"));

        Assert.Equal("No space left on device", error.Message);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_rename_that_fails_keeps_the_target_and_removes_the_temporary_file()
    {
        // A folder where the file should be: the data reaches the disk but cannot replace the target.
        var path = PathOf("blocked");
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => _files.WriteAllTextAtomic(path, "text"));

        Assert.True(Directory.Exists(path));
        // GetFiles does not list folders, so the blocking folder itself does not count here.
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_write_into_a_missing_folder_throws_and_creates_nothing()
    {
        var path = Path.Combine(_folder, "gone", "userData.json");

        Assert.Throws<DirectoryNotFoundException>(() => _files.WriteAllTextAtomic(path, "text"));

        // Lists folders as well as files, so it also proves that "gone" was not created on the
        // way.
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void A_move_replaces_the_target()
    {
        File.WriteAllText(PathOf("from"), "moved");
        File.WriteAllText(PathOf("to"), "replaced");

        // The target already exists; a plain File.Move without overwrite would throw here.
        _files.Move(PathOf("from"), PathOf("to"));

        Assert.False(_files.Exists(PathOf("from")));
        Assert.Equal("moved", File.ReadAllText(PathOf("to")));
    }

    [Fact]
    public void A_byte_order_mark_in_a_file_is_not_part_of_its_text()
    {
        // The first three bytes are the UTF-8 mark; the text must be just the two braces, since a
        // kept mark would add an invisible character ahead of the JSON.
        File.WriteAllBytes(PathOf("bom"), [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        Assert.Equal("{}", _files.ReadAllText(PathOf("bom")));
    }

    /// <summary>
    /// Passes on failAfterBytes bytes in total and then throws. It does not dispose inner, so
    /// whoever opened that stream has to close it.
    /// </summary>
    private sealed class FailingStream(Stream inner, int failAfterBytes) : Stream
    {
        private int _written;

        /// <summary>
        /// Goes through the span overload so that both ways of writing count against the same
        /// limit.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // With a limit of 4 and 3 bytes written, a buffer of 5 gives 1: that byte reaches
            // inner, then the write throws. A buffer that fits exactly passes, and the next
            // non-empty one fails with 0 allowed.
            var allowed = Math.Min(buffer.Length, failAfterBytes - _written);
            inner.Write(buffer[..allowed]);
            _written += allowed;
            if (allowed < buffer.Length) throw new IOException("No space left on device");
        }

        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
