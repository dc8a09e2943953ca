namespace Nokuru.Host.Time;

/// <summary>
/// The one source of time for the engine and the game. The engine calls <see cref="BeginFrame"/> once at the very
/// start of every frame; every other member is read-only for the rest of that frame.
/// </summary>
public interface IClock
{
    /// <summary>Latches the deltas of the frame that starts now. Called by the engine only.</summary>
    void BeginFrame();

    /// <summary>Scaled seconds between the previous frame and this one (0 in the first frame).</summary>
    float DeltaTime { get; }

    /// <summary>Unscaled seconds between the previous frame and this one.</summary>
    float UnscaledDeltaTime { get; }

    /// <summary>Multiplier from real to scaled time; 1 by default.</summary>
    float TimeScale { get; set; }

    /// <summary>Scaled seconds since the engine started, as of this frame.</summary>
    double Time { get; }

    /// <summary>Real seconds since the engine started, as of this frame.</summary>
    double RealtimeSinceStartup { get; }

    /// <summary>Wall-clock time, in UTC. Unlike the others it may move within a frame (the desktop reads the system clock).</summary>
    DateTime WallNow { get; }
}
