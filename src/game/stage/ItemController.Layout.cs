using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Host;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;
using static Nokuru.Game.Stage.ItemObjects;

namespace Nokuru.Game.Stage;

// The table and the viewport laid out from the screen's size: at set-up, and again whenever the window changes size.
public partial class ItemController
{
    private Rect _tableRect;

    // The screen's size the layout was made for, by its change counter.
    private int _layoutScreenVersion = -1;

    // The whole picture is shown over the whole screen (the stage is cleared).
    private bool _isShowingAll;

    // The table as the scene made it, before any narrowing: the layout starts from it every time.
    private (Vector2 anchoredPosition, Vector3 scale)? _tableAuthored;

    // Laid out again since the playing item was last dropped to be judged: once it waits on the picture for the
    // player, it is brought into view.
    private bool _isReachPending;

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
        _layoutScreenVersion = Engine.Running.Screen.Version;
        var screen = wholeScreen();
        StageLayout layout;
        if (tableRectT != null)
        {
            layout = layOutTable(tableRectT, screen);
        }
        else
        {
            DebugLog.Error("ItemController: tableRectT is not set.");
            layout = StageLayout.of(screen.Width, screen.Height, null);
        }
        _tableRect = layout.tableRect;
        startProc(stageData.bgSize.X, stageData.bgSize.Y, _isShowingAll ? screen : layout.viewport);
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

    // After the screen changed size: the same layout as a stage started on that screen, with the same part of the
    // picture in the middle of the viewport at the same zoom, as far as the new limits and the frame allow.
    private void layOutAgain()
    {
        DebugLog.Info($"ItemController: the screen is {Engine.Running.Screen} now; the table and the viewport are laid out again.");
        var stage = stageTransform;
        var middle = Vector3.Zero;
        var centre = _viewportRect.Center;
        if (stage != null) middle = stage.InverseTransformPoint(new Vector3(centre, 0f));
        layOutTableAndViewport();
        if (stage == null) return;
        _panZoom.followViewport(_viewportRect.Center - centre);
        // The framing's own zoom, so that an eased zoom under way goes on toward its target.
        base.zoomStage(stage.LocalScale.X, new Vector3(_viewportRect.Center, 0f));
        moveStage(new Vector2(middle.X, middle.Y));
        _isReachPending = true;
    }

    // An item lying on the picture for the player to grip: the picture settles where the glide to the spot takes it,
    // and an item whose middle is then out of the viewport (off screen or under the table) is moved in until most of it
    // shows.
    private void bringItemIntoView(SceneObject item, SceneObject target)
    {
        var spot = target.Transform.LocalPosition;
        moveStage(new Vector2(spot.X, spot.Y));
        var bounds = spriteOf(item)?.Bounds ?? new Bounds(item.Transform.Position, Vector3.Zero);
        var v = _viewportRect;
        if (v.Contains(bounds.Center)) return;
        var margin = Vector2.Min(new Vector2(bounds.Extents.X, bounds.Extents.Y) * 0.5f, v.Size * 0.25f);
        var centre = new Vector2(bounds.Center.X, bounds.Center.Y);
        var inView = Vector2.Clamp(centre, v.Min + margin, v.Max - margin);
        DebugLog.Info($"ItemController: {item.Name} is brought into view.");
        item.Transform.Position += new Vector3(inView - centre, 0f);
    }

    // The screen changed size since the last layout.
    private bool isLayoutStale => Engine.Running.Screen.Version != _layoutScreenVersion;

    // In an unlocked frame: once after a new layout, an item waiting on the picture is brought into view.
    private void keepItemInReach(PlayingMode mode)
    {
        if (!_isReachPending || _current != null) return;
        if (mode is not (PlayingMode.Production or PlayingMode.Tutorial_Production)) return;
        _isReachPending = false;
        if (_playingItemObj != null && _targetItemObj != null && stageTransform != null)
            bringItemIntoView(_playingItemObj, _targetItemObj);
    }

    // A drop that arms the post step was made on the current layout: it is judged where it landed.
    private void setPost(GameState state)
    {
        _isReachPending = false;
        state.setPost();
    }
}
