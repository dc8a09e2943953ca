using System.Numerics;

namespace Nokuru.Host.Physics;

/// <summary>
/// One or more closed paths of points in local units, moved by the offset. A point is inside by the even-odd rule
/// over all paths together: a ray from it crosses the paths' edges an odd number of times. So a path inside another
/// cuts a hole, and a concave outline works as drawn. A point exactly on an edge may fall either way.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[][] _paths = [];

    /// <summary>The number of paths; growing it adds empty paths, shrinking it drops the last ones.</summary>
    public int PathCount
    {
        get => _paths.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            int old = _paths.Length;
            Array.Resize(ref _paths, value);
            for (int i = old; i < value; i++) _paths[i] = [];
        }
    }

    /// <summary>The first path (a copy); setting it makes it the only path.</summary>
    public Vector2[] Points
    {
        get => _paths.Length > 0 ? (Vector2[])_paths[0].Clone() : [];
        set => _paths = [Copy(value)];
    }

    /// <summary>A copy of path <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index) => (Vector2[])_paths[index].Clone();

    /// <summary>Replaces path <paramref name="index"/> with a copy of <paramref name="points"/>; the paths grow to reach it.</summary>
    public void SetPath(int index, Vector2[] points)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= _paths.Length) PathCount = index + 1;
        _paths[index] = Copy(points);
    }

    protected override bool ContainsLocal(Vector2 point)
    {
        bool inside = false;
        foreach (var path in _paths)
        {
            for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
            {
                var a = path[i];
                var b = path[j];
                if ((a.Y > point.Y) == (b.Y > point.Y)) continue;
                float crossX = a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
                if (point.X < crossX) inside = !inside;
            }
        }
        return inside;
    }

    protected override (Vector2 Min, Vector2 Max) WorldExtent(Matrix4x4 localToWorld)
    {
        var (min, max) = Empty;
        foreach (var path in _paths)
            foreach (var point in path)
                Widen(point, localToWorld, ref min, ref max);
        if (min.X > max.X)
        {
            var centre = Vector2.Transform(Offset, localToWorld);
            return (centre, centre);
        }
        return (min, max);
    }

    private static Vector2[] Copy(Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        return (Vector2[])points.Clone();
    }
}
