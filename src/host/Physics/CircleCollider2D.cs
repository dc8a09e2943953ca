using System.Numerics;

namespace Nokuru.Host.Physics;

/// <summary>
/// A circle of <see cref="Radius"/> around the offset, in local units; a non-uniform scale makes it an ellipse in the
/// world, as the object's sprite is stretched with it.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 point) => point.LengthSquared() <= Radius * Radius;

    // The world box of an ellipse: each world axis reaches the radius times the length of that axis's row of the map.
    protected override (Vector2 Min, Vector2 Max) WorldExtent(Matrix4x4 localToWorld)
    {
        var centre = Vector2.Transform(Offset, localToWorld);
        float r = MathF.Abs(Radius);
        var reach = new Vector2(
            r * MathF.Sqrt(localToWorld.M11 * localToWorld.M11 + localToWorld.M21 * localToWorld.M21),
            r * MathF.Sqrt(localToWorld.M12 * localToWorld.M12 + localToWorld.M22 * localToWorld.M22));
        return (centre - reach, centre + reach);
    }
}
