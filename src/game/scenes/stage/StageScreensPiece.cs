using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// The screens over the stage, on the screen canvas (100 canvas units to a world unit, centred): the start card
/// with its timeline, the game-over screen with its controller, the crying kitten and the four buttons (the advert
/// button hidden until the advert offered there is ready, see <c>StageRewardsPiece</c>), and the finish with its
/// banner, timeline and next button.
/// </summary>
internal static class StageScreensPiece
{
    private const string Art = "stage_ui/";
    private const float U = StageTablePiece.Units;

    /// <summary>The start card: its timeline shows the card, which carries the stage's number and name.</summary>
    public static SceneObject StartCard(ArtLibrary art, Transform canvas, ItemController controller, string number, string name)
    {
        var root = UiParts.Fill("GameStart", canvas);
        var obj = root.SceneObject;
        obj.SetActive(false);
        var player = obj.AddComponent<TimelinePlayer>();
        player.TimelineName = "start_card";
        // The card deals the visit's first item to the table while it shows.
        player.SetBinding("Stage", controller.SceneObject);
        var card = UiParts.Box("Card", root.Transform, UiParts.Centre, UiParts.Centre, new Vector2(900f, 480f), new Vector2(0f, 0.4f * U));
        card.SceneObject.AddComponent<ViewportCentred>().itemController = controller;
        UiParts.Image(card, art, Art + "start_card.svg", hitTestable: false);
        var numberRect = UiParts.Box("Number", card.Transform, UiParts.Centre, UiParts.Centre, new Vector2(280f, 60f), new Vector2(0f, 186f));
        UiParts.Text(numberRect, number, 44f, UiParts.Cream);
        var nameRect = UiParts.Box("Name", card.Transform, UiParts.Centre, UiParts.Centre, new Vector2(600f, 160f), new Vector2(0f, -10f));
        UiParts.Text(nameRect, name, 72f, UiParts.Ink);
        card.SceneObject.SetActive(false);

        var screen = obj.AddComponent<GameStartScreen>();
        screen.cardObj = card.SceneObject;
        screen.itemController = controller;
        return obj;
    }

    public static GameOverScreen GameOver(ArtLibrary art, Transform canvas, GameTexts texts, AudioManager audioManager, BgmManager bgmManager)
    {
        var root = UiParts.Fill("GameOver", canvas);
        var obj = root.SceneObject;
        obj.SetActive(false);
        obj.AddComponent<AnimationController>().ControllerName = "game_over";
        var cover = UiParts.Image(UiParts.Fill("Cover", root.Transform), art, UiParts.ScreenFade);
        cover.Color = DialogPiece.ShadeColor.WithAlpha(0f);
        var panel = UiParts.Fill("Panel", root.Transform);

        var cloud = UiParts.Box("Cloud", panel.Transform, UiParts.Centre, UiParts.Centre, new Vector2(960f, 440f), new Vector2(0f, 2.75f * U));
        cloud.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        UiParts.Image(cloud, art, Art + "gameover_cloud.svg", hitTestable: false);
        var kittenPivot = new Vector2(0.475f, 0.069f);
        var kitten = UiParts.Box("Kitten", panel.Transform, UiParts.Centre, kittenPivot, new Vector2(400f, 260f), new Vector2(0f, -2.4f * U));
        kitten.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        var kittenImage = UiParts.Image(kitten, art, Art + "gameover_face_cry_0.svg", hitTestable: false);
        var cry = kitten.SceneObject.AddComponent<Flipbook>();
        cry.image = kittenImage;
        cry.fps = 6f;
        cry.frames = Enumerable.Range(0, 3).Select(n => (Sprite?)art.GetSprite(Art + $"gameover_face_cry_{n}.svg", kittenPivot)).ToArray();

        var screen = obj.AddComponent<GameOverScreen>();
        screen.audioManager = audioManager;
        screen.bgmManager = bgmManager;
        float y = -3.6f * U;
        screen.continueBtnObj = KitButton(art, panel.Transform, "ContinueBtn", UiParts.YesButton, texts.get("gameOver.continue"), -3.3f * U, y, screen.clickedContinueBtn);
        screen.restartBtnObj = KitButton(art, panel.Transform, "RestartBtn", "ui/button_no.svg", texts.get("gameOver.restart"), -1.2f * U, y, screen.clickedRestartBtn);
        var close = UiParts.RoundIconButton(art, "CloseBtn", panel.Transform, "ui/icon_close.svg", UiParts.Centre, new Vector2(1.2f * U, y));
        close.OnClick.AddListener(screen.clickedCloseBtn);
        screen.closeBtnObj = close.SceneObject;
        var advert = UiParts.RoundIconButton(art, "AdvertisingBtn", panel.Transform, Art + "icon_advert.svg", UiParts.Centre, new Vector2(3.0f * U, y));
        advert.SceneObject.SetActive(false);
        screen.advertisingBtnObj = advert.SceneObject;
        return screen;
    }

    private static SceneObject KitButton(ArtLibrary art, Transform parent, string name, string file, string label, float x, float y, Action clicked)
    {
        var rect = UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, new Vector2(240f, 110f), new Vector2(x, y));
        rect.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        UiParts.Image(rect, art, file, UiParts.ButtonBorder);
        var caption = UiParts.Box("Label", rect.Transform, UiParts.Centre, UiParts.Centre, new Vector2(210f, 70f), new Vector2(0f, 6f));
        UiParts.Text(caption, label, 34f, UiParts.Cream);
        rect.SceneObject.AddComponent<UiButton>().OnClick.AddListener(clicked);
        return rect.SceneObject;
    }

    /// <summary>The finish: the banner pops in, the table and meter go, and the next button comes last.</summary>
    public static GameFinishScreen Finish(ArtLibrary art, Transform canvas, string title, string nextLabel)
    {
        var root = UiParts.Fill("GameFinish", canvas);
        var obj = root.SceneObject;
        obj.SetActive(false);
        obj.AddComponent<TimelinePlayer>().TimelineName = "finish";
        var banner = UiParts.Box("Title", root.Transform, UiParts.Centre, UiParts.Centre, new Vector2(1200f, 420f), new Vector2(0f, 3.45f * U));
        UiParts.Image(banner, art, Art + "finish_banner.svg", hitTestable: false);
        var words = UiParts.Box("Words", banner.Transform, UiParts.Centre, UiParts.Centre, new Vector2(600f, 120f), new Vector2(0f, -50f));
        UiParts.Text(words, title, 72f, UiParts.Cream);
        banner.SceneObject.SetActive(false);

        var next = UiParts.Box("NextBtn", root.Transform, UiParts.Centre, UiParts.Centre, new Vector2(320f, 128f), new Vector2(6.7f * U, -4f * U));
        UiParts.Image(next, art, Art + "button_next.svg");
        var button = next.SceneObject.AddComponent<UiButton>();
        next.SceneObject.AddComponent<UiGroup>();
        var label = UiParts.Box("Label", next.Transform, UiParts.Centre, UiParts.Centre, new Vector2(180f, 70f), new Vector2(-40f, 7f));
        UiParts.Text(label, nextLabel, 44f, UiParts.Cream);
        next.SceneObject.SetActive(false);

        var screen = obj.AddComponent<GameFinishScreen>();
        button.OnClick.AddListener(screen.clickedNextBtn);
        screen.nextBtnObj = next.SceneObject;
        screen.titleObj = banner.SceneObject;
        screen.fadeCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        return screen;
    }
}
