namespace Nokuru.Host.Diagnostics;

/// <summary>
/// What the terminal shows of the debug log. The log knows information lines (the trace of what the game does) and
/// error lines (something went wrong); a terminal shows the error lines only, less the few that are part of normal
/// play (a first start has no save file yet) and that the caller names as expected. Verbose, it shows every line.
/// The log file keeps every line either way: this filter stands in front of the console only. Safe to call from any
/// thread when its console is.
/// </summary>
public sealed class ConsoleFilter : ILog
{
    private readonly ILog _console;
    private readonly bool _verbose;
    private readonly HashSet<string> _expectedErrors;

    /// <param name="console">Where the lines that pass go.</param>
    /// <param name="verbose">Let every line through, information and expected errors too.</param>
    /// <param name="expectedErrors">Error lines, exactly as written, that normal play writes.</param>
    public ConsoleFilter(ILog console, bool verbose, IEnumerable<string>? expectedErrors = null)
    {
        _console = console ?? throw new ArgumentNullException(nameof(console));
        _verbose = verbose;
        _expectedErrors = new HashSet<string>(expectedErrors ?? [], StringComparer.Ordinal);
    }

    public void Info(string message)
    {
        if (_verbose) _console.Info(message);
    }

    public void Error(string message)
    {
        if (_verbose || !_expectedErrors.Contains(message)) _console.Error(message);
    }
}
