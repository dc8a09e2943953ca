using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using static Nokuru.Game.Stage.ItemObjects;

namespace Nokuru.Game.Stage;

// The table and the viewport laid out from the screen's size.
public partial class ItemController
{
    private Rect _tableRect;

    // The table as the scene made it, before any narrowing: the layout starts from it every time.
    private (Vector2 anchoredPosition, Vector3 scale)? _tableAuthored;

    /// <summary>The screen in world units, centred on the main camera as the stage's screen always is.</summary>
    private static Rect wholeScreen()
    {
        float s = TransformUtils.screenToWorld;
        var screen = Engine.Running.Screen;
        float ws = s * screen.Width;
        float hs = s * screen.Height;
        return new Rect(-ws * 0.5f, -hs * 0.5f, ws, hs);
    }

    // The table narrowed to its share of the screen, the touch area of the table, the viewport and the zoom limits.
    private void layOutTableAndViewport()
    {
        var screen = wholeScreen();
        var layout = tableRectT != null ? layOutTable(tableRectT, screen) : StageLayout.of(screen.Width, screen.Height, null);
        if (tableRectT == null) DebugLog.Error("ItemController: tableRectT is not set.");
        _tableRect = layout.tableRect;
        startProc(stageData.bgSize.X, stageData.bgSize.Y, layout.viewport);
    }

    private StageLayout layOutTable(UiRect table, Rect screen)
    {
        var t = table.Transform;
        if (_tableAuthored is { } authored)
        {
            table.AnchoredPosition = authored.anchoredPosition;
            t.LocalScale = authored.scale;
        }
        else
        {
            _tableAuthored = (table.AnchoredPosition, t.LocalScale);
        }

        Span<Vector3> c = stackalloc Vector3[4];
        table.GetWorldCorners(c);
        var upperLeft = new Vector2(c[0].X, c[2].Y);
        var layout = StageLayout.of(screen.Width, screen.Height, (c[0], c[2]));
        if (layout.tableScale < 1f)
        {
            // Shrunk about its upper left corner: hearts, close-up, slot, meter and cards all stay on the table.
            var scale = t.LocalScale;
            t.LocalScale = new Vector3(scale.X * layout.tableScale, scale.Y * layout.tableScale, scale.Z);
            table.GetWorldCorners(c);
            var shift = upperLeft - new Vector2(c[0].X, c[2].Y);
            var local = t.Parent?.InverseTransformVector(new Vector3(shift, 0f)) ?? new Vector3(shift, 0f);
            table.AnchoredPosition += new Vector2(local.X, local.Y);
        }
        return layout;
    }
}
