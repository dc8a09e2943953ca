namespace Nokuru.Host.Audio.Recipes;

/// <summary>
/// Two-operator FM: the modulator runs at <see cref="Ratio"/> times the carrier; its depth starts at
/// <see cref="Index"/> and falls by 60 dB over <see cref="IndexDecay"/> seconds (0 keeps it steady), so a bell's
/// shimmer fades before its tone.
/// </summary>
public sealed record FmRecipe(double Ratio, double Index, double IndexDecay);
