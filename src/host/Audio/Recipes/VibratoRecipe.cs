namespace Nokuru.Host.Audio.Recipes;

/// <summary>A pitch wobble: <see cref="Depth"/> semitones at <see cref="Rate"/> Hz, fading in after <see cref="Delay"/> seconds.</summary>
public sealed record VibratoRecipe(double Rate, double Depth, double Delay)
{
    public double SemitonesAt(double t)
    {
        if (t <= Delay)
            return 0;
        double fadeIn = Math.Min(1, (t - Delay) / 0.08);
        return Depth * fadeIn * Math.Sin(2 * Math.PI * Rate * (t - Delay));
    }
}
