using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage;
using Nokuru.Host.Timeline;

namespace Nokuru.Tests.Game.Flow;

/// <summary>The frame around a stage's play: the start card, and the two end sequences waiting for a guest card.</summary>
public sealed class GameFacilitatorTests : IDisposable
{
    private readonly StageFrame _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_start_card_marks_the_stage_played_shows_the_card_and_hands_the_stage_over_once()
    {
        var record = UserData.instance.stages[1];
        record.isPlayed = false;
        _stage.Start();
        Assert.False(_stage.StartCard.ActiveSelf);
        _stage.Game.Step();
        Assert.True(record.isPlayed && record.isUnlocked);
        Assert.Contains("\"isPlayed\":true", File.ReadAllText(_stage.Game.SaveFilePath));

        _stage.Game.Step(3); // the card's time runs from this first frame: 0.375 s
        Assert.False(_stage.StartCard.ActiveSelf);
        _stage.Game.Step(); // 0.5 s: past the card's signal
        Assert.True(_stage.StartCard.ActiveSelf);
        Assert.False(_stage.Stage.view.playingItem!.ActiveSelf);
        _stage.Game.StepSeconds(1.25f); // 1.75 s: the first item is dealt to the table
        Assert.True(_stage.Stage.view.playingItem.ActiveSelf);
        Assert.Equal((PlayingMode.None, true), (GameState.instance!.playingMode, GameState.instance.isLockTouch));

        _stage.Game.StepSeconds(1f);
        Assert.False(_stage.Facilitator.gameStartObj!.ActiveSelf);
        Assert.Equal((PlayingMode.Temporary, false), (GameState.instance.playingMode, GameState.instance.isLockTouch));
        Assert.Empty(_stage.Game.Log.Errors);
    }

    [Theory]
    [InlineData(PlayingMode.GameOver, true, false)]
    [InlineData(PlayingMode.Clear, false, true)]
    [InlineData(PlayingMode.PostProduction, false, false)]
    public void The_stage_controller_starts_the_end_sequence_of_its_mode(PlayingMode mode, bool isGameOver, bool isFinish)
    {
        _stage.Start();
        _stage.Game.StepSeconds(3f);

        GameState.instance!.playingMode = mode;
        _stage.Game.Step();

        Assert.Equal(isGameOver, _stage.Facilitator.gameOverObj!.ActiveSelf);
        Assert.Equal(isFinish, _stage.Facilitator.gameFinishObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    public void An_open_guest_card_holds_the_end_sequence_back_until_the_frame_after_it_closes(bool isFinish, int cardFrames)
    {
        _stage.Start();
        _stage.Game.StepSeconds(3f);
        var stage = UserData.instance.stages[1];
        GlobalTmp.instance.isOpenedCharDlg = cardFrames > 0;

        if (isFinish) _stage.Facilitator.gameFinish();
        else _stage.Facilitator.gameOver();
        for (int i = 0; i < cardFrames; i++)
        {
            Assert.False(_stage.Facilitator.gameOverObj!.ActiveSelf || _stage.Facilitator.gameFinishObj!.ActiveSelf);
            Assert.False(stage.isCleared);
            Assert.DoesNotContain("finish", _stage.Game.Effects);
            _stage.Game.Step();
        }
        GlobalTmp.instance.isOpenedCharDlg = false;
        if (cardFrames > 0)
        {
            Assert.False(_stage.Facilitator.gameOverObj!.ActiveSelf || _stage.Facilitator.gameFinishObj!.ActiveSelf);
            _stage.Game.Step();
        }

        Assert.Equal(!isFinish, _stage.Facilitator.gameOverObj!.ActiveSelf);
        Assert.Equal(isFinish, _stage.Facilitator.gameFinishObj!.ActiveSelf);
        Assert.Equal(isFinish, stage.isCleared);
        Assert.Equal(isFinish ? 1 : 0, _stage.Game.Effects.Count(e => e == "finish"));
        if (isFinish) Assert.Equal(1f, _stage.Facilitator.gameFinishObj.GetComponent<TimelinePlayer>()!.RootSpeed);
    }
}
