using System.Numerics;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// Frames the stage picture inside the viewport beside the item table. Each frame it turns the tracked touch point
/// into a world position and motion, and the pinch into a clamped world value from which the zoom follows
/// (scale = 1 − <see cref="_spreadWorldD"/> ÷ the main camera's half-height). Its three moves of the picture (zoom
/// about a point, centre a stage point, drag) each end with the fit-in-frame rule, which keeps the picture covering
/// the viewport. The stage's parent space is world space: the viewport and the stage's local position are compared
/// directly, and the picture is centred on the stage's origin.
/// Lifecycle: as <see cref="TouchBehaviour"/>; its per-frame update runs the touch tracking first. Until
/// <see cref="startProc"/> runs the smallest scale is 1 and the viewport is empty.
/// </summary>
public class MoveZoomBehaviour : TouchBehaviour
{
    /// <summary>Root of the stage picture (scene data); its local scale x and y are the zoom.</summary>
    public Transform? stageTransform { get; set; }

    private float _stageWidth;
    private float _stageHeight;

    /// <summary>Where the picture is shown, world units.</summary>
    protected Rect _viewportRect;

    /// <summary>World position of the tracked point this frame.</summary>
    protected Vector3 _touchWorldPos;

    /// <summary>Motion of the tracked point since the last frame; zero in the first frame of a touch.</summary>
    protected Vector2 _touchWorldVec;

    /// <summary>Whether the previous frame was touched.</summary>
    protected bool _isTouchedBak;

    protected const float _maxScale = 2.0f;

    /// <summary>The scale at which the picture just covers the viewport both ways.</summary>
    protected float _minScale = 1f;

    private float _maxSpreadD;
    private float _minSpreadD;

    /// <summary>The pinch in world units.</summary>
    protected float _spreadWorldD;

    /// <summary>World position of the pinch centre this frame.</summary>
    protected Vector3 _spreadWorldPos;

    /// <summary>The pinch moved by more than 0.0001 world units this frame.</summary>
    protected bool _isSpreadUpdated;

    /// <summary>Sets the picture's size and the viewport, and derives the zoom and pinch limits from them.</summary>
    protected void startProc(float stageWidth, float stageHeight, Rect viewportRect)
    {
        _stageWidth = stageWidth;
        _stageHeight = stageHeight;
        _viewportRect = viewportRect;
        _minScale = MathF.Max(viewportRect.Width / stageWidth, viewportRect.Height / stageHeight);
        float h = halfHeight;
        float s = TransformUtils.screenToWorld;
        _maxSpreadD = (1f - _minScale) * h / s;
        _minSpreadD = -h / s;
    }

    /// <summary>Each frame: the touch tracking, then the world conversions and the pinch clamp.</summary>
    protected override void OnUpdate()
    {
        float s0 = _spreadD;
        _isTouchedBak = _isTouched;
        base.OnUpdate();

        var prev = _touchWorldPos;
        _touchWorldPos = TransformUtils.screenToWorldPoint(_touchPos);
        if (_isTouched && !_isTouchedBak) prev = _touchWorldPos;
        _touchWorldVec = new Vector2(_touchWorldPos.X - prev.X, _touchWorldPos.Y - prev.Y);

        _spreadWorldPos = TransformUtils.screenToWorldPoint(_spreadPos);
        float w0 = _spreadWorldD;
        if (_viewportRect.Contains(_spreadWorldPos))
        {
            _spreadD = MathF.Min(_maxSpreadD, MathF.Max(_minSpreadD, _spreadD));
            _spreadWorldD = _spreadD * TransformUtils.screenToWorld;
        }
        else
        {
            // A pinch or a wheel over the table does not zoom the picture.
            _spreadD = s0;
        }
        _isSpreadUpdated = MathF.Abs(_spreadWorldD - w0) > 0.0001f;
    }

    /// <summary>Zooms the picture to <paramref name="scale"/> (kept within the limits) about the world point <paramref name="worldPos"/>.</summary>
    protected virtual void zoomStage(float scale, Vector3 worldPos)
    {
        var stage = stageOrNull();
        if (stage == null) return;
        float a = MathF.Min(_maxScale, MathF.Max(_minScale, scale));
        var lp = stage.InverseTransformPoint(worldPos);
        stage.LocalScale = new Vector3(a, a, 1f);
        var np = stage.TransformPoint(lp);
        var p = stage.LocalPosition;
        p.X -= np.X - worldPos.X;
        p.Y -= np.Y - worldPos.Y;
        stage.LocalPosition = p;
        // The pinch always matches the scale applied, so pinching past a limit builds nothing up.
        _spreadWorldD = (1f - a) * halfHeight;
        _spreadD = _spreadWorldD / TransformUtils.screenToWorld;
        fitInFrame();
    }

    /// <summary>Keeps the picture covering the viewport, or centred on it along an axis where it is smaller.</summary>
    protected void fitInFrame()
    {
        var stage = stageOrNull();
        if (stage == null) return;
        var p = stage.LocalPosition;
        var scale = stage.LocalScale;
        var v = _viewportRect;
        p.X = fitAxis(p.X, scale.X * _stageWidth, v.Width, v.Center.X, v.XMin, v.XMax);
        p.Y = fitAxis(p.Y, scale.Y * _stageHeight, v.Height, v.Center.Y, v.YMin, v.YMax);
        stage.LocalPosition = p;
    }

    /// <summary>Puts the stage-local point <paramref name="localPos"/> at the viewport's centre.</summary>
    protected virtual void moveStage(Vector2 localPos)
    {
        var stage = stageOrNull();
        if (stage == null) return;
        var scale = stage.LocalScale;
        var centre = _viewportRect.Center;
        stage.LocalPosition = new Vector3(centre.X - localPos.X * scale.X, centre.Y - localPos.Y * scale.Y, stage.LocalPosition.Z);
        fitInFrame();
    }

    /// <summary>Moves the picture by the world vector <paramref name="worldVec"/>.</summary>
    protected virtual void dragStage(Vector2 worldVec)
    {
        var stage = stageOrNull();
        if (stage == null) return;
        stage.LocalPosition += new Vector3(worldVec.X, worldVec.Y, 0f);
        fitInFrame();
    }

    /// <summary>Where the picture lies now, world units (the zero rectangle without a stage).</summary>
    protected Rect pictureRect
    {
        get
        {
            if (stageTransform == null) return default;
            var p = stageTransform.LocalPosition;
            var scale = stageTransform.LocalScale;
            float w = scale.X * _stageWidth, h = scale.Y * _stageHeight;
            return new Rect(p.X - w * 0.5f, p.Y - h * 0.5f, w, h);
        }
    }

    private static float fitAxis(float p, float size, float viewSize, float viewCentre, float viewMin, float viewMax)
    {
        if (size < viewSize) return viewCentre;
        float h = size * 0.5f;
        if (viewMin < p - h) p = viewMin + h;
        if (viewMax > p + h) p = viewMax - h;
        return p;
    }

    private static float halfHeight =>
        (Camera.Main ?? throw new InvalidOperationException("MoveZoomBehaviour: the scene has no main camera.")).OrthographicSize;

    private Transform? stageOrNull()
    {
        if (stageTransform == null) DebugLog.Error($"{GetType().Name} on \"{Name}\": stageTransform is not set.");
        return stageTransform;
    }
}
