/*
 * Pins down the order in which component hooks and the other parts of a frame run. Scenarios maps
 * a description to an action on the host and the exact trace it must leave; HooksRunInTheirOrder
 * runs each entry by its key on a new host. Within a frame the order is updates, routines,
 * animation, late updates, rendering, after-render hooks and finally destruction, and the two
 * facts at the end check that sequence and the time passed to animated components. Trace lines
 * begin with the frame number, which is 0 until the first step.
 */
using Nokuru.Host.Diagnostics;
using System.Collections;
using Nokuru.Host.Frames;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Scene;

public sealed class LifecycleOrderTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public LifecycleOrderTests()
    {
        _host = TestHost.Create(out _log);
        Trace.Reset();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sets the active state before adding the Tracer, so an object made inactive leaves no Create
    /// line until it is activated. With a parent that is inactive, the component likewise waits.
    /// </summary>
    private static Tracer Make(string name, bool active = true, Transform? parent = null)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.SetActive(active);
        return obj.AddComponent<Tracer>();
    }

    /// <summary>
    /// StartRoutine runs the body up to the first yield at once, and the rest follows in the next
    /// frame's routine step, after the updates. Started at frame 0, it therefore switches scenes
    /// during frame 1.
    /// </summary>
    private static IEnumerator ActivateSceneNextFrame(HeadlessHost host, Nokuru.Host.Scene.Scene next)
    {
        yield return null;
        host.Engine.ActivateScene(next);
    }

    private static IEnumerator ActivateNextFrame(SceneObject target)
    {
        yield return null;
        target.SetActive(true);
    }

    /// <summary>
    /// Each entry pairs an action with the complete list of lines expected, so an extra hook fails
    /// the test just as a missing one does.
    /// </summary>
    private static readonly Dictionary<string, (Action<HeadlessHost> Run, string[] Expected)> Scenarios = new()
    {
        ["objects made before the first frames"] = (host =>
        {
            // Start comes right before a component's own first update, not in a separate pass: A
            // starts and updates before B starts.
            Make("A");
            Make("B");
            host.Step(2);
        }, [
            "0 A.Create", "0 A.Enable", "0 B.Create", "0 B.Enable",
            "1 A.Start", "1 A.Update", "1 B.Start", "1 B.Update", "1 A.Late", "1 B.Late", "1 A.AfterRender", "1 B.AfterRender",
            "2 A.Update", "2 B.Update", "2 A.Late", "2 B.Late", "2 A.AfterRender", "2 B.AfterRender",
        ]),

        ["an inactive object is created at its first activation"] = (host =>
        {
            var a = Make("A", active: false);
            host.Step();
            // The first activation gives Create and Enable, the second only Enable, as creation
            // happens once. No step follows, so the lines carry frame 1 and no Start appears.
            a.SceneObject.SetActive(true);
            a.SceneObject.SetActive(false);
            a.SceneObject.SetActive(true);
        }, ["1 A.Create", "1 A.Enable", "1 A.Disable", "1 A.Enable"]),

        ["a component added during the updates updates from the next frame but late-updates now"] = (host =>
        {
            var a = Make("A");
            a.WhenUpdate = self =>
            {
                // Clears the callback so that only one B is made over the two frames.
                self.WhenUpdate = null;
                // B misses the update pass already under way, but its Start still comes before its
                // first hook of any kind, here the late update.
                Make("B");
            };
            host.Step(2);
        }, [
            "0 A.Create", "0 A.Enable",
            "1 A.Start", "1 A.Update", "1 B.Create", "1 B.Enable", "1 A.Late", "1 B.Start", "1 B.Late", "1 A.AfterRender", "1 B.AfterRender",
            "2 A.Update", "2 B.Update", "2 A.Late", "2 B.Late", "2 A.AfterRender", "2 B.AfterRender",
        ]),

        ["an earlier object activated by a late update still late-updates in that frame"] = (host =>
        {
            var a = Make("A", active: false);
            var b = Make("B");
            b.WhenLate = self =>
            {
                self.WhenLate = null;
                // A precedes B in the scene, and the late pass has already gone by its place. It
                // must still be picked up, so its Start and Late follow B's, while the
                // after-render pass is back in scene order.
                a.SceneObject.SetActive(true);
            };
            host.Step();
        }, [
            "0 B.Create", "0 B.Enable",
            "1 B.Start", "1 B.Update", "1 B.Late", "1 A.Create", "1 A.Enable", "1 A.Start", "1 A.Late",
            "1 A.AfterRender", "1 B.AfterRender",
        ]),

        ["an object activated during the updates updates from the next frame but late-updates now"] = (host =>
        {
            var a = Make("A");
            var b = Make("B", active: false);
            a.WhenUpdate = self =>
            {
                self.WhenUpdate = null;
                b.SceneObject.SetActive(true);
            };
            host.Step(2);
        }, [
            "0 A.Create", "0 A.Enable",
            "1 A.Start", "1 A.Update", "1 B.Create", "1 B.Enable", "1 A.Late", "1 B.Start", "1 B.Late", "1 A.AfterRender", "1 B.AfterRender",
            "2 A.Update", "2 B.Update", "2 A.Late", "2 B.Late", "2 A.AfterRender", "2 B.AfterRender",
        ]),

        ["a scene activated by a routine takes over for the rest of the frame"] = (host =>
        {
            var a = Make("A");
            var next = host.Engine.CreateScene("Next");
            // P belongs to a scene that is not active, so adding the Tracer records nothing yet.
            new SceneObject("P", next).AddComponent<Tracer>();
            a.StartRoutine(ActivateSceneNextFrame(host, next));
            // Routines run after the updates, so P joins frame 1 with Start and Late and gets its
            // first Update in frame 2. A goes at once, not at the end of the frame.
            host.Step(2);
        }, [
            "0 A.Create", "0 A.Enable",
            "1 A.Start", "1 A.Update", "1 A.Disable", "1 A.Destroy", "1 P.Create", "1 P.Enable",
            "1 P.Start", "1 P.Late", "1 P.AfterRender",
            "2 P.Update", "2 P.Late", "2 P.AfterRender",
        ]),

        ["an object activated by a routine takes part in the rest of the frame"] = (host =>
        {
            var a = Make("A");
            var b = Make("B", active: false);
            a.StartRoutine(ActivateNextFrame(b.SceneObject));
            host.Step(2);
        }, [
            "0 A.Create", "0 A.Enable",
            "1 A.Start", "1 A.Update", "1 B.Create", "1 B.Enable", "1 A.Late", "1 B.Start", "1 B.Late", "1 A.AfterRender", "1 B.AfterRender",
            "2 A.Update", "2 B.Update", "2 A.Late", "2 B.Late", "2 A.AfterRender", "2 B.AfterRender",
        ]),

        ["an object destroyed in an update lives to the end of the frame"] = (host =>
        {
            var a = Make("A");
            var b = Make("B");
            host.Step();
            // The callback is left in place, so frame 3 asks again to destroy an object already
            // gone; that must add no lines and log no error.
            a.WhenUpdate = _ => SceneObject.Destroy(b.SceneObject);
            host.Step(2);
        }, [
            "0 A.Create", "0 A.Enable", "0 B.Create", "0 B.Enable",
            "1 A.Start", "1 A.Update", "1 B.Start", "1 B.Update", "1 A.Late", "1 B.Late", "1 A.AfterRender", "1 B.AfterRender",
            "2 A.Update", "2 B.Update", "2 A.Late", "2 B.Late", "2 A.AfterRender", "2 B.AfterRender", "2 B.Disable", "2 B.Destroy",
            "3 A.Update", "3 A.Late", "3 A.AfterRender",
        ]),

        ["deactivating a parent disables the tree in hierarchy order"] = (host =>
        {
            var p = Make("P");
            var c = Make("C", parent: p.Transform);
            Make("G", parent: c.Transform);
            // Leaves out the creation lines, so the expected list shows only the two switches.
            Trace.Reset();
            p.SceneObject.SetActive(false);
            p.SceneObject.SetActive(true);
        }, ["0 P.Disable", "0 C.Disable", "0 G.Disable", "0 P.Enable", "0 C.Enable", "0 G.Enable"]),

        ["a child kept inactive stays quiet when its parent activates"] = (host =>
        {
            var p = Make("P", active: false);
            // C is inactive in its own right, so activating P brings up D but not C.
            Make("C", active: false, parent: p.Transform);
            Make("D", parent: p.Transform);
            p.SceneObject.SetActive(true);
        }, ["0 P.Create", "0 P.Enable", "0 D.Create", "0 D.Enable"]),

        ["a disabled component is created but gets no frame hooks until enabled"] = (host =>
        {
            var a = Make("A");
            // Disabled before its first frame, A gets no Start in frame 1. Enabling it between
            // steps is traced as frame 1, and Start follows in frame 2.
            a.Enabled = false;
            host.Step();
            a.Enabled = true;
            host.Step();
        }, [
            "0 A.Create", "0 A.Enable", "0 A.Disable",
            "1 A.Enable",
            "2 A.Start", "2 A.Update", "2 A.Late", "2 A.AfterRender",
        ]),

        ["activating a built scene replaces the running one"] = (host =>
        {
            Make("Old");
            var next = host.Engine.CreateScene("Next");
            var p = new SceneObject("P", next).AddComponent<Tracer>();
            new SceneObject("C", p.Transform).AddComponent<Tracer>();
            new SceneObject("Q", next).AddComponent<Tracer>();
            // A marker in the trace: nothing from P, C or Q may come before it, as building a
            // scene runs no hooks.
            Trace.Add("built");
            host.Engine.ActivateScene(next);
            host.Step();
        }, [
            "0 Old.Create", "0 Old.Enable", "0 built",
            "0 Old.Disable", "0 Old.Destroy",
            "0 P.Create", "0 P.Enable", "0 C.Create", "0 C.Enable", "0 Q.Create", "0 Q.Enable",
            "1 P.Start", "1 P.Update", "1 C.Start", "1 C.Update", "1 Q.Start", "1 Q.Update",
            "1 P.Late", "1 C.Late", "1 Q.Late", "1 P.AfterRender", "1 C.AfterRender", "1 Q.AfterRender",
        ]),

        ["moving an object under an inactive parent disables it"] = (host =>
        {
            var p = Make("P", active: false);
            var a = Make("A");
            // A's own flag stays on, but an inactive parent switches it off; moving it back to the
            // root enables it again without a second Create.
            a.Transform.SetParent(p.Transform);
            a.Transform.SetParent(null);
        }, ["0 A.Create", "0 A.Enable", "0 A.Disable", "0 A.Enable"]),
    };

    // Declared after the table: static fields start in text order.
    public static readonly TheoryData<string> ScenarioNames = new(Scenarios.Keys);

    [Theory]
    [MemberData(nameof(ScenarioNames))]
    public void HooksRunInTheirOrder(string scenario)
    {
        var (run, expected) = Scenarios[scenario];
        run(_host);
        Assert.Equal(expected, Trace.Lines);
        // A throwing hook is logged instead of reaching the test, so the log has to be checked
        // separately.
        Assert.Empty(_log.Errors);
    }

    private sealed class Animated : Component, IAnimatedComponent
    {
        public void Advance(float deltaTime) => Trace.Add($"{Name}.Advance");
    }

    private sealed class TraceRenderer : IFrameRenderer
    {
        public void Render(Nokuru.Host.Engine engine) => Trace.Add("render");
    }

    /// <summary>
    /// Traces before yielding, so it writes one line when started and one in each later frame.
    /// </summary>
    private static IEnumerator TraceEachFrame()
    {
        while (true)
        {
            Trace.Add("routine");
            yield return null;
        }
    }

    [Fact]
    public void FrameStepsRunInTheirFixedOrder()
    {
        _host.Engine.Renderer = new TraceRenderer();
        var a = Make("A");
        new SceneObject("Anim").AddComponent<Animated>();
        var doomed = Make("D");
        a.StartRoutine(TraceEachFrame());
        a.WhenUpdate = _ => SceneObject.Destroy(doomed.SceneObject);
        // Also removes the line the routine wrote on being started, leaving just the one from
        // frame 1.
        Trace.Reset();

        _host.Step();

        // The destroy request comes from A's update, the first step, yet D runs through every
        // later pass and its Disable and Destroy come last.
        Assert.Equal(
        [
            "1 A.Start", "1 A.Update", "1 D.Start", "1 D.Update",
            "1 routine",
            "1 Anim.Advance",
            "1 A.Late", "1 D.Late",
            "1 render",
            "1 A.AfterRender", "1 D.AfterRender",
            "1 D.Disable", "1 D.Destroy",
        ], Trace.Lines);
    }

    [Fact]
    public void OnlyActiveEnabledAnimatedComponentsAdvanceByTheScaledDelta()
    {
        _host.Clock.FrameLength = 0.1f;
        _host.Clock.TimeScale = 0.5f;
        var running = new SceneObject("Running").AddComponent<DeltaRecorder>();
        var disabled = new SceneObject("Disabled").AddComponent<DeltaRecorder>();
        disabled.Enabled = false;
        var inactive = new SceneObject("Inactive").AddComponent<DeltaRecorder>();
        inactive.SceneObject.SetActive(false);

        _host.Step(3);

        // The first frame has a delta of 0; after that each is 0.1 times the time scale of 0.5,
        // which is 0.05.
        Assert.Equal([0f, 0.05f, 0.05f], running.Deltas);
        Assert.Empty(disabled.Deltas);
        Assert.Empty(inactive.Deltas);
    }

    private sealed class DeltaRecorder : Component, IAnimatedComponent
    {
        public List<float> Deltas { get; } = new();
        public void Advance(float deltaTime) => Deltas.Add(deltaTime);
    }
}
