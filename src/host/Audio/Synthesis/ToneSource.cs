/*
 * Supplies VoiceRenderer with a note's raw samples. Create picks the generator from the voice's
 * waveform, and the renderer then calls Next once per output sample, passing the frequency after
 * glide and vibrato. Additive and FM tones follow that frequency as it moves; noise and plucked
 * tones ignore it. Each call advances phases, fades or delay lines, so an instance serves one note
 * and a detuned voice needs two.
 */
using System.Runtime.CompilerServices;
using Nokuru.Host.Audio.Recipes;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>The raw sound of one note before filters and envelope: one sample per call, at a given frequency.</summary>
internal abstract class ToneSource
{
    public abstract double Next(double frequency);

    /// <summary>
    /// A Pluck voice must carry its Pluck recipe and an Fm voice its Fm recipe, or creation throws.
    /// Only the plucked string uses the frequency given here.
    /// </summary>
    public static ToneSource Create(VoiceRecipe voice, double frequency, uint seed, int sampleRate) => voice.Wave switch
    {
        Waveform.Noise => new NoiseTone(seed),
        Waveform.Pluck => new PluckTone(new PluckedString(frequency, voice.Pluck!.Decay, voice.Pluck.Brightness, seed, sampleRate)),
        Waveform.Fm => new FmTone(voice.Fm!, sampleRate),
        _ => new AdditiveTone(voice.Wave, voice.Partials, sampleRate),
    };

    private sealed class NoiseTone(uint seed) : ToneSource
    {
        private NoiseSource _noise = new(seed);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override double Next(double frequency) => _noise.Next();
    }

    private sealed class PluckTone(PluckedString plucked) : ToneSource
    {
        /// <summary>
        /// The string's length was fixed at creation, so glide and vibrato cannot bend it.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override double Next(double frequency) => plucked.Next();
    }

    /// <summary>The waveform at the note's frequency, plus overtones that may die away faster than the tone.</summary>
    private sealed class AdditiveTone : ToneSource
    {
        private readonly Oscillator[] _oscillators;
        private readonly double[] _ratio;
        private readonly double[] _gain;
        private readonly double[] _fade;
        private readonly double[] _level;
        private readonly double _rate;

        public AdditiveTone(Waveform wave, IReadOnlyList<PartialRecipe> partials, int sampleRate)
        {
            _rate = sampleRate;
            int n = Math.Max(1, partials.Count);
            _oscillators = new Oscillator[n];
            _ratio = new double[n];
            _gain = new double[n];
            _fade = new double[n];
            _level = new double[n];
            for (int i = 0; i < n; i++)
            {
                // With no partials listed, one built from (1, 1, null) sounds the bare waveform
                // without fading.
                var p = partials.Count > 0 ? partials[i] : new PartialRecipe(1, 1, null);
                _oscillators[i] = new Oscillator(wave);
                _ratio[i] = p.Ratio;
                _gain[i] = p.Gain;
                // A per-sample factor that reaches -60 dB after d seconds: at 48000 Hz and d =
                // 0.5, 24000 multiplications give 0.001. Without a decay the factor 1 holds the
                // level.
                _fade[i] = p.Decay is double d ? Math.Pow(10, -3.0 / (d * sampleRate)) : 1;
                _level[i] = 1;
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override double Next(double frequency)
        {
            double sum = 0;
            for (int i = 0; i < _oscillators.Length; i++)
            {
                double f = frequency * _ratio[i];
                // Called even when the value is dropped below, so a partial gliding back under the
                // limit has kept running.
                double value = _oscillators[i].Next(f, _rate);
                // Overtones above the Nyquist frequency would fold back as off-key whistles; leave them out.
                if (f < 0.5 * _rate)
                    sum += _gain[i] * _level[i] * value;
                _level[i] *= _fade[i];
            }
            return sum;
        }
    }

    /// <summary>A sine carrier whose phase a sine modulator pushes back and forth; the push fades over the note.</summary>
    private sealed class FmTone(FmRecipe fm, int sampleRate) : ToneSource
    {
        /// <summary>
        /// Same -60 dB rule as the partials' fade; zero or less keeps the index constant.
        /// </summary>
        private readonly double _indexFade = fm.IndexDecay > 0 ? Math.Pow(10, -3.0 / (fm.IndexDecay * sampleRate)) : 1;
        private double _carrier;
        private double _modulator;
        private double _index = fm.Index;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override double Next(double frequency)
        {
            // Phases count in turns, so the index, in radians, is divided by 2π: an index of π
            // swings the carrier by up to half a turn.
            double value = FastSine.Turns(_carrier + _index / (2 * Math.PI) * FastSine.Turns(_modulator));
            double dc = frequency / sampleRate;
            _carrier += dc;
            // Dropping whole turns leaves the sine unchanged and stops the phase growing and
            // losing precision.
            _carrier -= Math.Floor(_carrier);
            _modulator += dc * fm.Ratio;
            _modulator -= Math.Floor(_modulator);
            _index *= _indexFade;
            return value;
        }
    }
}
