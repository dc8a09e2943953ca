/*
 * Turns the JSON text of the effects file into checked EffectRecipe records, one for each field of
 * "effects". ParseFile hands each field to Parse, which reads the mix, has ParseLayer build the
 * layers, then checks how long the whole runs. ParseLayer in turn expands a layer's timing fields
 * into single notes and gets their frequencies from ReadPitch. Seeds flow down the same path, from
 * effect name to layer to note, so the same text gives the same recipes.
 */
using System.Text.Json;
using Nokuru.Host.Audio.Synthesis;

namespace Nokuru.Host.Audio.Recipes;

/// <summary>Reads the effects file: an object "effects" whose fields are the effects, by name, in order.</summary>
internal static class EffectRecipeParser
{
    // Nothing an effect does needs longer; a bigger number is a slip (seconds typed as milliseconds).
    public const double MaxSeconds = 8;

    /// <summary>
    /// The mix fields stand beside "layers" on the effect itself, and the voice fields likewise on
    /// the layer, so each list takes in those of the parser that reads the same node.
    /// </summary>
    private static readonly string[] EffectFields = [.. MixRecipeParser.Fields, "layers", "length"];
    private static readonly string[] LayerFields =
        [.. VoiceRecipeParser.Fields, "name", "notes", "step", "start", "duration", "accent", "seed"];

    /// <summary>The effects in file order, each with its recipe's text as the file has it.</summary>
    public static IReadOnlyList<(EffectRecipe Recipe, string Text)> ParseFile(string json, string source)
    {
        var root = RecipeJson.Parse(json, source);
        root.AllowOnly("effects");
        var effects = new List<(EffectRecipe, string)>();
        foreach (var (name, node) in root.Required("effects").Fields())
            effects.Add((Parse(name, node.ForSound(name)), node.RawText));
        return effects;
    }

    public static EffectRecipe Parse(string name, RecipeNode node)
    {
        node.AllowOnly(EffectFields);
        var mix = MixRecipeParser.Parse(node);
        var layers = new List<LayerRecipe>();
        var layerNodes = node.Required("layers").Items();
        if (layerNodes.Count == 0)
            throw node.Required("layers").Error("an effect needs at least one layer");
        // A layer's default seed comes from the effect's name and the layer's index: renaming the
        // effect or reordering its layers changes the seeds of layers that set none.
        uint effectSeed = StableHash.Of(name);
        for (int li = 0; li < layerNodes.Count; li++)
            layers.Add(ParseLayer(layerNodes[li], StableHash.Combine(effectSeed, (uint)li)));

        // Each value is limited alone, but their sum can still run over: a note at 7.5 s held 0.4
        // s with a 0.2 s release ends at 8.1 s and is refused. Max needs at least one note, which
        // ParseLayer ensures for every layer.
        double end = layers.SelectMany(l => l.Notes, (l, n) => n.Start + n.Duration + l.Voice.Envelope.Release).Max();
        if (end > MaxSeconds)
            throw node.Error($"its notes run to {end:0.##} s; an effect ends within {MaxSeconds} s");
        double? length = node.OptionalNumber("length", 0.01, MaxSeconds);
        return new EffectRecipe(name, layers, mix, length);
    }

    private static LayerRecipe ParseLayer(RecipeNode node, uint layerSeed)
    {
        node.AllowOnly(LayerFields);
        var voice = VoiceRecipeParser.Parse(node);
        string name = node.Text("name") ?? node.Path;
        double start = node.Number("start", 0, 0, MaxSeconds);
        double step = node.Number("step", 0, 0, MaxSeconds);
        double duration = node.RequiredNumber("duration", 0.001, MaxSeconds);
        double accent = node.Number("accent", 1, 0, 2);
        uint seed = node.Optional("seed") is RecipeNode s ? (uint)s.AsNumber(0, uint.MaxValue) : layerSeed;

        var notes = new List<NoteEvent>();
        IReadOnlyList<RecipeNode> items;
        if (node.Optional("notes") is RecipeNode notesNode)
        {
            items = notesNode.Items();
            if (items.Count == 0)
                throw notesNode.Error("an empty list of notes plays nothing");
        }
        else if (voice.Wave == Waveform.Noise)
        {
            // With no items the loop below adds nothing, so this one note, with the layer's seed
            // unmixed, is the whole layer.
            items = [];
            notes.Add(new NoteEvent(start, duration, Pitch.A4, 1, seed));
        }
        else
        {
            throw node.Error($"a {voice.Wave.ToString().ToLowerInvariant()} layer needs 'notes'");
        }

        double velocity = 1;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            double at = start + i * step;
            double held = duration;
            double gain = velocity;
            RecipeNode pitchNode = item;
            if (item.Kind == JsonValueKind.Object)
            {
                item.AllowOnly("note", "at", "duration", "gain");
                pitchNode = item.Required("note");
                // "at" replaces the step offset, not the layer's start: with start 0.1 and step
                // 0.05 the third note falls at 0.2, but with "at" 0.3 it falls at 0.4.
                at = start + item.Number("at", i * step, 0, MaxSeconds);
                held = item.Number("duration", duration, 0.001, MaxSeconds);
                gain = velocity * item.Number("gain", 1, 0, 4);
            }
            notes.Add(new NoteEvent(at, held, ReadPitch(pitchNode), gain, StableHash.Combine(seed, (uint)i)));
            // Accent compounds from note to note, while a note's own gain stays with it: accent
            // 0.5 gives 1, 0.5, 0.25.
            velocity *= accent;
        }
        return new LayerRecipe(name, voice, notes);
    }

    /// <summary>A note name ("C5", "F#4") or a frequency in Hz.</summary>
    public static double ReadPitch(RecipeNode node)
    {
        if (node.Kind == JsonValueKind.Number)
            return node.AsNumber(20, 20000);
        string text = node.AsText();
        if (!Pitch.TryParse(text, out double frequency))
            throw node.Error($"'{text}' is not a note (write a letter, sharps or flats, an octave: C5, F#4, Bb3) or a frequency");
        // A note name skips the range check that AsNumber makes for plain numbers, so the same
        // limits are applied here.
        if (frequency is < 20 or > 20000)
            throw node.Error($"'{text}' is outside the audible range");
        return frequency;
    }
}
