namespace Nokuru.Host.Frames;

/// <summary>
/// Yielded by a routine: from the next frame on, the condition is asked once a frame and the routine resumes in the
/// first frame in which it no longer holds.
/// </summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
