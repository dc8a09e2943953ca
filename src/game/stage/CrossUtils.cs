using System.Numerics;

namespace Nokuru.Game.Stage;

/// <summary>The smallest circle round the fingers on the screen, from which the pinch is measured.</summary>
public static class CrossUtils
{
    /// <summary>
    /// The smallest circle that encloses the first <paramref name="posN"/> points of <paramref name="poses"/>, by
    /// trying every pair and every triple (there are at most five fingers). Exact duplicates are taken out of the
    /// counted range in place first; with fewer than two distinct points left it returns false and leaves
    /// <paramref name="minO"/> and <paramref name="minR"/> as they were. Ties keep the first circle found, pairs
    /// before triples; a point on a circle counts as inside.
    /// </summary>
    public static bool calcMinimumInclusionCircle(ref Vector2 minO, ref float minR, Vector2[] poses, int posN)
    {
        int n = posN;
        if (n <= 1) return false;

        // Duplicates: the last counted point moves into the gap, so the counted points stay at the front.
        for (int j = n - 1; j >= 1; j--)
        {
            for (int i = j - 1; i >= 0; i--)
            {
                if (poses[j] != poses[i]) continue;
                n--;
                poses[j] = poses[n];
                break;
            }
        }
        if (n <= 1) return false;

        var bestO = Vector2.Zero;
        float bestR = float.MaxValue;

        for (int k = 0; k < n - 1; k++)
        {
            for (int m = k + 1; m < n; m++)
            {
                var c = (poses[k] + poses[m]) * 0.5f;
                float d = Vector2.Distance(poses[k], c);
                if (enclosesOthers(poses, n, c, d, k, m, -1) && d < bestR)
                {
                    bestO = c;
                    bestR = d;
                }
            }
        }

        if (n >= 3)
        {
            for (int l = 0; l < n - 2; l++)
            {
                for (int m = l + 1; m < n - 1; m++)
                {
                    for (int q = m + 1; q < n; q++)
                    {
                        // Three points in a row give a centre at infinity or NaN, which never passes d < bestR.
                        var c = calcCross3Circle(poses[l], poses[m], poses[q]);
                        float d = Vector2.Distance(poses[l], c);
                        if (enclosesOthers(poses, n, c, d, l, m, q) && d < bestR)
                        {
                            bestO = c;
                            bestR = d;
                        }
                    }
                }
            }
        }

        minO = bestO;
        minR = bestR;
        return true;
    }

    private static bool enclosesOthers(Vector2[] poses, int n, Vector2 c, float d, int a, int b, int e)
    {
        for (int i = 0; i < n; i++)
        {
            if (i == a || i == b || i == e) continue;
            if (d < Vector2.Distance(poses[i], c)) return false;
        }
        return true;
    }

    /// <summary>The centre of the circle through three points; not guarded against points in a row.</summary>
    private static Vector2 calcCross3Circle(Vector2 p0, Vector2 p1, Vector2 p2)
    {
        var v = p0 - p1;
        var w = p1 - p2;
        float a = p0.LengthSquared() - p1.LengthSquared();
        float b = p1.LengthSquared() - p2.LengthSquared();
        float det = v.X * w.Y - v.Y * w.X;
        float k = 1f / (2f * det);
        return new Vector2((a * w.Y - b * v.Y) * k, (b * v.X - a * w.X) * k);
    }
}
