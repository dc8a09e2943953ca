/*
 * Tests how a story plays, waits, goes back and ends, using the three-page story of StoryFixture.
 * Most tests step to a stop, give a tap, flick or key, step to the next stop, and compare page and
 * time with the timeline's layout. The timeline has a forward half and a backward half, so going
 * back also runs time forwards, into the second half. Zoom tells the start of a page from its
 * stop.
 */
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Host.Input;

namespace Nokuru.Tests.Game.Screens;

public sealed class StoryManagerTests : IDisposable
{
    private readonly StoryFixture _story = new();

    public void Dispose() => _story.Dispose();

    /// <summary>
    /// The number runs on past the three forward pages into the backward half, so Stop(6) is a stop
    /// of the whole timeline and not of a sixth page.
    /// </summary>
    private double Stop(int page) => _story.Layout.stopTime(page);

    [Fact]
    public void A_page_plays_to_just_before_its_closing_fade_and_waits_there_with_its_sign()
    {
        _story.StepToStop();

        _story.AssertHeldAt(1, Stop(1) - 1e-13);
        // Page 1 zooms from 1 to 1.5, so 1.5 shows that it has played to its stop, and a cover
        // alpha of 0 that the fade has not begun.
        Assert.Equal(1.5f, _story.Zoom, 3);
        Assert.Equal(0f, _story.CoverAlpha, 3);
        _story.Game.Step(30);
        _story.AssertHeldAt(1, Stop(1) - 1e-13);
        Assert.True(_story.SignShown);
        // The talk effect has sounded once, and waiting another 30 frames at the stop did not
        // repeat it.
        Assert.Equal(["talk"], _story.Game.Effects);
    }

    [Fact]
    public void A_tap_at_a_stop_plays_the_fade_and_the_next_page_to_its_stop()
    {
        _story.StepToStop();
        _story.Tap();
        Assert.False(_story.Story.isWaiting);
        Assert.False(_story.SignShown);

        _story.StepToStop();

        _story.AssertHeldAt(2, Stop(2) - 1e-13);
        Assert.Equal(2.5f, _story.Zoom, 3);
    }

    [Fact]
    public void A_flick_right_plays_back_one_page_and_holds_on_the_very_frame_the_page_held_on()
    {
        _story.StepToStop();
        _story.Tap();
        _story.StepToStop();

        _story.Flick(120f, 0f);
        Assert.True(_story.Story.isReverse);
        _story.StepToStop();

        // The backward half's stop of page 1 is page 2 × 3 + 1 − 1 = 6 of the whole timeline.
        _story.AssertHeldAt(1, Stop(6) - 1e-13);
        Assert.Equal(1.5f, _story.Zoom, 3);
        Assert.Equal(0f, _story.CoverAlpha, 3);

        // Going on from there plays page 2 forwards again, to its stop.
        _story.Tap();
        Assert.False(_story.Story.isReverse);
        _story.StepToStop();
        _story.AssertHeldAt(2, Stop(2) - 1e-13);
    }

    [Fact]
    public void A_flick_right_on_the_first_stop_goes_to_the_start_a_second_is_ignored_and_a_tap_replays_page_one()
    {
        // From the very beginning there is nothing to go back to.
        _story.StepToStop();
        // Page 1 was reached by playing from the beginning, so the flick is ignored and the story
        // stays at the same stop.
        _story.Flick(120f, 0f);
        _story.Game.Step(10);
        _story.AssertHeldAt(1, Stop(1) - 1e-13);

        // The tap goes to page 2 and the first flick back to page 1, now held in the backward
        // half. From there a second flick has somewhere to go: the start of the story.
        _story.Tap();
        _story.StepToStop();
        _story.Flick(120f, 0f);
        _story.StepToStop();
        _story.Flick(120f, 0f);
        _story.StepToStop();

        // The start is time 0, where page 1 still has its opening zoom of 1 rather than the 1.5 of
        // its stop.
        _story.AssertHeldAt(1, 0d);
        Assert.Equal(0, _story.Story._stopTrackId);
        Assert.Equal(1f, _story.Zoom, 3);

        _story.Flick(120f, 0f);
        _story.Game.Step(10);
        _story.AssertHeldAt(1, 0d);

        // From time 0 a tap plays page 1 itself again and does not skip to page 2.
        _story.Tap();
        _story.StepToStop();
        _story.AssertHeldAt(1, Stop(1) - 1e-13);
    }

    [Theory]
    [InlineData(-120f, 0f)]
    [InlineData(0f, 120f)]
    [InlineData(0f, -120f)]
    public void A_flick_left_up_or_down_plays_on_like_a_tap(float dx, float dy)
    {
        _story.StepToStop();
        _story.Flick(dx, dy);
        _story.StepToStop();

        _story.AssertHeldAt(2, Stop(2) - 1e-13);
    }

    [Theory]
    [InlineData(Key.Right, 3)]
    [InlineData(Key.Space, 3)]
    [InlineData(Key.Left, 1)]
    public void The_right_arrow_and_space_go_on_and_the_left_arrow_goes_back(Key key, int page)
    {
        // The key is pressed at page 2's stop, the one page from which both directions lead to
        // another page.
        _story.StepToStop();
        _story.Tap();
        _story.StepToStop();

        _story.Press(key);
        _story.StepToStop();

        Assert.Equal(page, _story.ShownPage);
        Assert.Equal(key == Key.Left, _story.Story.isReverse);
    }

    [Fact]
    public void A_tap_while_a_page_plays_is_kept_and_goes_on_from_its_stop()
    {
        // Past the scene's own fade-in, whose cover keeps clicks off the screen.
        _story.Game.Step(30);
        _story.Tap();
        Assert.Equal(1, _story.ShownPage);

        // Time passes the first stop without the story waiting there, which shows that the earlier
        // tap was kept and used.
        _story.Game.StepUntil(() => _story.Director.Time > Stop(1));
        Assert.False(_story.Story.isWaiting);
        _story.StepToStop();
        _story.AssertHeldAt(2, Stop(2) - 1e-13);
    }

    // Played from page 1's stop: at page 2's, a sum of +1 goes on to page 3, 0 waits there, −1 goes back to page 1.
    [Theory]
    [InlineData("tap tap flick", 3)]
    [InlineData("tap flick", 2)]
    [InlineData("flick flick tap", 1)]
    public void Input_while_a_page_plays_counts_once_by_its_sign(string gestures, int page)
    {
        // A tap counts +1 and a right flick −1. So tap tap flick gives +1, tap flick gives 0, and
        // flick flick tap gives −1.
        _story.StepToStop();
        _story.Tap();
        foreach (var gesture in gestures.Split(' '))
            if (gesture == "tap") _story.Tap();
            else _story.Flick(120f, 0f);
        // The gestures take two frames each and must be over before page 2's stop; this makes sure
        // they were all given while the page was playing.
        Assert.False(_story.Story.isWaiting);

        _story.StepToStop();
        // The extra frame lets the kept sum act: with a sum of 0 the story is still waiting,
        // otherwise it has already moved off.
        _story.Game.Step();
        Assert.Equal(page == 2, _story.Story.isWaiting);
        _story.StepToStop();

        Assert.Equal(page, _story.ShownPage);
    }

    [Fact]
    public void A_tap_in_the_first_frame_is_ignored_and_not_kept()
    {
        // If this press were kept, the story would leave page 1's stop by itself within the 30
        // frames that follow.
        _story.Press(Key.Space);
        _story.StepToStop();

        _story.Game.Step(30);
        _story.AssertHeldAt(1, Stop(1) - 1e-13);
    }

    [Theory]
    [InlineData(false, SceneType.Tutorial, 1)]
    [InlineData(true, SceneType.Map, 7)]
    public void The_end_marks_the_story_read_once_and_goes_on_or_back_to_the_map(bool isManga, SceneType next, int progress)
    {
        // Set before the end is reached, since this flag decides whether the story leads on to the
        // tutorial or back to the map.
        GlobalTmp.instance.isReadManga = isManga;
        // Three stops take three taps, and the last one plays from page 3's stop to the end, where
        // the final step stops on isFinished.
        for (int page = 1; page <= StoryFixture.Pages; page++)
        {
            _story.StepToStop();
            _story.Tap();
        }
        _story.StepToStop();

        Assert.True(_story.Story.isFinished);
        Assert.True(UserData.instance.isReadStory(SceneType.Story_001a));
        Assert.Equal(next, LoadingManager._sceneType);
        Assert.Equal(progress, UserData.instance.progress);

        // A second end starts no second change of scene.
        _story.Game.Step();
        // The end is signalled again by hand; the log must still hold a single loadScene line.
        _story.Story.endSignal();
        Assert.Single(_story.Game.Log.Lines, line => line.Text.StartsWith("LoadingManager.loadScene(", StringComparison.Ordinal));
    }
}
