namespace Nokuru.Host.Frames;

/// <summary>
/// Yielded by a routine: resume in the first later frame in which at least <see cref="Seconds"/> of scaled time
/// have passed since the yield. The instruction holds no state, so one instance can be yielded again and again.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
