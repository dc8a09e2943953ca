using Nokuru.Game.Flow;
using Nokuru.Game.Monkey;

namespace Nokuru.Tests.Game.Monkey;

/// <summary>
/// The detector over timelines of looks, an eighth of a second apart: progress (scene, mode, dialogs, story page) keeps it quiet; a
/// minute without progress outside the game's own waits is a lock, and so are five minutes of waits.
/// </summary>
public sealed class SoftLockDetectorTests
{
    private const float Look = 0.125f;

    // A stretch of the timeline: this look, held for that many seconds.
    public sealed record Stretch(float seconds, ScreenLook look);

    private static ScreenLook Story(int page, WayOn way = WayOn.Offered) => new("Story_001a", null, "", page, way);
    private static ScreenLook Map(string dialogs = "", WayOn way = WayOn.Offered) => new("Map", null, dialogs, 0, way);
    private static ScreenLook Stage(PlayingMode mode, WayOn way = WayOn.Offered) => new("Stage_001", mode, "", 0, way);

    public static TheoryData<string, Stretch[], float?> Timelines() => new()
    {
        // what happens, the timeline, when the lock is seen (null: never)
        { "a story waiting, a tap turning its page every 20 s", [.. Enumerable.Range(1, 10).Select(p => new Stretch(20f, Story(p)))], null },
        { "a story waiting that no tap turns", [new(30f, Story(1)), new(90f, Story(2))], 90f },
        { "a story page playing, then waiting", [new(50f, Story(1, WayOn.Busy)), new(59f, Story(1))], null },
        { "a dialog open a while, closed, open again", [new(50f, Map()), new(50f, Map("StageDlg")), new(50f, Map())], null },
        { "a dialog open that nothing closes", [new(5f, Map()), new(70f, Map("GuestbookDlg"))], 65f },
        { "a real lock: a way on that leads nowhere", [new(70f, Stage(PlayingMode.Production))], 60f },
        { "a dead end: no way on and nothing under way", [new(70f, Stage(PlayingMode.Production, WayOn.None))], 60f },
        { "the stage's own sequence between two modes", [new(50f, Stage(PlayingMode.Temporary)), new(1f, Stage(PlayingMode.PostTemporary, WayOn.Busy)), new(50f, Stage(PlayingMode.Temporary))], null },
        { "a long wait of the game's own", [new(240f, new ScreenLook("Loading", null, "", 0, WayOn.Busy))], null },
        { "a wait of the game's own that never ends", [new(310f, new ScreenLook("Loading", null, "", 0, WayOn.Busy))], 300f },
        { "waits do not count toward the minute", [new(100f, Map(way: WayOn.Busy)), new(55f, Map())], null },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void The_detector_sees_a_lock_only_where_nothing_leads_on(string what, Stretch[] timeline, float? lockedAt)
    {
        var detector = new SoftLockDetector();
        float time = 0f;
        float? seen = null;
        foreach (var stretch in timeline)
        {
            for (int i = 0; i < (int)MathF.Round(stretch.seconds / Look) && seen == null; i++)
            {
                time += Look;
                if (detector.observe(stretch.look, Look)) seen = time;
            }
        }

        if (lockedAt is { } expected)
        {
            Assert.True(seen.HasValue, $"{what}: no lock seen");
            Assert.InRange(seen.Value, expected, expected + 2 * Look);
        }
        else
        {
            Assert.Null(seen);
        }
    }
}
