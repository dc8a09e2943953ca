using System.Runtime.CompilerServices;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// A phase accumulator for the periodic waveforms. The phase advances by the frequency of each call, so pitch
/// sweeps and vibrato glide without jumps. Square and saw are band-limited with PolyBLEP.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(Waveform wave, double phase = 0)
    {
        if (wave is Waveform.Noise or Waveform.Fm or Waveform.Pluck)
            throw new ArgumentOutOfRangeException(nameof(wave), wave, "not a periodic oscillator waveform");
        Wave = wave;
        _phase = phase - Math.Floor(phase);
    }

    public Waveform Wave { get; }

    /// <summary>Where in the cycle the next sample lies, 0 to 1.</summary>
    public readonly double Phase => _phase;

    /// <summary>One sample at the given frequency; advances the phase.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Next(double frequency, double sampleRate)
    {
        double dt = frequency / sampleRate;
        double value = Shape(Wave, _phase, dt);
        _phase += dt;
        _phase -= Math.Floor(_phase);
        return value;
    }

    /// <summary>The waveform's value at a phase (0 to 1), for a step of <paramref name="dt"/> cycles per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Shape(Waveform wave, double phase, double dt)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return FastSine.Turns(phase);
            case Waveform.Triangle:
                // Starts at zero going up, like the sine, so a note begins without a step.
                if (phase < 0.25)
                    return 4 * phase;
                if (phase < 0.75)
                    return 2 - 4 * phase;
                return 4 * phase - 4;
            case Waveform.Saw:
            {
                double t = phase + 0.5;
                t -= Math.Floor(t);
                return 2 * t - 1 - PolyBlep(t, dt);
            }
            case Waveform.Square:
            {
                double value = phase < 0.5 ? 1 : -1;
                double t2 = phase + 0.5;
                t2 -= Math.Floor(t2);
                return value + PolyBlep(phase, dt) - PolyBlep(t2, dt);
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(wave), wave, "not a periodic oscillator waveform");
        }
    }

    // Smooths the step of a discontinuity over the two samples around it, which removes most aliasing.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
