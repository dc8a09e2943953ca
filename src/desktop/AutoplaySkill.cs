namespace Nokuru.Desktop;

/// <summary>How well the game plays itself under <c>--autoplay</c>.</summary>
public enum AutoplaySkill
{
    /// <summary>Lays each item on its spot or near it, then exactly on its silhouette: every item is placed.</summary>
    Careful,

    /// <summary>Lands beside the spot about every other item, so that the gauge and hearts fall as well as rise.</summary>
    Careless,
}
