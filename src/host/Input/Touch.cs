using System.Numerics;

namespace Nokuru.Host.Input;

/// <summary>One finger in this frame's snapshot. Positions are screen pixels, origin lower left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
