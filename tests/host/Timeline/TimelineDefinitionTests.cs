/*
 * Checks how a timeline's JSON becomes a TimelineDefinition and how mistakes in it are reported.
 * Parse turns the text into a definition, Validate lists what is wrong with it, and Load does both
 * for a named file, logging the problem and returning null. ListUsage walks a definition for the
 * handlers and properties its tracks refer to. Most messages are compared in full, so a change of
 * wording in the definition has to be made here too.
 */
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Storage;
using Nokuru.Host.Timeline;
using static Nokuru.Host.Animation.AnimationEventDefinition;

namespace Nokuru.Tests.Host.Timeline;

public sealed class TimelineDefinitionTests
{
    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the JSON's own single braces
    /// stay as text. The fixed duration of 2 is where "0 to 2" in the messages comes from.
    /// </summary>
    private static string With(string track) => $$"""{ "duration": 2, "tracks": [ {{track}} ] }""";

    /// <summary>
    /// Pairs of JSON and the message expected for it. A clip needs a start below its end (1 to 1 is
    /// refused), must end by the duration (2.5 is past 2) and may not start before the previous one
    /// ends (1 is before 1.5).
    /// </summary>
    public static readonly TheoryData<string, string> Faults = new()
    {
        { """{ "duration": -1 }""", "The duration -1 is not a time." },
        { """{ "duration": 1, "tracks": [ { "name": "T", "type": "signal" }, { "name": "T", "type": "signal" } ] }""", "The track name \"T\" is given twice." },
        { With("""{ "type": "signal" }"""), "Track 0 has no name." },
        { With("""{ "name": "A", "type": "activation", "clips": null }"""), "Track 0 (\"A\") has \"clips\": null." },
        { With("""{ "name": "S", "type": "signal", "clips": [ { "start": 0, "end": 1 } ] }"""), "Track 0 (\"S\") is a signal track, which has markers, not clips." },
        { With("""{ "name": "A", "type": "activation", "markers": [ { "time": 0, "handler": "Ping" } ] }"""), "Track 0 (\"A\") is an activation track, which has clips, not markers." },
        { With("""{ "name": "S", "type": "signal", "markers": [ { "time": 3, "handler": "Ping" } ] }"""), "Track 0 (\"S\"): marker 0 (\"Ping\") is at 3, outside 0 to 2." },
        { With("""{ "name": "S", "type": "signal", "markers": [ { "time": 1 } ] }"""), "Track 0 (\"S\"): marker 0 names no \"handler\"." },
        { With("""{ "name": "A", "type": "activation", "clips": [ { "start": 1, "end": 1 } ] }"""), "Track 0 (\"A\"): clip 0 (1 to 1) is not a stretch within 0 to 2." },
        { With("""{ "name": "A", "type": "activation", "clips": [ { "start": 1, "end": 2.5 } ] }"""), "Track 0 (\"A\"): clip 0 (1 to 2.5) is not a stretch within 0 to 2." },
        { With("""{ "name": "A", "type": "activation", "clips": [ { "start": 0, "end": 1.5 }, { "start": 1, "end": 2 } ] }"""), "Track 0 (\"A\"): clip 1 (1 to 2) starts before the clip before it ends; a track's clips follow one another." },
        { With("""{ "name": "A", "type": "activation", "clips": [ { "start": 0, "end": 1, "curves": [ { "component": "AnimProbe", "property": "Alpha", "curve": { "keys": [] } } ] } ] }"""), "Track 0 (\"A\"): clip 0 (0 to 1) has curves, which only animation tracks play." },
        { With("""{ "name": "M", "type": "animation", "clips": [ { "start": 0, "end": 1, "curves": [ { "component": "AnimProbe", "property": "Alpha" } ] } ] }"""), "Track 0 (\"M\"): clip 0 (0 to 1): curve 0 ((self):AnimProbe.Alpha) has no \"curve\"." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_of_a_timeline_is_named(string json, string fault)
    {
        // The message only has to be among the results, so a row still passes if its JSON has
        // other faults as well.
        Assert.Contains(fault, TimelineDefinition.Parse(json).Validate());
    }

    [Fact]
    public void Loading_names_the_file_with_each_fault_and_with_text_that_does_not_fit_the_format()
    {
        var files = new MemoryFileSystem();
        var log = new CapturingLog();
        // "sound" is not accepted as a track type, so this text already fails at parsing; Bad.json
        // parses but fails validation, and Gone.json does not exist. Each load gives null and one
        // error line, in the order of the calls.
        files.SetFile("/data/timelines/Odd.json", """{ "duration": 1, "tracks": [ { "name": "T", "type": "sound" } ] }""");
        files.SetFile("/data/timelines/Bad.json", With("""{ "type": "signal" }"""));

        Assert.Null(TimelineDefinition.Load("/data", "Odd", files, log));
        Assert.Null(TimelineDefinition.Load("/data", "Bad", files, log));
        Assert.Null(TimelineDefinition.Load("/data", "Gone", files, log));

        Assert.Equal(3, log.Errors.Count);
        // Only the beginning is fixed here; the detail after the colon is left open.
        Assert.StartsWith("Timeline /data/timelines/Odd.json does not fit the format: ", log.Errors[0]);
        Assert.Equal("Timeline /data/timelines/Bad.json: Track 0 has no name.", log.Errors[1]);
        Assert.Equal("Timeline file not found: /data/timelines/Gone.json", log.Errors[2]);
    }

    [Fact]
    public void The_usage_lists_marker_handlers_on_their_receivers_and_every_bound_object_and_property()
    {
        var definition = TimelineDefinition.Parse("""
            {
              "duration": 2,
              "tracks": [
                { "name": "Card", "type": "activation", "path": "Card", "clips": [ { "start": 0, "end": 2 } ] },
                { "name": "Pop", "type": "animation", "path": "Card", "clips": [ { "start": 0, "end": 1, "curves": [
                  { "path": "Icon", "component": "Transform", "property": "LocalScale.Y", "curve": { "keys": [[0, 1]] } } ] } ] },
                { "name": "Own", "type": "signal", "markers": [ { "time": 2, "handler": "finished" } ] },
                { "name": "Sound", "type": "signal", "path": "Audio", "markers": [ { "time": 1, "handler": "cardSignal" }, { "time": 1, "handler": "Volume", "float": 0.5 } ] }
              ]
            }
            """);

        var usage = definition.ListUsage();

        Assert.Empty(definition.Validate());
        // A track without a path gives an empty receiver. The kind follows from the argument in
        // the marker: "float" makes it Float, none makes it None. The "finished" marker sits at 2,
        // the timeline's last moment, which validation accepts.
        Assert.Equal([
            new AnimationUsage.Handler("", "finished", ArgumentKind.None, "track \"Own\""),
            new AnimationUsage.Handler("Audio", "cardSignal", ArgumentKind.None, "track \"Sound\""),
            new AnimationUsage.Handler("Audio", "Volume", ArgumentKind.Float, "track \"Sound\""),
        ], usage.Handlers);
        // Card/Icon is the track's path joined with the curve's own path; an activation track
        // counts as writing the object's "active" property.
        Assert.Equal([
            new AnimationUsage.Property("Card", "SceneObject", "active", "track \"Card\""),
            new AnimationUsage.Property("Card/Icon", "Transform", "LocalScale.Y", "track \"Pop\""),
        ], usage.Properties);
    }
}
