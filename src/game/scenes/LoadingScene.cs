using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes;

/// <summary>
/// The loading screen: a picture-book page with the little rabbit hopping along in the lower right corner beside a
/// spinning leaf, under the colour cover that fades away when it comes in and back before it leaves. Its
/// <see cref="LoadingManager"/> loads the target handed over by the scene that asked for it, or the title.
/// </summary>
public sealed class LoadingScene : ISceneBuilder
{
    private const string Art = "loading/";

    /// <summary>Flip-book frames of one hop, shown at about eight a second.</summary>
    internal const int WALK_FRAMES = 6;
    internal const float WALK_FRAME_TIME = 0.125f;

    /// <summary>The leaf's turn, in degrees a second: one turn in two seconds, clockwise.</summary>
    internal const float LEAF_SPIN = -180f;

    private static readonly Color Paper = Color.FromHex("#FBF4E6");

    public void Build(Engine engine, Scene scene)
    {
        var kit = SceneKit.For(engine, scene);
        var art = kit.Art;
        // The sounds the next scenes need are made on a worker while this screen shows.
        kit.Sounds.preload(GameSounds.TRACK_TITLE, GameSounds.TRACK_MAP, GameSounds.TRACK_STORY, GameSounds.TRACK_STAGE);

        kit.MainCamera(Paper);

        // The page covers the view like the title's frame does.
        var backdrop = new SceneObject("Backdrop", scene);
        backdrop.AddComponent<TitleScene.CoverView>().size = new Vector2(20f, 11.25f);
        var page = new SceneObject("Page", backdrop.Transform).AddComponent<SpriteRenderer>();
        page.Sprite = art.GetSprite(Art + "loading_bg.svg", UiParts.Centre);
        page.SortingLayerName = "Background";

        var canvas = kit.Canvas();

        // The rabbit's feet stand 2.29 units in from the right edge and 0.7 above the bottom, the leaf behind it.
        var picture = UiParts.Box("LoadingPicture", canvas, new Vector2(1f, 0f), new Vector2(0.483f, 0.06f),
            new Vector2(240f, 200f), new Vector2(-229f, 70f));
        var leaf = UiParts.Box("Leaf", canvas, new Vector2(1f, 0f), UiParts.Centre, new Vector2(80f), new Vector2(-359f, 130f));
        UiParts.Image(leaf, art, Art + "loading_leaf.svg", hitTestable: false);
        var frames = new SceneObject[WALK_FRAMES];
        for (int i = 0; i < WALK_FRAMES; i++)
        {
            var frame = UiParts.Fill("Walk" + i, picture.Transform);
            UiParts.Image(frame, art, Art + "loading_walk_" + i + ".svg", hitTestable: false);
            frames[i] = frame.SceneObject;
        }

        var caption = UiParts.Box("Caption", canvas, new Vector2(1f, 0f), new Vector2(1f, 0.5f),
            new Vector2(400f, 60f), new Vector2(-420f, 130f));
        UiParts.Text(caption, GameTexts.instance.get("loading.text"), 40f, UiParts.Ink, TextAlign.MiddleRight);

        var animation = picture.SceneObject.AddComponent<LoadingPicture>();
        animation.frames = frames;
        animation.leaf = leaf.Transform;

        var cover = kit.FadeCover();
        var manager = new SceneObject("LoadingManager", scene).AddComponent<LoadingManager>();
        manager.fadeColorObj = cover.Root;
        manager.nextSceneType = SceneType.Title;
        cover.Animator.onFadeIn.AddListener(manager.fadeInFinished);
        cover.Animator.onFadeOut.AddListener(manager.fadeOutFinished);
    }

    /// <summary>Runs the rabbit's flip-book for as long as the screen shows, and spins the leaf.</summary>
    internal sealed class LoadingPicture : Component
    {
        public SceneObject[] frames = [];
        public Transform? leaf;

        private float _angle;

        protected override void OnStart()
        {
            if (frames.Length == 0) return;
            var cuts = new RoutineUtils.Cut[frames.Length];
            for (int i = 0; i < frames.Length; i++) cuts[i] = new RoutineUtils.Cut(frames[i], WALK_FRAME_TIME);
            RoutineUtils.patterAnim(this, cuts, static () => false);
        }

        protected override void OnUpdate()
        {
            if (leaf == null) return;
            _angle = (_angle + LEAF_SPIN * Engine.Running.Clock.DeltaTime) % 360f;
            leaf.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * (MathF.PI / 180f));
        }
    }
}
