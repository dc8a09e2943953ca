/*
 * Tests the scene loader beneath the loading screen, with SceneUtils.buildScene replaced so that
 * loads produce small scenes that report their arrival. A test requests a load on behalf of an
 * owner component, steps the game until isLoading falls, and then compares _trace, which callbacks
 * and arriving scenes share, to see what ran and in which order. loadScene activates its scene by
 * itself, whereas preloadScene holds it until isReady is set. Loads also keep a distance in time
 * from start-up and from the previous activation.
 */
using System.Collections;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Host.Scene;
using HostScene = Nokuru.Host.Scene.Scene;

namespace Nokuru.Tests.Game.Flow;

public sealed class SceneUtilsTests : IDisposable
{
    private readonly GameFixture _game = new(new GameFixtureOptions { Started = true });
    private readonly List<string> _trace = new();
    private readonly Owner _owner;

    public SceneUtilsTests()
    {
        SceneUtils.buildScene = Build;
        _owner = Owner.Make();
    }

    public void Dispose() => _game.Dispose();

    private double Now => _game.Clock.RealtimeSinceStartup;

    /// <summary>Writes when its scene came in.</summary>
    private sealed class Arrival : Component
    {
        public Action<string>? Note;
        /// <summary>
        /// Build sets Note only after AddComponent has returned, so the arrival can be traced only
        /// because this runs later, when the scene comes in.
        /// </summary>
        protected override void OnCreate() => Note?.Invoke(Name + " in");
    }

    private HostScene Build(SceneType type)
    {
        var scene = _game.Engine.CreateScene(type.ToString());
        new SceneObject(type.ToString(), scene).AddComponent<Arrival>().Note =
            text => _trace.Add($"{text} at {Now:0.000}");
        return scene;
    }

    private void RunUntilIdle() => _game.StepUntil(() => !SceneUtils.isLoading, 2000);

    [Fact]
    public void TheFirstLoadWaitsThreeSecondsFromFirstUseAndLogsEachStep()
    {
        // Taken before the first call to the loader, since the three seconds are counted from
        // there and not from the start of the process.
        double firstUse = Now;

        SceneUtils.loadScene(_owner, SceneType.Title, null, () => _trace.Add($"completed at {Now:0.000}"));
        Assert.True(SceneUtils.isLoading);
        Assert.False(SceneUtils.isReady);
        RunUntilIdle();
        _game.Step();

        Assert.Equal("Title", _game.Engine.ActiveScene.Name);
        Assert.Equal(2, _trace.Count);
        // Completion and arrival carry the same time but a fixed order: the callback runs before
        // the new scene's components are created.
        Assert.Equal($"completed at {firstUse + 3:0.000}", _trace[0]);
        Assert.Equal($"Title in at {firstUse + 3:0.000}", _trace[1]);
        Assert.Equal(
        [
            "SceneUtils.preloadSceneProc(owner=Owner, sceneType=Title, loadSceneMode=Single, isImmediately=True, progressed=null, loaded=null, completed != null);",
            "Title: preload", "Title: progress", "Title: loaded", "Title: done",
        ], _game.Log.Infos);
    }

    [Fact]
    public void ASecondRequestInTheSameFrameIsRefusedAndItsCallbacksNeverRun()
    {
        int firstCompleted = 0;
        bool secondCalled = false;

        SceneUtils.loadScene(_owner, SceneType.Title, null, () => firstCompleted++);
        // Passing Mark here runs nothing, as an iterator's body starts only when it is enumerated;
        // its text would appear only if the refused load were carried out.
        SceneUtils.preloadScene(_owner, SceneType.Map, _ => secondCalled = true, Mark("second loaded"), () => secondCalled = true);
        RunUntilIdle();
        // Further frames give a request that was queued instead of refused the chance to show
        // itself.
        _game.Step(120);

        Assert.Equal(1, firstCompleted);
        Assert.False(secondCalled);
        Assert.Equal("Title", _game.Engine.ActiveScene.Name);
        // The message names the load in progress, Title, and not the refused Map.
        Assert.Equal(["Scene Loading... Title, owner=Owner"], _game.Log.Errors);
        Assert.DoesNotContain("second loaded", _trace);
    }

    [Fact]
    public void ALoadAskedRightAfterAnActivationWaitsOutTheRestOfTheSecond()
    {
        var arrivals = new List<double>();
        SceneUtils.loadScene(_owner, SceneType.Title, null, null);
        RunUntilIdle();
        _game.Step();
        arrivals.Add(SceneUtils._sinceLoaded);

        // A load lives only as long as its owner, so the second one is tied to an object of the
        // scene that is now active.
        var titleOwner = _game.Engine.ActiveScene.RootObjects[0].AddComponent<Owner>();
        _game.StepSeconds(0.25f);
        SceneUtils.loadScene(titleOwner, SceneType.Map, null, () => arrivals.Add(Now));
        RunUntilIdle();

        // A quarter second has passed when Map is requested, so the load waits for the remaining
        // 0.75 s and completes 1.0 s after the title's activation, compared to three decimals.
        Assert.Equal(arrivals[0] + 1.0, arrivals[1], 3);
        Assert.Equal($"Map in at {arrivals[1]:0.000}", _trace[^1]);
    }

    [Fact]
    public void AHeldLoadRunsItsLoadedRoutineThenWaitsForReadyAndCompletesBeforeTheNewSceneStarts()
    {
        SceneLoader.Of(_game.Engine).Preparer = new ScriptedScenePreparer(3);
        var progress = new List<float>();

        SceneUtils.preloadScene(_owner, SceneType.Map, progress.Add, Mark("loaded"), () => _trace.Add("completed"));
        _game.StepUntil(() => _trace.Contains("loaded"), 400);
        // Thirty more frames after the routine has finished show that the scene is held by isReady
        // and not just slow.
        _game.Step(30);

        Assert.True(SceneUtils.isLoading);
        Assert.False(SceneUtils.isReady);
        Assert.Equal("Untitled", _game.Engine.ActiveScene.Name);
        // Three preparation frames give three reports, rising from 0 and staying below 0.9 while
        // the scene is held.
        Assert.Equal(3, progress.Count);
        Assert.Equal(0f, progress[0]);
        Assert.All(progress, p => Assert.True(p < 0.9f));
        Assert.True(progress[1] > progress[0] && progress[2] > progress[1]);

        SceneUtils.isReady = true;
        _game.Step();

        Assert.False(SceneUtils.isLoading);
        Assert.Equal("Map", _game.Engine.ActiveScene.Name);
        Assert.Equal(["loaded", "completed", $"Map in at {Now:0.000}"], _trace);
        Assert.Contains("Map: isReady", _game.Log.Infos);
        Assert.Contains("Map: progress=0", _game.Log.Infos);
    }

    [Fact]
    public void ALoadWhoseOwnerGoesAwayIsDroppedWithoutItsCompletion()
    {
        SceneUtils.preloadScene(_owner, SceneType.Map, null, null, () => _trace.Add("completed"));
        _game.Step(10);

        // Deactivating the owner's object stops the load; isReady is then set so that the missing
        // scene cannot be explained by the hold.
        _owner.SceneObject.SetActive(false);
        SceneUtils.isReady = true;
        _game.Step(300);

        Assert.Equal("Untitled", _game.Engine.ActiveScene.Name);
        Assert.Empty(_trace);
    }

    [Fact]
    public void ASceneThatCannotBeBuiltEndsTheLoadWithAnErrorAndTheNextLoadWorks()
    {
        // Only Map fails, so the same builder can serve the second load, which shows that the
        // error left the loader able to accept requests.
        SceneUtils.buildScene = type => type == SceneType.Map ? throw new FormatException("broken map") : Build(type);

        SceneUtils.loadScene(_owner, SceneType.Map, null, () => _trace.Add("completed"));
        RunUntilIdle();

        Assert.Empty(_trace);
        Assert.Contains(_game.Log.Errors, e => e.Contains("broken map"));
        // A failed load leaves isReady true and skips the completion callback, so callers learn of
        // the failure from the log alone.
        Assert.True(SceneUtils.isReady);

        SceneUtils.loadScene(_owner, SceneType.Title, null, null);
        RunUntilIdle();
        _game.Step();
        Assert.Equal("Title", _game.Engine.ActiveScene.Name);
    }

    private IEnumerator Mark(string text)
    {
        // The pause before the note means that it appears only if the loader drives the routine
        // past its first yield.
        yield return null;
        _trace.Add(text);
    }
}
