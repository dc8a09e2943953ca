/*
 * Checks TimelinePlayer by running a headless host frame by frame and reading what the scene shows
 * afterwards. A test builds a player on the Director object from JSON, steps the host, and
 * compares things such as the calls recorded by the receiver, the card's active state and its
 * Alpha. Playing begins by showing time 0, so after n steps of 0.125 s the time is (n - 1) ×
 * 0.125, and many expected numbers follow from that. The constructor makes a new scene for each
 * test case, since xUnit creates one instance per case.
 */
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;
using Nokuru.Tests.Host.Animation;

namespace Nokuru.Tests.Host.Timeline;

public sealed class TimelinePlayerTests : IDisposable
{
    // One second: the card is shown from 0.25 to 0.75 and fades in over its first quarter second.
    private static string Card(string wrap = "hold") => $$"""
        {
          "duration": 1,
          "wrap": "{{wrap}}",
          "tracks": [
            { "name": "Card", "type": "activation", "path": "Card", "clips": [ { "start": 0.25, "end": 0.75 } ] },
            { "name": "Fade", "type": "animation", "path": "Card", "clips": [ { "start": 0.25, "end": 0.5, "curves": [
              { "component": "AnimProbe", "property": "Alpha", "curve": { "keys": [[0, 0], [0.25, 1]] } } ] } ] },
            { "name": "Signals", "type": "signal", "markers": [
              { "time": 0.5, "handler": "Mark", "string": "half" },
              { "time": 0, "handler": "Mark", "string": "start" },
              { "time": 1, "handler": "Mark", "string": "end" } ] }
          ]
        }
        """;

    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly SceneObject _root;
    private readonly AnimProbe _receiver;
    private readonly SceneObject _card;
    private readonly AnimProbe _cardProbe;

    public TimelinePlayerTests()
    {
        _host = AnimationTestKit.Host(out _log, out _);
        _root = new SceneObject("Director");
        _receiver = _root.AddComponent<AnimProbe>();
        _card = new SceneObject("Card", _root.Transform);
        _cardProbe = _card.AddComponent<AnimProbe>();
        // 0.3 differs from the curve's values at the tested frames (0, 0.5 and 1), so an untouched
        // Alpha can be told from a written one.
        _cardProbe.Alpha = 0.3f;
    }

    public void Dispose() => _host.Dispose();

    private TimelinePlayer Make(string json, bool playOnCreate = true)
    {
        var player = _root.AddComponent<TimelinePlayer>();
        // Both properties are set before the next step, so the player's first advance already sees
        // them.
        player.PlayOnCreate = playOnCreate;
        player.Timeline = TimelineDefinition.Parse(json);
        return player;
    }

    private List<string> CallsPerFrame(int frames)
    {
        var perFrame = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            _receiver.Calls.Clear();
            _host.Step();
            perFrame.Add(string.Join(",", _receiver.Calls));
        }
        return perFrame;
    }

    [Fact]
    public void Markers_fire_once_each_in_the_advance_that_reaches_them_and_the_end_holds()
    {
        var player = Make(Card());

        var perFrame = CallsPerFrame(12);

        // 0.125 s a frame: the first advance shows time 0, the half is reached in frame 5, the end in frame 9.
        Assert.Equal(["Mark start", "", "", "", "Mark half", "", "", "", "Mark end", "", "", ""], perFrame);
        // With "hold" the player stays at 1 and still counts as playing, but the end marker is not
        // fired again in the last three frames.
        Assert.True(player.IsPlaying);
        Assert.Equal(1d, player.Time);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void One_long_frame_fires_every_marker_it_passes_in_time_order()
    {
        Make(Card());
        _host.Step();

        // This frame runs from 0 past the end at 1, so it must fire both remaining markers. The
        // JSON lists half before start, so the expected order shows that markers go by time and
        // not by their place in the list.
        _host.Clock.SetNextFrameLength(5f);
        _host.Step();

        Assert.Equal(["Mark start", "Mark half", "Mark end"], _receiver.Calls);
    }

    [Fact]
    public void Play_on_create_starts_again_from_zero_at_every_activation()
    {
        var player = Make(Card());
        _host.Step(5);

        _root.SetActive(false);
        Assert.False(player.IsPlaying);
        _host.Step();
        _root.SetActive(true);
        // Reactivating resets the time at once, before any step. The step after it shows time 0,
        // which fires start again and hides the card, whose clip begins at 0.25.
        Assert.Equal((true, 0d), (player.IsPlaying, player.Time));
        _host.Step();

        Assert.Equal(["Mark start", "Mark half", "Mark start"], _receiver.Calls);
        Assert.False(_card.ActiveSelf);
    }

    [Fact]
    public void Root_speed_zero_holds_the_time_and_fires_nothing_and_speed_one_goes_on_from_there()
    {
        var player = Make(Card());
        // Four steps reach 0.375, halfway through the fade from 0.25 to 0.5, hence an Alpha of
        // 0.5.
        _host.Step(4);
        Assert.Equal(0.5f, _cardProbe.Alpha);

        player.SetRootSpeed(0, 0f);
        _host.Step(10);
        Assert.Equal((0.375d, true, 0.5f, 0f), (player.Time, player.IsPlaying, _cardProbe.Alpha, player.GetRootSpeed(0)));
        Assert.Equal(["Mark start"], _receiver.Calls);

        player.SetRootSpeed(0, 1f);
        _host.Step();
        Assert.Equal(0.5d, player.Time);
        Assert.Equal(["Mark start", "Mark half"], _receiver.Calls);
    }

    [Fact]
    public void A_time_set_from_code_shows_that_moment_at_once_and_fires_nothing_not_even_a_marker_there()
    {
        var player = Make(Card());
        _host.Step();

        // Setting the time updates the objects without a step: 0.625 lies within the card's clip
        // and after the fade, whose last value, 1, is held.
        player.Time = 0.625;
        Assert.Equal((true, 1f), (_card.ActiveSelf, _cardProbe.Alpha));
        // The jump back lands exactly on the half marker, which then counts as passed, so the
        // steps that follow fire only the end.
        player.Time = 0.5;
        _host.Step();
        Assert.Equal(["Mark start"], _receiver.Calls);

        _host.Step(4);
        Assert.Equal(["Mark start", "Mark end"], _receiver.Calls);
    }

    [Theory]
    [InlineData(0d, false, false)]
    [InlineData(0.25d, true, false)]
    [InlineData(0.5d, true, true)]
    [InlineData(0.75d, false, true)]
    [InlineData(1d, false, true)]
    public void An_activation_track_shows_its_object_during_its_clips_and_a_clip_to_the_end_keeps_it_there(
        double time, bool card, bool button)
    {
        var buttonObj = new SceneObject("Button", _root.Transform);
        var player = Make("""
            {
              "duration": 1,
              "tracks": [
                { "name": "Card", "type": "activation", "path": "Card", "clips": [ { "start": 0.25, "end": 0.75 } ] },
                { "name": "Button", "type": "activation", "path": "Button", "clips": [ { "start": 0.5, "end": 1 } ] }
              ]
            }
            """, playOnCreate: false);

        // No step is taken and the player is not playing; setting the time alone applies the
        // tracks. A clip includes its start and leaves out its end (the card is gone at 0.75),
        // except that a clip ending with the timeline stays on at 1.
        player.Time = time;

        Assert.Equal((card, button), (_card.ActiveSelf, buttonObj.ActiveSelf));
    }

    [Fact]
    public void An_animation_track_writes_nothing_before_its_first_clip_and_holds_a_clips_end_after_it()
    {
        Make(Card());
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            _host.Step();
            seen.Add(_cardProbe.Alpha);
        }

        // The times are 0 to 0.625. The clip starts at 0.25 with the curve's 0, is halfway at
        // 0.375, and holds its last value, 1, from 0.5 on.
        Assert.Equal([0.3f, 0.3f, 0f, 0.5f, 1f, 1f], seen);
    }

    [Fact]
    public void Without_a_wrap_the_player_stops_at_the_end_and_leaves_the_objects_as_they_are()
    {
        var player = Make(Card("none"));
        _card.SetActive(true);

        _host.Step(12);

        Assert.Equal(["Mark start", "Mark half", "Mark end"], _receiver.Calls);
        // The time goes back to 0, but the card stays hidden and Alpha stays 1 as at the end,
        // although they were shown and 0.3 before playing.
        Assert.Equal((false, 0d, false, 1f), (player.IsPlaying, player.Time, _card.ActiveSelf, _cardProbe.Alpha));
    }

    [Fact]
    public void A_looping_timeline_fires_its_markers_on_every_round()
    {
        Make(Card("loop"));

        // Seventeen steps cover 16 × 0.125 = 2 s, two whole rounds. The end of one round and the
        // start of the next fall on the same moment, so the last step fires both.
        _host.Step(17);

        Assert.Equal(["Mark start", "Mark half", "Mark end", "Mark start", "Mark half", "Mark end", "Mark start"], _receiver.Calls);
    }

    [Fact]
    public void Without_play_on_create_the_player_waits_for_play_and_stop_puts_it_back()
    {
        var player = Make(Card(), playOnCreate: false);
        _host.Step(3);
        Assert.Equal((false, 0d), (player.IsPlaying, player.Time));

        player.Play();
        _host.Step(3);
        Assert.Equal(["Mark start"], _receiver.Calls);
        Assert.Equal(0.25d, player.Time);

        player.Stop();
        _host.Step();
        Assert.Equal((false, 0d), (player.IsPlaying, player.Time));
    }

    [Fact]
    public void A_track_bound_by_code_drives_the_object_it_was_given()
    {
        var other = new SceneObject("Other");
        var otherProbe = other.AddComponent<AnimProbe>();
        var player = Make(Card());
        // A binding goes by track name and takes the place of the track's path, so the card keeps
        // its own state. The Signals track has no path and would otherwise call the Director.
        player.SetBinding("Card", other);
        player.SetBinding("Fade", other);
        player.SetBinding("Signals", _card);

        _host.Step(4);

        Assert.Equal((true, 0.5f), (other.ActiveSelf, otherProbe.Alpha));
        Assert.Equal((true, 0.3f), (_card.ActiveSelf, _cardProbe.Alpha));
        Assert.Equal(["Mark start"], _cardProbe.Calls);
        Assert.Empty(_receiver.Calls);
    }

    [Theory]
    [InlineData("Halt", false, 0d)]
    [InlineData("Rewind", true, 0.25d)]
    public void A_handler_that_stops_the_player_or_sets_its_time_ends_the_advance_it_was_called_in(
        string handler, bool playing, double time)
    {
        var control = _root.AddComponent<TimelineControl>();
        var player = Make($$"""
            {
              "duration": 1,
              "tracks": [ { "name": "Signals", "type": "signal", "markers": [
                { "time": 0.5, "handler": "{{handler}}" }, { "time": 0.5, "handler": "Mark", "string": "after" } ] } ]
            }
            """);
        _host.Step(4);

        // The next frame goes from 0.375 to 0.625 and passes both markers, but the first handler
        // changes the player, so "after" is not called and 0.625 does not overwrite the time the
        // handler left.
        _host.Clock.SetNextFrameLength(0.25f);
        _host.Step();

        Assert.Equal([handler], control.Calls);
        Assert.Empty(_receiver.Calls);
        Assert.Equal((playing, time), (player.IsPlaying, player.Time));
    }

    [Fact]
    public void Tracks_and_markers_that_lead_nowhere_are_each_one_error_line()
    {
        Make("""
            {
              "duration": 1,
              "tracks": [
                { "name": "Lost", "type": "activation", "path": "Nowhere", "clips": [ { "start": 0, "end": 1 } ] },
                { "name": "Signals", "type": "signal", "markers": [ { "time": 0.5, "handler": "Vanish" }, { "time": 0.5, "handler": "Ping" } ] }
              ]
            }
            """);

        // Six steps go past 0.5, yet each problem is logged once, and Ping, at the same time as
        // Vanish, is still called.
        _host.Step(6);

        Assert.Equal([
            "TimelinePlayer \"(made in code)\" on \"Director\": track \"Lost\" is skipped: there is no object \"Nowhere\" under \"Director\".",
            "TimelinePlayer \"(made in code)\" on \"Director\", track \"Signals\": Vanish() at 0.5 is skipped: no component of \"Director\" has a public Vanish that takes nothing.",
        ], _log.Errors);
        Assert.Equal(["Ping"], _receiver.Calls);
    }

    /// <summary>
    /// Handlers on the same object as the player. Markers find them by name, and they are public
    /// because the lookup asks for a public method.
    /// </summary>
    private sealed class TimelineControl : Component
    {
        public readonly List<string> Calls = new();

        public void Halt()
        {
            Calls.Add("Halt");
            GetComponent<TimelinePlayer>()!.Stop();
        }

        public void Rewind()
        {
            Calls.Add("Rewind");
            var player = GetComponent<TimelinePlayer>()!;
            player.SetRootSpeed(0, 0f);
            player.Time = 0.25;
        }
    }
}
