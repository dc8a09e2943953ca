using System.Text.Json;
using System.Text.RegularExpressions;
using Nokuru.Host;
using Nokuru.Host.Platform;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Screens;

/// <summary>
/// The maker's addresses and those of the credited music tracks: settings in "data/settings/links.json", read once per
/// process. An address left empty is not set, and the button that would open or copy it does not show. Only web
/// addresses (http, https) and a plain mail address are ever handed to the system.
/// </summary>
public partial class GameLinks
{
    private const string _FOLDER = "settings";
    private const string _NAME = "links";

    public string webUrl = "";
    public string twitterUrl = "";
    public string supportMailAddress = "";
    public Track[] tracks = [];

    public class Track
    {
        public string url = "";
    }

    /// <summary>The links of this process, read on first use; empty when the file is missing or broken (logged).</summary>
    public static GameLinks instance => EngineGlobals.Current.GetOrCreate(load);

    /// <summary>Track <paramref name="n"/> (from 1), or null when there is no such track.</summary>
    public Track? track(int n) => n >= 1 && n <= tracks.Length ? tracks[n - 1] : null;

    /// <summary>The web address of track <paramref name="n"/>, or null when it has none that may be copied.</summary>
    public string? trackUrl(int n) => track(n)?.url is { } url && isWebUrl(url) ? url : null;

    /// <summary>An absolute http or https address that the system may open.</summary>
    public static bool isWebUrl(string? url) =>
        UrlPolicy.IsAllowed(url)
        && (url!.StartsWith("https://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("http://", StringComparison.OrdinalIgnoreCase));

    /// <summary>A plain mail address (name@domain), with nothing that could add headers to a mail address line.</summary>
    public static bool isMailAddress(string? address) => address != null && MailAddressPattern().IsMatch(address);

    private static GameLinks load()
    {
        try
        {
            return AssetRecords.Load<GameLinks>(_FOLDER, _NAME) ?? new GameLinks();
        }
        catch (JsonException)
        {
            // Already logged with the file's name; the buttons then open nothing.
            return new GameLinks();
        }
    }

    [GeneratedRegex(@"^[A-Za-z0-9._%+\-]+@[A-Za-z0-9\-]+(\.[A-Za-z0-9\-]+)+$")]
    private static partial Regex MailAddressPattern();
}
