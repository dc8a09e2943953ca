using System.Text.Json.Serialization;

namespace Nokuru.Host.Animation;

/// <summary>The kinds of controller parameters. Every parameter starts at 0, false or unset.</summary>
public enum ParameterType
{
    /// <summary>Set by code; stays set until a transition that tests it is taken (which consumes it) or it is reset.</summary>
    [JsonStringEnumMemberName("trigger")] Trigger = 0,
    [JsonStringEnumMemberName("int")] Int = 1,
    [JsonStringEnumMemberName("bool")] Bool = 2,
    [JsonStringEnumMemberName("float")] Float = 3,
}
