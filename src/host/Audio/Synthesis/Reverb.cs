using System.Runtime.CompilerServices;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// A small stereo room after the classic Schroeder-Moorer design: eight damped comb filters in parallel and four
/// all-passes in series per side, the right side's delays a little longer than the left's. Both sides come from the
/// same mono input and keep the same energy, so the mix folds down to mono without hollowing out.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTuning = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassTuning = [556, 441, 341, 225];
    private const int StereoSpread = 23;
    private const double InputGain = 0.015;
    private const double WetScale = 3.0;

    private readonly Comb[] _combsL;
    private readonly Comb[] _combsR;
    private readonly AllPass[] _allPassL;
    private readonly AllPass[] _allPassR;
    private readonly float[] _predelay;
    private int _predelayIndex;
    private readonly double _wet1;
    private readonly double _wet2;

    /// <param name="mix">Level of the reverberated signal, 0 to 1.</param>
    /// <param name="room">0 (a small dry room) to 1 (a long hall): the combs' feedback.</param>
    /// <param name="damp">0 (bright) to 1 (dull): how fast high tones die in the tail.</param>
    /// <param name="width">0 (mono) to 1 (full stereo) of the wet signal.</param>
    /// <param name="size">Scales every delay: below 1 a smaller, denser room.</param>
    /// <param name="predelay">Seconds before the room answers.</param>
    public Reverb(double mix, double room, double damp, double width, double size, double predelay, int sampleRate)
    {
        double scale = sampleRate / 44100.0 * Math.Clamp(size, 0.2, 2);
        Feedback = 0.7 + 0.28 * Math.Clamp(room, 0, 1);
        double damping = 0.4 * Math.Clamp(damp, 0, 1);
        _combsL = new Comb[CombTuning.Length];
        _combsR = new Comb[CombTuning.Length];
        for (int i = 0; i < CombTuning.Length; i++)
        {
            _combsL[i] = new Comb(Scaled(CombTuning[i], scale), Feedback, damping);
            _combsR[i] = new Comb(Scaled(CombTuning[i] + StereoSpread, scale), Feedback, damping);
        }
        _allPassL = new AllPass[AllPassTuning.Length];
        _allPassR = new AllPass[AllPassTuning.Length];
        for (int i = 0; i < AllPassTuning.Length; i++)
        {
            _allPassL[i] = new AllPass(Scaled(AllPassTuning[i], scale));
            _allPassR[i] = new AllPass(Scaled(AllPassTuning[i] + StereoSpread, scale));
        }
        _predelay = new float[Math.Max(1, (int)Math.Round(Math.Max(predelay, 0) * sampleRate))];
        double w = Math.Clamp(width, 0, 1);
        double wet = Math.Clamp(mix, 0, 1) * WetScale;
        _wet1 = wet * (w / 2 + 0.5);
        _wet2 = wet * ((1 - w) / 2);
        int longest = Scaled(CombTuning[^1] + StereoSpread, scale);
        TailSeconds = 3.0 * longest / sampleRate / -Math.Log10(Feedback) + (double)_predelay.Length / sampleRate;
    }

    public double Feedback { get; }

    /// <summary>Seconds for the tail to fall by about 60 dB once the input stops.</summary>
    public double TailSeconds { get; }

    /// <summary>
    /// Feeds a block of input frames and writes only the wet (reverberated) frames; the room keeps its state from
    /// one block to the next. All four spans have the same length.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(ReadOnlySpan<float> inLeft, ReadOnlySpan<float> inRight, Span<float> outLeft, Span<float> outRight)
    {
        int n = inLeft.Length;
        if (inRight.Length != n || outLeft.Length != n || outRight.Length != n)
            throw new ArgumentException("the input and output blocks differ in length");
        Span<float> input = n <= 1024 ? stackalloc float[n] : new float[n];
        Span<float> left = n <= 1024 ? stackalloc float[n] : new float[n];
        Span<float> right = n <= 1024 ? stackalloc float[n] : new float[n];
        left.Clear();
        right.Clear();

        // One mono feed for both sides: the room differs between them, the source does not.
        for (int i = 0; i < n; i++)
        {
            float x = (float)((inLeft[i] + inRight[i]) * InputGain);
            if (_predelay.Length > 1)
            {
                float delayed = _predelay[_predelayIndex];
                _predelay[_predelayIndex] = x;
                if (++_predelayIndex == _predelay.Length)
                    _predelayIndex = 0;
                x = delayed;
            }
            input[i] = x;
        }
        for (int c = 0; c < _combsL.Length; c++)
        {
            _combsL[c].Process(input, left);
            _combsR[c].Process(input, right);
        }
        for (int a = 0; a < _allPassL.Length; a++)
        {
            _allPassL[a].Process(left);
            _allPassR[a].Process(right);
        }
        float wet1 = (float)_wet1, wet2 = (float)_wet2;
        for (int i = 0; i < n; i++)
        {
            outLeft[i] = left[i] * wet1 + right[i] * wet2;
            outRight[i] = right[i] * wet1 + left[i] * wet2;
        }
    }

    private static int Scaled(int frames, double scale) => Math.Max(8, (int)Math.Round(frames * scale));

    private sealed class Comb(int length, double feedback, double damping)
    {
        private readonly float[] _buffer = new float[length];
        private readonly float _feedback = (float)feedback;
        private readonly float _damp = (float)damping;
        private int _index;
        private float _store;

        /// <summary>Adds the comb's answer to each input sample onto the output.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Process(ReadOnlySpan<float> input, Span<float> output)
        {
            float[] buffer = _buffer;
            int index = _index;
            float store = _store;
            float keep = 1 - _damp;
            for (int i = 0; i < input.Length; i++)
            {
                float y = buffer[index];
                store = y * keep + store * _damp;
                buffer[index] = input[i] + store * _feedback;
                if (++index == buffer.Length)
                    index = 0;
                output[i] += y;
            }
            _index = index;
            _store = store;
        }
    }

    private sealed class AllPass(int length)
    {
        private readonly float[] _buffer = new float[length];
        private int _index;

        /// <summary>Diffuses the signal in place.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Process(Span<float> signal)
        {
            float[] buffer = _buffer;
            int index = _index;
            for (int i = 0; i < signal.Length; i++)
            {
                float stored = buffer[index];
                float x = signal[i];
                buffer[index] = x + stored * 0.5f;
                signal[i] = stored - x;
                if (++index == buffer.Length)
                    index = 0;
            }
            _index = index;
        }
    }
}
