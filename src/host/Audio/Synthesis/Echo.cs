using System.Runtime.CompilerServices;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// A feedback delay with a low-pass in the loop, so each repeat is softer and darker than the one before. In
/// ping-pong mode the repeats alternate between the sides.
/// </summary>
public sealed class Echo
{
    private readonly float[] _left;
    private readonly float[] _right;
    private readonly double _feedback;
    private readonly double _mix;
    private readonly bool _pingPong;
    private OnePoleLowPass _dampL;
    private OnePoleLowPass _dampR;
    private int _index;

    /// <param name="delay">Seconds between repeats.</param>
    /// <param name="feedback">Level of each repeat relative to the one before, 0 to 0.95.</param>
    /// <param name="mix">Level of the repeats against the dry signal.</param>
    /// <param name="damp">0 (repeats keep their treble) to 1 (repeats turn dull quickly).</param>
    public Echo(double delay, double feedback, double mix, double damp, bool pingPong, int sampleRate)
    {
        int frames = Math.Max(1, (int)Math.Round(delay * sampleRate));
        _left = new float[frames];
        _right = new float[frames];
        _feedback = Math.Clamp(feedback, 0, 0.95);
        _mix = Math.Max(0, mix);
        _pingPong = pingPong;
        double cutoff = 16000 * Math.Pow(1 - Math.Clamp(damp, 0, 0.98), 2) + 400;
        _dampL = new OnePoleLowPass(cutoff, sampleRate);
        _dampR = new OnePoleLowPass(cutoff, sampleRate);
        double repeats = _feedback > 0.001 ? -3 / Math.Log10(_feedback) : 1;
        TailSeconds = (double)frames / sampleRate * (repeats + 1);
    }

    /// <summary>Seconds for the repeats to fall by about 60 dB.</summary>
    public double TailSeconds { get; }

    /// <summary>Feeds a block of input frames and writes only the repeats; all four spans have the same length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(ReadOnlySpan<float> inLeft, ReadOnlySpan<float> inRight, Span<float> outLeft, Span<float> outRight)
    {
        int n = inLeft.Length;
        if (inRight.Length != n || outLeft.Length != n || outRight.Length != n)
            throw new ArgumentException("the input and output blocks differ in length");
        for (int i = 0; i < n; i++)
        {
            Process(inLeft[i], inRight[i], out double l, out double r);
            outLeft[i] = (float)l;
            outRight[i] = (float)r;
        }
    }

    private void Process(double inLeft, double inRight, out double outLeft, out double outRight)
    {
        double dl = _left[_index];
        double dr = _right[_index];
        double fl = _dampL.Process(dl) * _feedback;
        double fr = _dampR.Process(dr) * _feedback;
        if (_pingPong)
        {
            _left[_index] = (float)((inLeft + inRight) * 0.5 + fr);
            _right[_index] = (float)fl;
        }
        else
        {
            _left[_index] = (float)(inLeft + fl);
            _right[_index] = (float)(inRight + fr);
        }
        if (++_index == _left.Length)
            _index = 0;
        outLeft = dl * _mix;
        outRight = dr * _mix;
    }
}
