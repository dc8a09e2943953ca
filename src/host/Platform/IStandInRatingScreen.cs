namespace Nokuru.Host.Platform;

/// <summary>The game's screen for the review stand-in's rating prompt (see <see cref="StandInScreens"/>).</summary>
public interface IStandInRatingScreen
{
    /// <summary>Shows the prompt until the player dismisses <paramref name="prompt"/>.</summary>
    void Present(StandInRatingPrompt prompt);
}
