using Nokuru.Game.Ui;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Randomness;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Game.Ui;

/// <summary>
/// A headless engine for the sound classes: a recording silent device, settings that a previous run may have left,
/// a generator that hands out chosen values, and 25 tiny clips named after the effects. Current on the test's
/// thread until disposed.
/// </summary>
internal sealed class SoundFixture : IDisposable
{
    public SoundFixture(IReadOnlyDictionary<string, int>? storedSettings = null)
    {
        Settings = new MemorySettingsStore(storedSettings);
        var clock = new SteppedClock();
        Device = new NullAudioDevice(clock);
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Clock = clock,
            Log = Log,
            Random = Random,
            Settings = Settings,
            Audio = Device,
            Files = new LocalFileSystem(),
            DataRoot = TestGame.DataRoot,
        });
    }

    public HeadlessHost Host { get; }
    public CapturingLog Log { get; } = new();
    public MemorySettingsStore Settings { get; }
    public ChosenRandom Random { get; } = new();
    public NullAudioDevice Device { get; }

    public static AudioClip[] Effects { get; } = Enum.GetValues<AudioClipType>()
        .Select(type => new AudioClip(type.ToString(), new short[441], channels: 1)).ToArray();

    public static AudioClip Track { get; } = new("track", new short[4410], channels: 2, isLooping: true);

    /// <summary>An effect player as a scene has one: an audio source and an <see cref="AudioManager"/> with every clip.</summary>
    public AudioManager AudioManager(string name = "AudioManager", Scene? scene = null)
    {
        var obj = scene == null ? new SceneObject(name) : new SceneObject(name, scene);
        obj.AddComponent<AudioSource>();
        var manager = obj.AddComponent<AudioManager>();
        manager.clips = new List<AudioClip?>(Effects);
        return manager;
    }

    /// <summary>A music object: the source holding the looping track, then the <see cref="BgmManager"/>.</summary>
    public BgmManager Bgm(Scene? scene = null)
    {
        var obj = scene == null ? new SceneObject("Bgm") : new SceneObject("Bgm", scene);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Track;
        source.Loop = true;
        return obj.AddComponent<BgmManager>();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Gives out the values queued in <see cref="Next"/> (0.5 when empty) and counts the draws.</summary>
    internal sealed class ChosenRandom : IRandomGenerator
    {
        public Queue<float> Next { get; } = new();
        public List<(float Min, float Max)> FloatDraws { get; } = new();

        public void InitState(int seed) { }

        public float Range(float min, float max)
        {
            FloatDraws.Add((min, max));
            return Next.Count > 0 ? Next.Dequeue() : 0.5f;
        }

        public int Range(int min, int max) => min;

        public float Value => Range(0f, 1f);
    }
}
