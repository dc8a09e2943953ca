using Nokuru.Host.Audio.Synthesis;

namespace Nokuru.Host.Audio.Recipes;

/// <summary>
/// How one voice sounds: an effect's layer or a music track's instrument. Every note played on it goes through
/// the same chain: waveform (with overtones, FM or string), pitch glide and vibrato, filters, envelope, gain, pan.
/// </summary>
/// <param name="Detune">Cents between two copies of the voice played together (0 plays one), for warmth.</param>
/// <param name="Send">How much of the voice goes to the reverb and echo, 0 to 1.</param>
/// <param name="PanTo">When set, the pan glides to it over the note's held length.</param>
public sealed record VoiceRecipe(
    Waveform Wave,
    EnvelopeRecipe Envelope,
    double Gain,
    double Pan,
    double? PanTo,
    double Send,
    double Detune,
    SweepRecipe? Sweep,
    VibratoRecipe? Vibrato,
    IReadOnlyList<FilterRecipe> Filters,
    IReadOnlyList<PartialRecipe> Partials,
    FmRecipe? Fm,
    PluckRecipe? Pluck);
