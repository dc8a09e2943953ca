namespace Nokuru.Desktop;

/// <summary>How well the game plays itself under <c>--autoplay</c>.</summary>
public enum AutoplaySkill
{
    /// <summary>Drops each item on its spot.</summary>
    Careful,

    /// <summary>Misses now and then, so that the gauge and hearts fall as well as rise.</summary>
    Careless,
}
