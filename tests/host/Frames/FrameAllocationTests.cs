/*
 * Guards the rule that a frame in a settled scene allocates no managed memory, since garbage made
 * in every frame would sooner or later cause collection pauses. The test fills a headless host
 * with components and endless or long-waiting routines, runs warm-up frames, then compares the
 * thread's allocation counter before and after 200 more.
 */
using Nokuru.Host.Diagnostics;
using System.Collections;
using Nokuru.Host.Frames;
using Nokuru.Host.Headless;
using Nokuru.Host.Input;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Frames;

public sealed class FrameAllocationTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public FrameAllocationTests()
    {
        _host = TestHost.Create(out _log);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes part in the update, late update, after-render and animation passes, so that the
    /// measured frames go through each of them. The bodies only add to fields and allocate nothing
    /// themselves.
    /// </summary>
    private sealed class Busy : Component, IAnimatedComponent
    {
        public int Updates;
        public float Animated;
        public bool Never { get; set; }

        protected override void OnUpdate() => Updates++;
        protected override void OnLateUpdate() => Updates++;
        protected override void OnAfterRender() => Updates++;
        public void Advance(float deltaTime) => Animated += deltaTime;
    }

    private static IEnumerator CountFrames(Busy busy)
    {
        while (true)
        {
            busy.Updates++;
            yield return null;
        }
    }

    /// <summary>
    /// The closure and the wait objects are allocated when a step creates them, not while the
    /// routine waits on them.
    /// </summary>
    private static IEnumerator Waits(Busy busy, Routine longOne)
    {
        yield return new WaitForSeconds(1000f);
        yield return new WaitForSecondsRealtime(1000f);
        yield return new WaitUntil(() => busy.Never);
        yield return longOne;
    }

    private static IEnumerator Nested(Busy busy)
    {
        yield return CountFrames(busy);
    }

    [Fact]
    public void SteadyFramesWithWaitingRoutinesAllocateNothing()
    {
        var parent = new SceneObject("Parent");
        // Each object starts five routines, so 100 are alive while measuring.
        for (int i = 0; i < 20; i++)
        {
            var busy = new SceneObject($"Busy{i}", parent.Transform).AddComponent<Busy>();
            var longOne = busy.StartRoutine(Waits(busy, busy.StartRoutine(CountFrames(busy))));
            busy.StartRoutine(new WaitWhileRoutine(busy).Run());
            busy.StartRoutine(Nested(busy));
            busy.StartRoutine(Waits(busy, longOne));
        }
        _host.Input.Touch(0, new(10f, 10f), TouchPhase.Began);
        // Warm-up: one-time costs such as growing lists and first-call setup fall here, outside
        // the measurement.
        _host.Step(30);

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // The touch began before the warm-up and was never ended, so input with a held finger is
        // part of the measured frames.
        Assert.Equal(1, _host.Engine.Input.TouchCount);
        Assert.Empty(_log.Errors);
    }

    private sealed class WaitWhileRoutine(Busy busy)
    {
        public IEnumerator Run()
        {
            // Never stays false in this test, so the condition holds and the wait goes on.
            yield return new WaitWhile(() => !busy.Never);
        }
    }
}
