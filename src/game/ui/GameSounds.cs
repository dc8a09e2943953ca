using System.Collections.Concurrent;
using Nokuru.Host;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Ui;

/// <summary>
/// The game's effects and music, synthesised from the recipes under data/audio and shared by every engine of the
/// process; each engine keeps its own handle (<see cref="of"/>), which reports failures to that engine's log. The
/// effects are made on worker threads, all at once, from the first handle on, and scene composition waits only if
/// they are not done yet. The music comes at once as clips made on demand: a silent device never makes them, one
/// that plays makes each when it first plays it. With a device that plays, what is made is kept on the disk under
/// the private files folder ("cache/sound"), keyed by the recipes' content, so that a second start renders nothing;
/// the loading scene renders the tracks there ahead with <see cref="preload"/>. A library that cannot be read leaves
/// the game silent, with one error line per engine.
/// </summary>
public sealed class GameSounds
{
    /// <summary>The music tracks, one per kind of scene.</summary>
    public const string TRACK_TITLE = "title";
    public const string TRACK_MAP = "map";
    public const string TRACK_STORY = "story";
    public const string TRACK_STAGE = "stage";

    /// <summary>Where, under the private files folder, the made sounds are kept.</summary>
    public static readonly string CACHE_FOLDER = Path.Combine("cache", "sound");

    private static readonly ConcurrentDictionary<(string audio, string? cache), Renders> s_byFolder = new();

    private readonly Renders _renders;
    private readonly ILog _log;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    private GameSounds(string audioFolder, string? cacheFolder, ILog log)
    {
        _renders = s_byFolder.GetOrAdd((Path.GetFullPath(audioFolder), cacheFolder),
            folders => new Renders(folders.audio, folders.cache, log));
        _log = log;
        // Every scene asks for the effects soon after it asks for the sounds: start on them now.
        _ = _renders.effects;
    }

    /// <summary>The sounds of <paramref name="engine"/>'s data folder, made on first use and kept for the engine's life.</summary>
    public static GameSounds of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Globals.GetOrCreate(() =>
            new GameSounds(Path.Combine(engine.Services.DataRoot, "audio"), cacheFolderOf(engine), engine.Services.Log));
    }

    /// <summary>The sounds of the engine running on this thread.</summary>
    public static GameSounds instance => of(Engine.Running);

    /// <summary>
    /// Starts making the effects on workers, then (for a device that plays) rendering the named tracks onto the
    /// disk one by one, if not already done; returns at once.
    /// </summary>
    public Task preload(params string[] trackNames) =>
        _renders.effects.ContinueWith(_ => _renders.storeAhead(trackNames), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();

    /// <summary>The 25 effects in <see cref="AudioClipType"/> order; an effect that could not be made is null.</summary>
    public IReadOnlyList<AudioClip?> effects
    {
        get
        {
            var result = _renders.effects.GetAwaiter().GetResult();
            foreach (var error in result.errors) report(error);
            return result.clips;
        }
    }

    /// <summary>The looping music track of that name, or null (with an error line) when it cannot be made.</summary>
    public AudioClip? track(string trackName)
    {
        var (clip, error) = _renders.track(trackName);
        if (error != null) report(error);
        return clip;
    }

    /// <summary>Gives a scene's <see cref="AudioManager"/> the effects, indexed by <see cref="AudioClipType"/>.</summary>
    public void fill(AudioManager audioManager)
    {
        ArgumentNullException.ThrowIfNull(audioManager);
        audioManager.clips = new List<AudioClip?>(effects);
    }

    /// <summary>Puts a track on the music source of a scene's <see cref="BgmManager"/>, looping.</summary>
    public void fill(AudioSource bgmSource, string trackName)
    {
        ArgumentNullException.ThrowIfNull(bgmSource);
        bgmSource.Clip = track(trackName);
        bgmSource.Loop = true;
    }

    // Only a device that plays reads what is made, and only what it reads is worth keeping for the next start.
    private static string? cacheFolderOf(Engine engine)
    {
        if (engine.Services.Audio is not { PlaysSound: true }) return null;
        try
        {
            return Path.Combine(engine.Services.Platform.PrivateFiles.GetCanonicalPath(), CACHE_FOLDER);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException
                                      or ArgumentException)
        {
            engine.Services.Log.Error($"The sounds cannot be kept for the next start ({e.Message}); they are made again each time.");
            return null;
        }
    }

    private void report(string error)
    {
        lock (_gate)
        {
            if (!_reported.Add(error)) return;
        }
        _log.Error(error);
    }

    private sealed record EffectRenders(AudioClip?[] clips, string[] errors);

    // What one audio folder gives (kept on the disk in one cache folder, or in none), made once for the whole process.
    private sealed class Renders
    {
        private readonly Lazy<(RenderedSounds? sounds, string? error)> _sounds;
        private readonly Lazy<Task<EffectRenders>> _effects;

        public Renders(string folder, string? cacheFolder, ILog log)
        {
            _sounds = new Lazy<(RenderedSounds?, string?)>(() => load(folder, cacheFolder, log),
                LazyThreadSafetyMode.ExecutionAndPublication);
            // A thread of its own: the pool may be busy with a scene's art, and the scene waits for the effects.
            _effects = new Lazy<Task<EffectRenders>>(() => Task.Factory.StartNew(renderEffects, CancellationToken.None,
                TaskCreationOptions.LongRunning, TaskScheduler.Default), LazyThreadSafetyMode.ExecutionAndPublication);
        }

        public Task<EffectRenders> effects => _effects.Value;

        public (AudioClip? clip, string? error) track(string name)
        {
            var (sounds, error) = _sounds.Value;
            if (sounds == null) return (null, error);
            if (!sounds.Library.HasTrack(name))
                return (null, $"There is no music track \"{name}\"; the scene stays without music.");
            return (sounds.Track(name), null);
        }

        public Task storeAhead(IEnumerable<string> names)
        {
            var sounds = _sounds.Value.sounds;
            return sounds == null ? Task.CompletedTask : sounds.StoreAhead(names.Where(sounds.Library.HasTrack));
        }

        private static (RenderedSounds?, string?) load(string folder, string? cacheFolder, ILog log)
        {
            try
            {
                var library = SoundLibrary.LoadFolder(folder);
                return (new RenderedSounds(library, cacheFolder == null ? null : new ClipCache(cacheFolder), log), null);
            }
            catch (Exception e) when (e is SoundRecipeException or IOException or UnauthorizedAccessException)
            {
                return (null, $"The sounds in {folder} cannot be read ({e.Message}); the game runs silent.");
            }
        }

        private EffectRenders renderEffects()
        {
            var types = Enum.GetValues<AudioClipType>();
            var clips = new AudioClip?[types.Length];
            var (sounds, error) = _sounds.Value;
            if (sounds == null) return new EffectRenders(clips, [error!]);

            var errors = new List<string>();
            var present = new List<AudioClipType>();
            foreach (var type in types)
            {
                if (sounds.Library.HasEffect(type.ToString())) present.Add(type);
                else errors.Add($"The sound effect \"{type}\" is missing from the effects file; it stays silent.");
            }
            var made = sounds.Effects(present.Select(type => type.ToString()).ToArray());
            for (int i = 0; i < present.Count; i++) clips[(int)present[i]] = made[i];
            return new EffectRenders(clips, errors.ToArray());
        }
    }
}
