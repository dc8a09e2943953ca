/*
 * Turns a drawn item into a small convex outline. Fit rasterises the art, gathers the outer
 * corners of the visible pixels row by row, and passes them to Hull for the convex hull and to
 * Reduce to cut the point count. The work is done in bitmap pixels with y down, and only the last
 * step of Fit converts to world units. Art with no visible pixels gives an empty list.
 */
using SkiaSharp;

namespace Nokuru.Tools.StagePreview;

/// <summary>Fits a convex polygon of at most N points around an item's opaque pixels, in the item's local world
/// units (centred, y up).</summary>
static class Collider
{
    public static List<(float X, float Y)> Fit(Art art, int maxPoints)
    {
        // Bitmap pixels per SVG unit, divided out again in the returned points.
        const float k = 2f;
        var bw = (int)Math.Ceiling(art.Width * k);
        var bh = (int)Math.Ceiling(art.Height * k);
        using var bmp = new SKBitmap(bw, bh, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(k);
            art.Draw(canvas, art.Width / 2, art.Height / 2);
        }

        var pts = new List<(double X, double Y)>();
        for (var y = 0; y < bh; y++)
        {
            int first = -1, last = -1;
            for (var x = 0; x < bw; x++)
            {
                // Pixels with alpha 64 or less count as empty, so faint edges and soft shadows
                // don't widen the outline.
                if (bmp.GetPixel(x, y).Alpha <= 64)
                    continue;
                if (first < 0)
                    first = x;
                last = x;
            }

            if (first < 0)
                continue;
            // Pixel corners are taken, not centres, so the hull covers whole pixels: a run from x
            // 3 to 5 in row 2 gives x 3 and 6 at y 2 and 3.
            pts.Add((first, y));
            pts.Add((first, y + 1));
            pts.Add((last + 1, y));
            pts.Add((last + 1, y + 1));
        }

        var hull = Hull(pts);
        hull = Reduce(hull, maxPoints);
        // 100 SVG units make one world unit. For art 200 by 100, pixel (400, 0) is SVG point (200,
        // 0) and becomes (1, 0.5).
        return hull.Select(p => ((float)((p.X / k - art.Width / 2) / 100), (float)((art.Height / 2 - p.Y / k) / 100)))
            .Reverse().ToList(); // y flips, so the order is reversed to stay counter-clockwise
    }

    /// <summary>
    /// Builds two monotone chains over the points sorted by x, then y; the scan relies on that
    /// order. A cross product of zero also pops, so points along a straight edge are dropped.
    /// </summary>
    private static List<(double X, double Y)> Hull(List<(double X, double Y)> pts)
    {
        var p = pts.Distinct().OrderBy(a => a.X).ThenBy(a => a.Y).ToList();
        if (p.Count < 3)
            return p;
        var lower = new List<(double X, double Y)>();
        foreach (var a in p)
        {
            while (lower.Count >= 2 && Cross(lower[^2], lower[^1], a) <= 0)
                lower.RemoveAt(lower.Count - 1);
            lower.Add(a);
        }

        var upper = new List<(double X, double Y)>();
        for (var i = p.Count - 1; i >= 0; i--)
        {
            var a = p[i];
            while (upper.Count >= 2 && Cross(upper[^2], upper[^1], a) <= 0)
                upper.RemoveAt(upper.Count - 1);
            upper.Add(a);
        }

        // Each chain ends on the point where the other starts, so both last points go before
        // joining.
        lower.RemoveAt(lower.Count - 1);
        upper.RemoveAt(upper.Count - 1);
        lower.AddRange(upper);
        return lower;
    }

    /// <summary>
    /// Twice the signed area of triangle o, a, b; its sign tells which way the path turns at a.
    /// </summary>
    private static double Cross((double X, double Y) o, (double X, double Y) a, (double X, double Y) b) =>
        (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    // Drops edges one at a time, each time the one whose removal (extending its two neighbours to their meeting
    // point) adds the least area, so the polygon keeps enclosing the item and stays convex.
    private static List<(double X, double Y)> Reduce(List<(double X, double Y)> hull, int maxPoints)
    {
        var h = new List<(double X, double Y)>(hull);
        while (h.Count > maxPoints)
        {
            var best = -1;
            var bestArea = double.MaxValue;
            (double X, double Y) bestPoint = default;
            for (var i = 0; i < h.Count; i++)
            {
                var a0 = h[(i - 1 + h.Count) % h.Count];
                var a1 = h[i];
                var b0 = h[(i + 1) % h.Count];
                var b1 = h[(i + 2) % h.Count];
                // The second neighbour is passed back to front so that both rays run towards the
                // edge being removed, a1 to b0.
                if (!Meet(a0, a1, b1, b0, out var q))
                    continue;
                var area = Math.Abs(Cross(a1, q, b0)) / 2;
                if (area < bestArea)
                {
                    bestArea = area;
                    best = i;
                    bestPoint = q;
                }
            }

            // No edge can go when its neighbours never meet outside it, so the loop ends above
            // maxPoints: a rectangle asked for 3 points keeps 4.
            if (best < 0)
                break;
            var next = (best + 1) % h.Count;
            // The meeting point replaces one end of the edge and the other end is removed. Write
            // first: when best is the last index, next is 0 and the removal shifts every index.
            h[best] = bestPoint;
            h.RemoveAt(next);
        }

        return h;
    }

    // Where the ray from a0 through a1 meets the ray from b0 through b1, beyond a1 and b1.
    private static bool Meet((double X, double Y) a0, (double X, double Y) a1, (double X, double Y) b0,
        (double X, double Y) b1, out (double X, double Y) q)
    {
        q = default;
        var dax = a1.X - a0.X;
        var day = a1.Y - a0.Y;
        var dbx = b1.X - b0.X;
        var dby = b1.Y - b0.Y;
        var den = dax * dby - day * dbx;
        if (Math.Abs(den) < 1e-9)
            return false;
        // t and s measure along each ray, with 1 at a1 and b1. Rays (0,0) to (2,0) and (4,4) to
        // (4,2) give t = s = 2 and meet at (4,0).
        var t = ((b0.X - a0.X) * dby - (b0.Y - a0.Y) * dbx) / den;
        var s = ((b0.X - a0.X) * day - (b0.Y - a0.Y) * dax) / den;
        if (t < 1 || s < 1)
            return false;
        q = (a0.X + dax * t, a0.Y + day * t);
        return true;
    }
}
