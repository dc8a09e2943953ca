using System.Numerics;
using System.Runtime.CompilerServices;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Host;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Headless;
using Nokuru.Host.Platform;
using Nokuru.Host.Randomness;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Time;
using HostScene = Nokuru.Host.Scene.Scene;

namespace Nokuru.Tests.Game;

/// <summary>
/// The game on a headless engine, for its tests: the shipped data, a captured log, a stepped clock, recording doubles
/// of the platform and the sound device (see <see cref="GameFixtureOptions"/>). It builds any scene by type, steps
/// frames, and drives the mouse onto scene objects and UI elements by reference (see <see cref="ScreenTarget"/>), one
/// frame per pointer action. The engine is current on the test's thread until the fixture is disposed.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    /// <summary>Frames of 1/8 s, which sum exactly in floats.</summary>
    public const float EighthSecond = 0.125f;

    /// <summary>The cap of <see cref="StepUntil"/> when none is given.</summary>
    public const int DefaultFrameCap = 600;

    /// <summary>How long <see cref="Await"/> waits for work on other threads before the test fails.</summary>
    public static readonly TimeSpan ThreadTimeout = TimeSpan.FromSeconds(30);

    private readonly GameFixtureOptions _options;
    private readonly bool _ownsFolder;
    private readonly List<string> _scenes = new();

    public GameFixture() : this(new GameFixtureOptions())
    {
    }

    public GameFixture(GameFixtureOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options = options;
        Files = options.Files ?? new LocalFileSystem();
        var memory = Files as MemoryFileSystem;
        _ownsFolder = options.PrivateFolder is null && memory is null;
        PrivateFolder = options.PrivateFolder ?? (memory != null ? "/private" : Directory.CreateTempSubdirectory("nokuru-test-").FullName);
        if (memory != null) CopyShippedData(memory, "progress/UserData.json");
        Clock = new SteppedClock { FrameLength = options.Frame };
        Device = new NullAudioDevice(Clock, options.RecordSound);
        Settings = new MemorySettingsStore(options.SavedSettings);
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Clock = Clock,
            Log = Log,
            Random = options.Random ?? new RandomGenerator(1),
            Settings = Settings,
            Files = Files,
            Audio = Device,
            Platform = HeadlessHostOptions.TestPlatform(PrivateFolder),
            DataRoot = DataRoot,
        });
        Engine.Screen.SetSize(options.ScreenWidth, options.ScreenHeight);
        if (options.MainCamera) Camera = AddMainCamera();
        if (options.Started) Host.Step();
    }

    /// <summary>The shipped data folder beside the tests.</summary>
    public static string DataRoot => Path.Combine(AppContext.BaseDirectory, "data");

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public SteppedClock Clock { get; }
    public ScriptedInput Input => Host.Input;
    public CapturingLog Log { get; } = new();
    public IFileSystem Files { get; }
    public MemorySettingsStore Settings { get; }

    /// <summary>The silent sound device; <see cref="NullAudioDevice.Played"/> holds what the game played.</summary>
    public NullAudioDevice Device { get; }

    /// <summary>The main camera made by <see cref="GameFixtureOptions.MainCamera"/>, or null.</summary>
    public Camera? Camera { get; }

    public string PrivateFolder { get; }
    public string SaveFilePath => PrivateFolder + "/userData.json";

    /// <summary>
    /// The game started once more on the same files and private folder, with the same options: a new engine, so the
    /// record is read again from what this one saved. It is current until disposed, and leaves the folder to this one.
    /// </summary>
    public GameFixture Restart() => new(_options with { PrivateFolder = PrivateFolder });

    public RecordingUrlOpener UrlOpener => (RecordingUrlOpener)Engine.Services.Platform.UrlOpener;
    public RecordingClipboard Clipboard => (RecordingClipboard)Engine.Services.Platform.Clipboard;
    public FixedNetworkReachability Network => (FixedNetworkReachability)Engine.Services.Platform.Network;
    public FixedSystemInfo SystemInfo => (FixedSystemInfo)Engine.Services.Platform.SystemInfo;

    /// <summary>The effects played so far (starts that do not loop), by clip name.</summary>
    public IReadOnlyList<string> Effects => Device.Played.Where(p => !p.Loop).Select(p => p.Clip.Name).ToList();

    // ---- scenes

    public HostScene ActiveScene => Engine.ActiveScene;

    /// <summary>
    /// Every scene that ran, in order, each once per visit: looked at when the test activates one through the fixture
    /// and before and after every frame the fixture steps.
    /// </summary>
    public IReadOnlyList<string> Scenes => _scenes;

    /// <summary>Builds the scene of <paramref name="type"/> as the game registers it and makes it the running one.</summary>
    public HostScene Show(SceneType type) => Activate(SceneRegistry.Game.Build(Engine, type));

    /// <summary>Makes a scene built by hand (from <see cref="Nokuru.Host.Engine.CreateScene"/>) the running one.</summary>
    public HostScene Activate(HostScene scene)
    {
        Engine.ActivateScene(scene);
        NoteScene();
        return scene;
    }

    /// <summary>
    /// Shows <paramref name="stage"/> as the game enters it: the record at the stage's place in the progress with
    /// <paramref name="heartN"/> hearts held, then its scene built and running, no frame of it run yet. The log starts
    /// afresh there, without the start-up's note that a new player has no save file yet.
    /// </summary>
    public HostScene EnterStage(SceneType stage, int heartN = 0)
    {
        var record = UserData.instance;
        if (!record.setProgressScene(stage)) throw new ArgumentException($"{stage} has no place in the progress.", nameof(stage));
        record._GameState_heartN = heartN;
        var scene = Show(stage);
        Log.Clear();
        return scene;
    }

    /// <summary>The active object of that name in the running scene; the test fails if there is none.</summary>
    public SceneObject Find(string name) => Find(Engine, name);

    internal static SceneObject Find(Engine engine, string name) =>
        engine.ActiveScene.FindObject(name)
        ?? throw new InvalidOperationException($"The scene \"{engine.ActiveScene.Name}\" shows no object \"{name}\".");

    /// <summary>The first active <typeparamref name="T"/> in the running scene; the test fails if there is none.</summary>
    public T Find<T>() where T : class =>
        ActiveScene.FindObjectOfType<T>() ?? throw new InvalidOperationException($"The scene \"{ActiveScene.Name}\" has no active {typeof(T).Name}.");

    public bool IsShown(string name) => ActiveScene.FindObject(name) != null;

    // Where a stage's main camera stands: at (0, 0, −10), half-height 5, marked main.
    private static Camera AddMainCamera()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 5f;
        camera.IsMain = true;
        return camera;
    }

    // ---- time

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) RunFrame();
    }

    /// <summary>Runs one frame of <paramref name="seconds"/>; later frames go back to the chosen length.</summary>
    public void StepFrame(float seconds)
    {
        Clock.SetNextFrameLength(seconds);
        RunFrame();
    }

    /// <summary>
    /// Runs frames until at least <paramref name="seconds"/> of real clock time have passed, and at least one frame.
    /// The clock's very first frame advances no time, so it does not count toward the seconds.
    /// </summary>
    public void StepSeconds(float seconds)
    {
        if (seconds > 0f && Clock.FrameLength <= 0f)
            throw new InvalidOperationException("The clock's frame length is 0, so no time would ever pass.");
        double end = Clock.RealtimeSinceStartup + seconds - 1e-5;
        do RunFrame();
        while (Clock.RealtimeSinceStartup < end);
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, asking it before each frame (so none runs if it holds
    /// already), and gives back how many ran. After <paramref name="maxFrames"/> frames without it the test fails,
    /// naming what it waited for.
    /// </summary>
    public int StepUntil(Func<bool> condition, int maxFrames = DefaultFrameCap,
        [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        ArgumentNullException.ThrowIfNull(condition);
        double start = Clock.RealtimeSinceStartup;
        for (int frames = 0; ; frames++)
        {
            if (condition()) return frames;
            if (frames >= maxFrames)
                Assert.Fail($"Still waiting for {awaited} after {maxFrames} frames ({Clock.RealtimeSinceStartup - start:0.###} s) in the scene \"{ActiveScene.Name}\".");
            RunFrame();
        }
    }

    /// <summary>Waits for work on another thread, at most <see cref="ThreadTimeout"/>; a task that never ends fails the test.</summary>
    public static void Await(Task task, [CallerArgumentExpression(nameof(task))] string awaited = "")
    {
        ArgumentNullException.ThrowIfNull(task);
        Assert.True(task.Wait(ThreadTimeout), $"{awaited} did not finish within {ThreadTimeout.TotalSeconds} s.");
    }

    // ---- the pointer (the mouse's left button), one frame per action

    /// <summary>Where <paramref name="target"/> is on screen now, in pixels with y up.</summary>
    public Vector2 ScreenPoint(ScreenTarget target) => target.On(Engine);

    /// <summary>The pointer moves onto the target.</summary>
    public void MoveTo(ScreenTarget target)
    {
        Input.MouseMove(ScreenPoint(target));
        RunFrame();
    }

    /// <summary>The button goes down on the target.</summary>
    public void Press(ScreenTarget target)
    {
        Input.MouseDown(ScreenPoint(target));
        RunFrame();
    }

    /// <summary>The button goes up on the target.</summary>
    public void Release(ScreenTarget target)
    {
        Input.MouseUp(ScreenPoint(target));
        RunFrame();
    }

    /// <summary>A press and a release on the target, one frame each: a click, if a button is there.</summary>
    public void Click(ScreenTarget target)
    {
        Press(target);
        Release(target);
    }

    /// <summary>
    /// Presses on <paramref name="from"/>, moves in <paramref name="moves"/> even steps of a frame each onto
    /// <paramref name="to"/>, and releases there.
    /// </summary>
    public void Drag(ScreenTarget from, ScreenTarget to, int moves = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(moves, 1);
        var start = ScreenPoint(from);
        Input.MouseDown(start);
        RunFrame();
        var end = ScreenPoint(to);
        for (int i = 1; i <= moves; i++)
        {
            Input.MouseMove(Vector2.Lerp(start, end, (float)i / moves));
            RunFrame();
        }
        Input.MouseUp(end);
        RunFrame();
    }

    /// <summary>The wheel turns <paramref name="notches"/> (positive away from the user) with the pointer on the target.</summary>
    public void Wheel(ScreenTarget target, float notches)
    {
        Input.MouseMove(ScreenPoint(target));
        Input.Scroll(notches);
        RunFrame();
    }

    // ----

    private void RunFrame()
    {
        NoteScene();
        Host.Step();
        NoteScene();
    }

    private void NoteScene()
    {
        var name = ActiveScene.Name;
        if (_scenes.Count == 0 || _scenes[^1] != name) _scenes.Add(name);
    }

    // In-memory files start empty: give them the shipped files the game reads from its data folder.
    private static void CopyShippedData(MemoryFileSystem files, string relativePath) =>
        files.SetBytes(DataRoot + "/" + relativePath, File.ReadAllBytes(Path.Combine(DataRoot, relativePath)));

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder) Directory.Delete(PrivateFolder, recursive: true);
    }
}
