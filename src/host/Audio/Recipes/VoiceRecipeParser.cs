/*
 * Builds a VoiceRecipe from a recipe object and refuses combinations of fields that do not go
 * together. Parse reads the wave first, because it decides whether sweep, vibrato, detune,
 * partials, fm and pluck are allowed. Envelope, sweep and filters have their own helpers, and the
 * two that may be left out take a nullable node and supply the default themselves. Nothing is kept
 * between calls.
 */
using System.Text.Json;
using Nokuru.Host.Audio.Synthesis;

namespace Nokuru.Host.Audio.Recipes;

/// <summary>Reads the fields that describe how a voice sounds; shared by effect layers and music instruments.</summary>
internal static class VoiceRecipeParser
{
    /// <summary>
    /// Parse does not call AllowOnly with these itself, because callers may allow more: music
    /// instruments add 'gate'. A new voice field must be listed here, or files that use it are
    /// refused as having an unknown field.
    /// </summary>
    public static readonly string[] Fields =
        ["wave", "envelope", "gain", "pan", "panTo", "send", "detune", "sweep", "vibrato", "filter", "partials", "fm", "pluck"];

    /// <summary>
    /// Names must match in case, so "Sine" is unknown. The keys are also what the error message
    /// lists as known.
    /// </summary>
    private static readonly Dictionary<string, Waveform> Waves = new(StringComparer.Ordinal)
    {
        ["sine"] = Waveform.Sine,
        ["triangle"] = Waveform.Triangle,
        ["square"] = Waveform.Square,
        ["saw"] = Waveform.Saw,
        ["noise"] = Waveform.Noise,
        ["fm"] = Waveform.Fm,
        ["pluck"] = Waveform.Pluck,
    };

    private static readonly Dictionary<string, FilterKind> FilterKinds = new(StringComparer.Ordinal)
    {
        ["lowpass"] = FilterKind.LowPass,
        ["highpass"] = FilterKind.HighPass,
        ["bandpass"] = FilterKind.BandPass,
        ["onepole"] = FilterKind.OnePole,
    };

    public static VoiceRecipe Parse(RecipeNode node)
    {
        var waveNode = node.Required("wave");
        string waveName = waveNode.AsText();
        if (!Waves.TryGetValue(waveName, out var wave))
            throw waveNode.Error($"unknown wave '{waveName}' (known: {string.Join(", ", Waves.Keys)})");
        // Decides on sweep and vibrato only. Detune has its own rule, so a pluck voice may be
        // detuned though it cannot glide.
        bool pitched = wave is not (Waveform.Noise or Waveform.Pluck);

        var envelope = ParseEnvelope(node.Optional("envelope"));
        double detune = node.Number("detune", 0, 0, 100);
        // An explicit detune of 0 on noise is let through, since it asks for nothing.
        if (detune > 0 && wave == Waveform.Noise)
            throw node.Required("detune").Error("noise has no pitch to detune");

        SweepRecipe? sweep = null;
        if (node.Optional("sweep") is RecipeNode sweepNode)
        {
            // Refused, not ignored, so that an author does not wait for a glide that never sounds.
            if (!pitched)
                throw sweepNode.Error($"a {waveName} voice cannot glide in pitch (sweep a filter instead)");
            sweep = ParseSweep(sweepNode);
        }

        VibratoRecipe? vibrato = null;
        if (node.Optional("vibrato") is RecipeNode vibratoNode)
        {
            if (!pitched)
                throw vibratoNode.Error($"a {waveName} voice cannot wobble in pitch");
            vibratoNode.AllowOnly("rate", "depth", "delay");
            vibrato = new VibratoRecipe(
                vibratoNode.RequiredNumber("rate", 0.1, 20),
                vibratoNode.RequiredNumber("depth", 0, 2),
                vibratoNode.Number("delay", 0, 0, 10));
        }

        var partials = new List<PartialRecipe>();
        if (node.Optional("partials") is RecipeNode partialsNode)
        {
            // Fm counts as pitched above but still takes no partials, so this test names the waves
            // itself instead of using 'pitched'.
            if (wave is Waveform.Noise or Waveform.Fm or Waveform.Pluck)
                throw partialsNode.Error($"overtones are for sine, triangle, square and saw voices, not {waveName}");
            foreach (var item in partialsNode.Items())
            {
                item.AllowOnly("ratio", "gain", "decay");
                partials.Add(new PartialRecipe(
                    item.RequiredNumber("ratio", 0.1, 32),
                    item.Number("gain", 1, 0, 4),
                    item.OptionalNumber("decay", 0.005, 20)));
            }
            // Leaving the field out gives an empty list and is fine; writing an empty list is an
            // error.
            if (partials.Count == 0)
                throw partialsNode.Error("an empty list of overtones plays nothing");
        }

        FmRecipe? fm = null;
        var fmNode = node.Optional("fm");
        // The object and the wave must come together: an fm voice without 'fm' fails, and so does
        // 'fm' on another wave. Ratio and index have no defaults, which is why the object cannot
        // be left out.
        if (wave == Waveform.Fm)
        {
            var n = fmNode ?? throw node.Error("an fm voice needs an 'fm' object (ratio, index, indexDecay)");
            n.AllowOnly("ratio", "index", "indexDecay");
            fm = new FmRecipe(n.RequiredNumber("ratio", 0.1, 32), n.RequiredNumber("index", 0, 30), n.Number("indexDecay", 0, 0, 20));
        }
        else if (fmNode is RecipeNode stray)
        {
            throw stray.Error($"'fm' belongs to an fm voice, not {waveName}");
        }

        PluckRecipe? pluck = null;
        var pluckNode = node.Optional("pluck");
        // Unlike fm, a pluck voice may leave its object out, as both values have defaults. On
        // another wave the object is still an error.
        if (wave == Waveform.Pluck)
        {
            if (pluckNode is RecipeNode n)
            {
                n.AllowOnly("decay", "brightness");
                pluck = new PluckRecipe(n.Number("decay", 1, 0.02, 20), n.Number("brightness", 0.5, 0, 1));
            }
            else
            {
                // The same defaults as in the branch above; change them together, or an empty
                // 'pluck' object would sound different from a missing one.
                pluck = new PluckRecipe(1, 0.5);
            }
        }
        else if (pluckNode is RecipeNode stray)
        {
            throw stray.Error($"'pluck' belongs to a pluck voice, not {waveName}");
        }

        // The remaining fields suit every wave and are read here. PanTo stays null when absent,
        // which is not the same as 0: a 0 would make the pan glide to the centre.
        return new VoiceRecipe(
            wave,
            envelope,
            node.Number("gain", 1, 0, 4),
            node.Number("pan", 0, -1, 1),
            node.OptionalNumber("panTo", -1, 1),
            node.Number("send", 1, 0, 1),
            detune,
            sweep,
            vibrato,
            ParseFilters(node.Optional("filter")),
            partials,
            fm,
            pluck);
    }

    /// <summary>
    /// With no envelope the shared default is returned whole. Otherwise each missing field is
    /// filled from it, so an envelope with only sustain 0.5 keeps the attack of 0.003 s and the
    /// decay of 0.4 s.
    /// </summary>
    private static EnvelopeRecipe ParseEnvelope(RecipeNode? maybe)
    {
        var d = EnvelopeRecipe.Default;
        if (maybe is not RecipeNode node)
            return d;
        node.AllowOnly("attack", "decay", "sustain", "release", "curve");
        var envelope = new EnvelopeRecipe(
            node.Number("attack", d.Attack, 0, 10),
            node.Number("decay", d.Decay, 0, 20),
            node.Number("sustain", d.Sustain, 0, 1),
            node.Number("release", d.Release, 0, 20),
            node.Number("curve", d.Curve, 0, 20));
        // The default decay is 0.4, so this is reached only when the file sets decay to 0 and
        // leaves sustain at 0 or writes it so.
        if (envelope.Sustain == 0 && envelope.Decay == 0)
            throw node.Error("with sustain 0 and no decay the note is silent");
        return envelope;
    }

    /// <summary>
    /// From and to each default to 0, the note's own pitch, so giving only from 12 glides down an
    /// octave onto the note. Giving neither makes them equal and is refused below. Time must be
    /// given and is at least 0.001, so the glide's division by it is sound.
    /// </summary>
    private static SweepRecipe ParseSweep(RecipeNode node)
    {
        node.AllowOnly("from", "to", "time", "shape");
        double from = node.Number("from", 0, -48, 48);
        double to = node.Number("to", 0, -48, 48);
        double time = node.RequiredNumber("time", 0.001, 20);
        string shape = node.Text("shape") ?? "linear";
        if (shape is not ("linear" or "exp"))
            throw node.Required("shape").Error($"unknown shape '{shape}' (known: linear, exp)");
        if (from == to)
            throw node.Error("a sweep from and to the same pitch does nothing");
        return new SweepRecipe(from, to, time, shape == "exp");
    }

    private static IReadOnlyList<FilterRecipe> ParseFilters(RecipeNode? maybe)
    {
        if (maybe is not RecipeNode node)
            return [];
        // A single filter may be written without a list. Its errors are then placed at "filter",
        // while those of a list are placed at "filter[0]" and so on. Filters keep the order of the
        // file, and an empty list means no filter.
        IReadOnlyList<RecipeNode> items = node.Kind == JsonValueKind.Array ? node.Items() : [node];
        var filters = new List<FilterRecipe>();
        foreach (var item in items)
        {
            item.AllowOnly("type", "cutoff", "to", "time", "q", "relative");
            var typeNode = item.Required("type");
            string type = typeNode.AsText();
            if (!FilterKinds.TryGetValue(type, out var kind))
                throw typeNode.Error($"unknown filter '{type}' (known: {string.Join(", ", FilterKinds.Keys)})");
            bool relative = item.Flag("relative", false);
            // The limits depend on the unit: Hz when absolute, multiples of the note's frequency
            // when relative. A relative cutoff of 4 on a 440 Hz note is 1760 Hz. Both lower limits
            // are above 0, which matters because CutoffAt divides by the cutoff.
            double min = relative ? 0.05 : 10;
            double max = relative ? 64 : 20000;
            double cutoff = item.RequiredNumber("cutoff", min, max);
            double? to = item.OptionalNumber("to", min, max);
            double time = item.Number("time", 0, 0, 20);
            // With no time CutoffAt would return the target from the very start, and the cutoff
            // written in the file would never be heard. A time without 'to' is accepted and
            // changes nothing.
            if (to is not null && time <= 0)
                throw item.Error("a cutoff that moves 'to' another needs a 'time'");
            filters.Add(new FilterRecipe(kind, cutoff, to, time, item.Number("q", 0.707, 0.1, 20), relative));
        }
        return filters;
    }
}
