/*
 * Tests the animation state machine by stepping a headless host and reading which state a
 * controller is in. Most tests use the Dialog definition or a small one of states A, B and C,
 * given as JSON text through Make, and then set parameters and step. A controller does nothing
 * visible until a frame runs: its first frame enters the entry state and may go on through several
 * transitions at once. Frames last 0.125 s, and clip lengths are multiples of that, so state
 * changes fall on exact frames. Where the order of events matters, a StateRecorder listener notes
 * each enter, update and exit with the normalised time.
 */
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Host.Animation;

public sealed class AnimationControllerTests : IDisposable
{
    // A dialog's shape: a starting point with jumps to the rest states, triggers through timed states between them.
    private const string Dialog = """
        {
          "parameters": { "doOpen": "trigger", "doClose": "trigger", "jumpState": "int" },
          "listeners": [ "StateRecorder" ],
          "entry": "Start",
          "states": [
            { "name": "Start" },
            { "name": "Closed" },
            { "name": "Open", "clip": { "duration": 0.5 } },
            { "name": "Opened" },
            { "name": "Close", "clip": { "duration": 0.25 } }
          ],
          "transitions": [
            { "from": "Start", "to": "Opened", "when": [ { "param": "jumpState", "op": "equals", "value": 1 } ] },
            { "from": "Start", "to": "Closed", "when": [ { "param": "jumpState", "op": "equals", "value": 2 } ] },
            { "from": "Closed", "to": "Open", "when": [ { "param": "doOpen" } ] },
            { "from": "Open", "to": "Opened", "exitTime": 1 },
            { "from": "Opened", "to": "Close", "when": [ { "param": "doClose" } ] },
            { "from": "Close", "to": "Closed", "exitTime": 1 }
          ]
        }
        """;

    /// <summary>
    /// The names State can report: the five of Dialog and those of the small controllers. A test
    /// that reads another state through State needs its name added here.
    /// </summary>
    private static readonly string[] States = ["Start", "Closed", "Open", "Opened", "Close", "A", "B", "C"];

    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly MemoryFileSystem _files;
    /// <summary>
    /// Carries the controller under test. Its name, "Dialog", is quoted in the error lines that one
    /// test compares word for word.
    /// </summary>
    private readonly SceneObject _obj;

    public AnimationControllerTests()
    {
        _host = AnimationTestKit.Host(out _log, out _files);
        _obj = new SceneObject("Dialog");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Adds the controller to the shared object, using the dialog definition unless the test brings
    /// its own.
    /// </summary>
    private AnimationController Make(string json = Dialog) => AnimationTestKit.Controller(_obj, json);

    private static string State(AnimationController controller) => AnimationTestKit.StateName(controller, States);

    /// <summary>
    /// Entry i is the state after frame i + 1, so an index has to be raised by one to give a number
    /// of frames.
    /// </summary>
    private List<string> StatesAfterEachFrame(AnimationController controller, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
            seen.Add(State(controller));
        }
        return seen;
    }

    /// <summary>
    /// Entering Start and leaving it happen in the same frame, so a widget with a jump value set
    /// does not rest in Start at a frame's end. Zero matches neither jump condition and leaves the
    /// controller there.
    /// </summary>
    [Theory]
    [InlineData(1, "Opened")]
    [InlineData(2, "Closed")]
    [InlineData(0, "Start")]
    public void The_jump_value_leads_from_the_start_straight_into_a_rest_state(int jump, string expected)
    {
        var controller = Make();
        controller.SetInteger("jumpState", jump);

        _host.Step();

        Assert.Equal(expected, State(controller));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_trigger_leads_into_a_timed_state_that_leaves_at_its_clips_end()
    {
        var controller = Make();
        // Parks the dialog in Closed first, since that is the only state with a transition that
        // tests doOpen.
        controller.SetInteger("jumpState", 2);
        _host.Step();

        controller.SetTrigger("doOpen");
        var seen = StatesAfterEachFrame(controller, 6);

        // Entered in the first frame; 0.125 s a frame, so the 0.5 s clip ends in the fifth.
        Assert.Equal(["Open", "Open", "Open", "Open", "Opened", "Opened"], seen);
    }

    /// <summary>
    /// Both directions test the same trigger. If it stayed set after leading from A to B, the way
    /// back would hold at once and the states would not stay at B.
    /// </summary>
    [Fact]
    public void A_consumed_trigger_does_not_fire_a_second_time()
    {
        var controller = Make("""
            {
              "parameters": { "go": "trigger" },
              "entry": "A",
              "states": [ { "name": "A" }, { "name": "B" } ],
              "transitions": [
                { "from": "A", "to": "B", "when": [ { "param": "go" } ] },
                { "from": "B", "to": "A", "when": [ { "param": "go" } ] }
              ]
            }
            """);
        _host.Step();

        controller.SetTrigger("go");
        // The same trigger, set again by its hash before any frame runs. Setting it twice must not
        // store two uses, or the second would lead back to A.
        controller.SetTrigger(NameHash.Of("go"));
        var seen = StatesAfterEachFrame(controller, 3);

        Assert.Equal(["B", "B", "B"], seen);
    }

    [Fact]
    public void A_trigger_no_transition_tests_waits_until_one_does_and_a_reset_one_is_gone()
    {
        var controller = Make();
        controller.SetInteger("jumpState", 2);
        _host.Step();

        // Closed has no transition that tests doClose, so this trigger stays set, while doOpen is
        // withdrawn before a frame can take it.
        controller.SetTrigger("doClose");
        controller.SetTrigger("doOpen");
        controller.ResetTrigger("doOpen");
        _host.Step();
        Assert.Equal("Closed", State(controller));

        controller.SetTrigger("doOpen");
        // Open is entered in the first frame and its 0.5 s clip ends in the fifth. In that same
        // frame Opened is entered and left again, so Close is what the frame ends on.
        StatesAfterEachFrame(controller, 5);
        // The close trigger set in "Closed" was kept and is taken as soon as "Opened" is reached.
        Assert.Equal("Close", State(controller));
    }

    /// <summary>
    /// The transition to C has an exit time of 0 and so holds at once, which makes C mean that the
    /// comparison failed. When the comparison succeeds both transitions hold, and B, listed first,
    /// must win. The equal values under "greater" and "less" show that both are strict.
    /// </summary>
    [Theory]
    [InlineData("equals", 3, 3, "B")]
    [InlineData("equals", 3, 4, "C")]
    [InlineData("notEquals", 3, 4, "B")]
    [InlineData("notEquals", 3, 3, "C")]
    [InlineData("greater", 3, 4, "B")]
    [InlineData("greater", 3, 3, "C")]
    [InlineData("less", 3, 2, "B")]
    [InlineData("less", 3, 3, "C")]
    public void An_int_condition_compares_the_parameter_with_its_value(string op, int value, int parameter, string expected)
    {
        var controller = Make($$"""
            {
              "parameters": { "level": "int" },
              "entry": "A",
              "states": [ { "name": "A" }, { "name": "B" }, { "name": "C" } ],
              "transitions": [
                { "from": "A", "to": "B", "when": [ { "param": "level", "op": "{{op}}", "value": {{value}} } ] },
                { "from": "A", "to": "C", "exitTime": 0 }
              ]
            }
            """);
        controller.SetInteger("level", parameter);

        _host.Step();

        Assert.Equal(expected, State(controller));
    }

    /// <summary>
    /// The frames needed are exitTime × 0.5 s / 0.125 s: 4 for 1, 2 for 0.5 and 8 for 2. Each pair
    /// of cases checks the frame before and the frame itself. An exit time of 2 shows that the time
    /// goes on past the end of a clip that does not loop.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, "A")]
    [InlineData(1f, 4, "B")]
    [InlineData(0.5f, 1, "A")]
    [InlineData(0.5f, 2, "B")]
    [InlineData(2f, 7, "A")]
    [InlineData(2f, 8, "B")]
    public void An_exit_time_is_a_normalised_time_of_the_states_clip(float exitTime, int framesAfterEntry, string expected)
    {
        // The invariant culture writes 0.5 with a point; a culture with a decimal comma would make
        // the JSON invalid.
        var controller = Make($$"""
            {
              "entry": "A",
              "states": [ { "name": "A", "clip": { "duration": 0.5 } }, { "name": "B" } ],
              "transitions": [ { "from": "A", "to": "B", "exitTime": {{exitTime.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } ]
            }
            """);
        // Enters A at time 0. This frame adds nothing to the clip's time, so it is kept apart from
        // the counted ones.
        _host.Step();

        _host.Step(framesAfterEntry);

        Assert.Equal(expected, State(controller));
    }

    /// <summary>
    /// The two speeds multiply: the 0.5 s clip takes 0.5 / (0.125 × speed × state speed) frames,
    /// which gives 4, 2 and 8.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 4)]
    [InlineData(2f, 1f, 2)]
    [InlineData(1f, 0.5f, 8)]
    public void The_controllers_and_the_states_speeds_both_scale_the_states_time(float speed, float stateSpeed, int frames)
    {
        var controller = Make($$"""
            {
              "entry": "A",
              "states": [ { "name": "A", "speed": {{stateSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "clip": { "duration": 0.5 } }, { "name": "B" } ],
              "transitions": [ { "from": "A", "to": "B", "exitTime": 1 } ]
            }
            """);
        controller.Speed = speed;
        _host.Step();

        var seen = StatesAfterEachFrame(controller, frames);

        // IndexOf gives -1 when B was not reached, which becomes 0 and fails as well. Since only
        // that many frames are run, B has to come in the last one.
        Assert.Equal(frames, seen.IndexOf("B") + 1);
    }

    /// <summary>
    /// The number after each name is the normalised time. A state without a clip reads 1, while
    /// Open starts at 0 and gains 0.125 / 0.5 = 0.25 a frame. A frame that changes state reports
    /// exit and enter in place of an update, so Open has no update at 1.
    /// </summary>
    [Fact]
    public void Listeners_hear_the_old_states_exit_before_the_new_states_enter_and_updates_in_between()
    {
        var controller = Make();
        var recorder = controller.GetBehaviour<StateRecorder>()!;
        controller.SetInteger("jumpState", 2);
        _host.Step(2);
        controller.SetTrigger("doOpen");
        _host.Step(5);

        Assert.Equal([
            "enter Start 1", "exit Start 1", "enter Closed 1",
            "update Closed 1",
            "exit Closed 1", "enter Open 0",
            "update Open 0.25", "update Open 0.5", "update Open 0.75",
            "exit Open 1", "enter Opened 1",
        ], recorder.Seen);
    }

    [Fact]
    public void A_reactivated_controller_enters_its_entry_state_afresh_with_its_parameters_reset()
    {
        var controller = Make();
        var recorder = controller.GetBehaviour<StateRecorder>()!;
        controller.SetInteger("jumpState", 1);
        _host.Step(2);
        Assert.Equal("Opened", State(controller));

        _obj.SetActive(false);
        _host.Step();
        _obj.SetActive(true);
        // Right after reactivation the controller is in no state, which reads as hash 0; the entry
        // state is entered by the next frame. The jump value of 1 from before is gone too.
        Assert.Equal(0, controller.GetCurrentStateHash());
        Assert.Equal(0, controller.GetInteger("jumpState"));
        // The listener and its record outlive the deactivation, so the earlier lines are removed
        // before the new entry is checked.
        recorder.Seen.Clear();
        // What a widget does: the jump it kept while hidden goes in at the first state entry.
        recorder.WhenEnter = (c, info) => c.SetInteger("jumpState", info.IsName("Start") ? 2 : 0);
        _host.Step();

        Assert.Same(recorder, controller.GetBehaviour<StateRecorder>());
        Assert.Equal(["enter Start 1", "exit Start 1", "enter Closed 1"], recorder.Seen);
        Assert.Equal("Closed", State(controller));
    }

    /// <summary>
    /// Play takes the hash of the full name, with the "Base Layer." prefix, and needs no
    /// transition: Opened would otherwise go to Close only on doClose. The request waits for the
    /// next frame, so the state read straight after the call is still the old one.
    /// </summary>
    [Fact]
    public void Play_enters_a_state_from_its_start_at_the_next_advance()
    {
        var controller = Make();
        var recorder = controller.GetBehaviour<StateRecorder>()!;
        controller.SetInteger("jumpState", 1);
        _host.Step(3);
        recorder.Seen.Clear();

        controller.Play(NameHash.Of("Base Layer.Close"));
        Assert.Equal("Opened", State(controller));
        _host.Step();

        Assert.Equal(["exit Opened 1", "enter Close 0"], recorder.Seen);
        // The frame that enters a state does not move its time on, so the clip still stands at its
        // start.
        Assert.Equal(0f, controller.GetCurrentStateInfo().NormalizedTime);
    }

    /// <summary>
    /// An exit time of 0 holds on entry, so A and B would pass control back and forth without end
    /// inside one frame. The controller gives up after 8 transitions, and three frames must still
    /// leave a single error line.
    /// </summary>
    [Fact]
    public void Transitions_that_hold_at_once_in_a_loop_stop_at_a_bound_with_one_error_line()
    {
        var controller = Make("""
            {
              "entry": "A",
              "states": [ { "name": "A" }, { "name": "B" } ],
              "transitions": [ { "from": "A", "to": "B", "exitTime": 0 }, { "from": "B", "to": "A", "exitTime": 0 } ]
            }
            """);

        _host.Step(3);

        Assert.Contains("took 8 transitions in one advance", Assert.Single(_log.Errors));
    }

    /// <summary>
    /// Covers a name that does not exist, a parameter of another kind and an unknown hash. None of
    /// the calls throws; each adds one error line, in the order of the calls. A controller built
    /// from text is named "(made in code)" there.
    /// </summary>
    [Fact]
    public void Parameters_that_are_missing_or_of_another_kind_give_an_error_line_and_change_nothing()
    {
        var controller = Make();

        controller.SetTrigger("doOpn");
        controller.SetInteger("doOpen", 1);
        controller.SetTrigger(12345);

        Assert.Equal([
            "AnimationController \"(made in code)\" on \"Dialog\" has no parameter \"doOpn\".",
            "AnimationController \"(made in code)\" on \"Dialog\": the parameter \"doOpen\" is of kind trigger, not int.",
            "AnimationController \"(made in code)\" on \"Dialog\" has no parameter with hash 12345.",
        ], _log.Errors);
    }

    [Fact]
    public void A_controller_named_by_file_is_read_once_per_engine_and_shared()
    {
        _files.SetFile("/data/controllers/Dialog.json", Dialog);
        var first = _obj.AddComponent<AnimationController>();
        first.ControllerName = "Dialog";
        var second = new SceneObject("Other").AddComponent<AnimationController>();
        second.ControllerName = "Dialog";

        first.SetInteger("jumpState", 1);
        // From here on the file no longer parses, so a further read of it would end in a logged
        // line or a failure instead of the states checked below.
        _files.SetFile("/data/controllers/Dialog.json", "{ broken");
        _host.Step();

        // Only the definition is shared. Parameters, current state and listeners belong to each
        // component, so the jump set on the first one leaves the second in Start.
        Assert.Same(first.Controller, second.Controller);
        Assert.Equal("Opened", State(first));
        Assert.Equal("Start", State(second));
        Assert.NotSame(first.GetBehaviour<StateRecorder>(), second.GetBehaviour<StateRecorder>());
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Three frames must give just two error lines, so neither fault is reported again frame by
    /// frame. The two cases differ in what remains: without its file a controller has no state to
    /// enter, while one without its listener still runs.
    /// </summary>
    [Fact]
    public void A_missing_controller_file_or_listener_type_is_reported_once()
    {
        var missing = _obj.AddComponent<AnimationController>();
        missing.ControllerName = "Nowhere";
        var odd = AnimationTestKit.Controller(new SceneObject("Odd"), """
            { "listeners": [ "NoSuchListener" ], "entry": "A", "states": [ { "name": "A" } ] }
            """);

        _host.Step(3);

        Assert.Equal(2, _log.Errors.Count);
        // Lines are searched for by content, so the test does not depend on which of the two
        // controllers reports first.
        Assert.Contains(_log.Errors, e => e.StartsWith("Animation controller file not found: ") && e.Contains("Nowhere.json"));
        Assert.Contains(_log.Errors, e => e.Contains("the listener \"NoSuchListener\" is left out"));
        Assert.Equal(NameHash.Of("Base Layer.A"), odd.GetCurrentStateHash());
        Assert.Equal(0, missing.GetCurrentStateHash());
    }
}
