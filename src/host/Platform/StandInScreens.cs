namespace Nokuru.Host.Platform;

/// <summary>
/// Where the stand-ins for the services a desktop lacks (adverts, the store's review prompt) show themselves: they
/// have no pictures of their own, so the game puts its screens here while a scene that can show them runs, and takes
/// them away when it goes. A stand-in asked to show itself with no screen here fails as the real service would
/// without a screen.
/// </summary>
public sealed class StandInScreens
{
    public IStandInAdvertScreen? Advert { get; set; }

    public IStandInRatingScreen? RatingPrompt { get; set; }
}
