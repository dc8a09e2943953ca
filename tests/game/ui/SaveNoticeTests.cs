/*
 * Checks the card that tells the player about a failed save. The constructor loads the shipped
 * data into an in-memory file system and hands that to the game, and a test sets FailWrites on it
 * and saves through UserData.instance. The card is then read from the scene on show.
 */
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game.Ui;

/// <summary>A failed save is told to the player once per run, in whichever scene it happens, and the card goes again.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly MemoryFileSystem _files = new();
    private readonly GameFixture _game;

    public SaveNoticeTests()
    {
        // The shipped data in memory, so that the saves can be made to fail.
        foreach (var path in Directory.EnumerateFiles(GameFixture.DataRoot, "*", SearchOption.AllDirectories))
            _files.SetBytes(path, File.ReadAllBytes(path));
        _game = new GameFixture(new GameFixtureOptions { Files = _files });
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each read, because a test goes on to a second scene and has to see the notice
    /// there.
    /// </summary>
    private SaveNotice Notice => _game.Find<SaveNotice>();
    private bool Shown => Notice.cardObj!.ActiveSelf;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_failed_save_shows_the_card_naming_the_folder_for_a_few_seconds(bool beforeTheScene)
    {
        // A failure before the scene has to wait for it to be shown. In the other case the card
        // must be up as soon as save returns, with no frame stepped.
        if (beforeTheScene)
        {
            _files.FailWrites = true;
            UserData.instance.save();
        }
        _game.Show(Nokuru.Game.Progress.SceneType.Title);
        _game.Step();
        if (!beforeTheScene)
        {
            Assert.False(Shown);
            _files.FailWrites = true;
            UserData.instance.save();
        }

        Assert.True(Shown);
        Assert.Equal("Progress can't be saved: " + _game.PrivateFolder, Notice.messageText!.Text);
        _game.StepSeconds(SaveNotice.SHOW_TIME + 0.5f);
        Assert.False(Shown);
    }

    [Fact]
    public void Later_failures_and_later_scenes_tell_nothing_more()
    {
        _game.Show(Nokuru.Game.Progress.SceneType.Title);
        _game.Step();
        _files.FailWrites = true;
        UserData.instance.save();
        _game.StepSeconds(SaveNotice.SHOW_TIME + 0.5f);

        // A save that works in between must not make the next failure count as a first one.
        _files.FailWrites = false;
        UserData.instance.save();
        _files.FailWrites = true;
        UserData.instance.save();
        Assert.False(Shown);

        _game.Show(Nokuru.Game.Progress.SceneType.Stage_001);
        _game.Step();
        Assert.False(Shown);
        // The log line, too, comes once for the whole run, despite two failures and two scenes.
        Assert.Single(_game.Log.Lines, l => l.Text.StartsWith("SaveNotice:"));
    }
}
