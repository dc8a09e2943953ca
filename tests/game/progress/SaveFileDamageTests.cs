/*
 * Puts unreadable saves in place, lets UserData.instance load them, and checks where the old bytes
 * went. MidGameWith makes saves with broken strings, and UnreadableFiles makes the read itself
 * fail. Asides lists the copies next to the save path. Files and clock steps must be set before
 * instance is first read, since that read loads the save, moves a bad one aside and stamps its
 * name with the time.
 */
using System.Text;
using Nokuru.Game.Progress;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game.Progress;

// A save that cannot be read is kept aside, never left to fail every start nor to be overwritten by the next save.
public sealed class SaveFileDamageTests : IDisposable
{
    private readonly MemoryFileSystem _files = new();
    private readonly GameFixture _game;

    public SaveFileDamageTests() => _game = new GameFixture(new GameFixtureOptions { Files = _files });

    public void Dispose() => _game.Dispose();

    private string SavePath => _game.SaveFilePath;

    /// <summary>
    /// Sorted by ordinal, so a name with a "-2" suffix follows the same name without it.
    /// </summary>
    private string[] Asides => _files.Paths.Where(path => path.StartsWith(SavePath + ".", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal).ToArray();

    private static byte[] MidGameWith(string part, string replacement)
    {
        var text = Encoding.UTF8.GetString(MidGameSave.Bytes);
        // Without this check, a part that does not occur would leave the save undamaged and the
        // test would try the wrong thing.
        Assert.Contains(part, text);
        return Encoding.UTF8.GetBytes(text.Replace(part, replacement));
    }

    // Valid JSON text, but strings that are no valid UTF-16: the reader refuses to make strings of them.
    [Theory]
    [InlineData("\"spriteName\":\"clock_face\"", "\"spriteName\":\"\\udfff\"")]
    [InlineData("\"spriteName\":\"owl_keeper\"", "\"spriteName\":\"owl\\ud800_keeper\"")]
    [InlineData("\"isShowMapBtn\"", "\"isShow\\udc00MapBtn\"")]
    public void A_lone_surrogate_sets_the_file_aside_and_the_game_starts_from_the_default_record(string part, string damaged)
    {
        var bytes = MidGameWith(part, damaged);
        _files.SetBytes(SavePath, bytes);

        var record = UserData.instance;

        // The mid-game save stands at position 13, so 0 shows that the default record was used.
        Assert.Equal((0, false), (record.progress, record.stages[0].isCleared));
        var aside = Assert.Single(Asides);
        Assert.Equal(bytes, _files.GetBytes(aside));
        Assert.False(_files.Exists(SavePath));
        Assert.Contains(_game.Log.Errors, line => line.Contains("UTF-16") && line.EndsWith("moved aside to " + aside));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_set_aside_rather_than_left_for_the_next_save_to_replace()
    {
        var bytes = MidGameSave.Bytes;
        var files = new UnreadableFiles(_files);
        _files.SetBytes("/unreadable/userData.json", bytes);
        using var game = new GameFixture(new GameFixtureOptions { Files = files, PrivateFolder = "/unreadable" });

        // Reading instance fails on the file and moves it away; save then writes to the free path,
        // so the old bytes must survive in the copy.
        UserData.instance.save();

        Assert.Equal(bytes, _files.GetBytes(Assert.Single(_files.Paths, path => path.StartsWith("/unreadable/userData.json.corrupt-"))));
        Assert.Contains(game.Log.Errors, line => line.StartsWith("userData.json could not be read (Input/output error)"));
    }

    [Fact]
    public void The_set_aside_file_is_named_after_the_games_wall_clock_and_never_replaces_an_earlier_one()
    {
        var later = new TimeSpan(1, 30, 5);
        // 1:30:05 past the 9:00 start gives 10:30:05, the 103005 in the names.
        _game.Clock.AdvanceWall(later);
        _files.SetFile(SavePath, "{\"stages\":");
        _ = UserData.instance;

        _files.SetFile(SavePath, "not json either");
        using (var restart = _game.Restart())
        {
            // The restarted game's clock begins at its start time again, so the same step gives
            // the same stamp and forces the "-2" suffix.
            restart.Clock.AdvanceWall(later);
            _ = UserData.instance;
        }

        // The stepped clock's wall time starts on 1 April 2024 at 9:00.
        Assert.Equal(new[] { SavePath + ".corrupt-20240401-103005", SavePath + ".corrupt-20240401-103005-2" }, Asides);
        Assert.Equal(new[] { "{\"stages\":", "not json either" }, Asides.Select(_files.ReadAllText));
    }

    /// <summary>The in-memory files, except that reading the save file fails as a bad disk sector would.</summary>
    private sealed class UnreadableFiles(MemoryFileSystem inner) : IFileSystem
    {
        public bool Exists(string path) => inner.Exists(path);

        /// <summary>
        /// Case must count in this comparison: the shipped default record is named UserData.json
        /// and has to stay readable.
        /// </summary>
        public string ReadAllText(string path) =>
            path.EndsWith("/userData.json", StringComparison.Ordinal) ? throw new IOException("Input/output error") : inner.ReadAllText(path);

        public void WriteAllTextAtomic(string path, string text) => inner.WriteAllTextAtomic(path, text);

        public void WriteAllBytesAtomic(string path, ReadOnlySpan<byte> utf8) => inner.WriteAllBytesAtomic(path, utf8);

        public void Move(string from, string to) => inner.Move(from, to);

        public void CreateDirectory(string path) => inner.CreateDirectory(path);
    }
}
