/*
 * Checks RoutineObjectUtils.turn, which moves a row of objects one after another, object i during
 * segment i. Frames last an eighth of a second, so positions come out as simple fractions. Next
 * and the callbacks write to _seen, as does the test after a step, so the one list proves the
 * order of calls as well as the positions.
 */
using System.Globalization;
using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Ui;

public sealed class RoutineObjectUtilsTests : IDisposable
{
    private readonly GameFixture _ui = new(GameFixtureOptions.EighthFrames);
    private readonly Owner _owner = Owner.Make();
    private readonly List<string> _seen = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The null curve leaves the motion linear, so half the duration is half the way.
    /// </summary>
    private static RoutineUtils.Segment Linear(float duration) => new(null, duration);

    // Object i travels to (i + 1, 10 × (i + 1), 0).
    private Vector3 Next(int index)
    {
        _seen.Add($"next {index}");
        return new Vector3(index + 1, 10 * (index + 1), 0);
    }

    private static string At(SceneObject obj) =>
        string.Create(CultureInfo.InvariantCulture, $"{obj.Name}{(obj.ActiveSelf ? "" : " hidden")} {obj.Transform.Position.X:0.##},{obj.Transform.Position.Y:0.##}");

    [Fact]
    public void Each_object_in_turn_travels_from_where_the_one_before_arrived_to_its_next_position()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        b.Transform.Position = new Vector3(9, 9, 0);
        // A takes two frames for its 0.25 s. The third frame is past that and already 0.125 of 0.5
        // into B's segment, a quarter of the way from (1, 10) to (2, 20): 1.25,12.5. B's own 9,9
        // is never used as a start.
        RoutineObjectUtils.turn(_owner, [a, b], [Linear(0.25f), Linear(0.5f)], Next,
            (index, t) => index == 1 && t >= 1f, () => _seen.Add("done"));
        _seen.Add(At(a) + " | " + At(b));
        for (int i = 0; i < 6; i++)
        {
            _ui.Step();
            _seen.Add(At(a) + " | " + At(b));
        }

        Assert.Equal([
            "next 0",
            "A 0,0 | B hidden 9,9",
            "A 0.5,5 | B hidden 9,9",
            "A 1,10 | B hidden 9,9",
            "next 1",
            "A hidden 1,10 | B 1.25,12.5",
            "A hidden 1,10 | B 1.5,15",
            "A hidden 1,10 | B 1.75,17.5",
            "done",
            "A hidden 1,10 | B hidden 2,20",
        ], _seen);
    }

    [Fact]
    public void Arrays_of_different_lengths_log_both_lengths_and_nothing_moves_or_calls_back()
    {
        var objs = new[] { new SceneObject("A"), new SceneObject("B"), new SceneObject("C") };
        // One object is hidden beforehand, so that a change of either active state would show in
        // the last assert.
        objs[1].SetActive(false);
        RoutineObjectUtils.turn(_owner, objs, [Linear(0.25f), Linear(0.25f)], Next,
            (_, _) => { _seen.Add("updated"); return false; }, () => _seen.Add("done"));
        _ui.Step(4);

        var error = Assert.Single(_ui.Log.Errors);
        Assert.Contains("3", error);
        Assert.Contains("2", error);
        Assert.Empty(_seen);
        Assert.Equal([true, false, true], objs.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void The_same_object_listed_first_and_second_stays_hidden_through_the_first_segment_then_shows()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        // A is shown as object 0 and hidden again as object 1, yet it still moves while hidden.
        RoutineObjectUtils.turn(_owner, [a, a, b], [Linear(0.25f), Linear(0.25f), Linear(0.25f)], i => new Vector3(i + 1, 0, 0));
        _seen.Add(At(a));
        _ui.Step(2); // the first segment's end: t = 1
        _seen.Add(At(a));
        _ui.Step(); // past it: object 1, the same A, takes over from where it arrived
        _seen.Add(At(a));

        Assert.Equal(["A hidden 0,0", "A hidden 1,0", "A 1.5,0"], _seen);
    }
}
