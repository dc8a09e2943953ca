/*
 * Turns the text of a music file into a MusicRecipe whose notes all have absolute times. ParseFile
 * reads the instruments and patterns into dictionaries first, because each track looks both up by
 * name. It then walks a track's play list, and ReadBar appends the notes of one bar after another
 * to the track's list. A TrackContext carries the track's fixed settings and the notes a later '-'
 * may lengthen, so bars must be read in playing order. Faults in the music are thrown as errors
 * made by the node they belong to.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Nokuru.Host.Audio.Synthesis;

namespace Nokuru.Host.Audio.Recipes;

/// <summary>
/// Reads a music file: tempo, instruments, patterns of bars and the tracks that play the patterns in turn, and lays
/// every note out in seconds. Each bar must add up to the metre and every track must last the same number of bars,
/// which catches most slips of the pen.
/// </summary>
internal static partial class MusicRecipeParser
{
    /// <summary>
    /// Fractions such as 1/3 are rounded in a double, so a bar's sum is compared with the metre to
    /// within this many beats.
    /// </summary>
    private const double Tolerance = 1e-6;
    private static readonly string[] MusicFields =
        [.. MixRecipeParser.Fields, "tempo", "beatsPerBar", "key", "transpose", "instruments", "patterns", "tracks"];
    private static readonly string[] InstrumentFields = [.. VoiceRecipeParser.Fields, "gate"];
    private static readonly string[] TrackFields = ["name", "instrument", "play", "gain", "transpose"];

    /// <summary>
    /// The name does more than label the result: it also feeds the noise seed of each note. The
    /// source is used for error messages.
    /// </summary>
    public static MusicRecipe ParseFile(string name, string json, string source)
    {
        var node = RecipeJson.Parse(json, source, name);
        node.AllowOnly(MusicFields);
        var mix = MixRecipeParser.Parse(node);
        double tempo = node.RequiredNumber("tempo", 20, 300);
        int beatsPerBar = ReadWhole(node, "beatsPerBar", 4, 1, 16);
        string key = node.Text("key") ?? "";
        int transpose = ReadWhole(node, "transpose", 0, -24, 24);
        // Seconds per beat: 0.5 at tempo 120.
        double beat = 60.0 / tempo;

        var instruments = new Dictionary<string, (VoiceRecipe Voice, double Gate)>(StringComparer.Ordinal);
        foreach (var (instrumentName, instrumentNode) in node.Required("instruments").Fields())
        {
            // The voice parser does not check names itself, so this call catches misspelt voice
            // fields as well as a misspelt gate.
            instrumentNode.AllowOnly(InstrumentFields);
            // The gate is kept beside the voice because VoiceRecipe has no field for it; it is
            // applied to the notes further down.
            instruments[instrumentName] = (VoiceRecipeParser.Parse(instrumentNode), instrumentNode.Number("gate", 1, 0.05, 1));
        }

        var patterns = new Dictionary<string, IReadOnlyList<RecipeNode>>(StringComparer.Ordinal);
        foreach (var (patternName, patternNode) in node.Required("patterns").Fields())
        {
            var bars = patternNode.Items();
            if (bars.Count == 0)
                throw patternNode.Error("a pattern needs at least one bar");
            // Bars are kept as unread nodes, because their start times, pitches and gain depend on
            // the track that plays them. A bar's tokens are therefore checked only when a track
            // plays the pattern.
            patterns[patternName] = bars;
        }

        var tracks = new List<LayerRecipe>();
        var trackNodes = node.Required("tracks").Items();
        if (trackNodes.Count == 0)
            throw node.Required("tracks").Error("music needs at least one track");
        // -1 means that no track has set the length yet.
        int bars0 = -1;
        uint musicSeed = StableHash.Of(name);
        for (int ti = 0; ti < trackNodes.Count; ti++)
        {
            var trackNode = trackNodes[ti];
            trackNode.AllowOnly(TrackFields);
            var instrumentNode = trackNode.Required("instrument");
            string instrumentName = instrumentNode.AsText();
            if (!instruments.TryGetValue(instrumentName, out var instrument))
                throw instrumentNode.Error($"no instrument '{instrumentName}' (known: {string.Join(", ", instruments.Keys)})");
            string trackName = trackNode.Text("name") ?? instrumentName;
            // The file's and the track's transpositions add up, so -12 and 5 give -7 semitones.
            // The track's index goes into the seed, so two tracks playing the same pattern pass
            // different values to the hash.
            var context = new TrackContext(
                beatsPerBar, beat, trackNode.Number("gain", 1, 0, 4),
                transpose + ReadWhole(trackNode, "transpose", 0, -48, 48),
                StableHash.Combine(musicSeed, (uint)ti));

            var notes = new List<NoteEvent>();
            int bar = 0;
            var playNode = trackNode.Required("play");
            foreach (var entry in playNode.Items())
            {
                var (patternName, times) = ReadPlayEntry(entry);
                if (!patterns.TryGetValue(patternName, out var patternBars))
                    throw entry.Error($"no pattern '{patternName}' (known: {string.Join(", ", patterns.Keys)})");
                // The bar number runs on through repeats and from pattern to pattern: a two-bar
                // pattern played three times fills bars 0 to 5. The shared context lets a '-' at
                // the start of one bar hold a note from the bar before.
                for (int t = 0; t < times; t++)
                {
                    foreach (var barNode in patternBars)
                        ReadBar(barNode, bar++, context, notes);
                }
            }
            if (bar == 0)
                throw playNode.Error("a track needs at least one pattern to play");
            // The first track sets the length and each later one must match it, since the loop has
            // a single number of bars.
            if (bars0 >= 0 && bar != bars0)
                throw trackNode.Error($"track '{trackName}' lasts {bar} bars, but the first track lasts {bars0}");
            bars0 = bar;
            // The gate shortens a note only once its ties are all added up.
            if (instrument.Gate < 1)
            {
                // Only the held time shrinks and the starts stay put: with gate 0.5, a note tied
                // to a total of 1 s is held for 0.5 s and the next still begins on its beat.
                for (int i = 0; i < notes.Count; i++)
                    notes[i] = notes[i] with { Duration = notes[i].Duration * instrument.Gate };
            }
            tracks.Add(new LayerRecipe(trackName, instrument.Voice, notes));
        }
        return new MusicRecipe(name, tempo, beatsPerBar, key, bars0, tracks, mix);
    }

    /// <summary>
    /// Splits at the first '*': "A*4" gives A four times and "A" gives it once. NumberStyles.None
    /// takes digits only, so "A*", "A* 4" and "A*-1" are errors. The name is not trimmed, so a
    /// space before the '*' becomes part of it.
    /// </summary>
    private static (string Pattern, int Times) ReadPlayEntry(RecipeNode entry)
    {
        string text = entry.AsText();
        int star = text.IndexOf('*');
        if (star < 0)
            return (text, 1);
        if (!int.TryParse(text.AsSpan(star + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int times) || times is < 1 or > 64)
            throw entry.Error($"'{text}': write a pattern name, or a name, '*' and how many times (1 to 64)");
        return (text[..star], times);
    }

    // A bar is tokens "pitch:beats[@velocity]". The pitch is a note, a chord of notes joined by '+', 'r' (rest),
    // 'x' (a hit, for unpitched voices) or '-' (hold the notes before it longer). Beats may be a fraction (1/3).
    private static void ReadBar(RecipeNode barNode, int barIndex, TrackContext context, List<NoteEvent> notes)
    {
        string text = barNode.AsText();
        // Beats from the start of this bar; rests and holds move it on just as notes do.
        double position = 0;
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var match = TokenPattern().Match(token);
            if (!match.Success)
                throw barNode.Error($"'{token}' in bar \"{text}\": write pitch:beats, like C5:1, C4+E4+G4:2, r:1/2 or F5:1@0.6");
            double beats = ReadBeats(match.Groups["beats"].Value, token, text, barNode);
            double velocity = 1;
            if (match.Groups["velocity"].Success)
            {
                // The pattern has already limited this to plain digits with an optional fraction,
                // so only the upper limit is left to check.
                velocity = double.Parse(match.Groups["velocity"].Value, CultureInfo.InvariantCulture);
                if (velocity > 2)
                    throw barNode.Error($"'{token}': velocity {velocity} is above 2");
            }
            string pitch = match.Groups["pitch"].Value;
            // Worked out from the bar number, not from a running sum of seconds, so rounding does
            // not build up over the bars. With 4 beats of 0.5 s, beat 1 of bar index 2 starts at
            // (2 * 4 + 1) * 0.5 = 4.5 s.
            double start = (barIndex * context.BeatsPerBar + position) * context.Beat;
            double held = beats * context.Beat;
            if (pitch == "-")
            {
                if (context.Sounding.Count == 0)
                    throw barNode.Error($"'{token}' in bar \"{text}\" holds nothing: no note sounds before it");
                // Lengthens every note of the last chord. Sounding is left alone, so several '-'
                // in a row keep adding, and the indices stay valid because notes are only ever
                // appended or replaced in place.
                foreach (int index in context.Sounding)
                    notes[index] = notes[index] with { Duration = notes[index].Duration + held };
            }
            else if (pitch == "r")
            {
                // A rest ends the hold, so a '-' straight after it is an error.
                context.Sounding.Clear();
            }
            else
            {
                // Cleared once before the chord, not for each part, so that a following '-'
                // lengthens all the notes of this chord and none from earlier.
                context.Sounding.Clear();
                foreach (string part in pitch.Split('+'))
                {
                    double frequency;
                    if (part == "x")
                    {
                        // A hit gets a fixed frequency that transposition does not touch.
                        frequency = Pitch.A4;
                    }
                    else if (Pitch.TryParseSemitone(part, out int midi))
                    {
                        frequency = Pitch.FromMidi(midi + context.Transpose);
                    }
                    else
                    {
                        throw barNode.Error($"'{part}' in bar \"{text}\" is not a note (C5, F#4, Bb3), 'x', 'r' or '-'");
                    }
                    // Must come before the Add, while the count is still the index the new note
                    // will have. The seed uses that same index, so the notes of a chord get
                    // different inputs to the hash.
                    context.Sounding.Add(notes.Count);
                    notes.Add(new NoteEvent(start, held, frequency, velocity * context.Gain,
                        StableHash.Combine(context.Seed, (uint)notes.Count)));
                }
            }
            position += beats;
        }
        // Checked once the whole bar is read. An empty bar lasts 0 beats and fails here; in a
        // metre of 4, a silent bar is written r:4.
        if (Math.Abs(position - context.BeatsPerBar) > Tolerance)
            throw barNode.Error($"bar {barIndex + 1} (\"{text}\") lasts {position:0.###} beats, not {context.BeatsPerBar}");
    }

    private static double ReadBeats(string text, string token, string bar, RecipeNode node)
    {
        double beats;
        int slash = text.IndexOf('/');
        if (slash >= 0)
        {
            double a = double.Parse(text.AsSpan(0, slash), CultureInfo.InvariantCulture);
            double b = double.Parse(text.AsSpan(slash + 1), CultureInfo.InvariantCulture);
            // A zero divisor is turned into no length so that the check below refuses it. Without
            // this, 1/0 would be infinite and 0/0 would be NaN, and both would get past that
            // check. An ordinary 3/2 gives 1.5 beats.
            beats = b == 0 ? 0 : a / b;
        }
        else
        {
            beats = double.Parse(text, CultureInfo.InvariantCulture);
        }
        if (beats <= 0)
            throw node.Error($"'{token}' in bar \"{bar}\" has no length");
        return beats;
    }

    /// <summary>
    /// Reads an integer within inclusive limits; 4 and 4.0 pass, 4.5 does not. The fallback must
    /// itself be whole, because the error path looks up the field and expects to find it.
    /// </summary>
    private static int ReadWhole(RecipeNode node, string name, int fallback, int min, int max)
    {
        double value = node.Number(name, fallback, min, max);
        if (value != Math.Floor(value))
            throw node.Required(name).Error($"{value} is not a whole number");
        return (int)value;
    }

    /// <summary>
    /// Only the outer form is checked here; ReadBar judges the pitch. Signs and exponents are not
    /// accepted, and a divisor must be whole, so 1.5/2 matches but 1/1.5 does not.
    /// </summary>
    [GeneratedRegex(@"^(?<pitch>[^:@]+):(?<beats>[0-9]+(\.[0-9]+)?(/[0-9]+)?)(@(?<velocity>[0-9]+(\.[0-9]+)?))?$")]
    private static partial Regex TokenPattern();

    /// <summary>
    /// One is made for each track, so a hold cannot reach into another track's notes. Sounding is
    /// the only part that changes while bars are read.
    /// </summary>
    private sealed class TrackContext(int beatsPerBar, double beat, double gain, int transpose, uint seed)
    {
        public int BeatsPerBar { get; } = beatsPerBar;
        public double Beat { get; } = beat;
        public double Gain { get; } = gain;
        public int Transpose { get; } = transpose;
        public uint Seed { get; } = seed;

        /// <summary>Indices of the notes the last token started, which a '-' lengthens.</summary>
        public List<int> Sounding { get; } = [];
    }
}
