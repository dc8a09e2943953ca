/*
 * Checks what preloading the game's sounds does for two audio devices, one that reports it plays
 * sound and one that does not. Host builds an engine over a private temporary folder, and the
 * tests then look in that folder to see which clips were rendered and kept. Both tests expect the
 * capturing log to stay free of errors, and Dispose deletes the folder with whatever the run left
 * in it.
 */
using Nokuru.Game.Ui;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Game.Ui;

/// <summary>What the game's sounds cost a device that plays and one that does not, and what they leave on the disk.</summary>
public sealed class SoundCacheTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _private = Directory.CreateTempSubdirectory("nokuru-sound-cache-").FullName;
    private readonly CapturingLog _log = new();

    public void Dispose() => Directory.Delete(_private, recursive: true);

    private string CacheFolder => Path.Combine(_private, "cache", "sound");

    /// <summary>
    /// The platform is rooted in the private folder, so cached clips land where CacheFolder points,
    /// while the game data still comes from the shared data root. The host and the silent device
    /// get the same stepped clock, so both run on one time.
    /// </summary>
    private HeadlessHost Host(bool playsSound)
    {
        var clock = new SteppedClock();
        var silent = new NullAudioDevice(clock);
        return new HeadlessHost(new HeadlessHostOptions
        {
            Clock = clock,
            Log = _log,
            Platform = HeadlessHostOptions.TestPlatform(_private),
            Audio = playsSound ? new PlayingDevice(silent) : silent,
            DataRoot = GameFixture.DataRoot,
        });
    }

    [Fact]
    public void ASilentDeviceGetsTheMusicWithoutItBeingMadeAndNothingIsKeptOnTheDisk()
    {
        using var host = Host(playsSound: false);
        var sounds = GameSounds.of(host.Engine);

        Assert.True(sounds.preload(GameSounds.TRACK_TITLE, GameSounds.TRACK_STAGE).Wait(Patience));
        var title = sounds.track(GameSounds.TRACK_TITLE)!;

        Assert.True(title.IsLooping);
        Assert.InRange(title.Length, 30, 60);
        // The track knows its length and that it loops although it carries no samples; that is how
        // a merely described track differs from a rendered one.
        Assert.False(title.HasSamples);
        Assert.False(Directory.Exists(Path.Combine(_private, "cache")));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ForADeviceThatPlaysTheLoadingRendersTheEffectsAndTheMusicOntoTheDiskWithoutHoldingTheMusic()
    {
        using var host = Host(playsSound: true);
        var sounds = GameSounds.of(host.Engine);

        Assert.True(sounds.preload(GameSounds.TRACK_TITLE).Wait(Patience));

        var title = sounds.track(GameSounds.TRACK_TITLE)!;
        Assert.False(title.HasSamples);
        // A separate cache object is opened on the folder, so the answers come from what is on the
        // disk and not from anything the engine still holds in memory.
        var kept = new ClipCache(CacheFolder);
        Assert.True(kept.Holds(RenderedSounds.MusicKind, "title", AudioTestLibrary.Value.TrackKey("title")));
        Assert.All(Enum.GetValues<AudioClipType>(), type =>
            Assert.True(kept.Holds(RenderedSounds.EffectKind, type.ToString(), AudioTestLibrary.Value.EffectKey(type.ToString())), $"{type}"));
        // Only the title was passed to preload, so the stage track must not have been rendered
        // along with it.
        Assert.False(kept.Holds(RenderedSounds.MusicKind, "stage", AudioTestLibrary.Value.TrackKey("stage")));
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// Loaded on first use from the same data root the host is given, so the keys computed here can
    /// match those the engine stored its clips under.
    /// </summary>
    private static readonly Lazy<SoundLibrary> AudioTestLibrary = new(() =>
        SoundLibrary.LoadFolder(Path.Combine(GameFixture.DataRoot, "audio")));

    // A silent device that says it plays, as the desktop's does when a sound device is there.
    private sealed class PlayingDevice(NullAudioDevice silent) : IAudioDevice
    {
        public bool PlaysSound => true;

        public bool Paused
        {
            get => silent.Paused;
            set => silent.Paused = value;
        }

        public IAudioVoice Play(AudioClip clip, bool loop, float volume, float pitch) => silent.Play(clip, loop, volume, pitch);

        public void Update() => silent.Update();
    }
}
