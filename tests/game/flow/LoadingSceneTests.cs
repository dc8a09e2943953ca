/*
 * Runs the loading screen inside a whole game and follows it through the info log, the clock and
 * the scene objects. Main.start opens the Loading scene, which loads its target behind a cover,
 * waits out a minimum time, fades and then releases the loaded scene. The tests step frame by
 * frame with StepUntil, because the moments they compare are known only once a log line or a flag
 * appears.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Ui;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Flow;

public sealed class LoadingSceneTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private string ActiveScene => _game.ActiveScene.Name;

    /// <summary>Each line appears in the info log, in this order (other lines may come between).</summary>
    internal static void AssertInOrder(CapturingLog log, params string[] lines)
    {
        var infos = log.Infos;
        // The position only moves forward, so a line that occurs before an already matched one is
        // reported as missing.
        int at = 0;
        foreach (var line in lines)
        {
            while (at < infos.Count && infos[at] != line) at++;
            Assert.True(at < infos.Count, $"\"{line}\" is missing, or out of order, in:\n{string.Join("\n", infos)}");
            // Steps past the match, so the same text listed twice needs two entries in the log.
            at++;
        }
    }

    [Fact]
    public void TheGameStartsInTheLoadingScreenWhichLeadsToTheTitle()
    {
        Main.start(_game.Engine);
        Assert.Equal("Loading", ActiveScene);

        _game.StepUntil(() => ActiveScene == "Title", 60 * 8);

        // The order shows a held load: the title is loaded first, the closing fade ends next, and
        // only then does isReady let the scene take over.
        AssertInOrder(_game.Log,
            "Main.initialize(_isInitialized:False);",
            "LoadingManager.fadeInFinished(), sceneType=Title",
            "SceneUtils.preloadSceneProc(owner=LoadingManager, sceneType=Title, loadSceneMode=Single, isImmediately=False, progressed=null, loaded != null, completed=null);",
            "Title: preload",
            "Title: progress",
            "Title: loaded",
            "LoadingManager.fadeOutFinished();",
            "Title: isReady",
            "Title: done");
        Assert.Equal(60, _game.Engine.Services.Platform.TargetFrameRate);
        Assert.True(_game.Engine.Services.Platform.BackButtonLeavesApp);
    }

    [Fact]
    public void StartingUpSeedsFromTheWallClocksMillisecondsOnceAndASecondCallChangesNothing()
    {
        // The expected seed is the millisecond part of the wall clock, so 437 holds only if the
        // fixture's clock starts on a whole second.
        _game.Clock.AdvanceWall(TimeSpan.FromMilliseconds(437));
        var expected = new Nokuru.Host.Randomness.RandomGenerator(437);
        var random = _game.Engine.Services.Random;
        var platform = _game.Engine.Services.Platform;

        Main.initialize();
        Assert.Equal(expected.Range(0, 1000000), random.Range(0, 1000000));
        platform.TargetFrameRate = 30;
        platform.BackButtonLeavesApp = false;
        // A second seeding would now use 537 and restart the sequence. The next draw has to match
        // the second value of the generator seeded with 437 instead, and the altered platform
        // settings must survive too.
        _game.Clock.AdvanceWall(TimeSpan.FromMilliseconds(100));
        Main.initialize();

        Assert.Equal(expected.Range(0, 1000000), random.Range(0, 1000000));
        Assert.Equal(30, platform.TargetFrameRate);
        Assert.False(platform.BackButtonLeavesApp);
        AssertInOrder(_game.Log, "Main.initialize(_isInitialized:False);", "Main.initialize(_isInitialized:True);");
    }

    public static readonly TheoryData<float, int> Durations = new()
    {
        { 2.5f, 0 },     // loaded long before the minimum time is up
        { 0.9131f, 0 },
        { 0.2f, 150 },   // loading slower than the minimum time
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void TheLoadingScreenStaysItsMinimumTimeAndNoLongerThanTheLoadNeeds(float duration, int preparationFrames)
    {
        // The second loading screen of the process: the first one's three-second start-up wait is past.
        Main.start(_game.Engine);
        _game.StepUntil(() => ActiveScene == "Title", 60 * 8);
        var owner = _game.Engine.ActiveScene.RootObjects[0].AddComponent<Owner>();
        LoadingManager.loadScene(owner, SceneType.Map, null, null);
        _game.StepUntil(() => ActiveScene == "Loading", 120);
        var manager = _game.Find<LoadingManager>();
        // Set as soon as the Loading scene is active, because the minimum time is counted from the
        // end of the fade-in, which is still to come.
        manager.duration = duration;
        // Delays the load by the given number of frames; 150 of them outlast the 0.2 s minimum, so
        // that the load decides when the fade may start.
        SceneLoader.Of(_game.Engine).Preparer = new ScriptedScenePreparer(preparationFrames);
        var cover = manager.fadeColorObj!.GetComponent<FadeColorAnimator>()!;

        double? fadeInEnd = null, loaded = null, fadeOutStart = null;
        var clock = _game.Clock;
        // The condition doubles as a recorder: it runs at each step and stamps an event the first
        // time it is seen, so the times are exact to about a frame.
        _game.StepUntil(() =>
        {
            if (fadeInEnd == null && _game.Log.Infos.Contains("LoadingManager.fadeInFinished(), sceneType=Map")) fadeInEnd = clock.RealtimeSinceStartup;
            if (loaded == null && _game.Log.Infos.Contains("Map: loaded")) loaded = clock.RealtimeSinceStartup;
            if (fadeOutStart == null && cover.isFadeOut) fadeOutStart = clock.RealtimeSinceStartup;
            return fadeOutStart != null;
        }, 60 * 10);

        double frame = clock.FrameLength + 1e-6;
        // Both conditions must be met, so the later one counts. With a fade-in ending at 1.0 s, a
        // duration of 2.5 and the load done at 1.5 s, the fade may start at 3.5 s; the range
        // allows two frames more for sampling.
        double earliest = Math.Max(fadeInEnd!.Value + duration, loaded!.Value);
        Assert.InRange(fadeOutStart!.Value, earliest, earliest + 2 * frame);
        _game.StepUntil(() => ActiveScene == "Map", 60);
    }

    [Fact]
    public void TheRabbitHopsThroughItsSixFramesOneAtATimeAndTheLeafTurns()
    {
        Main.start(_game.Engine);
        var scene = _game.Engine.ActiveScene;
        // Only one walking frame is active at a time, so a search limited to active objects would
        // return null for the other five.
        var frames = Enumerable.Range(0, 6).Select(i => scene.FindObject("Walk" + i, includeInactive: true)!).ToArray();
        var leaf = scene.FindObject("Leaf")!.Transform;
        var rotation = leaf.LocalRotation;
        var seen = new HashSet<int>();

        for (int frame = 0; frame < 45; frame++)
        {
            _game.Step();
            var shown = Enumerable.Range(0, 6).Where(i => frames[i].ActiveSelf).ToArray();
            // Single fails when no frame or more than one is shown, and returns the index, which
            // the set gathers to prove that all six had their turn.
            seen.Add(Assert.Single(shown));
        }

        Assert.Equal(6, seen.Count);
        Assert.NotEqual(rotation, leaf.LocalRotation);
    }
}
