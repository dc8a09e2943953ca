namespace Nokuru.Host.Platform;

/// <summary>The machine's services the game reaches through the engine. Each desktop service has a test double.</summary>
public sealed class PlatformServices
{
    public required IUrlOpener UrlOpener { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required INetworkReachability Network { get; init; }
    public required ISystemInfo SystemInfo { get; init; }
    public required IPrivateFilesFolder PrivateFiles { get; init; }

    /// <summary>Frames per second the game asks for; the desktop loop follows it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Kept for the game's start-up; a desktop has no back button, so nothing reads it there.</summary>
    public bool BackButtonLeavesApp { get; set; }
}
