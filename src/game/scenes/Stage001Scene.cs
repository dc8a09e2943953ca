/*
 * Composes one playable stage as a tree of scene objects and wires them together; the play itself
 * runs in the components created here. Build goes from the ground up: state and sound, cameras,
 * the stage record with its picture, the ItemController with its table and effects, then the
 * canvas with the GameManager, the GameFacilitator and their dialogs and screens. Clicks travel
 * from the buttons to the manager, the controller or a dialog. Changes of GameState travel through
 * its dispatchers, which are bound near the end, once their receivers exist.
 */
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Scenes.Stage;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes;

/// <summary>
/// The first stage, the town square: the picture's four layers and its background guests under the stage root, the
/// main camera and the close-up camera whose picture shows on the table, the item table with hearts, slot, mind
/// meter and card stack, the score badges, particles and carrier bird, the start card, the game-over and finish
/// screens, the menu bar with information, home and sound, the shuffle tab with its dialog, the guest card, the
/// state with its event bindings, and the stage's sounds and music. The finish fades on to the progress's next scene.
/// </summary>
public sealed class Stage001Scene : ISceneBuilder
{
    /// <summary>
    /// Selects the record and labels the data and the error message. The stage's number and name
    /// come from text keys written out in Build, so they do not follow a change here.
    /// </summary>
    public const string STAGE_NAME = "Stage_001";
    internal static readonly Vector2 ReferenceResolution = new(1920f, 1080f);
    private static readonly Color Sky = Color.FromHex("#CFE8F5");

    /// <summary>
    /// Order matters wherever one part takes another: the render texture comes before the camera
    /// and the table that share it, the controller before the effects and the start card, and the
    /// fade cover before the home dialog and the finish screen.
    /// </summary>
    public void Build(Engine engine, Scene scene)
    {
        var art = engine.Art;
        var texts = GameTexts.instance;
        var sounds = GameSounds.of(engine);

        var state = new SceneObject("GameState", scene).AddComponent<GameState>();
        var effects = new SceneObject("AudioManager", scene);
        effects.AddComponent<AudioSource>();
        var audioManager = effects.AddComponent<AudioManager>();
        sounds.fill(audioManager);
        var music = new SceneObject("Bgm", scene);
        var bgmSource = music.AddComponent<AudioSource>();
        // The source gets the stage track before BgmManager joins it on the same object. Later the
        // sound dialog takes the source itself, and the game-over screen takes the manager.
        sounds.fill(bgmSource, GameSounds.TRACK_STAGE);
        var bgm = music.AddComponent<BgmManager>();

        var mainCamera = MainCamera(scene);
        // The casts bind before the multiplication, so each side is cut to a whole number and then
        // doubled: a side of 300.5 would give 600, not 601. The close-up camera draws into this
        // texture and the table shows it, so both must be given the same object.
        var closeUpTexture = new RenderTexture((int)StageTablePiece.CloseUpSize.X * 2, (int)StageTablePiece.CloseUpSize.Y * 2);
        var focus = CloseUpCamera(scene, closeUpTexture);

        var record = StageRecord.read(STAGE_NAME);
        // Without a usable record the scene is still built in full: the controller gets an empty
        // StageData, Layers adds no picture, and the error is logged as the last step of Build.
        var data = record == null ? new StageData() : StageRecordLoader.build(record, scene, STAGE_NAME);
        var stage = new SceneObject("Stage", scene);
        Layers(art, stage.Transform, record);

        var controller = new SceneObject("ItemController", scene).AddComponent<ItemController>();
        controller.stageTransform = stage.Transform;
        controller.stageData = data;
        controller.focusCamera = focus;
        controller.audioManager = audioManager;
        controller.easeInOutCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        // This curve and the ease-in below mirror each other: ease-out has covered 0.9 of the way
        // at 0.618 of the time, ease-in only 0.1 at 0.382, which is 1 - 0.618. Moving the middle
        // point of one means moving the other to keep the pair symmetrical.
        controller.easeOutCurve = Curve.FromPoints(TangentMode.Smooth, (0f, 0f), (0.618f, 0.9f), (1f, 1f));
        controller.easeInCurve = Curve.FromPoints(TangentMode.Smooth, (0f, 0f), (0.382f, 0.1f), (1f, 1f));
        controller.getCharCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

        var table = StageTablePiece.Build(art, scene, mainCamera, closeUpTexture);
        controller.tableRectT = table.Table;
        controller.onTableRectT = table.Slot;
        controller.heartObjs = table.Hearts;
        controller.heartStayTs = table.HeartStays;
        controller.heartCreateT = table.HeartCreate;
        // The count is read straight from the state because the heartN listeners are added only at
        // the end of Build; without this call the table would not be told the starting number
        // here.
        table.showHearts(state.heartN);
        controller.cardObjs = table.Cards;
        controller.mindMeter = table.Meter;
        table.CloseUpButton.OnClick.AddListener(controller.clickedFocusCameraBg);

        // The piece takes the controller as an argument and returns the objects it made, which go
        // back into the controller's fields, so the controller has to exist first.
        var shown = StageEffectsPiece.Build(art, texts, scene, mainCamera, controller);
        controller.effectObjs = shown.Effects;
        controller.particleTemplates = shown.Particles;
        controller.nyantalzzoneObj = shown.Carrier;

        var canvasObject = new SceneObject("Canvas", scene);
        canvasObject.AddComponent<Canvas>().RenderMode = RenderMode.ScreenOverlay;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        // 1778 × 1000 has the same shape as ReferenceResolution to within rounding (both about
        // 1.778), but its units are larger. Positions and sizes on this canvas are therefore not
        // interchangeable with ones measured for 1920 × 1080.
        scaler.ReferenceResolution = new Vector2(1778f, 1000f);
        scaler.MatchWidthOrHeight = 1f;
        var canvas = canvasObject.Transform;
        // The menu, the tab and the dialogs go dead while the play has the input; the screens do not.
        var menus = UiParts.Fill("Menus", canvas);
        // The group reaches what hangs under Menus, so the parent handed to a builder decides
        // whether its part goes dead with the rest. Pass menus.Transform for that, or canvas to
        // stay outside.
        var menuGroup = menus.SceneObject.AddComponent<UiGroup>();

        var manager = new SceneObject("GameManager", scene).AddComponent<GameManager>();
        manager.audioManager = audioManager;
        manager.focusCameraBg = table.CloseUpBg;

        var facilitator = new SceneObject("GameFacilitator", scene).AddComponent<GameFacilitator>();
        facilitator.audioManager = audioManager;
        // The controller reaches the facilitator through this field. The facilitator's own start,
        // game-over and finish objects are filled in separately, as each screen is built.
        controller.gameFacilitator = facilitator;
        facilitator.gameStartObj = StageScreensPiece.StartCard(art, canvas, controller,
            texts.get("stage.001.number"), texts.get("stage.001.name"));

        Menu(art, menus.Transform, manager);
        Shuffle(art, menus.Transform, texts, manager, controller, audioManager);
        manager.infoDlg = Information(art, menus.Transform, texts, audioManager);
        manager.soundDlg = SoundDialogPiece.Build(art, menus.Transform, texts.get("sound.title"), audioManager, bgmSource).SoundDlg;
        // One cover serves both the home dialog and the finish screen, and both add a listener to
        // its onFadeOut. A finished fade-out is thus reported to both, whichever of them started
        // it; bear that in mind when changing either handler.
        var cover = FadeCoverPiece.Build(art, scene, covered: false, referenceResolution: ReferenceResolution);
        manager.homeDlg = Home(art, menus.Transform, texts, audioManager, cover.Animator);
        // A single group is enough for the menu bar, the shuffle tab and the shuffle, information,
        // sound and home dialogs, as they share the Menus parent. The guest card is built on the
        // canvas and is not covered.
        manager.dialogCanvases = [menuGroup];
        controller.charDlg = new CharCard(GuestCard(art, canvas, texts, audioManager));

        facilitator.gameOverObj = StageScreensPiece.GameOver(art, canvas, texts, audioManager, bgm).SceneObject;
        var finish = StageScreensPiece.Finish(art, canvas, texts.get("finish.title"), texts.get("finish.next"));
        // The finish screen gets the table, the meter, the controller and the cover by hand, so
        // those have to be built before it.
        finish.gameManager = manager;
        finish.tableObj = table.Root;
        finish.mindMeterObj = table.MeterObj;
        finish.itemController = controller;
        finish.fadeColor = cover.Animator;
        cover.Animator.onFadeOut.AddListener(finish.fadeOutFinished);
        facilitator.gameFinishObj = finish.SceneObject;

        // Bound once the receivers and their fields are set, so a handler never runs against a
        // half-built scene. A state change made earlier in Build would not reach them. The heart
        // count has two receivers, the controller and the manager.
        state.isEnableUI_dispatcher.AddListener(manager.receive_isEnableUI);
        state.playingMode_dispatcher.AddListener(controller.receive_playingMode);
        state.heartN_dispatcher.AddListener(controller.receive_heartN);
        state.heartN_dispatcher.AddListener(manager.receive_heartN);
        if (record == null) DebugLog.Error($"Stage001Scene: {STAGE_NAME} has no usable record; the stage is empty.");
    }

    // The picture is drawn by the main camera; the close-up camera sees the picture and the target copies only.
    private static Camera MainCamera(Scene scene)
    {
        var obj = new SceneObject("Main Camera", scene);
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Sky;
        // Shifting 1 by the layer's number sets that layer's bit, and the complement keeps every
        // other one: for layer 8, bit 8 alone is cleared. Objects on FocusCameraOnly are thereby
        // left out of the main view, and the close-up camera does the same with MainCameraOnly.
        camera.CullingMask = ~(1 << RenderLayers.NameToLayer("FocusCameraOnly"));
        return camera;
    }

    private static FocusCamera CloseUpCamera(Scene scene, RenderTexture texture)
    {
        var obj = new SceneObject("FocusCamera", scene);
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.TargetTexture = texture;
        camera.Depth = -1f;
        camera.BackgroundColor = Sky;
        camera.CullingMask = ~(1 << RenderLayers.NameToLayer("MainCameraOnly"));
        var focus = obj.AddComponent<FocusCamera>();
        // The object is switched off only after both components are on it, so the close-up starts
        // inactive. The returned FocusCamera is the handle the controller keeps for it.
        obj.SetActive(false);
        return focus;
    }

    // Farthest first; every layer is the whole picture, centred on the stage's origin.
    private static void Layers(ArtLibrary art, Transform stage, StageRecord? record)
    {
        // No record or no layer list gives an empty array and no objects. The sort is stable, so
        // layers with equal z keep the record's order. With z values 3, 0 and 1 the sorted order
        // is 3, 1, 0, which get sorting orders 0, 1 and 2: the layer with the smallest z, nearest
        // the camera at -10, is drawn last and lies on top.
        var layers = (record?.layers ?? []).OrderByDescending(l => l.z).ToArray();
        for (int i = 0; i < layers.Length; i++)
        {
            var obj = new SceneObject("Bg" + i, stage);
            obj.Transform.LocalPosition = new Vector3(0f, 0f, layers[i].z);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = art.GetSprite(layers[i].art, UiParts.Centre);
            renderer.SortingLayerName = "Background";
            renderer.SortingOrder = i;
        }
    }

    // The title's caramel column in the upper right corner: menu, then information, home and sound.
    private static void Menu(ArtLibrary art, Transform canvas, GameManager manager)
    {
        var menu = MenuBarPiece.Build(art, canvas, "MenuBar",
            [new("menu_infoBtn", "ui/icon_info.svg"), new("menu_homeBtn", "ui/icon_home.svg"), new("menu_soundBtn", "ui/icon_sound.svg")]);
        menu.MenuButton.OnClick.AddListener(manager.menu_menuBtnClicked);
        // Entries are picked by position, which must match the list passed above: 0 is
        // information, 1 home, 2 sound. Reordering that list without these lines would send clicks
        // to the wrong handler.
        menu.Entries[0].OnClick.AddListener(manager.menu_infoBtnClicked);
        menu.Entries[1].OnClick.AddListener(manager.menu_homeBtnClicked);
        menu.Entries[2].OnClick.AddListener(manager.menu_soundBtnClicked);
        manager.menuBarObj = menu.Root;
        manager.menuBar = menu.Animator;
    }

    // The tab slides in over the picture's lower right; a shuffle costs a heart, so the dialog asks first.
    private static void Shuffle(ArtLibrary art, Transform canvas, GameTexts texts, GameManager manager, ItemController controller, AudioManager audioManager)
    {
        var banner = BannerButtonPiece.Build(art, canvas, "ShuffleBanner", "ui/icon_shuffle.svg", texts.get("shuffle.title"), 0.26f);
        banner.Button.OnClick.AddListener(manager.shuffleBannerBtnClicked);
        manager.shuffleBannerBtnObj = banner.Root;
        manager.shuffleBannerBtn = banner.Animator;

        var dialog = DialogPiece.Build(art, canvas, "ShuffleDlg", new Vector2(640f, 440f), texts.get("shuffle.title"));
        var shuffle = dialog.Root.AddComponent<ShuffleDlg>();
        shuffle.dialog = dialog.Animator;
        shuffle.itemController = controller;
        shuffle.audioManager = audioManager;
        // The close button is optional in a dialog, hence the null check. It shares its handler
        // with the No button, so both ways of declining take one path. Here the clicks go to the
        // manager, whereas the home and information dialogs handle their own.
        dialog.CloseButton?.OnClick.AddListener(manager.shuffleDlg_noBtnClicked);
        dialog.Animator.onClosed.AddListener(manager.shuffleDlg_Closed);
        var message = UiParts.Box("Message", dialog.Content.Transform, UiParts.Centre, UiParts.Centre, new Vector2(540f, 120f), new Vector2(0f, 60f));
        var text = UiParts.Text(message, texts.get("shuffle.message"), 32f, UiParts.Ink);
        (text.Wrap, text.Bold) = (true, false);
        YesNo(art, dialog.Content.Transform, texts.get("shuffle.yes"), texts.get("shuffle.no"), manager.shuffleDlg_yesBtnClicked, manager.shuffleDlg_noBtnClicked);
        manager.shuffleDlg = shuffle;
    }

    private static void YesNo(ArtLibrary art, Transform content, string yes, string no, Action yesClicked, Action noClicked)
    {
        // The buttons are 240 wide and centred 140 to either side, so they cover -260 to -20 and
        // 20 to 260, with 40 between them. Longer captions have to fit the fixed label box, not
        // widen the button.
        Labelled(art, content, "yesBtn", UiParts.YesButton, yes, new Vector2(-140f, -110f)).OnClick.AddListener(yesClicked);
        Labelled(art, content, "noBtn", "ui/button_no.svg", no, new Vector2(140f, -110f)).OnClick.AddListener(noClicked);
    }

    private static UiButton Labelled(ArtLibrary art, Transform parent, string name, string file, string label, Vector2 position)
    {
        // Returns the button without a click handler; the caller adds it. The label is a child of
        // the button and sits 6 above its centre, leaving 20 free at each side, 14 above and 26
        // below.
        var rect = UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, new Vector2(240f, 110f), position);
        UiParts.Image(rect, art, file, UiParts.ButtonBorder);
        var button = rect.SceneObject.AddComponent<UiButton>();
        var caption = UiParts.Box("Label", rect.Transform, UiParts.Centre, UiParts.Centre, new Vector2(200f, 70f), new Vector2(0f, 6f));
        UiParts.Text(caption, label, 38f, UiParts.Cream);
        return button;
    }

    private static HomeDlg Home(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager, FadeColorAnimator fade)
    {
        var dialog = DialogPiece.Build(art, canvas, "HomeDlg", new Vector2(640f, 440f), texts.get("home.title"));
        var home = dialog.Root.AddComponent<HomeDlg>();
        home.dialog = dialog.Animator;
        home.fadeColor = fade;
        home.audioManager = audioManager;
        dialog.CloseButton?.OnClick.AddListener(home.closeBtnClicked);
        // The dialog holds the animator for the fade and hears of its end here, so leaving the
        // stage can wait until the picture is covered.
        fade.onFadeOut.AddListener(home.fadeOutFinished);
        var message = UiParts.Box("Message", dialog.Content.Transform, UiParts.Centre, UiParts.Centre, new Vector2(540f, 120f), new Vector2(0f, 60f));
        var text = UiParts.Text(message, texts.get("home.message"), 32f, UiParts.Ink);
        (text.Wrap, text.Bold) = (true, false);
        YesNo(art, dialog.Content.Transform, texts.get("home.yes"), texts.get("home.no"), home.yesBtnClicked, home.closeBtnClicked);
        return home;
    }

    private static InformationDlg Information(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager)
    {
        var dialog = DialogPiece.Build(art, canvas, "InfoDlg", new Vector2(760f, 500f), texts.get("info.title"));
        var info = dialog.Root.AddComponent<InformationDlg>();
        info.dialog = dialog.Animator;
        info.audioManager = audioManager;
        dialog.CloseButton?.OnClick.AddListener(info.closeBtnClicked);
        var message = UiParts.Box("Message", dialog.Content.Transform, UiParts.Centre, UiParts.Centre, new Vector2(640f, 110f), new Vector2(0f, 100f));
        var text = UiParts.Text(message, texts.get("info.message"), 30f, UiParts.Ink);
        (text.Wrap, text.Bold) = (true, false);
        var web = UiParts.RoundIconButton(art, "webBtn", dialog.Content.Transform, "ui/icon_web.svg", UiParts.Centre, new Vector2(-210f, -40f));
        var twitter = UiParts.RoundIconButton(art, "twitterBtn", dialog.Content.Transform, "ui/icon_social.svg", UiParts.Centre, new Vector2(0f, -40f));
        var mail = UiParts.RoundIconButton(art, "mailBtn", dialog.Content.Transform, "ui/icon_mail.svg", UiParts.Centre, new Vector2(210f, -40f));
        web.OnClick.AddListener(info.webBtnClicked);
        twitter.OnClick.AddListener(info.twitterBtnClicked);
        mail.OnClick.AddListener(info.mailBtnClicked);
        // These are the three buttons wired above. A further button that needs the network has to
        // be added to this list as well as given a handler.
        dialog.Root.AddComponent<NeedNetworkButtonManager>().needNetworkButtons = [web, twitter, mail];
        return info;
    }

    // The guest card: the guest's picture in the arched window, the name on the ribbon, two lines and OK.
    private static CharDlg GuestCard(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager)
    {
        // Built without a close button, so OK is the one button placed on the card. The parts go
        // on the panel itself rather than in the dialog's content area, with positions measured
        // from the panel's centre.
        var dialog = DialogPiece.Build(art, canvas, "CharDlg", new Vector2(880f, 780f), hasCloseButton: false);
        var frame = UiParts.Fill("Frame", dialog.Panel.Transform);
        UiParts.Image(frame, art, "stage_ui/chardlg_frame.svg", hitTestable: false);
        var card = dialog.Root.AddComponent<CharDlg>();
        card.dialog = dialog.Animator;
        card.audioManager = audioManager;
        card.charData = new CharData { stageId = 0 };
        card.charRectT = UiParts.Box("Char", dialog.Panel.Transform, UiParts.Centre, UiParts.Centre, new Vector2(380f, 300f), new Vector2(0f, 182f));
        // The image is added bare, with no file, because the guest is not known until open is
        // called with a name. It takes no clicks.
        card.charImage = card.charRectT.SceneObject.AddComponent<UiImage>();
        card.charImage.RaycastTarget = false;
        card.titleText = UiParts.Text(UiParts.Box("Title", dialog.Panel.Transform, UiParts.Centre, UiParts.Centre, new Vector2(480f, 64f), new Vector2(0f, -30f)), "", 40f, UiParts.Cream);
        // The two lines are 60 high and centred 66 apart, which leaves 6 between them: -93 to -153
        // and -159 to -219. The OK button begins at -235, so a third line would not fit without
        // moving it.
        card.line0Text = UiParts.Text(UiParts.Box("Line0", dialog.Panel.Transform, UiParts.Centre, UiParts.Centre, new Vector2(700f, 60f), new Vector2(0f, -123f)), "", 32f, UiParts.Ink);
        card.line1Text = UiParts.Text(UiParts.Box("Line1", dialog.Panel.Transform, UiParts.Centre, UiParts.Centre, new Vector2(700f, 60f), new Vector2(0f, -189f)), "", 32f, UiParts.Ink);
        Labelled(art, dialog.Panel.Transform, "okBtn", UiParts.YesButton, texts.get("charDlg.ok"), new Vector2(0f, -290f)).OnClick.AddListener(card.okBtnClicked);
        return card;
    }

    /// <summary>The guest card as the stage controller asks for it.</summary>
    private sealed class CharCard(CharDlg card) : ItemController.ICharDlg
    {
        /// <summary>
        /// Passes the name on and returns the card's own answer. The wrapper keeps no state, so
        /// isClosed is also read from the card at each access.
        /// </summary>
        public bool open(string charName) => card.open(charName);

        public bool isClosed => card.isClosed;
    }
}
