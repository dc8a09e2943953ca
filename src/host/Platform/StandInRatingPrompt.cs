namespace Nokuru.Host.Platform;

/// <summary>
/// One showing of the review stand-in's rating prompt, handed to the game's screen. Whatever the player chooses, a
/// few stars or "not now", nothing is sent anywhere: dismissing it only ends the review flow's launch.
/// </summary>
public sealed class StandInRatingPrompt
{
    private readonly Action _dismissed;

    internal StandInRatingPrompt(Action dismissed)
    {
        _dismissed = dismissed;
    }

    /// <summary>The stars chosen, 1 to 5, or 0 for "not now"; 0 until dismissed.</summary>
    public int Stars { get; private set; }

    public bool IsDismissed { get; private set; }

    /// <summary>The player leaves the prompt with <paramref name="stars"/> (0: not now); only the first call counts.</summary>
    public void Dismiss(int stars)
    {
        if (IsDismissed) return;
        IsDismissed = true;
        Stars = Math.Clamp(stars, 0, 5);
        _dismissed();
    }
}
