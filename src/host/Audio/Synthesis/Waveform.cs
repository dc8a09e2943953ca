namespace Nokuru.Host.Audio.Synthesis;

/// <summary>The sound a voice starts from, before its envelope and filters.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Band-limited square (PolyBLEP), hollow and woody once filtered.</summary>
    Square,
    /// <summary>Band-limited saw (PolyBLEP), for warm pads and brass once filtered.</summary>
    Saw,
    /// <summary>Seeded white noise, for swishes, whooshes and clicks.</summary>
    Noise,
    /// <summary>Two-operator FM: a sine carrier phase-modulated by a sine at a ratio; bells and music boxes.</summary>
    Fm,
    /// <summary>Karplus-Strong plucked string.</summary>
    Pluck,
}
