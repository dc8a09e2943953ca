using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Host.Physics;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

// The per-frame input: zoom, pan, grip, carry with the edge scroll, drop, and the animated zoom.
public partial class ItemController
{
    private const float _dragA = 4.081e-05f;
    private const float _dragR = 0.618f;
    private const float _stageScaleD = 0.021281f;

    // Share of the remaining offset by which the target spot glides to the viewport centre each frame.
    private const float _PRODUCTION_DRIFT = 0.04363f;

    internal SceneObject? _current;
    internal Vector3 _currentPosBak;
    private bool _isLimitXmin;
    private bool _isLimitXmax;
    private bool _isLimitYmin;
    private bool _isLimitYmax;
    internal bool _isStageDrag;
    internal Vector2 _dragV;
    private float _stageTargetScale = 1f;
    private float _stageScale = 1f;
    private Vector3 _stageZoomO = Vector3.One;
    internal bool _isAnimated;

    /// <summary>In the last frame a pan to the left was blocked by the picture's edge.</summary>
    public bool isLimitXmin => _isLimitXmin;

    /// <summary>In the last frame a pan to the right was blocked.</summary>
    public bool isLimitXmax => _isLimitXmax;

    /// <summary>In the last frame a downward pan was blocked.</summary>
    public bool isLimitYmin => _isLimitYmin;

    /// <summary>In the last frame an upward pan was blocked.</summary>
    public bool isLimitYmax => _isLimitYmax;

    /// <summary>Each unlocked frame: the touch tracking, the post step, then what the playing mode lets a touch do.</summary>
    protected override void OnUpdate()
    {
        var state = GameState.instance;
        if (state == null || _isLockTouch || _isLockTouchInside) return;

        base.OnUpdate();
        state.updatePlayingMode();
        _isLimitXmin = _isLimitXmax = _isLimitYmin = _isLimitYmax = false;

        if (_current != null)
        {
            if (_isTouched) dragObject(_touchWorldVec);
            else if (_isTouchedBak) dropObject();
        }
        else
        {
            if (_isSpreadUpdated && state.canZoomPlayingMode)
                zoomStage(1f - _spreadWorldD / mainHalfHeight, _spreadWorldPos);

            if (_isTouched && _isTouchedBak && !_tableRect.Contains(_touchWorldPos))
            {
                if (state.canDragPlayingMode && stageTransform != null) panStage();
            }
            else if (state.canGripPlayingMode)
            {
                var obj = getGripObj();
                if (obj != null) gripObject(obj);
            }
        }

        var mode = _playingMode;
        if (mode == PlayingMode.Temporary) updateDragStageWithGripping();
        if (mode is PlayingMode.Tutorial_Production or PlayingMode.Production && _current == null
            && _playingItemObj != null && _targetItemObj != null && stageTransform != null)
        {
            var centre = _viewportRect.Center;
            var target = _targetItemObj.Transform.Position;
            var p = stageTransform.Position;
            stageTransform.Position = new Vector3(
                p.X + (centre.X - target.X) * _PRODUCTION_DRIFT,
                p.Y + (centre.Y - target.Y) * _PRODUCTION_DRIFT,
                p.Z);
            fitInFrame();
        }

        updateZoomStage();
    }

    // A blocked pan is named after the direction the finger moved in.
    private void panStage()
    {
        var before = stageTransform!.LocalPosition;
        dragStage(_touchWorldVec);
        var after = stageTransform.LocalPosition;
        if (after.X - before.X == 0f)
        {
            if (_touchWorldVec.X < 0f) _isLimitXmin = true;
            else if (_touchWorldVec.X > 0f) _isLimitXmax = true;
        }
        if (after.Y - before.Y == 0f)
        {
            if (_touchWorldVec.Y < 0f) _isLimitYmin = true;
            else if (_touchWorldVec.Y > 0f) _isLimitYmax = true;
        }
    }

    /// <summary>Immediate zoom; stops any animated zoom.</summary>
    protected override void zoomStage(float scale, Vector3 worldPos)
    {
        _stageTargetScale = _stageScale = scale;
        _stageZoomO = worldPos;
        _isAnimated = false;
        base.zoomStage(scale, worldPos);
    }

    private void zoomStage(float scale, Vector3 worldPos, bool isAnimation)
    {
        _stageTargetScale = scale;
        _stageZoomO = worldPos;
        if (!isAnimation)
        {
            zoomStage(scale, worldPos);
            return;
        }
        _stageScale = stageTransform?.LocalScale.X ?? 1f;
        _isAnimated = true;
    }

    private void updateZoomStage()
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
        base.zoomStage(_stageScale, _stageZoomO);
    }

    // Only the playing item grips, and only when the first frame of a touch lands on its collider.
    private SceneObject? getGripObj()
    {
        if (!_isTouched || _isTouchedBak || _isSpreadUpdated) return null;
        var item = _playingItemObj;
        if (item == null || !item.ActiveInHierarchy) return null;
        var collider = item.GetComponent<Collider2D>();
        if (collider == null) return null;
        return collider.OverlapPoint(new Vector2(_touchWorldPos.X, _touchWorldPos.Y)) ? item : null;
    }

    private void gripObject(SceneObject obj)
    {
        _current = obj;
        _currentPosBak = obj.Transform.LocalPosition;
        obj.Transform.SetParent(Transform);
        var renderer = spriteOf(obj);
        if (renderer != null) renderer.SortingOrder = 1;
        selected(obj);
    }

    // The item follows the finger's motion, so it keeps its offset from the finger.
    private void dragObject(Vector2 worldVec)
    {
        if (_current == null) return;
        var v = Transform.InverseTransformDirection(new Vector3(worldVec.X, worldVec.Y, 0f));
        var p = _current.Transform.LocalPosition;
        _current.Transform.LocalPosition = new Vector3(p.X + v.X, p.Y + v.Y, p.Z);
    }

    private void dropObject()
    {
        if (_current != null) unselected(_current);
        _current = null;
    }

    // Carrying an item near the viewport's edge scrolls the picture toward the finger's side.
    private void updateDragStageWithGripping()
    {
        if (_current == null) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var centre = _viewportRect.Center;
        var p = new Vector2(_touchWorldPos.X, _touchWorldPos.Y) - centre;
        float r2 = p.LengthSquared();
        float r = MathF.Sqrt(r2);
        float deadR = camera.OrthographicSize * MathF.Min(1f, camera.Aspect) * _dragR;
        float deadR2 = deadR * deadR;

        if (_isStageDrag)
        {
            if (_viewportRect.Contains(_touchWorldPos))
            {
                if (r2 > deadR2) _dragV -= p * ((1f / r) * _dragA * ((r2 - deadR2) / deadR));
                else _dragV *= 0.88664f;
                dragStage(_dragV);
            }
            else
            {
                _isStageDrag = false;
            }
        }

        // An item carried off the table does not scroll until the finger has come well into the viewport.
        if (!_isStageDrag && _touchWorldPos.X > centre.X - 0.886f * deadR) _isStageDrag = true;
    }

    private static float mainHalfHeight => Camera.Main?.OrthographicSize ?? 5f;
}
