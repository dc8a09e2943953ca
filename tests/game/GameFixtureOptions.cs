using Nokuru.Host.Randomness;
using Nokuru.Host.Storage;

namespace Nokuru.Tests.Game;

/// <summary>
/// What a <see cref="GameFixture"/> is made of. Every choice has the default most of the game's tests want: frames of
/// 1/60 s, a 1920 × 1080 screen, the machine's files with a private folder of the fixture's own, settings nobody has
/// saved yet, a seeded generator and a silent device that records every start; nothing stepped yet.
/// </summary>
internal sealed record GameFixtureOptions
{
    /// <summary>Frames of 1/8 s (they sum exactly in floats), the first of them already run.</summary>
    public static GameFixtureOptions EighthFrames => new() { Frame = GameFixture.EighthSecond, Started = true };

    /// <summary>
    /// A stage's parts built on their own: frames of 1/8 s, the first already run, and the main camera where a stage
    /// has it (108 pixels a unit on the 1080 lines, the screen spanning x −8.89 to 8.89 and y −5 to 5).
    /// </summary>
    public static GameFixtureOptions StageParts => EighthFrames with { MainCamera = true };

    /// <summary>
    /// A stage played through, as the autoplay plays it: frames of 1/30 s, the first already run, and a device that keeps
    /// no starts (a whole stage plays thousands). See <see cref="GameFixture.EnterStage"/>.
    /// </summary>
    public static GameFixtureOptions StagePlay => new() { Frame = 1f / 30f, Started = true, RecordSound = false };

    /// <summary>The length of every frame after the first, in seconds.</summary>
    public float Frame { get; init; } = GameFixture.DefaultFrame;

    public int ScreenWidth { get; init; } = 1920;

    public int ScreenHeight { get; init; } = 1080;

    /// <summary>The files the game reads and writes; in-memory ones get the shipped default progress record.</summary>
    public IFileSystem? Files { get; init; }

    /// <summary>
    /// The private files folder (the save file's); by default "/private" in in-memory files, else a new temporary one,
    /// deleted with the fixture. Two fixtures on the same folder and files are a restart (<see cref="GameFixture.Restart"/>).
    /// </summary>
    public string? PrivateFolder { get; init; }

    /// <summary>Settings as a previous run left them saved (the sound switches).</summary>
    public IReadOnlyDictionary<string, int>? SavedSettings { get; init; }

    public IRandomGenerator? Random { get; init; }

    /// <summary>Whether the silent device keeps every start (off for long runs that never look).</summary>
    public bool RecordSound { get; init; } = true;

    /// <summary>A main camera where a stage has it: at (0, 0, −10) with half-height 5 (on 1080 lines, 108 pixels a unit).</summary>
    public bool MainCamera { get; init; }

    /// <summary>Runs the first frame, which advances no time, before the test begins.</summary>
    public bool Started { get; init; }
}
