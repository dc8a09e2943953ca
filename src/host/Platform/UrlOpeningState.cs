namespace Nokuru.Host.Platform;

/// <summary>How a <see cref="UrlOpening"/> stands.</summary>
public enum UrlOpeningState
{
    /// <summary>Handed to the system's opener, which has not told yet (a browser it started may run for hours).</summary>
    Pending = 0,

    /// <summary>The opener took the address.</summary>
    Opened = 1,

    /// <summary>Refused, no opener could be started, or the opener could not open it (no browser, no mail program).</summary>
    Failed = 2,
}
