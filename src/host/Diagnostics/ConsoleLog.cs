namespace Nokuru.Host.Diagnostics;

/// <summary>
/// Writes information lines to standard output and error lines to standard error, one message a line.
/// Safe to call from any thread.
/// </summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter? _out;
    private readonly TextWriter? _error;

    /// <summary>Writes to the process's console streams, as they are at the time of each line.</summary>
    public ConsoleLog()
    {
    }

    /// <summary>Writes to the given writers instead of the console.</summary>
    public ConsoleLog(TextWriter output, TextWriter error)
    {
        _out = output;
        _error = error;
    }

    public void Info(string message) => (_out ?? Console.Out).WriteLine(message);

    public void Error(string message) => (_error ?? Console.Error).WriteLine(message);
}
