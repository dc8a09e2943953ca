namespace Nokuru.Host.Platform;

/// <summary>Hands an address to the system (web browser, mail program).</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Hands the address over and returns at once, without waiting for the system. The opening tells how it went:
    /// failed at once (and logged why) when the address is refused or no opener starts, otherwise once the opener
    /// knows.
    /// </summary>
    UrlOpening OpenUrl(string url);
}
