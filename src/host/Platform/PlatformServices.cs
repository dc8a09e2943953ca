using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Host.Platform;

/// <summary>The machine's services the game reaches through the engine. Each desktop service has a test double.</summary>
public sealed class PlatformServices
{
    public required IUrlOpener UrlOpener { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required INetworkReachability Network { get; init; }
    public required ISystemInfo SystemInfo { get; init; }
    public required IPrivateFilesFolder PrivateFiles { get; init; }

    /// <summary>Where the services' callbacks wait for the main thread; the engine runs it at the start of each frame.</summary>
    public MainThreadQueue MainThread { get; init; } = new();

    /// <summary>The rewarded advertising service; null on a platform without one (no advert is ever offered).</summary>
    public IRewardedAdverts? Adverts { get; init; }

    /// <summary>The store's in-app review service; null on a platform without one.</summary>
    public IStoreReview? StoreReview { get; init; }

    /// <summary>Where the stand-ins of <see cref="Adverts"/> and <see cref="StoreReview"/> show themselves (the game's screens).</summary>
    public StandInScreens StandInScreens { get; init; } = new();

    /// <summary>
    /// <paramref name="platform"/>'s services with the advert and review stand-ins on its own queue and screens,
    /// choosing their behaviour by <paramref name="settings"/>: what a desktop offers in place of the real services.
    /// </summary>
    public static PlatformServices WithStandIns(PlatformServices platform, ISettingsStore settings, ILog? log = null)
    {
        ArgumentNullException.ThrowIfNull(platform);
        return new PlatformServices
        {
            UrlOpener = platform.UrlOpener,
            Clipboard = platform.Clipboard,
            Network = platform.Network,
            SystemInfo = platform.SystemInfo,
            PrivateFiles = platform.PrivateFiles,
            MainThread = platform.MainThread,
            StandInScreens = platform.StandInScreens,
            Adverts = new StandInAdverts(platform.MainThread, platform.StandInScreens, settings, log),
            StoreReview = new StandInStoreReview(platform.MainThread, platform.StandInScreens, settings, log),
            TargetFrameRate = platform.TargetFrameRate,
            BackButtonLeavesApp = platform.BackButtonLeavesApp,
        };
    }

    /// <summary>Frames per second the game asks for; the desktop loop follows it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Kept for the game's start-up; a desktop has no back button, so nothing reads it there.</summary>
    public bool BackButtonLeavesApp { get; set; }
}
