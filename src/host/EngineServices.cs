using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Input;
using Nokuru.Host.Platform;
using Nokuru.Host.Randomness;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Host;

/// <summary>Everything an engine takes from its platform. The desktop and the headless host each fill one.</summary>
public sealed class EngineServices
{
    public required IClock Clock { get; init; }
    public required IInputSource Input { get; init; }
    public required ILog Log { get; init; }
    public required IRandomGenerator Random { get; init; }
    public required ISettingsStore Settings { get; init; }
    public required IFileSystem Files { get; init; }
    public required PlatformServices Platform { get; init; }

    /// <summary>The sound output; when null, audio sources keep time on a silent device of their own.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>The folder that holds the game's authored data (stages, records, art, sounds).</summary>
    public required string DataRoot { get; init; }
}
