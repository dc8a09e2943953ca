/*
 * Measures that running animation allocates no managed memory once it has settled. One test puts a
 * resting controller, a looping controller and three timelines into one host, runs enough frames
 * for each to reach its steady condition, then compares the thread's allocation counter before and
 * after 200 more frames. The probes' tick counts and the log are checked afterwards, so that a
 * zero cannot come from animation that had stopped or failed.
 */
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Timeline;

namespace Nokuru.Tests.Host.Animation;

public sealed class AnimationAllocationTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;

    public AnimationAllocationTests()
    {
        _host = AnimationTestKit.Host(out _log, out _);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Steady_frames_of_resting_looping_and_held_animation_allocate_nothing()
    {
        // A widget at rest: its listener is told each frame and its rest pose written each frame.
        var dialog = new SceneObject("Dialog");
        var panel = new SceneObject("Panel", dialog.Transform);
        panel.AddComponent<AnimProbe>();
        // The transition needs doOpen and jumpState equal to 1, and neither is set, so the
        // controller stays in Opened for the whole run. A clip of duration 0 with one key per
        // curve describes a fixed pose.
        var resting = AnimationTestKit.Controller(dialog, """
            {
              "parameters": { "doOpen": "trigger", "jumpState": "int" },
              "listeners": [ "WidgetProbe" ],
              "entry": "Opened",
              "states": [ { "name": "Opened", "clip": { "duration": 0, "curves": [
                { "path": "Panel", "component": "Transform", "property": "LocalScale.X", "curve": { "keys": [[0, 1]] } },
                { "path": "Panel", "component": "AnimProbe", "property": "Tint.A", "curve": { "keys": [[0, 1]] } },
                { "path": "Panel", "component": "SceneObject", "property": "active", "curve": { "keys": [[0, 1]] } }
              ] } }, { "name": "Close" } ],
              "transitions": [ { "from": "Opened", "to": "Close", "when": [ { "param": "doOpen" }, { "param": "jumpState", "op": "equals", "value": 1 } ] } ]
            }
            """);
        // A looping clip whose event comes round every loop.
        var spinner = new SceneObject("Spinner");
        // Kept because its tick count later proves that the loop's event was delivered.
        var spinProbe = spinner.AddComponent<AnimProbe>();
        AnimationTestKit.Controller(spinner, """
            {
              "entry": "Spin",
              "states": [ { "name": "Spin", "loop": true, "clip": { "duration": 0.5,
                "curves": [ { "component": "Transform", "property": "LocalEulerAngles.Z", "curve": { "keys": [[0, 0], [0.5, 360]] } } ],
                "events": [ { "time": 0.25, "handler": "Tick" } ] } } ]
            }
            """);
        // A timeline held by its root speed, one held at its end, and one going round.
        var held = new SceneObject("Held");
        held.AddComponent<AnimProbe>();
        // The timeline addresses this child by the path "Card" and animates Alpha on its
        // AnimProbe, so each of the three timeline objects needs such a child.
        new SceneObject("Card", held.Transform).AddComponent<AnimProbe>();
        var heldPlayer = held.AddComponent<TimelinePlayer>();
        heldPlayer.Timeline = TimelineDefinition.Parse(Timeline("hold"));
        var ended = new SceneObject("Ended");
        ended.AddComponent<AnimProbe>();
        new SceneObject("Card", ended.Transform).AddComponent<AnimProbe>();
        ended.AddComponent<TimelinePlayer>().Timeline = TimelineDefinition.Parse(Timeline("hold"));
        var looping = new SceneObject("Looping");
        var loopProbe = looping.AddComponent<AnimProbe>();
        new SceneObject("Card", looping.Transform).AddComponent<AnimProbe>();
        looping.AddComponent<TimelinePlayer>().Timeline = TimelineDefinition.Parse(Timeline("loop"));

        _host.Step(3);
        // Three frames of 0.125 s are at most 0.375 s, so this timeline is stopped before its
        // marker at 0.5 s and well before its end.
        heldPlayer.SetRootSpeed(0, 0f);
        // These 30 frames last 3.75 s, which takes the other "hold" timeline past its 1 s end and
        // gets first-time work done before counting starts.
        _host.Step(30);

        // The counter covers the current thread only. Keep anything that allocates, such as an
        // assertion or a built string, out of the space between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Equal(NameHash.Of("Base Layer.Opened"), resting.GetCurrentStateHash());
        // 233 frames of 0.125 s make about 29 s: roughly 58 loops of the 0.5 s clip and 29 rounds
        // of the 1 s timeline, each with one tick. The limits of 50 and 20 leave some room.
        Assert.True(spinProbe.Ticks > 50 && loopProbe.Ticks > 20, $"{spinProbe.Ticks} loop events, {loopProbe.Ticks} markers");
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON and {{wrap}} the inserted value. The
    /// three tracks cover activation, an animated value and a marker, so one timeline exercises
    /// each kind of track.
    /// </summary>
    private static string Timeline(string wrap) => $$"""
        {
          "duration": 1,
          "wrap": "{{wrap}}",
          "tracks": [
            { "name": "Card", "type": "activation", "path": "Card", "clips": [ { "start": 0.25, "end": 0.75 } ] },
            { "name": "Fade", "type": "animation", "path": "Card", "clips": [ { "start": 0, "end": 1, "curves": [
              { "component": "AnimProbe", "property": "Alpha", "curve": { "keys": [[0, 0], [1, 1]] } } ] } ] },
            { "name": "Signals", "type": "signal", "markers": [ { "time": 0.5, "handler": "Tick" } ] }
          ]
        }
        """;
}
