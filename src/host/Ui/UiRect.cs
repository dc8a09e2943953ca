using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Ui;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle; it drives the x and y of its object's local
/// position (z and the rotation and scale are left alone). Every UI object has one; plain objects under it (an item
/// lying in the table's slot) are just transforms. All sizes are in the parent's units before this object's scale:
/// canvas units under a canvas.
/// <para>
/// Layout, with P the parent's rect (relative to the parent's pivot; a zero rect at the parent's origin when the parent
/// has no UI rectangle):
/// anchor corners aMin = P.min + AnchorMin·P.size and aMax = P.min + AnchorMax·P.size;
/// size = aMax − aMin + SizeDelta; Rect = (−Pivot·size, size);
/// local position (x, y) = aMin + Pivot·(aMax − aMin) + AnchoredPosition;
/// OffsetMin = AnchoredPosition − Pivot·SizeDelta (own lower-left corner minus aMin) and
/// OffsetMax = AnchoredPosition + (1 − Pivot)·SizeDelta (own upper-right corner minus aMax).
/// </para>
/// Lifecycle: a plain <see cref="Component"/> with no per-frame hook. The layout is redone at once by every setter (and
/// for the rectangles below it), when it is enabled, when a getter finds it stale, and at the start of every frame for
/// every active UI object (which picks up a new screen size, a new parent, or a position someone wrote into the
/// transform: that is taken into <see cref="AnchoredPosition"/>, so moving a UI object by its transform lasts). The
/// rectangle of a canvas's root is set by the canvas, except in world space.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchoredPosition;

    // The layout as last computed. A copy starts from scratch, so it takes its anchored position as it stands.
    [NotCopied] private Rect _rect;
    [NotCopied] private Vector2 _written;
    [NotCopied] private bool _laidOut;
    [NotCopied] private Transform? _parentSeen;
    [NotCopied] private UiRect? _parentRectSeen;
    [NotCopied] private int _parentVersionSeen;

    /// <summary>Bumped whenever <see cref="Rect"/> changes, so the rectangles below know to lay out again.</summary>
    [NotCopied] internal int _version;

    /// <summary>Lower-left anchor, as a fraction of the parent's rect; (0.5, 0.5) when made.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor, as a fraction of the parent's rect; (0.5, 0.5) when made.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point the object turns and scales about, as a fraction of its own rect; (0.5, 0.5) when made.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size minus the anchors' span; (100, 100) when made.</summary>
    public Vector2 SizeDelta
    {
        get
        {
            Refresh();
            return _sizeDelta;
        }
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's place relative to the anchors' reference point (see the summary).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Refresh();
            return _anchoredPosition;
        }
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor. Setting it keeps the upper-right corner.</summary>
    public Vector2 OffsetMin
    {
        get
        {
            Refresh();
            return _anchoredPosition - _sizeDelta * _pivot;
        }
        set
        {
            Refresh();
            var change = value - (_anchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor. Setting it keeps the lower-left corner.</summary>
    public Vector2 OffsetMax
    {
        get
        {
            Refresh();
            return _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        }
        set
        {
            Refresh();
            var change = value - (_anchoredPosition + _sizeDelta * (Vector2.One - _pivot));
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in the object's own local units, relative to its pivot (y up).</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta takes up the difference).</summary>
    public void SetSizeWithCurrentAnchors(UiAxis axis, float size)
    {
        Refresh();
        var parentSize = ParentRect(out _)?._rect.Size ?? Vector2.Zero;
        var span = parentSize * (_anchorMax - _anchorMin);
        var delta = _sizeDelta;
        if (axis == UiAxis.Horizontal) delta.X = size - span.X;
        else delta.Y = size - span.Y;
        _sizeDelta = delta;
        Apply();
    }

    /// <summary>
    /// The rectangle's corners in world space (for a screen-overlay canvas: screen pixels), in the order 0 lower left,
    /// 1 upper left, 2 upper right, 3 lower right of the local rect.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var world = Transform.LocalToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], world);
    }

    /// <inheritdoc cref="GetWorldCorners(Span{Vector3})"/>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        GetWorldCorners(corners.AsSpan());
    }

    /// <summary>The corners of <see cref="Rect"/> in local units (z = 0), in the order of <see cref="GetWorldCorners(Span{Vector3})"/>.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>On enabling, the object takes its place in its parent's rectangle.</summary>
    protected override void OnEnable() => Refresh();

    /// <summary>Brings the layout up to date, its parents' first. Cheap when nothing changed.</summary>
    internal void Refresh()
    {
        var canvas = DrivingCanvas();
        if (canvas != null)
        {
            canvas.Refresh();
            return;
        }
        var parentRect = ParentRect(out var parent);
        parentRect?.Refresh();
        RefreshAfterParent(parent, parentRect);
    }

    /// <summary>As <see cref="Refresh"/> when the parent is known to be up to date (a walk from the top).</summary>
    internal void RefreshAfterParent(Transform? parent, UiRect? parentRect)
    {
        if (!_laidOut || parent != _parentSeen || parentRect != _parentRectSeen
            || (parentRect?._version ?? 0) != _parentVersionSeen || LocalXY() != _written)
        {
            if (DrivingCanvas() is { } canvas) canvas.Refresh();
            else Apply();
        }
    }

    /// <summary>Set by the canvas on its root: a rect of <paramref name="size"/> around the pivot at the centre.</summary>
    internal void SetRoot(Vector2 size)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f);
        _sizeDelta = size;
        _anchoredPosition = LocalXY();
        _written = _anchoredPosition;
        _laidOut = true;
        _parentSeen = Transform.Parent;
        _parentRectSeen = null;
        _parentVersionSeen = 0;
        SetRect(new Rect(-0.5f * size.X, -0.5f * size.Y, size.X, size.Y));
    }

    /// <summary>The rect as last laid out, without checking (for callers that just refreshed it).</summary>
    internal Rect CurrentRect => _rect;

    internal bool IsRootOfSize(Vector2 size) => _laidOut && _rect.Size == size;

    /// <summary>The enabled-or-not canvas on this object when it places this rectangle (not in world space).</summary>
    internal Canvas? DrivingCanvas()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        return canvas != null && canvas.DrivesRoot ? canvas : null;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        Refresh();
        field = value;
        Apply();
    }

    // Lays this rectangle out in its parent's and writes the transform; the rectangles below follow if it changed.
    private void Apply()
    {
        var canvas = DrivingCanvas();
        if (canvas != null)
        {
            canvas.Refresh();
            return;
        }
        var parentRect = ParentRect(out var parent);
        var p = parentRect?._rect ?? Rect.Zero;
        var aMin = p.Min + _anchorMin * p.Size;
        var aMax = p.Min + _anchorMax * p.Size;
        var size = aMax - aMin + _sizeDelta;
        var reference = aMin + (aMax - aMin) * _pivot;

        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (_laidOut)
        {
            // Moved under another parent: the transform's placement (which SetParent chose) is the truth.
            if (parent != _parentSeen) _anchoredPosition = xy - reference;
            else if (xy != _written) _anchoredPosition += xy - _written;
        }

        var placed = reference + _anchoredPosition;
        if (placed != xy) Transform.LocalPosition = new Vector3(placed, local.Z);
        _written = placed;
        _laidOut = true;
        _parentSeen = parent;
        _parentRectSeen = parentRect;
        _parentVersionSeen = parentRect?._version ?? 0;
        SetRect(new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y));
    }

    private void SetRect(Rect rect)
    {
        if (rect == _rect) return;
        _rect = rect;
        _version++;
        var children = Transform._children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.GetComponent<UiRect>()?.Apply();
    }

    private UiRect? ParentRect(out Transform? parent)
    {
        parent = Transform.Parent;
        return parent?.SceneObject.GetComponent<UiRect>();
    }

    private Vector2 LocalXY()
    {
        var local = Transform.LocalPosition;
        return new Vector2(local.X, local.Y);
    }
}
