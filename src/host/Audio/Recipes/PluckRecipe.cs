namespace Nokuru.Host.Audio.Recipes;

/// <summary>A plucked string's ring-down time in seconds (60 dB) and its brightness, 0 (felt) to 1 (pick).</summary>
public sealed record PluckRecipe(double Decay, double Brightness);
