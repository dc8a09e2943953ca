namespace Nokuru.Host.Platform;

/// <summary>The desktop systems the game runs on; each keeps its data and opens addresses its own way.</summary>
public enum OsFamily
{
    Linux = 0,
    Windows = 1,
    MacOS = 2,
}
