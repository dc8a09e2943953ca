/*
 * Checks a store of integer settings that is backed by one JSON file. Tests seed or inspect that
 * file through an in-memory file system, then open a store on it and look at values and log lines.
 * Changes reach the file on Save, so persistence is checked by opening a second store over the
 * same files.
 */
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Host.Storage;

public class JsonFileSettingsStoreTests
{
    private const string Folder = "/config/nokuru";
    private const string FilePath = "/config/nokuru/settings.json";

    private readonly MemoryFileSystem _files = new();
    private readonly CapturingLog _log = new();

    /// <summary>
    /// Two calls share files and log but no values, so the second store knows just what was saved.
    /// </summary>
    private JsonFileSettingsStore Open() => new(Folder, _files, _log);

    [Fact]
    public void Without_a_file_every_key_gives_its_default()
    {
        var store = Open();

        Assert.Equal(1, store.GetInt("zarvinteko_key_is_bgm_on", 1));
        // A different default for the same key shows that the first GetInt did not store its own.
        Assert.Equal(-4, store.GetInt("zarvinteko_key_is_bgm_on", -4));
        Assert.False(store.HasKey("zarvinteko_key_is_bgm_on"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Saved_values_are_read_by_the_next_store_and_unsaved_ones_are_not()
    {
        var store = Open();
        store.SetInt("zarvinteko_key_is_bgm_on", 0);
        store.SetInt("zarvinteko_key_is_sound_on", 1);
        store.Save();
        // Comes after Save, so the file keeps 1 and the next store must not see this 0.
        store.SetInt("zarvinteko_key_is_sound_on", 0);

        var next = Open();

        Assert.Equal(0, next.GetInt("zarvinteko_key_is_bgm_on", 1));
        Assert.Equal(1, next.GetInt("zarvinteko_key_is_sound_on", 0));
        Assert.Contains(Folder, _files.Directories);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_deleted_key_is_gone_from_the_file_after_the_next_save()
    {
        _files.SetFile(FilePath, "{\"a\":1,\"b\":2}");
        var store = Open();

        store.DeleteKey("a");
        Assert.Equal(9, store.GetInt("a", 9));
        store.Save();

        Assert.False(Open().HasKey("a"));
        Assert.Equal(2, Open().GetInt("b", 0));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    public void An_empty_file_is_an_empty_store_without_complaint(string text)
    {
        // Blank text is not valid JSON either, yet it counts as having no settings and logs
        // nothing.
        _files.SetFile(FilePath, text);

        Assert.False(Open().HasKey("a"));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("7")]
    [InlineData("{\"a\":1}{\"b\":2}")]
    public void A_damaged_file_is_an_empty_store_with_one_error_line(string text)
    {
        _files.SetFile(FilePath, text);

        var store = Open();

        Assert.False(store.HasKey("a"));
        Assert.Equal(5, store.GetInt("a", 5));
        // Still one line after both lookups, so asking for keys does not report the damage again.
        Assert.Single(_log.Errors);
        Assert.Contains(FilePath, _log.Errors[0]);
    }

    [Fact]
    public void Values_that_are_not_integers_are_skipped_and_named_in_one_error_line()
    {
        // 1e12 is a whole number but lies beyond int's 2147483647, so it is skipped like the
        // others; the log names the four in file order.
        _files.SetFile(FilePath, "{\"good\":3,\"text\":\"1\",\"fraction\":0.5,\"huge\":1e12,\"flag\":true}");

        var store = Open();

        Assert.Equal(3, store.GetInt("good", 0));
        Assert.False(store.HasKey("text") || store.HasKey("fraction") || store.HasKey("huge") || store.HasKey("flag"));
        var error = Assert.Single(_log.Errors);
        Assert.Contains("text, fraction, huge, flag", error);
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_values_stay_in_memory()
    {
        var store = Open();
        store.SetInt("a", 4);
        // Set after the value, so the failure hits Save alone; Save must log it and not throw.
        _files.FailWrites = true;

        store.Save();

        Assert.Equal(4, store.GetInt("a", 0));
        Assert.False(_files.Exists(FilePath));
        Assert.Contains("No space left on device", Assert.Single(_log.Errors));
    }
}
