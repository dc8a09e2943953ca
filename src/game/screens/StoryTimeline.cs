using Nokuru.Host.Animation;
using Nokuru.Host.Timeline;

namespace Nokuru.Game.Screens;

/// <summary>
/// Makes a story's whole timeline from its book: the pages forwards in the first half, the same moments mirrored
/// into the second (time t of one half is <see cref="Layout.DURATION_TIME"/> − t + <see cref="Layout.OFFSET_TIME"/>
/// of the other), a stop signal a little before every page's closing fade in both halves, the end at the middle and
/// the start at the end. The player holds a page later than its stop signal, just before the fade, so that playing
/// on from the hold never passes the same signal again. The offset is a page less its two fades, so that a stop of
/// one half lands on a stop of the other: carried over at a stop, the story shows the very same frame, and the next
/// stop it plays to is the next page's.
/// Objects the tracks drive, under the story's object: "Pages/PageN" (shown during page N, framed by its curves),
/// "Pages/PageN/LayerI" (a layer that comes in), "Canvas/Panel/TextN" (page N's narration) and "Canvas/Cover" (the
/// fades between pages, by its image's alpha).
/// </summary>
public static class StoryTimeline
{
    public const string SIGNALS = "Signals";
    public const string TALK = "Talk";
    public const string COVER_PATH = "Canvas/Cover";

    /// <summary>How long before the hold a stop signal comes: a few frames, past which a page has stopped moving.</summary>
    public const double SIGNAL_LEAD = 0.05;

    /// <summary>The story player's values, which follow from the book.</summary>
    public readonly record struct Layout(double TRACK_TIME, double FADE_OUT_TIME, int TRACK_N)
    {
        public double DURATION_TIME => 2d * TRACK_N * TRACK_TIME;

        public double OFFSET_TIME => TRACK_TIME - 2d * FADE_OUT_TIME;

        /// <summary>The moment of the other half that shows what <paramref name="time"/> shows.</summary>
        public double mirror(double time) => DURATION_TIME - time + OFFSET_TIME;

        /// <summary>Where page <paramref name="page"/> (1 to 2 × <see cref="TRACK_N"/>) holds: just before its closing fade.</summary>
        public double stopTime(int page) => TRACK_TIME * page - FADE_OUT_TIME;

        /// <summary>Where the signal that stops page <paramref name="page"/> lies.</summary>
        public double stopSignalTime(int page) => stopTime(page) - SIGNAL_LEAD;
    }

    public static Layout layoutOf(StoryBook book) => new(book.trackTime, book.fadeOutTime, book.pages.Length);

    public static string pagePath(int page) => "Pages/Page" + page;

    public static string layerPath(int page, int layer) => pagePath(page) + "/Layer" + layer;

    public static string textPath(int page) => "Canvas/Panel/Text" + page;

    /// <summary>The whole timeline of <paramref name="book"/>.</summary>
    public static TimelineDefinition build(StoryBook book)
    {
        var layout = layoutOf(book);
        var tracks = new List<TimelineDefinition.Track>();
        foreach (var track in forward(book, layout)) tracks.Add(mirrored(track, layout));
        tracks.Add(signals(layout));
        return new TimelineDefinition { Duration = layout.DURATION_TIME, Wrap = TimelineWrapMode.Hold, Tracks = tracks };
    }

    // The first half as the book tells it: the pages one after the other, their fades, framings and entrances.
    private static IEnumerable<TimelineDefinition.Track> forward(StoryBook book, Layout layout)
    {
        double page = layout.TRACK_TIME;
        double fade = layout.FADE_OUT_TIME;
        float moving = (float)(page - fade);
        var cover = new List<TimelineDefinition.Clip>();
        var talk = new List<AnimationEventDefinition>();
        for (int n = 1; n <= layout.TRACK_N; n++)
        {
            var content = book.pages[n - 1];
            double start = page * (n - 1);
            double end = page * n;
            yield return shown("Page" + n, pagePath(n), start, end);
            yield return shown("Text" + n, textPath(n), start, end);
            yield return new TimelineDefinition.Track
            {
                Name = "Page" + n + "View", Type = TrackType.Animation, Path = pagePath(n),
                Clips = [clip(start, start + moving, framing(content.from, content.to, moving))],
            };
            for (int i = 0; i < content.layers.Length; i++)
            {
                var layer = content.layers[i];
                if (layer.from is not { } from || layer.enter is not { } enter) continue;
                float way = enter[1] - enter[0];
                yield return new TimelineDefinition.Track
                {
                    Name = "Page" + n + "Layer" + i, Type = TrackType.Animation, Path = layerPath(n, i),
                    Clips = [clip(start + enter[0], start + enter[1],
                        ease("Transform", "LocalPosition.X", from[0], layer.x, way),
                        ease("Transform", "LocalPosition.Y", from[1], layer.y, way))],
                };
            }
            // The first page is there from the start: the scene's own cover brings it in.
            if (n > 1) cover.Add(clip(start, start + fade, ease("UiImage", "Color.A", 1f, 0f, (float)fade)));
            cover.Add(clip(end - fade, end, ease("UiImage", "Color.A", 0f, 1f, (float)fade)));
            foreach (var t in content.talk)
                talk.Add(new AnimationEventDefinition { Time = start + t, Handler = nameof(StoryManager.playSoundSignal) });
        }
        yield return new TimelineDefinition.Track { Name = "Cover", Type = TrackType.Animation, Path = COVER_PATH, Clips = cover };
        yield return new TimelineDefinition.Track { Name = TALK, Type = TrackType.Signal, Markers = talk };
    }

    // A forward track with its mirror image added in the second half, cut where it would run past the end.
    private static TimelineDefinition.Track mirrored(TimelineDefinition.Track track, Layout layout)
    {
        double duration = layout.DURATION_TIME;
        var clips = new List<TimelineDefinition.Clip>(track.Clips);
        for (int i = track.Clips.Count - 1; i >= 0; i--)
        {
            var c = track.Clips[i];
            double start = layout.mirror(c.End);
            if (start >= duration) continue;
            double length = c.End - c.Start;
            clips.Add(new TimelineDefinition.Clip
            {
                Start = start,
                End = Math.Min(duration, layout.mirror(c.Start)),
                Curves = c.Curves.Select(b => new ClipDefinition.CurveBinding
                {
                    Path = b.Path, Component = b.Component, Property = b.Property, Curve = reversed(b.Curve!, (float)length),
                }).ToArray(),
            });
        }
        var markers = new List<AnimationEventDefinition>(track.Markers);
        for (int i = track.Markers.Count - 1; i >= 0; i--)
        {
            var m = track.Markers[i];
            double time = layout.mirror(m.Time);
            if (time <= duration) markers.Add(new AnimationEventDefinition { Time = time, Handler = m.Handler });
        }
        return new TimelineDefinition.Track { Name = track.Name, Type = track.Type, Path = track.Path, Clips = clips, Markers = markers };
    }

    // The stops of both halves, the end between them and the start at the very end.
    private static TimelineDefinition.Track signals(Layout layout)
    {
        var markers = new List<AnimationEventDefinition>();
        for (int page = 1; page <= 2 * layout.TRACK_N; page++)
        {
            markers.Add(new AnimationEventDefinition { Time = layout.stopSignalTime(page), Handler = nameof(StoryManager.stopSignal) });
            if (page == layout.TRACK_N)
                markers.Add(new AnimationEventDefinition { Time = layout.DURATION_TIME * 0.5, Handler = nameof(StoryManager.endSignal) });
        }
        markers.Add(new AnimationEventDefinition { Time = layout.DURATION_TIME, Handler = nameof(StoryManager.startSignal) });
        return new TimelineDefinition.Track { Name = SIGNALS, Type = TrackType.Signal, Markers = markers };
    }

    /// <summary>The same curve played backwards over its clip of <paramref name="length"/> seconds.</summary>
    public static Curve reversed(Curve curve, float length)
    {
        var keys = curve.Keys;
        var back = new Keyframe[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            var k = keys[keys.Count - 1 - i];
            back[i] = new Keyframe(length - k.Time, k.Value, -k.OutTangent, -k.InTangent);
        }
        return new Curve(back);
    }

    private static TimelineDefinition.Track shown(string name, string path, double start, double end) =>
        new() { Name = name, Type = TrackType.Activation, Path = path, Clips = [new TimelineDefinition.Clip { Start = start, End = end }] };

    private static TimelineDefinition.Clip clip(double start, double end, params ClipDefinition.CurveBinding[] curves) =>
        new() { Start = start, End = end, Curves = curves };

    // The page's framing as its root's place and size: the framed point goes to the middle, grown by the zoom.
    private static ClipDefinition.CurveBinding[] framing(float[] from, float[] to, float length) =>
    [
        ease("Transform", "LocalPosition.X", -from[0] * from[2], -to[0] * to[2], length),
        ease("Transform", "LocalPosition.Y", -from[1] * from[2], -to[1] * to[2], length),
        ease("Transform", "LocalScale.X", from[2], to[2], length),
        ease("Transform", "LocalScale.Y", from[2], to[2], length),
    ];

    private static ClipDefinition.CurveBinding ease(string component, string property, float from, float to, float length) =>
        new() { Component = component, Property = property, Curve = Curve.EaseInOut(0f, from, length, to) };
}
