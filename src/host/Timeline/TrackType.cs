using System.Text.Json.Serialization;

namespace Nokuru.Host.Timeline;

/// <summary>What a timeline track does with its bound object.</summary>
public enum TrackType
{
    /// <summary>The object is active during the track's clips and inactive outside them.</summary>
    [JsonStringEnumMemberName("activation")] Activation = 0,

    /// <summary>The track's clips play curves onto properties of the object and of objects under it.</summary>
    [JsonStringEnumMemberName("animation")] Animation = 1,

    /// <summary>The track's markers call handlers on the object's components.</summary>
    [JsonStringEnumMemberName("signal")] Signal = 2,
}
