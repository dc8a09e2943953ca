namespace Nokuru.Host.Platform;

/// <summary>
/// A private files folder at a path the test gives, returned as given without touching the disk (it may be a path
/// in a <see cref="Storage.MemoryFileSystem"/>). Counts how often it is asked, and can be made to fail.
/// </summary>
public sealed class FixedPrivateFilesFolder(string path) : IPrivateFilesFolder
{
    public string Path { get; set; } = path;

    /// <summary>When set, each request throws this instead of answering, like a platform call that fails.</summary>
    public Exception? Failure { get; set; }

    public int RequestCount { get; private set; }

    public string GetCanonicalPath()
    {
        RequestCount++;
        if (Failure != null) throw Failure;
        return Path;
    }
}
