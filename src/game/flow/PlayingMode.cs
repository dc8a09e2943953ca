namespace Nokuru.Game.Flow;

/// <summary>The stage's play modes. Each post mode directly follows its placement mode: the post step advances by one.</summary>
public enum PlayingMode
{
    None = 0,
    Tutorial_ZoomOut = 1,
    Tutorial_ZoomIn = 2,
    Tutorial_Swipe = 3,
    Tutorial_Temporary = 4,
    Tutorial_PostTemporary = 5,
    Tutorial_Production = 6,
    Tutorial_PostProduction = 7,
    Tutorial_End = 8,
    Temporary = 9,
    PostTemporary = 10,
    Production = 11,
    PostProduction = 12,
    GameOver = 13,
    Clear = 14,
}
