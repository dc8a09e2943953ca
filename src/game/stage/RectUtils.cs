using System.Globalization;
using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Stage;

/// <summary>World rectangles of UI rectangles, for telling whether a dropped item lies on the table.</summary>
public static class RectUtils
{
    /// <summary>The rectangle from the lower-left world corner to the upper-right one.</summary>
    public static Rect getWorldRect(UiRect rectT)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rectT.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    /// <summary>Whether that rectangle holds <paramref name="worldPos"/> (lower edges in, upper edges out, z ignored).</summary>
    public static bool isInside(UiRect rectT, Vector3 worldPos)
    {
        var rect = getWorldRect(rectT);
        bool inside = rect.Contains(worldPos);
        DebugLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"RectUtils.isInside({rectT.Name}, ({worldPos.X}, {worldPos.Y}, {worldPos.Z})), rect = ({rect.X}, {rect.Y}, {rect.Width}, {rect.Height}), isInside = {inside}"));
        return inside;
    }
}
