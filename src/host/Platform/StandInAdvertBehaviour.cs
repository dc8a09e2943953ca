namespace Nokuru.Host.Platform;

/// <summary>How the advert stand-in behaves, so that every way an advert can go is reachable by hand (a setting).</summary>
public enum StandInAdvertBehaviour
{
    /// <summary>Loads, shows its interlude, and grants the reward when watched to the end.</summary>
    Works = 0,

    /// <summary>Every load fails: no advert is ever ready.</summary>
    FailsToLoad = 1,

    /// <summary>Loads, but showing fails.</summary>
    FailsToShow = 2,

    /// <summary>Loads and shows, but closes without the reward even when watched to the end.</summary>
    ClosesWithoutReward = 3,
}
