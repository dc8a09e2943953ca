using System.Runtime.CompilerServices;
using Nokuru.Host.Audio.Recipes;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// Plays one note of a voice into a mix: tone (one or two detuned copies), pitch glide and vibrato, filters,
/// envelope, gain and pan; the part meant for the room goes to the send bus as well.
/// </summary>
public static class VoiceRenderer
{
    // Filter coefficients cost a sine and a cosine; sweeps sound smooth when they are reset this often.
    private const int FilterUpdateInterval = 16;

    /// <summary>Frames the note sounds for, from its start to the end of its release.</summary>
    public static int FramesOf(VoiceRecipe voice, NoteEvent note, int sampleRate) =>
        EnvelopeFor(voice, note, sampleRate).TotalFrames;

    /// <summary>
    /// Adds the note into <paramref name="dry"/> (and, scaled by the voice's send, into <paramref name="send"/>)
    /// from its start frame on. The buses must be long enough for the note's whole release.
    /// </summary>
    // Sample loops run once per note: compile them optimised from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(VoiceRecipe voice, NoteEvent note, StereoBuffer dry, StereoBuffer send, int sampleRate)
    {
        var envelope = EnvelopeFor(voice, note, sampleRate);
        int frames = envelope.TotalFrames;
        int start = (int)Math.Round(note.Start * sampleRate);
        if (start + frames > dry.Frames)
            throw new ArgumentException($"the mix ends before the note does ({start + frames} > {dry.Frames} frames)");

        double spread = voice.Detune > 0 ? Math.Pow(2, voice.Detune / 2400) : 1;
        var first = ToneSource.Create(voice, note.Frequency / spread, note.Seed, sampleRate);
        var second = voice.Detune > 0
            ? ToneSource.Create(voice, note.Frequency * spread, StableHash.Combine(note.Seed, 0x51u), sampleRate)
            : null;
        double toneGain = second is null ? 1 : 0.5;

        // Arrays, not the recipe's lists: the loop below runs for every sample and should not dispatch.
        FilterRecipe[] filters = [.. voice.Filters];
        var biquads = new Biquad[filters.Length];
        var onePoles = new OnePoleLowPass[filters.Length];
        bool[] onePole = new bool[filters.Length];
        bool[] sweeping = new bool[filters.Length];
        for (int f = 0; f < filters.Length; f++)
        {
            double cutoff = filters[f].CutoffAt(0, note.Frequency);
            onePole[f] = filters[f].Kind == FilterKind.OnePole;
            sweeping[f] = filters[f].CutoffTo is not null;
            if (onePole[f])
                onePoles[f] = new OnePoleLowPass(cutoff, sampleRate);
            else
                biquads[f] = new Biquad(filters[f].Kind, cutoff, filters[f].Q, sampleRate);
        }

        double gain = voice.Gain * note.Velocity * toneGain;
        double heldSeconds = Math.Max(note.Duration, 1e-3);
        PanGains(voice.Pan, out double panL, out double panR);
        double pan = voice.Pan;
        double? panTo = voice.PanTo;
        var sweep = voice.Sweep;
        var vibrato = voice.Vibrato;
        bool moves = sweep is not null || vibrato is not null;
        float[] dl = dry.Left, dr = dry.Right, sl = send.Left, sr = send.Right;
        float sendLevel = (float)voice.Send;
        const double SemitoneLog = 0.057762265046662105; // ln 2 / 12

        for (int i = 0; i < frames; i++)
        {
            double t = (double)i / sampleRate;
            double frequency = note.Frequency;
            if (moves)
            {
                double semitones = (sweep?.SemitonesAt(t) ?? 0) + (vibrato?.SemitonesAt(t) ?? 0);
                frequency *= Math.Exp(semitones * SemitoneLog);
            }

            double x = first.Next(frequency / spread);
            if (second is not null)
                x += second.Next(frequency * spread);

            if (filters.Length > 0)
            {
                bool update = i % FilterUpdateInterval == 0 && i > 0;
                for (int f = 0; f < filters.Length; f++)
                {
                    if (update && sweeping[f])
                    {
                        double cutoff = filters[f].CutoffAt(t, note.Frequency);
                        if (onePole[f])
                            onePoles[f].Set(cutoff, sampleRate);
                        else
                            biquads[f].Set(cutoff, filters[f].Q, sampleRate);
                    }
                    x = onePole[f] ? onePoles[f].Process(x) : biquads[f].Process(x);
                }
            }

            x *= envelope.Next() * gain;

            if (panTo is double target)
                PanGains(pan + (target - pan) * Math.Min(1, t / heldSeconds), out panL, out panR);

            int at = start + i;
            float left = (float)(x * panL);
            float right = (float)(x * panR);
            dl[at] += left;
            dr[at] += right;
            if (sendLevel > 0)
            {
                sl[at] += left * sendLevel;
                sr[at] += right * sendLevel;
            }
        }
    }

    /// <summary>Equal-power pan: -1 is left, 1 right; the centre gives each side 0.707.</summary>
    public static void PanGains(double pan, out double left, out double right)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        left = Math.Cos(angle);
        right = Math.Sin(angle);
    }

    private static Envelope EnvelopeFor(VoiceRecipe voice, NoteEvent note, int sampleRate)
    {
        var e = voice.Envelope;
        return new Envelope(e.Attack, e.Decay, e.Sustain, e.Release, e.Curve, note.Duration, sampleRate);
    }
}
