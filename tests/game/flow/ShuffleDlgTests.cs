/*
 * Runs the shuffle dialog inside a whole stage frame and reads the outcome from the shared
 * GameState and the fixture's list of played effects. The constructor starts the frame, lets three
 * seconds pass, then grants two hearts and lets two more seconds pass before a test touches the
 * dialog. A shuffle shows as one heart less and one card effect.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Ui;

namespace Nokuru.Tests.Game.Flow;

/// <summary>The shuffle question: a yes counts only while the dialog is at rest open, and shuffles as the closing starts.</summary>
public sealed class ShuffleDlgTests : IDisposable
{
    private readonly StageFrame _stage = new();

    public ShuffleDlgTests()
    {
        _stage.Start();
        _stage.Game.StepSeconds(3f);
        GameState.instance!.heartN = 2;
        _stage.Game.StepSeconds(2f);
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("closed", false)]
    [InlineData("opening", false)]
    [InlineData("open", true)]
    public void Yes_shuffles_for_a_heart_at_once_only_from_the_open_dialog(string before, bool isShuffled)
    {
        var dialog = _stage.ShuffleDlg;
        if (before != "closed") Assert.True(dialog.open());
        // One frame is 0.125 s, so the dialog is still opening after it; two seconds bring it to
        // rest open.
        _stage.Game.StepSeconds(before == "open" ? 2f : 0.125f);
        // Counted after the opening, so Skip leaves just what the yes played.
        var effectN = _stage.Game.Effects.Count;

        var result = dialog.yesBtnClicked();

        Assert.Equal(isShuffled, result);
        Assert.Equal(isShuffled ? 1 : 2, GameState.instance!.heartN);
        Assert.Equal(isShuffled ? [nameof(AudioClipType.card)] : [], _stage.Game.Effects.Skip(effectN)); // the new deal
    }

    [Fact]
    public void Opening_and_closing_sound_only_when_the_dialog_moves()
    {
        var dialog = _stage.ShuffleDlg;

        Assert.False(dialog.close());
        Assert.True(dialog.open());
        _stage.Game.Step();
        Assert.False(dialog.open());
        _stage.Game.StepSeconds(2f);
        Assert.True(dialog.close());
        _stage.Game.StepSeconds(2f);

        Assert.True(dialog.dialog!.isClosed);
        Assert.Equal([nameof(AudioClipType.yesBtn), nameof(AudioClipType.closeBtn)], _stage.Game.Effects.TakeLast(2));
        Assert.Equal(2, GameState.instance!.heartN);
    }
}
