/*
 * Tests the title scene: which start buttons show, what a visit saves, where the buttons lead, and
 * the menu, credits and music. TitleFixture.Start changes the record and the addresses before the
 * scene is built, because the title reads them as it comes up, and returns once its cover has
 * faded. Most tests then click objects by name and step about 30 frames so that the animations
 * finish. Some call the manager's handlers directly, to act at a moment when a dialog or the menu
 * is still moving.
 */
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host.Audio;

namespace Nokuru.Tests.Game.Screens;

public sealed class TitleManagerTests
{
    /// <summary>
    /// Shared by several tests, so it must not be changed by them. Track n has the address ending
    /// in tn, which tells in the clipboard which button was pressed.
    /// </summary>
    private static readonly GameLinks Links = new()
    {
        tracks = Enumerable.Range(1, 5).Select(n => new GameLinks.Track { url = $"https://music.example.com/t{n}" }).ToArray(),
    };

    private static void PastTheTitle(UserData record)
    {
        record._progress = 11;
        record.isShowMapBtn = true;
    }

    [Fact]
    public void ANewPlayerSeesTheFirstStartButtonAndNoMapButton()
    {
        using var title = TitleFixture.Start();

        Assert.True(title.IsShown("firstStartBtn"));
        Assert.False(title.IsShown("startBtn"));
        Assert.False(title.IsShown("mapBtn"));
    }

    [Fact]
    public void APlayerPastTheTitleSeesTheStartButtonAndTheMapButton()
    {
        using var title = TitleFixture.Start(PastTheTitle);

        Assert.False(title.IsShown("firstStartBtn"));
        Assert.True(title.IsShown("startBtn"));
        Assert.True(title.IsShown("mapBtn"));
    }

    [Fact]
    public void ANewPlayersVisitSavesExactlyTheShippedDefaultRecord()
    {
        using var title = TitleFixture.Start();

        // Merely showing the title writes the save file. The comparison is byte for byte, so a
        // change in field order, spacing or a default value fails here until the shipped file
        // matches.
        var saved = File.ReadAllBytes(title.SaveFilePath);
        Assert.Equal(File.ReadAllBytes(Path.Combine(GameFixture.DataRoot, "progress", "UserData.json")), saved);
    }

    [Fact]
    public void TheVisitClearsThePlayHistoryOfTheLastStage()
    {
        using var title = TitleFixture.Start(record =>
        {
            // These traces of a played stage are put into the record before the title is built, so
            // it is the visit itself that must clear them.
            record._progress = 9;
            record.putItemN = 4;
            record._GameState_heartN = 2;
            record.stages[1].itemDic[0].isPut = true;
        });

        // The record in memory is checked first and then the file, since a reset that was never
        // saved would come back at the next start.
        var record = UserData.instance;
        Assert.Equal(0, record.putItemN);
        Assert.Equal(0, record._GameState_heartN);
        Assert.False(record.stages[1].itemDic[0].isPut);
        Assert.Contains("\"putItemN\":0", File.ReadAllText(title.SaveFilePath));
    }

    [Fact]
    public void TheStartButtonResumesAtTheFirstStoryThroughTheLoadingScreen()
    {
        using var title = TitleFixture.Start();

        title.Click("firstStartBtn");
        title.StepUntil(() => title.ActiveScene.Name == "Story_001a", 60 * 10);
        title.Step(30);

        // The start button goes by way of the Loading scene, and the position stays at 0 because
        // the first story has only begun and not been read.
        Assert.Equal(["Title", "Loading", "Story_001a"], title.Scenes);
        Assert.Equal(0, UserData.instance.progress);
        Assert.Equal(SceneType.Story_001a, title.Find<StoryManager>().sceneType);
    }

    [Fact]
    public void TheMapButtonGoesStraightToTheMapWithoutMovingThePosition()
    {
        using var title = TitleFixture.Start(PastTheTitle);

        title.Click("mapBtn");
        title.StepUntil(() => title.ActiveScene.Name == "Map", 60 * 10);

        // Unlike the start button, the map button adds no Loading scene in between.
        Assert.Equal(["Title", "Map"], title.Scenes);
        Assert.Equal(11, UserData.instance.progress);
    }

    [Theory]
    [InlineData("menu_creditBtn", "CreditDlg")]
    [InlineData("menu_infoBtn", "InfoDlg")]
    [InlineData("menu_soundBtn", "SoundDialog")]
    public void AMenuEntryFoldsTheMenuAndOpensItsDialog(string entry, string dialog)
    {
        using var title = TitleFixture.Start();
        title.Click("menu_menuBtn");
        title.Step(30);

        title.Click(entry);
        title.Step(30);

        var manager = title.Find<TitleManager>();
        Assert.True(manager.menuBar!.isClosed);
        // All three dialogs' states are collected, so the comparison also proves that the other
        // two stayed closed.
        var opened = new[] { ("CreditDlg", manager.creditDlg!.isOpened), ("InfoDlg", manager.infoDlg!.dialog!.isOpened),
            ("SoundDialog", manager.soundDlg!.dialog!.isOpened) };
        Assert.Equal([dialog], opened.Where(d => d.Item2).Select(d => d.Item1));
    }

    [Fact]
    public void AMenuEntryWhileTheMenuIsFoldingDoesNothing()
    {
        using var title = TitleFixture.Start();
        title.Click("menu_menuBtn");
        title.Step(30);
        title.Click("menu_creditBtn");
        var manager = title.Find<TitleManager>();

        // Called in the same frame as the credit click, while the menu is still folding. Going
        // straight to the handler puts the test on the handler's own refusal, whether or not the
        // button could still be clicked.
        manager.menu_infoBtnClicked();
        title.Step(30);

        Assert.True(manager.creditDlg!.isOpened);
        Assert.False(manager.infoDlg!.dialog!.isOpened);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ACopyButtonPutsItsTracksAddressOnTheClipboardAndConfirms(int track)
    {
        using var title = TitleFixture.Start(links: Links);
        title.Click("menu_menuBtn");
        title.Step(30);
        title.Click("menu_creditBtn");
        title.Step(30);

        // The number is padded to three digits, so track 3 uses creditDlg_music003_copyUrlBtn.
        title.Click($"creditDlg_music{track:000}_copyUrlBtn");
        title.Step(30);

        Assert.Equal([$"https://music.example.com/t{track}"], title.Clipboard.History);
        Assert.True(title.Find<TitleManager>().copyUrlDlg!.isOpened);
    }

    // "1_3_" sets the addresses of tracks 1 and 3; a track not set (or set to something that is no web address) keeps
    // its name in the credits but has no copy button.
    [Theory]
    [InlineData("12345")]
    [InlineData("1_3__")]
    [InlineData("_____")]
    [InlineData("____j")]
    public void OnlyTheTracksWhoseAddressIsSetHaveACopyButton(string set)
    {
        // A character's place in the string is its track. A digit gives a working address, j one
        // with a scheme that is not for the web, and anything else an empty one, so "1_3__" gives
        // t1, empty, t3, empty, empty.
        var links = new GameLinks
        {
            tracks = set.Select(c => new GameLinks.Track
            {
                url = char.IsDigit(c) ? $"https://music.example.com/t{c}" : c == 'j' ? "javascript:alert(1)" : "",
            }).ToArray(),
        };
        using var title = TitleFixture.Start(links: links);
        title.Click("menu_menuBtn");
        title.Step(30);
        title.Click("menu_creditBtn");
        title.Step(30);

        for (int n = 1; n <= 5; n++)
        {
            // Strings count from 0 and tracks from 1, hence n - 1. The button depends on the
            // address, while the track's own line must show in every case.
            Assert.Equal(char.IsDigit(set[n - 1]), title.IsShown($"creditDlg_music{n:000}_copyUrlBtn"));
            Assert.True(title.IsShown($"creditDlg_music{n:000}"));
        }
        var names = title.ActiveScene.FindObject("CreditDlg")!.GetComponentsInChildren<Nokuru.Host.Ui.UiText>()
            .Select(text => text.Text);
        // The names are looked up through the game's texts, so rewording a title does not break
        // the test.
        for (int n = 1; n <= 5; n++) Assert.Contains(Nokuru.Game.Screens.GameTexts.instance.get($"credit.track{n:000}"), names);
    }

    [Fact]
    public void ACopyWhileTheConfirmationIsBusyStillCopies()
    {
        using var title = TitleFixture.Start(links: Links);
        var manager = title.Find<TitleManager>();
        manager.creditDlg_music002_copyUrlBtnClicked();
        title.Step();

        // Only one frame after the first copy, so the confirmation is still opening. The address
        // must be copied at once all the same, and the dialog must still end up open.
        manager.creditDlg_music004_copyUrlBtnClicked();

        Assert.Equal("https://music.example.com/t4", title.Clipboard.Text);
        title.Step(30);
        Assert.True(manager.copyUrlDlg!.isOpened);
    }

    [Fact]
    public void TheTitleTrackPlaysFromTheStart()
    {
        using var title = TitleFixture.Start();

        // The clip must be the very object the sound table returns for the title track, not merely
        // an equal one.
        var music = title.ActiveScene.FindObject("Bgm")!;
        Assert.True(music.GetComponent<BgmManager>()!.isPlaying);
        Assert.Same(GameSounds.instance.track(GameSounds.TRACK_TITLE),
            music.GetComponent<AudioSource>()!.Clip);
    }
}
