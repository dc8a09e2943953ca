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
/// with its timeline, the game-over screen with its controller, the crying kitten, its words and the four buttons (the
/// advert button hidden until the advert offered there is ready, see <c>StageRewardsPiece</c>), and the finish with its
/// banner, timeline and next button.
/// </summary>
internal static class StageScreensPiece
{
    private const string Art = "stage_ui/";
    private const float U = StageTablePiece.Units;

    private static readonly Vector2 s_startCardSize = new(900f, 480f);
    private const float StartCardMargin = 24f;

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
        var card = Card(art, root.Transform, controller, number, name);

        var screen = obj.AddComponent<GameStartScreen>();
        screen.cardObj = card;
        screen.itemController = controller;
        return obj;
    }

    /// <summary>
    /// The card that opens a stage, inactive: its ribbon carries <paramref name="number"/> and its face
    /// <paramref name="name"/>. A timeline pops "Card" by its scale; the face inside it shrinks to a narrow viewport.
    /// </summary>
    public static SceneObject Card(ArtLibrary art, Transform parent, ItemController controller, string number, string name)
    {
        var card = UiParts.Box("Card", parent, UiParts.Centre, UiParts.Centre, s_startCardSize, new Vector2(0f, 0.4f * U));
        card.SceneObject.AddComponent<ViewportCentred>().itemController = controller;
        var face = UiParts.Fill("Face", card.Transform);
        var fit = face.SceneObject.AddComponent<ViewportFitted>();
        (fit.itemController, fit.fitSize, fit.margin) = (controller, s_startCardSize, StartCardMargin);
        UiParts.Image(face, art, Art + "start_card.svg", hitTestable: false);
        var numberRect = UiParts.Box("Number", face.Transform, UiParts.Centre, UiParts.Centre, new Vector2(280f, 60f), new Vector2(0f, 186f));
        UiParts.Text(numberRect, number, 44f, UiParts.Cream);
        var nameRect = UiParts.Box("Name", face.Transform, UiParts.Centre, UiParts.Centre, new Vector2(600f, 160f), new Vector2(0f, -10f));
        UiParts.Text(nameRect, name, 72f, UiParts.Ink);
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    // The game-over screen's group, in canvas units: the cloud on top, the kitten, the row of buttons.
    private static readonly Vector2 s_gameOverSize = new(900f, 920f);

    // Canvas units kept between the game-over group and the viewport's edges, room for its sway too.
    private const float GameOverMargin = 40f;

    /// <summary>The words' ink on the rain cloud: a dark hue of the cloud's outline.</summary>
    public static readonly Color CloudInk = Color.FromHex("#262B45");

    // The row's centres from the left: continue and start over (264 wide at their scale), then the round close and
    // advert buttons (120), with 24 to 32 between them. The advert button keeps its place while it is hidden.
    private const float KitButtonScale = 1.1f;
    private static readonly float[] s_rowX = [-292f, -4f, 220f, 364f];
    private const float RowY = -399f;

    /// <summary>
    /// The game-over screen: a dark cover and the "Panel" its controller pops and sways; in it one group over the
    /// viewport, fitted to the window, with the rain cloud that says in words that the stage is lost, the crying
    /// kitten and the row of continue, start over, close and advert buttons.
    /// </summary>
    public static GameOverScreen GameOver(ArtLibrary art, Transform canvas, GameTexts texts, ItemController? controller,
        AudioManager audioManager, BgmManager bgmManager)
    {
        var root = UiParts.Fill("GameOver", canvas);
        var obj = root.SceneObject;
        obj.SetActive(false);
        obj.AddComponent<AnimationController>().ControllerName = "game_over";
        var cover = UiParts.Image(UiParts.Fill("Cover", root.Transform), art, UiParts.ScreenFade);
        cover.Color = DialogPiece.ShadeColor.WithAlpha(0f);
        var panel = UiParts.Fill("Panel", root.Transform);
        var group = UiParts.Box("Group", panel.Transform, UiParts.Centre, UiParts.Centre, s_gameOverSize, Vector2.Zero);
        var follow = group.SceneObject.AddComponent<ViewportCentred>();
        (follow.itemController, follow.pivotParent) = (controller, true);
        var fit = group.SceneObject.AddComponent<ViewportFitted>();
        (fit.itemController, fit.fitSize, fit.margin) = (controller, s_gameOverSize, GameOverMargin);

        var cloud = UiParts.Box("Cloud", group.Transform, UiParts.Centre, UiParts.Centre, new Vector2(960f, 440f), new Vector2(0f, 262f));
        cloud.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        UiParts.Image(cloud, art, Art + "gameover_cloud.svg", hitTestable: false);
        // The words sit in the cloud's body, clear of its highlights above and the rain line below.
        var words = UiParts.Box("Words", cloud.Transform, UiParts.Centre, UiParts.Centre, new Vector2(680f, 150f), new Vector2(0f, -34f));
        UiParts.Text(words, texts.get("gameOver.message"), 48f, CloudInk);
        var kittenPivot = new Vector2(0.475f, 0.069f);
        var kitten = UiParts.Box("Kitten", group.Transform, UiParts.Centre, kittenPivot, new Vector2(400f, 260f), new Vector2(0f, -290f));
        kitten.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        var kittenImage = UiParts.Image(kitten, art, Art + "gameover_face_cry_0.svg", hitTestable: false);
        var cry = kitten.SceneObject.AddComponent<Flipbook>();
        cry.image = kittenImage;
        cry.fps = 6f;
        cry.frames = Enumerable.Range(0, 3).Select(n => (Sprite?)art.GetSprite(Art + $"gameover_face_cry_{n}.svg", kittenPivot)).ToArray();

        var screen = obj.AddComponent<GameOverScreen>();
        screen.audioManager = audioManager;
        screen.bgmManager = bgmManager;
        screen.continueBtnObj = KitButton(art, group.Transform, "ContinueBtn", UiParts.YesButton, texts.get("gameOver.continue"), s_rowX[0], screen.clickedContinueBtn);
        screen.restartBtnObj = KitButton(art, group.Transform, "RestartBtn", UiParts.NoButton, texts.get("gameOver.restart"), s_rowX[1], screen.clickedRestartBtn);
        var close = UiParts.RoundIconButton(art, "CloseBtn", group.Transform, "ui/icon_close.svg", UiParts.Centre, new Vector2(s_rowX[2], RowY));
        close.OnClick.AddListener(screen.clickedCloseBtn);
        screen.closeBtnObj = close.SceneObject;
        var advert = UiParts.RoundIconButton(art, "AdvertisingBtn", group.Transform, Art + "icon_advert.svg", UiParts.Centre, new Vector2(s_rowX[3], RowY));
        advert.SceneObject.SetActive(false);
        screen.advertisingBtnObj = advert.SceneObject;
        return screen;
    }

    private static SceneObject KitButton(ArtLibrary art, Transform parent, string name, UiParts.ButtonArt look, string label, float x, Action clicked)
    {
        var button = UiParts.LabelledButton(art, parent, name, look, label, new Vector2(x, RowY), fontSize: 34f, labelWidth: 210f);
        button.Transform.LocalScale = new Vector3(KitButtonScale, KitButtonScale, 1f);
        button.OnClick.AddListener(clicked);
        return button.SceneObject;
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

        // In from the lower right corner, so a narrow window keeps the whole button.
        var next = UiParts.Box("NextBtn", root.Transform, new Vector2(1f, 0f), UiParts.Centre, new Vector2(320f, 128f), new Vector2(-219f, 100f));
        UiParts.Image(next, art, Art + "button_next.svg");
        var button = next.SceneObject.AddComponent<UiButton>();
        button.PressedTint = UiParts.LabelPressedTint;
        next.SceneObject.AddComponent<UiGroup>();
        var label = UiParts.Box("Label", next.Transform, UiParts.Centre, UiParts.Centre, new Vector2(180f, 70f), new Vector2(-40f, 7f));
        UiParts.Text(label, nextLabel, 44f, UiParts.YesInk);
        next.SceneObject.SetActive(false);

        var screen = obj.AddComponent<GameFinishScreen>();
        button.OnClick.AddListener(screen.clickedNextBtn);
        screen.nextBtnObj = next.SceneObject;
        screen.titleObj = banner.SceneObject;
        screen.fadeCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        return screen;
    }
}
