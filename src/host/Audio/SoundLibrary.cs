using System.Security.Cryptography;
using System.Text;
using Nokuru.Host.Audio.Recipes;
using Nokuru.Host.Audio.Synthesis;

namespace Nokuru.Host.Audio;

/// <summary>
/// The game's sounds as recipes: the effects (one file, "effects.json") and the music tracks (one file per track
/// under "music/"), read and checked when loaded, rendered to clips on request. Loading reads files and may throw
/// <see cref="SoundRecipeException"/>; rendering is pure computation over immutable recipes, safe to run from any
/// number of threads at once (the loading screen renders on a worker).
/// </summary>
public sealed class SoundLibrary
{
    public const string EffectsFileName = "effects.json";
    public const string MusicFolderName = "music";

    private readonly Dictionary<string, (EffectRecipe Recipe, string Key)> _effects;
    private readonly Dictionary<string, (MusicRecipe Recipe, string Key)> _tracks;

    private SoundLibrary(IReadOnlyList<(EffectRecipe Recipe, string Text)> effects,
        IReadOnlyList<(MusicRecipe Recipe, string Text)> tracks)
    {
        _effects = effects.ToDictionary(e => e.Recipe.Name, e => (e.Recipe, KeyOf("effect", e.Recipe.Name, e.Text)),
            StringComparer.Ordinal);
        _tracks = tracks.ToDictionary(t => t.Recipe.Name, t => (t.Recipe, KeyOf("music", t.Recipe.Name, t.Text)),
            StringComparer.Ordinal);
        EffectNames = effects.Select(e => e.Recipe.Name).ToArray();
        TrackNames = tracks.Select(t => t.Recipe.Name).OrderBy(n => n, StringComparer.Ordinal).ToArray();
    }

    /// <summary>The effects in the order the effects file lists them.</summary>
    public IReadOnlyList<string> EffectNames { get; }

    /// <summary>The music tracks, by file name without extension, in alphabetical order.</summary>
    public IReadOnlyList<string> TrackNames { get; }

    /// <summary>
    /// Reads "effects.json" and every "music/*.json" under <paramref name="audioFolder"/> (for the game,
    /// data/audio). A missing effects file is an error; a missing music folder means no music.
    /// </summary>
    public static SoundLibrary LoadFolder(string audioFolder)
    {
        string effectsPath = Path.Combine(audioFolder, EffectsFileName);
        if (!File.Exists(effectsPath))
            throw new SoundRecipeException("", effectsPath, "the effects file is missing");
        var music = new List<KeyValuePair<string, string>>();
        string musicFolder = Path.Combine(audioFolder, MusicFolderName);
        if (Directory.Exists(musicFolder))
        {
            foreach (string file in Directory.GetFiles(musicFolder, "*.json").Order(StringComparer.Ordinal))
                music.Add(new(file, File.ReadAllText(file)));
        }
        return Parse(File.ReadAllText(effectsPath), music, effectsPath);
    }

    /// <summary>
    /// Builds a library from recipe texts: the effects file's text and, per music track, its file path (whose name
    /// without extension names the track) and text.
    /// </summary>
    public static SoundLibrary Parse(string effectsJson, IEnumerable<KeyValuePair<string, string>>? musicFiles = null,
        string effectsSource = EffectsFileName)
    {
        var effects = EffectRecipeParser.ParseFile(effectsJson, effectsSource);
        var tracks = new List<(MusicRecipe, string)>();
        foreach (var (path, json) in musicFiles ?? [])
        {
            string name = Path.GetFileNameWithoutExtension(path);
            if (tracks.Any(t => t.Item1.Name == name))
                throw new SoundRecipeException(name, path, "a music track of this name is already loaded");
            tracks.Add((MusicRecipeParser.ParseFile(name, json, path), json));
        }
        return new SoundLibrary(effects, tracks);
    }

    public bool HasEffect(string name) => _effects.ContainsKey(name);

    public bool HasTrack(string name) => _tracks.ContainsKey(name);

    public EffectRecipe GetEffect(string name) => FindEffect(name).Recipe;

    public MusicRecipe GetTrack(string name) => FindTrack(name).Recipe;

    /// <summary>
    /// What the effect's clip is made from, as a hex SHA-256: its name (which seeds its noise), its recipe's text
    /// and the renderer's version. The same key always renders the same samples.
    /// </summary>
    public string EffectKey(string name) => FindEffect(name).Key;

    /// <summary>What the track's clip is made from: its name, its file's text and the renderer's version (as <see cref="EffectKey"/>).</summary>
    public string TrackKey(string name) => FindTrack(name).Key;

    /// <summary>Renders one effect (a few milliseconds); callable from any thread.</summary>
    public AudioClip RenderEffect(string name) => ClipRenderer.RenderEffect(GetEffect(name));

    /// <summary>Renders one looping music track (a few hundred milliseconds); callable from any thread.</summary>
    public AudioClip RenderTrack(string name) => ClipRenderer.RenderMusic(GetTrack(name));

    /// <summary>As <see cref="RenderTrack(string)"/>, on the buses of <paramref name="scratch"/> (one render at a time).</summary>
    public AudioClip RenderTrack(string name, RenderScratch scratch) => ClipRenderer.RenderMusic(GetTrack(name), scratch);

    /// <summary>Renders every effect, in <see cref="EffectNames"/> order.</summary>
    public IReadOnlyList<AudioClip> RenderEffects() => EffectNames.Select(RenderEffect).ToArray();

    private (EffectRecipe Recipe, string Key) FindEffect(string name) =>
        _effects.TryGetValue(name, out var effect) ? effect : throw new KeyNotFoundException($"no sound effect '{name}'");

    private (MusicRecipe Recipe, string Key) FindTrack(string name) =>
        _tracks.TryGetValue(name, out var track) ? track : throw new KeyNotFoundException($"no music track '{name}'");

    private static string KeyOf(string kind, string name, string text) => Convert.ToHexString(SHA256.HashData(
        Encoding.UTF8.GetBytes($"{ClipRenderer.Version}\n{ClipRenderer.SampleRate}\n{kind}\n{name}\n{text}")));
}
