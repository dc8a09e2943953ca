namespace Nokuru.Host.Audio.Recipes;

/// <summary>The room a clip is heard in; see <see cref="Synthesis.Reverb"/> for each value.</summary>
public sealed record ReverbRecipe(double Mix, double Room, double Damp, double Width, double Size, double Predelay);
