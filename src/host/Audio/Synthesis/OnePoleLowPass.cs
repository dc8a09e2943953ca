using System.Runtime.CompilerServices;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>The simplest low-pass: 6 dB per octave above the cutoff, no resonance, no overshoot.</summary>
public struct OnePoleLowPass
{
    private double _a;
    private double _y;

    public OnePoleLowPass(double cutoff, double sampleRate)
    {
        _y = 0;
        _a = 0;
        Set(cutoff, sampleRate);
    }

    public void Set(double cutoff, double sampleRate) =>
        _a = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoff, 1, 0.49 * sampleRate) / sampleRate);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double x)
    {
        _y += _a * (x - _y);
        return _y;
    }
}
