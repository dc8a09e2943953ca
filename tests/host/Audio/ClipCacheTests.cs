/*
 * Checks the on-disk cache that saves rendered clips from being made again. A file is found by the
 * kind and name of the sound, and is used only if the key, the text it was made from, matches as
 * well. TryWrite returns null on success and a reason on failure; TryRead returns null for
 * anything it cannot use, and its out flag tells damage from mere absence. Every test works in its
 * own temp folder, which Dispose deletes.
 */
using Nokuru.Host.Audio;

namespace Nokuru.Tests.Host.Audio;

public sealed class ClipCacheTests : IDisposable
{
    private const string Key = "made from this";

    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-clip-cache-").FullName;
    private readonly ClipCache _cache;
    private readonly AudioClip _clip = new("tune", [1, -2, 300, -400, 5000, -6000], channels: 2, sampleRate: 22050,
        isLooping: true, loopStart: 1, loopEnd: 3);

    public ClipCacheTests()
    {
        // Neither "cache" nor "sound" exists yet, so the first write also has to create the
        // folders.
        _cache = new ClipCache(Path.Combine(_folder, "cache", "sound"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AClipKeptIsReadBackWholeWithItsSamplesAtTheStartOfTheFilesBytes()
    {
        Assert.Null(_cache.TryWrite("music", _clip, Key));

        var read = _cache.TryRead("music", "tune", Key, out bool damaged);

        Assert.False(damaged);
        Assert.NotNull(read);
        Assert.Equal(_clip.Samples.ToArray(), read.Samples.ToArray());
        Assert.Equal((2, 22050, 3, true, 1, 3), (read.Channels, read.SampleRate, read.FrameCount, read.IsLooping, read.LoopStart, read.LoopEnd));
        // Offset 0 means the samples come first in the file's bytes, so they can be used in place;
        // whatever describes the clip has to follow them.
        Assert.Equal(0, read.Pcm.Offset);
        Assert.True(_cache.Holds("music", "tune", Key));
        // The finished file must be the only one, with no temporary file left beside it.
        Assert.Equal([_cache.PathOf("music", "tune")], Directory.GetFiles(_cache.Folder));
    }

    /// <summary>
    /// The flag is true only when the end of the file is intact but the samples do not fit it. The
    /// clip has six samples, or 12 bytes, so byte 3 and the two bytes removed lie among them. With
    /// its end cut off, a file is simply not recognised and counts as absent.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, bool> Spoilt => new()
    {
        { "a sample changed", bytes => { bytes[3] ^= 0x40; return bytes; }, true },
        { "two bytes of samples lost", bytes => [.. bytes[..2], .. bytes[4..]], true },
        { "its end cut off", bytes => bytes[..^10], false },
        { "empty", _ => [], false },
        { "a file of another format version", bytes => { bytes[^92] ^= 1; return bytes; }, false },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void AFileThatIsNotWholeReadsAsAbsentAndADamagedOneSaysSo(string what, Func<byte[], byte[]> spoil, bool isDamaged)
    {
        _cache.TryWrite("music", _clip, Key);
        string path = _cache.PathOf("music", "tune");
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        Assert.Null(_cache.TryRead("music", "tune", Key, out bool damaged));
        Assert.True(isDamaged == damaged, what);

        // A spoilt file must not block its place: writing again replaces it and the clip reads
        // back.
        Assert.Null(_cache.TryWrite("music", _clip, Key));
        Assert.NotNull(_cache.TryRead("music", "tune", Key, out _));
    }

    [Fact]
    public void AFileMadeFromAnotherRecipeOrForAnotherSoundIsNotUsed()
    {
        _cache.TryWrite("music", _clip, Key);

        Assert.Null(_cache.TryRead("music", "tune", "made from an older recipe", out bool damaged));
        // A file made from another recipe is out of date, not damaged, so the flag stays false.
        Assert.False(damaged);
        Assert.False(_cache.Holds("music", "tune", "made from an older recipe"));
        Assert.Null(_cache.TryRead("effect", "tune", Key, out _));
        Assert.False(_cache.Holds("music", "lullaby", Key));
    }

    /// <summary>
    /// Names that hold separators, climb out of the folder or are empty cannot serve as file names
    /// as they stand, yet each must get a path directly in the folder and read back.
    /// </summary>
    [Theory]
    [InlineData("../../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    public void ASoundOfAnyNameIsKeptInsideTheFolder(string name)
    {
        var clip = new AudioClip(name, [1, 2], channels: 1);
        Assert.Null(_cache.TryWrite("effect", clip, Key));

        Assert.Equal(Path.GetFullPath(_cache.Folder), Path.GetDirectoryName(Path.GetFullPath(_cache.PathOf("effect", name))));
        Assert.NotEqual(_cache.PathOf("effect", "other"), _cache.PathOf("effect", name));
        Assert.Equal([1, 2], _cache.TryRead("effect", name, Key, out _)!.Samples.ToArray());
    }

    [Fact]
    public void AFolderThatCannotBeMadeGivesTheReasonAndLeavesNothingBehind()
    {
        string blocked = Path.Combine(_folder, "blocked");
        // An ordinary file takes the place of a parent folder, so creating the cache folder fails
        // on any platform.
        File.WriteAllText(blocked, "a file where the folder should be");
        var cache = new ClipCache(Path.Combine(blocked, "sound"));

        Assert.NotNull(cache.TryWrite("music", _clip, Key));
        Assert.Null(cache.TryRead("music", "tune", Key, out _));
        Assert.Equal([blocked], Directory.GetFileSystemEntries(_folder));
    }
}
