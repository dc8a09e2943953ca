namespace Nokuru.Host.Diagnostics;

/// <summary>Keeps every line in memory, so a test can check what was logged. Safe to call from any thread.</summary>
public sealed class CapturingLog : ILog
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    /// <summary>A snapshot of every line so far, in the order logged.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    /// <summary>The texts of the information lines so far.</summary>
    public IReadOnlyList<string> Infos => TextsOf(LogLevel.Info);

    /// <summary>The texts of the error lines so far.</summary>
    public IReadOnlyList<string> Errors => TextsOf(LogLevel.Error);

    public void Info(string message) => Add(LogLevel.Info, message);

    public void Error(string message) => Add(LogLevel.Error, message);

    /// <summary>True when some line, of either level, contains <paramref name="text"/>.</summary>
    public bool Contains(string text)
    {
        lock (_lines) return _lines.Exists(line => line.Text.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>True when some line of the given level is exactly <paramref name="text"/>.</summary>
    public bool ContainsLine(LogLevel level, string text)
    {
        lock (_lines) return _lines.Exists(line => line.Level == level && line.Text == text);
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }

    private void Add(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    private string[] TextsOf(LogLevel level)
    {
        lock (_lines) return _lines.Where(line => line.Level == level).Select(line => line.Text).ToArray();
    }
}
