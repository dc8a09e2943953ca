/*
 * Tests when a sound is read from the disk and when it is rendered. Each call to Start builds a
 * new RenderedSounds over the same temporary folder, so calling it twice in a test plays the part
 * of two program runs. KeepInstead plants samples of 1234, so hearing 1234 proves the file was
 * used. xUnit makes a new instance for each test, so the folder and log are private to it, while
 * the library is shared.
 */
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Tests.Host.Audio;

/// <summary>Sounds made once and kept on the disk: what a later start finds is read back, what it cannot trust is made anew.</summary>
public sealed class RenderedSoundsTests : IDisposable
{
    /// <summary>
    /// An upper bound for background work: Wait returns false when it runs out, so a hang fails the
    /// test instead of stalling the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // A ping and a one-bar tune of two seconds: quick to render.
    private static readonly SoundLibrary Library = SoundLibrary.Parse(
        """{ "effects": { "ping": { "layers": [ { "wave": "sine", "notes": ["C5"], "duration": 0.1 } ] } } }""",
        [new("tune.json", """
            { "tempo": 120, "instruments": { "box": { "wave": "sine" } },
              "patterns": { "a": ["C4:2 E4:2"] }, "tracks": [ { "instrument": "box", "play": ["a"] } ] }
            """)]);

    private readonly string _folder = Directory.CreateTempSubdirectory("nokuru-rendered-").FullName;
    private readonly CapturingLog _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A new cache object at each use, so that the disk is what links one use to the next. The
    /// "sound" folder is not made here, and two tests rely on that.
    /// </summary>
    private ClipCache Cache => new(Path.Combine(_folder, "sound"));

    private RenderedSounds Start() => new(Library, Cache, _log);

    // A sound kept under its true key whose samples no render would give: reading it back is the only way to hear it.
    private void KeepInstead(string kind, string name, string key, int frames, bool looping)
    {
        var marked = new short[frames * 2];
        Array.Fill(marked, (short)1234);
        Assert.Null(Cache.TryWrite(kind, new AudioClip(name, marked, channels: 2, isLooping: looping), key));
    }

    [Fact]
    public void AnEffectRenderedOnceIsReadBackByTheNextStart()
    {
        var first = Start().Effects(["ping"]).Single();
        Assert.Equal(Library.RenderEffect("ping").Samples.ToArray(), first.Samples.ToArray());
        Assert.True(Cache.Holds(RenderedSounds.EffectKind, "ping", Library.EffectKey("ping")));

        KeepInstead(RenderedSounds.EffectKind, "ping", Library.EffectKey("ping"), first.FrameCount, looping: false);
        var second = Start().Effects(["ping"]).Single();

        Assert.All(second.Samples.ToArray(), s => Assert.Equal(1234, s));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void AMusicTrackIsMadeOnlyWhenItsSamplesAreAskedFor()
    {
        var sounds = Start();
        var tune = sounds.Track("tune");

        Assert.Same(tune, sounds.Track("tune"));
        Assert.Equal((2.0, true, false), (tune.Length, tune.IsLooping, tune.HasSamples));
        // Must come before Samples is read, since that read makes the samples and stores them.
        Assert.False(Directory.Exists(Cache.Folder));

        Assert.Equal(Library.RenderTrack("tune").Samples.ToArray(), tune.Samples.ToArray());
        Assert.True(Cache.Holds(RenderedSounds.MusicKind, "tune", Library.TrackKey("tune")));
    }

    [Fact]
    public void TracksStoredAheadAreOnTheDiskNotInMemoryAndTheirClipReadsThemFromThere()
    {
        var sounds = Start();
        Assert.True(sounds.StoreAhead(["tune"]).Wait(Patience));
        var tune = sounds.Track("tune");
        Assert.False(tune.HasSamples);
        Assert.True(Cache.Holds(RenderedSounds.MusicKind, "tune", Library.TrackKey("tune")));

        // The clip was handed out before this overwrite and yet gives 1234 below, so it reads the
        // file only when its samples are asked for. The second StoreAhead must leave a file with
        // the right key alone, or the marks would be gone.
        KeepInstead(RenderedSounds.MusicKind, "tune", Library.TrackKey("tune"), tune.FrameCount, looping: true);
        Assert.True(Start().StoreAhead(["tune"]).Wait(Patience));

        Assert.All(tune.Samples.ToArray(), s => Assert.Equal(1234, s));
    }

    [Fact]
    public void ADamagedFileIsRenderedAgainAndReplacedWithOneLineInTheLog()
    {
        Start().Effects(["ping"]);
        string path = Cache.PathOf(RenderedSounds.EffectKind, "ping");
        var bytes = File.ReadAllBytes(path);
        // Flipping bits keeps the file's length and changes the byte whatever it held.
        bytes[10] ^= 0x7F;
        File.WriteAllBytes(path, bytes);

        var again = Start().Effects(["ping"]).Single();

        Assert.Equal(Library.RenderEffect("ping").Samples.ToArray(), again.Samples.ToArray());
        Assert.NotNull(Cache.TryRead(RenderedSounds.EffectKind, "ping", Library.EffectKey("ping"), out _));
        Assert.Single(_log.Infos, line => line.Contains("\"ping\"") && line.Contains("damaged"));
    }

    [Fact]
    public void WhereTheDiskTakesNothingTheTrackIsRenderedOnceAndKeptInMemoryWithOneError()
    {
        File.WriteAllText(Path.Combine(_folder, "sound"), "a file where the folder should be");
        var sounds = Start();
        var tune = sounds.Track("tune");

        Assert.True(sounds.StoreAhead(["tune"]).Wait(Patience));
        sounds.Effects(["ping"]);
        var made = tune.Pcm;
        tune.ReleaseSamples();

        // Compares by reference: with no file to read back from, ReleaseSamples must keep the
        // array, and equal samples rendered anew would not pass.
        Assert.Same(made.Array, tune.Pcm.Array);
        // Neither the track nor the ping could be stored, yet the failure is logged once.
        Assert.Single(_log.Errors, line => line.Contains("cannot be kept"));
    }
}
