namespace Nokuru.Host.Frames;

/// <summary>
/// Yielded by a routine: from the next frame on, the condition is asked once a frame (at the routine's turn) and the
/// routine resumes in the first frame in which it holds.
/// </summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
