namespace Nokuru.Host.Platform;

/// <summary>Hands an address to the system (web browser, mail program).</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; returns false (and logs why) when it is refused or fails.</summary>
    bool OpenUrl(string url);
}
