using System.Runtime.CompilerServices;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// Karplus-Strong plucked string: a delay line one period long, filled with a burst of (softened) noise and fed
/// back through a two-point average. A first-order all-pass makes up the fraction of a sample the integer
/// delay cannot, so high notes stay in tune.
/// </summary>
public sealed class PluckedString
{
    private readonly float[] _line;
    private readonly double _loss;
    private readonly double _allPass;
    private int _index;
    private double _previous;
    private double _apIn;
    private double _apOut;

    /// <param name="frequency">Pitch in Hz (20 Hz up to a fifth of the rate).</param>
    /// <param name="decay">Seconds for the string to ring down by 60 dB (before the averaging's own losses).</param>
    /// <param name="brightness">0 (a soft felt pluck) to 1 (a bright pick): how much treble the burst carries.</param>
    public PluckedString(double frequency, double decay, double brightness, uint seed, int sampleRate)
    {
        double f = Math.Clamp(frequency, 20, sampleRate / 5.0);
        double period = sampleRate / f;
        // The two-point average delays by half a sample; the all-pass supplies the rest beyond the integer line.
        double rest = period - 0.5;
        int length = (int)Math.Floor(rest);
        double fraction = rest - length;
        if (fraction < 0.1)
        {
            length -= 1;
            fraction += 1;
        }
        _allPass = (1 - fraction) / (1 + fraction);
        _line = new float[Math.Max(2, length)];
        _loss = Math.Min(0.99995, Math.Pow(10, -3.0 / (Math.Max(decay, 0.01) * f)));

        // The burst: noise through two gentle low-passes (a felt pluck carries few high tones), shaped by a half
        // sine over the period so the string starts from rest instead of with a click.
        var noise = new NoiseSource(seed);
        double b = Math.Clamp(brightness, 0, 1);
        double cutoff = f * (1.5 + 16 * b * b);
        var soften = new OnePoleLowPass(cutoff, sampleRate);
        var soften2 = new OnePoleLowPass(cutoff, sampleRate);
        for (int i = 0; i < 64; i++)
            soften2.Process(soften.Process(noise.Next()));
        var burst = new double[_line.Length];
        double mean = 0;
        for (int i = 0; i < burst.Length; i++)
        {
            burst[i] = soften2.Process(soften.Process(noise.Next()));
            mean += burst[i];
        }
        mean /= burst.Length;
        for (int i = 0; i < burst.Length; i++)
            _line[i] = (float)((burst[i] - mean) * Math.Sin(Math.PI * (i + 0.5) / burst.Length));
        double peak = 1e-9;
        for (int i = 0; i < _line.Length; i++)
            peak = Math.Max(peak, Math.Abs(_line[i]));
        for (int i = 0; i < _line.Length; i++)
            _line[i] = (float)(_line[i] / peak);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Next()
    {
        double current = _line[_index];
        double averaged = 0.5 * (current + _previous);
        _previous = current;
        double shifted = _allPass * averaged + _apIn - _allPass * _apOut;
        _apIn = averaged;
        _apOut = shifted;
        _line[_index] = (float)(shifted * _loss);
        _index++;
        if (_index == _line.Length)
            _index = 0;
        return current;
    }
}
