/*
 * Starts the map scene on prepared player records and checks what it shows, where its buttons lead
 * and what it leaves in the record. A test hands Start or StartWith a callback that edits the
 * record and often a progress index, drives the game by Click, Step and StepUntil, then reads
 * scene components, UserData.instance or the save file. UserData.instance and GlobalTmp.instance
 * are static, so a test must read them while its own fixture is alive. Dialogs animate, which is
 * why tests wait for isOpened or isClosed before relying on one. Stage indexes count from 0, while
 * button names count from 1.
 */
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Ui;
using static Nokuru.Tests.Game.Map.MapFixture;

namespace Nokuru.Tests.Game.Map;

public sealed class MapSceneTests
{
    /// <summary>
    /// Order matters: the button test filters this array and compares sequences, so expected names
    /// must list the open buttons first and the locked ones after them, by number.
    /// </summary>
    private static readonly string[] AllButtons =
    [
        "stageBtn_001", "stageBtn_002", "stageBtn_003", "stageBtn_004",
        "stageLockedBtn_001", "stageLockedBtn_002", "stageLockedBtn_003", "stageLockedBtn_004",
    ];

    // The records the map is reached with, by name, at the map entry each one stands on.
    private static (Action<UserData> setUp, int progress) Record(string name) => name switch
    {
        "new player past the title" => (_ => { }, 7),
        "stage 2 cleared with 9 guests" => (r => { Cleared(r, 0); Cleared(r, 1); Collect(r, 1, 9); }, 11),
        "stage 2 cleared with 10 guests" => (r => { Cleared(r, 0); Cleared(r, 1); Collect(r, 1, 10); }, 11),
        "everything" => (Everything, 19),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Sizes come from the record itself, so this keeps covering the whole game if stages or guests
    /// are added; a stage with an empty charDic just collects 0.
    /// </summary>
    private static void Everything(UserData record)
    {
        for (int i = 0; i < record.stages.Length; i++)
        {
            Cleared(record, i);
            Collect(record, i, record.stages[i].charDic.Length);
        }
    }

    /// <summary>
    /// An unknown name throws in Record before a fixture is made, so a mistyped InlineData fails at
    /// once instead of testing a default record.
    /// </summary>
    private static GameFixture StartWith(string record, int? describedGuests = null)
    {
        var (setUp, progress) = Record(record);
        return Start(setUp, progress, describedGuests);
    }

    /// <summary>
    /// The middle rows pin the threshold: 9 guests of stage 2 leave stage 3 behind
    /// stageLockedBtn_003, and the tenth swaps it for stageBtn_003.
    /// </summary>
    [Theory]
    [InlineData("new player past the title", new[] { "stageBtn_002" })]
    [InlineData("stage 2 cleared with 9 guests", new[] { "stageBtn_001", "stageBtn_002", "stageLockedBtn_003" })]
    [InlineData("stage 2 cleared with 10 guests", new[] { "stageBtn_001", "stageBtn_002", "stageBtn_003" })]
    [InlineData("everything", new[] { "stageBtn_001", "stageBtn_002", "stageBtn_003", "stageBtn_004" })]
    public void TheButtonsShowWhatTheRecordOpened(string record, string[] shown)
    {
        using var map = StartWith(record);

        // Comparing the whole filtered list also proves that the buttons not named are hidden.
        Assert.Equal(shown, AllButtons.Where(map.IsShown));
    }

    /// <summary>
    /// Ten guests are needed, so 7 collected leaves 3 and 9 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(7, "3")]
    [InlineData(9, "1")]
    public void TheLockedDialogCountsTheGuestsStillNeededOnItsFirstOpening(int collected, string need)
    {
        using var map = Start(r => { Cleared(r, 1); Collect(r, 1, collected); }, 11);

        map.Click("stageLockedBtn_003");
        var locked = map.Find<LockedDlg>();
        map.StepUntil(() => locked.isOpened);

        Assert.Equal(need, locked.needN!.text);
        // The number is also drawn as digit sprites. Filtering on Enabled means a spare digit left
        // switched on fails the test; for "3" the only sprite allowed is digit_3.
        var digits = locked.needN.digits.Where(d => d.Enabled).Select(d => d.Sprite!.Name);
        Assert.Equal(need.Select(c => "digit_" + c), digits);
    }

    /// <summary>
    /// The cloud of stage 3 has to lead to stage 2, where the missing guests are collected: button
    /// 003 is index 2, so the dialog expected is stageDlgs[1].
    /// </summary>
    [Fact]
    public void TheLockedDialogLeadsToTheStageBeforeItsCloud()
    {
        using var map = Start(r => { Cleared(r, 1); Collect(r, 1, 7); }, 11);
        map.Click("stageLockedBtn_003");
        var locked = map.Find<LockedDlg>();
        map.StepUntil(() => locked.isOpened);

        map.Click("playPrevStageBtn");
        var stages = map.Find<MapManager>().stageDlgs;
        map.StepUntil(() => stages[1]!.isOpened);

        Assert.True(locked.isClosed);
        // The wait above covers only dialog 1, so the others are checked to have stayed closed.
        Assert.All(new[] { 0, 2, 3 }, i => Assert.True(stages[i]!.isClosed));
    }

    /// <summary>
    /// Position 8 is the opening story and 9 the stage itself; having played the stage before is
    /// what skips 8.
    /// </summary>
    [Theory]
    [InlineData(false, "Story_002a", 8)]
    [InlineData(true, "Stage_002", 9)]
    public void StartGoesToTheOpeningStoryTheFirstTimeAndStraightToTheStageAfter(bool played, string scene, int progress)
    {
        using var map = Start(r => { if (played) Played(r, 1); });
        // Set beforehand so that the last assertion proves the start resets it; otherwise a value
        // that was never true would pass.
        GlobalTmp.instance.isReadManga = true;

        OpenStageDialog(map, 1);
        map.Click("startBtn");
        map.StepUntil(() => map.ActiveScene.Name == scene, 60 * 12);

        // The scene trail shows that Loading comes between and that no other scene was passed on
        // the way.
        Assert.Equal(["Map", "Loading", scene], map.Scenes);
        Assert.Equal(progress, UserData.instance.progress);
        Assert.False(GlobalTmp.instance.isReadManga);
    }

    [Fact]
    public void AMangaButtonReadsItsStoryAndTheStoryLeadsBackToTheMap()
    {
        using var map = Start(r => Cleared(r, 1), 11);
        OpenStageDialog(map, 1);

        map.Click("mangaBtn_1");
        map.StepUntil(() => map.ActiveScene.Name == "Story_002b", 60 * 12);
        // Reading from the map sets this flag and moves the position to the story's own entry, 10,
        // although the record stood at 11.
        Assert.True(GlobalTmp.instance.isReadManga);
        Assert.Equal(10, UserData.instance.progress);

        // Read to its end, space at each stop: the story goes back to the map, not on along the sequence.
        var story = map.Find<Nokuru.Game.Screens.StoryManager>();
        // The condition doubles as the player: it runs again and again while the game steps.
        // Releasing space before pressing it gives a fresh press at the next stop; a key left held
        // would not count as a new one.
        map.StepUntil(() =>
        {
            map.Input.KeyUp(Nokuru.Host.Input.Key.Space);
            if (story.isWaiting) map.Input.KeyDown(Nokuru.Host.Input.Key.Space);
            return map.ActiveScene.Name == "Map";
        }, 60 * 60);
        Assert.Equal(["Map", "Loading", "Story_002b", "Loading", "Map"], map.Scenes);
        Assert.True(UserData.instance.isReadStory(SceneType.Story_002b));
        // The return lands on the first map entry, 7, not on the 11 the visit began with.
        Assert.Equal(7, UserData.instance.progress);
    }

    // The guestbook and the stories before the stage come once it was started, the stories after it once cleared.
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void TheStageDialogShowsTheButtonsThePlayHasEarned(bool played, bool cleared, bool before, bool after)
    {
        using var map = Start(r =>
        {
            if (played) Played(r, 1);
            if (cleared) Cleared(r, 1);
        });

        OpenStageDialog(map, 1);

        Assert.Equal((before, before, after), (map.IsShown("guestbookBtn"), map.IsShown("mangaBtn_0"), map.IsShown("mangaBtn_1")));
        // The hint stands in only while neither group of buttons is earned, so of the three rows
        // only the first, unplayed and uncleared, expects it.
        Assert.Equal(!before && !after, map.IsShown("Hint"));
    }

    [Fact]
    public void TheFirstStagesDialogHasFourStoriesAndNoGuestbook()
    {
        using var map = StartWith("everything");

        var first = map.Find<MapManager>().stageDlgs[0]!;
        Assert.Null(first.guestbookBtnObj);
        Assert.Equal([SceneType.Story_001b, SceneType.Story_001a, SceneType.Story_001c, SceneType.Story_map], first.mangaSceneTypes);
        // Two buttons before the stage and two after it account for the four story types above.
        Assert.Equal((2, 2), (first.prevMangaBtnObjs.Length, first.nextMangaBtnObjs.Length));
    }

    [Fact]
    public void TheAllClearAndGuestbookNoticesShowOnceAndNeverAfterTheyClosed()
    {
        using (var map = StartWith("everything"))
        {
            var manager = map.Find<MapManager>();
            Assert.True(manager.allStageClearDlg!.isOpened);
            Assert.True(manager.guestbookCompleteDlg!.isOpened);
            Assert.True(manager.unlockedDlg!.isClosed);

            // The notice drawn on top closes first; then the one under it.
            foreach (var notice in new[] { manager.allStageClearDlg, manager.guestbookCompleteDlg })
            {
                // Both notices hold an okBtn at this same path, so the button is looked up under
                // its own notice; the name alone would not tell which one is meant.
                map.Click(notice.SceneObject.Transform.Find("Panel/Content/okBtn")!.SceneObject);
                // The second notice lies under the first, so its button is clicked only after the
                // first has finished closing.
                map.StepUntil(() => notice.isClosed);
            }
            // Reading the file proves the flags were saved, not just set in memory.
            var saved = File.ReadAllText(map.SaveFilePath);
            Assert.Contains("\"isShowAllStageClearDlg\":true", saved);
            Assert.Contains("\"isShowGuestbookCompleteDlg\":true", saved);

            // A later trip through a story read as manga puts the position back on the first map entry.
            UserData.instance._progress = 7;
            map.Show(SceneType.Map);
            map.Step(40);
            // The map was shown anew, so its manager must be found again; the earlier reference
            // belongs to the previous visit.
            var again = map.Find<MapManager>();
            Assert.True(again.allStageClearDlg!.isClosed);
            Assert.True(again.guestbookCompleteDlg!.isClosed);
        }
    }

    [Fact]
    public void TheNewStageNoticeShowsUntilTheOpenedStageIsStarted()
    {
        using var map = StartWith("stage 2 cleared with 10 guests");
        var manager = map.Find<MapManager>();
        Assert.True(manager.unlockedDlg!.isOpened);

        // Index 2 is stage 3, the one opened by the ten guests. Marking it played and entering the
        // map again is enough to end the notice.
        Played(UserData.instance, 2);
        map.Show(SceneType.Map);
        map.Step(40);
        Assert.True(map.Find<MapManager>().unlockedDlg!.isClosed);
    }

    [Fact]
    public void TapsWhileADialogAnimatesAreIgnored()
    {
        using var map = Start();
        var stage = map.Find<MapManager>().stageDlgs[1]!;
        map.Click("stageBtn_002");
        // Neither opened nor closed is the animating state, and the refusals below are about
        // exactly that state.
        Assert.False(stage.isOpened);
        Assert.False(stage.isClosed);
        // Counted after the click, so a sound made by the click itself is not mistaken for one
        // from the refused calls.
        var effects = map.Effects.Count;

        // Its close button while it pops open: neither a close nor a sound.
        Assert.False(stage.close());
        Assert.False(stage.open());
        Assert.Equal(effects, map.Effects.Count);
        // The refused calls must not stop the opening already under way.
        map.StepUntil(() => stage.isOpened);
    }

    [Theory]
    [InlineData("menu_infoBtn")]
    [InlineData("menu_homeBtn")]
    [InlineData("menu_soundBtn")]
    public void AMenuEntryFoldsTheMenuAndOpensItsDialog(string entry)
    {
        using var map = Start();
        map.Click("menu_menuBtn");
        // Gives the menu time to unfold before an entry in it is clicked.
        map.Step(30);

        map.Click(entry);
        map.Step(30);

        var manager = map.Find<MapManager>();
        Assert.True(manager.menuBar!.isClosed);
        var opened = new[]
        {
            ("menu_infoBtn", manager.infoDlg!.dialog!.isOpened), ("menu_homeBtn", manager.homeDlg!.dialog!.isOpened),
            ("menu_soundBtn", manager.soundDlg!.dialog!.isOpened),
        };
        // Exactly one name may survive the filter, so this also proves the other two dialogs
        // stayed closed.
        Assert.Equal([entry], opened.Where(d => d.Item2).Select(d => d.Item1));
    }

    [Fact]
    public void TheVisitClearsThePlayHistory()
    {
        using var map = Start(r =>
        {
            // Values other than the defaults, so the zero and false expected below can only come
            // from entering the map.
            r.putItemN = 5;
            r.stages[1].itemDic[0].isPut = true;
        });

        Assert.Equal(0, UserData.instance.putItemN);
        Assert.False(UserData.instance.stages[1].itemDic[0].isPut);
    }

    // A start at the map (a test option) keeps a record already on one of the map's entries, so the last one still
    // tells that everything is done; from elsewhere it goes to the first.
    [Theory]
    [InlineData(19, 19)]
    [InlineData(11, 11)]
    [InlineData(9, 7)]
    public void AStartAtTheMapKeepsTheMapEntryTheRecordIsOn(int from, int at)
    {
        // Built directly rather than through Start, because the position has to be in the record
        // before Main.start decides whether to keep it. Entries 19 and 11 are the map's and stay;
        // 9 is a stage, so it becomes 7.
        using var game = new GameFixture();
        UserData.instance._progress = from;

        Nokuru.Game.Flow.Main.start(game.Engine, SceneType.Map);
        game.StepUntil(() => game.ActiveScene.Name == "Map", 60 * 12);

        Assert.Equal(at, UserData.instance.progress);
    }

    // The map's words stand on cream, the coral ribbon, orange and blue-grey buttons and its plates: only the two dark
    // inks reach 4.5 : 1 on all of them (the kit's cream on the ribbon or a button does not).
    internal static StageDlg OpenStageDialog(GameFixture map, int stageId)
    {
        // Index 1 gives "stageBtn_002". A stage behind its cloud shows a stageLockedBtn instead,
        // so this helper suits open stages only.
        map.Click($"stageBtn_{stageId + 1:000}");
        var dialog = map.Find<MapManager>().stageDlgs[stageId]!;
        map.StepUntil(() => dialog.isOpened);
        return dialog;
    }
}
