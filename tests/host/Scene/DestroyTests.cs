/*
 * Checks when destruction takes effect: a request made during or between frames is carried out at
 * the end of the frame, where the disable and destroy hooks run. Each test builds objects on a new
 * headless host, calls Destroy, steps the host and compares the static Trace, whose lines start
 * with the frame number. The constructor resets the trace because it is shared state that would
 * otherwise carry lines over from an earlier test.
 */
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Scene;

public sealed class DestroyTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public DestroyTests()
    {
        _host = TestHost.Create(out _log);
        Trace.Reset();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnObjectStaysUsableUntilTheEndOfTheFrameThenReportsDestroyed()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        var tracer = child.AddComponent<Tracer>();
        bool? destroyedDuringFrame = null;
        var killer = new SceneObject("Killer").AddComponent<Tracer>();
        killer.WhenUpdate = self =>
        {
            self.WhenUpdate = null;
            SceneObject.Destroy(root);
            // The repeated request must not run the hooks twice, which the Assert.Single checks on
            // the child's lines below would catch.
            SceneObject.Destroy(root);
            child.SetActive(true);
            destroyedDuringFrame = root.IsDestroyed || child.IsDestroyed;
        };

        _host.Step();

        Assert.False(destroyedDuringFrame);
        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(tracer.IsDestroyed);
        Assert.DoesNotContain(root, _host.Engine.ActiveScene.RootObjects);
        Assert.Single(Trace.Lines, "1 Child.Destroy");
        Assert.Single(Trace.Lines, "1 Child.Disable");
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void DestroyAskedBetweenFramesTakesEffectAtTheEndOfTheNextFrame()
    {
        var tracer = new SceneObject("A").AddComponent<Tracer>();

        // Asked at frame 0, yet the trace shows all of frame 1 running before the object goes.
        SceneObject.Destroy(tracer.SceneObject);
        Assert.False(tracer.SceneObject.IsDestroyed);
        _host.Step();

        Assert.True(tracer.SceneObject.IsDestroyed);
        Assert.Equal(["0 A.Create", "0 A.Enable", "1 A.Start", "1 A.Update", "1 A.Late", "1 A.AfterRender", "1 A.Disable", "1 A.Destroy"], Trace.Lines);
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyIt()
    {
        var obj = new SceneObject("A");
        var tracer = obj.AddComponent<Tracer>();

        SceneObject.Destroy(tracer);
        Assert.Same(tracer, obj.GetComponent<Tracer>());
        // The second frame would add "2 A" lines if the removed component were still being called.
        _host.Step(2);

        Assert.Null(obj.GetComponent<Tracer>());
        Assert.False(obj.IsDestroyed);
        Assert.True(tracer.IsDestroyed);
        Assert.Equal(["0 A.Create", "0 A.Enable", "1 A.Start", "1 A.Update", "1 A.Late", "1 A.AfterRender", "1 A.Disable", "1 A.Destroy"], Trace.Lines);
    }

    [Fact]
    public void AnObjectThatNeverRanGetsNoDestroyHook()
    {
        var obj = new SceneObject("A");
        // Deactivating before AddComponent keeps OnCreate from running; in the other order the
        // trace would hold Create, Enable and Disable lines.
        obj.SetActive(false);
        obj.AddComponent<Tracer>();

        SceneObject.Destroy(obj);
        // The cast picks the SceneObject overload, as a bare null would also fit the component
        // one. A null request must pass quietly.
        SceneObject.Destroy((SceneObject?)null);
        _host.Step();

        Assert.True(obj.IsDestroyed);
        Assert.Empty(Trace.Lines);
    }

    [Fact]
    public void ADestroyHookMayAskForMoreDestructionWhichHappensInTheSameFrame()
    {
        var second = new SceneObject("Second").AddComponent<Tracer>();
        var first = new SceneObject("First").AddComponent<ChainDestroyer>();
        first.Next = second.SceneObject;

        SceneObject.Destroy(first.SceneObject);
        // One step must cover both objects: First's hook queues Second while the end-of-frame
        // destruction is already under way.
        _host.Step();

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.EndsWith("Second.Destroy", Trace.Lines[^1]);
    }

    private sealed class ChainDestroyer : Component
    {
        public SceneObject? Next;
        protected override void OnDestroy() => SceneObject.Destroy(Next);
    }
}
