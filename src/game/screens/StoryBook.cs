using System.Text.Json;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Game.Screens;

/// <summary>
/// A story as written in "stories/NAME.json" under the data root: its pages going forwards, each a picture of layers
/// with its framing, its movements and who speaks when. The narration of page n is the text "story.NAME.n". The
/// backward half of the story's timeline and its signals are never written: <see cref="StoryTimeline"/> makes them
/// from this, so the two halves cannot drift apart.
/// </summary>
public sealed class StoryBook
{
    public const string FOLDER = "stories";

    /// <summary>Seconds of one page, its closing fade included.</summary>
    public double trackTime = 5.236;

    /// <summary>Seconds of a page's closing fade (and of the next page's opening one).</summary>
    public double fadeOutTime = 0.618;

    /// <summary>The colour behind every page, "#RRGGBB"; also the colour of the fades between pages.</summary>
    public string paper = "#FBF4E6";

    public Page[] pages = [];

    /// <summary>One page: its layers back to front, its framing, a drift of small things, and when someone speaks.</summary>
    public sealed class Page
    {
        /// <summary>The framing at the page's start and at its stop: [x, y, zoom], the picture's point in the middle.</summary>
        public float[] from = [0f, 0f, 1f];

        public float[] to = [0f, 0f, 1f];

        public Layer[] layers = [];

        public Drift? drift;

        /// <summary>Seconds into the page at which someone speaks.</summary>
        public float[] talk = [];
    }

    /// <summary>
    /// A picture on the page: an SVG under the art folder, or a whole stage's picture with its items in place
    /// (<see cref="stage"/>), centred at (<see cref="x"/>, <see cref="y"/>) in picture units.
    /// </summary>
    public sealed class Layer
    {
        public string art = "";
        public string stage = "";
        public float x;
        public float y;
        public float scale = 1f;
        public bool flip;

        /// <summary>Where the layer comes in from, [x, y], and the page seconds [start, end] of its way in.</summary>
        public float[]? from;

        public float[]? enter;

        /// <summary>A slow breath: a tilt of ± degrees and a bob of ± units.</summary>
        public float sway;

        public float bob;

        /// <summary>Seen through: 1 is solid.</summary>
        public float alpha = 1f;
    }

    /// <summary>Small pictures drifting across the page (petals, leaves, snow, sparkles).</summary>
    public sealed class Drift
    {
        public string art = "";
        public int count = 10;

        /// <summary>How large, as a scale of the art.</summary>
        public float size = 1f;

        /// <summary>Units a second downwards (negative rises).</summary>
        public float fall = 0.5f;

        /// <summary>Units a second to the right.</summary>
        public float wind = 0.6f;
    }

    /// <summary>The page's narration key: "story.NAME.n", n from 1.</summary>
    public static string textKey(string storyName, int page) => "story." + storyName + "." + page;

    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// Reads "stories/<paramref name="storyName"/>.json"; null, with an error line naming the file, when it cannot be
    /// used.
    /// </summary>
    public static StoryBook? read(string storyName)
    {
        var services = Engine.Running.Services;
        var path = AssetRecords.PathOf(services.DataRoot, FOLDER, storyName);
        if (!services.Files.Exists(path))
        {
            DebugLog.Error($"StoryBook.read({storyName}): file doesn't exist. {path}");
            return null;
        }
        try
        {
            return parse(services.Files.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"StoryBook.read({storyName}): {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The story in <paramref name="json"/>; null, with an error line naming <paramref name="source"/>, when it is not
    /// one or cannot be played.
    /// </summary>
    public static StoryBook? parse(string json, string source)
    {
        StoryBook? book;
        try
        {
            book = JsonSerializer.Deserialize<StoryBook>(json, s_options);
        }
        catch (JsonException e)
        {
            DebugLog.Error($"Story {source} is not a story: {e.Message}");
            return null;
        }
        var fault = book == null ? "it is empty" : book.fault();
        if (fault == null) return book;
        DebugLog.Error($"Story {source} cannot be played: {fault}.");
        return null;
    }

    // The timeline needs room on every page for its opening and closing fades, and a stop inside each.
    private string? fault()
    {
        if (pages.Length == 0) return "it has no pages";
        if (!(fadeOutTime > 0d) || !(trackTime > 2d * fadeOutTime))
            return $"a page of {trackTime} s cannot hold two fades of {fadeOutTime} s";
        for (int i = 0; i < pages.Length; i++)
        {
            var page = pages[i];
            if (page.from.Length != 3 || page.to.Length != 3) return $"page {i + 1}'s framing is not [x, y, zoom]";
            foreach (var t in page.talk)
                if (!(t >= 0f && t < trackTime - fadeOutTime)) return $"page {i + 1} speaks at {t} s, outside its time";
            foreach (var layer in page.layers)
            {
                if (layer.art.Length == 0 == (layer.stage.Length == 0)) return $"a layer of page {i + 1} wants art or a stage";
                if ((layer.from == null) != (layer.enter == null) || layer.from is { Length: not 2 } || layer.enter is { Length: not 2 })
                    return $"a layer of page {i + 1} wants both \"from\" [x, y] and \"enter\" [start, end]";
                if (layer.enter is { } enter && !(enter[0] >= 0f && enter[1] > enter[0] && enter[1] <= trackTime - fadeOutTime))
                    return $"a layer of page {i + 1} comes in outside its page's time";
            }
        }
        return null;
    }
}
