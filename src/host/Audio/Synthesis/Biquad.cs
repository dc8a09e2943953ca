using System.Runtime.CompilerServices;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// A second-order filter (the audio cookbook's low-pass, high-pass and band-pass), transposed direct form II.
/// Coefficients may be reset between samples to sweep the cutoff; the state carries over, so a sweep is smooth.
/// </summary>
public struct Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _z1, _z2;

    public Biquad(FilterKind kind, double cutoff, double q, double sampleRate)
    {
        this = default;
        Kind = kind;
        Set(cutoff, q, sampleRate);
    }

    public FilterKind Kind { get; private set; }

    /// <summary>Changes the cutoff (clamped to 10 Hz .. 0.45 of the rate) and resonance; keeps the state.</summary>
    public void Set(double cutoff, double q, double sampleRate)
    {
        double f = Math.Clamp(cutoff, 10, 0.45 * sampleRate);
        double w = 2 * Math.PI * f / sampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        double b0, b1, b2;
        switch (Kind)
        {
            case FilterKind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2;
                break;
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2;
                break;
            case FilterKind.BandPass:
                // Constant 0 dB peak gain: the level at the centre is that of the input.
                b0 = alpha; b1 = 0; b2 = -alpha;
                break;
            default:
                throw new InvalidOperationException($"{Kind} is not a biquad kind");
        }
        double a0 = 1 + alpha;
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0;
        _a1 = -2 * cos / a0; _a2 = (1 - alpha) / a0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double x)
    {
        double y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }
}
