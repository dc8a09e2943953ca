namespace Nokuru.Game.Monkey;

/// <summary>How a random run ended.</summary>
public enum MonkeyEnd
{
    /// <summary>Its simulated time ran out with nothing wrong: exit code 0.</summary>
    TimeUp = 0,

    /// <summary>The game stood still (see <see cref="SoftLockDetector"/>): exit code 1.</summary>
    SoftLock = 1,

    /// <summary>An exception escaped a frame: exit code 1.</summary>
    Exception = 2,
}
