namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// A memoryless soft knee: levels below the threshold pass unchanged, louder ones bend smoothly toward the
/// ceiling and never reach it. Having no memory, it keeps a looped mix exactly periodic.
/// </summary>
public static class SoftLimiter
{
    public const double DefaultThreshold = 0.8;
    public const double DefaultCeiling = 0.945; // a hair under 0.95 of full scale, after rounding to 16 bits too

    public static double Apply(double x, double threshold = DefaultThreshold, double ceiling = DefaultCeiling)
    {
        double a = Math.Abs(x);
        if (a <= threshold)
            return x;
        double room = ceiling - threshold;
        double bent = threshold + room * Math.Tanh((a - threshold) / room);
        return Math.CopySign(bent, x);
    }
}
