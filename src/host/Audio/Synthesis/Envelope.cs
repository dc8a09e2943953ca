using System.Runtime.CompilerServices;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>
/// An ADSR envelope walked one sample at a time: a straight rise over the attack, a fall toward the sustain level
/// over the decay, the sustain level while the note is held, and a fall to silence over the release once the gate
/// closes. Falls are exponential-like curves that land exactly on their target, so notes never end on a step.
/// </summary>
public struct Envelope
{
    // Shortest attack and release: anything quicker is heard as a click.
    public const double MinAttack = 0.001;
    public const double MinRelease = 0.004;

    private readonly int _attack;
    private readonly int _decay;
    private readonly int _release;
    private readonly int _gate;
    private readonly double _sustain;
    private readonly double _floor;      // e^-k: where the raw exponential ends
    private readonly double _decayStep;  // per-sample factor of the decay's exponential
    private readonly double _releaseStep;
    private double _decayExp;
    private double _releaseExp;
    private double _releaseFrom;
    private int _position;

    /// <param name="attack">Seconds from silence to full level.</param>
    /// <param name="decay">Seconds from full level to the sustain level.</param>
    /// <param name="sustain">Level held while the gate is open, 0 to 1.</param>
    /// <param name="release">Seconds from the level at the gate's closing to silence.</param>
    /// <param name="curve">Steepness of the falls: 0 is a straight line, 6 a natural ring-out.</param>
    /// <param name="gateSeconds">How long the note is held.</param>
    public Envelope(double attack, double decay, double sustain, double release, double curve, double gateSeconds, int sampleRate)
    {
        _attack = Math.Max(1, (int)Math.Round(Math.Max(attack, MinAttack) * sampleRate));
        _decay = Math.Max(0, (int)Math.Round(decay * sampleRate));
        _release = Math.Max(1, (int)Math.Round(Math.Max(release, MinRelease) * sampleRate));
        _gate = Math.Max(0, (int)Math.Round(gateSeconds * sampleRate));
        _sustain = Math.Clamp(sustain, 0, 1);
        double k = Math.Max(curve, 0.01); // near zero the fall is a straight line
        _floor = Math.Exp(-k);
        _decayStep = _decay > 0 ? Math.Exp(-k / _decay) : 0;
        _releaseStep = Math.Exp(-k / _release);
        _decayExp = 1;
        _releaseExp = 1;
        _releaseFrom = 0;
        _position = 0;
        Curve = k;
    }

    public double Curve { get; }

    /// <summary>Frames until the envelope is silent for good.</summary>
    public readonly int TotalFrames
    {
        get
        {
            int released = _gate + _release;
            return _sustain <= 0 ? Math.Min(released, _attack + _decay) : released;
        }
    }

    /// <summary>The level of the next sample, 0 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Next()
    {
        int p = _position++;
        if (p < _gate)
            return Held(p, advance: true);
        if (p == _gate)
            _releaseFrom = Held(p, advance: false);
        int j = p - _gate;
        if (j >= _release)
            return 0;
        double level = _releaseFrom * Fall(_releaseExp);
        _releaseExp *= _releaseStep;
        return level;
    }

    private double Held(int p, bool advance)
    {
        if (p < _attack)
            return (double)p / _attack;
        int j = p - _attack;
        if (j >= _decay)
            return _sustain;
        double exp = advance ? _decayExp : Math.Exp(-Curve * j / _decay);
        if (advance)
            _decayExp *= _decayStep;
        return _sustain + (1 - _sustain) * Fall(exp);
    }

    // Maps the raw exponential (1 down to e^-k) onto 1 down to 0.
    private readonly double Fall(double exp) => Math.Max(0, (exp - _floor) / (1 - _floor));
}
