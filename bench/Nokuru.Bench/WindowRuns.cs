using System.Diagnostics;
using System.Reflection;

namespace Nokuru.Bench;

/// <summary>
/// Runs one window of a mode in a child process of this program (MonoGame runs one game per process), passing its
/// output through; a line "= name value" is a figure for the parent, kept apart and not shown. Window sizes are written
/// "1280x720"; the usual three are the default.
/// </summary>
public static class WindowRuns
{
    public static readonly string[] DefaultSizes = ["1280x720", "1920x1080", "2560x1440"];

    /// <summary>Runs <c>mode size</c> in a child; its lines go to <paramref name="output"/>, its figures come back.</summary>
    public static (int ExitCode, Dictionary<string, double> Figures) Child(TextWriter output, string mode, string size)
    {
        var figures = new Dictionary<string, double>();
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through `dotnet Nokuru.Bench.dll`, the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(size);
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
        return $"malloc in use {Megabytes((long)info.uordblks + (long)info.hblkhd)}, free in its arenas {Megabytes((long)info.fordblks)}; "
            + $"anonymous resident {Megabytes(anon)}";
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
