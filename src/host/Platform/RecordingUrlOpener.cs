namespace Nokuru.Host.Platform;

/// <summary>Opens nothing: records the addresses asked for, and can be made to fail like a machine with no opener.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _requested = new();
    private readonly List<string> _opened = new();

    /// <summary>When true, every request returns false and opens nothing.</summary>
    public bool Fail { get; set; }

    /// <summary>Every address asked for, opened or not, in order.</summary>
    public IReadOnlyList<string> Requested => _requested;

    /// <summary>The addresses that were opened, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool OpenUrl(string url)
    {
        _requested.Add(url);
        if (Fail) return false;
        _opened.Add(url);
        return true;
    }
}
