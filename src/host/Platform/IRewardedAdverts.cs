namespace Nokuru.Host.Platform;

/// <summary>
/// A rewarded video advertising service: started once, then one rewarded advert object per place that offers one.
/// Every callback of the service and of its adverts arrives on the main thread, at the start of a frame.
/// </summary>
public interface IRewardedAdverts
{
    /// <summary>Starts the service; <paramref name="completed"/> runs once, in a later frame, when it is ready.</summary>
    void Initialize(Action completed);

    /// <summary>A rewarded advert for the ad unit <paramref name="adUnitId"/>; nothing is loaded until <see cref="IRewardedAdvert.Load"/>.</summary>
    IRewardedAdvert CreateRewardedAd(string adUnitId);
}
