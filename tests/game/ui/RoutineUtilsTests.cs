/*
 * Checks the timing of the coroutine helpers in RoutineUtils: interpolation, waiting, flip books
 * and repeated segments. A routine is started on _owner and runs its first part inside the start
 * call, then goes on as _ui steps frames, by default of an eighth of a second. Callbacks log
 * values or frame numbers, and the asserts compare them with exact sequences. Both flip books and
 * repeats carry surplus time over but move on by at most one entry per frame.
 */
using System.Globalization;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Ui;

public sealed class RoutineUtilsTests : IDisposable
{
    private readonly GameFixture _ui = new(GameFixtureOptions.EighthFrames);
    private readonly Owner _owner = Owner.Make();
    private readonly List<string> _seen = new();

    public void Dispose() => _ui.Dispose();

    // Maps 0 to 0.3 and 1 to 0.7: a routine that put the ends through it would hand neither 0 nor 1.
    private static readonly Curve Squeezed = Curve.Linear(0f, 0.3f, 1f, 0.7f);

    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private void Run(System.Collections.IEnumerator routine) => _owner.StartRoutine(routine);

    /// <summary>
    /// In the last row 0.125 / 0.3 is 0.417 and 0.25 / 0.3 is 0.833; the third frame would pass 1
    /// and is held to exactly 1. With the curve, a quarter of the time gives 0.3 + 0.4 × 0.25 =
    /// 0.4. A duration of 0 still needs one frame to finish.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, "start 0 | 0.25 | 0.5 | 0.75 | 1 done")]
    [InlineData(0.5f, true, "start 0 | 0.4 | 0.5 | 0.6 | 1 done")]
    [InlineData(0f, true, "start 0 | 1 done")]
    [InlineData(0.3f, false, "start 0 | 0.417 | 0.833 | 1 done")]
    public void Interpolation_hands_exactly_0_first_and_exactly_1_last_then_completes(float duration, bool eased, string expected)
    {
        // One string per frame, the first for the start call. The callbacks append to the last
        // string, so a value shows in which frame it was handed out.
        var frames = new List<string> { "start" };
        Run(RoutineUtils.getInterpolate(duration, v => frames[^1] += " " + F(v), () => frames[^1] += " done",
            eased ? Squeezed : null));

        // The count of 20 ends the loop if the routine never completes.
        while (!frames[^1].EndsWith("done") && frames.Count < 20)
        {
            frames.Add("");
            _ui.Step();
        }

        Assert.Equal(expected, string.Join(" |", frames));
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(2f, 120)]
    public void Interpolation_ends_in_the_frame_in_which_the_duration_is_reached_at_sixty_frames_a_second(float duration, int frames)
    {
        // A sixtieth has no exact binary form, so the summed time may miss the duration by a
        // rounding error; completion must still not slip by a frame.
        _ui.Clock.FrameLength = 1f / 60f;
        int completedAt = -1;
        int start = _ui.Engine.FrameCount;
        Run(RoutineUtils.getInterpolate(duration, _ => { }, () => completedAt = _ui.Engine.FrameCount - start));

        // Two frames to spare, so a late completion reports its frame number instead of -1.
        _ui.Step(frames + 2);

        Assert.Equal(frames, completedAt);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void Wait_acts_in_a_later_frame_never_inside_the_start_call(float seconds)
    {
        int calledAt = -1;
        int start = _ui.Engine.FrameCount;
        RoutineUtils.wait(_owner, seconds, () => calledAt = _ui.Engine.FrameCount - start);
        Assert.Equal(-1, calledAt);

        _ui.Step(4);

        // A wait of 0 ends in frame 1, one of 0.25 s in frame 2.
        Assert.Equal(Math.Max(1, (int)(seconds / GameFixture.EighthSecond)), calledAt);
    }

    private SceneObject[] Objects(params string[] names) => names.Select(n => new SceneObject(n)).ToArray();

    /// <summary>
    /// Distinct makes an object that is listed several times count once; a hidden one shows as a
    /// dash.
    /// </summary>
    private static string Shown(IEnumerable<SceneObject> objs) =>
        string.Concat(objs.Distinct().Select(o => o.ActiveSelf ? o.Name : "-"));

    [Fact]
    public void A_flip_book_shows_one_cut_at_a_time_and_advances_at_most_one_cut_in_a_long_frame()
    {
        var objs = Objects("A", "B", "C");
        bool stop = false;
        var cuts = objs.Select(o => new RoutineUtils.Cut(o, 0.25f)).ToArray();
        RoutineUtils.patterAnim(_owner, cuts, () => stop, () => _seen.Add("done"));
        _seen.Add(Shown(objs));

        _ui.StepFrame(0.625f); // 0.625 > 0.25: B, with 0.375 carried over
        _seen.Add(Shown(objs));
        _ui.Step(); // 0.5 > 0.25: C, with 0.25 carried over
        _seen.Add(Shown(objs));
        _ui.Step(); // 0.375 > 0.25: round to A
        _seen.Add(Shown(objs));
        stop = true;
        _ui.Step(); // 0.25 is not past 0.25: A stays, then is hidden
        _seen.Add(Shown(objs));

        Assert.Equal(["A--", "-B-", "--C", "A--", "done", "---"], _seen);
    }

    [Fact]
    public void A_flip_book_told_to_stop_at_once_shows_and_hides_cut_0_and_completes_inside_the_start_call()
    {
        var objs = Objects("A", "B");
        // Hidden first, so "A-" proves that cut 0 was activated before the stop condition was
        // asked.
        foreach (var o in objs) o.SetActive(false);
        var shownWhenAsked = new List<string>();
        RoutineUtils.patterAnim(_owner, objs.Select(o => new RoutineUtils.Cut(o, 1f)).ToArray(),
            () => { shownWhenAsked.Add(Shown(objs)); return true; }, () => _seen.Add("done"));

        Assert.Equal(["A-"], shownWhenAsked);
        Assert.Equal(["done"], _seen);
        Assert.Equal("--", Shown(objs));
    }

    [Fact]
    public void A_flip_book_hides_an_object_listed_in_cut_0_and_later_and_keeps_one_repeated_in_consecutive_cuts()
    {
        var objs = Objects("A", "B");
        var a = objs[0];
        var b = objs[1];
        // B fills two cuts in a row, so going from cut 1 to cut 2 must not leave it hidden. Frames
        // of 0.375 s pass the 0.25 s limit each time, and the surplus grows from 0.125 to 0.25 to
        // 0.375.
        var cuts = new[] { new RoutineUtils.Cut(a, 0.25f), new RoutineUtils.Cut(b, 0.25f), new RoutineUtils.Cut(b, 0.25f), new RoutineUtils.Cut(a, 0.25f) };
        RoutineUtils.patterAnim(_owner, cuts, () => false);
        _seen.Add(Shown(objs)); // A was activated, then hidden again as cut 3
        for (int i = 0; i < 3; i++)
        {
            _ui.StepFrame(0.375f);
            _seen.Add(Shown(objs));
        }

        Assert.Equal(["--", "-B", "-B", "A-"], _seen);
    }

    [Fact]
    public void A_repeat_advances_one_segment_in_a_long_frame_and_may_then_hand_on_more_than_1()
    {
        bool stop = false;
        var segments = new[] { new RoutineUtils.Segment(null, 0.25f), new RoutineUtils.Segment(null, 0.5f) };
        Run(RoutineUtils.getRepeat(segments, t => { _seen.Add(F(t)); return stop; },
            () => _seen.Add("next"), () => _seen.Add("done")));

        _ui.Step(); // 0.125 of 0.25
        _ui.StepFrame(1.25f); // 1.375 > 0.25: into the second, 1.125 of 0.5
        _ui.Step(); // 1.25 > 0.5: back to the first, 0.75 of 0.25
        stop = true;
        _ui.Step(); // 0.875 > 0.25: into the second, 0.625 of 0.5

        // The carried time is divided by the new segment's length and not capped: 1.125 / 0.5 =
        // 2.25, 0.75 / 0.25 = 3, 0.625 / 0.5 = 1.25. The stop answer counts after the value is
        // handed over, so 1.25 still appears before "done".
        Assert.Equal(["0", "0.5", "next", "2.25", "next", "3", "next", "1.25", "done"], _seen);
    }

    [Fact]
    public void A_repeat_puts_each_segment_through_its_own_curve()
    {
        var segments = new[] { new RoutineUtils.Segment(Squeezed, 0.5f), new RoutineUtils.Segment(null, 0.5f) };
        int calls = 0;
        // The first call comes inside the start call and five more from the steps. Reaching 0.5 s
        // exactly stays in the first segment (0.7); the next frame is 0.125 of 0.5 in the second,
        // which has no curve, so 0.25.
        Run(RoutineUtils.getRepeat(segments, t => { _seen.Add(F(t)); return ++calls == 6; }));

        _ui.Step(5);

        Assert.Equal(["0.3", "0.4", "0.5", "0.6", "0.7", "0.25"], _seen);
    }
}
