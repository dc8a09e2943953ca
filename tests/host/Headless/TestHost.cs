using Nokuru.Host.Headless;
using Nokuru.Host.Platform;
using Nokuru.Host.Randomness;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Host.Headless;

/// <summary>A headless host with small in-memory doubles for the services these engine tests do not look at.</summary>
internal static class TestHost
{
    public static HeadlessHost Create(out RecordingLog log, SteppedClock? clock = null)
    {
        log = new RecordingLog();
        return new HeadlessHost(new HeadlessHostOptions
        {
            Clock = clock ?? new SteppedClock(),
            Log = log,
            Random = new SeededRandom(),
            Settings = new MemorySettings(),
            Files = new MemoryFileSystem(),
            Platform = new PlatformServices
            {
                UrlOpener = new NoUrls(),
                Clipboard = new NoClipboard(),
                Network = new Offline(),
                SystemInfo = new FixedSystem(),
                PrivateFiles = new TempFolder(),
            },
        });
    }

    private sealed class SeededRandom : IRandomGenerator
    {
        private Random _random = new(1);
        public void InitState(int seed) => _random = new Random(seed);
        public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
        public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
        public float Value => (float)_random.NextDouble();
    }

    private sealed class MemorySettings : ISettingsStore
    {
        private readonly Dictionary<string, int> _values = new();
        public int GetInt(string key, int defaultValue) => _values.GetValueOrDefault(key, defaultValue);
        public void SetInt(string key, int value) => _values[key] = value;
        public bool HasKey(string key) => _values.ContainsKey(key);
        public void DeleteKey(string key) => _values.Remove(key);
        public void Save() { }
    }

    private sealed class NoUrls : IUrlOpener
    {
        public bool OpenUrl(string url) => false;
    }

    private sealed class NoClipboard : IClipboard
    {
        public void SetText(string text) { }
    }

    private sealed class Offline : INetworkReachability
    {
        public NetworkReachability Reachability => NetworkReachability.NotReachable;
    }

    private sealed class FixedSystem : ISystemInfo
    {
        public string DeviceModel => "Test";
        public string OperatingSystem => "Test";
        public string AppVersion => "0.0";
        public string SystemLanguage => "English";
        public string Platform => "LinuxPlayer";
    }

    private sealed class TempFolder : IPrivateFilesFolder
    {
        public string GetCanonicalPath() => Path.GetTempPath();
    }
}
