namespace Nokuru.Host.Animation;

/// <summary>
/// One key of a <see cref="Curve"/>: at <see cref="Time"/> the curve passes through <see cref="Value"/>, arriving
/// with the slope <see cref="InTangent"/> and leaving with <see cref="OutTangent"/> (value units per time unit).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
