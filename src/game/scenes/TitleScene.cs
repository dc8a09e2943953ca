/*
 * Builds the title screen once and connects its buttons and dialogs to the TitleManager, which
 * receives most of the clicks and holds the objects it has to show, hide or animate. Build sets up
 * camera, backdrop and sound through SceneKit, then the logo, buttons, menu and dialogs on one
 * canvas, and the fade cover at the end. Three small components then work frame by frame:
 * CoverView scales the picture to the window, Sway moves the wind and the name plate, and
 * PressedArt swaps button pictures. CoverView is shared with StoryScene, so a change to it also
 * affects story pages.
 */
using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Audio;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes;

/// <summary>
/// The title: the dawn panorama with the lost wind breathing over four guests, the game's name on its plate, the
/// start button (or first-start button) and the map button, the menu column in the upper right corner with the
/// credits, information and sound dialogs, the "copied" confirmation, the title music and the cover that fades in.
/// </summary>
public sealed class TitleScene : ISceneBuilder
{
    /// <summary>
    /// Folder prefix for the title's own pictures. Layer and PressedButton add it and the .svg
    /// ending themselves, so they take bare file names, while the menu entries and UiParts.Image
    /// calls take whole paths.
    /// </summary>
    private const string Art = "title/";

    // The backdrop's frame in world units (2000 × 1125 SVG units), and the wind's round face in it.
    private static readonly Vector2 Frame = new(20f, 11.25f);
    /// <summary>
    /// Used twice with opposite signs, to place the pivot and to shift the wind's picture back, so
    /// the wind turns round this point without leaving its place in the frame.
    /// </summary>
    private static readonly Vector3 WindFace = new(-7.4f, 2.325f, 0f);

    internal static readonly Vector2 StartButtonPosition = new(0f, -255f);
    /// <summary>
    /// The map button is 150 wide and so starts at x = 320; the start button, 520 wide, ends at
    /// 260. That leaves 60 between them.
    /// </summary>
    internal static readonly Vector2 MapButtonPosition = new(395f, -255f);
    /// <summary>
    /// Has to agree with the list of copy handlers in Credits: a larger number would run past that
    /// array's end, a smaller one would leave its last handlers without a row. The row positions
    /// are also laid out for five.
    /// </summary>
    internal const int TRACK_COUNT = 5;

    private static readonly Color Sky = Color.FromHex("#FBD6B6");
    // The plate's own outline colour: the subtitle reads on its cream face.
    internal static readonly Color Brick = Color.FromHex("#983F2D");

    public void Build(Engine engine, Scene scene)
    {
        var kit = SceneKit.For(engine, scene);
        var art = kit.Art;
        var texts = kit.Texts;

        kit.MainCamera(Sky);
        Backdrop(art, scene);
        kit.BackKey();
        var audioManager = kit.Effects();
        var music = kit.Music(GameSounds.TRACK_TITLE);
        var canvas = kit.Canvas();

        var manager = new SceneObject("TitleManager", scene).AddComponent<TitleManager>();
        manager.audioManager = audioManager;

        Logo(art, canvas, texts);
        // The first-start and start buttons share place, size, picture and click handler, and
        // differ only in name and label. Neither is hidden here; the manager gets both objects.
        var firstStart = StartButton(art, canvas, "firstStartBtn", texts.get("title.firstStart"));
        var start = StartButton(art, canvas, "startBtn", texts.get("title.start"));
        // With no label the button is its picture alone, and the label rise of 0 goes unused.
        var map = PressedButton(art, canvas, "mapBtn", "title_map_button", MapButtonPosition, new Vector2(150f), null, 0f);
        firstStart.OnClick.AddListener(manager.startBtnClicked);
        start.OnClick.AddListener(manager.startBtnClicked);
        map.OnClick.AddListener(manager.mapBtnClicked);
        manager.firstStartBtnObj = firstStart.SceneObject;
        manager.startBtnObj = start.SceneObject;
        manager.mapBtnObj = map.SceneObject;

        // The caramel column in the upper right corner: the credits, information and sound.
        manager.menuBar = kit.MenuBar(canvas, MenuBarPiece.Look.Caramel, manager.menu_menuBtnClicked,
            new("menu_creditBtn", Art + "icon_note.svg", manager.menu_creditBtnClicked),
            new("menu_infoBtn", "ui/icon_info.svg", manager.menu_infoBtnClicked),
            new("menu_soundBtn", "ui/icon_sound.svg", manager.menu_soundBtnClicked)).Animator;
        manager.creditDlg = Credits(art, canvas, texts, manager);
        manager.copyUrlDlg = Copied(art, canvas, texts, manager);
        manager.infoDlg = InformationDialogPiece.Build(art, canvas, texts, audioManager);
        manager.soundDlg = SoundDialogPiece.Build(art, canvas, texts.get("sound.title"), audioManager, music.source).SoundDlg;

        kit.SaveNotice(canvas);

        // The same cover is used in both directions of control: the manager drives it through
        // fadeColor and is told through onFadeOut when the screen is covered.
        var cover = kit.FadeCover();
        manager.fadeColor = cover.Animator;
        cover.Animator.onFadeOut.AddListener(manager.fadeOutFinished);
    }

    // Back to front: sky, far panorama, the wind (swaying round its face), near hill, guests.
    private static void Backdrop(ArtLibrary art, Scene scene)
    {
        var backdrop = new SceneObject("Backdrop", scene);
        backdrop.AddComponent<CoverView>().size = Frame;
        Layer(art, backdrop.Transform, "Sky", "title_sky", 0);
        Layer(art, backdrop.Transform, "Far", "title_far", 1);
        var windFace = new SceneObject("WindFace", backdrop.Transform);
        // Set before Sway is added, because Sway takes the position it finds in OnCreate as its
        // point of rest. Its degrees, bob and period are read on each update and may be set
        // afterwards.
        windFace.Transform.LocalPosition = WindFace;
        var sway = windFace.AddComponent<Sway>();
        (sway.degrees, sway.bob, sway.period) = (1.5f, 0.06f, 4f);
        // Undoes the pivot's offset: (-7.4, 2.325) plus (7.4, -2.325) is zero, so at rest the wind
        // lines up with the other layers. Its sorting order of 2 keeps it between Far and Near
        // although it has a different parent.
        Layer(art, windFace.Transform, "Wind", "title_wind", 2).Transform.LocalPosition = -WindFace;
        Layer(art, backdrop.Transform, "Near", "title_near", 3);
        Layer(art, backdrop.Transform, "Guests", "title_guests", 4);
    }

    private static SceneObject Layer(ArtLibrary art, Transform parent, string name, string file, int order)
    {
        var obj = new SceneObject(name, parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.GetSprite(Art + file + ".svg", UiParts.Centre);
        renderer.SortingLayerName = "Background";
        renderer.SortingOrder = order;
        return obj;
    }

    // The plate bobs a little over its still shadow; the name sits in the plate's clear area.
    private static void Logo(ArtLibrary art, Transform canvas, GameTexts texts)
    {
        var logo = UiParts.Box("Logo", canvas, UiParts.Centre, UiParts.Centre, new Vector2(1200f, 460f), new Vector2(0f, 235f));
        logo.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        UiParts.Image(UiParts.Fill("Shadow", logo.Transform), art, Art + "title_logo_shadow.svg", hitTestable: false);
        // The shadow and the plate are siblings, so the bob moves the plate alone. The name and
        // subtitle are children of the plate and travel with it.
        var plate = UiParts.Fill("Plate", logo.Transform);
        UiParts.Image(plate, art, Art + "title_logo_plate.svg", hitTestable: false);
        // Degrees stays 0, so the plate only rises and falls. The bob of 5 is within the logo's
        // 0.85 scale and comes out as 4.25 canvas units.
        var bob = plate.SceneObject.AddComponent<Sway>();
        (bob.bob, bob.period) = (5f, 3.2f);
        var name = UiParts.Box("Name", plate.Transform, UiParts.Centre, UiParts.Centre, new Vector2(900f, 180f), new Vector2(0f, 62f));
        UiParts.Text(name, texts.get("game.name"), 176f, UiParts.Ink);
        // The name's box ends at -28 and this one starts at -30, so the two nearly touch; making
        // either taller makes them overlap.
        var subtitle = UiParts.Box("Subtitle", plate.Transform, UiParts.Centre, UiParts.Centre, new Vector2(900f, 64f), new Vector2(0f, -62f));
        UiParts.Text(subtitle, texts.get("game.subtitle"), 52f, Brick);
    }

    private static UiButton StartButton(ArtLibrary art, Transform canvas, string name, string label) =>
        PressedButton(art, canvas, name, "title_start_button", StartButtonPosition, new Vector2(520f, 150f), label, 7f);

    // A button of the title's own art: its pressed picture while held, with its label sinking along.
    private static UiButton PressedButton(ArtLibrary art, Transform canvas, string name, string file, Vector2 position,
        Vector2 size, string? label, float labelRise)
    {
        var rect = UiParts.Box(name, canvas, UiParts.Centre, UiParts.Centre, size, position);
        var image = UiParts.Image(rect, art, Art + file + ".svg");
        var button = rect.SceneObject.AddComponent<UiButton>();
        // A scale of 1 and a white tint cancel the button's own pressed effect, since PressedArt
        // shows the press with a second picture.
        button.PressedScale = 1f;
        button.PressedTint = Color.White;
        var look = rect.SceneObject.AddComponent<PressedArt>();
        (look.button, look.image) = (button, image);
        look.normal = image.Sprite;
        // Each button picture needs a partner with _pressed in its name, for example
        // title_map_button_pressed.svg beside title_map_button.svg.
        look.pressed = art.GetSprite(Art + file + "_pressed.svg", UiParts.Centre);
        if (label != null)
        {
            look.label = UiParts.Box("Label", rect.Transform, UiParts.Centre, UiParts.Centre, new Vector2(size.X - 60f, 100f), new Vector2(0f, labelRise));
            look.labelRise = labelRise;
            // The label drops by 8 while held: the start buttons' labels go from 7 above the
            // centre to 1 below it.
            look.pressedRise = labelRise - 8f;
            UiParts.Text(look.label, label, 60f, UiParts.YesInk);
        }
        return button;
    }

    // Five plates, one per credited track: the note badge, the track's name, the copy button in the pocket.
    private static DialogAnimator Credits(ArtLibrary art, Transform canvas, GameTexts texts, TitleManager manager)
    {
        var dialog = DialogPiece.Build(art, canvas, "CreditDlg", new Vector2(820f, 800f), texts.get("credit.title"));
        dialog.CloseButton?.OnClick.AddListener(manager.creditDlg_closeBtnClicked);
        // The order is that of the rows: entry i copies the address for track i + 1, and the same
        // index is used for the button object stored in the manager.
        Action[] copies =
        [
            manager.creditDlg_music001_copyUrlBtnClicked, manager.creditDlg_music002_copyUrlBtnClicked,
            manager.creditDlg_music003_copyUrlBtnClicked, manager.creditDlg_music004_copyUrlBtnClicked,
            manager.creditDlg_music005_copyUrlBtnClicked,
        ];
        manager.copyUrlBtnObjs = new SceneObject?[TRACK_COUNT];
        for (int i = 0; i < TRACK_COUNT; i++)
        {
            // Numbers start at 1 and are padded to three digits, so i = 0 gives creditDlg_music001
            // and the text key credit.track001.
            var id = "creditDlg_music" + (i + 1).ToString("000");
            // The rows are centred at 256, 128, 0, -128 and -256. Each is 112 high, which leaves
            // 16 between neighbours and keeps the stack centred for exactly five.
            var row = UiParts.Box(id, dialog.Content.Transform, UiParts.Centre, UiParts.Centre, new Vector2(720f, 112f),
                new Vector2(0f, 256f - 128f * i));
            UiParts.Image(row, art, Art + "credit_music_row.svg", new Vector4(112f, 0f, 136f, 0f), hitTestable: false);
            var note = UiParts.Box("Note", row.Transform, UiParts.Centre, UiParts.Centre, new Vector2(64f), new Vector2(-304f, 4f));
            UiParts.Image(note, art, Art + "icon_note.svg", hitTestable: false);
            var title = UiParts.Box("Title", row.Transform, UiParts.Centre, UiParts.Centre, new Vector2(460f, 80f), new Vector2(-10f, 4f));
            UiParts.Text(title, texts.get("credit.track" + (i + 1).ToString("000")), 34f, UiParts.Ink, TextAlign.MiddleLeft);
            var copy = UiParts.RoundIconButton(art, id + "_copyUrlBtn", row.Transform, "ui/icon_copy.svg", UiParts.Centre, new Vector2(292f, 2f));
            copy.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            copy.OnClick.AddListener(copies[i]);
            manager.copyUrlBtnObjs[i] = copy.SceneObject;
        }
        return dialog.Animator;
    }

    private static DialogAnimator Copied(ArtLibrary art, Transform canvas, GameTexts texts, TitleManager manager)
    {
        var dialog = DialogPiece.Build(art, canvas, "CopyUrlDlg", new Vector2(560f, 440f), texts.get("copied.title"));
        dialog.CloseButton?.OnClick.AddListener(manager.copyUrlDlg_closeBtnClicked);
        var stamp = UiParts.Box("Stamp", dialog.Content.Transform, UiParts.Centre, UiParts.Centre, new Vector2(160f), new Vector2(0f, 50f));
        UiParts.Image(stamp, art, Art + "copied_stamp.svg", hitTestable: false);
        var message = UiParts.Box("Message", dialog.Content.Transform, UiParts.Centre, UiParts.Centre, new Vector2(460f, 90f), new Vector2(0f, -90f));
        var text = UiParts.Text(message, texts.get("copied.message"), 32f, UiParts.Ink);
        (text.Wrap, text.Bold) = (true, false);
        return dialog.Animator;
    }

    /// <summary>Keeps the backdrop covering the camera's view, whatever the window's proportions.</summary>
    internal sealed class CoverView : Component
    {
        public Vector2 size;
        /// <summary>
        /// NaN equals nothing, not even itself, so the first comparison in fit cannot be mistaken
        /// for an unchanged aspect.
        /// </summary>
        private float _aspect = float.NaN;

        protected override void OnCreate() => fit();

        /// <summary>
        /// Repeated each frame to catch a resized window, and to make up for a first call that came
        /// before the camera existed or size was set.
        /// </summary>
        protected override void OnLateUpdate() => fit();

        private void fit()
        {
            var camera = Camera.Main;
            // The size check also keeps the divisions below from dividing by zero. The aspect is
            // stored only after these tests pass, so a call that gave up is tried again. Once
            // fitted, only a new aspect leads to another fit, not a change of size or of the
            // camera's OrthographicSize.
            if (camera == null || size.X <= 0f || size.Y <= 0f || camera.Aspect == _aspect) return;
            _aspect = camera.Aspect;
            float height = 2f * camera.OrthographicSize;
            // The larger ratio wins, so the picture fills both directions and the excess is
            // cropped. With a view 10 high and a 20 × 11.25 frame, an aspect of 2 gives max(1,
            // 0.889) = 1 and crops top and bottom; an aspect of 4:3 gives max(0.667, 0.889) =
            // 0.889 and crops the sides.
            float scale = MathF.Max(height * _aspect / size.X, height / size.Y);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>A slow breath: a tilt of ± <see cref="degrees"/> and a bob of ± <see cref="bob"/> over <see cref="period"/> seconds.</summary>
    internal sealed class Sway : Component
    {
        public float degrees;
        public float bob;
        /// <summary>
        /// Seconds for one full rise and fall. It is a divisor in OnUpdate and must not be zero.
        /// </summary>
        public float period = 4f;
        private Vector3 _rest;
        private Vector2 _restAnchor;
        private UiRect? _rect;

        protected override void OnCreate()
        {
            // Null for world objects such as the wind; present for canvas parts such as the plate.
            // This decides which position OnUpdate writes.
            _rect = GetComponent<UiRect>();
            _rest = Transform.LocalPosition;
            _restAnchor = _rect?.AnchoredPosition ?? Vector2.Zero;
        }

        protected override void OnUpdate()
        {
            // The phase comes from the running clock, not from added-up steps, and the offset is
            // always taken from the rest position, so no drift builds up. For the same reason, a
            // position set by other code while this runs is overwritten on the next update.
            float phase = (float)(Engine.Running.Clock.Time * (2.0 * Math.PI) / period);
            float lift = bob * MathF.Sin(phase);
            if (_rect != null) _rect.AnchoredPosition = _restAnchor + new Vector2(0f, lift);
            else Transform.LocalPosition = _rest + new Vector3(0f, lift, 0f);
            // The tilt runs at half the phase, so its full cycle lasts two periods. For the wind,
            // with a period of 4 and 1.5 degrees, the bob peaks at 1 second and is back at rest at
            // 2, when the tilt reaches its peak; the tilt repeats after 8. With degrees at 0 the
            // rotation is left alone.
            if (degrees != 0f)
                Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f) * MathF.Sin(phase * 0.5f));
        }
    }

    /// <summary>Shows a button's pressed picture while it is held, with its label sunk along with the face.</summary>
    internal sealed class PressedArt : Component
    {
        public UiButton? button;
        public UiImage? image;
        public Sprite? normal;
        public Sprite? pressed;
        public UiRect? label;
        public float labelRise;
        public float pressedRise;

        /// <summary>
        /// Polls the button and rewrites the picture and label position every frame. To change a
        /// button's look, set normal or pressed, as a sprite put on the image directly lasts only
        /// until the next late update.
        /// </summary>
        protected override void OnLateUpdate()
        {
            if (button == null || image == null) return;
            bool down = button.PressedLook;
            image.Sprite = down ? pressed : normal;
            // Sets x to 0 as well, so the label has to be one that is centred across the button.
            if (label != null) label.AnchoredPosition = new Vector2(0f, down ? pressedRise : labelRise);
        }
    }
}
