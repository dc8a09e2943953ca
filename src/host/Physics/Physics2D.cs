using System.Numerics;

namespace Nokuru.Host.Physics;

/// <summary>Point queries over the live colliders of an engine (by default the one running on this thread).</summary>
public static class Physics2D
{
    /// <summary>
    /// The collider that contains the point, nearest the camera (smallest world z) when several do, the earliest to
    /// come to life among equals; null when none does or no engine is current.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point) => Engine.Current is { } engine ? OverlapPoint(engine, point) : null;

    public static Collider2D? OverlapPoint(Engine engine, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Collider2D? best = null;
        float bestZ = float.PositiveInfinity;
        var colliders = engine._colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.OverlapPoint(point)) continue;
            float z = collider.Transform.Position.Z;
            if (best != null && z >= bestZ) continue;
            best = collider;
            bestZ = z;
        }
        return best;
    }

    /// <summary>Appends every live collider that contains the point to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapPointAll(Engine engine, Vector2 point, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(results);
        int found = 0;
        var colliders = engine._colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!colliders[i].OverlapPoint(point)) continue;
            results.Add(colliders[i]);
            found++;
        }
        return found;
    }
}
