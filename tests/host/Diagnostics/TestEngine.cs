/*
 * Builds an Engine whose services are fakes or in-memory stores, so a test can observe one service
 * while the others stay constant. Create only constructs the engine; a test whose code looks up
 * the current engine must also call MakeCurrent and dispose the scope it returns.
 */
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Input;
using Nokuru.Host.Platform;
using Nokuru.Host.Randomness;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Host.Diagnostics;

/// <summary>An engine with in-memory services, for tests of the services that reach the current engine.</summary>
internal static class TestEngine
{
    /// <summary>
    /// The log is the caller's, so the caller can inspect it afterwards. Passing a file system lets
    /// a test prepare or examine its contents; with null the engine gets a new one of its own. The
    /// random seed is fixed to keep runs repeatable.
    /// </summary>
    public static Engine Create(ILog log, IFileSystem? files = null, string dataRoot = "/data") =>
        new(new EngineServices
        {
            Clock = new StillClock(),
            Input = new NoInput(),
            Log = log,
            Random = new RandomGenerator(1),
            Settings = new MemorySettingsStore(),
            Files = files ?? new MemoryFileSystem(),
            Platform = new PlatformServices
            {
                UrlOpener = new RecordingUrlOpener(),
                Clipboard = new RecordingClipboard(),
                Network = new FixedNetworkReachability(),
                SystemInfo = new FixedSystemInfo(),
                PrivateFiles = new FixedPrivateFilesFolder("/private"),
            },
            DataRoot = dataRoot,
        });

    private sealed class NoInput : IInputSource
    {
        public void Sample(InputState state) => state.BeginSample();
    }

    /// <summary>
    /// Time stands still here: both deltas stay 0 whatever TimeScale is set to, so nothing that
    /// waits for time to pass will finish on this clock.
    /// </summary>
    private sealed class StillClock : IClock
    {
        public void BeginFrame()
        {
        }

        public float DeltaTime => 0f;
        public float UnscaledDeltaTime => 0f;
        public float TimeScale { get; set; } = 1f;
        public double Time => 0d;
        public double RealtimeSinceStartup => 0d;
        public DateTime WallNow => new(2024, 1, 1);
    }
}
