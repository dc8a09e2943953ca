/*
 * Checks how controller JSON is parsed, validated, loaded and listed for its usage. Faults come in
 * two kinds: text that does not fit the format, and text that parses but breaks a rule, which
 * Validate names one by one. Load meets both, logging them with the file's path and returning
 * null. ListUsage then gathers the names a controller refers to, and AnimationUsage compares such
 * names with the loaded types. No host or frames are needed, only strings and an in-memory file
 * system.
 */
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;
using static Nokuru.Host.Animation.AnimationEventDefinition;

namespace Nokuru.Tests.Host.Animation;

public sealed class ControllerDefinitionTests
{
    /// <summary>
    /// A fragment without outer braces, to be set inside the object With builds. It declares one
    /// parameter of each kind the condition rows test; "gone" is left out so that a row can name a
    /// parameter that does not exist.
    /// </summary>
    private const string Params = """ "parameters": { "go": "trigger", "level": "int", "on": "bool", "weight": "float" } """;
    /// <summary>
    /// A has a clip and B has none, and both are accepted. Rows that need an unknown state use "Y"
    /// or "Z".
    /// </summary>
    private const string TwoStates = """ "entry": "A", "states": [ { "name": "A", "clip": { "duration": 0.5 } }, { "name": "B" } ] """;

    /// <summary>
    /// With two dollar signs, double braces insert a value and single braces stay literal JSON. The
    /// result is sound apart from the transition passed in, so a reported fault comes from that.
    /// </summary>
    private static string With(string transition) => $$"""{ {{Params}}, {{TwoStates}}, "transitions": [ {{transition}} ] }""";

    private static string WithClip(string clip) => $$"""{ "entry": "A", "states": [ { "name": "A", "clip": {{clip}} } ] }""";

    /// <summary>
    /// Each row pairs a JSON text with the end of the message expected for it. Condition and clip
    /// rows leave out the start of the message, such as "Transition 0 (A -&gt; B): ", because the
    /// test matches with EndsWith. Indexes in the messages count from 0.
    /// </summary>
    public static readonly TheoryData<string, string> Faults = new()
    {
        { """{ "entry": "A" }""", "It has no states." },
        { """{ "states": [ { "name": "A" } ] }""", "It names no \"entry\" state." },
        { """{ "entry": "B", "states": [ { "name": "A" } ] }""", "The entry \"B\" is no state." },
        { """{ "entry": "A", "states": [ { "name": "A" }, { "name": "A" } ] }""", "The state \"A\" is given twice." },
        { """{ "entry": "A", "states": [ { "name": "A" }, { "name": "any" } ] }""", "State 1 is named \"any\", which stands for any state." },
        { """{ "entry": "A", "states": [ { "name": "A" }, { } ] }""", "State 1 has no name." },
        { """{ "listeners": [ "" ], "entry": "A", "states": [ { "name": "A" } ] }""", "Listener 0 names no type." },
        { With("""{ "from": "A", "to": "Z", "exitTime": 1 }"""), "Transition 0 (A -> Z) goes to \"Z\", which is no state." },
        { With("""{ "from": "Y", "to": "B", "exitTime": 1 }"""), "Transition 0 (Y -> B) comes from \"Y\", which is no state." },
        { With("""{ "from": "A", "to": "B" }"""), "Transition 0 (A -> B) has neither a condition nor an exit time, so it would be taken at once, every time." },
        { With("""{ "from": "A", "to": "B", "exitTime": -1 }"""), "Transition 0 (A -> B) has the exit time -1, which is not a normalised time." },
        { With("""{ "from": "A", "to": "B", "toSelf": true, "exitTime": 1 }"""), "Transition 0 (A -> B) has \"toSelf\", which only transitions from any state take." },
        { With("""{ "from": "A", "to": "B", "when": [ { "param": "gone" } ] }"""), "Transition 0 (A -> B): condition 0 tests \"gone\", which is no parameter." },
        { With("""{ "from": "A", "to": "B", "when": [ { "param": "go", "op": "equals", "value": 1 } ] }"""), "condition 0 on the trigger \"go\" takes no \"op\" (a trigger is only tested for being set)." },
        { With("""{ "from": "any", "to": "B", "when": [ { "param": "on", "op": "less" } ] }"""), "condition 0 on the bool \"on\" takes \"isTrue\" or \"isFalse\"." },
        { With("""{ "from": "A", "to": "B", "when": [ { "param": "level" } ] }"""), "condition 0 on the int \"level\" takes \"equals\", \"notEquals\", \"greater\" or \"less\"." },
        { With("""{ "from": "A", "to": "B", "when": [ { "param": "level", "op": "equals", "value": 1.5 } ] }"""), "condition 0 on the int \"level\" compares with 1.5, which is no whole number." },
        { With("""{ "from": "A", "to": "B", "when": [ { "param": "weight", "op": "equals", "value": 1 } ] }"""), "condition 0 on the float \"weight\" takes \"greater\" or \"less\"." },
        { WithClip("""{ "duration": -1 }"""), "state \"A\": the clip's duration -1 is not a time." },
        { WithClip("""{ "duration": 0.5, "events": [ { "time": 0.75, "handler": "Ping" } ] }"""), "state \"A\": event 0 (\"Ping\") is at 0.75, outside 0 to 0.5." },
        { WithClip("""{ "duration": 0.5, "events": [ { "time": 0, "handler": "" } ] }"""), "state \"A\": event 0 names no \"handler\"." },
        { WithClip("""{ "duration": 0.5, "events": [ { "time": 0, "handler": "Ping", "int": 1, "string": "x" } ] }"""), "state \"A\": event 0 (\"Ping\") gives 2 arguments; a handler takes at most one." },
        { WithClip("""{ "duration": 0.5, "curves": [ { "property": "Alpha", "curve": { "keys": [] } } ] }"""), "state \"A\": curve 0 names no \"component\"." },
        { WithClip("""{ "duration": 0.5, "curves": [ { "component": "AnimProbe", "curve": { "keys": [] } } ] }"""), "state \"A\": curve 0 names no \"property\"." },
        { WithClip("""{ "duration": 0.5, "curves": [ { "component": "AnimProbe", "property": "Alpha" } ] }"""), "state \"A\": curve 0 ((self):AnimProbe.Alpha) has no \"curve\"." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_of_a_controller_is_named(string json, string fault)
    {
        // Parse must accept these texts, since their faults are for Validate to find. Contains
        // lets other faults stand beside the expected one, so a row does not prove that its fault
        // is the only one.
        var faults = ControllerDefinition.Parse(json).Validate();

        Assert.Contains(faults, f => f.EndsWith(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_controller_has_no_faults_and_reads_back_from_its_own_json()
    {
        // The bool and the trigger are given without "op", which is sound for them, while the int
        // needs one: the Faults row with "level" and no "op" is refused.
        var json = With("""{ "from": "any", "to": "B", "when": [ { "param": "level", "op": "greater", "value": 2 }, { "param": "on" }, { "param": "go" } ] }""");
        var definition = ControllerDefinition.Parse(json);

        var again = ControllerDefinition.Parse(definition.ToJson());

        Assert.Empty(definition.Validate());
        // The two definitions are compared through their JSON text, so a value that ToJson left
        // out would go unnoticed here; the next check reads one operator back directly.
        Assert.Equal(definition.ToJson(), again.ToJson());
        Assert.Equal(ConditionOp.Greater, again.Transitions[0].When[0].Op);
    }

    /// <summary>
    /// The rows cover a misspelt key, an unknown parameter kind, an unknown operator ("equal" for
    /// "equals") and a bare null. The clue is a word the message must contain, so that it points to
    /// the place.
    /// </summary>
    [Theory]
    [InlineData("""{ "entry": "A", "sates": [] }""", "sates")]
    [InlineData("""{ "parameters": { "go": "trig" }, "entry": "A", "states": [ { "name": "A" } ] }""", "parameters")]
    [InlineData("""{ "entry": "A", "states": [ { "name": "A" } ], "transitions": [ { "from": "A", "to": "A", "when": [ { "param": "x", "op": "equal" } ] } ] }""", "op")]
    [InlineData("null", "null")]
    public void Text_that_does_not_fit_the_format_is_refused_when_loaded_with_the_file_named(string json, string clue)
    {
        var files = new MemoryFileSystem();
        var log = new CapturingLog();
        // Load builds this path from the data root, the "controllers" folder and the name with
        // ".json" added.
        files.SetFile("/data/controllers/Odd.json", json);

        var definition = ControllerDefinition.Load("/data", "Odd", files, log);

        Assert.Null(definition);
        // Exactly one error, even where the text also breaks other rules: the first row has no
        // states and the third tests an undeclared "x", but a text refused for its format gets no
        // list of faults.
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("Animation controller /data/controllers/Odd.json does not fit the format: ", error);
        Assert.Contains(clue, error);
    }

    [Fact]
    public void Loading_a_controller_with_faults_logs_each_with_its_file_and_gives_nothing()
    {
        var files = new MemoryFileSystem();
        var log = new CapturingLog();
        // This transition has two faults: Z is no state, and there is neither a condition nor an
        // exit time. Hence two log lines with the same start.
        files.SetFile("/data/controllers/Bad.json", With("""{ "from": "A", "to": "Z" }"""));

        Assert.Null(ControllerDefinition.Load("/data", "Bad", files, log));
        Assert.Equal(2, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.StartsWith("Animation controller /data/controllers/Bad.json: Transition 0 (A -> Z) ", e));
    }

    [Fact]
    public void The_usage_lists_every_handler_bound_property_and_listener()
    {
        // The definition is parsed but not validated or bound, so the names in it need no matching
        // object or method; "FadeIn_begin" exists nowhere in these tests.
        var definition = ControllerDefinition.Parse("""
            {
              "listeners": [ "StateRecorder" ],
              "entry": "A",
              "states": [
                { "name": "A", "clip": { "duration": 1,
                  "curves": [ { "path": "Panel", "component": "Transform", "property": "LocalScale.X", "curve": { "keys": [[0, 1]] } } ],
                  "events": [ { "time": 0, "handler": "FadeIn_begin" }, { "time": 1, "handler": "Say", "string": "hi" } ] } },
                { "name": "B" }
              ]
            }
            """);

        var usage = definition.ListUsage();

        // Handlers are expected in clip order. The argument kind follows from which argument the
        // event gives: none for the first, "string" for the second. The last value says where the
        // use was found, for messages.
        Assert.Equal([
            new AnimationUsage.Handler("", "FadeIn_begin", ArgumentKind.None, "state \"A\""),
            new AnimationUsage.Handler("", "Say", ArgumentKind.String, "state \"A\""),
        ], usage.Handlers);
        Assert.Equal([new AnimationUsage.Property("Panel", "Transform", "LocalScale.X", "state \"A\"")], usage.Properties);
        Assert.Equal(["StateRecorder"], usage.Listeners);
    }

    /// <summary>
    /// A method without parameters receives any argument, so Ping accepts an int. One with a
    /// parameter needs that very kind: Say is not called without its string, and Scale(float) does
    /// not take an int.
    /// </summary>
    [Theory]
    [InlineData("Say", ArgumentKind.String, true)]
    [InlineData("Say", ArgumentKind.None, false)]
    [InlineData("Ping", ArgumentKind.Int, true)]
    [InlineData("Scale", ArgumentKind.Float, true)]
    [InlineData("Scale", ArgumentKind.Int, false)]
    [InlineData("Vanish", ArgumentKind.None, false)]
    public void A_handler_is_received_by_a_method_taking_its_argument_or_nothing(string name, ArgumentKind argument, bool received)
    {
        Assert.Equal(received, AnimationUsage.Receives(typeof(AnimProbe), new AnimationUsage.Handler("", name, argument, "")));
    }

    [Fact]
    public void The_type_faults_of_a_usage_are_the_properties_and_listeners_no_loaded_type_serves()
    {
        // Two of the four properties are sound: Tint.A, a member of a Color, and "active" on
        // SceneObject, which is accepted although SceneObject is not found by the search for
        // Component types. The handler list is empty, so nothing is shown here about handlers.
        var usage = new AnimationUsage([],
        [
            new AnimationUsage.Property("", "AnimProbe", "Tint.A", "state \"A\""),
            new AnimationUsage.Property("", "SceneObject", "active", "state \"A\""),
            new AnimationUsage.Property("", "AnimProbe", "Tint", "state \"B\""),
            new AnimationUsage.Property("", "Nothing", "Alpha", "state \"B\""),
        ], ["StateRecorder", "Nobody"]);

        // Property faults come first, in the order given, then the listeners; StateRecorder is
        // found and so is absent.
        Assert.Equal([
            "state \"B\": AnimProbe.Tint: \"Tint\" is a Color, which a curve cannot drive; name one of its members, such as \"Tint.R\".",
            "state \"B\": Nothing.Alpha: no Component type is named \"Nothing\".",
            "The listener \"Nobody\": no AnimationStateListener type is named \"Nobody\".",
        ], usage.TypeFaults());
    }
}
