using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Screens;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// Reads the stories as a player would, with the mouse only: at each page's stop it looks for a moment, then clicks
/// on the picture above the narration; at the title it presses the start button, which leads along the sequence. It
/// shares the hand with the stage's and the map's players, and each stays still where another plays. Every story
/// read to its end goes to the log. A run has nothing more to do once it has read a story and stands in a scene
/// nobody plays (a scene still to come), which <see cref="isStranded"/> tells.
/// Lifecycle: <see cref="think"/> runs once before each frame's input is sampled, like the stage player's.
/// </summary>
public sealed class StoryAutoplayer(ScriptedInput hands, AutoplayPace? pace = null)
{
    /// <summary>Frames the player looks at a page that waits before it clicks on.</summary>
    public const int LOOK = 40;

    /// <summary>Frames the player looks at the title before it presses start.</summary>
    public const int TITLE_LOOK = 60;

    private readonly int _look = (pace ?? AutoplayPace.Player).look(LOOK);
    private readonly int _titleLook = (pace ?? AutoplayPace.Player).look(TITLE_LOOK);
    private StoryManager? _story;
    private StoryManager? _readStory;
    private int _frames;
    private bool _isHeld;

    /// <summary>The stories read to their end, in order.</summary>
    public List<string> read { get; } = new();

    /// <summary>A story has been read and the game now stands in a scene that no self-playing hand plays.</summary>
    public bool isStranded { get; private set; }

    /// <summary>Looks at the screen and moves the hand for the coming frame.</summary>
    public void think()
    {
        var engine = Engine.Current;
        var scene = engine?.ActiveScene;
        if (engine == null || scene == null) return;
        if (_isHeld)
        {
            // A click is a press and, a frame later, its release.
            hands.MouseUp();
            _isHeld = false;
            return;
        }

        // A story hands over as soon as it ends: by the next look its scene may have gone already.
        if (_story is { isFinished: true } ended && !ReferenceEquals(ended, _readStory))
        {
            _readStory = ended;
            read.Add(ended.sceneType.ToString());
            DebugLog.Info($"Autoplay: read {ended.sceneType} to its end.");
        }

        var story = scene.FindObjectOfType<StoryManager>();
        if (story != null)
        {
            turnPages(engine, story);
            return;
        }
        var title = scene.FindObjectOfType<TitleManager>();
        if (title != null)
        {
            pressStart(title);
            return;
        }
        isStranded = read.Count > 0 && !SceneUtils.isLoading && scene.FindObjectOfType<LoadingManager>() == null
                     && scene.FindObjectOfType<ItemController>() == null && scene.FindObjectOfType<MapManager>() == null;
    }

    private void turnPages(Engine engine, StoryManager story)
    {
        if (!ReferenceEquals(story, _story))
        {
            _story = story;
            _frames = 0;
        }
        if (!story.isWaiting)
        {
            _frames = 0;
            return;
        }
        if (++_frames < _look) return;
        _frames = 0;
        // On the picture, above the narration panel.
        var screen = engine.Screen;
        click(new Vector2(screen.Width * 0.5f, screen.Height * 0.7f));
    }

    private void pressStart(TitleManager title)
    {
        // A press that came before the title took presses is made again, as a player would.
        if (title.selected != TitleManager.Selected.None) return;
        var button = title.firstStartBtnObj is { ActiveInHierarchy: true } first ? first : title.startBtnObj;
        var rect = button?.GetComponent<UiRect>();
        if (rect == null || !button!.ActiveInHierarchy || ++_frames < _titleLook) return;
        _frames = 0;
        DebugLog.Info("Autoplay: the title's start button is pressed.");
        click(RectUtils.getWorldRect(rect).Center);
    }

    private void click(Vector2 at)
    {
        hands.MouseDown(at);
        _isHeld = true;
    }
}
