namespace Nokuru.Game.Stage.Autoplay;

/// <summary>What a self-playing run does when its stage is lost.</summary>
public enum AfterGameOver
{
    /// <summary>The run ends there.</summary>
    Stop,

    /// <summary>Presses continue: the stage comes back with what was placed.</summary>
    Continue,

    /// <summary>Presses restart: the stage comes back empty.</summary>
    Restart,

    /// <summary>Watches the advert to its end: the stage comes back with what was placed.</summary>
    Advert,
}
