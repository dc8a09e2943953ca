using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;
using Nokuru.Host.Randomness;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Host.Headless;

/// <summary>
/// What a headless engine is made of. The host supplies the clock and the input (or takes the ones given here);
/// the other services are the test's doubles.
/// </summary>
public sealed class HeadlessHostOptions
{
    public SteppedClock Clock { get; init; } = new();
    public ScriptedInput Input { get; init; } = new();
    public required ILog Log { get; init; }
    public required IRandomGenerator Random { get; init; }
    public required ISettingsStore Settings { get; init; }
    public required IFileSystem Files { get; init; }
    public required PlatformServices Platform { get; init; }

    /// <summary>The authored data folder; by default the "data" folder beside the running assembly.</summary>
    public string DataRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");
}
