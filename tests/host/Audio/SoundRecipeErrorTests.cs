/*
 * Feeds faulty recipes to the parser and checks that the SoundRecipeException tells an author
 * where to look. The helpers Effect and Music wrap a fragment in an otherwise valid recipe, so the
 * slip in the fragment is what gets reported. The two tables pair such recipes with texts expected
 * in the message, and both theories hand the caught error to AssertNames. The last test covers
 * loading from a folder, where the effects file itself is absent.
 */
using Nokuru.Host.Audio;

namespace Nokuru.Tests.Host.Audio;

/// <summary>An authoring slip in a recipe is reported with the sound's name and the field at fault.</summary>
public sealed class SoundRecipeErrorTests
{
    /// <summary>
    /// Valid on purpose, so that a failure in a music test comes from the tune.
    /// </summary>
    private const string GoodEffects = """{ "effects": { "ping": { "layers": [ { "wave": "sine", "notes": ["C5"], "duration": 0.1 } ] } } }""";

    /// <summary>
    /// A valid effect 'ok' stands first, so an error naming 'ping' shows that the parser blames the
    /// right effect and not just the first. Text in extra lands before "layers" and so has to end
    /// with a comma.
    /// </summary>
    private static string Effect(string layer, string extra = "") =>
        $$"""{ "effects": { "ok": { "layers": [ { "wave": "sine", "notes": ["C5"], "duration": 0.1 } ] }, "ping": { {{extra}} "layers": [ {{layer}} ] } } }""";

    /// <summary>
    /// Callers pass the inside of each object or array, without its brackets. No beatsPerBar is
    /// set, so a bar must last the default four beats.
    /// </summary>
    private static string Music(string patterns, string tracks, string instruments = """ "box": { "wave": "sine" } """) =>
        $$"""{ "tempo": 120, "instruments": { {{instruments}} }, "patterns": { {{patterns}} }, "tracks": [ {{tracks}} ] }""";

    /// <summary>
    /// A row holds the JSON, the sound to blame and the texts the message must contain. Paths count
    /// from zero, so H5 as the second note is notes[1]. Misspelt fields such as 'atack' must be
    /// refused, as ignoring them would leave the author with a default value and no hint.
    /// </summary>
    public static TheoryData<string, string, string[]> BadEffects => new()
    {
        { Effect("""{ "wave": "sinus", "notes": ["C5"], "duration": 0.1 }"""), "ping", ["layers[0].wave", "unknown wave 'sinus'"] },
        { Effect("""{ "wave": "sine", "notes": ["C5"], "duration": 0.1, "envelope": { "atack": 0.01 } }"""), "ping", ["layers[0].envelope", "unknown field 'atack'"] },
        { Effect("""{ "wave": "sine", "notes": ["C5", "H5"], "duration": 0.1 }"""), "ping", ["layers[0].notes[1]", "'H5' is not a note"] },
        { Effect("""{ "wave": "sine", "notes": ["C5"] }"""), "ping", ["layers[0]", "missing field 'duration'"] },
        { Effect("""{ "wave": "sine", "notes": ["C5"], "duration": 0.1, "gain": -1 }"""), "ping", ["layers[0].gain", "-1 is outside"] },
        { Effect("""{ "wave": "sine", "notes": ["C5"], "duration": "long" }"""), "ping", ["layers[0].duration", "expected a number, found \"long\""] },
        { Effect("""{ "wave": "fm", "notes": ["C5"], "duration": 0.1 }"""), "ping", ["layers[0]", "needs an 'fm' object"] },
        { Effect("""{ "wave": "noise", "duration": 0.1, "sweep": { "from": 2, "time": 0.1 } }"""), "ping", ["layers[0].sweep", "cannot glide"] },
        { Effect("""{ "wave": "sine", "duration": 0.1 }"""), "ping", ["layers[0]", "needs 'notes'"] },
        { Effect("""{ "wave": "sine", "notes": ["C5"], "duration": 0.1, "envelope": { "decay": 0 } }"""), "ping", ["layers[0].envelope", "silent"] },
        { Effect("""{ "wave": "sine", "notes": ["C5"], "duration": 0.1, "filter": { "type": "lowpass", "cutoff": 800, "to": 2000 } }"""), "ping", ["layers[0].filter", "needs a 'time'"] },
        { Effect("""{ "wave": "sine", "notes": ["C5"], "duration": 0.1 }""", """ "gain": 1, "peak": 0.5, """), "ping", ["either 'gain' or 'peak'"] },
        { Effect("""{ "wave": "sine", "notes": ["C5"], "duration": 0.1 }""", """ "reverb": { "room": 0.5 }, """), "ping", ["reverb", "missing field 'mix'"] },
        { Effect("""{ "wave": "sine", "notes": ["C5"], "duration": 9 }"""), "ping", ["layers[0].duration", "outside"] },
        { """{ "effects": { "ping": { "layers": [] } } }""", "ping", ["layers", "at least one layer"] },
        { """{ "effects": { "ping": { "layers": [ """, "", ["not valid JSON"] },
        { """{ "sounds": {} }""", "", ["unknown field 'sounds'"] },
    };

    [Theory]
    [MemberData(nameof(BadEffects))]
    public void ABadEffectRecipeIsReportedByNameAndField(string json, string sound, string[] fragments)
    {
        // No music is passed; the third argument is the file name the error has to repeat.
        var error = Assert.Throws<SoundRecipeException>(() => SoundLibrary.Parse(json, null, "effects.json"));
        AssertNames(error, sound, "effects.json", fragments);
    }

    /// <summary>
    /// There is no column for the sound, as it is 'tune' in each row. Paths count from zero but
    /// bars from one, so the first bar is both patterns.a[0] and "bar 1"; it holds 1 + 1 beats
    /// where 4 are due. In the 'echo' row, a*2 makes two bars against the first track's one.
    /// </summary>
    public static TheoryData<string, string[]> BadMusic => new()
    {
        { Music(""" "a": ["C5:1 D5:1"] """, """{ "instrument": "box", "play": ["a"] }"""), ["patterns.a[0]", "bar 1 (\"C5:1 D5:1\") lasts 2 beats, not 4"] },
        { Music(""" "a": ["C5:4"] """, """{ "instrument": "box", "play": ["b"] }"""), ["tracks[0].play[0]", "no pattern 'b'"] },
        { Music(""" "a": ["C5:4"] """, """{ "instrument": "harp", "play": ["a"] }"""), ["tracks[0].instrument", "no instrument 'harp'"] },
        { Music(""" "a": ["C5:4"] """, """{ "instrument": "box", "play": ["a"] }, { "name": "echo", "instrument": "box", "play": ["a*2"] }"""), ["tracks[1]", "'echo' lasts 2 bars, but the first track lasts 1"] },
        { Music(""" "a": ["-:2 C5:2"] """, """{ "instrument": "box", "play": ["a"] }"""), ["patterns.a[0]", "holds nothing"] },
        { Music(""" "a": ["C5-4"] """, """{ "instrument": "box", "play": ["a"] }"""), ["patterns.a[0]", "'C5-4'", "write pitch:beats"] },
        { Music(""" "a": ["C5:2 Q5:2"] """, """{ "instrument": "box", "play": ["a"] }"""), ["patterns.a[0]", "'Q5'"] },
        { Music(""" "a": ["C5:4"] """, """{ "instrument": "box", "play": ["a*0"] }"""), ["tracks[0].play[0]", "'a*0'"] },
        { Music(""" "a": ["C5:4"] """, """{ "instrument": "box", "play": ["a"] }""", """ "box": { "wave": "pluck", "vibrato": { "rate": 5, "depth": 0.2 } } """), ["instruments.box.vibrato", "cannot wobble"] },
        { """{ "tempo": 120, "patterns": {}, "tracks": [] }""", ["missing field 'instruments'"] },
    };

    [Theory]
    [MemberData(nameof(BadMusic))]
    public void ABadMusicRecipeIsReportedByTrackAndField(string json, string[] fragments)
    {
        var error = Assert.Throws<SoundRecipeException>(
            () => SoundLibrary.Parse(GoodEffects, [new("music/tune.json", json)]));
        // The sound's name is the recipe's file name without folder and extension.
        AssertNames(error, "tune", "music/tune.json", fragments);
    }

    [Fact]
    public void AFolderWithoutAnEffectsFileIsReportedAsSuch()
    {
        string folder = Directory.CreateTempSubdirectory("nokuru-audio-").FullName;
        try
        {
            var error = Assert.Throws<SoundRecipeException>(() => SoundLibrary.LoadFolder(folder));
            Assert.Contains("effects file is missing", error.Message);
        }
        finally
        {
            // Runs after a failed assert too, so the folder is not left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Sound and file are compared exactly, as properties of the error, while the message is only
    /// searched. Its wording may therefore change around the fragments, and their order does not
    /// matter.
    /// </summary>
    private static void AssertNames(SoundRecipeException error, string sound, string file, string[] fragments)
    {
        Assert.Equal(sound, error.Sound);
        Assert.Equal(file, error.RecipeFile);
        Assert.Contains($"'{sound}'", error.Message);
        foreach (string fragment in fragments)
            Assert.Contains(fragment, error.Message);
    }
}
