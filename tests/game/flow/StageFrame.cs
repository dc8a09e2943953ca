/*
 * Wires a small playable stage scene for the flow tests. The constructor builds it in dependency
 * order: the helpers read properties that earlier statements filled, so moving a block can hand on
 * a null without a compile error. In play, GameState's dispatchers notify the item controller and
 * the game manager, the item controller holds the facilitator, and the facilitator holds the start
 * card, game-over and finish objects; the finish screen holds the fade cover, whose fade-out calls
 * back into it. Tests adjust the properties between construction and Start, then step Game, whose
 * disposal ends the frame.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Rewards;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Physics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;
using Nokuru.Host.Ui;
using Nokuru.Tests.Game.Ui;

namespace Nokuru.Tests.Game.Flow;

/// <summary>
/// A stage scene's frame without the stage itself: the state, a stand-in stage controller, the start card, the
/// game-over screen, the finish with its next button, the menu bar and shuffle banner, on a game fixture with frames
/// of 1/8 s. The progress position is Stage_002 (stage 1). Build, adjust, then <see cref="Start"/>.
/// </summary>
internal sealed class StageFrame : IDisposable
{
    /// <summary>
    /// With hasMindMeter or hasBanner false the property stays null and the finish screen or the
    /// manager is handed null; hasResultDlg adds a result dialog to the finish, and Result is null
    /// without it.
    /// </summary>
    public StageFrame(bool hasMindMeter = true, bool hasResultDlg = false, bool hasBanner = true)
    {
        // The position is set before anything is built; the fixture already exists here, because
        // the Game initializer runs before the constructor body.
        UserData.instance._progress = 9;
        var engine = Game.Engine;
        Scene = engine.CreateScene("Stage_002");

        var gameState = new SceneObject("GameState", Scene).AddComponent<GameState>();
        // Made before the stage, to which BuildStage gives this AudioManager, and before the
        // shuffle dialog, manager, facilitator and game-over screen that share it.
        AudioManager = SoundParts.AudioManager(scene: Scene);
        Stage = BuildStage(gameState);
        Bgm = SoundParts.Bgm(Scene);

        var canvas = new SceneObject("Canvas", Scene);
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.ScreenOverlay;
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1920f, 1080f);
        // Not the table the stage uses: BuildStage makes its own Table rect under Screen, while
        // this one goes to the finish screen as tableObj.
        Table = new SceneObject("Table", canvas.Transform);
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
        // Closing is reported by the animator, not by the dialog component, so the manager hears
        // of it through this listener.
        shuffle.Animator.onClosed.AddListener(Manager.shuffleDlg_Closed);
        Manager.infoDlg = Dialog<InformationDlg>(canvas.Transform, "InformationDlg", (d, a) => d.dialog = a);
        Manager.homeDlg = Dialog<HomeDlg>(canvas.Transform, "HomeDlg", (d, a) => d.dialog = a);
        Manager.soundDlg = Dialog<SoundDlg>(canvas.Transform, "SoundDlg", (d, a) => d.dialog = a);
        Manager.focusCameraBg = new SceneObject("FocusCameraBg", canvas.Transform).AddComponent<UiImage>();
        Manager.dialogCanvases = [new SceneObject("DialogCanvas", Scene).AddComponent<UiGroup>(), new SceneObject("MenuCanvas", Scene).AddComponent<UiGroup>()];
        // The stage already listens to the heart count from BuildStage, so one change of heartN
        // reaches both the stage and the manager.
        gameState.heartN_dispatcher.AddListener(Manager.receive_heartN);
        gameState.isEnableUI_dispatcher.AddListener(Manager.receive_isEnableUI);

        Facilitator = new SceneObject("GameFacilitator", Scene).AddComponent<GameFacilitator>();
        Facilitator.audioManager = AudioManager;
        Facilitator.gameStartObj = BuildStartCard(canvas.Transform);
        Facilitator.gameOverObj = BuildGameOver(canvas.Transform);
        // Needs Manager, Table, MindMeter and Stage, and sets Finish, which the fade wiring below
        // uses.
        Facilitator.gameFinishObj = BuildFinish(canvas.Transform, hasResultDlg);
        Stage.gameFacilitator = Facilitator;
        // Starts uncovered, so the fade hides nothing at first; the finish screen gets its
        // animator and is called back through onFadeOut.
        Fade = FadeCoverPiece.Build(engine.Art, Scene, covered: false);
        Finish.fadeColor = Fade.Animator;
        Fade.Animator.onFadeOut.AddListener(Finish.fadeOutFinished);

        // Drops what building logged, so a test's look at the log starts with its own run.
        Game.Log.Clear();
    }

    public GameFixture Game { get; } = new(GameFixtureOptions.EighthFrames);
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
    /// Set by the Build helpers, not in the constructor body itself, hence the private setter and
    /// null! where a get-only property would not compile.
    /// </summary>
    public SceneObject StartCard { get; private set; } = null!;
    public GameOverScreen GameOver { get; private set; } = null!;
    public GameFinishScreen Finish { get; private set; } = null!;
    public ResultDlg? Result { get; private set; }
    public FadeCoverPiece Fade { get; }

    /// <summary>Makes the scene the running one: its components are created, the start card begins.</summary>
    public void Start() => Game.Activate(Scene);

    /// <summary>Steps until <paramref name="condition"/> holds, failing after <paramref name="seconds"/> of frames.</summary>
    public int StepUntil(Func<bool> condition, float seconds = 10f,
        [CallerArgumentExpression(nameof(condition))] string awaited = "") =>
        Game.StepUntil(condition, (int)(seconds / GameFixture.EighthSecond), awaited);

    /// <summary>
    /// The stage controller on a 10 × 5 picture with two items of the stage's own names, a table along the left edge
    /// with a one-unit slot, a close-up camera and the main camera; bound to the state as a stage scene binds it.
    /// </summary>
    private ItemController BuildStage(GameState gameState)
    {
        // The screen rect below is 1920 * 10 / 1080, about 17.78, by 10 units: the 16:9 view of a
        // camera whose orthographic size, half its height, is 5.
        var camera = new SceneObject("Main Camera", Scene).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 5f;
        camera.IsMain = true;
        var screen = new SceneObject("Screen", Scene).AddComponent<UiRect>();
        screen.SizeDelta = new Vector2(1920f * 10f / 1080f, 10f);
        var table = UiParts.Rect("Table", screen.Transform, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(5f, 0f), Vector2.Zero);
        var slot = new SceneObject("Slot", table.Transform).AddComponent<UiRect>();
        slot.SizeDelta = Vector2.One;
        var focus = new SceneObject("FocusCamera", Scene);
        focus.AddComponent<Camera>();
        var focusCamera = focus.AddComponent<FocusCamera>();
        focus.SetActive(false);
        var templates = new SceneObject("Templates", Scene);
        // Items hang under an inactive parent, so they are inactive in the hierarchy though none
        // is switched off itself, and serve as patterns rather than as items in play.
        templates.SetActive(false);

        var stage = new SceneObject("ItemController", Scene).AddComponent<ItemController>();
        stage.stageTransform = new SceneObject("Stage", Scene).Transform;
        stage.tableRectT = table;
        stage.onTableRectT = slot;
        stage.focusCamera = focusCamera;
        stage.audioManager = AudioManager;
        stage.stageData.bgSize = new Vector2(10f, 5f);
        foreach (var (item, i) in UserData.instance.stages[1].itemDic.Take(2).Select((item, i) => (item, i)))
        {
            var obj = new SceneObject("item_" + item.spriteName, templates.Transform);
            // The items sit at x 0 and 1, one unit apart, which is also their colliders' width, so
            // the two meet without overlapping.
            obj.Transform.LocalPosition = new Vector3(i, 0f, 0.5f);
            var renderer = new SceneObject("Sprite", obj.Transform).AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite.Whole(item.spriteName, new ArtTexture("test/square.svg", 100f, 100f), new Vector2(0.5f));
            var components = obj.AddComponent<ItemComponents>();
            components.spriteRenderer = renderer;
            components.itemUpdator = obj.AddComponent<ItemUpdator>();
            obj.AddComponent<BoxCollider2D>().Size = Vector2.One;
            stage.stageData.itemTemplates.Add(obj);
        }
        gameState.playingMode_dispatcher.AddListener(stage.receive_playingMode);
        gameState.heartN_dispatcher.AddListener(stage.receive_heartN);
        return stage;
    }

    private SceneObject BuildStartCard(Transform canvas)
    {
        var obj = new SceneObject("GameStart", canvas);
        // Switched off before its components are added and returned that way; the facilitator
        // holds it as gameStartObj. The card below has its own switch, so activating this object
        // does not by itself show the card.
        obj.SetActive(false);
        obj.AddComponent<TimelinePlayer>().TimelineName = "start_card";
        StartCard = new SceneObject("Card", obj.Transform);
        StartCard.SetActive(false);
        var screen = obj.AddComponent<GameStartScreen>();
        screen.cardObj = StartCard;
        screen.itemController = Stage;
        // The timeline's Stage name is bound to the object carrying the ItemController, not to
        // StageT, whose object is also called Stage.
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
        // Assigned before the buttons: a method group such as GameOver.clickedContinueBtn takes
        // its target at once and fails on null, while the lambda for rewardContinue reads GameOver
        // at the click.
        GameOver = obj.AddComponent<GameOverScreen>();
        GameOver.audioManager = AudioManager;
        GameOver.bgmManager = Bgm;
        GameOver.advertisingBtnObj = Button("AdvertisingBtn", panel.Transform, new Vector2(960f, 240f), () => GameOver.rewardContinue());
        GameOver.advertisingBtnObj.SetActive(false);
        // Three 200-unit buttons in a row, centred at x 660, 960 and 1260, leave 100 units between
        // neighbours, so a click at one centre cannot land on another.
        GameOver.continueBtnObj = Button("ContinueBtn", panel.Transform, new Vector2(660f, 540f), GameOver.clickedContinueBtn);
        GameOver.restartBtnObj = Button("RestartBtn", panel.Transform, new Vector2(960f, 540f), GameOver.clickedRestartBtn);
        GameOver.closeBtnObj = Button("CloseBtn", panel.Transform, new Vector2(1260f, 540f), GameOver.clickedCloseBtn);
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
        Finish.nextBtnObj = Button("NextBtn", obj.Transform, new Vector2(960f, 240f), Finish.clickedNextBtn);
        Finish.nextBtnObj.AddComponent<UiGroup>();
        Finish.nextBtnObj.SetActive(false);
        Finish.titleObj = title;
        Finish.gameManager = Manager;
        Finish.tableObj = Table;
        Finish.mindMeterObj = MindMeter;
        Finish.itemController = Stage;
        // Placed at the root of the scene rather than on the canvas, and without a dialog animator
        // wired to it.
        if (hasResultDlg) Finish.resultDlg = Result = new SceneObject("ResultDlg", Scene).AddComponent<ResultDlg>();
        return obj;
    }

    /// <summary>A 200-unit square button centred at <paramref name="screen"/>.</summary>
    private static SceneObject Button(string name, Transform parent, Vector2 screen, Action clicked)
    {
        var rect = UiParts.Box(name, parent, Vector2.Zero, UiParts.Centre, new Vector2(200f), screen);
        rect.SceneObject.AddComponent<UiImage>();
        rect.SceneObject.AddComponent<UiButton>().OnClick.AddListener(clicked);
        return rect.SceneObject;
    }

    /// <summary>
    /// T is known just as a Component here, so the caller's lambda stores the animator in the field
    /// of its own dialog type. The piece itself is not kept; the component on its root is what the
    /// manager gets.
    /// </summary>
    private T Dialog<T>(Transform canvas, string name, Action<T, DialogAnimator> wire) where T : Component, new()
    {
        var piece = DialogPiece.Build(Game.Engine.Art, canvas, name, new Vector2(600f, 400f));
        var dialog = piece.Root.AddComponent<T>();
        wire(dialog, piece.Animator);
        return dialog;
    }

    public void Dispose() => Game.Dispose();
}
