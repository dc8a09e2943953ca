using Nokuru.Game.Progress;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Scenes.Story;
using Nokuru.Game.Screens;
using Nokuru.Game.Ui;
using Nokuru.Host;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;

namespace Nokuru.Game.Scenes;

/// <summary>
/// A story: its pages from "stories/NAME.json", played page by page by <see cref="StoryManager"/> over the timeline
/// <see cref="StoryTimeline"/> makes from them, with the narration panel, the tap-on sign, the story music, and the
/// cover the scene comes in from. Every story is this scene with other data; a story whose file cannot be used shows
/// the notice of a scene still to come.
/// </summary>
public sealed class StoryScene(SceneType sceneType) : ISceneBuilder
{
    /// <summary>The size of the frame every page is drawn for; wider or narrower screens crop it, never show past it.</summary>
    public static readonly System.Numerics.Vector2 Frame = new(17.78f, 10f);

    public SceneType sceneType { get; } = sceneType;

    public void Build(Engine engine, Scene scene)
    {
        var name = sceneType.ToString();
        var book = StoryBook.read(name);
        if (book == null)
        {
            new NoticeScene(sceneType, "stories/" + name + ".json").Build(engine, scene);
            return;
        }
        compose(engine, scene, sceneType, book);
    }

    /// <summary>Composes the story of <paramref name="book"/> as the scene of <paramref name="type"/>.</summary>
    internal static void compose(Engine engine, Scene scene, SceneType type, StoryBook book)
    {
        var name = type.ToString();
        var kit = SceneKit.For(engine, scene);
        var texts = kit.Texts;
        var paper = Color.FromHex(book.paper);
        kit.MainCamera(paper);
        var audioManager = kit.Effects();
        kit.Music(GameSounds.TRACK_STORY);

        var root = new SceneObject("Story", scene);
        var pages = new SceneObject("Pages", root.Transform);
        pages.AddComponent<TitleScene.CoverView>().size = Frame;
        for (int i = 0; i < book.pages.Length; i++) StoryPagePiece.Build(kit.Art, pages.Transform, book.pages[i], i + 1);

        var canvas = kit.Canvas();
        canvas.SetParent(root.Transform, false);
        var narration = new string[book.pages.Length];
        for (int i = 0; i < narration.Length; i++) narration[i] = texts.get(StoryBook.textKey(name, i + 1));
        StoryPanelPiece.Build(kit.Art, canvas, paper, narration, texts.get("story.tapToGoOn"));
        kit.SaveNotice(canvas);

        var layout = StoryTimeline.layoutOf(book);
        root.AddComponent<TimelinePlayer>().Timeline = StoryTimeline.build(book);
        var story = root.AddComponent<StoryManager>();
        (story.TRACK_TIME, story.FADE_OUT_TIME, story.TRACK_N) = (layout.TRACK_TIME, layout.FADE_OUT_TIME, layout.TRACK_N);
        (story.DURATION_TIME, story.OFFSET_TIME) = (layout.DURATION_TIME, layout.OFFSET_TIME);
        story.sceneType = type;
        story.audioManager = audioManager;

        var sign = root.AddComponent<StorySign>();
        (sign.story, sign.sign) = (story, canvas.Find("TapSign")?.SceneObject);
        sign.sign?.SetActive(false);

        FadeInPiece.Build(kit, paper);
    }
}
