namespace Nokuru.Host.Platform;

/// <summary>
/// Opens nothing: records the addresses asked for, and can be made to fail like a machine with no opener, or to leave
/// its openings pending until the test finishes them, like an opener that tells later.
/// </summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _requested = new();
    private readonly List<string> _opened = new();
    private readonly List<UrlOpening> _openings = new();

    /// <summary>When true, every request fails at once and opens nothing.</summary>
    public bool Fail { get; set; }

    /// <summary>When true, every opening stays pending until the test calls its <see cref="UrlOpening.Finish"/>.</summary>
    public bool Defer { get; set; }

    /// <summary>Every address asked for, opened or not, in order.</summary>
    public IReadOnlyList<string> Requested => _requested;

    /// <summary>The addresses handed over (not failed at once), in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Every opening given back, in order.</summary>
    public IReadOnlyList<UrlOpening> Openings => _openings;

    public UrlOpening OpenUrl(string url)
    {
        _requested.Add(url);
        UrlOpening opening;
        if (Fail)
            opening = UrlOpening.Finished(url, opened: false);
        else
        {
            _opened.Add(url);
            opening = Defer ? new UrlOpening(url) : UrlOpening.Finished(url, opened: true);
        }
        _openings.Add(opening);
        return opening;
    }
}
