using System.Text.Json.Serialization;

namespace Nokuru.Host.Timeline;

/// <summary>What a playing timeline does when its time reaches the duration.</summary>
public enum TimelineWrapMode
{
    /// <summary>It stays at the end, still playing, showing the last moment, until stopped.</summary>
    [JsonStringEnumMemberName("hold")] Hold = 0,

    /// <summary>It shows the last moment and stops: no longer playing, time back to 0, nothing else changed.</summary>
    [JsonStringEnumMemberName("none")] None = 1,

    /// <summary>It goes round again from 0; markers fire once on every round.</summary>
    [JsonStringEnumMemberName("loop")] Loop = 2,
}
