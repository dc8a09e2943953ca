using Nokuru.Host.Geometry;

namespace Nokuru.Desktop.Rendering;

/// <summary>
/// A rectangle to draw (<see cref="Local"/>, local units, y up) and the part of the picture it shows
/// (<see cref="Source"/>, nominal pixels, y down): the local rectangle's lower edge shows the source's lower edge.
/// </summary>
public readonly record struct QuadPiece(Rect Local, Rect Source)
{
    /// <summary>
    /// The part of this piece whose source lies within <paramref name="region"/> (a tile), with its local rectangle
    /// cut in proportion; false when they do not overlap.
    /// </summary>
    public bool TryClip(Rect region, out QuadPiece clipped)
    {
        float x0 = MathF.Max(Source.XMin, region.XMin), x1 = MathF.Min(Source.XMax, region.XMax);
        float y0 = MathF.Max(Source.YMin, region.YMin), y1 = MathF.Min(Source.YMax, region.YMax);
        if (x1 <= x0 || y1 <= y0 || Source.Width <= 0f || Source.Height <= 0f)
        {
            clipped = default;
            return false;
        }
        float kx = Local.Width / Source.Width;
        float ky = Local.Height / Source.Height;
        // Source y grows downward, local y upward: the source's top is the local top.
        float left = Local.XMin + (x0 - Source.XMin) * kx;
        float top = Local.YMax - (y0 - Source.YMin) * ky;
        clipped = new QuadPiece(
            new Rect(left, top - (y1 - y0) * ky, (x1 - x0) * kx, (y1 - y0) * ky),
            new Rect(x0, y0, x1 - x0, y1 - y0));
        return true;
    }

    /// <summary>
    /// The nine pieces of a nine-slice quad (fewer where a border or the middle is empty): the corners keep their
    /// local size, the edges stretch along and the middle both ways. Borders are (left, bottom, right, top); local
    /// borders wider or taller together than the quad shrink by one ratio per axis. Returns the count written.
    /// </summary>
    public static int NineSlice(Rect local, Rect source, System.Numerics.Vector4 localBorder,
        System.Numerics.Vector4 sourceBorder, Span<QuadPiece> pieces)
    {
        float across = localBorder.X + localBorder.Z;
        if (across > local.Width && across > 0f)
        {
            float k = MathF.Max(local.Width, 0f) / across;
            localBorder.X *= k;
            localBorder.Z *= k;
        }
        float up = localBorder.Y + localBorder.W;
        if (up > local.Height && up > 0f)
        {
            float k = MathF.Max(local.Height, 0f) / up;
            localBorder.Y *= k;
            localBorder.W *= k;
        }

        Span<float> lx = [local.XMin, local.XMin + localBorder.X, local.XMax - localBorder.Z, local.XMax];
        Span<float> ly = [local.YMin, local.YMin + localBorder.Y, local.YMax - localBorder.W, local.YMax];
        Span<float> sx = [source.XMin, source.XMin + sourceBorder.X, source.XMax - sourceBorder.Z, source.XMax];
        // Source rows from the bottom up, to pair with the local rows: bottom edge, bottom border, top border, top.
        Span<float> sy = [source.YMax, source.YMax - sourceBorder.Y, source.YMin + sourceBorder.W, source.YMin];

        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float w = lx[column + 1] - lx[column];
                float h = ly[row + 1] - ly[row];
                float sw = sx[column + 1] - sx[column];
                float sh = sy[row] - sy[row + 1];
                if (w <= 0f || h <= 0f || sw <= 0f || sh <= 0f) continue;
                pieces[count++] = new QuadPiece(new Rect(lx[column], ly[row], w, h), new Rect(sx[column], sy[row + 1], sw, sh));
            }
        }
        return count;
    }
}
