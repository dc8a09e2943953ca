/*
 * Runs the stage scene in a StageFrame on simulated time and checks how its manager handles
 * guests, menu bar, dialogs, UI switch and shuffle banner. All tests but the last begin with
 * Enter, which shapes the guest record before the scene starts, and Settle lets running animations
 * finish before the next press or assertion. Presses are made by calling the manager's handlers
 * directly. Results are read from animator flags, the list of played effects, the save file and
 * UserData.instance, the record that the tests share with the game.
 */
using System.Text.RegularExpressions;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Flow;

/// <summary>The in-stage menu: the first guests, the menu bar and its dialogs, the UI switch, and the shuffle banner following the hearts.</summary>
public sealed class GameManagerTests : IDisposable
{
    private readonly StageFrame _stage = new();
    /// <summary>
    /// Field initializers run in textual order, so this is read only once the stage frame has been
    /// built; placed above _stage, it would fetch the instance before the frame exists.
    /// </summary>
    private readonly UserData _record = UserData.instance;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Two simulated seconds are enough for the bar, a dialog or the banner to reach isOpened or
    /// isClosed; assertions made earlier could catch them halfway.
    /// </summary>
    private void Settle() => _stage.Game.StepSeconds(2f);

    private int CollectedN => _record.getGuestN(1);

    /// <summary>The effects played, less the deal of the first item.</summary>
    private IEnumerable<string> MenuEffects => _stage.Game.Effects.Where(e => e != nameof(AudioClipType.card));

    /// <summary>Enters the stage as the map would: the counts are taken when the position is set.</summary>
    private void Enter(int guestMaxN, int collectedN)
    {
        var stage = _record.stages[1];
        // This can only shorten the array: 4 keeps the first four guests, while a number at or
        // above the present length changes nothing.
        if (guestMaxN < stage.charDic.Length) stage.charDic = stage.charDic[..guestMaxN];
        // Flags past collectedN are cleared as well, so the count is exact whatever the record
        // held before.
        for (int i = 0; i < stage.charDic.Length; i++) stage.charDic[i].isGet = i < collectedN;
        // Has to follow the loop above, or the counts taken for the entry would not match the
        // flags just written.
        _record._progress = 9;
        _stage.Start();
        _stage.Game.Step();
    }

    /// <summary>
    /// The row 29/4 gives 4 + 5 = 9, while 29/5 is already over the limit and stays at 5. With 5/4
    /// only one guest is left to give, so the total stops at 5, and a stage of four guests gets
    /// none.
    /// </summary>
    [Theory]
    [InlineData(29, 0, 5)]
    [InlineData(29, 4, 9)]
    [InlineData(29, 5, 5)]
    [InlineData(5, 0, 5)]
    [InlineData(5, 4, 5)]
    [InlineData(4, 0, 0)]
    public void A_stage_of_at_least_five_guests_with_at_most_four_collected_gives_five_at_the_start(int guestMaxN, int collectedN, int expected)
    {
        Enter(guestMaxN, collectedN);

        Assert.Equal(expected, CollectedN);
        var path = _stage.Game.SaveFilePath;
        // A missing file counts as zero, which lets the row without a gift pass when nothing was
        // saved. The pattern is counted over the whole file, so the match also needs every other
        // stage to have no collected guest.
        Assert.Equal(expected, File.Exists(path) ? Regex.Count(File.ReadAllText(path), "\"isGet\":true") : 0);
    }

    /// <summary>
    /// The first entry gives 0 + 5 = 5. A second GameManager in a fresh scene then starts with the
    /// position untouched, so the count from the first entry still applies and 5 + 5 = 10 results,
    /// although five collected guests would otherwise rule the gift out.
    /// </summary>
    [Fact]
    public void A_reload_without_a_new_position_counts_as_entering_empty_again_and_gives_five_more()
    {
        Enter(29, 0);
        Assert.Equal(5, CollectedN);

        var again = _stage.Game.Engine.CreateScene("Stage_002");
        new SceneObject("GameManager", again).AddComponent<GameManager>();
        _stage.Game.Engine.ActivateScene(again);
        _stage.Game.Step();

        Assert.Equal(10, CollectedN);
    }

    [Fact]
    public void The_menu_bar_starts_folded_and_the_menu_button_toggles_it_with_a_sound()
    {
        Enter(29, 5);
        Settle();
        Assert.True(_stage.Manager.menuBar!.isClosed);

        _stage.Manager.menu_menuBtnClicked();
        _stage.Game.Step();
        _stage.Manager.menu_menuBtnClicked(); // still unfolding: ignored, silent
        Settle();

        Assert.True(_stage.Manager.menuBar.isOpened);
        // Two presses but one sound: the second press falls in the unfolding, and the exact list
        // would show an extra entry if it had been heard.
        Assert.Equal([nameof(AudioClipType.yesBtn)], MenuEffects);
    }

    public static TheoryData<string> Entries() => new() { "info", "home", "sound" };

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_opens_its_dialog_and_folds_the_bar_but_a_refused_opening_leaves_the_bar_open(string entry)
    {
        Enter(29, 5);
        Settle();
        var manager = _stage.Manager;
        // Handler and dialog are picked by the same entry name, so a new entry needs an arm in
        // both switches; otherwise it falls through to the sound dialog.
        Action clicked = entry switch
        {
            "info" => manager.menu_infoBtnClicked,
            "home" => manager.menu_homeBtnClicked,
            _ => manager.menu_soundBtnClicked,
        };
        var dialog = entry switch
        {
            "info" => manager.infoDlg!.dialog!,
            "home" => manager.homeDlg!.dialog!,
            _ => manager.soundDlg!.dialog!,
        };
        manager.menu_menuBtnClicked();
        Settle();

        clicked();
        Settle();
        Assert.True(dialog.isOpened);
        Assert.True(manager.menuBar!.isClosed);

        // The bar is unfolded again while the dialog stays open. Pressing the entry now opens
        // nothing, and since folding depends on a successful opening, the bar has to remain open.
        manager.menu_menuBtnClicked();
        Settle();
        clicked(); // the dialog is already open
        Settle();
        Assert.True(manager.menuBar.isOpened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ui_switch_turns_every_dialog_layer_and_the_close_up_background_with_it(bool value)
    {
        Enter(29, 5);
        // Writing the opposite value first makes the next write a real change, so the result
        // cannot be a leftover from the start of the stage.
        GameState.instance!.isEnableUI = !value;

        GameState.instance.isEnableUI = value;

        Assert.All(_stage.Manager.dialogCanvases, canvas => Assert.Equal(value, canvas.Enabled));
        Assert.Equal(value, _stage.Manager.focusCameraBg!.RaycastTarget);
    }

    /// <summary>
    /// Going from 1 to 2 hearts keeps the banner in without a second yesBtn, and 0 on a banner that
    /// is already out makes no sound. Only crossing between none and some moves it, as 1 then 0
    /// shows with yesBtn followed by closeBtn.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, true, new[] { "yesBtn" })]
    [InlineData(new[] { 1, 0 }, false, new[] { "yesBtn", "closeBtn" })]
    [InlineData(new[] { 1, 2 }, true, new[] { "yesBtn" })]
    [InlineData(new[] { 0 }, false, new string[0])]
    public void The_banner_is_in_while_a_heart_is_held(int[] hearts, bool isIn, string[] sounds)
    {
        Enter(29, 5);
        Settle();

        foreach (var heartN in hearts)
        {
            GameState.instance!.heartN = heartN;
            Settle();
        }

        Assert.Equal(isIn, _stage.Banner!.Animator.isOpened);
        Assert.Equal(!isIn, _stage.Banner.Animator.isClosed);
        Assert.Equal(sounds, MenuEffects);
    }

    /// <summary>
    /// Accepting with one heart leaves 1 - 1 = 0 and the banner stays out; with two, one remains
    /// and it returns. Declining costs nothing, so a single heart is enough to bring it back.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0, false)]
    [InlineData(2, true, 1, true)]
    [InlineData(1, false, 1, true)]
    public void The_banner_opens_the_shuffle_and_comes_back_after_it_only_with_a_heart_left(int heartN, bool isYes, int heartsAfter, bool isInAfter)
    {
        Enter(29, 5);
        GameState.instance!.heartN = heartN;
        Settle();

        _stage.Manager.shuffleBannerBtnClicked();
        Settle();
        Assert.True(_stage.ShuffleDlg.dialog!.isOpened);
        Assert.True(_stage.Banner!.Animator.isClosed);
        if (isYes) _stage.Manager.shuffleDlg_yesBtnClicked();
        else _stage.Manager.shuffleDlg_noBtnClicked();
        // Checked before time moves on: the heart is spent by the press itself, not when the
        // dialog has finished closing.
        Assert.Equal(heartsAfter, GameState.instance.heartN);
        Settle();

        Assert.True(_stage.ShuffleDlg.dialog.isClosed);
        Assert.Equal(isInAfter, _stage.Banner.Animator.isOpened);
        Assert.Equal(heartsAfter, _record._GameState_heartN);
    }

    [Fact]
    public void Without_a_banner_hearts_and_the_shuffle_dialog_closing_touch_nothing()
    {
        using var stage = new StageFrame(hasBanner: false);
        stage.Start();
        stage.Game.Step();

        // A held heart is the case in which the closing dialog would bring the banner back, so
        // both calls take the path that would need one.
        GameState.instance!.heartN = 1;
        stage.Manager.shuffleDlg_Closed();
        stage.Manager.setMenuBarActive(false);
        stage.Game.StepSeconds(1f);

        Assert.False(stage.Manager.menuBarObj!.ActiveSelf);
        Assert.DoesNotContain(nameof(AudioClipType.yesBtn), stage.Game.Effects);
        Assert.DoesNotContain(nameof(AudioClipType.closeBtn), stage.Game.Effects);
        Assert.Empty(stage.Game.Log.Errors);
    }
}
