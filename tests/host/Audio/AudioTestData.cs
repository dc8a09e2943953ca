using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Host.Audio;

/// <summary>
/// The game's own sound recipes, loaded once, and each music track rendered once (a track takes a good part of a
/// second) for the tests that only inspect it: as the game makes them, one after another on the same buses.
/// </summary>
public static class AudioTestData
{
    private static readonly Lazy<SoundLibrary> Shared = new(Load);
    private static readonly Lazy<RenderedSounds> Rendered = new(() => new RenderedSounds(Library, null, new CapturingLog()));

    /// <summary>The game's effects, in the order of its clip list (the value of each effect type is its index).</summary>
    public static readonly string[] EffectNames =
    [
        "cancelBtn", "card", "closeBtn", "finish", "gameover", "grab", "hereBtn", "map_selectstage",
        "mindmeter_down", "mindmeter_maxDown", "mindmeter_maxRelax", "mindmeter_up", "put", "put_incorrect",
        "sceneChange", "score_beautiful", "score_good", "score_nice", "score_wonderful", "search_correct",
        "search_incorrect", "start", "talk", "toggle", "yesBtn",
    ];

    /// <summary>One track per kind of scene.</summary>
    public static readonly string[] TrackNames = ["map", "stage", "story", "title"];

    public static string AudioFolder => Path.Combine(AppContext.BaseDirectory, "data", "audio");

    public static SoundLibrary Library => Shared.Value;

    public static SoundLibrary Load() => SoundLibrary.LoadFolder(AudioFolder);

    public static AudioClip Track(string name) => Rendered.Value.Track(name);

    public static TheoryData<string> Effects() => new(EffectNames);

    public static TheoryData<string> Music() => new(TrackNames);

    /// <summary>One channel of a clip, as numbers of 16-bit steps.</summary>
    public static int[] Channel(AudioClip clip, int channel)
    {
        var samples = new int[clip.FrameCount];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = clip.Samples[i * clip.Channels + channel];
        return samples;
    }
}
