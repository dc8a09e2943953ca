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
    public IRewardedAdverts? Adverts { get; set; }

    /// <summary>The store's in-app review service; null on a platform without one.</summary>
    public IStoreReview? StoreReview { get; set; }

    /// <summary>Where the stand-ins of <see cref="Adverts"/> and <see cref="StoreReview"/> show themselves (the game's screens).</summary>
    public StandInScreens StandInScreens { get; init; } = new();

    /// <summary>
    /// Gives the services this platform lacks, adverts and the store's review, their stand-ins on this platform's
    /// queue and screens, behaving as <paramref name="settings"/> say: what a desktop offers in their place. A service
    /// already given stays.
    /// </summary>
    public void AddStandIns(ISettingsStore settings, ILog? log = null)
    {
        Adverts ??= new StandInAdverts(MainThread, StandInScreens, settings, log);
        StoreReview ??= new StandInStoreReview(MainThread, StandInScreens, settings, log);
    }

    /// <summary>Frames per second the game asks for; the desktop loop follows it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Kept for the game's start-up; a desktop has no back button, so nothing reads it there.</summary>
    public bool BackButtonLeavesApp { get; set; }
}
