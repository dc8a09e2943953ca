using System.Text.Json;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;

namespace Nokuru.Host.Timeline;

/// <summary>
/// A timeline as authored in "data/timelines/NAME.json" (the format is described in data/README.md): its duration,
/// what happens at the end, and its tracks, each bound to an object by a path under the player's object. A
/// definition is read once per engine (see <see cref="AnimationLibrary"/>) and shared by every player that names
/// it; it must not be changed once a player has used it.
/// </summary>
public sealed class TimelineDefinition
{
    /// <summary>The folder under the data root that holds timeline files.</summary>
    public const string Folder = "timelines";

    private readonly object _markerLock = new();
    private (int Track, AnimationEventDefinition Marker)[]? _markers;

    /// <summary>Seconds.</summary>
    public double Duration { get; init; }

    public TimelineWrapMode Wrap { get; init; } = TimelineWrapMode.Hold;

    public IReadOnlyList<Track> Tracks { get; init; } = [];

    /// <summary>
    /// A track: its <see cref="Name"/> (unique in the timeline; code rebinds a track by it), its kind, the object it
    /// drives (<see cref="Path"/> under the player's object, "" for that object itself), and its clips (activation
    /// and animation tracks) or markers (signal tracks).
    /// </summary>
    public sealed class Track
    {
        public string Name { get; init; } = "";

        public TrackType Type { get; init; }

        public string Path { get; init; } = "";

        public IReadOnlyList<Clip> Clips { get; init; } = [];

        public IReadOnlyList<AnimationEventDefinition> Markers { get; init; } = [];
    }

    /// <summary>
    /// A stretch of a track, from <see cref="Start"/> to <see cref="End"/> (seconds of the timeline). An animation
    /// clip's curves are bound under the track's object and read with the time since the clip's start.
    /// </summary>
    public sealed class Clip
    {
        public double Start { get; init; }

        public double End { get; init; }

        public IReadOnlyList<ClipDefinition.CurveBinding> Curves { get; init; } = [];
    }

    /// <summary>Reads a timeline from JSON text; throws <see cref="JsonException"/> when the text does not fit the format.</summary>
    public static TimelineDefinition Parse(string json) => AnimationJson.Parse<TimelineDefinition>(json);

    /// <summary>The definition as JSON text in the file format.</summary>
    public string ToJson() => AnimationJson.Write(this);

    /// <summary>Every fault of the definition, one sentence each; empty when sound.</summary>
    public IReadOnlyList<string> Validate() => TimelineChecks.Check(this);

    /// <summary>Every handler the markers call (on their track's object) and every property the tracks bind.</summary>
    public AnimationUsage ListUsage()
    {
        var handlers = new List<AnimationUsage.Handler>();
        var properties = new List<AnimationUsage.Property>();
        foreach (var track in Tracks)
        {
            var where = $"track \"{track.Name}\"";
            switch (track.Type)
            {
                case TrackType.Activation:
                    properties.Add(new AnimationUsage.Property(track.Path, AnimationBinder.SceneObjectComponent, AnimationBinder.ActiveProperty, where));
                    break;
                case TrackType.Animation:
                    foreach (var clip in track.Clips)
                    foreach (var curve in clip.Curves)
                        properties.Add(new AnimationUsage.Property(JoinPath(track.Path, curve.Path), curve.Component, curve.Property, where));
                    break;
                default:
                    foreach (var marker in track.Markers)
                        handlers.Add(new AnimationUsage.Handler(track.Path, marker.Handler, marker.Argument, where));
                    break;
            }
        }
        return new AnimationUsage(handlers, properties, []);
    }

    /// <summary>
    /// Reads and checks "DATAROOT/timelines/NAME.json". A missing file, a file that does not fit the format, or a
    /// definition with faults gives error lines naming the file and each fault, and null.
    /// </summary>
    public static TimelineDefinition? Load(string dataRoot, string name, IFileSystem files, ILog log)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        var path = AssetRecords.PathOf(dataRoot, Folder, name);
        if (!files.Exists(path))
        {
            log.Error($"Timeline file not found: {path}");
            return null;
        }
        TimelineDefinition definition;
        try
        {
            definition = Parse(files.ReadAllText(path));
        }
        catch (JsonException e)
        {
            log.Error($"Timeline {path} does not fit the format: {e.Message}");
            return null;
        }
        var faults = definition.Validate();
        foreach (var fault in faults) log.Error($"Timeline {path}: {fault}");
        return faults.Count == 0 ? definition : null;
    }

    /// <summary>The markers of every signal track, in time order (file order among equal times).</summary>
    internal (int Track, AnimationEventDefinition Marker)[] OrderedMarkers
    {
        get
        {
            lock (_markerLock)
            {
                return _markers ??= Tracks
                    .SelectMany((track, index) => track.Type == TrackType.Signal
                        ? track.Markers.Select(marker => (index, marker))
                        : [])
                    .OrderBy(pair => pair.marker.Time)
                    .ToArray();
            }
        }
    }

    internal static string JoinPath(string trackPath, string curvePath) =>
        trackPath.Length == 0 ? curvePath : curvePath.Length == 0 ? trackPath : trackPath + "/" + curvePath;
}
