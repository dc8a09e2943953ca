using System.Collections.Concurrent;
using Nokuru.Host;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Game.Ui;

/// <summary>
/// The game's effects and music, synthesised from the recipes under data/audio. Each sound is rendered once per
/// process, on a worker thread, and shared by every engine; each engine keeps its own handle
/// (<see cref="of"/>), which reports render failures to that engine's log. Scene composition asks for the clips and
/// waits only if the worker has not finished; the loading scene can start the work early with <see cref="preload"/>.
/// A library that cannot be read leaves the game silent, with one error line per engine.
/// </summary>
public sealed class GameSounds
{
    /// <summary>The music tracks, one per kind of scene.</summary>
    public const string TRACK_TITLE = "title";
    public const string TRACK_MAP = "map";
    public const string TRACK_STORY = "story";
    public const string TRACK_STAGE = "stage";

    private static readonly ConcurrentDictionary<string, Renders> s_byFolder = new(StringComparer.Ordinal);

    private readonly Renders _renders;
    private readonly ILog _log;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    private GameSounds(string audioFolder, ILog log)
    {
        _renders = s_byFolder.GetOrAdd(Path.GetFullPath(audioFolder), folder => new Renders(folder));
        _log = log;
    }

    /// <summary>The sounds of <paramref name="engine"/>'s data folder, made on first use and kept for the engine's life.</summary>
    public static GameSounds of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Globals.GetOrCreate(() =>
            new GameSounds(Path.Combine(engine.Services.DataRoot, "audio"), engine.Services.Log));
    }

    /// <summary>The sounds of the engine running on this thread.</summary>
    public static GameSounds instance => of(Engine.Running);

    /// <summary>Starts rendering the effects and the named tracks on a worker, if not already done; returns at once.</summary>
    public Task preload(params string[] trackNames)
    {
        var work = new List<Task> { _renders.effects };
        foreach (var name in trackNames) work.Add(_renders.track(name));
        return Task.WhenAll(work);
    }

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
        var result = _renders.track(trackName).GetAwaiter().GetResult();
        if (result.error != null) report(result.error);
        return result.clip;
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

    private void report(string error)
    {
        lock (_gate)
        {
            if (!_reported.Add(error)) return;
        }
        _log.Error(error);
    }

    private sealed record EffectRenders(AudioClip?[] clips, string[] errors);

    private sealed record TrackRender(AudioClip? clip, string? error);

    // What one audio folder gives, rendered once for the whole process.
    private sealed class Renders
    {
        private readonly Lazy<(SoundLibrary? library, string? error)> _library;
        private readonly Lazy<Task<EffectRenders>> _effects;
        private readonly ConcurrentDictionary<string, Lazy<Task<TrackRender>>> _tracks = new(StringComparer.Ordinal);

        public Renders(string folder)
        {
            _library = new Lazy<(SoundLibrary?, string?)>(() => load(folder), LazyThreadSafetyMode.ExecutionAndPublication);
            _effects = new Lazy<Task<EffectRenders>>(() => Task.Run(renderEffects), LazyThreadSafetyMode.ExecutionAndPublication);
        }

        public Task<EffectRenders> effects => _effects.Value;

        public Task<TrackRender> track(string name) =>
            _tracks.GetOrAdd(name, n => new Lazy<Task<TrackRender>>(() => Task.Run(() => renderTrack(n)),
                LazyThreadSafetyMode.ExecutionAndPublication)).Value;

        private static (SoundLibrary?, string?) load(string folder)
        {
            try
            {
                return (SoundLibrary.LoadFolder(folder), null);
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
            var (library, error) = _library.Value;
            if (library == null) return new EffectRenders(clips, [error!]);

            var errors = new List<string>();
            foreach (var type in types)
            {
                string name = type.ToString();
                if (library.HasEffect(name)) clips[(int)type] = library.RenderEffect(name);
                else errors.Add($"The sound effect \"{name}\" is missing from the effects file; it stays silent.");
            }
            return new EffectRenders(clips, errors.ToArray());
        }

        private TrackRender renderTrack(string name)
        {
            var (library, error) = _library.Value;
            if (library == null) return new TrackRender(null, error);
            if (!library.HasTrack(name))
                return new TrackRender(null, $"There is no music track \"{name}\"; the scene stays without music.");
            return new TrackRender(library.RenderTrack(name), null);
        }
    }
}
