namespace Nokuru.Host.Platform;

/// <summary>A clipboard in memory, keeping every text put on it.</summary>
public sealed class RecordingClipboard : IClipboard
{
    private readonly List<string> _history = new();

    /// <summary>The text on the clipboard now, or null before the first.</summary>
    public string? Text { get; private set; }

    /// <summary>Every text put on the clipboard, in order.</summary>
    public IReadOnlyList<string> History => _history;

    public void SetText(string text)
    {
        Text = text;
        _history.Add(text);
    }
}
