namespace Nokuru.Host.Audio.Recipes;

/// <summary>
/// A pitch glide relative to the note, in semitones: from <see cref="From"/> at the note's start to
/// <see cref="To"/> after <see cref="Time"/> seconds (straight in semitones, or easing out when exponential).
/// </summary>
public sealed record SweepRecipe(double From, double To, double Time, bool Exponential)
{
    public double SemitonesAt(double t)
    {
        if (Time <= 0 || t >= Time && !Exponential)
            return To;
        if (Exponential)
            return To + (From - To) * Math.Exp(-5 * t / Time);
        return From + (To - From) * (t / Time);
    }
}
