using System.Numerics;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Art;
using Nokuru.Host.Audio;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// What every scene sets up the same way: the main camera, the effects and the music, the screen canvas with its
/// scaler, the fade cover and the menu bar. Every canvas of the game lays out against one reference screen, so a
/// panel or a button is the same size in every scene.
/// </summary>
public sealed class SceneKit
{
    /// <summary>The screen every canvas is laid out for; the height rules (100 canvas units to a world unit).</summary>
    public static readonly Vector2 ReferenceResolution = new(1778f, 1000f);

    private SceneKit(Engine engine, Scene scene)
    {
        Engine = engine;
        Scene = scene;
    }

    public Engine Engine { get; }
    public Scene Scene { get; }
    public ArtLibrary Art => Engine.Art;
    public GameTexts Texts => GameTexts.instance;
    public GameSounds Sounds => GameSounds.of(Engine);

    /// <summary>The kit for composing <paramref name="scene"/> of <paramref name="engine"/>.</summary>
    public static SceneKit For(Engine engine, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(scene);
        return new SceneKit(engine, scene);
    }

    /// <summary>The main camera: orthographic, half-height 5, at z −10 looking toward +z, clearing to <paramref name="background"/>.</summary>
    public Camera MainCamera(Color background, int cullingMask = ~0)
    {
        var obj = new SceneObject("Main Camera", Scene);
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = background;
        camera.CullingMask = cullingMask;
        return camera;
    }

    /// <summary>Esc for the scene: it closes the topmost open dialog, or folds an unfolded menu bar.</summary>
    public BackKey BackKey() => new SceneObject("BackKey", Scene).AddComponent<BackKey>();

    /// <summary>The scene's effect player, with every effect of the game.</summary>
    public AudioManager Effects()
    {
        var obj = new SceneObject("AudioManager", Scene);
        obj.AddComponent<AudioSource>();
        var audioManager = obj.AddComponent<AudioManager>();
        Sounds.fill(audioManager);
        return audioManager;
    }

    /// <summary>The scene's music: <paramref name="track"/> on a looping source, started and stopped by its manager.</summary>
    public SceneMusic Music(string track)
    {
        var obj = new SceneObject("Bgm", Scene);
        var source = obj.AddComponent<AudioSource>();
        Sounds.fill(source, track);
        return new SceneMusic(source, obj.AddComponent<BgmManager>());
    }

    /// <summary>
    /// A screen-overlay canvas laid out against <see cref="ReferenceResolution"/>: by the screen's height, or by its
    /// width on a screen narrower than the reference, so the whole reference screen always shows.
    /// </summary>
    public Transform Canvas(string name = "Canvas")
    {
        var obj = new SceneObject(name, Scene);
        obj.AddComponent<Canvas>().RenderMode = RenderMode.ScreenOverlay;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 1f;
        obj.AddComponent<CanvasExpand>();
        return obj.Transform;
    }

    /// <summary>
    /// The once-a-run notice that progress can't be saved, over everything else on <paramref name="canvas"/>; on a
    /// stage, over the picture beside the table.
    /// </summary>
    public SaveNotice SaveNotice(Transform canvas, ItemController? stage = null) => SaveNoticePiece.Build(Art, canvas, stage);

    /// <summary>The colour cover of the scene changes, showing at the start (<paramref name="covered"/>) or not.</summary>
    public FadeCoverPiece FadeCover(bool covered = true, Color? color = null) =>
        FadeCoverPiece.Build(Art, Scene, color: color, covered: covered, referenceResolution: ReferenceResolution);

    /// <summary>
    /// The fold-out menu in the screen's upper right corner on <paramref name="canvas"/>: its button folds the column
    /// out through <paramref name="menuClicked"/>, each entry calls its own handler.
    /// </summary>
    public MenuBarPiece MenuBar(Transform canvas, MenuBarPiece.Look look, Action menuClicked, params MenuEntry[] entries)
    {
        var menu = MenuBarPiece.Build(Art, canvas, "MenuBar", look, entries.Select(e => e.entry).ToArray());
        menu.MenuButton.OnClick.AddListener(menuClicked);
        for (int i = 0; i < entries.Length; i++) menu.Entries[i].OnClick.AddListener(entries[i].clicked);
        return menu;
    }

    /// <summary>One entry of <see cref="MenuBar"/>: its button and what a click on it does.</summary>
    public readonly record struct MenuEntry(MenuBarPiece.Entry entry, Action clicked)
    {
        public MenuEntry(string name, string iconArt, Action clicked)
            : this(new MenuBarPiece.Entry(name, iconArt), clicked)
        {
        }
    }

    /// <summary>The music of a scene: its looping source (which the sound dialog switches) and its manager.</summary>
    public readonly record struct SceneMusic(AudioSource source, BgmManager manager);
}
