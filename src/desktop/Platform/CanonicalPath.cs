namespace Nokuru.Desktop.Platform;

/// <summary>Absolute paths with every symbolic link along them resolved, where the system lets .NET see them.</summary>
internal static class CanonicalPath
{
    // As many links as Linux follows before it gives up on a loop.
    private const int MaxLinks = 40;

    public static string Of(string path)
    {
        var links = 0;
        return Resolve(Path.GetFullPath(path), ref links);
    }

    private static string Resolve(string full, ref int links)
    {
        var root = Path.GetPathRoot(full) ?? string.Empty;
        var resolved = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(resolved, part);
            string? target = null;
            try
            {
                var info = new DirectoryInfo(next);
                if (info.LinkTarget != null && links++ < MaxLinks)
                    target = info.ResolveLinkTarget(returnFinalTarget: true)?.FullName;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A part we may not look at is kept as written.
            }
            // The target may itself lie under links (a relative link into a linked folder): resolve it the same way.
            resolved = target != null ? Resolve(Path.GetFullPath(target), ref links) : next;
        }
        return resolved;
    }
}
