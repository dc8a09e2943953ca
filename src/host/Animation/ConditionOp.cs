using System.Text.Json.Serialization;

namespace Nokuru.Host.Animation;

/// <summary>How a transition's condition compares its parameter with the condition's value.</summary>
public enum ConditionOp
{
    /// <summary>The parameter equals the value (ints).</summary>
    [JsonStringEnumMemberName("equals")] Equal = 0,

    /// <summary>The parameter differs from the value (ints).</summary>
    [JsonStringEnumMemberName("notEquals")] NotEqual = 1,

    /// <summary>The parameter is greater than the value (ints and floats).</summary>
    [JsonStringEnumMemberName("greater")] Greater = 2,

    /// <summary>The parameter is less than the value (ints and floats).</summary>
    [JsonStringEnumMemberName("less")] Less = 3,

    /// <summary>The flag is set (bools; the only test of a trigger, and a bool's test when none is named).</summary>
    [JsonStringEnumMemberName("isTrue")] IsTrue = 4,

    /// <summary>The flag is clear (bools).</summary>
    [JsonStringEnumMemberName("isFalse")] IsFalse = 5,
}
