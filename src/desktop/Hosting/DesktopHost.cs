using Nokuru.Desktop.Platform;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Host;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Platform;
using Nokuru.Host.Randomness;
using Nokuru.Host.Storage;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// The engine as the desktop runs it, in the window or headless: the same <see cref="Engine"/> the tests run, with
/// the machine's services. The log goes to "nokuru.log" in the data folder (the system's, or --data-dir), every line,
/// and to the console, errors only unless --verbose (see <see cref="ConsoleFilter"/>); the settings are
/// "settings.json" in the settings folder (see <see cref="SettingsFolder"/>); the random generator is seeded with
/// --seed when given; the clipboard is SDL's; adverts and the store's review are the host's stand-ins, set by the
/// settings "nokuru_advert_stand_in" and "nokuru_review_stand_in". A folder that cannot be used is an error line and
/// the game goes on (the log on the console only, the settings in memory). The engine is the thread's current one from construction until
/// <see cref="Dispose"/>.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly FileLog? _fileLog;
    private readonly DesktopNetworkReachability _network;
    private readonly IDisposable _current;

    /// <summary>
    /// Error lines of normal play, which the console holds back unless --verbose: a first start has no save file yet.
    /// </summary>
    public static readonly IReadOnlyList<string> ExpectedErrorLines = ["file doesn't exist."];

    /// <param name="console">The terminal, behind the console's filter; the process's console unless a test gives one.</param>
    public DesktopHost(DesktopOptions options, DesktopDevices devices, HostEnvironment? environment = null,
        ILog? console = null, string? dataRoot = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(devices);
        var machine = environment ?? HostEnvironment.Current;
        console = new ConsoleFilter(console ?? new ConsoleLog(), options.Verbose, ExpectedErrorLines);

        // The folder is found before the log file in it, and a folder that has gone took that file along: the
        // folder tells the console.
        var privateFiles = new DesktopPrivateFilesFolder(console, options.DataDir, machine);
        string? dataFolderProblem = null;
        try
        {
            DataFolder = privateFiles.GetCanonicalPath();
            _fileLog = FileLog.InFolder(DataFolder, devices.Clock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            dataFolderProblem = e.Message;
        }
        Log = _fileLog is { IsWriting: true } ? new TeeLog(console, _fileLog) : console;
        if (dataFolderProblem != null)
            Log.Error($"The data folder cannot be used ({dataFolderProblem}); the log goes to the console only.");
        else if (_fileLog is { IsWriting: false })
            Log.Error($"The log file {_fileLog.Path} cannot be written; the log goes to the console only.");

        _seed = options.Seed;
        var files = new LocalFileSystem();
        ISettingsStore settings;
        try
        {
            SettingsFolderPath = SettingsFolder.For(options.DataDir, machine);
            settings = new JsonFileSettingsStore(SettingsFolderPath, files, Log);
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"{e.Message} The settings last until the game closes.");
            settings = new MemorySettingsStore();
        }

        _network = new DesktopNetworkReachability();
        var platform = new PlatformServices
        {
            UrlOpener = new DesktopUrlOpener(Log, machine),
            Clipboard = new SdlClipboard(Log),
            Network = _network,
            SystemInfo = new SystemInfoProvider(machine),
            PrivateFiles = privateFiles,
        };
        // A desktop has no advert network and no store: the stand-ins take their place.
        platform.AddStandIns(settings, Log);
        Audio = devices.Audio(Log, devices.Clock);
        Engine = new Engine(new EngineServices
        {
            Clock = devices.Clock,
            Input = devices.Input(settings),
            Log = Log,
            Random = new RandomGenerator(options.Seed ?? Environment.TickCount),
            Settings = settings,
            Files = files,
            Platform = platform,
            Audio = Audio,
            DataRoot = dataRoot ?? ShippedDataRoot,
        });
        _current = Engine.MakeCurrent();
        Log.Info($"Nokuru {platform.SystemInfo.AppVersion} on {platform.SystemInfo.OperatingSystem}; "
            + $"data in {DataFolder ?? "(none)"}, settings in {SettingsFolderPath ?? "(memory)"}");
    }

    /// <summary>The game's data as it ships, beside the executable: the data root unless a test gives another.</summary>
    public static string ShippedDataRoot => Path.Combine(AppContext.BaseDirectory, "data");

    public Engine Engine { get; }

    public ILog Log { get; }

    public IAudioDevice Audio { get; }

    /// <summary>The data folder (progress file, log), or null when it could not be made.</summary>
    public string? DataFolder { get; }

    /// <summary>The folder of the settings file, or null when the settings live in memory.</summary>
    public string? SettingsFolderPath { get; }

    /// <summary>The player's --seed, which the game's start-up keeps instead of its wall-clock seed.</summary>
    private readonly int? _seed;

    /// <summary>The start of the one line that refuses a start.</summary>
    public const string CannotStart = "Nokuru cannot start: ";

    /// <summary>
    /// Whether the game's data holds what the start needs (<see cref="StartupFiles"/>), as <paramref name="checking"/>
    /// (begun earlier on the same data) found or else looked now; if not, one error line naming the file. Asked
    /// before the first scene.
    /// </summary>
    public bool CanStart(Task<string?>? checking = null)
    {
        var found = checking is null ? StartupFiles.problem(Engine.Services) : checking.GetAwaiter().GetResult();
        if (found is not { } problem) return true;
        Log.Error(CannotStart + problem);
        return false;
    }

    /// <summary>
    /// Starts the game (before the first frame): at the loading screen, or at <paramref name="type"/> the way the
    /// game's start-up reaches it; for a screenshot that scene is built at once.
    /// </summary>
    public void StartScene(SceneType? type, bool isScreenshot = false)
    {
        Main.start(Engine, type, isScreenshot, _seed);
        Log.Info($"Scene {Engine.ActiveScene.Name} started");
    }

    /// <summary>One frame: the sound device lets go of ended voices, then the engine runs its frame. Nothing escapes.</summary>
    public void RunFrame()
    {
        try
        {
            Audio.Update();
            Engine.RunFrame();
        }
        catch (Exception e)
        {
            Log.Error($"Frame {Engine.FrameCount} failed: {e}");
        }
    }

    /// <summary>Quits: after a failed save, the progress gets one last try while the engine and the log are still there.</summary>
    public void Dispose()
    {
        UserDataUtils.saveOnQuit();
        _current.Dispose();
        _network.Dispose();
        (Audio as IDisposable)?.Dispose();
        _fileLog?.Dispose();
    }
}
