using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Physics;

/// <summary>
/// A flat shape on its object, for point tests in the world's x-y plane. The shape is given in the object's local
/// units, moved by <see cref="Offset"/>, and follows the whole transform (position, rotation, non-uniform scale): a
/// world point is taken into local space and tested there. A collider that is disabled, or on an inactive object,
/// contains nothing. Lifecycle: a plain <see cref="Component"/>; it joins its engine's colliders (for
/// <see cref="Physics2D"/>) in <c>OnEnable</c> and leaves them in <c>OnDisable</c>.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Where the shape's centre sits in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether the world point (x, y) lies inside the shape (edges count as inside).</summary>
    public bool OverlapPoint(Vector2 world)
    {
        if (!IsActiveAndEnabled) return false;
        var transform = Transform;
        var local = transform.InverseTransformPoint(new Vector3(world, transform.Position.Z));
        return ContainsLocal(new Vector2(local.X, local.Y) - Offset);
    }

    /// <summary>The world-space box around the shape, flat (no thickness) at the object's z.</summary>
    public Bounds Bounds
    {
        get
        {
            var world = Transform.LocalToWorldMatrix;
            var (min, max) = WorldExtent(world);
            float z = world.M43;
            return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
        }
    }

    /// <summary>Whether a point, in local units relative to <see cref="Offset"/>, is inside.</summary>
    protected abstract bool ContainsLocal(Vector2 point);

    /// <summary>The x-y extent of the shape through <paramref name="localToWorld"/>.</summary>
    protected abstract (Vector2 Min, Vector2 Max) WorldExtent(Matrix4x4 localToWorld);

    /// <summary>Widens an extent by a local point (relative to <see cref="Offset"/>) taken to world space.</summary>
    protected void Widen(Vector2 local, in Matrix4x4 localToWorld, ref Vector2 min, ref Vector2 max)
    {
        var p = Vector2.Transform(local + Offset, localToWorld);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    protected static (Vector2, Vector2) Empty => (new Vector2(float.MaxValue), new Vector2(float.MinValue));

    protected override void OnEnable() => SceneObject.Scene.Engine._colliders.Add(this);

    protected override void OnDisable() => SceneObject.Scene.Engine._colliders.Remove(this);
}
