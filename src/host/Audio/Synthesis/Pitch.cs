using System.Globalization;

namespace Nokuru.Host.Audio.Synthesis;

/// <summary>Note names in scientific pitch: "A4" is 440 Hz, "C4" is middle C.</summary>
public static class Pitch
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>Concert A, the tuning reference.</summary>
    public const double A4 = 440.0;

    /// <summary>
    /// Reads a note name: a letter A to G, any number of sharps ('#') or flats ('b'), and an octave from -1 to 9
    /// ("C4", "F#5", "Bb3"). Returns false for anything else.
    /// </summary>
    public static bool TryParse(string? name, out double frequency)
    {
        frequency = 0;
        if (!TryParseSemitone(name, out int midi))
            return false;
        frequency = FromMidi(midi);
        return true;
    }

    /// <summary>Like <see cref="TryParse"/>, but gives the MIDI note number (C4 is 60).</summary>
    public static bool TryParseSemitone(string? name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name))
            return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
            return false;
        int semitone = LetterSemitones[letter - 'A'];
        int i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++)
            semitone += name[i] == '#' ? 1 : -1;
        if (i == name.Length)
            return false;
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)
            || octave is < -1 or > 9)
            return false;
        midi = 12 * (octave + 1) + semitone;
        return true;
    }

    public static double FromMidi(double midi) => A4 * Math.Pow(2.0, (midi - 69) / 12.0);
}
