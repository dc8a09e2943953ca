namespace Nokuru.Host.Audio.Recipes;

/// <summary>
/// A looping music track, laid out: its tracks' notes in seconds from the loop's start, and the loop's length
/// (whole bars at the tempo). Notes still ringing at the loop's end are heard again over its start.
/// </summary>
public sealed record MusicRecipe(
    string Name,
    double Tempo,
    int BeatsPerBar,
    string Key,
    int Bars,
    IReadOnlyList<LayerRecipe> Tracks,
    MixRecipe Mix)
{
    public double LoopSeconds => Bars * BeatsPerBar * 60.0 / Tempo;
}
