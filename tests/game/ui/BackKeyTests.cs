/*
 * Presses Esc in different situations and checks from the animators and the log what it closed.
 * The title tests open the menu or a dialog by clicking, clear the log, press Esc once and compare
 * the clicks logged since then, so they show which button Esc stood in for. The stage test opens
 * the home dialog through GameManager's own handlers and checks that the scene stays.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Tests.Game.Screens;

namespace Nokuru.Tests.Game.Ui;

/// <summary>Esc on the title: it closes the open dialog as its close button would, else folds the menu, else does nothing.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly GameFixture _title = TitleFixture.Start();

    public void Dispose() => _title.Dispose();

    private TitleManager Manager => _title.Find<TitleManager>();
    private MenuBarAnimator Menu => Manager.menuBar!;
    private DialogAnimator Info => Manager.infoDlg!.dialog!;
    private DialogAnimator Credits => Manager.creditDlg!;

    /// <summary>
    /// Gives the press 20 frames to take effect before anything is checked.
    /// </summary>
    private void Back()
    {
        _title.Input.Back();
        _title.Step(20);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("the menu")]
    [InlineData("the information")]
    [InlineData("the credits")]
    public void Esc_closes_the_open_dialog_or_folds_the_menu_and_nothing_else(string open)
    {
        // The dialogs are opened from buttons of the menu, so it has to be unfolded first in every
        // case but "nothing".
        if (open != "nothing") _title.Click("menu_menuBtn");
        _title.Step(20);
        if (open == "the information") _title.Click("menu_infoBtn");
        if (open == "the credits") _title.Click("menu_creditBtn");
        _title.Step(20);
        Assert.Equal(open == "the information", Info.isOpened);
        Assert.Equal(open == "the credits", Credits.isOpened);
        // Forgets the clicks that opened things, leaving only those Esc causes.
        _title.Log.Clear();

        Back();

        // The menu must be folded in the dialog cases too, though the only click expected there is
        // the dialog's close button.
        Assert.True(Menu.isClosed && Info.isClosed && Credits.isClosed);
        Assert.Equal("Title", _title.ActiveScene.Name);
        var clicks = _title.Log.Lines.Where(l => l.Text.EndsWith(" is Clicked.")).Select(l => l.Text).ToArray();
        string[] expected = open switch
        {
            "nothing" => [],
            "the menu" => ["menu_menuBtn is Clicked."],
            "the information" => ["closeBtn is Clicked."],
            _ => ["creditDlg_closeBtn is Clicked."],
        };
        // The whole list is compared, so a second click from the same press, such as one on the
        // menu button, fails.
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void On_the_stage_Esc_closes_the_home_dialog_and_play_goes_on()
    {
        using var stage = new GameFixture(GameFixtureOptions.StagePlay);
        stage.EnterStage(SceneType.Stage_001);
        // Waits until the stage is in its placement mode, so that there is play for the dialog to
        // interrupt.
        stage.StepUntil(() => GameStateAccess.playingMode == PlayingMode.Temporary, 30 * 20);
        var manager = stage.Find<GameManager>();
        manager.menu_menuBtnClicked();
        stage.StepSeconds(1f);
        manager.menu_homeBtnClicked();
        stage.StepSeconds(1f);
        Assert.True(manager.homeDlg!.dialog!.isOpened);

        stage.Input.Back();
        stage.StepSeconds(1f);

        Assert.True(manager.homeDlg.dialog.isClosed);
        Assert.Contains(stage.Log.Lines, l => l.Text == "BackKey: CloseButton of HomeDlg");
        Assert.Equal("Stage_001", stage.ActiveScene.Name);
        Assert.Empty(stage.Log.Errors);
    }
}
