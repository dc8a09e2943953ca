/*
 * Drives a rewarded advert from load to close on a headless host and compares the events it
 * raises. The constructor wires a fake screen and subscribes to each event, which adds a line to
 * _heard. A test then loads, shows, lets time pass and closes the showing that the screen
 * received. The behaviour is chosen through the settings store, so it has to be written before the
 * call that reads it. Reports arrive only while the host steps, which is why assertions are made
 * both before and after a step.
 */
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Platform;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Host.Platform;

/// <summary>
/// The advert stand-in as the game meets it through the service's interface: it loads after a short delay, shows its
/// showing on the game's screen, and reports in order on the main thread; its setting reaches every other ending.
/// </summary>
public sealed class StandInAdvertsTests : IDisposable
{
    private readonly MemorySettingsStore _settings = new();
    private readonly CapturingLog _log = new();
    private readonly HeadlessHost _host;
    private readonly List<string> _heard = new();
    private readonly Screen _screen = new();
    private readonly IRewardedAdvert _advert;

    public StandInAdvertsTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions
        {
            Clock = new SteppedClock { FrameLength = 0.25f },
            Log = _log,
            Settings = _settings,
        });
        Platform.StandInScreens.Advert = _screen;
        // Uses up the first frame, which adds no time on a new clock. Later StepSeconds calls then
        // measure full quarter-second frames.
        _host.Step();
        _advert = Platform.Adverts!.CreateRewardedAd("unit");
        _advert.OnAdLoaded += () => _heard.Add("loaded");
        _advert.OnAdFailedToLoad += m => _heard.Add("failed to load: " + m);
        _advert.OnAdFailedToShow += m => _heard.Add("failed to show: " + m);
        _advert.OnAdOpening += () => _heard.Add("opening");
        _advert.OnUserEarnedReward += r => _heard.Add($"reward {r.Type} {r.Amount}");
        _advert.OnAdClosed += () => _heard.Add("closed");
    }

    public void Dispose() => _host.Dispose();

    private PlatformServices Platform => _host.Engine.Services.Platform;

    private sealed class Screen : IStandInAdvertScreen
    {
        public StandInAdvertShowing? showing;

        /// <summary>
        /// Only keeps the showing, so the test itself decides how long it is watched and when it
        /// closes.
        /// </summary>
        public void Present(StandInAdvertShowing showing) => this.showing = showing;
    }

    private static AdvertRequest Request => new(true, new Dictionary<string, string> { ["npa"] = "1" });

    /// <summary>
    /// Stops one frame short of the delay to prove that nothing is reported early, then runs the
    /// last quarter second. Since it expects an empty list, it has to come before anything else
    /// that reports. A failed load also answers at this moment.
    /// </summary>
    private void Load(StandInAdvertBehaviour behaviour = StandInAdvertBehaviour.Works)
    {
        _settings.SetInt(StandInAdverts.BehaviourKey, (int)behaviour);
        _advert.Load(Request);
        _host.StepSeconds(StandInAdverts.LoadSeconds - 0.25f);
        Assert.Empty(_heard);
        _host.StepSeconds(0.25f);
    }

    [Fact]
    public void The_service_starts_in_a_later_frame_and_a_load_answers_after_its_delay()
    {
        bool started = false;
        Platform.Adverts!.Initialize(() => started = true);
        // The callback must not run inside Initialize itself, but in the frame that follows.
        Assert.False(started);
        _host.Step();
        Assert.True(started);

        Load();
        Assert.Equal(["loaded"], _heard);
        Assert.True(_advert.IsLoaded());
    }

    /// <summary>
    /// Each row gives the behaviour, the seconds watched and the full list of events. Closing after
    /// 2 seconds is too early for the reward, and ClosesWithoutReward withholds it even after the
    /// full time.
    /// </summary>
    public static TheoryData<StandInAdvertBehaviour, float, string[]> Endings() => new()
    {
        { StandInAdvertBehaviour.Works, StandInAdverts.WatchSeconds, ["loaded", "opening", "reward Reward 1", "closed"] },
        { StandInAdvertBehaviour.Works, 2f, ["loaded", "opening", "closed"] },
        { StandInAdvertBehaviour.ClosesWithoutReward, StandInAdverts.WatchSeconds, ["loaded", "opening", "closed"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_shown_advert_reports_opening_the_reward_only_when_watched_to_the_end_and_closed(
        StandInAdvertBehaviour behaviour, float watched, string[] heard)
    {
        Load(behaviour);
        _advert.Show();
        var showing = Assert.IsType<StandInAdvertShowing>(_screen.showing);
        // Showing uses up the loaded advert at once, before any frame has run.
        Assert.False(_advert.IsLoaded());
        Assert.Equal(StandInAdverts.WatchSeconds, showing.SecondsLeft);

        _host.StepSeconds(watched);
        Assert.Equal(watched >= StandInAdverts.WatchSeconds, showing.IsWatched);
        Assert.Equal(Math.Max(0f, StandInAdverts.WatchSeconds - watched), showing.SecondsLeft, 3);
        showing.Close();
        // A second close must not report again, as the expected lists contain "closed" only once.
        showing.Close();
        // The reward and the close are still waiting here, because Close leaves them to the next
        // frame.
        Assert.Equal(["loaded", "opening"], _heard);
        _host.Step();

        Assert.Equal(heard, _heard);
    }

    /// <summary>
    /// Each row gives the behaviour, whether the load succeeds, whether a screen is present and the
    /// expected message. In the last row the behaviour is Works, so the failure comes from the
    /// missing screen alone.
    /// </summary>
    public static TheoryData<StandInAdvertBehaviour, bool, bool, string> Failures() => new()
    {
        { StandInAdvertBehaviour.FailsToLoad, false, true, "failed to load: No fill: the stand-in is set to fail to load." },
        { StandInAdvertBehaviour.FailsToShow, true, true, "failed to show: The stand-in is set to fail to show." },
        { StandInAdvertBehaviour.Works, true, false, "failed to show: There is no screen to show the advert on." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_load_or_show_reports_its_failure_and_never_shows_nor_rewards(
        StandInAdvertBehaviour behaviour, bool loads, bool hasScreen, string failure)
    {
        if (!hasScreen) Platform.StandInScreens.Advert = null;
        Load(behaviour);
        Assert.Equal(loads, _advert.IsLoaded());
        _advert.Show();
        // Leaves enough time for a full viewing, so a reward or close reported by mistake would be
        // in the list.
        _host.StepSeconds(StandInAdverts.WatchSeconds);

        Assert.Null(_screen.showing);
        // After a failed load, Show is still called and adds its own failure. After a good load,
        // the only failure is that of the show.
        Assert.Equal(loads ? new[] { "loaded", failure } : new[] { failure, "failed to show: The advert is not loaded." }, _heard);
    }

    [Fact]
    public void An_unknown_setting_works_as_the_default_with_an_error_line()
    {
        // The value 9 matches no behaviour. Reading the property falls back to Works and logs the
        // key with the value it found.
        _settings.SetInt(StandInAdverts.BehaviourKey, 9);

        Assert.Equal(StandInAdvertBehaviour.Works, ((StandInAdverts)Platform.Adverts!).Behaviour);
        Assert.Contains(_log.Errors, e => e.Contains(StandInAdverts.BehaviourKey + " = 9"));
    }
}
