namespace Nokuru.Host.Diagnostics;

/// <summary>Sends every line to each of its sinks, in the order they were given.</summary>
public sealed class TeeLog : ILog
{
    private readonly ILog[] _sinks;

    public TeeLog(params ILog[] sinks)
    {
        ArgumentNullException.ThrowIfNull(sinks);
        _sinks = (ILog[])sinks.Clone();
    }

    public IReadOnlyList<ILog> Sinks => _sinks;

    public void Info(string message)
    {
        foreach (var sink in _sinks) sink.Info(message);
    }

    public void Error(string message)
    {
        foreach (var sink in _sinks) sink.Error(message);
    }
}
