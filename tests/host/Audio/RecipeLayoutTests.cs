/*
 * Feeds small JSON recipes to the sound library and checks the notes or samples that come out. The
 * layout tests flatten a track's or layer's notes with Describe and compare one string, so a wrong
 * start, held time, pitch, level or order shows in a single diff. The later tests render instead
 * and measure the clip: its length, its peak, its channels and how its end meets its start. Each
 * test parses its own library, so none depends on another having run.
 */
using System.Globalization;
using Nokuru.Host.Audio;
using Nokuru.Host.Audio.Recipes;

namespace Nokuru.Tests.Host.Audio;

/// <summary>Recipes become notes at the right times, pitches, lengths and levels.</summary>
public sealed class RecipeLayoutTests
{
    /// <summary>
    /// Parse takes the effects JSON first, so tests that look only at music pass this small one.
    /// </summary>
    private const string OneEffect = """{ "effects": { "ping": { "layers": [ { "wave": "sine", "notes": ["C5"], "duration": 0.1 } ] } } }""";

    // At 120 beats a minute a beat lasts half a second and a 4/4 bar two seconds.
    private static MusicRecipe Music(string bars, string instrument = """{ "wave": "sine" }""", string track = "") =>
        SoundLibrary.Parse(OneEffect, [new("tune.json", $$"""
            {
              "tempo": 120,
              "instruments": { "box": {{instrument}} },
              "patterns": { "a": [ {{bars}} ] },
              "tracks": [ { "instrument": "box", "play": ["a"] {{track}} } ]
            }
            """)]).GetTrack("tune");

    /// <summary>Notes written as "start/held/pitch/velocity", a note per entry, separated by ';'.</summary>
    private static string Describe(IEnumerable<NoteEvent> notes) => string.Join("; ", notes.Select(n =>
        string.Create(CultureInfo.InvariantCulture, $"{n.Start:0.###}/{n.Duration:0.###}/{NoteName(n.Frequency)}/{n.Velocity:0.##}")));

    /// <summary>
    /// Turns a frequency back into the nearest note by inverting equal temperament around A4 = 440
    /// Hz = MIDI 69. For 261.63 Hz, 12 * log2(261.63 / 440) is -9, so MIDI 60: name 0 is C, and 60
    /// / 12 - 1 gives octave 4. Rounding hides mistuning below half a semitone, and flats come out
    /// as sharps: Bb3 reads A#3.
    /// </summary>
    private static string NoteName(double frequency)
    {
        string[] names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];
        int midi = (int)Math.Round(69 + 12 * Math.Log2(frequency / 440));
        return names[midi % 12] + (midi / 12 - 1);
    }

    /// <summary>
    /// A '-' lengthens what sounds before it, a whole chord included, even over a bar line: C4:4
    /// then -:2 is six beats, one note of 3 s. The 'x' entry names no pitch and comes out as A4.
    /// </summary>
    [Theory]
    [InlineData("\"C4:4\"", "0/2/C4/1")]
    [InlineData("\"C4:1 r:1 E4+G4:2\"", "0/0.5/C4/1; 1/1/E4/1; 1/1/G4/1")]
    [InlineData("\"C4:1 -:2 r:1\"", "0/1.5/C4/1")]
    [InlineData("\"C4+E4:1 -:1 D4:2\"", "0/1/C4/1; 0/1/E4/1; 1/1/D4/1")]
    [InlineData("\"C4:1/3 D4:1/3 E4:1/3 F4:3\"", "0/0.167/C4/1; 0.167/0.167/D4/1; 0.333/0.167/E4/1; 0.5/1.5/F4/1")]
    [InlineData("\"Bb3:2@0.5 F#4:3/2 x:1/2@1.5\"", "0/1/A#3/0.5; 1/0.75/F#4/1; 1.75/0.25/A4/1.5")]
    [InlineData("\"C4:4\", \"-:2 D4:2\"", "0/3/C4/1; 3/1/D4/1")]
    [InlineData("\"r:4\", \"B4:4\"", "2/2/B4/1")]
    public void BarsBecomeNotesAtTheTempo(string bars, string expected)
    {
        var music = Music(bars);
        Assert.Equal(expected, Describe(Assert.Single(music.Tracks).Notes));
    }

    [Fact]
    public void TracksRepeatPatternsAndApplyTransposeGainAndTheInstrumentsGateAfterTies()
    {
        var music = SoundLibrary.Parse(OneEffect, [new("tune.json", """
            {
              "tempo": 60, "beatsPerBar": 3, "transpose": 2,
              "instruments": { "box": { "wave": "sine", "gate": 0.5 } },
              "patterns": { "a": ["C4:1 -:1 E4:1"], "b": ["G4:3"] },
              "tracks": [ { "instrument": "box", "play": ["a*2", "b"], "transpose": -12, "gain": 0.5 } ]
            }
            """)]).GetTrack("tune");

        Assert.Equal(3, music.Bars);
        Assert.Equal(9.0, music.LoopSeconds, 9);
        // The transposes add up, 2 - 12 = -10 semitones, so C4 (60) becomes D3 (50). The gate
        // halves the tied length: C4:1 and -:1 make two beats, held 1 s, while E4:1 is held 0.5 s.
        Assert.Equal("0/1/D3/0.5; 2/0.5/F#3/0.5; 3/1/D3/0.5; 5/0.5/F#3/0.5; 6/1.5/A3/0.5", Describe(music.Tracks[0].Notes));
    }

    [Fact]
    public void EffectLayersSpreadTheirNotesByStepAndAccentAndTakePerNoteSettings()
    {
        var effect = SoundLibrary.Parse("""
            { "effects": { "run": { "layers": [
              { "wave": "sine", "notes": ["C5", "E5", 880, { "note": "A4", "at": 0.5, "duration": 0.3, "gain": 2 }],
                "start": 0.05, "step": 0.1, "duration": 0.2, "accent": 0.5 }
            ] } } }
            """).GetEffect("run");

        // Note i starts at 0.05 + i * 0.1 with velocity 0.5^i. The fourth gives its own time,
        // still counted from the layer's start (0.05 + 0.5), and its gain multiplies the accent:
        // 0.5^3 * 2 = 0.25.
        Assert.Equal("0.05/0.2/C5/1; 0.15/0.2/E5/0.5; 0.25/0.2/A5/0.25; 0.55/0.3/A4/0.25", Describe(Assert.Single(effect.Layers).Notes));
    }

    [Theory]
    // A plucked note on the last beat that rings on for seconds, in a dry room: the string's ring is carried round.
    [InlineData("""
        "instruments": { "harp": { "wave": "pluck", "pluck": { "decay": 3 }, "envelope": { "decay": 0, "sustain": 1, "release": 2 } } },
        """)]
    // A short blip on the last beat in a big room: the room's answer is carried round.
    [InlineData("""
        "reverb": { "mix": 0.6, "room": 0.9 },
        "instruments": { "harp": { "wave": "sine", "envelope": { "decay": 0.1, "release": 0.02 }, "gain": 4 } },
        """)]
    public void WhatRingsPastTheLoopsEndIsHeardAgainAtItsStart(string sound)
    {
        // Without the carry the loop would open in silence and jump at its seam.
        var library = SoundLibrary.Parse(OneEffect, [new("ring.json", $$"""
            {
              "tempo": 120, {{sound}}
              "patterns": { "a": ["r:4", "r:3 A4:1/2 r:1/2"] },
              "tracks": [ { "instrument": "harp", "play": ["a"] } ]
            }
            """)]);
        var clip = library.RenderTrack("ring");

        Assert.Equal(4.0, clip.Length, 3);
        int[] left = AudioTestData.Channel(clip, 0);
        // The first bar is a rest and the note starts at 3.5 s, so sound in the opening tenth of a
        // second can only be the tail carried round.
        double openingRms = Math.Sqrt(left.Take(clip.SampleRate / 10).Average(s => (double)s * s)) / short.MaxValue;
        Assert.True(openingRms > 0.005, $"the loop opens at RMS {openingRms:0.0000}: nothing was carried round");
        for (int c = 0; c < clip.Channels; c++)
            LoopSeam.AssertSeamless(AudioTestData.Channel(clip, c));
    }

    [Fact]
    public void AnEffectNormalisedToAPeakReachesItAndAMonoEffectHasOneChannel()
    {
        var library = SoundLibrary.Parse("""
            { "effects": {
              "loud": { "peak": 0.5, "layers": [ { "wave": "saw", "notes": ["C3", "G3", "C4"], "duration": 0.3 } ] },
              "mono": { "channels": 1, "gain": 0.5, "layers": [ { "wave": "sine", "notes": ["A4"], "duration": 0.2, "pan": -1 } ] }
            } }
            """);

        Assert.Equal(0.5, library.RenderEffect("loud").PeakLevel(), 2);
        var mono = library.RenderEffect("mono");
        Assert.Equal(1, mono.Channels);
        // Hard left at half gain folds down to a quarter of full scale in one channel.
        Assert.InRange(mono.PeakLevel(), 0.24, 0.251);
    }

    [Fact]
    public void AnEffectOfFixedLengthIsCutToItWithAFade()
    {
        var clip = SoundLibrary.Parse("""
            { "effects": { "tick": { "length": 0.05, "layers": [ { "wave": "sine", "notes": ["A5"], "duration": 0.2,
              "envelope": { "decay": 0, "sustain": 1 } } ] } } }
            """).RenderEffect("tick");

        Assert.Equal((int)Math.Round(0.05 * AudioClip.StandardSampleRate), clip.FrameCount);
        // The envelope still holds the note at full level when it is cut, so without a fade the
        // last sample could lie far from zero. The cast to int matters, as Math.Abs on a short
        // throws for -32768.
        Assert.True(Math.Abs((int)clip.Samples[^1]) < 100, $"last sample {clip.Samples[^1]}");
    }
}
