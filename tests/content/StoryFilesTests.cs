/*
 * Loads the book of each type in SceneRegistry.StoryTypes inside a GameFixture, then checks either
 * the book's own data or the timeline StoryTimeline makes from it. The playback tests bring up the
 * story scene through Show, which leaves its player paused, and then set Time by hand and read the
 * scene's objects. The timeline plays the pages forward in its first half and backward in its
 * second, so a book of TRACK_N pages has twice as many stops.
 */
using System.Numerics;
using System.Text.Json;
using Nokuru.Game.Progress;
using Nokuru.Game.Scenes;
using Nokuru.Game.Screens;
using Nokuru.Game.Stage;
using Nokuru.Game.Ui;
using Nokuru.Host.Art;
using Nokuru.Host.Timeline;
using Nokuru.Host.Ui;
using Nokuru.Tests.Game;

namespace Nokuru.Tests.Content;

/// <summary>
/// Every story's file: it reads, its pages have their narration and their art, and the timeline made from it has
/// the layout the story player needs: each stop inside its page and on that page's last frame before the closing
/// fade, and the second half showing at every moment exactly what the first half shows at the mirrored moment.
/// </summary>
public sealed class StoryFilesTests
{
    private static readonly string DataRoot = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>
    /// The cases come from the registry, so a story type added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<SceneType> Stories()
    {
        var data = new TheoryData<SceneType>();
        foreach (var type in SceneRegistry.StoryTypes) data.Add(type);
        return data;
    }

    /// <summary>
    /// The game must be running first, as errors go to its log. Checking the log before the book is
    /// used makes a bad file fail with its logged message.
    /// </summary>
    private static StoryBook Read(GameFixture game, SceneType type)
    {
        var book = StoryBook.read(type.ToString());
        Assert.Empty(game.Log.Errors);
        return book!;
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_story_has_four_to_six_pages_each_with_its_narration_in_both_languages_and_its_art(SceneType type)
    {
        using var game = new GameFixture();
        var book = Read(game, type);

        Assert.InRange(book.pages.Length, 4, 6);
        foreach (var language in new[] { "ja", "en" })
        {
            var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(DataRoot, "texts", language + ".json")))!;
            for (int page = 1; page <= book.pages.Length; page++)
                Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(StoryBook.textKey(type.ToString(), page))), $"{language}: page {page}");
            // Text keys count pages from 1. A book of four pages must have no text for page 5,
            // which catches narration left without a page.
            Assert.False(texts.ContainsKey(StoryBook.textKey(type.ToString(), book.pages.Length + 1)), $"{language}: a page too many");
        }
        // A layer may name a stage instead of a picture, and a page may have no drift, so empty
        // names are dropped before the files are looked up.
        var art = book.pages.SelectMany(p => p.layers.Select(l => l.art).Append(p.drift?.art ?? "")).Where(a => a.Length > 0);
        Assert.All(art, file => Assert.True(File.Exists(Path.Combine(DataRoot, "art", file)), file));
        Assert.All(book.pages.SelectMany(p => p.layers).Where(l => l.stage.Length > 0),
            layer => Assert.True(File.Exists(Path.Combine(DataRoot, "stages", layer.stage + ".json")), layer.stage));
    }

    // Wider screens crop the frame a page is drawn for, never widen it, so its framing must keep that frame inside the
    // page's backdrop, its first layer, from the page's start to its stop.
    [Theory]
    [MemberData(nameof(Stories))]
    public void Every_pages_framing_keeps_the_screen_on_its_backdrop(SceneType type)
    {
        using var game = new GameFixture();
        var book = Read(game, type);
        var outside = new List<string>();
        for (int page = 1; page <= book.pages.Length; page++)
        {
            var content = book.pages[page - 1];
            var back = content.layers[0];
            // Half the backdrop's size as placed, measured from its centre at (x, y).
            var half = SizeOf(back) * back.scale / 2f;
            foreach (var view in new[] { content.from, content.to })
            {
                // A view is [x, y, zoom]. Zooming in shows less: at zoom 2 the screen reaches a
                // quarter of Frame to each side of the view's centre. If that reach is 8 and the
                // backdrop's is 10, the centre may move 2 either way.
                var seen = StoryScene.Frame / (2f * view[2]);
                if (view[0] - seen.X < back.x - half.X - 1e-3f || view[0] + seen.X > back.x + half.X + 1e-3f
                    || view[1] - seen.Y < back.y - half.Y - 1e-3f || view[1] + seen.Y > back.y + half.Y + 1e-3f)
                    outside.Add($"page {page} at [{string.Join(", ", view)}]");
            }
        }
        // Collecting the misfits first lets one failure list them together.
        Assert.Empty(outside);
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void Each_stop_lies_inside_its_page_and_holds_on_its_last_frame_before_the_closing_fade(SceneType type)
    {
        using var game = new GameFixture();
        var book = Read(game, type);
        var layout = StoryTimeline.layoutOf(book);
        var timeline = StoryTimeline.build(book);
        Assert.Empty(timeline.Validate());
        Assert.Equal(layout.DURATION_TIME, timeline.Duration);

        var signals = timeline.Tracks.Single(t => t.Name == StoryTimeline.SIGNALS).Markers;
        var stops = signals.Where(m => m.Handler == nameof(StoryManager.stopSignal)).Select(m => m.Time).ToArray();
        // The stop markers must come in time order and match the layout's times exactly, one for
        // each page on the way forward and one on the way back.
        Assert.Equal(Enumerable.Range(1, 2 * layout.TRACK_N).Select(layout.stopSignalTime), stops);
        // The end signal comes once, at the turning point between the halves, and the start signal
        // once, at the very end.
        Assert.Equal([layout.DURATION_TIME / 2], signals.Where(m => m.Handler == nameof(StoryManager.endSignal)).Select(m => m.Time));
        Assert.Equal([layout.DURATION_TIME], signals.Where(m => m.Handler == nameof(StoryManager.startSignal)).Select(m => m.Time));

        var story = Show(game, type);
        for (int page = 1; page <= 2 * layout.TRACK_N; page++)
        {
            // A hair before the stop time, to stay on the page's side of the boundary. Beyond 1024
            // seconds, doubles lie too far apart for this offset to have an effect.
            double hold = layout.stopTime(page) - 1e-13;
            Assert.InRange(layout.stopSignalTime(page), layout.TRACK_TIME * (page - 1), hold);
            // No Step follows, so setting Time must itself bring the scene to that moment.
            story.Time = hold;
            // With four pages, stops 1 to 4 show their own page, and 5 to 8 show pages 4, 3, 2 and
            // 1.
            int shown = page <= layout.TRACK_N ? page : 2 * layout.TRACK_N + 1 - page;
            Assert.Equal(shown, ShownPage(game, layout.TRACK_N));
            // A cover with zero alpha means that no fade is under way.
            Assert.Equal(0f, Cover(game), 3);
            // The page's framing has come to rest where the book says it ends.
            var to = book.pages[shown - 1].to;
            Assert.Equal(to[2], game.Find("Page" + shown).Transform.LocalScale.X, 3);
        }
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void The_second_half_shows_what_the_first_shows_at_the_mirrored_moment(SceneType type)
    {
        using var game = new GameFixture();
        var layout = StoryTimeline.layoutOf(Read(game, type));
        var story = Show(game, type);

        const int samples = 97;
        double from = layout.OFFSET_TIME;
        double step = (layout.DURATION_TIME / 2 - from) / samples;
        for (int k = 0; k < samples; k++)
        {
            // The 0.37 puts each sample inside its step, so neither the start of the range nor the
            // turning point is hit, where a page or fade may be switching.
            double t = from + (k + 0.37) * step;
            story.Time = t;
            var forward = Snapshot(game, layout.TRACK_N);
            story.Time = layout.mirror(t);
            var backward = Snapshot(game, layout.TRACK_N);
            // The counts are compared first because Zip stops at the shorter list and would miss
            // extra entries.
            Assert.True(forward.Count == backward.Count && forward.Zip(backward).All(p => p.First.Key == p.Second.Key && Near(p.First.Value, p.Second.Value)),
                $"at {t:0.###} s and {layout.mirror(t):0.###} s: {Describe(forward)} | {Describe(backward)}");
        }
    }

    // A layer's size in world units: its picture's, or its stage's picture's.
    private static Vector2 SizeOf(StoryBook.Layer layer)
    {
        // A stage's bgSize is already in world units, while an SVG's size is in pixels, 100 to the
        // unit.
        if (layer.stage.Length > 0) return StageRecord.read(layer.stage)!.bgSize;
        var svg = SvgSize.Read(Path.Combine(DataRoot, "art", layer.art));
        return new Vector2(svg.Width, svg.Height) / 100f;
    }

    /// <summary>
    /// Steps once so the scene is running before its player is looked up, then pauses it, so that
    /// only the tests move the time.
    /// </summary>
    private static TimelinePlayer Show(GameFixture game, SceneType type)
    {
        game.Show(type);
        game.Step();
        var director = game.Find<StoryManager>().GetComponent<TimelinePlayer>()!;
        TimelineUtils.pause(director);
        return director;
    }

    /// <summary>
    /// Fails when no page or more than one is showing; otherwise returns that page's number.
    /// </summary>
    private static int ShownPage(GameFixture game, int pages) =>
        Assert.Single(Enumerable.Range(1, pages), n => game.IsShown("Page" + n));

    private static float Cover(GameFixture game) => game.ActiveScene.FindObject("Cover")!.GetComponent<UiImage>()!.Color.A;

    // What the timeline drives, by name: each page's showing and framing, its layers' places, its text, the cover.
    private static SortedDictionary<string, Vector3> Snapshot(GameFixture game, int pages)
    {
        // A fixed key order lets two snapshots be compared entry by entry.
        var seen = new SortedDictionary<string, Vector3>(StringComparer.Ordinal);
        var root = game.Find<StoryManager>().Transform;
        for (int n = 1; n <= pages; n++)
        {
            var page = root.Find(StoryTimeline.pagePath(n))!;
            seen["Page" + n] = new Vector3(page.SceneObject.ActiveSelf ? 1 : 0, 0, 0);
            // A hidden page adds only its flag: where its parts stand cannot be seen, so it may
            // differ between the halves.
            if (!page.SceneObject.ActiveSelf) continue;
            seen["Page" + n + " at"] = page.LocalPosition;
            seen["Page" + n + " size"] = page.LocalScale;
            // Children are keyed by name, so of two with the same name only the later one is kept.
            for (int i = 0; i < page.ChildCount; i++) seen["Page" + n + "/" + page.GetChild(i).Name] = page.GetChild(i).LocalPosition;
            seen["Text" + n] = new Vector3(root.Find(StoryTimeline.textPath(n))!.SceneObject.ActiveSelf ? 1 : 0, 0, 0);
        }
        seen["Cover"] = new Vector3(Cover(game), 0, 0);
        return seen;
    }

    /// <summary>
    /// Flags and alpha are stored as vectors too, so this one tolerance serves them as well as
    /// positions and scales.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    private static string Describe(SortedDictionary<string, Vector3> seen) => string.Join(", ", seen.Select(p => $"{p.Key}={p.Value}"));
}
