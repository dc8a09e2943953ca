namespace Nokuru.Host.Audio.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
    /// <summary>A gentle 6 dB per octave low-pass, the softest way to take the edge off.</summary>
    OnePole,
}
