using System.Globalization;
using System.Text;
using Nokuru.Host.Time;

namespace Nokuru.Host.Diagnostics;

/// <summary>
/// Appends the debug log to a file, one line each: "yyyy-MM-dd HH:mm:ss.fff INFO message" or "... ERROR message",
/// stamped with the engine's wall clock in the player's own time zone, and flushed as it is written so that a crash
/// keeps every line before it. At construction the previous run's file is kept as "&lt;file&gt;.1" and a fresh file
/// is started. The log never throws: a file that cannot be opened, or a write that fails later (disk full), leaves
/// the log writing nothing, silently, since there is nowhere to report it. Safe to call from any thread.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>The log's file name in the data folder.</summary>
    public const string FileName = "nokuru.log";

    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly TimeZoneInfo _zone;
    private StreamWriter? _writer;

    /// <param name="path">The log file.</param>
    /// <param name="clock">The engine's clock, whose wall time is stamped on each line.</param>
    /// <param name="zone">The zone a UTC wall time is shown in; the machine's own unless a test gives another.</param>
    public FileLog(string path, IClock clock, TimeZoneInfo? zone = null)
    {
        Path = path;
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _zone = zone ?? TimeZoneInfo.Local;
        _writer = Open(path);
    }

    /// <summary>A log in <paramref name="folder"/> under <see cref="FileName"/>.</summary>
    public static FileLog InFolder(string folder, IClock clock, TimeZoneInfo? zone = null) =>
        new(System.IO.Path.Combine(folder, FileName), clock, zone);

    public string Path { get; }

    /// <summary>False when the file could not be opened or a write has failed; the log then writes nothing.</summary>
    public bool IsWriting
    {
        get { lock (_gate) return _writer != null; }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Dispose()
    {
        lock (_gate) DropWriter();
    }

    /// <summary>The text of one line, without the line break.</summary>
    public static string FormatLine(DateTime time, LogLevel level, string message) =>
        time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)
        + (level == LogLevel.Error ? " ERROR " : " INFO ")
        + message;

    private void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                _writer.WriteLine(FormatLine(LocalTime(_clock.WallNow), level, message));
                _writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                DropWriter();
            }
        }
    }

    // The clock keeps UTC so that deadlines survive a change of the clocks; a player reads the log in local time.
    // A wall time that is already local (or names no zone) is written as it is.
    private DateTime LocalTime(DateTime wall) =>
        wall.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(wall, _zone) : wall;

    private void DropWriter()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // Closing a file that already failed may fail again; the log is off either way.
        }
        _writer = null;
    }

    private static StreamWriter? Open(string path)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old log stays where it is; this run appends to it rather than losing it.
        }

        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException)
        {
            return null;
        }
    }
}
