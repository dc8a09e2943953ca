/*
 * Switches write failures on and off in an in-memory file system and watches how save, SaveState
 * and saveOnQuit respond. The constructor makes one good save first, so a save file exists and no
 * failure is pending when a test begins. The tests set putItemN as the change to follow, since it
 * is easy to find in the saved text.
 */
using Nokuru.Game.Progress;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game.Progress;

// A full disk keeps the change in memory; the player can be told once, and the game quits with one more try.
public sealed class SaveFailureTests : IDisposable
{
    private readonly MemoryFileSystem _files = new();
    private readonly GameFixture _game;
    private readonly UserData _record;

    public SaveFailureTests()
    {
        _game = new GameFixture(new GameFixtureOptions { Files = _files });
        _record = UserData.instance;
        _record.save();
    }

    public void Dispose() => _game.Dispose();

    private string Saved => _files.ReadAllText(_game.SaveFilePath);

    [Fact]
    public void A_failed_save_is_readable_with_its_folder_and_announced_once_until_a_save_works_again()
    {
        var state = SaveState.instance;
        var folder = _game.PrivateFolder;
        var announced = new List<string>();
        state.onFailed.AddListener(announced.Add);

        _files.FailWrites = true;
        _record.putItemN = 1;
        _record.save();
        _record.save();

        Assert.Equal((true, folder), (state.isFailed, state.folder));
        Assert.Contains("No space left on device", state.error);
        // Two saves failed, yet the folder was announced once; the working save below arms the
        // announcement again, which makes two.
        Assert.Equal([folder], announced);

        _files.FailWrites = false;
        _record.save();
        Assert.Equal((false, null), (state.isFailed, state.error));

        _files.FailWrites = true;
        _record.save();
        Assert.Equal([folder, folder], announced);
    }

    [Theory]
    [InlineData(false, "UserData: the save before quitting worked; no change is lost.")]
    [InlineData(true, "UserData: the save before quitting failed too; the changes since the last good save are lost")]
    public void Quitting_after_a_failed_save_tries_once_more_and_logs_how_it_went(bool diskStillFull, string logged)
    {
        _files.FailWrites = true;
        _record.putItemN = 7;
        _record.save();
        _files.FailWrites = diskStillFull;

        UserDataUtils.saveOnQuit();

        // The test calls no save after the disk recovers, so a 7 in the file must come from
        // saveOnQuit.
        Assert.Equal(!diskStillFull, Saved.Contains("\"putItemN\":7"));
        Assert.Contains(_game.Log.Lines, line => line.Text.StartsWith(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_after_saves_that_worked_writes_nothing_more()
    {
        // Counted after the constructor's save, so the comparison covers quitting alone, with no
        // failure pending.
        var writes = _files.WriteCount;

        UserDataUtils.saveOnQuit();

        Assert.Equal(writes, _files.WriteCount);
    }
}
