using System.Diagnostics;
using System.Globalization;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Screens;
using Nokuru.Game.Tutorial;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage.Autoplay;

/// <summary>
/// Plays the whole game on from wherever the progress stands, as a player would: the title's start, the stories, the
/// tutorial, every stage with its result, the map, which replays the stage before while the next one is locked, to
/// the last map entry. The stage's, the map's, the stories' and the tutorial's players share one hand and each plays
/// only where its scene shows; this one watches which scene comes in, counts the stages played and cleared, and ends
/// the run at the last map entry, at a notice standing in for a scene, at a stage lost or when the game stands
/// still. The run's end goes to the log as one line, <see cref="summary"/>.
/// Lifecycle: <see cref="think"/> runs once before each frame's input is sampled (see <see cref="AutoplayInput"/>).
/// </summary>
public sealed class GameAutoplayer
{
    /// <summary>The position of the last map entry, where the whole game has been played.</summary>
    public const int LAST_ENTRY = 19;

    /// <summary>Seconds of game time one scene may stand before the run gives up on it.</summary>
    public const double STANDSTILL = 20 * 60;

    private readonly Stopwatch _wall = new();
    private Scene? _scene;
    private double _sceneSince;
    private bool _isStageCounted;
    private readonly List<string> _stagesCleared = new();
    private int? _lastEntryFrame;

    public GameAutoplayer(StageAutoplayer player, MapAutoplayer map, StoryAutoplayer reader, TutorialAutoplayer tutorial)
    {
        this.player = player;
        this.map = map;
        this.reader = reader;
        this.tutorial = tutorial;
    }

    /// <summary>The three players on one hand, at one pace; the stage's player watches the result's advert.</summary>
    public static GameAutoplayer on(ScriptedInput hands, bool careful, int seed, AfterGameOver afterGameOver = AfterGameOver.Stop,
        AutoplayPace? pace = null) =>
        new(new StageAutoplayer(hands, careful, seed, afterGameOver, watchesResultAdvert: true, pace),
            new MapAutoplayer(hands, pace), new StoryAutoplayer(hands, pace), new TutorialAutoplayer(hands));

    public StageAutoplayer player { get; }

    public MapAutoplayer map { get; }

    public StoryAutoplayer reader { get; }

    public TutorialAutoplayer tutorial { get; }

    /// <summary>The stage scenes entered, in order (a replay counts again).</summary>
    public List<string> stagesPlayed { get; } = new();

    /// <summary>The stage scenes whose result led on to the next scene, in order.</summary>
    public IReadOnlyList<string> stagesCleared => _stagesCleared;

    /// <summary>The furthest position of the progress the run has stood on.</summary>
    public int furthestEntry { get; private set; }

    /// <summary>Why the run ended short of the last map entry; null while it plays and when it got there.</summary>
    public string? failure { get; private set; }

    /// <summary>The run has ended: at the last map entry, or short of it (<see cref="failure"/>).</summary>
    public bool isFinished { get; private set; }

    /// <summary>The run's end in one line; written to the log when the run ends.</summary>
    public string summary { get; private set; } = "";

    /// <summary>Looks at the screen and moves the hand for the coming frame.</summary>
    public void think()
    {
        var engine = Engine.Current;
        if (isFinished || engine == null) return;
        if (!_wall.IsRunning) _wall.Start();
        var scene = engine.ActiveScene;
        double now = engine.Clock.RealtimeSinceStartup;
        if (scene != _scene)
        {
            _scene = scene;
            _sceneSince = now;
            if (enter(engine, scene)) return;
        }
        // The map of the last entry has its first frame before the run ends, so that the summary is the log's last line.
        if (_lastEntryFrame is { } frame)
        {
            if (engine.FrameCount > frame) finish(engine, null);
            return;
        }
        if (now - _sceneSince > STANDSTILL && !SceneUtils.isLoading)
        {
            finish(engine, $"the game stood still in {scene?.Name} for {STANDSTILL / 60:0} minutes");
            return;
        }

        reader.think();
        map.think();
        tutorial.think();
        player.think();
        if (player.outcome is { } outcome && !_isStageCounted)
        {
            _isStageCounted = true;
            if (outcome == PlayingMode.Clear) _stagesCleared.Add(stagesPlayed[^1]);
            else finish(engine, $"{stagesPlayed[^1]} was lost");
        }
    }

    // A scene has come in: true when the run ends there.
    private bool enter(Engine engine, Scene? scene)
    {
        if (scene == null || scene.FindObjectOfType<LoadingManager>() != null) return false;
        var record = UserData.instance;
        furthestEntry = Math.Max(furthestEntry, record.progress);
        if (scene.FindObjectOfType<NoticeScene.Notice>() is { } notice)
        {
            finish(engine, $"the notice of {notice.sceneType} stood in the way");
            return true;
        }
        if (scene.FindObjectOfType<MapManager>() != null && record.progress >= LAST_ENTRY)
        {
            _lastEntryFrame = engine.FrameCount;
            return true;
        }
        // The tutorial is played by its own player and is no stage of the count.
        if (scene.FindObjectOfType<ItemController>() != null && scene.FindObjectOfType<TutorialScreen>() == null)
        {
            // A stage come back after a game over is the same play, not another.
            if (player.outcome == null && stagesPlayed.Count > 0 && !_isStageCounted) return false;
            player.playAnother();
            stagesPlayed.Add(scene.Name);
            _isStageCounted = false;
        }
        return false;
    }

    /// <summary>Ends the run short of the last map entry, for <paramref name="why"/> (the run's frames ran out, say).</summary>
    public void stop(string why)
    {
        if (!isFinished) finish(Engine.Running, why);
    }

    private void finish(Engine engine, string? why)
    {
        isFinished = true;
        failure = why;
        _wall.Stop();
        var record = UserData.instance;
        int guests = 0, guestMax = 0;
        for (int i = 0; i < record.stages.Length; i++)
        {
            guests += record.getGuestN(i);
            guestMax += record.getGuestMaxN(i);
        }
        double simulated = engine.Clock.RealtimeSinceStartup;
        double wall = _wall.Elapsed.TotalSeconds;
        summary = string.Create(CultureInfo.InvariantCulture,
            $"Autoplay: {(why == null ? "the whole game played" : "stopped: " + why)}; entries passed {furthestEntry} of {LAST_ENTRY}, "
            + $"stages played {stagesPlayed.Count}, cleared {_stagesCleared.Count}, guests collected {guests} of {guestMax}, "
            + $"simulated time {simulated:0.0} s, wall time {wall:0.0} s ({simulated / Math.Max(wall, 1e-3):0}x).");
        if (why == null) DebugLog.Info(summary);
        else DebugLog.Error(summary);
    }
}
