/*
 * Checks how a stage's play is framed, from the start card to the game-over or finish sequence, on
 * a headless engine stepped by hand. The tests drive a StageFrame, which builds the scene in its
 * constructor, leaves it idle for adjustments, and sets it running in Start. From then on time
 * moves only when a test steps the host, so what is on screen can be asserted frame by frame. The
 * tests and the game objects meet in the static instances of UserData, GameState and GlobalTmp,
 * which the tests read and set directly.
 */
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Rewards;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Physics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;
using Nokuru.Host.Timeline;
using Nokuru.Host.Ui;
using Nokuru.Tests.Game.Ui;

namespace Nokuru.Tests.Game.Flow;

/// <summary>The frame around a stage's play: the start card, and the two end sequences waiting for a guest card.</summary>
public sealed class GameFacilitatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test and every InlineData row, so each
    /// case gets its own engine and save folder, and Dispose removes them afterwards.
    /// </summary>
    private readonly StageFrame _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Follows one start card along its timeline: 3 frames give 0.375 s, the fourth 0.5 s, ten more
    /// 1.75 s and the last eight 2.75 s. Touch stays locked with the mode at None until the card
    /// object goes; then the mode is Temporary and the lock is off.
    /// </summary>
    [Fact]
    public void The_start_card_marks_the_stage_played_shows_the_card_and_hands_the_stage_over_once()
    {
        var record = UserData.instance.stages[1];
        // Cleared first, so that the true found below can only come from the start of this stage.
        record.isPlayed = false;
        _stage.Start();
        Assert.False(_stage.StartCard.ActiveSelf);
        _stage.Host.Step();
        Assert.True(record.isPlayed && record.isUnlocked);
        // Read back from the disk, since a flag set only in memory would be lost with the game.
        Assert.Contains("\"isPlayed\":true", File.ReadAllText(_stage.SaveFilePath));

        _stage.Host.Step(3); // the card's time runs from this first frame: 0.375 s
        Assert.False(_stage.StartCard.ActiveSelf);
        _stage.Host.Step(); // 0.5 s: past the card's signal
        Assert.True(_stage.StartCard.ActiveSelf);
        Assert.False(_stage.Stage.view.playingItem!.ActiveSelf);
        _stage.Host.StepSeconds(1.25f); // 1.75 s: the first item is dealt to the table
        Assert.True(_stage.Stage.view.playingItem.ActiveSelf);
        Assert.Equal((PlayingMode.None, true), (GameState.instance!.playingMode, GameState.instance.isLockTouch));

        _stage.Host.StepSeconds(1f);
        Assert.False(_stage.Facilitator.gameStartObj!.ActiveSelf);
        Assert.Equal((PlayingMode.Temporary, false), (GameState.instance.playingMode, GameState.instance.isLockTouch));
        Assert.Empty(_stage.Log.Errors);
    }

    /// <summary>
    /// Sets the mode as the play would and expects the matching sequence one frame later. The mode
    /// reaches the controller through the playingMode dispatcher wired in BuildStage, and the
    /// controller reaches the screens through its gameFacilitator. PostProduction is the
    /// counter-case: a mode that opens neither screen.
    /// </summary>
    [Theory]
    [InlineData(PlayingMode.GameOver, true, false)]
    [InlineData(PlayingMode.Clear, false, true)]
    [InlineData(PlayingMode.PostProduction, false, false)]
    public void The_stage_controller_starts_the_end_sequence_of_its_mode(PlayingMode mode, bool isGameOver, bool isFinish)
    {
        _stage.Start();
        // 3 s are 24 frames, one more than the 23 after which the start card test finds the play
        // open, so the card can no longer change the mode.
        _stage.Host.StepSeconds(3f);

        GameState.instance!.playingMode = mode;
        _stage.Host.Step();

        Assert.Equal(isGameOver, _stage.Facilitator.gameOverObj!.ActiveSelf);
        Assert.Equal(isFinish, _stage.Facilitator.gameFinishObj!.ActiveSelf);
    }

    /// <summary>
    /// Runs both end sequences with and without a guest card in the way. With cardFrames 0 the
    /// screen must be open as soon as the call returns, without a step. With 3 it stays shut for
    /// three steps, is still shut when the flag drops, and opens on the fourth step.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    public void An_open_guest_card_holds_the_end_sequence_back_until_the_frame_after_it_closes(bool isFinish, int cardFrames)
    {
        _stage.Start();
        _stage.Host.StepSeconds(3f);
        var stage = UserData.instance.stages[1];
        // Set before the call, because the sequence looks at the flag from the moment it is asked
        // for.
        GlobalTmp.instance.isOpenedCharDlg = cardFrames > 0;

        if (isFinish) _stage.Facilitator.gameFinish();
        else _stage.Facilitator.gameOver();
        for (int i = 0; i < cardFrames; i++)
        {
            // The wait must hold back everything, not only the screens: the stage is not yet
            // recorded as cleared and the finish effect has not sounded.
            Assert.False(_stage.Facilitator.gameOverObj!.ActiveSelf || _stage.Facilitator.gameFinishObj!.ActiveSelf);
            Assert.False(stage.isCleared);
            Assert.DoesNotContain("finish", _stage.Effects);
            _stage.Host.Step();
        }
        GlobalTmp.instance.isOpenedCharDlg = false;
        if (cardFrames > 0)
        {
            // Lowering the flag opens nothing by itself; the waiting sequence notices it only when
            // the next frame runs.
            Assert.False(_stage.Facilitator.gameOverObj!.ActiveSelf || _stage.Facilitator.gameFinishObj!.ActiveSelf);
            _stage.Host.Step();
        }

        Assert.Equal(!isFinish, _stage.Facilitator.gameOverObj!.ActiveSelf);
        Assert.Equal(isFinish, _stage.Facilitator.gameFinishObj!.ActiveSelf);
        Assert.Equal(isFinish, stage.isCleared);
        // Counted rather than looked for, so that a finish started twice during the wait would
        // fail here.
        Assert.Equal(isFinish ? 1 : 0, _stage.Effects.Count(e => e == "finish"));
        if (isFinish) Assert.Equal(1f, _stage.Facilitator.gameFinishObj.GetComponent<TimelinePlayer>()!.RootSpeed);
    }
}

/// <summary>
/// A stage scene's frame without the stage itself: the state, a stand-in stage controller, the start card, the
/// game-over screen, the finish with its next button, the menu bar and shuffle banner, on a headless engine with the
/// real controllers and timelines, frames of 1/8 s, a recording sound device and a save folder of its own. The
/// progress position is Stage_002 (stage 1). Build, adjust, then <see cref="Start"/>.
/// </summary>
internal sealed class StageFrame : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary floating point, so sums such as 0.375 or 1.75 carry
    /// no rounding error and a timeline signal falls in the same frame on every run.
    /// </summary>
    public const float Frame = 0.125f;

    // Where the buttons sit, in screen pixels (y up) of the 1920 × 1080 overlay.
    public static readonly Vector2 ContinueAt = new(660f, 540f);
    /// <summary>
    /// The buttons are 200 wide, so at a spacing of 300 this one covers x 860 to 1060 and leaves a
    /// gap of 100 to each neighbour. A click at one centre cannot hit another.
    /// </summary>
    public static readonly Vector2 RestartAt = new(960f, 540f);
    public static readonly Vector2 CloseAt = new(1260f, 540f);
    public static readonly Vector2 NextAt = new(960f, 240f);

    /// <summary>
    /// Made by the field initializer, which runs before the constructor body, so the platform
    /// options can already name it. Dispose deletes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-test-").FullName;

    public StageFrame(bool hasMindMeter = true, bool hasResultDlg = false, bool hasBanner = true)
    {
        // The audio device and the host are given the same clock, so sound and frames advance
        // together.
        Clock = new SteppedClock { FrameLength = Frame };
        Device = new NullAudioDevice(Clock);
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Clock = Clock,
            Log = Log,
            Audio = Device,
            Files = new LocalFileSystem(),
            Platform = HeadlessHostOptions.TestPlatform(_folder),
            DataRoot = TestGame.DataRoot,
        });
        Host.Step();
        // Position 9 is Stage_002. The finish tests count from here: going on makes it 10 and
        // leads to Story_002b.
        UserData.instance._progress = 9;
        var engine = Host.Engine;
        Scene = engine.CreateScene("Stage_002");

        var gameState = new SceneObject("GameState", Scene).AddComponent<GameState>();
        var audio = new SceneObject("AudioManager", Scene);
        audio.AddComponent<AudioSource>();
        AudioManager = audio.AddComponent<AudioManager>();
        AudioManager.clips = new List<AudioClip?>(SoundFixture.Effects);
        // Comes after AudioManager, which BuildStage hands to the controller, and before the
        // dialogs, start card and finish, which take Stage in turn.
        Stage = BuildStage(gameState);
        var music = new SceneObject("Bgm", Scene);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.Clip = SoundFixture.Track;
        musicSource.Loop = true;
        Bgm = music.AddComponent<BgmManager>();

        var canvas = new SceneObject("Canvas", Scene);
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.ScreenOverlay;
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1920f, 1080f);
        Table = new SceneObject("Table", canvas.Transform);
        // A null gauge or banner stands for a stage without one, and the manager and the finish
        // must cope with it.
        MindMeter = hasMindMeter ? new SceneObject("MindMeter", canvas.Transform) : null;

        var menuBar = MenuBarPiece.Build(engine.Art, canvas.Transform, "MenuBar",
            [new("InfoBtn", "ui/icon_info.svg"), new("HomeBtn", "ui/icon_home.svg"), new("SoundBtn", "ui/icon_sound.svg")]);
        Banner = hasBanner ? BannerButtonPiece.Build(engine.Art, canvas.Transform, "ShuffleBanner", "ui/icon_shuffle.svg", null, 0.3f) : null;
        var shuffle = DialogPiece.Build(engine.Art, canvas.Transform, "ShuffleDlg", new Vector2(600f, 400f));
        ShuffleDlg = shuffle.Root.AddComponent<ShuffleDlg>();
        ShuffleDlg.dialog = shuffle.Animator;
        ShuffleDlg.itemController = Stage;
        ShuffleDlg.audioManager = AudioManager;

        Manager = new SceneObject("GameManager", Scene).AddComponent<GameManager>();
        Manager.menuBarObj = menuBar.Root;
        Manager.menuBar = menuBar.Animator;
        Manager.shuffleBannerBtnObj = Banner?.Root;
        Manager.shuffleBannerBtn = Banner?.Animator;
        Manager.shuffleDlg = ShuffleDlg;
        Manager.audioManager = AudioManager;
        // Wired by hand, as the scene data would do it; without it the manager would not hear that
        // the shuffle dialog has closed.
        shuffle.Animator.onClosed.AddListener(Manager.shuffleDlg_Closed);
        Manager.infoDlg = Dialog<InformationDlg>(canvas.Transform, "InformationDlg", (d, a) => d.dialog = a);
        Manager.homeDlg = Dialog<HomeDlg>(canvas.Transform, "HomeDlg", (d, a) => d.dialog = a);
        Manager.soundDlg = Dialog<SoundDlg>(canvas.Transform, "SoundDlg", (d, a) => d.dialog = a);
        Manager.focusCameraBg = new SceneObject("FocusCameraBg", canvas.Transform).AddComponent<UiImage>();
        Manager.dialogCanvases = [new SceneObject("DialogCanvas", Scene).AddComponent<UiGroup>(), new SceneObject("MenuCanvas", Scene).AddComponent<UiGroup>()];
        gameState.heartN_dispatcher.AddListener(Manager.receive_heartN);
        gameState.isEnableUI_dispatcher.AddListener(Manager.receive_isEnableUI);

        // The builders below read Stage, Manager, Table, MindMeter and Bgm, so those have to be
        // set by now. Controller and facilitator refer to each other, which is why the link back
        // is made only after the facilitator exists.
        Facilitator = new SceneObject("GameFacilitator", Scene).AddComponent<GameFacilitator>();
        Facilitator.audioManager = AudioManager;
        Facilitator.gameStartObj = BuildStartCard(canvas.Transform);
        Facilitator.gameOverObj = BuildGameOver(canvas.Transform);
        Facilitator.gameFinishObj = BuildFinish(canvas.Transform, hasResultDlg);
        Stage.gameFacilitator = Facilitator;
        Fade = FadeCoverPiece.Build(engine.Art, Scene, covered: false);
        Finish.fadeColor = Fade.Animator;
        // The listener hears the end of every fade-out on this cover, whoever began it, so the
        // finish itself has to tell its own from others.
        Fade.Animator.onFadeOut.AddListener(Finish.fadeOutFinished);

        // Drops what building the scene logged, so that assertions on the log see only what comes
        // after.
        Log.Clear();
    }

    public HeadlessHost Host { get; }
    public SteppedClock Clock { get; }
    public NullAudioDevice Device { get; }
    public CapturingLog Log { get; } = new();
    public Nokuru.Host.Scene.Scene Scene { get; }
    public AudioManager AudioManager { get; }
    public ItemController Stage { get; }
    public Transform StageT => Stage.stageTransform!;
    public BgmManager Bgm { get; }
    public SceneObject Table { get; }
    public SceneObject? MindMeter { get; }
    public BannerButtonPiece? Banner { get; }
    public ShuffleDlg ShuffleDlg { get; }
    public GameManager Manager { get; }
    public GameFacilitator Facilitator { get; }
    /// <summary>
    /// Filled by the Build methods that the constructor calls, hence the null! until then. Result
    /// alone may stay null, when no result dialog was asked for.
    /// </summary>
    public SceneObject StartCard { get; private set; } = null!;
    public GameOverScreen GameOver { get; private set; } = null!;
    public GameFinishScreen Finish { get; private set; } = null!;
    public ResultDlg? Result { get; private set; }
    public FadeCoverPiece Fade { get; }
    public string SaveFilePath => _folder + "/userData.json";

    /// <summary>The effects played so far, by name.</summary>
    public IReadOnlyList<string> Effects => Device.Played.Where(p => !p.Loop).Select(p => p.Clip.Name).ToList();

    /// <summary>Makes the scene the running one: its components are created, the start card begins.</summary>
    public void Start() => Host.Engine.ActivateScene(Scene);

    /// <summary>A press and a release at <paramref name="screen"/>, one frame each.</summary>
    public void Click(Vector2 screen)
    {
        // The press and the release fall in separate frames, so the button sees the pointer go
        // down before it comes up.
        Host.Input.MouseMove(screen);
        Host.Input.MouseDown(screen);
        Host.Step();
        Host.Input.MouseUp(screen);
        Host.Step();
    }

    /// <summary>
    /// Turns seconds into a frame limit, dropping any part of a frame: the default 10 s allow 80
    /// frames.
    /// </summary>
    public bool StepUntil(Func<bool> condition, float seconds = 10f) => Host.StepUntil(condition, (int)(seconds / Frame));

    /// <summary>
    /// The stage controller on a 10 × 5 picture with two items of the stage's own names, a table along the left edge
    /// with a one-unit slot, a close-up camera and the main camera; bound to the state as a stage scene binds it.
    /// </summary>
    private ItemController BuildStage(GameState gameState)
    {
        var camera = new SceneObject("Main Camera", Scene).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 5f;
        camera.IsMain = true;
        var screen = new SceneObject("Screen", Scene).AddComponent<UiRect>();
        // Matches the camera's view: an orthographic size of 5 is half the height, so 10 units
        // high and 1920 × 10 / 1080, about 17.8, wide.
        screen.SizeDelta = new Vector2(1920f * 10f / 1080f, 10f);
        var table = UiParts.Rect("Table", screen.Transform, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(5f, 0f), Vector2.Zero);
        var slot = new SceneObject("Slot", table.Transform).AddComponent<UiRect>();
        slot.SizeDelta = Vector2.One;
        var focus = new SceneObject("FocusCamera", Scene);
        focus.AddComponent<Camera>();
        var focusCamera = focus.AddComponent<FocusCamera>();
        focus.SetActive(false);
        var templates = new SceneObject("Templates", Scene);
        // Inactive, so the items built beneath it stay out of the scene as templates.
        templates.SetActive(false);

        var stage = new SceneObject("ItemController", Scene).AddComponent<ItemController>();
        stage.stageTransform = new SceneObject("Stage", Scene).Transform;
        stage.tableRectT = table;
        stage.onTableRectT = slot;
        stage.focusCamera = focusCamera;
        stage.audioManager = AudioManager;
        stage.stageData.bgSize = new Vector2(10f, 5f);
        // The names come from the stage's own record, so that the controller's items and the saved
        // ones agree. The two lie at x 0 and 1.
        foreach (var (item, i) in UserData.instance.stages[1].itemDic.Take(2).Select((item, i) => (item, i)))
        {
            var obj = new SceneObject("item_" + item.spriteName, templates.Transform);
            obj.Transform.LocalPosition = new Vector3(i, 0f, 0.5f);
            var renderer = new SceneObject("Sprite", obj.Transform).AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite.Whole(item.spriteName, new ArtTexture("test/square.svg", 100f, 100f), new Vector2(0.5f));
            var components = obj.AddComponent<ItemComponents>();
            components.spriteRenderer = renderer;
            components.itemUpdator = obj.AddComponent<ItemUpdator>();
            obj.AddComponent<BoxCollider2D>().Size = Vector2.One;
            stage.stageData.itemTemplates.Add(obj);
        }
        // These two links carry state changes to the controller; the end sequence test depends on
        // the first.
        gameState.playingMode_dispatcher.AddListener(stage.receive_playingMode);
        gameState.heartN_dispatcher.AddListener(stage.receive_heartN);
        return stage;
    }

    private SceneObject BuildStartCard(Transform canvas)
    {
        var obj = new SceneObject("GameStart", canvas);
        // Made inactive before its components are added, so the timeline does not run until the
        // facilitator switches the object on.
        obj.SetActive(false);
        obj.AddComponent<TimelinePlayer>().TimelineName = "start_card";
        StartCard = new SceneObject("Card", obj.Transform);
        StartCard.SetActive(false);
        var screen = obj.AddComponent<GameStartScreen>();
        screen.cardObj = StartCard;
        screen.itemController = Stage;
        obj.GetComponent<TimelinePlayer>()!.SetBinding("Stage", Stage.SceneObject);
        return obj;
    }

    private SceneObject BuildGameOver(Transform canvas)
    {
        var obj = UiParts.Fill("GameOver", canvas).SceneObject;
        obj.SetActive(false);
        obj.AddComponent<AnimationController>().ControllerName = "game_over";
        UiParts.Fill("Cover", obj.Transform).SceneObject.AddComponent<UiImage>();
        var panel = UiParts.Fill("Panel", obj.Transform);
        // Assigned before the buttons, because a method group such as GameOver.clickedContinueBtn
        // takes hold of the instance when the button is built. The lambda for the advert button
        // reads GameOver only when clicked.
        GameOver = obj.AddComponent<GameOverScreen>();
        GameOver.audioManager = AudioManager;
        GameOver.bgmManager = Bgm;
        GameOver.advertisingBtnObj = Button("AdvertisingBtn", panel.Transform, new Vector2(960f, 240f), () => GameOver.rewardContinue());
        GameOver.advertisingBtnObj.SetActive(false);
        GameOver.continueBtnObj = Button("ContinueBtn", panel.Transform, ContinueAt, GameOver.clickedContinueBtn);
        GameOver.restartBtnObj = Button("RestartBtn", panel.Transform, RestartAt, GameOver.clickedRestartBtn);
        GameOver.closeBtnObj = Button("CloseBtn", panel.Transform, CloseAt, GameOver.clickedCloseBtn);
        return obj;
    }

    private SceneObject BuildFinish(Transform canvas, bool hasResultDlg)
    {
        var obj = UiParts.Fill("GameFinish", canvas).SceneObject;
        obj.SetActive(false);
        obj.AddComponent<TimelinePlayer>().TimelineName = "finish";
        var title = new SceneObject("Title", obj.Transform);
        title.SetActive(false);
        Finish = obj.AddComponent<GameFinishScreen>();
        Finish.nextBtnObj = Button("NextBtn", obj.Transform, NextAt, Finish.clickedNextBtn);
        Finish.nextBtnObj.AddComponent<UiGroup>();
        // Hidden at first; the finish brings it up while its timeline runs.
        Finish.nextBtnObj.SetActive(false);
        Finish.titleObj = title;
        Finish.gameManager = Manager;
        Finish.tableObj = Table;
        Finish.mindMeterObj = MindMeter;
        Finish.itemController = Stage;
        // Left null otherwise, and that decides where the next button leads: to the dialog, or by
        // a fade-out to the next scene.
        if (hasResultDlg) Finish.resultDlg = Result = new SceneObject("ResultDlg", Scene).AddComponent<ResultDlg>();
        return obj;
    }

    /// <summary>A 200-unit square button centred at <paramref name="screen"/>.</summary>
    private static SceneObject Button(string name, Transform parent, Vector2 screen, Action clicked)
    {
        // Anchored at the canvas's lower left corner, so the position equals the screen pixels a
        // test clicks at.
        var rect = UiParts.Box(name, parent, Vector2.Zero, UiParts.Centre, new Vector2(200f), screen);
        rect.SceneObject.AddComponent<UiImage>();
        rect.SceneObject.AddComponent<UiButton>().OnClick.AddListener(clicked);
        return rect.SceneObject;
    }

    /// <summary>
    /// Builds one dialog and lets the caller tie the animator to it, since each dialog type
    /// declares its own dialog field and Component offers none in common. It needs Host to be set.
    /// </summary>
    private T Dialog<T>(Transform canvas, string name, Action<T, DialogAnimator> wire) where T : Component, new()
    {
        var piece = DialogPiece.Build(Host.Engine.Art, canvas, name, new Vector2(600f, 400f));
        var dialog = piece.Root.AddComponent<T>();
        wire(dialog, piece.Animator);
        return dialog;
    }

    public void Dispose()
    {
        // The host goes first, so that nothing it runs still uses the save folder when that is
        // deleted.
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
