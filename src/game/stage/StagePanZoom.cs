using System.Numerics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// What the stage's framing does in play, on top of the moves of <see cref="MoveZoomBehaviour"/>: the zoom that
/// eases toward a target scale frame by frame, the pan that notes which way a blocked finger pushed, the edge
/// scroll while an item is carried toward the viewport's rim, and the drift that brings the target spot to the
/// viewport centre while the silhouette shows. The stage controller decides when each applies; eases are per
/// frame, so their speed follows the frame rate.
/// </summary>
internal sealed class StagePanZoom(StagePanZoom.IFrame frame)
{
    /// <summary>The framing of the stage picture, as the stage controller inherits it.</summary>
    internal interface IFrame
    {
        Transform? stageTransform { get; }
        Rect viewport { get; }

        /// <summary>Where the picture lies now, world units.</summary>
        Rect picture { get; }

        /// <summary>Zooms at once about a world point, within the scale limits, keeping the picture in frame.</summary>
        void zoom(float scale, Vector3 worldPos);

        /// <summary>Moves the picture by a world vector, keeping it in frame.</summary>
        void drag(Vector2 worldVec);

        /// <summary>Pulls the picture back over the viewport.</summary>
        void fit();
    }

    private const float _dragA = 4.081e-05f;
    private const float _dragR = 0.618f;
    private const float _stageScaleD = 0.021281f;

    // How near the picture's edge must lie to the viewport's edge to count as on it.
    private const float _ON_EDGE = 1e-4f;

    // Share of the remaining offset by which the target spot glides to the viewport centre each frame.
    private const float _PRODUCTION_DRIFT = 0.04363f;

    private bool _isStageDrag;
    private Vector2 _dragV;
    private float _stageTargetScale = 1f;
    private float _stageScale = 1f;
    private Vector3 _stageZoomO = Vector3.One;
    private bool _isAnimated;

    /// <summary>In the last frame a pan to the left was blocked by the picture's edge.</summary>
    public bool isLimitXmin { get; private set; }

    /// <summary>In the last frame a pan to the right was blocked.</summary>
    public bool isLimitXmax { get; private set; }

    /// <summary>In the last frame a downward pan was blocked.</summary>
    public bool isLimitYmin { get; private set; }

    /// <summary>In the last frame an upward pan was blocked.</summary>
    public bool isLimitYmax { get; private set; }

    /// <summary>The edge scroll is armed: the carried item has come far enough into the viewport.</summary>
    public bool isStageDrag => _isStageDrag;

    /// <summary>The edge scroll's velocity, world units a frame; kept from one carry to the next.</summary>
    public Vector2 dragV => _dragV;

    public void clearLimits() => isLimitXmin = isLimitXmax = isLimitYmin = isLimitYmax = false;

    /// <summary>Pans by the finger's motion; a blocked pan is named after the direction the finger moved in.</summary>
    public void panStage(Vector2 touchWorldVec)
    {
        var stage = frame.stageTransform!;
        var before = stage.LocalPosition;
        frame.drag(touchWorldVec);
        var after = stage.LocalPosition;
        if (after.X - before.X == 0f)
        {
            if (touchWorldVec.X < 0f) isLimitXmin = true;
            else if (touchWorldVec.X > 0f) isLimitXmax = true;
        }
        if (after.Y - before.Y == 0f)
        {
            if (touchWorldVec.Y < 0f) isLimitYmin = true;
            else if (touchWorldVec.Y > 0f) isLimitYmax = true;
        }
    }

    /// <summary>Immediate zoom; stops any animated zoom.</summary>
    public void zoomStage(float scale, Vector3 worldPos)
    {
        _stageTargetScale = _stageScale = scale;
        _stageZoomO = worldPos;
        _isAnimated = false;
        frame.zoom(scale, worldPos);
    }

    /// <summary>Zoom toward <paramref name="scale"/> about <paramref name="worldPos"/>, eased over the coming frames when animated.</summary>
    public void zoomStage(float scale, Vector3 worldPos, bool isAnimation)
    {
        _stageTargetScale = scale;
        _stageZoomO = worldPos;
        if (!isAnimation)
        {
            zoomStage(scale, worldPos);
            return;
        }
        _stageScale = frame.stageTransform?.LocalScale.X ?? 1f;
        _isAnimated = true;
    }

    /// <summary>
    /// The viewport moved by <paramref name="shift"/> (the screen changed size): an eased zoom under way goes on about
    /// the same place in the new viewport, so the part of the picture in the middle stays there.
    /// </summary>
    public void followViewport(Vector2 shift) => _stageZoomO += new Vector3(shift, 0f);

    /// <summary>Each frame: one step of the animated zoom, closing a fixed share of the remaining difference.</summary>
    public void updateZoomStage()
    {
        if (!_isAnimated) return;
        if (MathF.Abs(_stageTargetScale - _stageScale) < 1e-6f)
        {
            _stageScale = _stageTargetScale;
            _isAnimated = false;
        }
        else
        {
            _stageScale += (_stageTargetScale - _stageScale) * _stageScaleD;
        }
        frame.zoom(_stageScale, _stageZoomO);
    }

    /// <summary>
    /// Each frame of a carry: a finger beyond the dead zone around the viewport's centre speeds the picture up toward
    /// that side, inside it the scroll slows down; off the viewport the scroll stops until it is armed again.
    /// </summary>
    public void updateDragStageWithGripping(Vector3 touchWorldPos)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var viewport = frame.viewport;
        var centre = viewport.Center;
        var p = new Vector2(touchWorldPos.X, touchWorldPos.Y) - centre;
        // Toward a side where the picture's edge already lies on the viewport's there is nothing more to bring in:
        // the finger's offset that way neither pushes into the edge nor, through the distance, speeds up the other axis.
        var picture = frame.picture;
        if (isOnEdge(picture, viewport, -p.X, 0)) p.X = 0f;
        if (isOnEdge(picture, viewport, -p.Y, 1)) p.Y = 0f;
        float r2 = p.LengthSquared();
        float r = MathF.Sqrt(r2);
        float deadR = camera.OrthographicSize * MathF.Min(1f, camera.Aspect) * _dragR;
        float deadR2 = deadR * deadR;

        if (_isStageDrag)
        {
            if (viewport.Contains(touchWorldPos))
            {
                if (r2 > deadR2) _dragV -= p * ((1f / r) * _dragA * ((r2 - deadR2) / deadR));
                else _dragV *= 0.88664f;
                frame.drag(_dragV);
                // A push the frame held back at an edge is spent, not saved up for when the finger turns.
                picture = frame.picture;
                if (isOnEdge(picture, viewport, _dragV.X, 0)) _dragV.X = 0f;
                if (isOnEdge(picture, viewport, _dragV.Y, 1)) _dragV.Y = 0f;
            }
            else
            {
                _isStageDrag = false;
            }
        }

        // An item carried off the table does not scroll until the finger has come well into the viewport.
        if (!_isStageDrag && touchWorldPos.X > centre.X - 0.886f * deadR) _isStageDrag = true;
    }

    // Whether the picture cannot move any further that way (the sign of way along the axis): the edge it would pull
    // in lies on the viewport's.
    private static bool isOnEdge(Rect picture, Rect viewport, float way, int axis)
    {
        if (way == 0f) return false;
        float pictureMin = axis == 0 ? picture.XMin : picture.YMin;
        float pictureMax = axis == 0 ? picture.XMax : picture.YMax;
        float viewMin = axis == 0 ? viewport.XMin : viewport.YMin;
        float viewMax = axis == 0 ? viewport.XMax : viewport.YMax;
        return way > 0f ? pictureMin >= viewMin - _ON_EDGE : pictureMax <= viewMax + _ON_EDGE;
    }

    /// <summary>Each frame while the silhouette shows: the picture glides so the spot at <paramref name="targetWorldPos"/> nears the viewport's centre.</summary>
    public void driftToward(Vector3 targetWorldPos)
    {
        var stage = frame.stageTransform;
        if (stage == null) return;
        var centre = frame.viewport.Center;
        var p = stage.Position;
        stage.Position = new Vector3(
            p.X + (centre.X - targetWorldPos.X) * _PRODUCTION_DRIFT,
            p.Y + (centre.Y - targetWorldPos.Y) * _PRODUCTION_DRIFT,
            p.Z);
        frame.fit();
    }
}
