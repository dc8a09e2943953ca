/*
 * Tests how AnimatorBehaviour follows an AnimationController: the state hash it keeps, the begin
 * and end callbacks, and the one-shot jump parameter. A small controller parsed from JSON runs on
 * one object, next to a Probe that opens the protected members and logs each callback. The object
 * starts inactive, so each test chooses whether a jump is set before or after enabling. Nothing
 * moves until _ui.Step() runs a frame, and one frame can both enter Start and jump on from it.
 */
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Ui;

public sealed class AnimatorBehaviourTests : IDisposable
{
    // A widget's shape: a starting point with its two jumps, two rest states, and a trigger back to the start.
    private const string Controller = """
        {
          "parameters": { "jumpState": "int", "doSwap": "trigger", "doRestart": "trigger" },
          "listeners": [ "EventState" ],
          "entry": "Start",
          "states": [ { "name": "Start" }, { "name": "One" }, { "name": "Two" } ],
          "transitions": [
            { "from": "Start", "to": "One", "when": [ { "param": "jumpState", "op": "equals", "value": 1 } ] },
            { "from": "Start", "to": "Two", "when": [ { "param": "jumpState", "op": "equals", "value": 2 } ] },
            { "from": "One", "to": "Two", "when": [ { "param": "doSwap" } ] },
            { "from": "Two", "to": "One", "when": [ { "param": "doSwap" } ] },
            { "from": "any", "to": "Start", "when": [ { "param": "doRestart" } ] }
          ]
        }
        """;

    /// <summary>
    /// StateName looks hashes up in this list, so it must name every state of the JSON above; one
    /// left out would show as a bare number.
    /// </summary>
    private static readonly string[] States = ["Start", "One", "Two"];

    private readonly GameFixture _ui = new(GameFixtureOptions.EighthFrames);
    private readonly SceneObject _obj = new("Widget");
    private readonly AnimationController _controller;
    private readonly Probe _probe;

    public AnimatorBehaviourTests()
    {
        // Inactive before the components are added, so that the controller has its definition and
        // the probe is in place when a test first enables them.
        _obj.SetActive(false);
        _controller = _obj.AddComponent<AnimationController>();
        _controller.Controller = ControllerDefinition.Parse(Controller);
        _probe = _obj.AddComponent<Probe>();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>Shows what the base offers its subclasses, and writes every callback with the jump parameter as it stood.</summary>
    private sealed class Probe : AnimatorBehaviour
    {
        public readonly List<string> Calls = new();

        public int StateHash => _stateHash;

        public int Jump
        {
            set => _jumpState = value;
        }

        /// <summary>
        /// Read from the animator rather than from the probe's own field, so it shows what has
        /// really reached the controller.
        /// </summary>
        public int Parameter => _animator!.GetInteger("jumpState");

        /// <summary>
        /// The value is taken during the callback: "begin Start jump=2" means the jump was still
        /// set on entering Start, and a following "begin Two jump=0" that it was cleared by then.
        /// </summary>
        protected override void onStateBegin(int fullPathHash) => Calls.Add($"begin {StateName(fullPathHash)} jump={Parameter}");

        protected override void onStateEnd(int fullPathHash) => Calls.Add($"end {StateName(fullPathHash)}");

        /// <summary>
        /// A hash cannot be turned back into a name, so each known state's path is hashed and
        /// compared; the sentinel reads "null".
        /// </summary>
        public static string StateName(int hash)
        {
            foreach (var state in States)
                if (NameHash.Of(NameHash.StatePath(state)) == hash) return state;
            return hash == _State_null_ ? "null" : hash.ToString();
        }
    }

    private string Current => Probe.StateName(_probe.StateHash);

    [Fact]
    public void Right_after_enabling_and_before_the_first_entry_the_state_is_the_null_sentinel()
    {
        Assert.Equal("null", Current);
        _obj.SetActive(true);
        Assert.Equal("null", Current);

        _ui.Step();

        Assert.Equal("Start", Current);
        Assert.Equal(["begin Start jump=0"], _probe.Calls);
    }

    [Fact]
    public void While_disabled_the_state_reads_the_null_sentinel_whatever_the_controller_is_in()
    {
        _obj.SetActive(true);
        _ui.Step();
        // Only the probe is switched off. The controller stays in its state, as its non-zero hash
        // shows below, so the sentinel comes from the behaviour alone.
        _probe.Enabled = false;
        _ui.Step();

        Assert.Equal("null", Current);
        Assert.NotEqual(0, _controller.CurrentStateFullPathHash);
    }

    [Theory]
    [InlineData(new[] { 2 }, "Two", "begin Start jump=2|begin Two jump=0")]
    [InlineData(new[] { 1, 2 }, "Two", "begin Start jump=2|begin Two jump=0")]
    [InlineData(new[] { 2, 1 }, "One", "begin Start jump=1|begin One jump=0")]
    public void A_jump_stored_while_disabled_reaches_the_first_entry_after_enabling_and_the_latest_wins(int[] jumps, string rest, string calls)
    {
        // A later jump replaces an earlier one: 1 then 2 enters Start with jump=2 and goes on to
        // Two, without passing through One.
        foreach (var jump in jumps) _probe.Jump = jump;

        _obj.SetActive(true);
        _ui.Step();

        Assert.Equal(rest, Current);
        Assert.Equal(calls.Split('|'), _probe.Calls.Where(c => c.StartsWith("begin")));
    }

    [Fact]
    public void A_jump_while_enabled_reaches_the_controller_at_once_and_is_cleared_at_the_next_entry()
    {
        _obj.SetActive(true);
        _ui.Step();
        _probe.Jump = 1;
        // Checked before the next frame, so the setter itself must have written the parameter.
        Assert.Equal(1, _probe.Parameter);

        _ui.Step();

        Assert.Equal("One", Current);
        Assert.Equal(0, _probe.Parameter);
    }

    [Fact]
    public void A_jump_asked_for_in_the_first_frame_before_the_controller_has_entered_a_state_still_jumps()
    {
        _obj.SetActive(true);
        _probe.Jump = 2;
        Assert.Equal(2, _probe.Parameter);

        _ui.Step();

        Assert.Equal("Two", Current);
        Assert.Equal(0, _probe.Parameter);
    }

    [Fact]
    public void A_jump_is_one_shot_a_later_return_to_the_start_does_not_jump_again()
    {
        _probe.Jump = 2;
        _obj.SetActive(true);
        _ui.Step();
        // Returns to Start from any state. A jump left at 2 would send the controller on to Two
        // again in the same frame.
        _controller.SetTrigger("doRestart");

        _ui.Step();

        Assert.Equal("Start", Current);
        // The end of Start is filtered out, so neither its place nor its count is tested here.
        Assert.Equal(["begin Start jump=2", "begin Two jump=0", "end Two", "begin Start jump=0"],
            _probe.Calls.Where(c => !c.StartsWith("end Start")));
    }

    [Fact]
    public void A_jump_asked_for_while_disabled_reaches_the_controller_after_re_enabling()
    {
        _obj.SetActive(true);
        _ui.Step();
        _obj.SetActive(false);
        // Stored while the object is inactive. Activating it starts the controller over at Start,
        // the only state with a transition that reads jumpState.
        _probe.Jump = 1;
        _obj.SetActive(true);

        _ui.Step();

        Assert.Equal("One", Current);
    }

    public static TheoryData<string> Toggles => new() { "component", "object" };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void Disabling_and_enabling_again_leaves_exactly_one_pair_of_handlers(string what)
    {
        _obj.SetActive(true);
        _ui.Step();
        // Three rounds without a frame between them; a handler left behind by any round would
        // write its lines again below.
        for (int i = 0; i < 3; i++)
        {
            if (what == "component") _probe.Enabled = false;
            else _obj.SetActive(false);
            if (what == "component") _probe.Enabled = true;
            else _obj.SetActive(true);
        }
        _ui.Step(); // the object's activation starts the controller over at Start; the component's leaves it there
        // Drops the lines of the set-up, so the list holds only Start to One by the jump and One
        // to Two by the swap, each expected exactly once.
        _probe.Calls.Clear();
        _probe.Jump = 1;
        _ui.Step();
        _controller.SetTrigger("doSwap");
        _ui.Step();

        Assert.Equal(["end Start", "begin One jump=0", "end One", "begin Two jump=0"], _probe.Calls);
    }
}
