using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;
using Nokuru.Host.Randomness;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Host.Headless;

/// <summary>
/// What a headless engine is made of. Every service has a default double: a captured log, a seeded generator,
/// in-memory settings and files, and platform doubles whose private files folder is "/private" in the in-memory
/// files. Give real ones (a folder on disk, the machine's services) where a test or a headless run needs them.
/// </summary>
public sealed class HeadlessHostOptions
{
    public SteppedClock Clock { get; init; } = new();
    public ScriptedInput Input { get; init; } = new();
    public ILog Log { get; init; } = new CapturingLog();
    public IRandomGenerator Random { get; init; } = new RandomGenerator(1);
    public ISettingsStore Settings { get; init; } = new MemorySettingsStore();
    public IFileSystem Files { get; init; } = new MemoryFileSystem();
    /// <summary>The machine's services; without advert and review services of their own, the host adds the stand-ins, on <see cref="Settings"/>.</summary>
    public PlatformServices Platform { get; init; } = TestPlatform("/private");

    /// <summary>The sound output; by default a silent <see cref="NullAudioDevice"/> on the clock that records every start.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>Recording and fixed doubles of the platform's services, with the given private files folder.</summary>
    public static PlatformServices TestPlatform(string privateFolder) => new()
    {
        UrlOpener = new RecordingUrlOpener(),
        Clipboard = new RecordingClipboard(),
        Network = new FixedNetworkReachability(),
        SystemInfo = new FixedSystemInfo(),
        PrivateFiles = new FixedPrivateFilesFolder(privateFolder),
    };

    /// <summary>The authored data folder; by default the "data" folder beside the running assembly.</summary>
    public string DataRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");
}
