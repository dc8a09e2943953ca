namespace Nokuru.Host.Platform;

/// <summary>
/// One rewarded advert: loaded once, shown once. Its six notifications arrive on the main thread, each in a frame after
/// the call that caused it: loaded or failed to load after <see cref="Load"/>; after <see cref="Show"/>, failed to show,
/// or opening, then (when the player earned it) the reward, then closed, in that order.
/// </summary>
public interface IRewardedAdvert
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action<string>? OnAdFailedToShow;
    event Action? OnAdOpening;
    event Action<AdvertReward>? OnUserEarnedReward;
    event Action? OnAdClosed;

    /// <summary>Asks for an advert; the answer is <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/>.</summary>
    void Load(AdvertRequest request);

    /// <summary>Loaded and not yet shown.</summary>
    bool IsLoaded();

    /// <summary>Takes the screen with the advert (or reports <see cref="OnAdFailedToShow"/>).</summary>
    void Show();
}
