/*
 * Runs a StepRunner on a small timeline whose signals call it, and checks when it holds the
 * timeline and how restart releases it. Each signal is matched to the entry at signalId: an entry
 * that does not hold moves the index on at once, a holding one only when restart is called. While
 * held, isStop is true and the player's root speed is 0. Listeners write to the shared event list,
 * which gives the order of calls.
 */
using System.Globalization;
using Nokuru.Game.Tutorial;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;

namespace Nokuru.Tests.Game.Tutorial;

public sealed class StepRunnerTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.EighthFrames);
    private readonly List<string> _events = new();

    public void Dispose() => _game.Dispose();

    // A timeline of four signals, one each eighth of a second from the first, and a runner over the list
    // "name:hold" of entries whose events write "passed NAME" and "restarted NAME".
    private (StepRunner Runner, TimelinePlayer Player) Runner(params string[] entries)
    {
        var obj = new SceneObject("Tutorial");
        // The object stays inactive until the timeline and the entries are in place, so that the
        // components do not start on a half-built setup.
        obj.SetActive(false);
        var player = obj.AddComponent<TimelinePlayer>();
        // Signals fall at 0.125, 0.25, 0.375 and 0.5 seconds. The invariant culture keeps the
        // decimal point, as a comma would break the JSON.
        var markers = string.Join(",", Enumerable.Range(1, 4).Select(i =>
            $$"""{ "time": {{(0.125 * i).ToString(CultureInfo.InvariantCulture)}}, "handler": "passedSignal" }"""));
        player.Timeline = TimelineDefinition.Parse(
            $$"""{ "duration": 2, "tracks": [ { "name": "Signals", "type": "signal", "markers": [{{markers}}] } ] }""");
        var runner = obj.AddComponent<StepRunner>();
        foreach (var entry in entries)
        {
            var parts = entry.Split(':');
            // Any text after a colon makes the entry hold: "b:hold" gives name b with doStop true,
            // plain "a" gives false.
            var task = new StepRunner.SignalTask { name = parts[0], doStop = parts.Length > 1 };
            task.onPassed.AddListener(() => _events.Add("passed " + parts[0]));
            task.onRestarted.AddListener(() => _events.Add("restarted " + parts[0]));
            runner.signals.Add(task);
        }
        obj.SetActive(true);
        return (runner, player);
    }

    // The first advance shows time 0; each later one moves an eighth and passes one signal.
    private void Signals(int n) => _game.Step(n + 1);

    [Fact]
    public void A_holding_entry_stops_the_timeline_on_its_signal_and_is_consumed_by_the_release()
    {
        var (runner, player) = Runner("a", "b:hold", "c");

        Signals(2);
        Assert.Equal(["passed a", "passed b"], _events);
        Assert.True(runner.isStop);
        Assert.Equal(0f, player.RootSpeed);
        // Entry a moved the index from 0 to 1; b holds, so the index stays on it until the
        // release.
        Assert.Equal(1, runner.signalId);

        // Held, the timeline passes no further signal.
        var held = player.Time;
        _game.Step(3);
        Assert.Equal(held, player.Time);
        Assert.Equal(2, _events.Count);

        runner.restart();
        Assert.Equal(["passed a", "passed b", "restarted b"], _events);
        Assert.Equal(2, runner.signalId);
        // The release sets the time just past b's signal at 0.25, so b is not passed again. The
        // nudge is small enough that the next eighth still reaches c at 0.375.
        Assert.Equal(held + 1e-6, player.Time, 9);
        Assert.Equal(1f, player.RootSpeed);

        _game.Step();
        Assert.Equal("passed c", _events[^1]);
        Assert.Equal(3, runner.signalId);
    }

    [Fact]
    public void A_second_restart_does_nothing_and_an_entry_that_does_not_hold_is_never_restarted()
    {
        var (runner, player) = Runner("a", "b:hold", "c", "d");
        Signals(2);
        runner.restart();
        // Nothing is held any more. If this call still moved the index, entry c would be skipped.
        runner.restart();
        Assert.Equal(2, runner.signalId);
        Assert.False(runner.isStop);

        // Entries c and d pass without holding, so the restart after them finds nothing to release
        // and writes no event.
        _game.Step(2);
        runner.restart();
        Assert.Equal(["passed a", "passed b", "restarted b", "passed c", "passed d"], _events);
        Assert.Equal(4, runner.signalId);
        Assert.Equal(1f, player.RootSpeed);
    }

    [Fact]
    public void Signals_past_the_list_hold_the_timeline_and_a_release_only_moves_on()
    {
        // With an empty list even the first signal is past the end. It holds with no entry to
        // notify, and restart just raises the index to 1, so the next signal holds again.
        var (runner, player) = Runner();

        Signals(1);
        Assert.True(runner.isStop);
        Assert.Equal(0f, player.RootSpeed);
        Assert.Empty(_events);

        runner.restart();
        Assert.Equal((1, false), (runner.signalId, runner.isStop));
        _game.Step();
        Assert.True(runner.isStop);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_step_already_done_releases_the_timeline_from_inside_its_own_signal()
    {
        var (runner, player) = Runner("a:hold", "b");
        // Added after the logging listener, so "passed a" is written first. The hold must be in
        // force before onPassed is raised: a restart without a hold does nothing, and the timeline
        // would then stay stopped on a.
        runner.signals[0].onPassed.AddListener(runner.restart);

        Signals(2);

        Assert.Equal(["passed a", "restarted a", "passed b"], _events);
        Assert.Equal(2, runner.signalId);
        Assert.False(runner.isStop);
        Assert.Equal(1f, player.RootSpeed);
    }
}
