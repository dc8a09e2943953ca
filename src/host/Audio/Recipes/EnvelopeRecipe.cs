namespace Nokuru.Host.Audio.Recipes;

/// <summary>An ADSR shape in seconds; see <see cref="Synthesis.Envelope"/>.</summary>
public sealed record EnvelopeRecipe(double Attack, double Decay, double Sustain, double Release, double Curve)
{
    /// <summary>A short struck note that rings out.</summary>
    public static readonly EnvelopeRecipe Default = new(0.003, 0.4, 0, 0.08, 6);
}
