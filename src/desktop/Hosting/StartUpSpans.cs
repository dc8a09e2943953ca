using System.Diagnostics;
using System.Globalization;
using System.Text;
using Nokuru.Host.Diagnostics;

namespace Nokuru.Desktop.Hosting;

/// <summary>
/// The steps of a start on the way to the first frame (with --verbose): each step's time after the process started
/// and how long the main thread had spent compiling by then, written as one log line once the first frame is drawn.
/// Marks come from the main thread only; a run without --verbose keeps none.
/// </summary>
public sealed class StartUpSpans
{
    private readonly StringBuilder _line = new("Start-up:");
    private readonly Stopwatch _sinceMade = Stopwatch.StartNew();
    private readonly double _madeAfter;
    private bool _reported;

    public StartUpSpans(bool keep)
    {
        IsKept = keep;
        if (!keep) return;
        using var process = Process.GetCurrentProcess();
        _madeAfter = (DateTime.Now - process.StartTime).TotalSeconds;
        Mark("main");
    }

    public bool IsKept { get; }

    /// <summary>Notes that <paramref name="step"/> has just finished; a step after the line was written is not kept.</summary>
    public void Mark(string step)
    {
        if (!IsKept || _reported) return;
        double after = _madeAfter + _sinceMade.Elapsed.TotalSeconds;
        double compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalSeconds;
        _line.Append(CultureInfo.InvariantCulture, $" {step} {after:0.000} s (compiling {compiling:0.000} s),");
    }

    /// <summary>Writes the steps so far as one line, once.</summary>
    public void Report(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!IsKept || _reported) return;
        _reported = true;
        log.Info(_line.ToString().TrimEnd(','));
        _line.Clear();
    }
}
