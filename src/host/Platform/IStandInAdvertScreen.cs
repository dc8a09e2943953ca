namespace Nokuru.Host.Platform;

/// <summary>The game's screen for the advert stand-in's interlude (see <see cref="StandInScreens"/>).</summary>
public interface IStandInAdvertScreen
{
    /// <summary>Covers the screen with the interlude until the player closes <paramref name="showing"/>.</summary>
    void Present(StandInAdvertShowing showing);
}
