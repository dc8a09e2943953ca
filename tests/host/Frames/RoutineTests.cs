/*
 * Pins how routines are started, resumed, nested, dropped and reported, using a headless host
 * stepped frame by frame. The iterators write entries such as "2 r resumed" to the shared _steps
 * list, each beginning with the frame number, so comparing the list checks order and timing
 * together. StartRoutine runs a routine up to its first wait at once; later steps happen inside
 * _host.Step, after the components' updates. Errors are expected in _log rather than as exceptions
 * from Step.
 */
using Nokuru.Host.Diagnostics;
using System.Collections;
using Nokuru.Host.Frames;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Headless;
using Nokuru.Tests.Host.Scene;

namespace Nokuru.Tests.Host.Frames;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly List<string> _steps = new();

    public RoutineTests()
    {
        _host = TestHost.Create(out _log);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Is 0 until the first Step, so routines started before any step log their first entry under
    /// 0.
    /// </summary>
    private int Frame => _host.Engine.FrameCount;

    private sealed class Owner : Component;

    private static Owner MakeOwner(string name = "Owner", Transform? parent = null) =>
        (parent == null ? new SceneObject(name) : new SceneObject(name, parent)).AddComponent<Owner>();

    /// <summary>
    /// Waits exactly once, on whatever instruction it is given, so the two entries show the frames
    /// in which the wait began and ended.
    /// </summary>
    private IEnumerator Mark(string tag, object? instruction)
    {
        _steps.Add($"{Frame} {tag} start");
        yield return instruction;
        _steps.Add($"{Frame} {tag} resumed");
    }

    /// <summary>
    /// Has no end of its own, so when its entries stop, something else ended it.
    /// </summary>
    private IEnumerator EveryFrame(string tag)
    {
        while (true)
        {
            _steps.Add($"{Frame} {tag}");
            yield return null;
        }
    }

    [Fact]
    public void TheFirstStepRunsInsideStartRoutine()
    {
        var owner = MakeOwner();
        // Moves the host to frame 1, which is why the entry below reads "1 r start".
        _host.Step();

        var routine = owner.StartRoutine(Mark("r", null));

        Assert.Equal(["1 r start"], _steps);
        Assert.True(routine.IsRunning);
    }

    /// <summary>
    /// Pairs each wait that has nothing left to wait for with both places to start it: outside a
    /// frame (false) and inside a component's update (true).
    /// </summary>
    public static readonly TheoryData<string, bool> WaitsThatAreDueAtOnce = new()
    {
        { "next frame", false }, { "next frame", true },
        { "0 scaled seconds", false }, { "0 scaled seconds", true },
        { "0 real seconds", false }, { "0 real seconds", true },
        { "until a condition that holds", false }, { "until a condition that holds", true },
        { "while a condition that fails", false }, { "while a condition that fails", true },
        { "for a routine that already ended", false }, { "for a routine that already ended", true },
        { "an unknown instruction", false }, { "an unknown instruction", true },
    };

    /// <summary>
    /// The empty enumerator finishes in the first step that StartRoutine runs, so its handle has
    /// already ended when it is waited on. The value 42 stands for any object the scheduler does
    /// not know, which must act as a wait for the next frame.
    /// </summary>
    private object? Instruction(string kind, Component owner) => kind switch
    {
        "next frame" => null,
        "0 scaled seconds" => new WaitForSeconds(0f),
        "0 real seconds" => new WaitForSecondsRealtime(0f),
        "until a condition that holds" => new WaitUntil(() => true),
        "while a condition that fails" => new WaitWhile(() => false),
        "for a routine that already ended" => owner.StartRoutine(Enumerable.Empty<object>().GetEnumerator()),
        "an unknown instruction" => 42,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// The update case is the critical one: the routine starts in frame 2 before that frame resumes
    /// its routines, and must still be held back until frame 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitsThatAreDueAtOnce))]
    public void AWaitNeverEndsInTheFrameItBegan(string kind, bool startedInAnUpdate)
    {
        var owner = MakeOwner();
        _host.Step();
        if (startedInAnUpdate)
        {
            var starter = new SceneObject("Starter").AddComponent<Tracer>();
            starter.WhenUpdate = self =>
            {
                // Clears itself so that the routine is started in one frame only.
                self.WhenUpdate = null;
                owner.StartRoutine(Mark("r", Instruction(kind, owner)));
            };
            _host.Step(2);
            Assert.Equal(["2 r start", "3 r resumed"], _steps);
        }
        else
        {
            owner.StartRoutine(Mark("r", Instruction(kind, owner)));
            _host.Step(2);
            Assert.Equal(["1 r start", "2 r resumed"], _steps);
        }
    }

    /// <summary>
    /// The expected count is the first whole number of frames whose total reaches the wait. With
    /// 0.1 s frames, 0.25 s needs 3; at time scale 0.5 each frame counts 0.05 s, so it needs 5,
    /// while a real-time wait still needs 3 even at scale 0. The rows with 0.3 s and 1/60 s check
    /// that float rounding does not cost an extra frame, and 0 s still takes one.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.25f, 1f, false, 3)]
    [InlineData(0.1f, 0.3f, 1f, false, 3)]
    [InlineData(1f / 60f, 1f, 1f, false, 60)]
    [InlineData(0.1f, 0.25f, 0.5f, false, 5)]
    [InlineData(0.1f, 0f, 1f, false, 1)]
    [InlineData(0.1f, 0.25f, 0.5f, true, 3)]
    [InlineData(0.1f, 0.25f, 0f, true, 3)]
    [InlineData(1f / 60f, 1f, 1f, true, 60)]
    public void ATimedWaitEndsInTheFirstFrameWithEnoughTimePassed(float frameLength, float seconds, float timeScale, bool realTime, int expectedFrames)
    {
        _host.Clock.FrameLength = frameLength;
        _host.Clock.TimeScale = timeScale;
        var owner = MakeOwner();
        _host.Step();
        object wait = realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        owner.StartRoutine(Mark("r", wait));
        int startFrame = Frame;

        // The limit of 1000 frames makes a wait that never ends fail the test instead of hanging
        // it.
        Assert.True(_host.StepUntil(() => _steps.Count == 2, 1000));

        Assert.Equal(expectedFrames, Frame - startFrame);
    }

    /// <summary>
    /// The wait starts in frame 1. Frames 2 to 6 run at scale 0 and add nothing, 7 and 8 add 0.2 s,
    /// and frame 9 completes the 0.3 s.
    /// </summary>
    [Fact]
    public void AScaledWaitFollowsTheTimeScaleAsItChanges()
    {
        _host.Clock.FrameLength = 0.1f;
        var owner = MakeOwner();
        _host.Step();
        owner.StartRoutine(Mark("r", new WaitForSeconds(0.3f)));

        _host.Clock.TimeScale = 0f;
        _host.Step(5);
        Assert.Single(_steps);
        _host.Clock.TimeScale = 1f;
        _host.Step(2);
        Assert.Single(_steps);
        _host.Step();
        Assert.Equal("9 r resumed", _steps[1]);
    }

    private IEnumerator Outer(bool innerWaits)
    {
        _steps.Add($"{Frame} outer start");
        yield return Inner(innerWaits);
        _steps.Add($"{Frame} outer after inner");
        yield return null;
        _steps.Add($"{Frame} outer end");
    }

    private IEnumerator Inner(bool waits)
    {
        _steps.Add($"{Frame} inner start");
        if (waits) yield return null;
        _steps.Add($"{Frame} inner end");
    }

    /// <summary>
    /// Entering and leaving a nested iterator costs no frame of its own. If the inner one does not
    /// wait, the outer continues in frame 1 and ends in 2; one inner wait moves both by a frame.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "1 outer start", "1 inner start", "2 inner end", "2 outer after inner", "3 outer end" })]
    [InlineData(false, new[] { "1 outer start", "1 inner start", "1 inner end", "1 outer after inner", "2 outer end" })]
    public void ANestedRoutineRunsAtOnceAndTheOuterGoesOnInTheFrameItEnds(bool innerWaits, string[] expected)
    {
        var owner = MakeOwner();
        _host.Step();

        owner.StartRoutine(Outer(innerWaits));
        _host.Step(3);

        Assert.Equal(expected, _steps);
    }

    /// <summary>
    /// Started in frame 1 with three waits, it resumes in frames 2, 3 and 4 and logs its end in the
    /// last of these.
    /// </summary>
    private IEnumerator WaitFrames(string tag, int frames)
    {
        for (int i = 0; i < frames; i++) yield return null;
        _steps.Add($"{Frame} {tag} ended");
    }

    private IEnumerator WaitFor(Routine other)
    {
        yield return other;
        _steps.Add($"{Frame} waiter resumed");
    }

    [Fact]
    public void ARoutineHandleIsAWaitForThatRoutineToEnd()
    {
        var owner = MakeOwner();
        _host.Step();
        var awaited = owner.StartRoutine(WaitFrames("awaited", 3));
        // Started after the routine it awaits, so it is looked at later in frame 4 and can resume
        // in the same frame.
        owner.StartRoutine(WaitFor(awaited));

        _host.Step(3);

        Assert.False(awaited.IsRunning);
        Assert.Equal(["4 awaited ended", "4 waiter resumed"], _steps);
    }

    /// <summary>
    /// The order is that of the StartRoutine calls across owners: b belongs to another object and
    /// still runs between a and c.
    /// </summary>
    [Fact]
    public void RoutinesDueInTheSameFrameResumeInStartOrder()
    {
        var owner = MakeOwner();
        var other = MakeOwner("Other");
        owner.StartRoutine(EveryFrame("a"));
        other.StartRoutine(EveryFrame("b"));
        owner.StartRoutine(EveryFrame("c"));

        _host.Step();

        Assert.Equal(["0 a", "0 b", "0 c", "1 a", "1 b", "1 c"], _steps);
    }

    public static readonly TheoryData<string> WaysToLoseTheOwner = new()
    {
        "deactivate its object", "deactivate an ancestor", "destroy its object", "destroy an ancestor",
        "destroy the component", "stop the routine", "stop all routines", "activate another scene",
    };

    /// <summary>
    /// The ancestor cases need an owner whose object has a parent. A name without a case does
    /// nothing, and the test then fails because the routine is still running.
    /// </summary>
    private void LoseOwner(string how, Owner owner, Routine routine)
    {
        var obj = owner.SceneObject;
        switch (how)
        {
            case "deactivate its object": obj.SetActive(false); break;
            case "deactivate an ancestor": obj.Transform.Parent!.SceneObject.SetActive(false); break;
            case "destroy its object": SceneObject.Destroy(obj); break;
            case "destroy an ancestor": SceneObject.Destroy(obj.Transform.Parent!.SceneObject); break;
            case "destroy the component": SceneObject.Destroy(owner); break;
            case "stop the routine": owner.StopRoutine(routine); break;
            case "stop all routines": owner.StopAllRoutines(); break;
            case "activate another scene": _host.Engine.ActivateScene(_host.Engine.CreateScene("Other")); break;
        }
    }

    [Theory]
    [MemberData(nameof(WaysToLoseTheOwner))]
    public void ARoutineIsDroppedAtOnceWithNoFurtherStep(string how)
    {
        var ancestor = new SceneObject("Ancestor");
        var owner = MakeOwner(parent: ancestor.Transform);
        var routine = owner.StartRoutine(EveryFrame("r"));
        _host.Step();
        // Starts as null, which Assert.False also rejects, so the test fails if the killer's
        // update never ran.
        bool? runningRightAfter = null;
        var killer = new SceneObject("Killer").AddComponent<Tracer>();
        killer.WhenUpdate = self =>
        {
            self.WhenUpdate = null;
            // Happens in the update of frame 2, before routines resume, so the entry "2 r" must
            // not appear. IsRunning has to be false right away, not just at the end of the frame.
            LoseOwner(how, owner, routine);
            runningRightAfter = routine.IsRunning;
        };

        _host.Step(3);
        // Where the object survives in an active scene, it is made active again to show that a
        // dropped routine does not come back.
        if (!owner.SceneObject.IsDestroyed && owner.SceneObject.Scene.IsActive)
        {
            ancestor.SetActive(true);
            owner.SceneObject.SetActive(true);
            _host.Step(2);
        }

        Assert.False(runningRightAfter);
        Assert.Equal(["0 r", "1 r"], _steps);
    }

    /// <summary>
    /// Unlike deactivating the object, disabling only the component must not drop its routines.
    /// </summary>
    [Fact]
    public void DisablingTheComponentLeavesItsRoutinesRunning()
    {
        var owner = MakeOwner();
        var routine = owner.StartRoutine(EveryFrame("r"));

        owner.Enabled = false;
        _host.Step(2);

        Assert.True(routine.IsRunning);
        Assert.Equal(["0 r", "1 r", "2 r"], _steps);
    }

    /// <summary>
    /// The second column is the part of the logged message that tells the situations apart.
    /// </summary>
    public static readonly TheoryData<string, string> OwnersThatCannotRunRoutines = new()
    {
        { "inactive object", "the object is inactive" },
        { "inactive parent", "the object is inactive" },
        { "scene not running yet", "its scene is not running" },
        { "object being destroyed", "it is being destroyed" },
        { "component being destroyed", "it is being destroyed" },
        { "object destroyed", "it is destroyed" },
    };

    [Theory]
    [MemberData(nameof(OwnersThatCannotRunRoutines))]
    public void StartingOnAnOwnerThatCannotRunLogsAnErrorAndRunsNothing(string situation, string reason)
    {
        Owner owner;
        switch (situation)
        {
            case "inactive object":
                owner = MakeOwner();
                owner.SceneObject.SetActive(false);
                break;
            case "inactive parent":
                // Only the parent is switched off, yet the owner's object must count as inactive
                // too.
                var parent = new SceneObject("Parent");
                owner = MakeOwner(parent: parent.Transform);
                parent.SetActive(false);
                break;
            case "scene not running yet":
                owner = new SceneObject("Owner", _host.Engine.CreateScene("Next")).AddComponent<Owner>();
                break;
            case "object being destroyed":
                owner = MakeOwner();
                SceneObject.Destroy(owner.SceneObject);
                break;
            case "component being destroyed":
                owner = MakeOwner();
                SceneObject.Destroy(owner);
                break;
            default:
                owner = MakeOwner();
                SceneObject.Destroy(owner.SceneObject);
                // Destroy only marks the object; the step completes it, which changes the reason
                // from "it is being destroyed" to "it is destroyed".
                _host.Step();
                break;
        }

        // Must still return a handle, already not running, instead of throwing or returning null.
        var routine = owner.StartRoutine(EveryFrame("r"));
        _host.Step();

        Assert.False(routine.IsRunning);
        Assert.Empty(_steps);
        var error = Assert.Single(_log.Errors);
        Assert.Contains("\"Owner\"", error);
        Assert.Contains(reason, error);
    }

    private IEnumerator FailAfter(int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            _steps.Add($"{Frame} failing step");
            yield return null;
        }
        throw new InvalidOperationException("routine broke");
    }

    /// <summary>
    /// The exception comes from the condition, which the scheduler calls, and not from the
    /// iterator's own code.
    /// </summary>
    private IEnumerator WaitOnBrokenCondition()
    {
        _steps.Add($"{Frame} failing step");
        yield return new WaitUntil(() => throw new InvalidOperationException("routine broke"));
        _steps.Add($"{Frame} never");
    }

    /// <summary>
    /// Wherever the exception arises, it must end just the one routine and be logged once, with the
    /// owner's name, the exception type and its message.
    /// </summary>
    [Theory]
    [InlineData("in the first step")]
    [InlineData("in a later step")]
    [InlineData("in a wait condition")]
    [InlineData("in a nested routine")]
    public void AFailingRoutineIsLoggedAndDroppedAndTheFrameGoesOn(string where)
    {
        var owner = MakeOwner();
        var healthy = owner.StartRoutine(EveryFrame("healthy"));
        IEnumerator body = where switch
        {
            "in the first step" => FailAfter(0),
            "in a later step" => FailAfter(1),
            "in a wait condition" => WaitOnBrokenCondition(),
            _ => NestedFailure(),
        };

        var failing = owner.StartRoutine(body);
        _host.Step(3);

        Assert.False(failing.IsRunning);
        Assert.True(healthy.IsRunning);
        // One entry from the start in frame 0 and one for each of the three steps, so the healthy
        // routine missed no frame.
        Assert.Equal(4, _steps.Count(s => s.EndsWith("healthy")));
        Assert.DoesNotContain(_steps, s => s.EndsWith("never"));
        var error = Assert.Single(_log.Errors);
        Assert.Contains("Owner", error);
        Assert.Contains("routine broke", error);
        Assert.Contains(nameof(InvalidOperationException), error);
    }

    /// <summary>
    /// The inner failure must end the outer routine too, so the line after the wait is never
    /// reached.
    /// </summary>
    private IEnumerator NestedFailure()
    {
        yield return FailAfter(1);
        _steps.Add($"{Frame} never");
    }
}
