/*
 * Checks when an audio source starts, ends and stops its sounds, by stepping a headless host and
 * asking both the source and the silent device behind it. The device records every start and
 * counts what is still playing, so nothing is heard and time moves only through Step. A source has
 * one main clip, which Play restarts, and any number of one-shots that overlap it. Most end times
 * follow from one sum: the clip's six frames divided by the pitch.
 */
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Scene;
using Nokuru.Host.Time;
using Nokuru.Tests.Host.Headless;

namespace Nokuru.Tests.Host.Audio;

public sealed class AudioSourceTests : IDisposable
{
    // A tenth of a second: six frames of 1/60 s at pitch 1.
    private static readonly AudioClip Tenth = new("tenth", new short[4410], channels: 1);
    /// <summary>
    /// A hundredth of a second, shorter than one frame; used where only the start of the sound
    /// matters.
    /// </summary>
    private static readonly AudioClip Pop = new("pop", new short[441], channels: 1);

    private readonly HeadlessHost _host;
    private readonly CapturingLog _log;
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _host = TestHost.Create(out _log);
        _source = new SceneObject("Speaker").AddComponent<AudioSource>();
        _host.Step(); // the first frame advances no time; every test starts the clock at 0 after it
    }

    public void Dispose() => _host.Dispose();

    private NullAudioDevice Device => (NullAudioDevice)_host.Engine.Services.Audio!;

    [Theory]
    [InlineData(1f, 6)]
    [InlineData(2f, 3)]
    [InlineData(0.5f, 12)]
    [InlineData(8f, 3)] // an octave up is as far as a device goes
    public void AClipThatDoesNotLoopPlaysForItsLengthOverItsPitch(float pitch, int framesHeard)
    {
        _source.Clip = Tenth;
        _source.Pitch = pitch;
        _source.Play();

        // Checks both sides of the end: still playing one frame before it and stopped on it, so a
        // clip that ends too early fails as well as one that ends late.
        _host.Step(framesHeard - 1);
        Assert.True(_source.IsPlaying);
        _host.Step();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ALoopPlaysUntilStopped()
    {
        _source.Clip = Tenth;
        _source.Loop = true;
        _source.Play();

        _host.Step(60);
        Assert.True(_source.IsPlaying);

        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, Device.PlayingCount);
    }

    [Fact]
    public void TheDeviceRecordsEachStartAsItWasAskedFor()
    {
        _host.Step(2);
        _source.Clip = Tenth;
        _source.Loop = true;
        _source.Volume = 0.25f;
        _source.Pitch = 1.5f;
        _source.Play();
        _source.PlayOneShot(Pop, volumeScale: 0.5f);

        // Times are counted from the constructor's step, so two more steps give two frames. The
        // frame length is a float widened to double, and the expected value must be built the same
        // way to be equal. A one-shot takes the source's pitch and multiplies the volumes: 0.25 ×
        // 0.5 = 0.125.
        Assert.Equal(
            [
                new NullAudioDevice.Playback(Tenth, true, 0.25f, 1.5f, 2 * (double)(1f / 60f)),
                new NullAudioDevice.Playback(Pop, false, 0.125f, 1.5f, 2 * (double)(1f / 60f)),
            ],
            Device.Played);
    }

    /// <summary>
    /// NaN needs its own case because it compares false with both limits, so a plain pair of
    /// comparisons would let it through.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void VolumeStaysWithinZeroAndOne(float asked, float kept)
    {
        _source.Volume = asked;
        Assert.Equal(kept, _source.Volume);
    }

    [Fact]
    public void PlayingAgainRestartsTheMainClipAndLeavesOneShotsPlaying()
    {
        _source.Clip = Tenth;
        _source.Play();
        _source.PlayOneShot(Tenth);
        _host.Step(4);

        _source.Play();
        _host.Step(3);

        // The first start and the shot ran out after six frames; the restart has three to go.
        Assert.True(_source.IsPlaying);
        Assert.Equal(1, Device.PlayingCount);
        // Ten frames in all, which is six after the restart at frame 4.
        _host.Step(3);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAndStopEndsThemWithTheMainClip()
    {
        _source.Clip = Tenth;
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(Tenth);
        _source.PlayOneShot(Tenth);
        Assert.Equal(3, Device.PlayingCount);

        _source.Stop();

        Assert.Equal(0, Device.PlayingCount);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSoundsAndAnInactiveSourcePlaysNothing()
    {
        _source.Clip = Tenth;
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(Pop);

        _source.SceneObject.SetActive(false);
        Assert.Equal(0, Device.PlayingCount);

        _source.Play();
        _source.PlayOneShot(Pop);
        // The count stays at the two starts made while active; each of the two refused calls logs
        // an error instead.
        Assert.Equal(2, Device.Played.Count);
        Assert.Equal(2, _log.Errors.Count(line => line.Contains("nothing was played")));
    }

    [Fact]
    public void PlayWithoutAClipDoesNothingAndAOneShotWithoutOneIsAnError()
    {
        // A source without a main clip is an ordinary state, so Play stays quiet; a one-shot names
        // its clip in the call, so null there is reported.
        _source.Play();
        _source.PlayOneShot(null);

        Assert.Empty(Device.Played);
        Assert.Contains(_log.Errors, line => line.Contains("PlayOneShot on \"Speaker\" was given no clip"));
    }

    [Fact]
    public void PausedTimeDoesNotCountTowardTheClipsLength()
    {
        _source.Clip = Tenth;
        _source.Play();
        _host.Step(4); // four frames heard, two to go

        Device.Paused = true;
        // Far more than the two frames left, so the clip would have ended if paused time counted.
        _host.Step(30);
        Assert.True(_source.IsPlaying);

        Device.Paused = false;
        _host.Step(1);
        Assert.True(_source.IsPlaying);
        _host.Step(1);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ANewPitchChangesOnlyWhatIsLeft()
    {
        _source.Clip = Tenth;
        _source.Play();
        _host.Step(2); // a third heard at pitch 1

        _source.Pitch = 2f; // the other two thirds take two frames
        _host.Step(1);
        Assert.True(_source.IsPlaying);
        _host.Step(1);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void WithoutADeviceTheSourceStillKeepsTime()
    {
        var services = _host.Engine.Services;
        // A second engine with no Audio service, borrowing the host's other services. It gets its
        // own clock and input, and from here on only its frames are run.
        var engine = new Nokuru.Host.Engine(new Nokuru.Host.EngineServices
        {
            Clock = new SteppedClock(),
            Input = new ScriptedInput(),
            Log = _log,
            Random = services.Random,
            Settings = services.Settings,
            Files = services.Files,
            Platform = services.Platform,
            DataRoot = services.DataRoot,
        });
        // The object is placed in the new engine's scene, so that engine's frames drive the
        // source.
        var source = new SceneObject("Speaker", engine.ActiveScene).AddComponent<AudioSource>();
        source.Clip = Tenth;
        // The frame that advances no time is spent before Play, so the six frames after it cover
        // the clip's tenth of a second exactly.
        engine.RunFrame();

        source.Play();
        engine.RunFrame();
        Assert.True(source.IsPlaying);
        for (int i = 0; i < 5; i++) engine.RunFrame();
        Assert.False(source.IsPlaying);
    }
}
