/*
 * Tests points against a rectangle in local space, where it stays axis-aligned however the object
 * is turned, and maps its corners out for the world box.
 */
using System.Numerics;

namespace Nokuru.Host.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, in local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 point)
    {
        // The point arrives with the offset already subtracted.
        var half = Size * 0.5f;
        return MathF.Abs(point.X) <= half.X && MathF.Abs(point.Y) <= half.Y;
    }

    protected override (Vector2 Min, Vector2 Max) WorldExtent(Matrix4x4 localToWorld)
    {
        var half = Size * 0.5f;
        var (min, max) = Empty;
        // Rotation can make any corner outermost: a unit square turned 45° spans about 1.41.
        Widen(new Vector2(-half.X, -half.Y), localToWorld, ref min, ref max);
        Widen(new Vector2(half.X, -half.Y), localToWorld, ref min, ref max);
        Widen(new Vector2(-half.X, half.Y), localToWorld, ref min, ref max);
        Widen(new Vector2(half.X, half.Y), localToWorld, ref min, ref max);
        return (min, max);
    }
}
