using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Map;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes;

/// <summary>
/// The map: the illustrated land along the wind's trail, fitted to the window, with a button on each place that is
/// open and a cloud over the one still locked; each stage's dialog with its stories and guestbook button; the locked
/// dialog; the three notices; the guestbook with its guests' pages; the menu bar with information, home and sound;
/// the map's music and the cover that fades in.
/// </summary>
public sealed class MapScene : ISceneBuilder
{
    // The sea round the land, behind a window wider than the map's art.
    private static readonly Color Sea = Color.FromHex("#9CCFE0");

    public void Build(Engine engine, Scene scene)
    {
        var kit = SceneKit.For(engine, scene);
        var (art, texts) = (kit.Art, kit.Texts);
        var stages = MapStage.All;

        kit.MainCamera(Sea);
        kit.BackKey();
        var audioManager = kit.Effects();
        var music = kit.Music(GameSounds.TRACK_MAP);
        var canvas = kit.Canvas();

        var manager = new SceneObject("MapManager", scene).AddComponent<MapManager>();
        manager.audioManager = audioManager;

        var map = MapPicturePiece.Build(art, canvas, texts, stages);
        manager.stageBtns = map.StageButtons.Select(b => (SceneObject?)b.SceneObject).ToArray();
        manager.stageLockedBtns = map.LockedButtons.Select(b => (SceneObject?)b.SceneObject).ToArray();
        foreach (var stage in stages)
        {
            int stageId = stage.stageId;
            map.StageButtons[stageId].OnClick.AddListener(() => manager.stageBtnClicked(stageId));
            map.LockedButtons[stageId].OnClick.AddListener(() => manager.stageLockedBtnClicked(stageId - 1));
        }

        manager.menuBar = kit.MenuBar(canvas, MenuBarPiece.Look.Plain, manager.menu_menuBtnClicked,
            new("menu_infoBtn", "ui/icon_info.svg", manager.menu_infoBtnClicked),
            new("menu_homeBtn", "ui/icon_home.svg", manager.menu_homeBtnClicked),
            new("menu_soundBtn", "ui/icon_sound.svg", manager.menu_soundBtnClicked)).Animator;

        var cover = kit.FadeCover();
        manager.fadeColor = cover.Animator;

        // Dialogs in the order they stack: a stage's dialog, over it the guestbook, over that a guest's page.
        var guests = GuestDescriptions(stages);
        var guestbook = GuestbookPiece.Build(art, canvas, texts, audioManager, stages, guests);
        var stageDlgs = stages.Select(s => StageDialogPiece.Build(art, canvas, texts, audioManager, cover.Animator, guestbook, s)).ToArray();
        guestbook.Transform.SetAsLastSibling();
        guestbook.guestbookPageDlg = GuestPagePiece.Build(art, canvas, audioManager, guests);
        manager.stageDlgs = stageDlgs;
        manager.lockedDlg = LockedDialogPiece.Build(art, canvas, texts, audioManager);

        manager.unlockedDlg = NoticePiece.Build(art, canvas, texts, audioManager, "UnlockedDlg", "notice.unlocked", "notice_unlocked.svg");
        manager.guestbookCompleteDlg = NoticePiece.Build(art, canvas, texts, audioManager, "GuestbookCompleteDlg", "notice.guestbook",
            "notice_guestbook.svg");
        manager.guestbookCompleteDlg.dialog!.onClosed.AddListener(manager.guestbookCompleteDlgClosed);
        manager.allStageClearDlg = NoticePiece.Build(art, canvas, texts, audioManager, "AllStageClearDlg", "notice.allClear",
            "notice_allclear.svg");
        manager.allStageClearDlg.dialog!.onClosed.AddListener(manager.allStageClearDlgClosed);

        manager.infoDlg = InformationDialogPiece.Build(art, canvas, texts, audioManager);
        manager.soundDlg = SoundDialogPiece.Build(art, canvas, texts.get("sound.title"), audioManager, music.source).SoundDlg;
        manager.homeDlg = HomeDialogPiece.Build(art, canvas, texts, audioManager, cover.Animator);

        kit.SaveNotice(canvas);
    }

    // The guests' cards by stage id: none for stage 0, which has no guests, nor for a stage whose descriptions are not
    // there yet (its guestbook page then shows outlines only), said once in the log.
    private static CharData?[] GuestDescriptions(IReadOnlyList<MapStage> stages)
    {
        var files = Engine.Running.Services.Files;
        var guests = new CharData?[stages.Count];
        foreach (var stage in stages)
        {
            if (stage.stageId == 0) continue;
            var name = UserData.getStageSceneType(stage.stageId).ToString();
            if (!files.Exists(CharDataReader.pathOf(name)))
            {
                DebugLog.Error($"MapScene: {name} has no guest descriptions yet; its guestbook page shows outlines only.");
                continue;
            }
            guests[stage.stageId] = CharDataReader.read(name);
        }
        return guests;
    }
}
