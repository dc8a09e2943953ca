namespace Nokuru.Host.Audio.Recipes;

/// <summary>
/// One overtone of an additive voice: at <see cref="Ratio"/> times the note's frequency, at <see cref="Gain"/>,
/// and optionally dying away on its own in <see cref="Decay"/> seconds (60 dB), as the upper modes of a struck
/// bar or tine do.
/// </summary>
public sealed record PartialRecipe(double Ratio, double Gain, double? Decay);
