using System.Runtime.CompilerServices;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// Sine of a phase given in turns (1 is a whole cycle), by a polynomial: within 4e-6 of the true value, a few
/// times quicker than <see cref="Math.Sin"/>, and the same on every machine, which keeps renders repeatable.
/// </summary>
public static class FastSine
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Turns(double phase)
    {
        double x = phase - Math.Floor(phase + 0.5); // -0.5 .. 0.5
        if (x > 0.25)
            x = 0.5 - x;
        else if (x < -0.25)
            x = -0.5 - x;
        double t = x * (2 * Math.PI);
        double t2 = t * t;
        return t * (1 + t2 * (-1.0 / 6 + t2 * (1.0 / 120 + t2 * (-1.0 / 5040 + t2 * (1.0 / 362880)))));
    }
}
