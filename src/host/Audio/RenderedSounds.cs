using System.Collections.Concurrent;
using Nokuru.Host.Audio.Synthesis;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Host.Audio;

/// <summary>
/// A sound library's clips, each made at most once per process and, with a <see cref="ClipCache"/>, at most once per
/// recipe: what an earlier start left on the disk is read back instead of rendered. Effects come with their samples
/// (an effect's length is known only once it is rendered), made side by side on the machine's cores. A music track
/// comes at once, as a clip made on demand: a silent device never makes it; one that plays reads it from the disk,
/// or renders it, puts it there and lets it go (keeping it in memory only where the disk will not take it).
/// <see cref="StoreAhead"/> renders tracks onto the disk before anything plays them, on a thread of its own. Tracks are
/// rendered one at a time on the same buses, so that a render's large buffers are never held for several at once.
/// Any thread.
/// </summary>
public sealed class RenderedSounds
{
    public const string EffectKind = "effect";
    public const string MusicKind = "music";

    private readonly ClipCache? _cache;
    private readonly ILog _log;
    private readonly ConcurrentDictionary<string, TrackEntry> _tracks = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<TrackEntry> _ahead = new();
    // Tracks are rendered one at a time, on the same buses while the worker has more to do, so that what a render
    // holds is never held for two at once; the buses go once it is done.
    private readonly Lock _renderGate = new();
    private RenderScratch? _scratch;
    private int _storing;
    private int _writeFailureLogged;

    /// <param name="log">Told once when the disk will not keep the sounds, and of each damaged file found.</param>
    public RenderedSounds(SoundLibrary library, ClipCache? cache, ILog log)
    {
        Library = library ?? throw new ArgumentNullException(nameof(library));
        _cache = cache;
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public SoundLibrary Library { get; }

    /// <summary>The effect with its samples: read back from the disk, or rendered (and put there).</summary>
    public AudioClip Effect(string name)
    {
        string key = Library.EffectKey(name);
        if (Read(EffectKind, name, key) is { } kept) return kept;
        var clip = Library.RenderEffect(name);
        Store(EffectKind, clip, key);
        return clip;
    }

    /// <summary>The named effects, in that order, made side by side (each takes milliseconds).</summary>
    public AudioClip[] Effects(IReadOnlyList<string> names)
    {
        var clips = new AudioClip[names.Count];
        Parallel.For(0, names.Count, i => clips[i] = Effect(names[i]));
        return clips;
    }

    /// <summary>The looping track, as a clip made on demand; the same clip on every call.</summary>
    public AudioClip Track(string name) => TrackOf(name).Clip;

    /// <summary>
    /// Queues the named tracks that the disk does not hold yet for rendering onto it, behind those already queued,
    /// and returns at once; the task ends when they are all there. Without a cache there is nowhere to put them, and
    /// nothing is rendered before it is needed.
    /// </summary>
    public Task StoreAhead(IEnumerable<string> names)
    {
        if (_cache == null) return Task.CompletedTask;
        var work = new List<Task>();
        foreach (string name in names)
        {
            var track = TrackOf(name);
            work.Add(track.Stored.Task);
            if (Interlocked.Exchange(ref track.Queued, 1) == 0) _ahead.Enqueue(track);
        }
        // One worker at a time, on a thread of its own (the pool may be busy with a scene's art); it ends when the
        // queue is empty, and the next call starts another.
        if (Interlocked.CompareExchange(ref _storing, 1, 0) == 0)
            Task.Factory.StartNew(StoreQueued, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return Task.WhenAll(work);
    }

    private TrackEntry TrackOf(string name) => _tracks.GetOrAdd(name, n =>
    {
        var recipe = Library.GetTrack(n);
        var track = new TrackEntry(n, Library.TrackKey(n));
        track.Clip = AudioClip.OnDemand(n, recipe.Mix.Channels, ClipRenderer.MusicFrames(recipe), () => Make(track),
            isLooping: true);
        return track;
    });

    // The track's samples for a device: kept in memory, read from the disk, or rendered now (and put there).
    private ArraySegment<byte> Make(TrackEntry track)
    {
        lock (track.Gate)
        {
            if (track.Kept is { } kept) return kept;
            if (Read(MusicKind, track.Name, track.Key) is { } read) return read.Pcm;
            return Render(track);
        }
    }

    private void StoreQueued()
    {
        do
        {
            while (_ahead.TryDequeue(out var track))
            {
                try
                {
                    lock (track.Gate)
                    {
                        if (track.Kept == null && !_cache!.Holds(MusicKind, track.Name, track.Key)) Render(track);
                    }
                    track.Stored.TrySetResult();
                }
                catch (Exception e)
                {
                    track.Stored.TrySetException(e);
                }
            }
            Volatile.Write(ref _storing, 0);
            lock (_renderGate) _scratch = null;
            // A track queued between the last look and letting go would wait for the next call: look once more.
        } while (!_ahead.IsEmpty && Interlocked.CompareExchange(ref _storing, 1, 0) == 0);
    }

    // Renders the track and puts it on the disk; what the disk will not take stays in memory, so it is rendered once.
    private ArraySegment<byte> Render(TrackEntry track)
    {
        AudioClip clip;
        lock (_renderGate)
        {
            clip = Library.RenderTrack(track.Name, _scratch ??= new RenderScratch());
            if (Volatile.Read(ref _storing) == 0) _scratch = null;
        }
        if (!Store(MusicKind, clip, track.Key)) track.Kept = clip.Pcm;
        return clip.Pcm;
    }

    private AudioClip? Read(string kind, string name, string key)
    {
        if (_cache == null) return null;
        var clip = _cache.TryRead(kind, name, key, out bool damaged);
        if (damaged) _log.Info($"The kept sound \"{name}\" in {_cache.Folder} is damaged; it is rendered again.");
        return clip;
    }

    private bool Store(string kind, AudioClip clip, string key)
    {
        if (_cache == null) return false;
        if (_cache.TryWrite(kind, clip, key) is not { } problem) return true;
        if (Interlocked.Exchange(ref _writeFailureLogged, 1) == 0)
            _log.Error($"The sounds cannot be kept in {_cache.Folder} ({problem}); they are made again at each start.");
        return false;
    }

    private sealed class TrackEntry(string name, string key)
    {
        public readonly string Name = name;
        public readonly string Key = key;
        public readonly Lock Gate = new();
        public readonly TaskCompletionSource Stored = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public AudioClip Clip = null!;
        public ArraySegment<byte>? Kept;
        public int Queued;
    }
}
