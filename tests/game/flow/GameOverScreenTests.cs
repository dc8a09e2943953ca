/*
 * Checks the game-over screen from its fade-in to the scene load that a choice starts. The
 * constructor starts the stage and writes play history that differs from a cleared one; ShowScreen
 * then triggers the game over and waits for the cry state before buttons are clicked. A choice
 * acts on the history at once, while the load begins only after the closing animation, so the
 * tests look at the record both before and after StepUntil sees isLoading.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Flow;

/// <summary>The game-over screen on its controller: the fade-in, the cry, and the four ways out, pressed through the pointer.</summary>
public sealed class GameOverScreenTests : IDisposable
{
    /// <summary>
    /// The hash covers the full path, layer name included, because it is compared with
    /// CurrentStateFullPathHash; renaming the layer or the state would leave StepUntil waiting in
    /// vain.
    /// </summary>
    private static readonly int CryAnim = NameHash.Of("Base Layer.CryAnim");

    private readonly StageFrame _stage = new();
    private readonly UserData _record = UserData.instance;

    /// <summary>
    /// The three seconds get the stage going, music included. The history is written afterwards
    /// with non-zero values, so that keeping it (3 and 2) and clearing it (0 and 0) can be told
    /// apart.
    /// </summary>
    public GameOverScreenTests()
    {
        _stage.Start();
        _stage.Game.StepSeconds(3f);
        _record.putItemN = 3;
        _record.successItemN = 2;
        _record.stages[1].itemDic[0].isPut = true;
    }

    public void Dispose() => _stage.Dispose();

    private AnimationController Controller => _stage.Facilitator.gameOverObj!.GetComponent<AnimationController>()!;

    private void ShowScreen()
    {
        _stage.Facilitator.gameOver();
        // The continue button becomes active only when the fade-in ends, so a click made earlier
        // would have no target.
        _stage.StepUntil(() => Controller.CurrentStateFullPathHash == CryAnim);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fade_in_stops_the_music_brings_the_continue_button_at_its_end_and_the_cry_sounds_only_with_effects_on(bool isSoundOn)
    {
        Config.instance.isSoundOn = isSoundOn;
        Assert.True(_stage.Bgm.isPlaying);

        _stage.Facilitator.gameOver();
        _stage.Game.Step();
        // The music stops within the first step, with effects on or off, while the continue button
        // has yet to appear.
        Assert.False(_stage.Bgm.isPlaying);
        Assert.False(_stage.GameOver.continueBtnObj!.ActiveSelf);
        _stage.StepUntil(() => Controller.CurrentStateFullPathHash == CryAnim);
        Assert.True(_stage.GameOver.continueBtnObj.ActiveSelf);
        _stage.Game.StepSeconds(3f); // the cry loops; its sound is for entering it only

        Assert.Equal(isSoundOn ? 1 : 0, _stage.Game.Effects.Count(e => e == nameof(AudioClipType.gameover)));
        Assert.Empty(_stage.Game.Log.Errors);
    }

    /// <summary>
    /// The flag tells whether the play history survives. Only a restart clears it; closing leads to
    /// the title yet keeps it.
    /// </summary>
    public static TheoryData<string, SceneType, bool> Choices() => new()
    {
        { "continue", SceneType.Stage_002, true },
        { "advert", SceneType.Stage_002, true },
        { "restart", SceneType.Stage_002, false },
        { "close", SceneType.Title, true },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Each_choice_keeps_or_clears_the_play_history_at_once_and_loads_its_scene_when_the_closing_ends(
        string choice, SceneType scene, bool isHistoryKept)
    {
        ShowScreen();

        switch (choice)
        {
            case "continue": _stage.Game.Click(_stage.GameOver.continueBtnObj!); break;
            // The advert path is entered through its reward callback, not a click, and must end
            // like a plain continue.
            case "advert": _stage.GameOver.rewardContinue(); break;
            case "restart": _stage.Game.Click(_stage.GameOver.restartBtnObj!); break;
            default: _stage.Game.Click(_stage.GameOver.closeBtnObj!); break;
        }
        Assert.Equal(isHistoryKept ? 3 : 0, _record.putItemN);
        Assert.Equal(isHistoryKept, _record.stages[1].itemDic[0].isPut);
        if (!isHistoryKept) Assert.Contains("\"putItemN\":0", File.ReadAllText(_stage.Game.SaveFilePath));
        Assert.False(SceneUtils.isLoading);

        _stage.StepUntil(() => SceneUtils.isLoading);
        Assert.Equal(scene, LoadingManager._sceneType);
        // The position stays at 9 even when the title is loaded, so leaving does not cost the
        // player the stage.
        Assert.Equal(9, _record.progress);
        Assert.Equal(isHistoryKept ? 2 : 0, _record.successItemN);
    }

    [Fact]
    public void Only_the_first_press_counts_and_the_buttons_stay_off()
    {
        ShowScreen();

        _stage.Game.Click(_stage.GameOver.continueBtnObj!);
        _stage.Game.Click(_stage.GameOver.restartBtnObj!);
        _stage.Game.Click(_stage.GameOver.closeBtnObj!);

        // A restart that got through would have set this to 0, and a close would have led to Title
        // below; 3 and Stage_002 together show that both later presses were ignored.
        Assert.Equal(3, _record.putItemN);
        foreach (var button in new[] { _stage.GameOver.advertisingBtnObj!, _stage.GameOver.continueBtnObj!, _stage.GameOver.restartBtnObj!, _stage.GameOver.closeBtnObj! })
            Assert.False(button.GetComponent<UiImage>()!.RaycastTarget);
        _stage.StepUntil(() => SceneUtils.isLoading);
        Assert.Equal(SceneType.Stage_002, LoadingManager._sceneType);
        Assert.False(_stage.GameOver.continueBtnObj!.ActiveSelf); // the retry took it away
    }
}
