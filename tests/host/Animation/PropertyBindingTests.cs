/*
 * Checks that an animation controller moves the values its clip's curves name, on the controller's
 * own object, a child and a grandchild. The constructor builds the tree Dialog/Panel/Icon with a
 * probe component on each object; each test then puts a controller made from JSON on the root,
 * steps the headless host and reads the probes and transforms. The first step samples the clip at
 * time 0 and each later step adds 0.125 s, so a number of steps stands for an exact clip time.
 * Expected values depend on that step and on the 0.5 s clips.
 */
using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Host.Animation;

public sealed class PropertyBindingTests : IDisposable
{
    // Every kind of member a curve reaches, on the object itself, a child and a grandchild; 0.5 s long.
    private const string Pop = """
        {
          "entry": "Pop",
          "states": [ { "name": "Pop", "clip": { "duration": 0.5, "curves": [
            { "path": "", "component": "AnimProbe", "property": "Alpha", "curve": { "keys": [[0, 0], [0.5, 0.8]] } },
            { "path": "Panel", "component": "AnimProbe", "property": "Tint.A", "curve": { "keys": [[0, 1], [0.5, 0.25]] } },
            { "path": "Panel", "component": "AnimProbe", "property": "Tint.R", "curve": { "keys": [[0, 1], [0.5, 0.5]] } },
            { "path": "Panel", "component": "Transform", "property": "localScale.x", "curve": { "keys": [[0, 0], [0.5, 2]] } },
            { "path": "Panel", "component": "Transform", "property": "LocalPosition.Y", "curve": { "keys": [[0, 0], [0.5, -1]] } },
            { "path": "Panel", "component": "Transform", "property": "LocalEulerAngles.Z", "curve": { "keys": [[0, 0], [0.5, 90]] } },
            { "path": "Panel/Icon", "component": "AnimProbe", "property": "Size.Y", "curve": { "keys": [[0, 0], [0.5, 3]] } },
            { "path": "Panel/Icon", "component": "AnimProbe", "property": "Shown", "curve": { "keys": [[0, 0], [0.5, 1]] } },
            { "path": "Panel/Icon", "component": "AnimProbe", "property": "Count", "curve": { "keys": [[0, 0], [0.5, 4]] } },
            { "path": "Panel/Icon", "component": "SceneObject", "property": "active", "curve": { "keys": [[0, 1], [0.5, 0]] } }
          ] } } ]
        }
        """;

    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly SceneObject _root;
    private readonly AnimProbe _rootProbe;
    private readonly SceneObject _panel;
    private readonly AnimProbe _panelProbe;
    private readonly SceneObject _icon;
    private readonly AnimProbe _iconProbe;

    /// <summary>
    /// Only the tree is built here; a test adds its own controller, so the first step after that is
    /// the controller's first sample, at time 0.
    /// </summary>
    public PropertyBindingTests()
    {
        _host = AnimationTestKit.Host(out _log, out _);
        _root = new SceneObject("Dialog");
        _rootProbe = _root.AddComponent<AnimProbe>();
        _panel = new SceneObject("Panel", _root.Transform);
        _panelProbe = _panel.AddComponent<AnimProbe>();
        _icon = new SceneObject("Icon", _panel.Transform);
        _iconProbe = _icon.AddComponent<AnimProbe>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gathers the ten values that Pop drives into one tuple, so a test compares them all at once.
    /// Its order must match the expected tuples in the tests, since tuples compare by position.
    /// </summary>
    private (float Alpha, float TintA, float TintR, float ScaleX, float Y, float Z, float SizeY, bool Shown, int Count, bool IconActive) Read() => (
        _rootProbe.Alpha, _panelProbe.Tint.A, _panelProbe.Tint.R, _panel.Transform.LocalScale.X, _panel.Transform.LocalPosition.Y,
        _panel.Transform.LocalEulerAngles.Z, _iconProbe.Size.Y, _iconProbe.Shown, _iconProbe.Count, _icon.ActiveSelf);

    [Fact]
    public void Halfway_through_a_clip_numbers_are_between_their_keys_and_switches_hold_their_last_key()
    {
        AnimationTestKit.Controller(_root, Pop);

        // Three steps sample at 0, 0.125 and 0.25 s, which is the middle of the 0.5 s clip.
        _host.Step(3);

        var v = Read();
        // Numbers lie halfway between their two keys: Tint.A goes from 1 to 0.25, so it reads
        // 0.625, and the int Count goes from 0 to 4 and reads 2. The bools Shown and active are
        // not blended: they keep their first key, 0 and 1, until the second is reached. The angle
        // is rounded so that a tiny float error does not fail the exact comparison.
        Assert.Equal((0.4f, 0.625f, 0.75f, 1f, -0.5f, 45f, 1.5f, false, 2, true),
            (v.Alpha, v.TintA, v.TintR, v.ScaleX, v.Y, MathF.Round(v.Z, 3), v.SizeY, v.Shown, v.Count, v.IconActive));
        // Looks at all lines and not just errors: bindings that resolve must log nothing,
        // whichever case their names use (localScale.x beside LocalPosition.Y).
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Past_the_clips_end_every_member_stays_at_its_last_key()
    {
        AnimationTestKit.Controller(_root, Pop);

        // Nine steps reach 1.0 s, twice the clip's length. The state does not loop, so time beyond
        // 0.5 s must neither wrap nor extrapolate.
        _host.Step(9);

        var v = Read();
        Assert.Equal((0.8f, 0.25f, 0.5f, 2f, -1f, 90f, 3f, true, 4, false),
            (v.Alpha, v.TintA, v.TintR, v.ScaleX, v.Y, MathF.Round(v.Z, 3), v.SizeY, v.Shown, v.Count, v.IconActive));
        // The channels of a struct are written one by one; the others are left as they were.
        Assert.Equal((1f, 1f), (_panelProbe.Tint.G, _panelProbe.Tint.B));
        // The curve names only x, so y and z must keep the 1 they had before.
        Assert.Equal(new Vector3(2f, 1f, 1f), _panel.Transform.LocalScale);
    }

    [Fact]
    public void A_looping_state_samples_its_clip_round_and_round()
    {
        AnimationTestKit.Controller(_root, """
            {
              "entry": "Spin",
              "states": [ { "name": "Spin", "loop": true, "clip": { "duration": 0.5, "curves": [
                { "component": "AnimProbe", "property": "Alpha", "curve": { "keys": [[0, 0], [0.5, 1]] } }
              ] } } ]
            }
            """);

        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            _host.Step();
            seen.Add(_rootProbe.Alpha);
        }

        // Samples fall at 0, 0.125, 0.25 and 0.375 s. The fifth falls at 0.5 s, which wraps to 0
        // and reads the first key, so a loop never shows the value 1 of its last key here.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 0f, 0.25f], seen);
    }

    /// <summary>
    /// Each case breaks one part of a binding: the path, the component type, the member, a member
    /// of a struct, write access, a type too wide for one number, or the single name a scene object
    /// accepts.
    /// </summary>
    [Theory]
    [InlineData("Nope", "AnimProbe", "Alpha", "there is no object \"Nope\" under \"Dialog\"")]
    [InlineData("", "AnimEcho", "Alpha", "\"Dialog\" has no AnimEcho")]
    [InlineData("", "NoSuchComponent", "Alpha", "no Component type is named \"NoSuchComponent\"")]
    [InlineData("", "AnimProbe", "Beta", "AnimProbe has no public field or property \"Beta\"")]
    [InlineData("", "AnimProbe", "Tint.Q", "Color has no public field or property \"Q\"")]
    [InlineData("", "AnimProbe", "ReadOnlyAlpha", "AnimProbe.ReadOnlyAlpha cannot be written")]
    [InlineData("", "AnimProbe", "Whole", "\"Whole\" is a Vector3, which a curve cannot drive; name one of its members, such as \"Whole.X\"")]
    [InlineData("", "SceneObject", "layer", "a scene object only has \"active\" to animate")]
    public void A_binding_that_leads_nowhere_is_one_error_line_and_the_others_still_work(
        string path, string component, string property, string fault)
    {
        // The faulty curve stands before the good one, so the test fails if a bad binding ends the
        // setup of those after it. With the $$ prefix only double braces insert values, which
        // leaves the JSON's single braces as text.
        AnimationTestKit.Controller(_root, $$"""
            {
              "entry": "Show",
              "states": [ { "name": "Show", "clip": { "duration": 0.5, "curves": [
                { "path": "{{path}}", "component": "{{component}}", "property": "{{property}}", "curve": { "keys": [[0, 1]] } },
                { "path": "Panel", "component": "AnimProbe", "property": "Alpha", "curve": { "keys": [[0, 0.5]] } }
              ] } } ]
            }
            """);

        _host.Step(3);

        // An empty path means the controller's own object, and the message shows it as (self).
        var binding = $"{(path.Length == 0 ? "(self)" : path)}:{component}.{property}";
        // Three frames have run, yet there is exactly one error, so a fault is reported once and
        // not per frame.
        Assert.Equal(
            $"AnimationController \"(made in code)\" on \"Dialog\", state \"Show\": the binding {binding} is skipped: {fault}.",
            Assert.Single(_log.Errors));
        Assert.Equal(0.5f, _panelProbe.Alpha);
    }

    [Fact]
    public void A_copy_of_an_animated_object_drives_its_own_objects()
    {
        AnimationTestKit.Controller(_root, Pop);
        _host.Step(3);

        // Copied while the original is playing, to show that the copy neither shares the
        // original's bindings nor inherits its clip time.
        var copy = SceneObject.Instantiate(_root);
        var copyPanel = copy.Transform.Find("Panel")!.SceneObject.GetComponent<AnimProbe>()!;
        _host.Step();

        // The original is four frames in (0.375 s), the copy at its start.
        Assert.Equal(0.4375f, _panelProbe.Tint.A);
        Assert.Equal(1f, copyPanel.Tint.A);
        // 0.8 × 0.75 has no exact float, hence the five decimals; Tint.A at the same moment is 1 -
        // 0.75 × 0.75 = 0.4375, which is exact.
        Assert.Equal(0.6f, _rootProbe.Alpha, 5);
        Assert.Equal(0f, copy.GetComponent<AnimProbe>()!.Alpha);
    }
}
