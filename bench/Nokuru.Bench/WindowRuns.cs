using System.Diagnostics;
using System.Reflection;
using Microsoft.Xna.Framework;
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;
using Nokuru.Game.Flow;
using Nokuru.Game.Stage.Autoplay;
using Nokuru.Host.Audio;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Input;
using Nokuru.Host.Time;

namespace Nokuru.Bench;

/// <summary>
/// What the window modes share. Each window runs in a child process of this program (MonoGame runs one game per
/// process) that passes its output through; a line "= name value" is a figure for the parent, kept apart and not shown.
/// Window sizes are written "1280x720"; the usual three are the default. A window is sized with VSync and the fixed
/// time step off, so that a frame is as long as its work, and a stage window's engine plays on a data folder of its own.
/// </summary>
public static class WindowRuns
{
    public static readonly string[] DefaultSizes = ["1280x720", "1920x1080", "2560x1440"];

    /// <summary>Runs <c>mode size [more ...]</c> in a child; its lines go to <paramref name="output"/>, its figures come back.</summary>
    public static (int ExitCode, Dictionary<string, double> Figures) Child(TextWriter output, string mode, string size, params string[] more)
    {
        var figures = new Dictionary<string, double>();
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through `dotnet Nokuru.Bench.dll`, the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(size);
        foreach (var arg in more) start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        string? line;
        while ((line = child.StandardOutput.ReadLine()) != null)
        {
            var parts = line.Split(' ');
            if (parts.Length == 3 && parts[0] == "=") figures[parts[1]] = double.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
            else output.WriteLine(line);
        }
        child.WaitForExit();
        return (child.ExitCode, figures);
    }

    /// <summary>A figure line for the parent (see <see cref="Child"/>).</summary>
    public static string Figure(string name, double value) =>
        $"= {name} {value.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}";

    /// <summary>Gives <paramref name="game"/> a window of that size, VSync and the fixed time step off.</summary>
    public static void Size(Microsoft.Xna.Framework.Game game, int width, int height)
    {
        _ = new GraphicsDeviceManager(game)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        game.IsFixedTimeStep = false;
    }

    /// <summary>
    /// The desktop engine on <paramref name="folder"/>, its hands a careful autoplayer's, silent; info lines kept off
    /// the console. With <paramref name="stopAtClear"/> the player lets go of the game once the stage is cleared, so
    /// the cleared stage stays on the screen instead of going on through the result.
    /// </summary>
    public static (DesktopHost Host, StageAutoplayer Player) StageHost(string folder, int width, int height, IClock clock,
        bool stopAtClear = false) =>
        StageHost(folder, width, height, clock, player => stopAtClear ? new UntilClear(player) : new AutoplayInput(player));

    /// <summary>The same, its input made from the autoplayer by <paramref name="hands"/>.</summary>
    public static (DesktopHost Host, StageAutoplayer Player) StageHost(string folder, int width, int height, IClock clock,
        Func<StageAutoplayer, IInputSource> hands)
    {
        var player = new StageAutoplayer(new Nokuru.Host.Headless.ScriptedInput(), careful: true, seed: 7);
        return (AutoplayHost(folder, width, height, clock, hands(player)), player);
    }

    /// <summary>The desktop engine on <paramref name="folder"/> played by <paramref name="hands"/>, silent; info lines kept off the console.</summary>
    public static DesktopHost AutoplayHost(string folder, int width, int height, IClock clock, IInputSource hands)
    {
        var options = new DesktopOptions { DataDir = folder, WindowWidth = width, WindowHeight = height, Seed = 7 };
        return new DesktopHost(options, new DesktopDevices(clock, _ => hands, (_, c) => new NullAudioDevice(c, record: false)),
            console: new ErrorsOnlyLog());
    }

    /// <summary>
    /// Runs frames of the engine, each drawn with every raster uploaded at once, until no raster is on its way (at
    /// most eight rounds): the art is sharp from the next frame on, as for a screenshot.
    /// </summary>
    public static void MakeSharp(DesktopHost host, Nokuru.Desktop.Rendering.WindowArt art, Nokuru.Desktop.Rendering.FrameRecorder recorder)
    {
        for (int round = 0; round < 8; round++)
        {
            host.RunFrame();
            art.Draw(recorder.Schedule, redrawTextures: true, uploadBytes: long.MaxValue);
            if (art.Textures.PendingCount == 0) break;
            art.Textures.WaitForPending(TimeSpan.FromSeconds(60));
        }
    }

    /// <summary>
    /// A child's window: made by <paramref name="make"/> on a data folder of its own, run, and its result written; 1
    /// when it closed before it had one.
    /// </summary>
    public static int RunWindow<T>(TextWriter output, Func<string, T> make) where T : Microsoft.Xna.Framework.Game, IResult
    {
        string folder = Directory.CreateTempSubdirectory("nokuru-bench-").FullName;
        var fallback = DebugLog.Fallback;
        DebugLog.Fallback = new ErrorsOnlyLog(); // lines written while no engine is current stay off the figures too
        try
        {
            using var game = make(folder);
            game.Run();
            output.WriteLine(game.Result ?? $"{typeof(T).Name}: the window closed before the run was done.");
            return game.Result == null ? 1 : 0;
        }
        finally
        {
            DebugLog.Fallback = fallback;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The autoplayer's hand, its player thinking only until the stage is cleared.</summary>
    private sealed class UntilClear(StageAutoplayer player) : IInputSource
    {
        public void Sample(InputState state)
        {
            if (GameStateAccess.playingMode != PlayingMode.Clear) player.think();
            player.hands.Sample(state);
        }
    }

    /// <summary>A window that reports what it measured once it has exited (null when it never got that far).</summary>
    public interface IResult
    {
        string? Result { get; }
    }

    /// <summary>Keeps the console to the figures: a run's info lines still go to its log file.</summary>
    public sealed class ErrorsOnlyLog : ILog
    {
        public void Info(string message) { }
        public void Error(string message) => Console.Error.WriteLine(message);
    }

    public static (int Width, int Height) ParseSize(string size)
    {
        var parts = size.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int w) || !int.TryParse(parts[1], out int h) || w < 64 || h < 64)
            throw new ArgumentException($"a window size is written like 1920x1080, not \"{size}\"");
        return (w, h);
    }

    /// <summary>The process's peak and current resident memory in bytes (Linux: /proc/self/status).</summary>
    public static (long Peak, long Now) ResidentMemory()
    {
        long peak = 0, now = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:")) peak = Kilobytes(line) * 1024;
            else if (line.StartsWith("VmRSS:")) now = Kilobytes(line) * 1024;
        }
        return (peak, now);
    }

    /// <summary>
    /// glibc's malloc: bytes in use, bytes free but kept in its arenas, and bytes in blocks of their own (mmap); and the
    /// process's resident memory that is anonymous (heaps, mappings) rather than files.
    /// </summary>
    public static string NativeHeap()
    {
        var info = mallinfo2();
        long anon = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("RssAnon:")) anon = Kilobytes(line) * 1024;
        return $"malloc in use {Megabytes((long)info.uordblks + (long)info.hblkhd)} ({Megabytes((long)info.hblkhd)} of it in {info.hblks} blocks of their own), "
            + $"free in its arenas {Megabytes((long)info.fordblks)}; anonymous resident {Megabytes(anon)}";
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern MallInfo2 mallinfo2();

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    private static long Kilobytes(string line) =>
        long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);

    public static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024.0):F0} MB";
}
