/*
 * Checks the scene loader: when a scene is built, when it replaces the running one, how progress
 * is reported, and how art is prepared beforehand. The constructor makes a headless host and takes
 * the loader from its engine; a test then requests a load and drives frames by hand with Step,
 * since activation happens only at the end of a frame. Builds supplies scenes whose root carries a
 * Marker, and both write to the shared _trace list, so the order of building and component hooks
 * can be compared line by line. HandPreparer and ScriptedScenePreparer take the place of real
 * preparation where a test needs to control readiness.
 */
using System.Collections;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Headless;
using HostScene = Nokuru.Host.Scene.Scene;

namespace Nokuru.Tests.Host.Scene;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly SceneLoader _loader;
    private readonly List<string> _trace = new();

    public SceneLoaderTests()
    {
        _host = TestHost.Create(out _log);
        _loader = SceneLoader.Of(_host.Engine);
        // One frame runs before the test body, so a load is requested from an engine that is
        // already stepping.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private sealed class Marker : Component
    {
        /// <summary>
        /// Assigned only after AddComponent returns, so hooks test it for null. In a scene still
        /// being built, OnCreate waits for activation, by which time the list is set and the call
        /// is recorded.
        /// </summary>
        public List<string>? Trace;
        protected override void OnCreate() => Trace?.Add($"{Name}.Create");
        protected override void OnStart() => Trace?.Add($"{Name}.Start");
        protected override void OnLateUpdate() => Trace?.Add($"{Name}.Late");
    }

    private sealed class Owner : Component;

    /// <summary>A preparer whose progress the test sets by hand.</summary>
    private sealed class HandPreparer : IScenePreparer, IScenePreparation
    {
        public float Progress { get; set; }
        /// <summary>
        /// Returns the preparer itself, so a test can change Progress after the load has started
        /// and the loader sees the new value.
        /// </summary>
        public IScenePreparation Begin(HostScene scene) => this;
    }

    /// <summary>
    /// Wraps the building in a delegate so the trace shows when the loader runs it, or that it did
    /// not. The root is given the new scene explicitly, because an object made without one goes
    /// into the active scene.
    /// </summary>
    private Func<HostScene> Builds(string name)
    {
        return () =>
        {
            _trace.Add("build " + name);
            var scene = _host.Engine.CreateScene(name);
            new SceneObject(name + "Root", scene).AddComponent<Marker>().Trace = _trace;
            return scene;
        };
    }

    [Fact]
    public void AReadySceneComesInAtTheEndOfTheNextFrameNeverInsideTheCall()
    {
        var old = _host.Engine.ActiveScene;

        var operation = _loader.LoadAsync("Next", Builds("Next"));

        Assert.Same(old, _host.Engine.ActiveScene);
        // The build has already run inside LoadAsync; only the activation is put off until the
        // frame ends.
        Assert.Equal(["build Next"], _trace);
        Assert.Equal(SceneLoadOperation.ReadyProgress, operation.Progress);
        Assert.False(operation.IsDone);

        _host.Step();

        Assert.Same(operation.Scene, _host.Engine.ActiveScene);
        Assert.True(old.IsUnloaded);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Null(_loader.Pending);
        // Activation brings OnCreate at the end of this frame. OnStart and OnLateUpdate follow in
        // the next one, which the second Step shows.
        Assert.Equal(["build Next", "NextRoot.Create"], _trace);
        _host.Step();
        Assert.Equal(["build Next", "NextRoot.Create", "NextRoot.Start", "NextRoot.Late"], _trace);
    }

    [Fact]
    public void AHeldSceneWaitsAtReadyAndComesInAtTheEndOfTheFrameThatReleasesIt()
    {
        var owner = new SceneObject("Old").AddComponent<Owner>();
        owner.SceneObject.AddComponent<Marker>().Trace = _trace;
        _host.Step();
        _trace.Clear();
        var operation = _loader.LoadAsync("Next", Builds("Next"));
        // Setting this after LoadAsync returns is early enough, because even a ready scene is not
        // activated inside the call.
        operation.AllowSceneActivation = false;

        IEnumerator Release()
        {
            // StartRoutine runs up to the first yield at once. Four steps then reach the remaining
            // four yields, and the fifth step passes the loop and releases the scene.
            for (int i = 0; i < 5; i++) yield return null;
            _trace.Add("before release");
            operation.AllowSceneActivation = true;
            _trace.Add("after release");
        }

        owner.StartRoutine(Release());
        for (int i = 0; i < 4; i++)
        {
            _host.Step();
            Assert.Equal(SceneLoadOperation.ReadyProgress, operation.Progress);
            Assert.False(operation.Scene.IsActive);
        }
        // Drops the lines of the held frames, so the list below covers just the releasing frame
        // and index 4 is the first line of the frame after it.
        _trace.Clear();
        _host.Step();

        Assert.True(operation.Scene.IsActive);
        Assert.True(owner.IsDestroyed);
        // The old scene finishes its frame; the new one's components start in the next.
        Assert.Equal(["before release", "after release", "Old.Late", "NextRoot.Create"], _trace);
        _host.Step();
        Assert.Equal("NextRoot.Start", _trace[4]);
    }

    [Fact]
    public void ASceneReleasedBeforeItIsPreparedComesInAtTheFirstLookAfterItIsReady()
    {
        var preparer = new HandPreparer { Progress = 0.5f };
        _loader.Preparer = preparer;
        var operation = _loader.LoadAsync("Next", Builds("Next"));
        operation.AllowSceneActivation = false;
        _host.Step();
        operation.AllowSceneActivation = true;
        // Activation is allowed now, but progress is still 0.5, so two more frames leave the scene
        // out. Both permission and finished preparation are needed.
        _host.Step(2);
        Assert.False(operation.Scene.IsActive);

        preparer.Progress = 1f;
        _host.Step();

        Assert.True(operation.Scene.IsActive);
    }

    [Fact]
    public void ProgressRisesWithTheScriptedFramesAndReadsReadyOnlyWhenPrepared()
    {
        _loader.Preparer = new ScriptedScenePreparer(4);
        var operation = _loader.LoadAsync("Next", Builds("Next"));
        // Without the hold the scene would come in once prepared and progress would go on to 1,
        // spoiling the last reading.
        operation.AllowSceneActivation = false;

        var seen = new List<float> { operation.Progress };
        for (int i = 0; i < 5; i++)
        {
            _host.Step();
            seen.Add(operation.Progress);
        }

        // Preparation fills the range from 0 to 0.9: after one of four scripted frames it is 0.25
        // * 0.9 = 0.225. The sixth reading stays at 0.9 because the scene is held.
        float[] expected = [0f, 0.225f, 0.45f, 0.675f, 0.9f, 0.9f];
        Assert.Equal(expected.Length, seen.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 1e-5f);
        Assert.All(seen.Take(4), p => Assert.True(p < SceneLoadOperation.ReadyProgress));
    }

    [Theory]
    [InlineData(0.5f, 0.45f)]
    [InlineData(0.9999f, 0.8999f)]
    public void AnUnfinishedPreparationNeverReadsAsReadyNorActivates(float prepared, float expected)
    {
        var preparer = new HandPreparer { Progress = prepared };
        _loader.Preparer = preparer;
        var operation = _loader.LoadAsync("Next", Builds("Next"));

        _host.Step(3);

        Assert.InRange(operation.Progress, expected - 1e-4f, expected + 1e-4f);
        // The range above reaches about 0.9 for the second case (0.8999 + 0.0001), so this strict
        // comparison is what tells almost prepared from ready.
        Assert.True(operation.Progress < SceneLoadOperation.ReadyProgress);
        Assert.False(operation.Scene.IsActive);

        preparer.Progress = 1f;
        _host.Step();
        Assert.True(operation.Scene.IsActive);
    }

    [Fact]
    public void UnusedTexturesAreReleasedBeforeTheSceneIsBuilt()
    {
        // Runs inside LoadAsync ahead of the build delegate, so both lines are in the trace
        // without a frame being stepped.
        _loader.ReleaseUnusedAssets = () => _trace.Add("release unused");

        _loader.LoadAsync("Next", Builds("Next"));

        Assert.Equal(["release unused", "build Next"], _trace);
    }

    [Fact]
    public void ASecondLoadWhileOneIsPendingIsRefusedAndTheFirstStillArrives()
    {
        var first = _loader.LoadAsync("First", Builds("First"));

        // The refusal comes before the second build delegate is called, which the missing "build
        // Second" line confirms.
        Assert.Throws<InvalidOperationException>(() => _loader.LoadAsync("Second", Builds("Second")));
        _host.Step();

        Assert.True(first.Scene.IsActive);
        Assert.DoesNotContain("build Second", _trace);

        // The first scene has arrived and no longer counts as pending, so the loader accepts
        // another request.
        var third = _loader.LoadAsync("Third", Builds("Third"));
        _host.Step();
        Assert.True(third.Scene.IsActive);
    }

    [Fact]
    public void AFailedBuildStartsNothingAndTheNextLoadWorks()
    {
        // The builder's exception reaches the caller unchanged and leaves nothing pending;
        // otherwise the next load would be refused.
        Assert.Throws<FormatException>(() => _loader.LoadAsync("Broken", () => throw new FormatException("bad scene")));
        Assert.Null(_loader.Pending);

        var next = _loader.LoadAsync("Next", Builds("Next"));
        _host.Step();
        Assert.True(next.Scene.IsActive);
    }

    [Fact]
    public void ArtIsPreparedOncePerPictureInHierarchyOrderAndProgressIsTheShareFinished()
    {
        var scene = _host.Engine.CreateScene("Art");
        var a = new ArtTexture("a.svg", 10, 10);
        var b = new ArtTexture("b.svg", 10, 10);
        var c = new ArtTexture("c.svg", 10, 10);
        var root = new SceneObject("Root", scene);
        root.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole("a", a, new(0.5f));
        var hidden = new SceneObject("Hidden", root.Transform);
        // An inactive object's art is still prepared: b.svg is expected among the requests.
        hidden.SetActive(false);
        hidden.AddComponent<UiImage>().Sprite = Sprite.Whole("b", b, new(0.5f));
        // A different sprite over the same texture, so a.svg must be asked for once only.
        new SceneObject("Again", scene).AddComponent<SpriteRenderer>().Sprite = Sprite.Whole("a again", a, new(0.5f));
        var other = new SceneObject("Other", scene);
        // A render texture is not art to load, so it adds neither a request nor a share of the
        // progress.
        other.AddComponent<UiRawImage>().Texture = new RenderTexture(8, 8);
        new SceneObject("Raw", scene).AddComponent<UiRawImage>().Texture = c;

        var asked = new List<string>();
        var work = new Dictionary<string, TaskCompletionSource>();
        var preparer = new ArtScenePreparer(texture =>
        {
            asked.Add(texture.ArtPath);
            var source = new TaskCompletionSource();
            work[texture.ArtPath] = source;
            return source.Task;
        });

        var preparation = preparer.Begin(scene);

        // Children come before the next root: Hidden under Root gives b.svg ahead of c.svg, which
        // sits on a later root.
        Assert.Equal(["a.svg", "b.svg", "c.svg"], asked);
        Assert.Equal(0f, preparation.Progress);
        work["b.svg"].SetResult();
        Assert.Equal(1f / 3f, preparation.Progress);
        // A failed picture counts as finished, raising progress from 1/3 to 2/3, so one unreadable
        // file cannot hold the scene back.
        work["a.svg"].SetException(new IOException("disk gone"));
        Assert.Equal(2f / 3f, preparation.Progress);
        work["c.svg"].SetResult();
        Assert.Equal(1f, preparation.Progress);
        // Progress is read again after completion to show that reading it does not log the failure
        // a second time; a single error is expected below.
        Assert.Equal(1f, preparation.Progress);

        var error = Assert.Single(_log.Errors);
        Assert.Contains("a.svg", error);
        Assert.Contains("disk gone", error);
    }

    [Fact]
    public void ASceneWithoutArtIsPreparedAtOnce()
    {
        var scene = _host.Engine.CreateScene("Empty");
        new SceneObject("Nothing", scene);

        // The delegate throws if called, so this proves that nothing is requested. With zero
        // pictures progress must read 1, or the scene would stay unprepared.
        var preparation = new ArtScenePreparer(_ => throw new InvalidOperationException("not asked")).Begin(scene);

        Assert.Equal(1f, preparation.Progress);
    }
}
