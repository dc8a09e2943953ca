using System.Numerics;
using Nokuru.Host.Geometry;

namespace Nokuru.Game.Stage;

/// <summary>
/// Where the item table and the viewport beside it lie, worked out from the screen's size in world units and the
/// table's own corners as the scene lays it out (along the left edge, at full height). A table wider than 38.2 % of
/// the screen is narrowed to that share with its aspect kept: it shrinks by <see cref="tableScale"/> about its upper
/// left corner, so it gets shorter too and its lower edge moves up. The viewport is the screen right of the table,
/// tucked under the table's right edge.
/// A pure function of its inputs, so the stage can be laid out again whenever the screen changes.
/// </summary>
internal readonly record struct StageLayout(Rect tableRect, Rect viewport, float tableScale)
{
    // The table's right edge tucks under the viewport by this much.
    public const float TABLE_OVERLAP = 0.07f;
    public const float TABLE_WIDTH_RATE = 0.382f;

    /// <summary>
    /// The layout on a screen of <paramref name="ws"/> × <paramref name="hs"/> world units, for a table with the
    /// given lower-left and upper-right world corners, or for no table at all (the viewport is then the whole screen).
    /// </summary>
    public static StageLayout of(float ws, float hs, (Vector3 lowerLeft, Vector3 upperRight)? table)
    {
        float x0 = -ws * 0.5f, y0 = -hs * 0.5f, b = 0f, c = hs;
        float scale = 1f;
        if (table is { } corners)
        {
            x0 = corners.lowerLeft.X;
            y0 = corners.lowerLeft.Y;
            b = corners.upperRight.X - x0;
            c = corners.upperRight.Y - y0;
            float a = TABLE_WIDTH_RATE * ws;
            if (a < b)
            {
                scale = a / b;
                c = a / (b / c);
                b = a;
            }
        }

        float w = b - TABLE_OVERLAP;
        var tableRect = Rect.MinMax(x0, -(y0 + c), x0 + w, -y0);
        var viewport = Rect.MinMax(-ws * 0.5f + w, -hs * 0.5f, ws * 0.5f, hs * 0.5f);
        return new StageLayout(tableRect, viewport, scale);
    }
}
