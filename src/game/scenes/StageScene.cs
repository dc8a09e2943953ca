using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Rewards;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Scenes.Stage;
using Nokuru.Game.Scenes.Tutorial;
using Nokuru.Game.Stage;
using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes;

/// <summary>
/// Every stage and the tutorial: the picture's layers and background guests under the stage root, the main camera and
/// the close-up camera whose picture shows on the table, the item table with hearts, slot, mind meter and card stack,
/// the score badges, particles and carrier bird, the start card, the game-over and finish screens, the menu bar with
/// information, home and sound, the shuffle tab with its dialog, the guest card, the result and rank dialogs with the
/// adverts and the rating prompt, the state with its event bindings, and the stage's sounds and music. What differs
/// between stages is their data: the record "stages/NAME.json" with its scene settings, its art and texts, and the
/// guest descriptions "guests/NAME.json". A stage whose data is not all there yet shows its notice instead.
/// </summary>
public sealed class StageScene(SceneType sceneType) : ISceneBuilder
{
    /// <summary>The stage this builder composes.</summary>
    public SceneType sceneType { get; } = sceneType;

    public void Build(Engine engine, Scene scene)
    {
        var source = StageSource.find(sceneType.ToString());
        if (source.missing != null || source.record?.scene is not { } settings)
        {
            new NoticeScene(sceneType, source.missing).Build(engine, scene);
            return;
        }
        var record = source.record;

        var kit = SceneKit.For(engine, scene);
        var (art, texts) = (kit.Art, kit.Texts);
        var sky = source.sky;

        var state = new SceneObject("GameState", scene).AddComponent<GameState>();
        kit.BackKey();
        var audioManager = kit.Effects();
        var music = kit.Music(settings.music);
        var mainCamera = kit.MainCamera(sky, CloseUpCameraPiece.MainCameraMask);
        var focus = CloseUpCameraPiece.Build(scene, sky, out var closeUpTexture);

        var data = StageRecordLoader.build(record, scene, sceneType.ToString());
        var stage = StagePicturePiece.Build(art, scene, record);
        var controller = new SceneObject("ItemController", scene).AddComponent<ItemController>();
        controller.stageTransform = stage;
        controller.stageData = data;
        controller._isTutorialStage = settings.tutorial;
        controller.focusCamera = focus;
        controller.audioManager = audioManager;
        controller.easeInOutCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        controller.easeOutCurve = Curve.FromPoints(TangentMode.Smooth, (0f, 0f), (0.618f, 0.9f), (1f, 1f));
        controller.easeInCurve = Curve.FromPoints(TangentMode.Smooth, (0f, 0f), (0.382f, 0.1f), (1f, 1f));
        controller.getCharCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

        var table = StageTablePiece.Build(art, scene, mainCamera, closeUpTexture);
        controller.tableRectT = table.Table;
        controller.onTableRectT = table.Slot;
        controller.heartObjs = table.Hearts;
        controller.heartStayTs = table.HeartStays;
        controller.heartCreateT = table.HeartCreate;
        table.showHearts(state.heartN);
        controller.cardObjs = table.Cards;
        controller.mindMeter = table.Meter;
        table.CloseUpButton.OnClick.AddListener(controller.clickedFocusCameraBg);

        var shown = StageEffectsPiece.Build(art, texts, scene, mainCamera, controller);
        controller.effectObjs = shown.Effects;
        controller.particleTemplates = shown.Particles;
        controller.nyantalzzoneObj = shown.Carrier;

        var canvas = kit.Canvas();
        // The menu, the tab and the dialogs go dead while the play has the input; the screens do not.
        var menus = UiParts.Fill("Menus", canvas);
        var menuGroup = menus.SceneObject.AddComponent<UiGroup>();

        var manager = new SceneObject("GameManager", scene).AddComponent<GameManager>();
        manager.audioManager = audioManager;
        manager.focusCameraBg = table.CloseUpBg;

        var facilitator = new SceneObject("GameFacilitator", scene).AddComponent<GameFacilitator>();
        facilitator.audioManager = audioManager;
        controller.gameFacilitator = facilitator;
        var (number, name) = (texts.get(settings.texts + ".number"), texts.get(settings.texts + ".name"));
        // The tutorial's own steps start its play: a start card's end would skip the teaching.
        if (settings.tutorial) TutorialPiece.Build(art, texts, scene, canvas, mainCamera, controller, state, number, name);
        else facilitator.gameStartObj = StageScreensPiece.StartCard(art, canvas, controller, number, name);

        var menu = kit.MenuBar(menus.Transform, MenuBarPiece.Look.Plain, manager.menu_menuBtnClicked,
            new("menu_infoBtn", "ui/icon_info.svg", manager.menu_infoBtnClicked),
            new("menu_homeBtn", "ui/icon_home.svg", manager.menu_homeBtnClicked),
            new("menu_soundBtn", "ui/icon_sound.svg", manager.menu_soundBtnClicked));
        manager.menuBarObj = menu.Root;
        manager.menuBar = menu.Animator;
        ShuffleTabPiece.Build(art, menus.Transform, texts, manager, controller, audioManager);
        manager.infoDlg = InformationDialogPiece.Build(art, menus.Transform, texts, audioManager);
        manager.soundDlg = SoundDialogPiece.Build(art, menus.Transform, texts.get("sound.title"), audioManager, music.source).SoundDlg;
        var cover = kit.FadeCover(covered: false);
        manager.homeDlg = HomeDialogPiece.Build(art, menus.Transform, texts, audioManager, cover.Animator);
        manager.dialogCanvases = [menuGroup];
        controller.charDlg = GuestCardPiece.Build(art, canvas, texts, audioManager, source.guests!);

        var gameOver = StageScreensPiece.GameOver(art, canvas, texts, controller, audioManager, music.manager);
        facilitator.gameOverObj = gameOver.SceneObject;
        var finish = StageScreensPiece.Finish(art, canvas, texts.get("finish.title"), texts.get("finish.next"));
        finish.gameManager = manager;
        finish.tableObj = table.Root;
        finish.mindMeterObj = table.MeterObj;
        finish.itemController = controller;
        finish.fadeColor = cover.Animator;
        cover.Animator.onFadeOut.AddListener(finish.fadeOutFinished);
        facilitator.gameFinishObj = finish.SceneObject;
        kit.SaveNotice(canvas, controller);
        StageRewardsPiece.Build(kit, canvas, audioManager, music.manager, cover.Animator, source.guests!, gameOver, finish,
            settings.stageId, settings.tutorial);

        state.isEnableUI_dispatcher.AddListener(manager.receive_isEnableUI);
        state.playingMode_dispatcher.AddListener(controller.receive_playingMode);
        state.heartN_dispatcher.AddListener(controller.receive_heartN);
        state.heartN_dispatcher.AddListener(manager.receive_heartN);
    }
}
