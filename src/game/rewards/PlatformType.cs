namespace Nokuru.Game.Rewards;

/// <summary>The platforms a build of the game can run on.</summary>
public enum PlatformType
{
    unidentified = 0,
    Editor = 1,
    PC = 2,
    iOS = 3,
    Android = 4,
    WebGL = 5,
    tvOS = 6,
    PS4 = 7,
    XboxOne = 8,
}
