using Nokuru.Host.Audio.Synthesis;

namespace Nokuru.Host.Audio.Recipes;

/// <summary>
/// A filter on a voice. The cutoff may glide to <see cref="CutoffTo"/> over <see cref="Time"/> seconds
/// (evenly in octaves). A relative cutoff is a multiple of the note's frequency, so an instrument keeps its
/// colour across its range.
/// </summary>
public sealed record FilterRecipe(FilterKind Kind, double Cutoff, double? CutoffTo, double Time, double Q, bool Relative)
{
    public double CutoffAt(double t, double noteFrequency)
    {
        double cutoff = Cutoff;
        if (CutoffTo is double to)
        {
            double x = Time > 0 ? Math.Min(1, t / Time) : 1;
            cutoff = Cutoff * Math.Pow(to / Cutoff, x);
        }
        return Relative ? cutoff * noteFrequency : cutoff;
    }
}
