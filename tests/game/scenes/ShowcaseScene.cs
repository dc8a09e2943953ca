using System.Numerics;
using Nokuru.Game.Scenes;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Host;
using Nokuru.Host.Art;
using Nokuru.Host.Audio;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Scenes;

/// <summary>
/// The showcase, kept for the tests of what it puts together (a layered picture, a close-up through a second camera,
/// kit buttons with their pressed art, sprite digits and the sound dialog): a spring hill in layers (the fox stands
/// in front of the fence), a panel with a ribbon title, a subtitle and a paragraph in the game's language, and a
/// framed close-up of the picture that a second camera renders into a texture; the two buttons under the close-up
/// turn it to the fox or to the cottage's door, with a click, and a row of sprite digits counts the presses. The
/// round button at the upper left opens the sound dialog with the music and sound switches. The title music plays
/// while the scene runs.
/// </summary>
internal sealed class ShowcaseScene : ISceneBuilder
{
    private const string Showcase = "showcase/";
    private const string YesButtonPressed = "ui/button_yes_pressed.svg";

    // Where the close-up looks, in world units: at the fox, or at the cottage's door.
    internal static readonly Vector2 FoxSpot = new(1.5f, -3.15f);
    internal static readonly Vector2 HouseSpot = new(-4.3f, -1.55f);

    internal const string ClickSound = "yesBtn";
    internal const string Music = "title";

    private static readonly Color Sky = Color.FromHex("#cfe8f2");

    public void Build(Engine engine, Scene scene)
    {
        var art = engine.Art;
        var texts = GameTexts.instance;

        var main = new SceneObject("Main Camera", scene);
        main.Transform.Position = new Vector3(0f, 0f, -10f);
        var mainCamera = main.AddComponent<Camera>();
        mainCamera.IsMain = true;
        mainCamera.BackgroundColor = Sky;

        // Back to front, each standing layer's pivot at its feet (see data/art/README.md).
        var picture = new SceneObject("Picture", scene);
        Layer(picture, art, "sky", 0.5f, new Vector2(0f, 0f), 0);
        Layer(picture, art, "sun", 0.5f, new Vector2(6.3f, 3.7f), 1);
        Layer(picture, art, "hills_far", 0f, new Vector2(0f, -4.9f), 2);
        Layer(picture, art, "hills_near", 0f, new Vector2(0f, -5.4f), 3);
        Layer(picture, art, "house", 0f, new Vector2(-4.3f, -2.32f), 4);
        Layer(picture, art, "tree", 0f, new Vector2(4.8f, -2.3f), 5);
        Layer(picture, art, "fence", 0f, new Vector2(2.9f, -3.42f), 6);
        Layer(picture, art, "fox", 0f, new Vector2(1.5f, -3.74f), 7);
        Layer(picture, art, "flowers", 0f, new Vector2(0f, -5.4f), 8);

        var closeUpTexture = new RenderTexture(480, 480);
        var closeUpObject = new SceneObject("CloseUp Camera", scene);
        closeUpObject.Transform.Position = new Vector3(FoxSpot, -10f);
        var closeUpCamera = closeUpObject.AddComponent<Camera>();
        closeUpCamera.OrthographicSize = 0.75f;
        closeUpCamera.TargetTexture = closeUpTexture;
        closeUpCamera.BackgroundColor = Sky;
        var aim = closeUpObject.AddComponent<CloseUpAim>();
        aim.Camera = closeUpCamera;

        var soundObject = new SceneObject("Sounds", scene);
        var effects = soundObject.AddComponent<AudioSource>();
        var music = soundObject.AddComponent<AudioSource>();
        music.Loop = true;
        music.Volume = 0.6f;
        var sounds = soundObject.AddComponent<ShowcaseSounds>();
        sounds.Effects = effects;
        sounds.Music = music;
        sounds.Made = MakeSounds(engine);

        var canvasObject = new SceneObject("Canvas", scene);
        canvasObject.AddComponent<Canvas>().RenderMode = RenderMode.ScreenOverlay;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        scaler.MatchWidthOrHeight = 1f;

        // The panel hangs in the sky between the cottage's roof and the sun, its ribbon over its top edge.
        var top = new Vector2(0.5f, 1f);
        var panel = UiParts.Box("Panel", canvasObject.Transform, top, top, new Vector2(880f, 240f), new Vector2(-30f, -76f));
        UiParts.Image(panel, art, UiParts.Panel, UiParts.PanelBorder, hitTestable: false);
        var ribbon = UiParts.Box("Ribbon", panel.Transform, top, UiParts.Centre, new Vector2(560f, 88f), Vector2.Zero);
        UiParts.Image(ribbon, art, UiParts.Ribbon, UiParts.RibbonBorder, hitTestable: false);
        var title = UiParts.Rect("Title", ribbon.Transform, Vector2.Zero, Vector2.One, UiParts.Centre, new Vector2(-160f, 0f),
            new Vector2(0f, 8f));
        UiParts.Text(title, texts.get("showcase.title"), 44f, UiParts.Cream);

        Paragraph(panel, "Subtitle", texts.get("showcase.subtitle"), 32f, true, UiParts.Terracotta, TextAlign.UpperCenter, top: 58f, height: 44f);
        Paragraph(panel, "Text", texts.get("showcase.text"), 30f, false, UiParts.Ink, TextAlign.UpperLeft, top: 110f, height: 92f);

        // The close-up and its buttons stand on the hill at the right, clear of the tree.
        var right = new Vector2(1f, 0.5f);
        var frame = UiParts.Box("CloseUpFrame", canvasObject.Transform, right, right, new Vector2(300f, 300f), new Vector2(-36f, 92f));
        UiParts.Image(frame, art, "ui/panel_inner.svg", new Vector4(32f), hitTestable: false);
        var view = UiParts.Fill("CloseUpView", frame.Transform, inset: 18f);
        view.SceneObject.AddComponent<UiRawImage>().Texture = closeUpTexture;

        var presses = DigitFont.CreateRow(frame.Transform, "Presses", PressDigits, art, new Vector2(0f, 190f), text: "0");
        var counter = frame.SceneObject.AddComponent<PressCounter>();
        counter.Digits = presses;

        var fox = Button(art, canvasObject.Transform, "FoxButton", texts.get("showcase.fox"), new Vector2(-46f, -124f));
        fox.OnClick.AddListener(() =>
        {
            aim.Aim(FoxSpot);
            sounds.Click();
            counter.Count();
        });
        var house = Button(art, canvasObject.Transform, "HouseButton", texts.get("showcase.house"), new Vector2(-46f, -240f));
        house.OnClick.AddListener(() =>
        {
            aim.Aim(HouseSpot);
            sounds.Click();
            counter.Count();
        });

        // The sound dialog as the menus show it, over everything else of the canvas.
        var soundButton = UiParts.RoundIconButton(art, "SoundButton", canvasObject.Transform, "ui/icon_sound.svg",
            new Vector2(0f, 1f), new Vector2(96f, -96f));
        var soundDialog = SoundDialogPiece.Build(art, canvasObject.Transform, texts.get("sound.title"), null, music);
        soundButton.OnClick.AddListener(() =>
        {
            sounds.Click();
            soundDialog.SoundDlg.open();
        });
    }

    internal const int PressDigits = 3;

    // The click and the music come from the game's sound recipes, made once for every showcase built (the music takes
    // a moment) by the first that needs them, not on a worker: a loaded machine kept a worker's queued past any wait
    // for them. Without them the showcase is silent, not broken.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<(AudioClip? Click, AudioClip? Music, string? Error)>>
        Made = new();

    private static Task<(AudioClip? Click, AudioClip? Music)> MakeSounds(Engine engine)
    {
        var folder = Path.Combine(engine.Services.DataRoot, "audio");
        var (click, music, error) = Made.GetOrAdd(folder, f => new(() => Render(f))).Value;
        if (error != null) engine.Services.Log.Error($"The showcase's sounds cannot be made: {error}");
        return Task.FromResult((click, music));
    }

    private static (AudioClip? Click, AudioClip? Music, string? Error) Render(string folder)
    {
        try
        {
            var library = SoundLibrary.LoadFolder(folder);
            return (library.RenderEffect(ClickSound), library.RenderTrack(Music), null);
        }
        catch (Exception e) when (e is SoundRecipeException or IOException or KeyNotFoundException)
        {
            return (null, null, e.Message);
        }
    }

    private static void Layer(SceneObject parent, ArtLibrary art, string name, float pivotY,
        Vector2 position, int order)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.GetSprite(Showcase + name + ".svg", new Vector2(0.5f, pivotY));
        renderer.SortingOrder = order;
    }

    // A text across the panel inside its margins, its top edge `top` units below the panel's.
    private static void Paragraph(UiRect panel, string name, string text, float size, bool bold, Color color,
        TextAlign alignment, float top, float height)
    {
        var rect = UiParts.Rect(name, panel.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f),
            new Vector2(-112f, height), new Vector2(0f, -top));
        var label = UiParts.Text(rect, text, size, color, alignment);
        label.Bold = bold;
        label.Wrap = true;
    }

    // The kit's orange button: 176 × 104 with a lip below; the label sits 6 units above the centre, 6 lower when pressed.
    private static UiButton Button(ArtLibrary art, Transform canvas, string name, string text, Vector2 position)
    {
        var right = new Vector2(1f, 0.5f);
        var rect = UiParts.Box(name, canvas, right, right, new Vector2(280f, 104f), position);
        var image = UiParts.Image(rect, art, UiParts.YesButton.File, UiParts.ButtonBorder);
        var button = rect.SceneObject.AddComponent<UiButton>();
        // The kit draws its own pressed look; the tint would only muddy it.
        button.PressedTint = Color.White;

        var label = UiParts.Fill("Label", rect.Transform);
        label.AnchoredPosition = new Vector2(0f, 6f);
        UiParts.Text(label, text, 34f, UiParts.YesButton.Ink);

        var look = rect.SceneObject.AddComponent<PressedArt>();
        look.Button = button;
        look.Image = image;
        look.Label = label;
        look.Normal = image.Sprite;
        look.Pressed = art.GetSprite(YesButtonPressed, UiParts.Centre, UiParts.ButtonBorder);
        return button;
    }

    /// <summary>Shows the button's pressed picture, and its label sunk with the face, while it is held down.</summary>
    internal sealed class PressedArt : Component
    {
        public UiButton? Button;
        public UiImage? Image;
        public UiRect? Label;
        public Sprite? Normal;
        public Sprite? Pressed;

        protected override void OnLateUpdate()
        {
            if (Button == null || Image == null) return;
            bool down = Button.PressedLook;
            Image.Sprite = down ? Pressed : Normal;
            if (Label != null) Label.AnchoredPosition = new Vector2(0f, down ? 0f : 6f);
        }
    }

    /// <summary>Counts the presses of the close-up's buttons on the sprite digits.</summary>
    internal sealed class PressCounter : Component
    {
        public Nokuru.Game.Ui.SpriteText? Digits;

        internal int Presses { get; private set; }

        public void Count()
        {
            Presses++;
            Digits?.setText(Presses.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Points the close-up camera at a spot of the picture.</summary>
    internal sealed class CloseUpAim : Component
    {
        public Camera? Camera;

        public void Aim(Vector2 spot)
        {
            if (Camera == null) return;
            Camera.Transform.Position = new Vector3(spot, Camera.Transform.Position.Z);
        }
    }

    /// <summary>
    /// Plays the showcase's sounds once they are made: the music from then on (a scene never starts its music by
    /// itself), and a click for each button pressed after that.
    /// </summary>
    internal sealed class ShowcaseSounds : Component
    {
        public AudioSource? Effects;
        public AudioSource? Music;
        public Task<(AudioClip? Click, AudioClip? Music)>? Made;

        private AudioClip? _click;
        private bool _soundsTaken;

        public void Click()
        {
            if (_click != null) Effects?.PlayOneShot(_click);
        }

        protected override void OnUpdate()
        {
            if (_soundsTaken || Made is not { IsCompleted: true } made) return;
            _soundsTaken = true;
            if (!made.IsCompletedSuccessfully) return;
            (_click, var track) = made.Result;
            if (Music == null || track == null) return;
            Music.Clip = track;
            if (Nokuru.Game.Ui.Config.instance.isBgmOn) Music.Play();
        }
    }
}
