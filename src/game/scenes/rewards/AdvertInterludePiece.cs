using System.Numerics;
using Nokuru.Game.Rewards;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Rewards;

/// <summary>
/// The advert stand-in's interlude, drawn in the game's style on a canvas of its own over everything, the fade cover
/// included: a picture-book page with the words of the "advert", three guests parading across it, the seconds left
/// on a round badge at the upper right with a skip button at the upper left while it runs, and at its end the close
/// button in the badge's place and a note that the reward is earned. Esc skips, or closes once watched.
/// </summary>
internal static class AdvertInterludePiece
{
    public const string ControllerName = "interlude";

    /// <summary>Over the fade cover: the advert takes the whole screen.</summary>
    public const int SortingOrder = FadeCoverPiece.SortingOrder + 100;

    private static readonly Color Desk = Color.FromHex("#E9D8BC");

    private static readonly string[] ParadeGuests = ["fox", "rabbit", "penguin"];

    public static AdvertInterlude Build(SceneKit kit, GameTexts texts)
    {
        var art = kit.Art;
        var canvas = kit.Canvas("InterludeCanvas");
        canvas.SceneObject.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var root = UiParts.Fill("AdvertInterlude", canvas).SceneObject;
        root.AddComponent<AnimationController>().ControllerName = ControllerName;
        var animator = root.AddComponent<DialogAnimator>();
        var screen = UiParts.Fill("Screen", root.Transform);
        screen.SceneObject.AddComponent<UiGroup>().Alpha = 0f;

        // A warm desk where a screen is wider or narrower than the page; it takes the pointer, so nothing behind the
        // interlude is touched while it shows.
        var desk = UiParts.Image(UiParts.Fill("Desk", screen.Transform), art, UiParts.ScreenFade);
        desk.Color = Desk;
        var page = UiParts.Box("Page", screen.Transform, UiParts.Centre, UiParts.Centre, SceneKit.ReferenceResolution, Vector2.Zero);
        UiParts.Image(page, art, RewardsLook.Art + "interlude_page.svg", hitTestable: false).PreserveAspect = true;

        var headline = RewardsLook.Picture(art, screen.Transform, "Headline", RewardsLook.Art + "interlude_headline.svg",
            new Vector2(1000f, 200f), new Vector2(0f, 250f));
        RewardsLook.Words(headline.Transform, "Words", texts.get("interlude.headline"), new Vector2(820f, 80f), new Vector2(0f, 14f), 52f,
            bold: true, color: RewardsLook.DeepInk);
        Plate(art, RewardsLook.Words(screen.Transform, "Line", texts.get("interlude.line"), new Vector2(1000f, 56f), new Vector2(0f, 118f),
            32f, bold: true));

        var parade = screen.SceneObject.AddComponent<ParadeWalk>();
        parade.walkers = ParadeGuests.Select(name => Walker(art, screen.Transform, name)).ToArray();

        var interlude = root.AddComponent<AdvertInterlude>();
        interlude.dialog = animator;

        // The seconds left, on a round badge in the upper right corner.
        var badge = UiParts.Box("Countdown", screen.Transform, Vector2.One, UiParts.Centre, new Vector2(150f), new Vector2(-110f, -110f));
        UiParts.Image(badge, art, RewardsLook.Art + "interlude_countdown.svg", hitTestable: false);
        interlude.countdownText = DigitFont.CreateRow(badge.Transform, "Seconds", 1, art, new Vector2(0f, 2f), 1.5f);
        interlude.countdownObj = badge.SceneObject;

        var skip = RewardsLook.Button(art, screen.Transform, "SkipBtn", UiParts.NoButton, texts.get("interlude.skip"), Vector2.Zero,
            new Vector2(250f, 100f), 30f);
        place(skip, new Vector2(0f, 1f), new Vector2(200f, -96f));
        var note = RewardsLook.Words(skip.Transform, "Note", texts.get("interlude.skipNote"), new Vector2(300f, 40f), new Vector2(0f, -76f), 24f,
            bold: true);
        Plate(art, note);
        skip.OnClick.AddListener(interlude.skipBtnClicked);
        interlude.skipBtnObj = skip.SceneObject;

        var close = UiParts.RoundIconButton(art, "CloseBtn", screen.Transform, "ui/icon_close.svg", Vector2.One, new Vector2(-110f, -110f));
        close.OnClick.AddListener(interlude.closeBtnClicked);
        close.SceneObject.SetActive(false);
        interlude.closeBtnObj = close.SceneObject;

        var watched = RewardsLook.Picture(art, screen.Transform, "Watched", RewardsLook.Art + "interlude_watched.svg",
            new Vector2(760f, 120f), new Vector2(0f, -430f));
        RewardsLook.Words(watched.Transform, "Words", texts.get("interlude.watched"), new Vector2(640f, 60f), new Vector2(0f, 4f), 34f,
            bold: true, color: RewardsLook.DeepInk);
        watched.SceneObject.SetActive(false);
        interlude.watchedObj = watched.SceneObject;

        var back = root.AddComponent<BackButton>();
        back.button = skip;
        interlude.backButton = back;
        screen.SceneObject.SetActive(false);
        return interlude;
    }

    private static ParadeWalk.Walker Walker(ArtLibrary art, Transform screen, string guest)
    {
        var rect = UiParts.Box("Parade_" + guest, screen, UiParts.Centre, new Vector2(0.5f, 0f), new Vector2(260f, 260f), Vector2.Zero);
        var image = UiParts.Image(rect, art, RewardsLook.Art + $"parade_{guest}_0.svg", hitTestable: false);
        var pivot = new Vector2(0.5f);
        return new ParadeWalk.Walker
        {
            rect = rect,
            image = image,
            steps = [art.GetSprite(RewardsLook.Art + $"parade_{guest}_0.svg", pivot), art.GetSprite(RewardsLook.Art + $"parade_{guest}_1.svg", pivot)],
        };
    }

    // A cream plate under a line of words, so they read on any part of the page.
    private static void Plate(ArtLibrary art, UiText words)
    {
        var rect = words.GetComponent<UiRect>()!;
        var plate = UiParts.Box("Plate", rect.Transform.Parent!, rect.AnchorMin, UiParts.Centre, rect.SizeDelta + new Vector2(24f, 12f), rect.AnchoredPosition);
        UiParts.Image(plate, art, "ui/panel_inner.svg", new Vector4(32f), hitTestable: false);
        plate.Transform.SetSiblingIndex(rect.Transform.GetSiblingIndex());
    }

    private static void place(UiButton button, Vector2 anchor, Vector2 position)
    {
        var rect = button.GetComponent<UiRect>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (anchor, anchor, position);
    }
}
