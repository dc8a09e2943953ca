/*
 * Checks when a clip's events fire and which methods they reach on the object that carries the
 * controller. The constructor builds a headless host, an object and an AnimProbe; each test then
 * adds a controller parsed from inline JSON, steps the host and compares the calls the probe
 * noted. The first step enters the entry state at clip time 0 and later steps advance 1/8 s unless
 * a length is set, so the expected lists come from counting frames.
 */
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Host.Animation;

public sealed class ClipEventTests : IDisposable
{
    /// <summary>
    /// The events are listed out of time order on purpose (0.5 before 0), so a run in file order
    /// would fail. Their "string" argument selects Mark(string) over the probe's Mark() without
    /// parameters.
    /// </summary>
    private const string Marks = """
        {
          "entry": "Run",
          "states": [
            { "name": "Run", "clip": { "duration": 1, "events": [
              { "time": 0.5, "handler": "Mark", "string": "half" },
              { "time": 0, "handler": "Mark", "string": "zero" },
              { "time": 0.25, "handler": "Mark", "string": "quarter" },
              { "time": 1, "handler": "Mark", "string": "end" }
            ] } }
          ]
        }
        """;

    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly SceneObject _obj;
    private readonly AnimProbe _probe;

    public ClipEventTests()
    {
        _host = AnimationTestKit.Host(out _log, out _);
        _obj = new SceneObject("Actor");
        _probe = _obj.AddComponent<AnimProbe>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_event_runs_once_in_the_advance_that_passes_its_time_and_one_at_zero_on_entry()
    {
        AnimationTestKit.Controller(_obj, Marks);
        var perFrame = new List<string>();

        for (int frame = 0; frame < 12; frame++)
        {
            // Cleared before the step, so each entry of perFrame holds the calls of one frame
            // alone and an event that ran twice would show.
            _probe.Calls.Clear();
            _host.Step();
            perFrame.Add(string.Join(",", _probe.Calls));
        }

        // Frame 1 enters at 0; then 0.125 s a frame: 0.25 in frame 3, 0.5 in frame 5, 1 in frame 9.
        Assert.Equal(["Mark zero", "", "Mark quarter", "", "Mark half", "", "", "", "Mark end", "", "", ""], perFrame);
    }

    [Fact]
    public void One_long_frame_that_passes_two_events_runs_both_in_time_order()
    {
        AnimationTestKit.Controller(_obj, Marks);
        _host.Step();

        // The second frame covers 0 to 0.75: it passes 0.25 and 0.5 but not the event at 1.
        _host.Clock.SetNextFrameLength(0.75f);
        _host.Step();

        Assert.Equal(["Mark zero", "Mark quarter", "Mark half"], _probe.Calls);
    }

    [Fact]
    public void A_looping_clips_events_come_round_with_every_loop()
    {
        AnimationTestKit.Controller(_obj, """
            {
              "entry": "Loop",
              "states": [ { "name": "Loop", "loop": true, "clip": { "duration": 0.5, "events": [
                { "time": 0, "handler": "Mark", "string": "top" }, { "time": 0.25, "handler": "Mark", "string": "mid" }
              ] } } ]
            }
            """);

        _host.Step(9);

        // One second after entry: two loops, each starting with its "top".
        Assert.Equal(["Mark top", "Mark mid", "Mark top", "Mark mid", "Mark top"], _probe.Calls);
    }

    [Fact]
    public void An_event_calls_the_handler_of_every_component_that_has_it_with_its_argument()
    {
        var echo = _obj.AddComponent<AnimEcho>();
        AnimationTestKit.Controller(_obj, """
            {
              "entry": "Run",
              "states": [ { "name": "Run", "clip": { "duration": 1, "events": [
                { "time": 0, "handler": "Say", "string": "hello" },
                { "time": 0, "handler": "Count3", "int": 3 },
                { "time": 0, "handler": "Scale", "float": 0.5 },
                { "time": 0, "handler": "Ping" },
                { "time": 0, "handler": "Ping", "string": "ignored" }
              ] } } ]
            }
            """);

        _host.Step();

        // The second "Ping" event carries a string, yet no Ping takes one, so the parameterless
        // method is called and the argument dropped without a log line.
        Assert.Equal(["Say hello", "Count3 3", "Scale 0.5", "Ping", "Ping"], _probe.Calls);
        Assert.Equal(["Echo Ping", "Echo Ping"], echo.Calls);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_missing_handler_is_reported_once_when_bound_and_a_failing_one_each_time_it_fails()
    {
        AnimationTestKit.Controller(_obj, """
            {
              "entry": "Loop",
              "states": [ { "name": "Loop", "loop": true, "clip": { "duration": 0.25, "events": [
                { "time": 0.125, "handler": "Vanish" },
                { "time": 0.125, "handler": "Fail" },
                { "time": 0.125, "handler": "Ping" }
              ] } } ]
            }
            """);

        // Step 1 enters at 0; steps 2 and 4 pass 0.125 in the first and second loop. That makes
        // two failures of Fail plus one report of Vanish, three errors in all.
        _host.Step(5);

        var errors = _log.Errors;
        Assert.Equal(3, errors.Count);
        // The missing handler comes first because it is reported at binding, before an event has
        // run.
        Assert.StartsWith("AnimationController \"(made in code)\" on \"Actor\", state \"Loop\": Vanish() at 0.125 is skipped: no component of \"Actor\" has a public Vanish", errors[0]);
        Assert.All(errors.Skip(1), e => Assert.Contains("AnimProbe.Fail failed", e));
        // Ping follows Fail at the same time in the clip, so two calls show that a throwing
        // handler does not stop the events after it.
        Assert.Equal(["Ping", "Ping"], _probe.Calls);
    }
}
