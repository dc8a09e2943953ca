namespace Nokuru.Host.Platform;

/// <summary>
/// A review step under way: <see cref="IsDone"/> once it has ended, with <see cref="Error"/> telling how. Polled by
/// the game once a frame; the service ends it on the main thread with <see cref="Complete"/>.
/// </summary>
public class ReviewOperation
{
    public bool IsDone { get; private set; }

    /// <summary><see cref="ReviewErrorCode.NoError"/> for a step that succeeded (and while it runs).</summary>
    public ReviewErrorCode Error { get; private set; }

    /// <summary>Ends the step; only the first call counts.</summary>
    public void Complete(ReviewErrorCode error = ReviewErrorCode.NoError)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}
