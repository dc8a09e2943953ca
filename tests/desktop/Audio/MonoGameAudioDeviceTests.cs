/*
 * Runs the desktop audio device against fake sounds, so no sound hardware is needed. The device
 * gets a factory that records each sound it makes in _made, and each fake sound records its
 * voices. Tests play clips, change a voice's state or let a clip's samples arrive, then call
 * Update, which is where the device notices both. What it did is then read from _made, HeldClips
 * and the log.
 */
using Microsoft.Xna.Framework.Audio;
using Nokuru.Desktop.Audio;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Time;

namespace Nokuru.Tests.Desktop.Audio;

/// <summary>The desktop device over a recording sound library: what it hands over, when, and when it lets go.</summary>
public sealed class MonoGameAudioDeviceTests
{
    /// <summary>
    /// Bounds the waits, so a broken test fails instead of hanging.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly CapturingLog _log = new();
    private readonly List<FakeSound> _made = new();
    private readonly MonoGameAudioDevice _device;

    public MonoGameAudioDeviceTests()
    {
        // The probe's start action does nothing, so audio counts as available.
        _device = new MonoGameAudioDevice(new AudioProbe(() => { }, _log), new SteppedClock(), _log, part =>
        {
            var sound = new FakeSound(part);
            _made.Add(sound);
            return sound;
        });
    }

    [Fact]
    public void MusicStillBeingMadeStartsOnceItIsThereAndTheClipLetsItsOwnCopyGo()
    {
        using var gate = new ManualResetEventSlim();
        var music = AudioClip.OnDemand("music", 1, 4, () =>
        {
            gate.Wait(Patience);
            return Frames(1, 2, 3, 4);
        }, isLooping: true);

        var voice = _device.Play(music, loop: true, volume: 0.5f, pitch: 1f);
        _device.Update();
        // The voice counts as playing while the samples are still being made, though no sound
        // exists yet.
        Assert.True(voice.IsPlaying);
        Assert.Empty(_made);

        gate.Set();
        // Waiting for the load first makes sure that the next Update finds the samples there.
        Assert.True(music.LoadSamplesAsync().Wait(Patience));
        _device.Update();

        var sound = Assert.Single(_made);
        Assert.Equal([1, 2, 3, 4], sound.Samples);
        var playing = Assert.Single(sound.Voices);
        Assert.Equal((SoundState.Playing, true, 0.5f), (playing.State, playing.Looped, playing.Volume));
        // Once the sound library has its copy, the clip's own is let go, so the music is not held
        // twice.
        Assert.False(music.HasSamples);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void TheMusicsCopyIsFreedWhenItsLastVoiceEndsWhileEffectsStayForTheNextPlay()
    {
        var music = new AudioClip("music", [1, 2, 3, 4], channels: 1, isLooping: true);
        var effect = new AudioClip("click", [5, 6], channels: 1);
        var first = _device.Play(music, loop: true, 1f, 1f);
        var second = _device.Play(music, loop: true, 1f, 1f);
        _device.Play(effect, loop: false, 1f, 1f);
        // Both music voices share the first sound made, so index 1 is the effect. Its voice has
        // run out, yet the effect must stay held.
        _made[1].Voices[0].Finish();

        first.Stop();
        _device.Update();
        // One music voice is still playing, so its clip must stay; by name, click comes before
        // music.
        Assert.Equal([effect, music], _device.HeldClips.OrderBy(c => c.Name));

        second.Stop();
        _device.Update();
        Assert.Equal([effect], _device.HeldClips);
        Assert.True(_made[0].Disposed);
        Assert.False(_made[1].Disposed);

        _device.Play(effect, loop: false, 1f, 1f);
        // Still two sounds: the effect plays again from the one already made.
        Assert.Equal(2, _made.Count);
    }

    [Fact]
    public void ALoopThatStartsLatePlaysItsOpeningOnceThenRepeatsFromTheLoopsOwnFirstFrame()
    {
        // The clip's samples sit behind other bytes of their array, as a sound library reading from offset 0 would
        // mistake them for the clip's start.
        var pcm = new ArraySegment<byte>(Bytes(99, 99, 10, 11, 20, 21, 22, 30), 4, 12);
        // The segment skips 4 bytes, the two 99s, and takes 12, which are six samples. The loop
        // runs from frame 2 up to but not including frame 5: 20, 21, 22. The opening is 10, 11,
        // and 30 lies past the loop.
        var clip = new AudioClip("tune", pcm, channels: 1, isLooping: true, loopStart: 2, loopEnd: 5);

        _device.Play(clip, loop: true, 1f, 1f);
        var opening = _made.Single(s => s.Voices.Count == 1);
        Assert.Equal([10, 11], opening.Samples);
        Assert.False(opening.Voices[0].Looped);

        opening.Voices[0].Finish();
        // The looping voice is created only when Update finds the opening stopped.
        _device.Update();
        var loop = _made.Single(s => s != opening && s.Voices.Count == 1);
        Assert.Equal([20, 21, 22], loop.Samples);
        Assert.True(loop.Voices[0].Looped);
        // A sound of the whole clip is made as well, though by now no voice has been created on
        // it.
        Assert.Contains(_made, s => s.Samples.SequenceEqual(new short[] { 10, 11, 20, 21, 22, 30 }));
    }

    [Fact]
    public void AVoiceWaitingWhileTheWindowIsAwayStartsPausedAndGoesOnWithTheOthers()
    {
        var making = new TaskCompletionSource();
        var music = AudioClip.OnDemand("music", 1, 2, () =>
        {
            making.Task.Wait(Patience);
            return Frames(1, 2);
        }, isLooping: true);
        _device.Play(music, loop: true, 1f, 1f);
        // Paused is set before the samples exist, so there is no platform voice to pause yet; the
        // device must remember it for the voice made later.
        _device.Paused = true;

        making.SetResult();
        Assert.True(music.LoadSamplesAsync().Wait(Patience));
        _device.Update();
        var voice = Assert.Single(Assert.Single(_made).Voices);
        Assert.Equal(SoundState.Paused, voice.State);

        _device.Paused = false;
        Assert.Equal(SoundState.Playing, voice.State);
    }

    [Fact]
    public void AClipThatCannotBeMadeIsOneErrorAndSilenceThatStillKeepsTime()
    {
        var broken = AudioClip.OnDemand("broken", 1, 44100, () => throw new IOException("disk gone"));
        var voice = _device.Play(broken, loop: false, 1f, 1f);
        // Waits until the load has failed, so that Update meets a finished failure.
        Assert.ThrowsAny<Exception>(() => broken.LoadSamplesAsync().Wait(Patience));

        _device.Update();
        // Playing the broken clip again must not log a second error; the voice is silent but
        // counts as playing.
        var again = _device.Play(broken, loop: false, 1f, 1f);
        _device.Update();

        Assert.Single(_log.Errors, line => line.Contains("\"broken\"") && line.Contains("disk gone"));
        Assert.True(voice.IsPlaying && again.IsPlaying, "a second of silence is still playing");
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.Empty(_made);
    }

    /// <summary>
    /// AudioClip turns the samples into bytes, so the tests and the device share one PCM layout.
    /// </summary>
    private static ArraySegment<byte> Frames(params short[] samples) => new AudioClip("pcm", samples, 1).Pcm;

    private static byte[] Bytes(params short[] samples) => Frames(samples).ToArray();

    private sealed class FakeSound(PcmPart part) : IPlatformSound
    {
        /// <summary>
        /// Reads from the start of the buffer, whatever the part was cut from, so a part handed
        /// over without moving its samples to offset 0 shows the wrong values.
        /// </summary>
        public short[] Samples { get; } = new AudioClip("part", new ArraySegment<byte>(part.Buffer, 0, part.Count),
            part.Channels, part.SampleRate).Samples.ToArray();

        public List<FakeVoice> Voices { get; } = new();
        public bool Disposed { get; private set; }

        public IPlatformVoice CreateVoice(bool looped)
        {
            var voice = new FakeVoice(looped);
            Voices.Add(voice);
            return voice;
        }

        public void Dispose() => Disposed = true;
    }

    private sealed class FakeVoice(bool looped) : IPlatformVoice
    {
        public bool Looped { get; } = looped;
        public SoundState State { get; private set; } = SoundState.Stopped;
        public float Volume { get; set; }
        public float Pitch { get; set; }

        public void Play() => State = SoundState.Playing;
        public void Pause() => State = SoundState.Paused;
        public void Resume() => State = SoundState.Playing;
        public void Stop() => State = SoundState.Stopped;
        /// <summary>
        /// Stands for a sound that ran out by itself: only State changes, and the device learns of
        /// it at its next Update.
        /// </summary>
        public void Finish() => State = SoundState.Stopped;
        public void Dispose() { }
    }
}
