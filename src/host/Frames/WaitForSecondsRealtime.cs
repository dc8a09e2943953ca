namespace Nokuru.Host.Frames;

/// <summary>
/// Yielded by a routine: resume in the first later frame in which at least <see cref="Seconds"/> of real time have
/// passed since the yield, whatever the time scale. Holds no state; an instance can be reused.
/// </summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
