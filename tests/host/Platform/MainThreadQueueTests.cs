/*
 * Checks when and where callbacks posted to the engine's main-thread queue run. Posting only
 * stores a callback. The next host step runs what is due before the components update, and the
 * shared _heard list records the order of both. The clock advances a quarter of a second per
 * frame, which makes the delays exact.
 */
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Platform;
using Nokuru.Host.Scene;
using Nokuru.Host.Time;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Platform;

/// <summary>The platform's callbacks reach the main thread at the start of a frame, in order, never inside the post.</summary>
public sealed class MainThreadQueueTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly List<string> _heard = new();

    public MainThreadQueueTests()
    {
        _host = TestHost.Create(out _log, new SteppedClock { FrameLength = 0.25f });
    }

    public void Dispose() => _host.Dispose();

    private MainThreadQueue Queue => _host.Engine.Services.Platform.MainThread;

    private sealed class Listener : Component
    {
        /// <summary>
        /// Assigned only after the component has been added, so an update before that records
        /// nothing.
        /// </summary>
        public List<string>? heard;

        protected override void OnUpdate() => heard?.Add("update");
    }

    [Fact]
    public void A_callback_runs_at_the_start_of_the_next_frame_before_the_updates_and_what_it_posts_waits_a_frame()
    {
        new SceneObject("Listener").AddComponent<Listener>().heard = _heard;
        // Runs the listener's first update and then drops its entry, so the list holds only what
        // follows the posts.
        _host.Step();
        _heard.Clear();

        Queue.Post(() =>
        {
            // Posting from inside a running callback must not extend the current round, or a
            // callback that reposts itself would never let the frame go on.
            _heard.Add("first");
            Queue.Post(() => _heard.Add("posted by the first"));
        });
        Queue.Post(() => _heard.Add("second"));
        Assert.Empty(_heard);

        _host.Step();
        Assert.Equal(["first", "second", "update"], _heard);
        _host.Step();
        Assert.Equal(["first", "second", "update", "posted by the first", "update"], _heard);
    }

    [Fact]
    public void A_delayed_callback_waits_its_real_time_without_holding_back_those_posted_after_it()
    {
        // The first frame of a new host adds no time, so the delay is counted from zero. The 0.6 s
        // callback is not due at 0.5 s and runs at 0.75 s.
        _host.Step();
        Queue.PostAfter(0.6f, () => _heard.Add("late"));
        Queue.Post(() => _heard.Add("soon"));

        _host.Step(); // 0.25 s
        Assert.Equal(["soon"], _heard);
        _host.Step(); // 0.5 s
        Assert.Equal(["soon"], _heard);
        _host.Step(); // 0.75 s
        Assert.Equal(["soon", "late"], _heard);
        Assert.Equal(0, Queue.PendingCount);
        Assert.Equal(0.75, Queue.Now, 5);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_run()
    {
        // Posted first, so that the entry "after" proves the round continued past the exception.
        Queue.Post(() => throw new InvalidOperationException("broken"));
        Queue.Post(() => _heard.Add("after"));

        _host.Step();

        Assert.Equal(["after"], _heard);
        Assert.Contains(_log.Errors, e => e.StartsWith("A platform callback failed") && e.Contains("broken"));
    }

    [Fact]
    public void Callbacks_posted_from_other_threads_all_arrive_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var workers = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            // The list needs no lock because Add runs inside the callbacks, on the stepping
            // thread. The workers only post.
            for (int i = 0; i < 100; i++) Queue.Post(() => threads.Add(Environment.CurrentManagedThreadId));
        })).ToList();
        workers.ForEach(w => w.Start());
        // The workers must finish before the single step, or some of the 400 callbacks would miss
        // it. The time limit turns a deadlock into a failed test.
        Assert.All(workers, w => Assert.True(w.Join(TimeSpan.FromSeconds(10)), "a posting thread did not finish"));

        _host.Step();

        Assert.Equal(400, threads.Count);
        Assert.All(threads, t => Assert.Equal(mainThread, t));
    }
}
