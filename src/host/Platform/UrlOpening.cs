namespace Nokuru.Host.Platform;

/// <summary>
/// One address handed to the system's opener, and how that went. A refusal or an opener that cannot be started is
/// known at once; whether a started opener could open the address is told later, on whatever thread the opener ends
/// on. Read <see cref="State"/> from the main thread, once a frame, as long as it matters.
/// </summary>
public sealed class UrlOpening
{
    private volatile int _state;

    public UrlOpening(string url)
    {
        Url = url ?? throw new ArgumentNullException(nameof(url));
    }

    /// <summary>An opening already decided: refused or failed at once, or opened.</summary>
    public static UrlOpening Finished(string url, bool opened)
    {
        var opening = new UrlOpening(url);
        opening.Finish(opened);
        return opening;
    }

    public string Url { get; }

    public UrlOpeningState State => (UrlOpeningState)_state;

    /// <summary>Called by the opener, from any thread, once it knows; the first answer stands.</summary>
    public void Finish(bool opened) =>
        Interlocked.CompareExchange(ref _state, (int)(opened ? UrlOpeningState.Opened : UrlOpeningState.Failed), (int)UrlOpeningState.Pending);
}
