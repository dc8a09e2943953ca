namespace Nokuru.Host.Audio.Recipes;

/// <summary>One note: when it starts and how long it is held (seconds), its pitch, loudness and noise seed.</summary>
public sealed record NoteEvent(double Start, double Duration, double Frequency, double Velocity, uint Seed);
