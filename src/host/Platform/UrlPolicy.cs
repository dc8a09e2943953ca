namespace Nokuru.Host.Platform;

/// <summary>
/// The addresses the game may hand to the system: absolute http, https and mailto addresses only, with no
/// whitespace or control characters. Anything else (javascript:, file:, a program path, a relative link) could make
/// the system run or open something the player never chose.
/// </summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        foreach (var c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;

        var colon = url.IndexOf(':');
        if (colon <= 0) return false;
        var scheme = url[..colon];
        var rest = url[(colon + 1)..];
        if (scheme.Equals("mailto", StringComparison.OrdinalIgnoreCase))
            return rest.Length > 0 && Uri.TryCreate(url, UriKind.Absolute, out _);
        if (!scheme.Equals("http", StringComparison.OrdinalIgnoreCase) && !scheme.Equals("https", StringComparison.OrdinalIgnoreCase))
            return false;
        return rest.StartsWith("//", StringComparison.Ordinal)
               && Uri.TryCreate(url, UriKind.Absolute, out var uri)
               && uri.Host.Length > 0;
    }
}
